using ZOLLAN_KIT;

namespace Spades;

/// <summary>
/// A bot's card, by fixed rules that know the partnership: it leaves a partner who still needs tricks
/// alone, overtakes a partner on Nil, lets an opponent on Nil win, ducks when it bid Nil itself, and
/// leads bosses. Every choice follows suit and keeps spades back until broken.
/// </summary>
public static class SpadesBot
{
    /// <summary>What the bot knows at its turn.</summary>
    public sealed class Turn
    {
        public required int Seat { get; init; }

        public required HandBySuit Hand { get; init; }

        public required int Call { get; init; }

        public required int WinCount { get; init; }

        /// <summary>Any seat's bid and tricks won.</summary>
        public required Func<int, (int Call, int WinCount)> GetAPlayerCall { get; init; }

        /// <summary>Spades are not broken yet.</summary>
        public required bool IsBreakingSpade { get; init; }

        public required IReadOnlyList<RoundData> FinishedTricks { get; init; }

        public required RoundData Trick { get; init; }

        public int Partner => (Seat + 2) % 4;

        /// <summary>The partnership has not made its combined bid yet.</summary>
        public bool ShouldGoforWin
        {
            get
            {
                var (partnerCall, partnerWins) = GetAPlayerCall(Partner);
                return WinCount + partnerWins < Call + partnerCall;
            }
        }
    }

    /// <summary>The bot's card, taken out of its suit list; <c>Breaks</c> when it trumps in before spades are broken.</summary>
    public static (ICard Card, bool Breaks) Choose(Turn turn)
    {
        ArgumentNullException.ThrowIfNull(turn);
        return turn.Trick.playedCards.Count == 0 ? (PlayFirstLogicalCard(turn), false) : PlayLogicalCard(turn);
    }

    private static ICard PlayFirstLogicalCard(Turn turn)
    {
        var hand = turn.Hand;
        var highest = hand.HighestInHandOrder() ?? throw new InvalidOperationException("An empty hand has no card to lead.");
        var list = hand.Of(highest.CardType);
        if (highest.CardType == CardType.SPADE && turn.IsBreakingSpade && hand.SideCardCount(CardType.SPADE) > 0)
        {
            list = LongestSideSuit(hand);
        }

        var top = list[0];
        if (top.Value == 14 || (IsBoss(list, turn.FinishedTricks) && turn.Call >= 1 && turn.ShouldGoforWin))
        {
            return Take(list, 0);
        }

        return PlayAnyLowestCard(hand);
    }

    private static (ICard, bool) PlayLogicalCard(Turn turn)
    {
        var trick = turn.Trick;
        var led = SpadesTrick.LedSuit(trick);
        var hand = turn.Hand;
        var l = hand.Of(led);
        var (trumpIn, v) = ValueToBeat(trick);
        var winner = SpadesTrick.Winner(trick);
        var (wBid, wTricks) = turn.GetAPlayerCall(winner);
        var partnerWins = winner % 2 == turn.Seat % 2;
        var partnerNeedsIt = partnerWins && wBid >= 1 && wTricks < wBid;
        var n = trick.playedCards.Count;

        var idx = GetPlayCardIndex(l, trumpIn, v);
        if (idx >= 0)
        {
            if (n == 3)
            {
                if (partnerNeedsIt || (!partnerWins && wBid == 0))
                {
                    return (PlayLowestCard(l), false);
                }

                if (turn.Call >= 1 && turn.ShouldGoforWin)
                {
                    return (Take(l, idx), false);
                }
            }
            else if (IsBoss(l, turn.FinishedTricks) && turn.Call >= 1 && turn.ShouldGoforWin && !trumpIn)
            {
                return (Take(l, 0), false);
            }

            if (turn.Call == 0)
            {
                var lower = PlayLowerCard(l, trumpIn, v);
                if (lower >= 0)
                {
                    return (Take(l, lower), false);
                }
            }

            return (PlayLowestCard(l), false);
        }

        if (l.Count > 0)
        {
            return (PlayLowestCard(l), false);
        }

        var spades = hand.spadeList;
        if (partnerNeedsIt || spades.Count == 0 || turn.Call < 1 || !turn.ShouldGoforWin)
        {
            return (turn.Call == 0 ? PlayAnyHighestCard(hand) : PlayAnyLowestCard(hand), false);
        }

        if (!trumpIn)
        {
            return (PlayLowestCard(spades), turn.IsBreakingSpade);
        }

        var over = GetPlayCardIndex(spades, trumpIn, v);
        return over >= 0 ? (Take(spades, over), false) : (PlayAnyLowestCard(hand), false);
    }

    /// <summary>Whether a spade was played on a non-spade lead, and the value a card must beat.</summary>
    public static (bool TrumpIn, int Value) ValueToBeat(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        var led = SpadesTrick.LedSuit(trick);
        var trumpIn = false;
        var v = 0;
        foreach (var cards in trick.playedCards.Values)
        {
            var card = cards[0];
            if (led == CardType.SPADE || trumpIn)
            {
                if (card.CardType == CardType.SPADE && card.Value > v)
                {
                    v = card.Value;
                }
            }
            else if (card.CardType == CardType.SPADE)
            {
                trumpIn = true;
                v = card.Value;
            }
            else if (card.CardType == led && card.Value > v)
            {
                v = card.Value;
            }
        }

        return (trumpIn, v);
    }

    /// <summary>The cheapest card of <paramref name="l"/> that beats <paramref name="v"/> (any when trumped in off-suit); -1 for none.</summary>
    public static int GetPlayCardIndex(List<ICard> l, bool trumpIn, int v)
    {
        ArgumentNullException.ThrowIfNull(l);
        if (l.Count == 0)
        {
            return -1;
        }

        if (trumpIn && l[0].CardType != CardType.SPADE)
        {
            return l.Count - 1;
        }

        for (var i = l.Count - 1; i >= 0; i--)
        {
            if (l[i].Value > v)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The highest card of <paramref name="l"/> that still loses; -1 for none.</summary>
    public static int PlayLowerCard(List<ICard> l, bool trumpIn, int v)
    {
        ArgumentNullException.ThrowIfNull(l);
        if (trumpIn && l.Count > 0 && l[0].CardType != CardType.SPADE)
        {
            return 0;
        }

        for (var i = 0; i < l.Count; i++)
        {
            if (l[i].Value < v)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Every higher card of the suit lies in a finished trick (the current trick does not count).</summary>
    public static bool IsBoss(List<ICard> suit, IReadOnlyList<RoundData> finishedTricks)
    {
        ArgumentNullException.ThrowIfNull(suit);
        ArgumentNullException.ThrowIfNull(finishedTricks);
        if (suit.Count == 0)
        {
            return false;
        }

        var top = suit[0];
        return PlayedTricks.CountAbove(finishedTricks, top.CardType, top.Value) == 14 - top.Value;
    }

    /// <summary>The first card, in hand order, of the hand's highest value.</summary>
    public static ICard GetMaxCardIndex(List<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var best = hand[0];
        foreach (var card in hand)
        {
            if (card.Value > best.Value)
            {
                best = card;
            }
        }

        return best;
    }

    public static ICard PlayLowestCard(List<ICard> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return Take(list, list.Count - 1);
    }

    /// <summary>The lowest card of the longest side suit; the lowest spade when no side card is left.</summary>
    public static ICard PlayAnyLowestCard(HandBySuit hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        return hand.SideCardCount(CardType.SPADE) > 0 ? PlayLowestCard(LongestSideSuit(hand)) : PlayLowestCard(hand.spadeList);
    }

    /// <summary>The highest card of the longest side suit; the lowest spade when no side card is left.</summary>
    public static ICard PlayAnyHighestCard(HandBySuit hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        return hand.SideCardCount(CardType.SPADE) > 0 ? Take(LongestSideSuit(hand), 0) : PlayLowestCard(hand.spadeList);
    }

    /// <summary>The longest of clubs, diamonds and hearts; on equal length in that order.</summary>
    private static List<ICard> LongestSideSuit(HandBySuit hand)
    {
        var best = hand.clubList;
        if (hand.diamondList.Count > best.Count)
        {
            best = hand.diamondList;
        }

        return hand.heartList.Count > best.Count ? hand.heartList : best;
    }

    private static ICard Take(List<ICard> list, int index)
    {
        var card = list[index];
        list.RemoveAt(index);
        return card;
    }
}

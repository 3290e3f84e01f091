using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>
/// What may be played in a Call Bridge trick and who takes it. The human's hand is limited by
/// <see cref="LegalCards"/>, and every bot card is checked against it too: one rule for both kinds of seat.
/// </summary>
public static class CallBridgeRules
{
    /// <summary>True when a card of a finished trick of the deal was a spade; the trick in progress does not count.</summary>
    public static bool SpadesBroken(IReadOnlyList<RoundData> finishedTricks) => PlayedTricks.AnyOfSuit(finishedTricks, CardType.SPADE);

    /// <summary>
    /// The cards the seat may play. Leading: anything but a spade while spades are unbroken, unless only
    /// spades remain. Following: the led suit; when void and no spade is in the trick yet, a spade; else
    /// anything. There is no duty to beat the trick or to over-trump.
    /// </summary>
    public static List<ICard> LegalCards(IReadOnlyList<ICard> hand, RoundData trick, bool spadesBroken)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(trick);
        if (trick.playedCards.Count == 0)
        {
            if (!spadesBroken)
            {
                var side = hand.Where(static c => !TrumpHand.IsSpade(c)).ToList();
                if (side.Count > 0)
                {
                    return side;
                }
            }

            return hand.ToList();
        }

        var played = trick.playedCards.Values.Select(static c => c[0]).ToList();
        var led = played[0].CardType;
        var follow = hand.Where(c => c.CardType == led).ToList();
        if (follow.Count > 0)
        {
            return follow;
        }

        if (!played.Exists(TrumpHand.IsSpade))
        {
            var spades = hand.Where(TrumpHand.IsSpade).ToList();
            if (spades.Count > 0)
            {
                return spades;
            }
        }

        return hand.ToList();
    }

    /// <summary>The card is among <see cref="LegalCards"/>, read off the hand and the trick without building the list (asked at every bot card).</summary>
    public static bool IsLegal(ICard card, IReadOnlyList<ICard> hand, RoundData trick, bool spadesBroken)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(trick);
        if (!InHand(hand, card))
        {
            return false;
        }

        if (trick.playedCards.Count == 0)
        {
            return spadesBroken || !TrumpHand.IsSpade(card) || !HoldsSideCard(hand);
        }

        var led = trick.playedCards.GetAt(0).Value[0].CardType;
        if (HoldsSuit(hand, led))
        {
            return card.CardType == led;
        }

        if (!SpadeInTrick(trick) && HoldsSuit(hand, CardType.SPADE))
        {
            return TrumpHand.IsSpade(card);
        }

        return true;
    }

    /// <summary>The seat of a complete trick's winner: the highest spade, else the highest card of the led suit.</summary>
    public static int Winner(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        ICard? best = null;
        var winner = 0;
        var spadeTookOver = false;
        foreach (var (seat, cards) in trick.playedCards)
        {
            var card = cards[0];
            if (best == null || (!spadeTookOver && TrumpHand.IsSpade(card)) || (card.CardType == best.CardType && card.Value >= best.Value))
            {
                spadeTookOver |= TrumpHand.IsSpade(card);
                best = card;
                winner = seat;
            }
        }

        return winner;
    }

    /// <summary>A seat needs tricks while it has no bid, or has not yet won one more than its bid.</summary>
    public static bool NeedsTricks(int call, int winCount) => call < CallBridgeScore.MinBid || winCount <= call;

    private static bool InHand(IReadOnlyList<ICard> hand, ICard card)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            if (ReferenceEquals(hand[i], card))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HoldsSuit(IReadOnlyList<ICard> hand, CardType suit)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            if (hand[i].CardType == suit)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HoldsSideCard(IReadOnlyList<ICard> hand)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            if (!TrumpHand.IsSpade(hand[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool SpadeInTrick(RoundData trick)
    {
        foreach (var (_, cards) in trick.playedCards)
        {
            if (TrumpHand.IsSpade(cards[0]))
            {
                return true;
            }
        }

        return false;
    }
}

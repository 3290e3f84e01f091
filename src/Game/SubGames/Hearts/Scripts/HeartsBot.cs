using ZOLLAN_KIT;

namespace Hearts;

/// <summary>
/// A bot's choices: pass its three highest cards; lead low; follow low unless the trick is harmless and it
/// plays last; drop the queen of spades under a higher spade; discard hearts and the queen when void; stop
/// a seat heading for the moon.
/// </summary>
public static class HeartsBot
{
    public const int MoonWatchPoints = 15;

    /// <summary>What a bot sees when it is asked for a card.</summary>
    public sealed class Turn
    {
        public required int Seat { get; init; }

        /// <summary>The bot's hand, exact.</summary>
        public required HandBySuit Hand { get; init; }

        public required IReadOnlyList<RoundData> FinishedTricks { get; init; }

        public required RoundData Trick { get; init; }

        /// <summary>Every seat's deal points so far, by seat.</summary>
        public required IReadOnlyList<int> WinPoints { get; init; }
    }

    /// <summary>The three cards a bot passes: three times the first card of the highest value in hand order.</summary>
    public static List<ICard> ChoosePass(IReadOnlyList<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var rest = hand.ToList();
        var chosen = new List<ICard>(3);
        for (var k = 0; k < 3 && rest.Count > 0; k++)
        {
            var i = HeartsUtility.GetMaxCardIndex(rest);
            chosen.Add(rest[i]);
            rest.RemoveAt(i);
        }

        return chosen;
    }

    /// <summary>The seat with more than 15 deal points while the three others have none, else -1.</summary>
    public static int PlayerLikelyToShootTheMoon(IReadOnlyList<int> winPoints)
    {
        ArgumentNullException.ThrowIfNull(winPoints);
        for (var i = 0; i < winPoints.Count; i++)
        {
            if (winPoints[i] > MoonWatchPoints && winPoints.Where((_, k) => k != i).All(static p => p == 0))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The bot's card, taken out of its hand, and whether it breaks hearts; null when it holds no legal card
    /// on the first trick (the deal is dismissed and the hand is untouched).
    /// </summary>
    public static (ICard? Card, bool DiscardsHeart) Choose(Turn turn)
    {
        ArgumentNullException.ThrowIfNull(turn);
        var card = Pick(turn);
        if (card != null)
        {
            turn.Hand.Remove(card);
        }

        return (card, card != null && card.CardType == CardType.HEART && HeartsRules.LedSuit(turn.Trick) != CardType.HEART && HeartsRules.LedSuit(turn.Trick) != CardType.NONE);
    }

    private static ICard? Pick(Turn turn)
    {
        var hand = turn.Hand;
        var firstTrick = turn.FinishedTricks.Count == 0;
        var led = HeartsRules.LedSuit(turn.Trick);
        if (led == CardType.NONE)
        {
            return Lead(hand, firstTrick, HeartsRules.HeartsBroken(turn.FinishedTricks));
        }

        var follow = hand.Of(led);
        if (follow.Count > 0)
        {
            return PlayLogicalCard(turn, follow);
        }

        return firstTrick ? FirstTrickDiscard(hand) : Discard(hand);
    }

    private static ICard? Lead(HandBySuit hand, bool firstTrick, bool heartsBroken)
    {
        if (firstTrick && hand.clubList.Count > 0)
        {
            return hand.clubList[^1];
        }

        if (hand.LowestInHandOrder() is not { } lowest)
        {
            return null;
        }

        if (lowest.CardType != CardType.HEART)
        {
            return hand.Of(lowest.CardType)[^1];
        }

        var lowestHeart = hand.heartList[^1];
        if (heartsBroken && lowestHeart.Value <= 9)
        {
            return lowestHeart;
        }

        var longest = Longest(Longest(hand.clubList, hand.diamondList), hand.spadeList);
        return longest.Count > 0 ? longest[^1] : lowestHeart;
    }

    /// <summary>Following with a card of the led suit.</summary>
    private static ICard PlayLogicalCard(Turn turn, List<ICard> playingTypeCards)
    {
        var trick = turn.Trick;
        var (w, winning) = HeartsUtility.HighestOfLedSuit(trick);
        var c = winning!; // a follower's trick holds the lead
        var hasHeart = HeartsRules.Holds(trick, static x => x.CardType == CardType.HEART);
        var hasQSpade = HeartsRules.Holds(trick, HeartsRules.IsQueenOfSpades);
        var highest = playingTypeCards[0];
        var lowest = playingTypeCards[^1];
        if (trick.playedCards.Count == 3)
        {
            var m = PlayerLikelyToShootTheMoon(turn.WinPoints);
            if (m >= 0 && m == w)
            {
                return highest;
            }

            if (hasHeart || hasQSpade)
            {
                return lowest;
            }

            if (HeartsRules.IsQueenOfSpades(highest))
            {
                return c.CardType == CardType.SPADE && c.Value >= 13 ? highest : turn.Hand.spadeList[^1];
            }

            return highest;
        }

        if (playingTypeCards == turn.Hand.spadeList && c.CardType == CardType.SPADE && c.Value >= 13
            && QueenOfSpades(turn.Hand.spadeList) is { } queen)
        {
            return queen;
        }

        return lowest;
    }

    /// <summary>Void after the first trick: the highest heart, else the queen of spades, else the lowest of the longest suit.</summary>
    private static ICard Discard(HandBySuit hand)
    {
        if (hand.heartList.Count > 0)
        {
            return hand.heartList[0];
        }

        if (QueenOfSpades(hand.spadeList) is { } queen)
        {
            return queen;
        }

        return PlayAnyLowestCard(hand)!; // a seat asked to play holds a card
    }

    /// <summary>Void on the first trick: the lowest diamond, else a spade other than the queen; null when neither is held.</summary>
    private static ICard? FirstTrickDiscard(HandBySuit hand)
    {
        if (hand.diamondList.Count > 0)
        {
            return hand.diamondList[^1];
        }

        var spades = hand.spadeList;
        if (spades.Count == 0)
        {
            return null;
        }

        if (!HeartsRules.IsQueenOfSpades(spades[^1]))
        {
            return spades[^1];
        }

        return spades.Count > 1 ? spades[^2] : null;
    }

    /// <summary>The lowest card of the longest suit, clubs, diamonds, hearts, spades on equal lengths.</summary>
    public static ICard? PlayAnyLowestCard(HandBySuit hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var longest = Longest(Longest(Longest(hand.clubList, hand.diamondList), hand.heartList), hand.spadeList);
        return longest.Count > 0 ? longest[^1] : null;
    }

    // The earlier suit on equal lengths.
    private static List<ICard> Longest(List<ICard> a, List<ICard> b) => b.Count > a.Count ? b : a;

    private static ICard? QueenOfSpades(List<ICard> spades)
    {
        foreach (var card in spades)
        {
            if (HeartsRules.IsQueenOfSpades(card))
            {
                return card;
            }
        }

        return null;
    }

    /// <summary>The emoji answer to an emoji: two times in three the first, else the second.</summary>
    public static string GetReaction(string initialMessage, int draw) => initialMessage switch
    {
        "Cry" or "Angry" => draw < 2 ? "Laugh" : "Wink",
        "Laugh" or "Wink" => draw < 2 ? "Cry" : "Angry",
        _ => "",
    };
}

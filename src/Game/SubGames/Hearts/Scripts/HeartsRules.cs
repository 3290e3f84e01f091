using ZOLLAN_KIT;

namespace Hearts;

/// <summary>
/// The trick rules: the two of clubs leads the first trick, the highest card of the led suit wins, hearts
/// and the queen of spades carry points, hearts are led once broken, and no points fall on the first trick.
/// </summary>
public static class HeartsRules
{
    public const int MAX_ROUND_NUM = 13;
    public const int QueenOfSpadesPoints = 13;
    public const int DealPoints = 26;

    public static bool IsQueenOfSpades(ICard card) => card.CardType == CardType.SPADE && card.Value == 12;

    public static bool IsTwoOfClubs(ICard card) => card.CardType == CardType.CLUB && card.Value == 2;

    public static int Points(ICard card) => card.CardType == CardType.HEART ? 1 : IsQueenOfSpades(card) ? QueenOfSpadesPoints : 0;

    public static int TrickPoints(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        var points = 0;
        foreach (var (_, cards) in trick.playedCards)
        {
            foreach (var card in cards)
            {
                points += Points(card);
            }
        }

        return points;
    }

    /// <summary>Deal n (finished deals plus one) passes when n is not a multiple of four.</summary>
    public static bool IsPassingDeal(int dealNumber) => dealNumber % 4 != 0;

    /// <summary>Who receives seat <paramref name="seat"/>'s cards in deal n: left, right, across, or -1 for no passing.</summary>
    public static int PassReceiver(int seat, int dealNumber, int seats = 4) => (dealNumber % 4) switch
    {
        1 => SeatIndex.Wrap(seat - 1, seats),
        2 => SeatIndex.Next(seat, seats),
        3 => SeatIndex.Wrap(seat + 2, seats),
        _ => -1,
    };

    /// <summary>The seat's name in the table's messages.</summary>
    public static string SeatName(int seat) => seat switch
    {
        0 => "You",
        1 => "Opponent (Right)",
        2 => "Your TeamMate",
        _ => "Opponent (Left)",
    };

    /// <summary>A heart lies in a finished trick of the deal; one in the current trick does not count yet.</summary>
    public static bool HeartsBroken(IReadOnlyList<RoundData> finishedTricks)
    {
        return PlayedTricks.AnyOfSuit(finishedTricks, CardType.HEART);
    }

    /// <summary>A card of <paramref name="trick"/> matches; asked per card, so no copy of the trick.</summary>
    public static bool Holds(RoundData trick, Func<ICard, bool> match)
    {
        ArgumentNullException.ThrowIfNull(trick);
        ArgumentNullException.ThrowIfNull(match);
        foreach (var (_, cards) in trick.playedCards)
        {
            foreach (var card in cards)
            {
                if (match(card))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>No trump; hearts are led once broken.</summary>
    public static readonly TrickRules Rules = new(TrumpRule.None, RankOrder.AceHigh, CardType.HEART);

    /// <summary>The suit led in <paramref name="trick"/>, or NONE when nothing is down.</summary>
    public static CardType LedSuit(RoundData trick) => TrickRules.LedSuit(trick);

    /// <summary>The leader's seat, or -1 for an empty trick.</summary>
    public static int Leader(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        return trick.playedCards.Count == 0 ? -1 : trick.playedCards.GetAt(0).Key;
    }

    /// <summary>The highest card of the led suit wins; no trumps.</summary>
    public static int Winner(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        return Rules.Winner(trick);
    }

    /// <summary>
    /// The cards the seat may play. Following: the led suit, else anything, but on the first trick no heart
    /// and no queen of spades. Leading: the two of clubs on the first trick; no heart before hearts are
    /// broken unless the hand holds nothing else. Empty when the seat has no legal card: the deal is dismissed.
    /// </summary>
    public static List<ICard> LegalCards(IReadOnlyList<ICard> hand, RoundData trick, bool firstTrick, bool heartsBroken)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(trick);
        var legal = Rules.LegalCards(hand, trick, heartsBroken);
        if (!firstTrick)
        {
            return legal;
        }

        var led = LedSuit(trick);
        if (led == CardType.NONE)
        {
            if (hand.FirstOrDefault(IsTwoOfClubs) is { } two)
            {
                legal.Clear();
                legal.Add(two);
            }
        }
        else if (legal.Count > 0 && legal[0].CardType != led)
        {
            legal.RemoveAll(static c => Points(c) != 0);
        }

        return legal;
    }
}

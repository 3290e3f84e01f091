using ZOLLAN_KIT;

namespace Spades;

/// <summary>The trick rules: spades are trumps, suit must be followed, spades are led only once broken.</summary>
public static class SpadesTrick
{
    public const int TricksPerDeal = 13;

    public static readonly TrickRules Rules = new(TrumpRule.Spades, RankOrder.AceHigh, CardType.SPADE);

    /// <summary>The highest spade, else the highest card of the led suit; the leader with an empty trick.</summary>
    public static int Winner(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        return trick.playedCards.Count == 0 ? 0 : Rules.Winner(trick);
    }

    /// <summary>A spade lies in a finished trick of the deal; one in the current trick does not count yet.</summary>
    public static bool SpadesBroken(IReadOnlyList<RoundData> finishedTricks)
    {
        return PlayedTricks.AnyOfSuit(finishedTricks, CardType.SPADE);
    }

    /// <summary>The suit led in <paramref name="trick"/>, or NONE when nothing is down.</summary>
    public static CardType LedSuit(RoundData trick) => TrickRules.LedSuit(trick);

    /// <summary>
    /// Following: the led suit when held, else anything (no duty to beat or to trump). Leading: anything
    /// but spades while they are unbroken and another suit is held.
    /// </summary>
    public static List<ICard> LegalCards(IReadOnlyList<ICard> hand, RoundData trick, bool spadesBroken)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(trick);
        return Rules.LegalCards(hand, trick, spadesBroken);
    }
}

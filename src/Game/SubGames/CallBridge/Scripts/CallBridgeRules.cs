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

    /// <summary>Spades are trump and are led once broken; a seat that cannot follow trumps while no spade is down.</summary>
    public static readonly TrickRules Rules = new(TrumpRule.Spades, RankOrder.AceHigh, CardType.SPADE, voidDuty: VoidDuty.Trump);

    /// <summary>
    /// The cards the seat may play. Leading: anything but a spade while spades are unbroken, unless only
    /// spades remain. Following: the led suit; when void and no spade is in the trick yet, a spade; else
    /// anything. There is no duty to beat the trick or to over-trump.
    /// </summary>
    public static List<ICard> LegalCards(IReadOnlyList<ICard> hand, RoundData trick, bool spadesBroken)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(trick);
        return Rules.LegalCards(hand, trick, spadesBroken);
    }

    /// <summary>The card is among <see cref="LegalCards"/>, read off the hand and the trick without building the list (asked at every bot card).</summary>
    public static bool IsLegal(ICard card, IReadOnlyList<ICard> hand, RoundData trick, bool spadesBroken)
    {
        ArgumentNullException.ThrowIfNull(trick);
        return Rules.IsLegal(card, hand, trick, spadesBroken);
    }

    /// <summary>The seat of a complete trick's winner: the highest spade, else the highest card of the led suit.</summary>
    public static int Winner(RoundData trick) => Rules.Winner(trick);

    /// <summary>A seat needs tricks while it has no bid, or has not yet won one more than its bid.</summary>
    public static bool NeedsTricks(int call, int winCount) => call < CallBridgeScore.MinBid || winCount <= call;
}

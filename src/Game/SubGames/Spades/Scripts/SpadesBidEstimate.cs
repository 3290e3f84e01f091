using ZOLLAN_KIT;

namespace Spades;

/// <summary>
/// The tricks a hand should take: spade length against the shortest side suit, the spade honours, the
/// side aces, kings and queens, then fitted to the partner's bid. Bots bid it; the human sees it as the hint.
/// </summary>
public static class SpadesBidEstimate
{
    public const int MaxTeamBid = 8;
    public const float QueenChance = 0.65f;

    /// <summary>The estimate, 0 (Nil) to 13. A negative <paramref name="partnerCall"/> (no bid yet) changes nothing.</summary>
    public static int Estimate(HandBySuit hand, int partnerCall, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(draw);
        var spades = hand.spadeList;
        var s = spades.Count;
        var c = hand.clubList.Count;
        var d = hand.diamondList.Count;
        var h = hand.heartList.Count;
        var spadeAce = Has(spades, 14);
        var spadeHonour = spadeAce || Has(spades, 13) || Has(spades, 12);

        int e;
        if (spadeHonour)
        {
            e = s - Math.Min(c, Math.Min(d, h)) + (spadeAce ? 2 : 0);
            if (e < 1 && spadeAce)
            {
                e = 1;
            }
        }
        else
        {
            e = s - Math.Min(Math.Min(c, d), Math.Min(h, s));
        }

        foreach (var suit in (ReadOnlySpan<List<ICard>>)[hand.clubList, hand.diamondList, hand.heartList])
        {
            e = ManipulateCall(suit, e, draw);
        }

        if (partnerCall == 0)
        {
            e++;
        }
        else if (partnerCall > 0 && e + partnerCall > MaxTeamBid)
        {
            e = MaxTeamBid - partnerCall;
        }

        if (e <= 0)
        {
            var guarded = ((Has(spades, 13) || Has(spades, 12)) && s > 1)
                || GuardedKing(hand.clubList) || GuardedKing(hand.diamondList) || GuardedKing(hand.heartList);
            e = guarded ? 1 : 0;
        }

        if (e >= SpadesTrick.TricksPerDeal)
        {
            e = draw() > 0.5f ? 13 : 12;
        }

        return e;
    }

    /// <summary>One side suit's bonus: its ace, a guarded king, and now and then the queen of four.</summary>
    public static int ManipulateCall(List<ICard> suit, int estimate, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(suit);
        ArgumentNullException.ThrowIfNull(draw);
        if (suit.Count == 0)
        {
            return estimate;
        }

        if (Has(suit, 14))
        {
            estimate++;
        }

        if (suit.Count is >= 2 and <= 4 && Has(suit, 13))
        {
            estimate++;
        }

        if (suit.Count == 4 && Has(suit, 12) && draw() > QueenChance)
        {
            estimate++;
        }

        return estimate;
    }

    private static bool Has(List<ICard> suit, int value) => suit.Exists(c => c.Value == value);

    private static bool GuardedKing(List<ICard> suit) => Has(suit, 13) && suit.Count > 1;
}

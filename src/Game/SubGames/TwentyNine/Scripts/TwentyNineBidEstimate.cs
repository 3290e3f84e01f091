using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// A seat's bid estimate from its first four cards, and what the estimate leaves for the later decisions:
/// the preferred trump, the reasons behind it and the wish to set. Kept for the whole match.
/// </summary>
public sealed class TwentyNineBidEstimate
{
    /// <summary>16; one less is the bot's explicit pass.</summary>
    public int MinimumCallAllowed = TwentyNineCallSystem.LowestBid;

    /// <summary>The minimum this seat must bid now; the auction writes it before asking.</summary>
    public int MinCallToGive = TwentyNineCallSystem.LowestBid;

    /// <summary>The raw estimate of the last computation; 0 until the first of the match.</summary>
    public int myInitialCall;

    public TNCardType preferedTrumpCardType = TNCardType.NONE;

    public BidBasis myBidBasis = new();

    public Challenges myChallenges = new();

    public int Pass => MinimumCallAllowed - 1;

    /// <summary>
    /// The estimate for <paramref name="hand"/>; <paramref name="partnerCall"/> is the partner's call (-1 not
    /// asked), <paramref name="own"/> and <paramref name="opp"/> the two sides' game points seen from this seat.
    /// </summary>
    public int CalculateCall(TwentyNineHand hand, int partnerCall, int own, int opp, ITwentyNineDraws draws)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(draws);
        var risk = draws.Range(-1, 2);
        var r = draws.Value;

        var n = hand.Count;
        int total = 0, jacks = 0;
        for (var s = CardType.CLUB; s <= CardType.SPADE; s++)
        {
            var data = TwentyNineUtility.CalculateData(hand.ListOf(s));
            total += data.totalPoints;
            jacks += data.jackCount;
        }

        var (longSuit, longest, longPoints) = LongSuit(hand);
        var e = MinimumCallAllowed - n + longPoints + longest + ((total - longPoints) / 2) + risk;
        myInitialCall = e;
        var a = e;

        if (longest >= 3)
        {
            preferedTrumpCardType = (TNCardType)(int)longSuit;
            myBidBasis.maxCardNum = true;
            if (a <= 19 && HasKingAndQueen(hand.ListOf(longSuit)) && longest == 4 && draws.Value > 0.5f)
            {
                a = 20;
            }
        }
        else if (longest == 2 && (longPoints < 4 || total < 8))
        {
            if (r > 0.65f && total >= 10)
            {
                preferedTrumpCardType = draws.Value > 0.85f ? TNCardType.NONE : TNCardType.SEVENTH;
                myBidBasis.luck = true;
            }
            else
            {
                preferedTrumpCardType = TNCardType.SEVENTH;
                myBidBasis.luck = true;
                a = r > 0.35f && MinCallToGive <= 16 ? MinCallToGive : Pass;
            }
        }
        else if (longest == 2)
        {
            if (r > 0.9f && jacks <= 1)
            {
                preferedTrumpCardType = (TNCardType)(int)longSuit;
            }
            else
            {
                preferedTrumpCardType = jacks <= 2 ? TNCardType.SEVENTH : TNCardType.NONE;
                myBidBasis.maxCardNum = true;
                myBidBasis.luck = true;
                myBidBasis.totalPoints = true;
                if (e >= 20 && risk <= 0)
                {
                    myChallenges.shouldChallengeSet = true;
                }
            }

            a -= draws.Range(0, 2);
        }
        else
        {
            preferedTrumpCardType = TNCardType.SEVENTH;
            myBidBasis.luck = true;
            a = MinCallToGive < 18 && r > 0.35f ? MinCallToGive : Pass;
        }

        if (opp >= 5)
        {
            if (draws.Value > 0.5f)
            {
                var d = draws.Range(-4, 2);
                if (a < MinCallToGive && partnerCall <= 15 && MinCallToGive <= d + 20)
                {
                    myBidBasis.Clear();
                    myBidBasis.opponentScore = true;
                    a = MinCallToGive + 1;
                }

                if (28 - MinCallToGive < e / 2)
                {
                    a = Pass;
                    myBidBasis.Clear();
                }

                if (draws.Value > 0.5f)
                {
                    myChallenges.shouldChallengeSet = true;
                }

                return a;
            }
        }
        else if (opp is >= -2 and <= 2 && own < -4)
        {
            myBidBasis.Clear();
            return Pass;
        }

        if (partnerCall >= 17 && MinCallToGive >= 18)
        {
            myBidBasis.Clear();
            return Pass;
        }

        return a;
    }

    /// <summary>Before the seat's first estimate of the match: no reason and no set wish.</summary>
    public void ResetIfFirst()
    {
        if (myInitialCall == 0)
        {
            myBidBasis.Clear();
            myChallenges.shouldChallengeSet = false;
        }
    }

    /// <summary>
    /// A bot opponent's wish to double: never against a side below -4; with a bid of 19 or more, when its last
    /// estimate was 18 or more, or on a coin flip once it holds five cards or more.
    /// </summary>
    public bool ShouldChallengeDouble(int bidderTeamPoints, int highestBid, int handSize, ITwentyNineDraws draws)
    {
        ArgumentNullException.ThrowIfNull(draws);
        if (bidderTeamPoints < -4)
        {
            return false;
        }

        if (highestBid >= 19 && myInitialCall >= 18)
        {
            return true;
        }

        return highestBid >= 19 && handSize >= 5 && draws.Value < 0.5f;
    }

    /// <summary>A bot bidder's wish to redouble: only with the trump's king and queen, a call of 19 or less and its side at 3 or more.</summary>
    public bool ShouldChallengeReDouble(TwentyNineHand hand, int call, int ownTeamPoints)
    {
        ArgumentNullException.ThrowIfNull(hand);
        if (myBidBasis.luck || myBidBasis.opponentScore)
        {
            return false;
        }

        if (preferedTrumpCardType is TNCardType.SEVENTH or TNCardType.NONE || !hand.HasMarriagePairInTrump(preferedTrumpCardType))
        {
            return false;
        }

        if (myBidBasis.maxCardNum)
        {
            return call <= 19 && ownTeamPoints >= 3;
        }

        return ownTeamPoints >= 3 && call <= 19 && myBidBasis.totalPoints;
    }

    public bool ShouldChallengeSet() => myChallenges.shouldChallengeSet;

    /// <summary>The long suit S (the later of two doubletons when its points are not fewer), its length L and its points P; four singletons give NONE and the best card's points.</summary>
    public static (CardType Suit, int Length, int Points) LongSuit(TwentyNineHand hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var longest = 0;
        for (var s = CardType.CLUB; s <= CardType.SPADE; s++)
        {
            longest = Math.Max(longest, hand.ListOf(s).Count);
        }

        if (longest <= 1)
        {
            var best = 0;
            for (var s = CardType.CLUB; s <= CardType.SPADE; s++)
            {
                foreach (var c in hand.ListOf(s))
                {
                    best = Math.Max(best, TwentyNineUtility.PointOf(c));
                }
            }

            return (CardType.NONE, longest, best);
        }

        var suit = CardType.NONE;
        var points = 0;
        for (var s = CardType.CLUB; s <= CardType.SPADE; s++)
        {
            if (hand.ListOf(s).Count != longest)
            {
                continue;
            }

            var p = TwentyNineUtility.CalculateData(hand.ListOf(s)).totalPoints;
            if (suit == CardType.NONE || p >= points)
            {
                suit = s;
                points = p;
            }
        }

        return (suit, longest, points);
    }

    private static bool HasKingAndQueen(List<ICard> suit)
    {
        bool king = false, queen = false;
        foreach (var c in suit)
        {
            king |= c.Value == 13;
            queen |= c.Value == 12;
        }

        return king && queen;
    }
}

using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using static Cards;

public class TwentyNineBidEstimateTests
{
    private static TwentyNineHand Hand(string cards)
    {
        var hand = new TwentyNineHand();
        hand.Sort(Cards.Hand(cards));
        return hand;
    }

    [Theory]
    [InlineData("JH 9H AS 7C", 16, 16, TNCardType.SEVENTH, 19)] // a doubleton hand without 8 points opens at 16...
    [InlineData("JH 9H AS 7C", 17, 15, TNCardType.SEVENTH, 19)] // ...and passes once anyone has bid
    [InlineData("JS 9S AS 7D", 20, 21, TNCardType.SPADE, 21)] // three spades: holds or raises up to 21
    [InlineData("JC 9D 10H 7S", 17, 17, TNCardType.SEVENTH, 17)] // four singletons bid the minimum below 18
    [InlineData("JC 9D 10H 7S", 18, 15, TNCardType.SEVENTH, 17)]
    public void TheEstimateExamples(string cards, int minimum, int call, TNCardType trump, int raw)
    {
        var estimate = new TwentyNineBidEstimate { MinCallToGive = minimum };
        var result = estimate.CalculateCall(Hand(cards), -1, 0, 0, new ScriptedDraws([0], [0.5f]));
        Assert.Equal((call, trump, raw), (result, estimate.preferedTrumpCardType, estimate.myInitialCall));
    }

    [Theory]
    [InlineData(17, 18, 0, 0, 15)] // the partner bid 17 and the minimum is 18
    [InlineData(17, 17, 0, 0, 21)]
    [InlineData(-1, 16, -5, 2, 15)] // far behind in a close match
    [InlineData(-1, 16, -5, 3, 21)]
    public void TheMatchSituationMakesABotPass(int partner, int minimum, int own, int opp, int call)
    {
        var estimate = new TwentyNineBidEstimate { MinCallToGive = minimum };
        Assert.Equal(call, estimate.CalculateCall(Hand("JS 9S AS 7D"), partner, own, opp, new ScriptedDraws([0], [0.5f, 0.4f])));
    }

    [Fact]
    public void AnOpponentNearTheEndMakesABotBidOnAndWantToSet()
    {
        var estimate = new TwentyNineBidEstimate { MinCallToGive = 18 };
        estimate.myBidBasis.luck = true;
        var call = estimate.CalculateCall(Hand("JC 9D 10H 7S"), -1, 0, 5, new ScriptedDraws([0, 0], [0.5f, 0.6f, 0.6f]));
        Assert.Equal(19, call);
        Assert.True(estimate.myBidBasis.opponentScore);
        Assert.False(estimate.myBidBasis.luck);
        Assert.True(estimate.ShouldChallengeSet());
    }

    [Theory]
    [InlineData(18, 18, 0, 4, false)] // a bid of 18 is never doubled
    [InlineData(19, 18, 0, 4, true)]
    [InlineData(19, 17, 0, 4, false)]
    [InlineData(19, 18, -5, 4, false)] // the bidders are too far down
    [InlineData(19, 17, 0, 8, true)] // eight cards: the coin flip
    public void ABotDoubles(int bid, int lastEstimate, int bidderTeam, int handSize, bool doubles)
    {
        var estimate = new TwentyNineBidEstimate { myInitialCall = lastEstimate };
        Assert.Equal(doubles, estimate.ShouldChallengeDouble(bidderTeam, bid, handSize, new ScriptedDraws(reals: [0.4f])));
    }

    [Theory]
    [InlineData(TNCardType.SPADE, 19, 3, true)]
    [InlineData(TNCardType.SPADE, 20, 3, false)] // 20 or more never redoubles
    [InlineData(TNCardType.SPADE, 19, 2, false)]
    [InlineData(TNCardType.HEART, 19, 3, false)] // no king and queen of the trump
    [InlineData(TNCardType.SEVENTH, 19, 3, false)]
    [InlineData(TNCardType.NONE, 19, 3, false)]
    public void ABotRedoublesOnlyWithTheTrumpsKingAndQueen(TNCardType trump, int call, int own, bool redoubles)
    {
        var estimate = new TwentyNineBidEstimate { preferedTrumpCardType = trump };
        estimate.myBidBasis.maxCardNum = true;
        Assert.Equal(redoubles, estimate.ShouldChallengeReDouble(Hand("KS QS JS 9H"), call, own));
    }
}

using Spades;

namespace Game.Tests.SubGames.Spades;

using static Cards;

public class SpadesBidEstimateTests
{
    [Theory]
    [InlineData("AS KS 5S 4S 3S 2C 3C 4D 5D 6D 2H 3H 4H", -1, 5)] // A K and three more, shortest side 2: 5 - 2 + 2
    [InlineData("KS QS 5S 4S 2D 3D 4D 5D 6D 2H 3H 4H 5H", -1, 4)] // K Q and two more, a void side suit: 4 - 0
    [InlineData("AS 2C 3C 4C 2D 3D 4D 5D 2H 3H 4H 5H 6H", -1, 1)] // the ace alone, shortest side 3: 1 - 3 + 2 = 0, raised to 1
    [InlineData("3S 2S 2C 3C 4C 5C 2D 3D 4D 5D 2H 3H 4H", -1, 0)] // no spade honour, S = 2: 2 - min(4, 4, 3, 2) = 0: Nil
    [InlineData("AC KC QC JC 3S 2S 2D 3D 4D 5D 2H 3H 4H", -1, 2)] // A K Q J of clubs: +1 +1, and the queen only on a draw above 0.65
    [InlineData("AC KC 5C 4C 3C 3S 2S 2D 3D 4D 2H 3H 4H", -1, 1)] // five clubs with A K: the ace only
    [InlineData("3S 2S 2C 3C 4C 5C 2D 3D 4D KH 2H 5D 6D", 8, 1)] // a guarded king of hearts floors 0 at 1
    [InlineData("AS KS QS JS 10S 2C 3C 4D 5D 6D 2H 3H 4H", 6, 2)] // 5, partner bid 6: 8 - 6
    [InlineData("AS KS QS JS 10S 2C 3C 4D 5D 6D 2H 3H 4H", 0, 6)] // partner bid Nil: + 1
    [InlineData("AS KS QS JS 10S 2C 3C 4D 5D 6D 2H 3H 4H", -1, 5)] // partner not bid yet (-1): no adjustment
    public void Estimate(string hand, int partnerCall, int expected)
    {
        Assert.Equal(expected, SpadesBidEstimate.Estimate(Suits(hand), partnerCall, static () => 0.6f));
    }

    [Theory]
    [InlineData(0.65f, 2)]
    [InlineData(0.66f, 3)]
    public void TheQueenOfFourCountsOnlyOnADrawAboveSixtyFivePercent(float draw, int expected) =>
        Assert.Equal(expected, SpadesBidEstimate.Estimate(Suits("AC KC QC JC 3S 2S 2D 3D 4D 5D 2H 3H 4H"), -1, () => draw));

    [Theory]
    [InlineData(0.5f, 12)]
    [InlineData(0.51f, 13)]
    public void AnEstimateOfThirteenOrMoreBecomesTwelveOrThirteenAtEvenOdds(float draw, int expected) =>
        Assert.Equal(expected, SpadesBidEstimate.Estimate(Suits("AS KS QS JS 10S 9S 8S 7S 6S 5S 4S 3S 2S"), -1, () => draw));
}

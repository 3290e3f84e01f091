/*
 * Checks how game scores and bags become totals and row texts. A bag counts as tenths of a point,
 * and the totals feed both the whole numbers and the texts.
 */
using VUROTV;

namespace Game.Tests.SubGames.VURO_TV;

public sealed class MatchScoresTests
{
    [Theory]
    [InlineData(7, 3, 7.3, 7)]
    [InlineData(7, 0, 7.0, 7)]
    [InlineData(7, 12, 7.9, 7)] // a bag is one digit: more is capped, never read as 7.12
    [InlineData(-3, 5, -3.0, -3)] // a negative score keeps no bag
    [InlineData(0, 4, 0.4, 0)]
    public void AGameCountsItsScoreAndItsBagAsOneDecimalDigit(int score, int bag, double total, int whole)
    {
        // The function passed in replaces the random draw for one player and one game: it tells
        // the score's range by its minimum of -10, and any other range gets the bag. A bag of 12
        // is thus cut to 9, giving 7.9.
        var scores = MatchScores.Draw(1, 1, -10, 20, fractional: true, 0, 20, (min, max) => min == -10 ? score : bag);

        Assert.Equal(total, scores.Totals[0], 10);
        Assert.Equal(whole, scores.IntTotals[0]);
        Assert.InRange(scores.BagsPerGame[0][0], 0, MatchScores.MaxBag);
        Assert.Equal(score < 0 ? 0 : Math.Min(bag, 9), scores.BagsPerGame[0][0]);
    }

    [Fact]
    public void TotalsAreExactSumsAndCutTowardZero()
    {
        // Ten games of 0.1, and -5 then 3.1.
        var tenths = MatchScores.From(Enumerable.Repeat(new List<int> { 0 }, 10).ToList(), Enumerable.Repeat(new List<int> { 1 }, 10).ToList(), 1);
        var mixed = MatchScores.From([[-5], [3]], [[0], [1]], 1);

        Assert.Equal(["1.0"], tenths.Texts(team: false, fractional: true));
        Assert.Equal(-1.9, mixed.Totals[0], 10);
        // -5 + 3.1 is -1.9, which cut toward zero is -1; rounding down would give -2.
        Assert.Equal(-1, mixed.IntTotals[0]);
    }

    /// <summary>
    /// A team gives one joined text instead of one per player. Without fractions the team text
    /// drops the decimals, while single players still show .0.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { 10, 7 }, new[] { 5, 4 }, new[] { "10.5", "7.4" })]
    [InlineData(false, false, new[] { 12, 1234 }, new[] { 0, 0 }, new[] { "12.0", "1,234.0" })]
    [InlineData(true, true, new[] { 10, 7 }, new[] { 5, 4 }, new[] { "(10.5 / 7.4)" })]
    [InlineData(true, false, new[] { 10, 7 }, new[] { 0, 0 }, new[] { "(10 / 7)" })]
    public void RowTextsShowTheTotals(bool team, bool fractional, int[] scores, int[] bags, string[] expected)
    {
        var totals = MatchScores.From([scores.ToList()], [bags.ToList()], scores.Length);

        Assert.Equal(expected, totals.Texts(team, fractional));
    }
}

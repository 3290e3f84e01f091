using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

public class TwentyNineMatchTests
{
    [Theory]
    [InlineData(GameType.TwentyNine_Offline, 11)]
    [InlineData(GameType.TwentyNine_Online, 12)]
    [InlineData(GameType.TwentyNine_Mini, 13)]
    [InlineData(GameType.TwentyNine_Plus, 14)]
    [InlineData(GameType.TwentyNine_Blind, 15)]
    [InlineData(GameType.TwentyNine_Double, 16)]
    [InlineData(GameType.TwentyNine_LuckyRound, 17)]
    public void ABotOnlyMatchRunsToItsEndThroughTheTable(GameType mode, int seed)
    {
        using var table = TwentyNineBotTable.Start(seed, mode);
        Assert.True(table.RunToEnd(), $"seed {seed}: the match stalled after {table.Deals.Count} deals and {table.Tricks.Count} tricks");
        Assert.NotEmpty(table.Deals);
        Assert.DoesNotContain(table.Host.Logs, static l => l.Level >= Engine.Core.LogLevel.Error);
        Assert.All(table.Deals, d => Assert.Equal(28, d.TopDownPoints + d.LeftRightPoints));

        // Blind and Lucky Round draw their trump after the auction: every deal scores a real bidder and bid.
        Assert.All(table.Deals, d => Assert.True(d.Bidder is >= 0 and < 4 && d.Bid is >= 16 and <= 28, $"seed {seed}: bidder {d.Bidder} at {d.Bid}"));
        Assert.All(table.Tricks, t => Assert.Equal(4, t.playedCards.Count));
        var teams = table.Game.allTeamData;
        Assert.False(TwentyNineScoring.ProceedToNextGame(mode, teams.TopDownTeamData.gamePoint, teams.LeftRightTeamData.gamePoint) && mode != GameType.TwentyNine_LuckyRound);
        if (mode == GameType.TwentyNine_LuckyRound)
        {
            Assert.Single(table.Deals);
            Assert.Contains(table.Table.Lines, static l => l.StartsWith("lucky result", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal(TwentyNineScoring.HumanWon(mode, teams.TopDownTeamData.gamePoint, teams.LeftRightTeamData.gamePoint), table.HumanWon);
        }
    }
}

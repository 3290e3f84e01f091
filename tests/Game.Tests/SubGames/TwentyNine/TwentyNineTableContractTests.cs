using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>
/// The Twenty-Nine rules against the recording table: the seats once before the first bid, the bidder's glow
/// for its deal only, the saved match offered through the table's resume question, and the final board's
/// game points by seat, each seat its side's.
/// </summary>
public class TwentyNineTableContractTests
{
    [Theory]
    [InlineData(GameType.TwentyNine_Offline, 11)]
    [InlineData(GameType.TwentyNine_Mini, 13)]
    public void AWholeMatchHandsTheTableItsSeatsFirstAndTheFinalBoardBySeat(GameType mode, int seed)
    {
        using var table = TwentyNineBotTable.Start(seed, mode);
        var glowed = 0;
        table.Game.Events.DealStarted += _ => Assert.Empty(table.Table.Glowing); // the last deal's bidder and challengers go dark
        table.Game.Events.DealScored += (_, _) => glowed += table.Table.Glowing.Count > 0 ? 1 : 0;
        Assert.True(table.RunToEnd(), $"seed {seed}");
        Assert.Equal(table.Deals.Count, glowed); // every scored deal had its bidder glowing

        var screen = table.Table;
        Assert.Equal("RegisterPlayers 4", screen.Calls[0]);
        Assert.Equal(1, screen.Count("RegisterPlayers"));
        Assert.Equal([0, 1, 2, 3], screen.Seats.Select(static s => s.indexInPlayerPool));
        Assert.Equal(table.Game.Seats, screen.Seats);

        var teams = table.Game.allTeamData;
        var (topDown, leftRight) = (teams.TopDownTeamData.gamePoint, teams.LeftRightTeamData.gamePoint);
        Assert.Equal(["final " + string.Join(" ", new[] { topDown, leftRight, topDown, leftRight })], screen.Lines.Where(static l => l.StartsWith("final ", StringComparison.Ordinal)));
        Assert.Equal(["won " + table.HumanWon], screen.Lines.Where(static l => l.StartsWith("won ", StringComparison.Ordinal)));
        Assert.Equal(0, screen.Count("ResumeWindow"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASavedMatchIsOfferedThroughTheTableAndItsBotsComeBackOnlyWhenResumed(bool resume)
    {
        var saved = new TwentyNineGameData { AllGameData = [new GameData { scoreOfAllPlayers = new() { [0] = 2, [1] = -1 } }] };
        using var table = TwentyNineBotTable.Start(5, GameType.TwentyNine_Offline, save: TwentyNineBotTable.Codec.Write(saved));
        table.Table.ResumeAnswer = resume;
        Assert.True(table.Host.RunUntil(() => table.Tricks.Count > 0, 300f), "no trick was played");

        var screen = table.Table;
        Assert.Equal(1, screen.Count("ResumeWindow"));
        Assert.Equal(resume ? 1 : 0, screen.Count("RestoreSeatProfiles"));
        var teams = table.Game.allTeamData;
        Assert.Equal(resume ? (2, -1) : (0, 0), (teams.TopDownTeamData.gamePoint, teams.LeftRightTeamData.gamePoint));
        Assert.True(screen.Count("RecordSeatProfiles") > 0); // the saves keep the seats' pictures
    }
}

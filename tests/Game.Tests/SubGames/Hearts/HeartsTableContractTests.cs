using Game.Scenes;
using Game.Tests.SubGames.Shared;

namespace Game.Tests.SubGames.Hearts;

/// <summary>The Hearts rules against a recording table: what they ask of the screen, by seat, and that they wait for it.</summary>
public class HeartsTableContractTests
{
    private static ScreenlessTable Start(RecordingHeartsTable screen, int seed) =>
        ScreenlessTable.Start(seed, felt =>
        {
            CommonSceneObjects.EnsureAppServices();
            HeartsGameSceneBuilder.BuildMatch(felt, botsOnly: true, screen);
        });

    [Fact]
    public void AWholeMatchHandsTheTableEveryBoardBySeat()
    {
        var screen = new RecordingHeartsTable();
        using var table = Start(screen, seed: 7);
        Assert.True(table.RunToEnd(), "seed 7");

        var deals = table.Deals;
        Assert.True(deals.Count > 1, "seed 7");
        Assert.Equal(1, screen.Count("RegisterPlayers"));
        Assert.Equal(4, screen.Seats.Count);
        Assert.Equal(0, screen.Count("ExposeBid")); // no bidding
        Assert.Equal(0, screen.Count("SetTurnIndicator")); // only the human's turn shows it

        // Each deal's points and the running totals come in seat order, as the record holds them.
        var points = deals.Select(static d => Enumerable.Range(0, 4).Select(k => (float)d.scoreOfAllPlayers[k]).ToArray()).ToList();
        Assert.Equal(points, screen.Values("AddDealScores"));
        var totals = screen.Values("ShowDealTotals");
        Assert.Equal(deals.Count, totals.Count);
        Assert.Equal(Enumerable.Range(0, 4).Select(k => points.Sum(p => p[k])), totals[^1]);
        Assert.Equal([totals[^1]], screen.Values("ShowFinalScores"));
        Assert.Equal(deals.Count, screen.Count("ShowPlayersScore"));
        Assert.Equal(1, screen.Count("ShowFinalResult False")); // no human at the table
    }

    [Fact]
    public void TheNextDealWaitsUntilTheBoardIsClosed()
    {
        var screen = new RecordingHeartsTable { HoldBoards = true };
        using var table = Start(screen, seed: 3);
        Assert.True(table.Host.RunUntil(() => screen.OpenBoards.Count == 1, 600f), "seed 3");
        var tricksBefore = table.Moments.TricksWon;

        table.Host.RunFor(60f);
        Assert.Equal(tricksBefore, table.Moments.TricksWon);

        screen.OpenBoards.Dequeue()();
        Assert.True(table.Host.RunUntil(() => table.Moments.TricksWon > tricksBefore, 60f), "seed 3");
    }
}

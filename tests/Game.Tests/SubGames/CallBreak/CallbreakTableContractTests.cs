using Game.Scenes;
using Game.Tests.SubGames.Shared;

namespace Game.Tests.SubGames.CallBreak;

/// <summary>The Callbreak rules against a recording table: what they ask of the screen, by seat, and that they wait for it.</summary>
public class CallbreakTableContractTests
{
    private static ScreenlessTable Start(RecordingCallbreakTable screen, int seed) =>
        ScreenlessTable.Start(seed, felt => CallbreakGameSceneBuilder.BuildMatch(felt, screen, botsOnly: true));

    [Fact]
    public void AWholeMatchHandsTheTableEveryBidAndBoardBySeat()
    {
        var screen = new RecordingCallbreakTable();
        using var table = Start(screen, seed: 7);
        Assert.True(table.RunToEnd(), "seed 7");

        var deals = table.Deals;
        Assert.Equal(CallBreakGameController.MAX_GAME_COUNT, deals.Count);
        Assert.Equal(1, screen.Count("RegisterPlayers"));
        Assert.Equal(4, screen.Seats.Count);
        Assert.Equal(4 * deals.Count, screen.Count("ExposeBid"));
        Assert.Equal(0, screen.Count("SetTurnIndicator")); // only the human's turn shows it

        // Each deal's values and the running totals come in seat order, as the record holds them.
        var values = deals.Select(static d => Enumerable.Range(0, 4).Select(k => CallBreakScore.DealValue(d.scoreOfAllPlayers[k], (int)d.extraDataOfAllPlayers![k])).ToArray()).ToList();
        Assert.Equal(values, screen.Values("AddDealScores"));
        var totals = screen.Values("ShowDealTotals");
        Assert.Equal(deals.Count, totals.Count);
        for (var k = 0; k < 4; k++)
        {
            Assert.Equal(values.Sum(v => v[k]), totals[^1][k], 0.001f);
        }

        Assert.Equal([totals[^1]], screen.Values("ShowFinalScores"));
        Assert.Equal(deals.Count, screen.Count("ShowPlayersScore"));
        Assert.Equal(1, screen.Count("ShowFinalResult False")); // no human at the table
    }

    [Fact]
    public void TheNextDealWaitsUntilTheBoardIsClosed()
    {
        var screen = new RecordingCallbreakTable { HoldBoards = true };
        using var table = Start(screen, seed: 3);
        Assert.True(table.Host.RunUntil(() => screen.OpenBoards.Count == 1, 600f), "seed 3");
        var bidsBefore = screen.Count("ExposeBid");

        table.Host.RunFor(60f);
        Assert.Equal(bidsBefore, screen.Count("ExposeBid"));

        screen.OpenBoards.Dequeue()();
        Assert.True(table.Host.RunUntil(() => screen.Count("ExposeBid") > bidsBefore, 60f), "seed 3");
    }
}

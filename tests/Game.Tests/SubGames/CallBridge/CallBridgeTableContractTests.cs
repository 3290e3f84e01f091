using CallBridge;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

namespace Game.Tests.SubGames.CallBridge;

/// <summary>The Call Bridge rules against a recording table: what they ask of the screen, by seat, and that they wait for it.</summary>
public class CallBridgeTableContractTests
{
    private static ScreenlessTable Start(RecordingScoreTable<CallBridgePlayer> screen, int seed) =>
        ScreenlessTable.Start(seed, felt => CallbridgeGameSceneBuilder.BuildMatch(felt, screen, botsOnly: true));

    [Fact]
    public void AWholeMatchHandsTheTableEveryBidAndBoardBySeat()
    {
        var screen = new RecordingScoreTable<CallBridgePlayer>();
        using var table = Start(screen, seed: 7);
        Assert.True(table.RunToEnd(), "seed 7");

        var deals = table.Deals;
        Assert.True(deals.Count > 1, "seed 7");
        Assert.Equal(1, screen.Count("RegisterPlayers"));
        Assert.Equal(4, screen.Seats.Count);
        Assert.Equal(0, screen.Count("SetTurnIndicator")); // only the human's turn shows it

        // Each deal's scores and the running totals come in seat order, as the record holds them.
        var scores = deals.Select(static d => Enumerable.Range(0, 4).Select(k => (float)d.scoreOfAllPlayers[k]).ToArray()).ToList();
        Assert.Equal(scores, screen.Values("AddDealScores"));
        var totals = screen.Values("ShowDealTotals");
        Assert.Equal(deals.Count, totals.Count);
        Assert.Equal(Enumerable.Range(0, 4).Select(k => scores.Sum(s => s[k])), totals[^1]);
        Assert.Equal([totals[^1]], screen.Values("ShowFinalScores"));
        Assert.Equal(deals.Count, screen.Count("ShowPlayersScore"));
        Assert.Equal(1, screen.Count("ShowFinalResult False")); // no human at the table
    }

    [Fact]
    public void TheNextDealWaitsUntilTheBoardIsClosed()
    {
        var screen = new RecordingScoreTable<CallBridgePlayer> { HoldBoards = true };
        using var table = Start(screen, seed: 3);
        Assert.True(table.Host.RunUntil(() => screen.OpenBoards.Count == 1, 600f), "seed 3");
        var bidsBefore = screen.Count("ExposeBid");

        table.Host.RunFor(60f);
        Assert.Equal(bidsBefore, screen.Count("ExposeBid"));

        screen.OpenBoards.Dequeue()();
        Assert.True(table.Host.RunUntil(() => screen.Count("ExposeBid") > bidsBefore, 60f), "seed 3");
    }
}

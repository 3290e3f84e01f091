using CallBridge;

using Engine.Core;

using Game.Scenes;
using Game.Tests.SubGames.CallBreak;
using Game.Tests.SubGames.Hearts;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// The rules of the seat-scored games against a recording table: what they ask of the screen, every value
/// by seat as the record holds it, and that the next deal waits for the board.
/// </summary>
public class SeatScoreTableContractTests
{
    public static TheoryData<string> Games => new() { "Callbreak", "Call Bridge", "Hearts" };

    [Theory]
    [MemberData(nameof(Games))]
    public void AWholeMatchHandsTheTableEveryBoardBySeat(string game)
    {
        var (screen, build, dealValue, bids) = For(game);
        using var table = ScreenlessTable.Start(7, build);
        Assert.True(table.RunToEnd(), game + ", seed 7");

        var deals = table.Deals;
        Assert.True(deals.Count > 1, game + ", seed 7");
        Assert.Equal(1, screen.Count("RegisterPlayers"));
        Assert.Equal(4, screen.SeatCount);
        Assert.Equal(bids(deals.Count), screen.Count("ExposeBid"));
        Assert.Equal(0, screen.Count("SetTurnIndicator")); // only the human's turn shows it

        var values = deals.Select(d => Enumerable.Range(0, 4).Select(k => dealValue(d, k)).ToArray()).ToList();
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

    [Theory]
    [MemberData(nameof(Games))]
    public void TheNextDealWaitsUntilTheBoardIsClosed(string game)
    {
        var (screen, build, _, _) = For(game);
        screen.HoldBoards = true;
        using var table = ScreenlessTable.Start(3, build);
        Assert.True(table.Host.RunUntil(() => screen.OpenBoards.Count == 1, 600f), game + ", seed 3");
        var tricks = table.Moments.TricksWon;

        table.Host.RunFor(60f);
        Assert.Equal(tricks, table.Moments.TricksWon);

        screen.OpenBoards.Dequeue()();
        Assert.True(table.Host.RunUntil(() => table.Moments.TricksWon > tricks, 60f), game + ", seed 3");
    }

    /// <summary>The game's recording table, its match on a felt, a deal's value of a seat, and how many bids a match of so many deals asks.</summary>
    private static (IRecordedScores Screen, Action<RectTransform> Build, Func<GameData, int, float> DealValue, Func<int, int> Bids) For(string game)
    {
        switch (game)
        {
            case "Callbreak":
                var callbreak = new RecordingCallbreakTable();
                return (callbreak, felt => CallbreakGameSceneBuilder.BuildMatch(felt, callbreak, botsOnly: true),
                    static (d, k) => CallBreakScore.DealValue(d.scoreOfAllPlayers[k], (int)d.extraDataOfAllPlayers![k]), static deals => 4 * deals);
            case "Call Bridge":
                var bridge = new RecordingScoreTable<CallBridgePlayer>();

                // The first deal is played without bids.
                return (bridge, felt => CallbridgeGameSceneBuilder.BuildMatch(felt, bridge, botsOnly: true), static (d, k) => d.scoreOfAllPlayers[k], static deals => 4 * (deals - 1));
            default:
                var hearts = new RecordingHeartsTable();
                return (hearts, felt =>
                {
                    CommonSceneObjects.EnsureAppServices();
                    HeartsGameSceneBuilder.BuildMatch(felt, botsOnly: true, hearts);
                }, static (d, k) => d.scoreOfAllPlayers[k], static _ => 0);
        }
    }
}

/*
 * Checks the board shown at the end of a match: its ranked rows, its spinning glows and the Play
 * Again button. Start builds a game scene with a known coin balance and an entry fee, and each
 * test disposes the host it gets back. The Play Again test follows one press through the balance,
 * the scene change and the analytics file, once with just enough coins and once with one too few.
 */
using System.Text.Json;

using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Analytics;
using Engine.Tweening;

namespace Game.Tests.SubGames.Shared;

public class FinalScoreBoardTests
{
    private const int Fee = 500;

    private static (HeadlessHost Host, BasicFinalScoreBoard Board) Start(int coins = 100000)
    {
        BasicFinalScoreBoard? board = null;
        var host = PanelScenes.Start(
            PanelScenes.Game,
            () =>
            {
                // The handler is reached through a static Instance, so it and its analytics object
                // are created only when none exists yet.
                if (UserDataHandler.Instance == null)
                {
                    new GameObject("Analytics").AddComponent<FirebaseAnalyticsController>();
                    new GameObject("UserDataHandler").AddComponent<UserDataHandler>();
                }

                board = TablePanelFactory.AddFinalScoreBoard(GameType.CallBreak);
            },
            h => h.Runtime.Prefs.SetInt(PlayerDataKey.PlayerCoin, coins));
        // The fee is the game's minimum bet in the user data, so it can be set only after the
        // scene has created the handler.
        UserDataHandler.Instance!.GameData[(int)GameType.CallBreak].PlayerStats.UpdateMinimumBet(Fee);
        host.Step();
        return (host, board!);
    }

    [Fact]
    public void TheFinalBoardRanksItsNumbersAndTakesTheDealBoardsRowsWithTheirOwner()
    {
        var (host, final) = Start();
        using var _ = host;
        var deal = TablePanelFactory.AddScoreBoard();
        host.Step();
        deal.SetTotalScores("24.2", "19.1", "15.3", "8.1");

        final.SetScores(24.2f, 19.1f, 15.3f, 8.1f);
        // The names and avatars come from the deal board's rows, and with them the flag for the
        // player's own row, which is why only the first row reports IsPlayerRow.
        final.SetAvatarsWithNames(deal.PlayerScoresHandlers);
        host.RunFor(1.2f);

        Assert.Equal(["24.2", "19.1", "15.3", "8.1"], final.playerScoreHandlers.Select(r => r.UserScore));
        Assert.Equal(["1", "2", "3", "4"], final.playerScoreHandlers.Select(r => r.textSerialNo.Text));
        Assert.Equal([true, false, false, false], final.playerScoreHandlers.Select(r => r.IsPlayerRow));
        Assert.Equal(1f, final.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheGlowsSpinWhileTheBoardShowsAndStopWhenItIsDeactivated()
    {
        var (host, board) = Start();
        using var _ = host;
        board.SetTitle(1);
        host.RunFor(1f);
        // The glows turn in opposite directions, each by 20 degrees in the first second.
        Assert.Equal(20f, board.win_glow1!.LocalRotationZ, 1);
        Assert.Equal(-20f, board.win_glow2!.LocalRotationZ, 1);
        Assert.True(board.winEffect!.IsPlaying);

        board.GameObject.SetActive(false);
        var held = board.win_glow1.LocalRotationZ;
        host.RunFor(1f);

        // Deactivating the board has to end the tweens themselves, as they would otherwise keep
        // turning a hidden object.
        Assert.False(Tweens.AnyWithId(BasicFinalScoreBoard.GlowRotationID));
        Assert.Equal(held, board.win_glow1.LocalRotationZ);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 499 coins are refused, and exactly 500 are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(Fee - 1, false)]
    [InlineData(Fee, true)]
    public void PlayAgainChargesTheFeeOnceOrShowsTheNoticeAndLogsTheBalance(int coins, bool enough)
    {
        var (host, board) = Start(coins);
        using var _ = host;
        // A reloaded scene gets a new handle, so comparing handles shows whether a new game was
        // started.
        var scene = SceneManager.GetActiveScene()!.Handle;
        board.SetTitle(0);
        board.SetScores(1f, 2f, 3f, 4f);
        host.RunFor(1.2f);

        Assert.True(host.Tap("PlayAgainButton"));
        // Together with the tap, this makes three requests before a frame runs. Only one may
        // charge: 500 - 500 leaves 0, with one scene change and one event.
        board.playAgainButton!.Press();
        board.LoadCurrentGameScene();
        host.Step(2);

        Assert.Equal(enough ? 0 : coins, UserDataHandler.Instance!.Coin);
        Assert.Equal(enough, SceneManager.GetActiveScene()!.Handle != scene);
        // The analytics file holds one JSON object per line, and events from other sources are
        // filtered out by name.
        var events = File.ReadAllLines(AnalyticsPlatform.Current.FilePath)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("name").GetString() == "CallBreak")
            .Select(e => (e.GetProperty("parameter").GetString(), e.GetProperty("value").GetString()))
            .ToList();
        if (enough)
        {
            // The logged value is the balance before the fee was taken, so it is 500 although the
            // player now has 0.
            Assert.Equal(("Lobby", "500"), Assert.Single(events));
        }
        else
        {
            // Every refused tap logs the balance; nothing is charged.
            Assert.All(events, e => Assert.Equal(("Lobby", "499"), e));
            Assert.True(board.goNotEnoughCoin!.ActiveSelf);
        }
    }
}

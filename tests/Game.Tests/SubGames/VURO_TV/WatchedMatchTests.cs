/*
 * Plays matches handed over by the TV screen at the real Callbreak table and checks that watching
 * leaves the player's coins, statistics and saves alone. Watch lists one row, taps it and returns
 * once the table has four players; from there the tests let the bots play, cut the network, press
 * back or answer the overlay. TV_MatchData carries the match between the scenes: a table that
 * accepts it is live, and one that finds no holder or a wrong seat count runs as an ordinary
 * match. Leaving the table must clear both that holder and the custom back action.
 */
using Engine.Core;
using Engine.Platform.Reachability;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using VUROTV;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.VURO_TV;

/// <summary>A match watched from the TV screen, played through the real Callbreak table.</summary>
public sealed class WatchedMatchTests
{
    /// <summary>
    /// Looked up again on each read, because a scene change replaces the table's objects and a kept
    /// reference would point at the old ones.
    /// </summary>
    private static CallBreakGameController Controller => GameObject.FindObjectOfType<CallBreakGameController>()!; // the table carries one

    private static CallBreakGame Game => GameObject.FindObjectOfType<CallBreakGame>()!; // the table carries one

    private static TV_MatchUIDataInjector Injector => GameObject.FindObjectOfType<TV_MatchUIDataInjector>()!; // the table carries one

    private static List<CallBreakPlayer> Seats => Controller.players.Cast<CallBreakPlayer>().ToList();

    private static string ActiveScene => SceneManager.GetActiveScene()?.Name ?? "";

    /// <summary>
    /// The scene name changes before the match is set up, so a second wait for four players is
    /// needed before Seats or the game data can be read.
    /// </summary>
    private static TvScreen Watch(int pastGames, int seed = 4242)
    {
        var screen = TvScreen.WithCallbreakRow(pastGames, seed);
        Assert.True(screen.TapRow(0, SceneNames.CallBreak), "the Callbreak table did not open");
        Assert.True(screen.Host.RunUntil(() => Controller.players.Count == 4, 10f), "the watched match did not start");
        return screen;
    }

    /// <summary>
    /// Three past deals are already in the game data and the match ends at five, so the bots play
    /// two. Coins, statistics and names are captured before play starts, to be compared after the
    /// table is gone.
    /// </summary>
    [Fact]
    public void AWatchedMatchOfThreePastDealsPlaysTwoFaceUpAndReturnsToTheLobbyMovingNothing()
    {
        using var screen = Watch(pastGames: 3);
        var host = screen.Host;
        var moments = new MatchMoments(host);
        var record = UserDataHandler.Instance!; // the table ensures the app's services
        var coins = record.Coin;
        var stats = record.GameData[(int)GameType.CallBreak].PlayerStats;
        var (played, won) = (stats.MatchePlayed, stats.MatchesWon);
        var names = TV_MatchData.instance!.AllAvatars.Select(s => s.Name).ToList();
        var seatNames = GameObject.FindObjectOfType<CallbreakUIManager>()!.profileLoader!.allAvatarUIs.Select(a => a.avatarName.Text).ToList();

        Assert.Equal(names, seatNames);
        Assert.All(Seats, s => Assert.Equal(PlayerType.AI, s.playerType));
        Assert.Equal(3, Controller.mGameData.AllGameData.Count);
        // A past deal has score 4 and bag score 2, which counts as 4.2, so three deals give 12.6.
        Assert.All(Seats, s => Assert.Equal(12.6f, s.total, 3)); // three deals of 4.2
        Assert.True(host.RunUntil(() => moments.DealsStarted > 0, 30f));
        // Bots hold the cards of an ordinary match hidden from the player, but here no card may be
        // flipped in any of the four seats.
        Assert.All(Seats, s => Assert.All(((CardPool)s.cardPool).InstantiatedCards.Values, c => Assert.False(c.Flipped)));

        Assert.True(host.RunUntil(() => moments.MatchEnded, 600f), "the watched match did not end");
        var ended = Time.TimeSinceStart;
        Assert.Equal(5, Controller.mGameData.AllGameData.Count);
        Assert.True(host.RunUntil(() => ActiveScene == SceneNames.Lobby, 5f));

        // The table stays up for about a second after the end before the lobby loads; the range
        // leaves room for the frame steps.
        Assert.InRange(Time.TimeSinceStart - ended, 0.9f, 1.3f);
        Assert.Equal(coins, record.Coin);
        Assert.Equal((played, won), (stats.MatchePlayed, stats.MatchesWon));
        Assert.False(File.Exists(Path.Combine(host.DataFolderPath, CallbreakGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix)));
        Assert.Null(TV_MatchData.instance);
        Assert.Null(BackButtonPressHandler.CustomAction);
        Assert.True(host.HasLog("Time Spent "));
    }

    /// <summary>
    /// The handler counts the visible bubbles at the moment a trick is won, so a bubble left over
    /// from the bidding, or raised again during a bot's pause, gives a number above 0. The seats
    /// are looked up once, since the table is not reloaded here.
    /// </summary>
    [Fact]
    public void TheBotsBidBubblesGoWhenPlayStartsAndStayDownWhileTheyThinkOverTheirCards()
    {
        using var screen = Watch(pastGames: 3);
        var host = screen.Host;
        var events = Controller.Events;
        var seats = GameObject.FindObjectsOfType<AvatarUI>().ToList();
        var tricks = 0;
        var shownAfterTricks = new List<int>();
        events.TrickWon += (_, _) =>
        {
            tricks++;
            shownAfterTricks.Add(seats.Count(static s => s.IsSpeechBubbleShown));
        };

        Assert.True(host.RunUntil(() => tricks >= 3, 300f), "three tricks were not played");

        Assert.Equal([0, 0, 0], shownAfterTricks);
    }

    /// <summary>
    /// The loader reports its end through OnLoadComplete, and that callback is what turns the bots'
    /// waiting time on. Another 20 seconds after the first call show that it does not fire again.
    /// </summary>
    [Fact]
    public void TheLoaderCompletesOnceAndOnlyThenDoTheBotsPause()
    {
        using var screen = Watch(pastGames: 1);
        var calls = 0;
        var live = TV_MatchData.instance!;
        var table = live.OnLoadComplete!;
        // Wraps the table's own callback and still calls it; without that call hasWaitTime would
        // stay false and the test would fail below. The wrapper has to be in place before the
        // loader finishes.
        live.OnLoadComplete = () =>
        {
            calls++;
            table();
        };

        Assert.True(Game.isTvMatch);
        Assert.False(Game.hasWaitTime);
        Assert.False(Controller.shouldSaveGameData);
        Assert.True(screen.Host.RunUntil(() => calls > 0, 20f));
        Assert.True(Game.hasWaitTime);
        Assert.False(Injector.Loader!.GameObject.ActiveSelf);
        screen.Host.RunFor(20f);

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The Callbreak scene is booted directly, so no TV screen has made a holder. The injector logs
    /// that and steps aside, and the first seat belongs to the player instead of a bot.
    /// </summary>
    [Fact]
    public void ATableOpenedWithoutAHolderIsAnOrdinaryMatch()
    {
        using var host = new Engine.Hosting.HeadlessHost(GameSceneRegistry.Create()) { FrameDelta = 0.05f };
        host.Boot(SceneNames.CallBreak);
        Assert.True(host.RunUntil(() => Controller.players.Count == 4, 10f));

        Assert.True(host.HasLog(TV_MatchUIDataInjector.NotTvMatchLog));
        Assert.False(Game.isTvMatch);
        Assert.Equal(PlayerType.CLIENT, Seats[0].playerType);
        Assert.False(Injector.IsLive);
    }

    /// <summary>
    /// The network drops after the match has started, which must end the hand-over as well as the
    /// scene: a holder or back action left behind would affect the next table or the lobby.
    /// </summary>
    [Fact]
    public void LosingTheNetworkWhileWatchingGoesToTheLobbyWithTheToastAndEndsTheHandOver()
    {
        using var screen = Watch(pastGames: 2);
        NetworkState.Current.Simulated = NetworkReachability.NotReachable;

        Assert.True(screen.Host.RunUntil(() => ActiveScene == SceneNames.Lobby, 10f));
        screen.Host.RunFor(0.5f);

        Assert.Equal(TV_MatchData.NoInternetText, ToastNotification.instance!.m_Text.Text);
        Assert.Null(TV_MatchData.instance);
        Assert.Null(BackButtonPressHandler.CustomAction);
    }

    /// <summary>
    /// Accepting the offer reloads the table as a normal match, with the minimum bet charged once.
    /// The record is kept in a variable across the reload so that the balance before and after come
    /// from the same object.
    /// </summary>
    [Fact]
    public void YesOnTheOverlayChargesTheFeeAndPlaysAnOrdinaryMatch()
    {
        using var screen = Watch(pastGames: 2);
        var host = screen.Host;
        var record = UserDataHandler.Instance!; // the table ensures the app's services
        var coins = record.Coin;
        var fee = record.GameData[(int)GameType.CallBreak].PlayerStats.MinimumBet;
        Assert.True(host.RunUntil(() => Injector.Overlay is { } o && o.GameObject.ActiveInHierarchy, 5f));
        // While the loader covers the table, the tap may miss or hit something else; the only
        // thing ruled out is that it opens the dialog.
        Assert.False(host.Tap(Injector.Overlay!.GameObject.Name) && ConfirmationPanel.instance!.IsShown, "the loading cover let a tap through");
        // The waiting time is switched on when loading completes, so this marks the moment the
        // overlay can be tapped.
        Assert.True(host.RunUntil(() => Game.hasWaitTime, 20f));

        Assert.True(host.Tap(Injector.Overlay!.GameObject.Name));
        host.RunFor(0.5f);
        Assert.StartsWith("This is Live !\n Do you want to play Callbreak ?", ConfirmationPanel.instance!.MessageText.Text, StringComparison.Ordinal);
        ConfirmationPanel.instance.positiveBtn.Press();
        // The old table also has four players, so the count alone could match too early; isTvMatch
        // being false tells the new table from the watched one.
        Assert.True(host.RunUntil(() => GameObject.FindObjectOfType<CallBreakGameController>() is { players.Count: 4 } c && !c.IsDestroyed && !Game.isTvMatch, 10f));

        Assert.Equal(coins - fee, record.Coin);
        Assert.Equal(PlayerType.CLIENT, Seats[0].playerType);
        Assert.Null(TV_MatchData.instance);
        Assert.False(Injector.IsLive);
    }

    /// <summary>
    /// With the balance taken to 0, yes must bring up the notice, charge nothing and leave the
    /// holder in place. The question is opened by a direct call, so the test need not wait for the
    /// loading cover to go.
    /// </summary>
    [Fact]
    public void ShortOfTheFeeTheOverlayShowsTheNotEnoughCoinsNoticeAndWatchingGoesOn()
    {
        using var screen = Watch(pastGames: 2);
        var host = screen.Host;
        var record = UserDataHandler.Instance!; // the table ensures the app's services
        record.ReduceCoin(record.Coin);
        Assert.True(host.RunUntil(() => Injector.Overlay is { } o && o.GameObject.ActiveInHierarchy, 5f));

        Injector.Show_GOTOGAME_Confirmation(Injector.Overlay);
        ConfirmationPanel.instance!.positiveBtn.Press();
        host.RunFor(1f);

        Assert.True(Injector.NotEnoughCoinPanel!.ActiveSelf);
        Assert.Equal(0, record.Coin);
        Assert.True(Game.isTvMatch);
        Assert.True(TV_MatchData.IsWatching);
    }

    /// <summary>
    /// Showing the question uses up the back action, so answering no has to arm it again or the
    /// second back press would do nothing useful. Yes returns to the TV screen, not the lobby, and
    /// clears the action.
    /// </summary>
    [Fact]
    public void TheExitQuestionReturnsToTheTvScreenAndAfterNoTheBackKeyAsksAgain()
    {
        using var screen = Watch(pastGames: 2);
        var host = screen.Host;
        host.RunFor(0.5f);

        host.PressBack();
        host.RunFor(0.5f);
        var dialog = ConfirmationPanel.instance!;
        Assert.Equal(TV_MatchUIDataInjector.ExitQuestion, dialog.MessageText.Text);
        dialog.negativeBtn.Press();
        host.RunFor(0.5f);
        Assert.NotNull(BackButtonPressHandler.CustomAction);

        host.PressBack();
        host.RunFor(0.5f);
        Assert.True(dialog.IsShown);
        Assert.Equal(TV_MatchUIDataInjector.ExitQuestion, dialog.MessageText.Text);
        dialog.positiveBtn.Press();

        Assert.True(host.RunUntil(() => ActiveScene == SceneNames.VuroTv, 5f));
        Assert.Null(BackButtonPressHandler.CustomAction);
        Assert.False(TV_MatchData.IsWatching);
    }

    /// <summary>
    /// A back press with the question open counts as no. The second round shows that the action was
    /// armed again: press to open, press to close, then the same once more.
    /// </summary>
    [Fact]
    public void BackClosesTheExitQuestionItOpenedAsNoDoes()
    {
        using var screen = Watch(pastGames: 2);
        var host = screen.Host;
        host.RunFor(0.5f);
        var dialog = ConfirmationPanel.instance!;

        for (var round = 0; round < 2; round++)
        {
            host.PressBack();
            host.RunFor(0.5f);
            Assert.True(dialog.IsShown && dialog.MessageText.Text == TV_MatchUIDataInjector.ExitQuestion, "round " + round);

            host.PressBack();
            host.RunFor(0.5f);
            Assert.False(dialog.IsShown, "round " + round);
            Assert.NotNull(BackButtonPressHandler.CustomAction); // answered no: armed again
        }

        Assert.True(TV_MatchData.IsWatching);
    }

    /// <summary>
    /// Fills the holder by hand with three seats and loads the scene directly, which goes around
    /// the row's own seat check. The table must then run as an ordinary match with no past deals
    /// taken over, not even in part.
    /// </summary>
    [Fact]
    public void AHolderWhoseSeatsDoNotFitTheTableLeavesItWithoutLoaderCounterOrOverlay()
    {
        using var screen = TvScreen.WithCallbreakRow(pastGames: 2);
        var holder = TV_MatchData.instance!; // the screen made it
        holder.SetData("Callbreak", [new TvSeat(0, "A"), new TvSeat(1, "B"), new TvSeat(2, "C")], [[1, 1, 1]], [1, 1, 1], [[0, 0, 0]], 0, 8, 1, 50, SceneNames.CallBreak, Engine.Platform.ScreenOrientation.LandscapeLeft);

        SceneManager.LoadScene(SceneNames.CallBreak);
        Assert.True(screen.Host.RunUntil(() => GameObject.FindObjectOfType<CallBreakGameController>() is { players.Count: 4 }, 10f));

        Assert.True(screen.Host.HasLog(TV_MatchUIDataInjector.CountMismatchLog));
        Assert.False(Injector.IsLive);
        Assert.Null(Injector.Loader);
        Assert.Null(Injector.Overlay);
        Assert.Empty(Controller.mGameData.AllGameData);
    }

    /// <summary>
    /// Only one hand-over may exist at a time, and the first one wins. The step gives the second
    /// component a frame to start and be destroyed.
    /// </summary>
    [Fact]
    public void ASecondHolderDestroysItselfAndTheFirstStaysTheHandOver()
    {
        using var screen = TvScreen.WithCallbreakRow(pastGames: 2);
        var first = TV_MatchData.instance!; // the screen made it

        var second = new GameObject("Second").AddComponent<TV_MatchData>();
        screen.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, TV_MatchData.instance);
    }

    /// <summary>
    /// The profile source is destroyed before the list is built, so the rows fall back to numbered
    /// names counted from 1. The table must accept those names like any others and go live.
    /// </summary>
    [Fact]
    public void WithoutABotProfileSourceTheListAndTheWatchedTableStillWork()
    {
        using var screen = TvScreen.Start(kinds: [Kinds.Callbreak()]);
        GameObject.Destroy(ProfileLoader.instance!.GameObject); // the TV screen carries one
        screen.Draws[(1, Kinds.Callbreak().maxGameCount)] = static () => 1;
        Assert.True(screen.Host.RunUntil(() => screen.Screen.IsListed, 10f));

        Assert.True(screen.Host.HasLog(TvLobbyLoader.NoProfilesLog));
        Assert.Equal(["Player 1", "Player 2", "Player 3", "Player 4"], screen.Screen.Rows.Single().SeatViews.Select(v => v.NameText.Text));
        Assert.True(screen.TapRow(0, SceneNames.CallBreak));
        Assert.True(screen.Host.RunUntil(() => Controller.players.Count == 4, 10f));
        Assert.True(Injector.IsLive);
    }
}

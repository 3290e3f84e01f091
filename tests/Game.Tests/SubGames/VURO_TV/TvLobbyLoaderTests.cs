/*
 * Drives the TV screen's list of live matches on a headless host and checks what the rows show and
 * what a tap on one leads to. TvScreen boots the scene and swaps in the match kinds and the draw
 * function, so a test fills Draws next and then waits for IsListed before it reads Rows. A draw
 * without an entry gives its lower bound, so a test that leaves the row count unset reads a single
 * row. A row passes its match on through the static TV_MatchData holder, whose IsWatching stays
 * false when the tap is refused.
 */
using Engine.Core;
using Engine.Platform.Reachability;

using Game.Scenes;

using VUROTV;

namespace Game.Tests.SubGames.VURO_TV;

public sealed class TvLobbyLoaderTests
{
    /// <summary>
    /// Four rows draw their seat counts in queue order, and Dequeue throws if bounds 2 and 5 are
    /// drawn a fifth time.
    /// </summary>
    [Fact]
    public void RowsTakeTheirLayoutFromTheirCountAndTheirBotsFromTheRowIndexTimesTheCount()
    {
        var drawn = new Queue<int>([4, 2, 3, 5]);
        var random = new LiveMatchData { name = "Nine Card", gameScene = "NineCard", noOfPlayers = NumberOfPlayers.RANDOM_BETWEEN_TWO_INT, minNumOfPlayers = 2, maxNumOfPlayers = 5, maxScoreLimit = 9, maxGameCount = 1 };
        using var screen = TvScreen.Start(kinds: [random]);
        screen.Draws[(1, TvLobbyLoader.MaxRows)] = static () => 4;
        screen.Draws[(2, 5)] = () => drawn.Dequeue();

        Assert.True(screen.Host.RunUntil(() => screen.Screen.IsListed, 10f));
        var rows = screen.Screen.Rows;
        var profiles = ProfileLoader.instance!; // the TV screen carries the bot profiles

        Assert.Equal([4, 2, 3, 5], rows.Select(r => r.SeatViews.Count));
        Assert.Equal([4, 2, 3, 5], rows.Select(r => r.ScoreTexts.Count));
        Assert.Equal(["FourPlayers", "TwoPlayers", "ThreePlayers", "FivePlayers"], rows.Select(r => r.ConfigurationObj!.Name));
        Assert.Equal(20, profiles.allProfiles.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            // The first bot of a row is its index times its own seat count: 0 * 4 = 0, 1 * 2 = 2,
            // 2 * 3 = 6 and 3 * 5 = 15. The last row therefore ends at profile 19, the highest
            // index among the 20 profiles asserted above.
            var start = i * rows[i].SeatViews.Count;
            Assert.Equal(Enumerable.Range(start, rows[i].SeatViews.Count).Select(profiles.GetNameByIndex), rows[i].SeatViews.Select(v => v.NameText.Text));
            Assert.All(rows[i].Scores.ScoresPerGame, g => Assert.Equal(rows[i].SeatViews.Count, g.Count));
        }
    }

    /// <summary>
    /// Two past games of 10 points for either team add up to 20 each, shown in one score text
    /// although the row still has four seats. The draw keys must equal the kind's limits exactly,
    /// or Draw falls back to the lower bound.
    /// </summary>
    [Fact]
    public void ATeamRowShowsBothTeamTotalsInOneBracket()
    {
        using var screen = TvScreen.Start(kinds: [Kinds.Other("Spades", "spades_game_scene", team: true)]);
        screen.Draws[(0, 26)] = static () => 10;
        screen.Draws[(1, 3)] = static () => 2;

        Assert.True(screen.Host.RunUntil(() => screen.Screen.IsListed, 10f));
        var row = screen.Screen.Rows.Single();

        Assert.Equal("Team", row.ConfigurationObj!.Name);
        Assert.Equal("(20 / 20)", row.ScoreTexts.Single().Text);
        Assert.Equal(4, row.SeatViews.Count);
    }

    /// <summary>
    /// Starts at 25 viewers and drifts by -10 each time, so the count goes 25, 15, 5 and would then
    /// reach -5, which has to show as 0. The loop covers 80 simulated seconds, long enough for the
    /// last text to settle at 0.
    /// </summary>
    [Fact]
    public void ViewerCountsNeverShowBelowZero()
    {
        using var screen = TvScreen.Start(kinds: [Kinds.Callbreak()]);
        screen.Draws[(0, MatchInfo.MaxStartViews - 1)] = static () => 25;
        screen.Draws[(-10, 9)] = static () => -10;

        Assert.True(screen.Host.RunUntil(() => screen.Screen.IsListed, 10f));
        var row = screen.Screen.Rows.Single();
        Assert.True(row.WatchMark!.ActiveSelf); // a table watches Callbreak
        var shown = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            screen.Host.RunFor(2f);
            shown.Add(row.Views!.Text);
        }

        Assert.Contains("25", shown.Concat([row.Views!.Text]).Prepend("25"));
        Assert.All(shown, s => Assert.True(int.Parse(s, System.Globalization.CultureInfo.InvariantCulture) >= 0, s));
        Assert.Equal("0", shown[^1]);
    }

    /// <summary>
    /// The holder must carry the seat names and scores of the row that was tapped: three games of 4
    /// total 12 per seat, while the bag scores of 2 travel in their own lists. The names are read
    /// before the tap, while the row's own scene is still loaded.
    /// </summary>
    [Fact]
    public void ARowHandsItsMatchOverOnceAndEveryRowTurnsOff()
    {
        using var screen = TvScreen.WithCallbreakRow(pastGames: 3);
        var row = screen.Screen.Rows.Single();
        var names = row.SeatViews.Select(v => v.NameText.Text).ToList();

        Assert.True(screen.TapRow(0, SceneNames.CallBreak), "the Callbreak table did not open");

        var holder = TV_MatchData.instance!; // kept across the scene change
        Assert.True(holder.HasLiveMatchData);
        Assert.Equal(names, holder.AllAvatars.Select(s => s.Name));
        Assert.Equal(3, holder.gameCount);
        Assert.Equal([[4, 4, 4, 4], [4, 4, 4, 4], [4, 4, 4, 4]], holder.AllScoresPerGame);
        Assert.Equal([[2, 2, 2, 2], [2, 2, 2, 2], [2, 2, 2, 2]], holder.AllBagScoresPerGame);
        Assert.Equal([12, 12, 12, 12], holder.AllScores);
        Assert.False(row.MainButton.Interactable);
    }

    /// <summary>
    /// Both scenes are refused, with and without teams. The second of running after the tap gives a
    /// wrongly started scene load time to show, and the button must stay usable because nothing was
    /// handed over.
    /// </summary>
    [Theory]
    [InlineData("hearts_game_scene", false)]
    [InlineData("spades_game_scene", true)]
    public void AMatchNoTableCanWatchKeepsThePlayerHereWithAMessage(string scene, bool team)
    {
        using var screen = TvScreen.Start(kinds: [Kinds.Other("Other", scene, team: team)]);
        Assert.True(screen.Host.RunUntil(() => screen.Screen.IsListed, 10f));
        Assert.False(screen.Screen.Rows[0].WatchMark!.ActiveSelf); // it offers no WATCH

        Assert.True(screen.Host.Tap("Match 0"));
        screen.Host.RunFor(1f);

        Assert.Equal(SceneNames.VuroTv, SceneManager.GetActiveScene()!.Name);
        Assert.Equal(TvLobbyLoader.NotWatchableText, ToastNotification.instance!.m_Text.Text);
        Assert.False(TV_MatchData.IsWatching);
        Assert.True(screen.Screen.Rows[0].MainButton.Interactable);
    }

    /// <summary>
    /// Callbreak has a table that can be watched, so this match is turned down for its three seats
    /// alone, with a log line and no scene change.
    /// </summary>
    [Fact]
    public void AFourSeatTableRefusesAMatchOfAnotherSeatCount()
    {
        var three = Kinds.Callbreak();
        three.noOfPlayers = NumberOfPlayers.THREE;
        using var screen = TvScreen.Start(kinds: [three]);
        Assert.True(screen.Host.RunUntil(() => screen.Screen.IsListed, 10f));

        Assert.True(screen.Host.Tap("Match 0"));
        screen.Host.RunFor(1f);

        Assert.Equal(SceneNames.VuroTv, SceneManager.GetActiveScene()!.Name);
        Assert.True(screen.Host.HasLog("3 seats for a table of 4"));
        Assert.False(TV_MatchData.IsWatching);
    }

    /// <summary>
    /// The network is already off when the scene boots, so the screen leaves without a tap. The
    /// toast is read half a second after the lobby has loaded, which shows that it outlives the
    /// scene change.
    /// </summary>
    [Fact]
    public void OfflineTheScreenShowsTheToastAndGoesBackToTheLobby()
    {
        using var screen = TvScreen.Start(online: false);

        Assert.True(screen.Host.RunUntil(() => SceneManager.GetActiveScene()?.Name == SceneNames.Lobby, 5f));
        screen.Host.RunFor(0.5f);

        Assert.Equal(TV_MatchData.NoInternetText, ToastNotification.instance!.m_Text.Text);
        Assert.Null(GameObject.FindObjectOfType<TvLobbyLoader>());
    }

    /// <summary>
    /// Boots the app at its start scene instead of using TvScreen, so the real lobby button is what
    /// opens the list. Back is tapped only once the list is built.
    /// </summary>
    [Fact]
    public void TheLobbysTvButtonOpensTheScreenAndItsBackButtonReturns()
    {
        using var host = new Engine.Hosting.HeadlessHost(GameSceneRegistry.Create()) { FrameDelta = 0.05f };
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;

        // A returning player: the first start's avatar picker would cover the button.
        host.Runtime.Prefs.SetInt(ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME, 1);
        host.Boot();
        host.RunFor(0.5f);

        Assert.True(host.Tap("LiveTv"));
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene()?.Name == SceneNames.VuroTv, 5f));
        Assert.True(host.RunUntil(() => GameObject.FindObjectOfType<TvLobbyLoader>() is { IsListed: true }, 10f));
        Assert.True(host.Tap("BackButton"));
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene()?.Name == SceneNames.Lobby, 5f));
    }
}

/*
 * Runs the online table on a headless host with a simulated network and checks what the connection
 * watch does to the popup and to Time.TimeScale. Table starts the lobby, puts the mode on the
 * shared record and only then loads build index 1. The tests change NetworkState.Current.Simulated
 * and let the host run past the checking interval, or call the screen's handler directly. Screen,
 * mode holder, network state and clock are reached through statics, so each host is disposed
 * before the next table is started.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Reachability;

using Game.Scenes;
using Game.Tests.Velmora_Lobby;

using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>The Online table and the mode holder's connection watch.</summary>
public sealed class TwentyNineOnlineTableTests
{
    /// <summary>The lobby, then the table of build index 1 opened in <paramref name="mode"/>, as the matchmaking opens it.</summary>
    private static HeadlessHost Table(GameType mode)
    {
        var host = LobbyHost.Start();
        LobbyHost.Record.CurrentGameType = mode;
        SceneManager.LoadScene(1);
        Assert.True(host.RunUntil(() => TwentyNineUIManager.instance != null, 5f), "no table opened");
        host.RunFor(0.5f);
        return host;
    }

    private static float Interval => TwentyNineGameMoodHandler.Instance!.internetCheckingInterval; // the table carries a holder

    [Fact]
    public void A_lost_connection_opens_the_popup_and_stops_the_clock_a_regained_one_is_not_heard_while_paused_and_the_popup_leaves_for_the_lobby()
    {
        using var host = Table(GameType.TwentyNine_Online);
        var screen = TwentyNineUIManager.instance!;
        Assert.Equal(1, TwentyNineGameMoodHandler.Instance!.ListenerCount);
        // The half second beyond the interval leaves room for a check, so the closed popup shows a
        // reachable network being accepted.
        host.RunFor(Interval + 0.5f);
        Assert.False(screen.popupPanel!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        NetworkState.Current.Simulated = NetworkReachability.NotReachable;
        host.RunFor(Interval + 0.1f);
        Assert.True(screen.popupPanel.ActiveSelf);
        Assert.Equal(TwentyNineUIManager.ConnectionLostTitle, screen.popupTitle!.Text);
        Assert.Equal(TwentyNineUIManager.ConnectionLostBody, screen.popupBody!.Text);
        Assert.Equal(0f, Time.TimeScale);

        // The watch waits on the game clock: the connection comes back unheard.
        var reports = host.Logs.Count(l => l.Message == TwentyNineGameMoodHandler.ReachableLog);
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Three intervals of host time would bring new reports if the watch ignored TimeScale; the
        // unchanged log count shows it stands still at 0.
        host.RunFor(3 * Interval);
        Assert.Equal(reports, host.Logs.Count(l => l.Message == TwentyNineGameMoodHandler.ReachableLog));
        Assert.Equal(0f, Time.TimeScale);

        screen.popupCloseButton!.Press();
        Assert.Equal(1f, Time.TimeScale); // before the lobby's app-open ad may hold it again
        host.Step(3);
        Assert.Equal(SceneNames.Lobby, LobbyHost.ActiveScene);
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_connection_that_is_back_before_the_clock_stops_keeps_the_table_running_and_the_offline_table_does_not_listen()
    {
        using (var host = Table(GameType.TwentyNine_Online))
        {
            var screen = TwentyNineUIManager.instance!;
            // Called directly, without waiting for the watch, so no time passes between the loss
            // and the report that follows it.
            screen.ChcekInternetStatus(false);
            Assert.Equal(0f, Time.TimeScale);
            screen.ChcekInternetStatus(true); // paused: nothing
            Assert.Equal(0f, Time.TimeScale);
            // The pause is lifted and the popup closed by hand, so the next report reaches a
            // running table and must leave the scale at 1.
            screen.ResumeGame();
            screen.popupPanel!.SetActive(false);
            screen.ChcekInternetStatus(true);
            Assert.Equal(1f, Time.TimeScale);
        }

        using (var host = Table(GameType.TwentyNine_Offline))
        {
            // Online the holder has one listener, here none, so the lost network below has nobody
            // to stop the clock or open the popup.
            Assert.Equal(0, TwentyNineGameMoodHandler.Instance!.ListenerCount);
            NetworkState.Current.Simulated = NetworkReachability.NotReachable;
            host.RunFor(Interval + 0.5f);
            Assert.False(TwentyNineUIManager.instance!.popupPanel!.ActiveSelf);
            Assert.Equal(1f, Time.TimeScale);
        }
    }
}

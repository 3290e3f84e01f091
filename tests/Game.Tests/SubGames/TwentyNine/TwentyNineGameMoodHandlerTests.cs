/*
 * Checks the holder that stores the chosen Twenty-Nine mode and reports at a fixed interval
 * whether the internet can be reached. Start boots a headless host whose scenes each build a
 * holder, and Listen gathers the reports with their times. The tests then change the simulated
 * network or the time scale, run the host for a while and count reports and log lines. The
 * simulated network and Time.TimeScale are static state, so the order of setting them and running
 * the host matters.
 */
using CorvaneKit;

using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Reachability;

using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

public sealed class TwentyNineGameMoodHandlerTests
{
    private const string First = "first";
    private const string Second = "second";

    /// <summary>Two scenes, each with a player record and a holder checking every <paramref name="interval"/> seconds.</summary>
    private static HeadlessHost Start(float interval = 2f, bool active = true, float secondInterval = 9f)
    {
        // The second scene gets its own interval, 9 seconds unless told otherwise, so that a
        // holder surviving a scene change can be told from a new one by its pace.
        var scenes = new SceneRegistry();
        scenes.Register(First, 0, _ => Holder(interval, active));
        scenes.Register(Second, 1, _ => Holder(secondInterval, active));
        var host = new HeadlessHost(scenes);
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.Boot();
        return host;
    }

    private static void Holder(float interval, bool active)
    {
        // Both scene builders come through here, so a player record that already exists is kept
        // and not doubled.
        if (UserDataHandler.Instance == null)
        {
            new GameObject("UserDataHandler").AddComponent<UserDataHandler>();
        }

        var holder = new GameObject("Holder").AddComponent<TwentyNineGameMoodHandler>();
        holder.internetCheckingInterval = interval;
        holder.isInternetActive = active;
    }

    private static List<(float At, bool Reachable)> Listen(TwentyNineGameMoodHandler holder)
    {
        var reports = new List<(float, bool)>();
        holder.eventInternetReachability += r => reports.Add((Time.TimeSinceStart, r));
        return reports;
    }

    /// <summary>
    /// The cases sit on both edges of the accepted range: 5 and 13 are refused, 6 and 12 are taken.
    /// Hearts is stored beforehand, so a refused value shows as an unchanged record.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(13, false)]
    [InlineData(-1, false)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(12, true)]
    public void Only_the_twenty_nine_modes_are_stored_and_only_they_run_the_callback(int gameType, bool accepted)
    {
        using var host = Start();
        var record = UserDataHandler.Instance!;
        record.CurrentGameType = GameType.Hearts;
        var ran = 0;

        TwentyNineGameMoodHandler.Instance!.SetGameMood(gameType, () => ran++);

        Assert.Equal(accepted ? (GameType)gameType : GameType.Hearts, record.CurrentGameType);
        Assert.Equal(accepted ? 1 : 0, ran);
        // A null callback must be accepted, and the mode is still stored.
        TwentyNineGameMoodHandler.Instance.SetGameMood(12, null);
        Assert.Equal(GameType.TwentyNine_LuckyRound, record.CurrentGameType);
    }

    [Fact]
    public void Every_check_reports_one_interval_apart_from_one_interval_after_the_start_and_says_so_in_the_log()
    {
        using var host = Start(interval: 2f);
        var reports = Listen(TwentyNineGameMoodHandler.Instance!);

        // Checks fall at 2, 4 and so on up to 60 seconds, which makes 30. The extra half second
        // keeps the last one clear of frame rounding.
        host.RunFor(60.5f);

        Assert.Equal(30, reports.Count);
        Assert.InRange(reports[0].At, 1.95f, 2.1f);
        Assert.All(reports, r => Assert.True(r.Reachable));
        Assert.Equal(30, host.Logs.Count(l => l.Message == TwentyNineGameMoodHandler.ReachableLog));

        NetworkState.Current.Simulated = NetworkReachability.NotReachable;
        host.RunFor(2f);
        Assert.False(reports[^1].Reachable);
        Assert.True(host.HasLog(TwentyNineGameMoodHandler.NotReachableLog));
    }

    [Fact]
    public void With_the_master_switch_off_every_report_is_no_connection_whatever_the_device_says()
    {
        using var host = Start(interval: 1f, active: false);
        var reports = Listen(TwentyNineGameMoodHandler.Instance!);

        // One check a second gives five in 5.5 seconds, all false although Start left the
        // simulated network reachable.
        host.RunFor(5.5f);

        Assert.Equal(5, reports.Count);
        Assert.All(reports, r => Assert.False(r.Reachable));
    }

    [Fact]
    public void A_second_scene_with_its_own_holder_leaves_the_first_one_polling_alone_with_its_settings()
    {
        using var host = Start(interval: 2f, secondInterval: 9f);
        var first = TwentyNineGameMoodHandler.Instance!;
        var reports = Listen(first);

        SceneManager.LoadScene(Second);
        host.RunFor(20f);

        Assert.Same(first, TwentyNineGameMoodHandler.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(2f, first.internetCheckingInterval);
        Assert.InRange(reports.Count, 9, 10); // the first holder's two seconds, never the second's nine
        // A second holder polling unheard would still write its own log lines, so equal counts
        // show that one holder is at work.
        Assert.Equal(reports.Count, host.Logs.Count(l => l.Message == TwentyNineGameMoodHandler.ReachableLog));
    }

    [Fact]
    public void A_listener_that_stops_the_clock_on_a_lost_connection_gets_no_report_until_the_clock_runs_again()
    {
        using var host = Start(interval: 1f);
        var holder = TwentyNineGameMoodHandler.Instance!;
        var reports = Listen(holder);
        // Added after the recording listener, so the lost connection is in the list before the
        // clock stops.
        holder.eventInternetReachability += r =>
        {
            if (!r)
            {
                Time.TimeScale = 0f;
            }
        };

        NetworkState.Current.Simulated = NetworkReachability.NotReachable;
        host.RunFor(1.5f);
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The network is back, but with the time scale at zero the interval does not advance, so
        // ten more seconds add no report.
        host.RunFor(10f);
        Assert.Equal([false], reports.Select(r => r.Reachable));

        Time.TimeScale = 1f;
        // The clock stopped right at a check, so a whole one-second interval has to pass first.
        // 1.1 seconds has room for one report and not for two.
        host.RunFor(1.1f);
        Assert.Equal([false, true], reports.Select(r => r.Reachable));
    }
}

/*
 * Checks the cooldown that TimerSystem keeps in two preference keys, by booting a headless lobby
 * and reading its label, its button and the keys. Store plants a saved time and the seconds left,
 * and has to run through beforeBoot, because the saved state must be there when the lobby boots.
 * From then on simulated time, advanced by Step, RunFor and RunUntil, does the counting. The timer
 * is reached through its static instance, which outlives a change of scene.
 */
using System.Globalization;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Tests.Velmora_Lobby;

public sealed class TimerSystemTests
{
    private static TimerSystem Timer => TimerSystem.Instance!; // every lobby ensures one

    [Theory]
    [InlineData(700, 0f, "", true)]
    [InlineData(100, 500f, "Come Back In: 08:1", false)]
    [InlineData(-500, 600f, "Come Back In: 09:5", false)]
    public void A_cooldown_saved_with_600_s_left_reads_back_by_the_time_passed_and_a_clock_set_back_adds_nothing(int secondsLater, float left, string label, bool free)
    {
        // The lobby has run half a second when the test looks.
        using var host = LobbyHost.Start(beforeBoot: h => Store(h, h.Runtime.Time.UtcNow.AddSeconds(-secondsLater).ToString("o", CultureInfo.InvariantCulture), 600f));

        // The 0.6 s of slack covers the half second already run: 600 - 100 leaves 500, so 499.4 to
        // 500 passes. Math.Max keeps the lower bound at 0 for a spent cooldown.
        Assert.InRange(Timer.timeRemaining, Math.Max(0f, left - 0.6f), left);
        Assert.StartsWith(label, LobbyHost.Lobby.fortuneWheelTimerText!.Text, StringComparison.Ordinal);
        Assert.Equal(free, LobbyHost.Lobby.buttonFortuenWheel!.Interactable);
        Assert.Equal(!free, host.Runtime.Prefs.HasKey(TimerSystem.SavedTimeKey));
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("12/27/2026 7:00:00 PM")]
    [InlineData("")]
    public void A_stored_time_that_does_not_parse_as_utc_round_trip_text_reads_as_idle(string saved)
    {
        using var host = LobbyHost.Start(beforeBoot: h => Store(h, saved, 600f));

        Assert.False(Timer.IsTimerRunning);
        Assert.True(LobbyHost.Lobby.buttonFortuenWheel!.Interactable);
        Assert.False(host.Runtime.Prefs.HasKey(TimerSystem.SavedTimeKey));
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void The_cooldown_is_written_when_it_starts_and_a_second_start_does_not_reset_it()
    {
        using var host = LobbyHost.Start();
        Timer.StartTimer();

        Assert.Equal(1800f, host.Runtime.Prefs.GetFloat(TimerSystem.TimeRemainingKey));
        // RoundtripKind keeps the kind written in the text; a plain parse would turn a UTC time
        // into local time and fail the next check.
        var saved = DateTime.Parse(host.Runtime.Prefs.GetString(TimerSystem.SavedTimeKey), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, saved.Kind);

        host.RunFor(10f);
        Timer.StartTimer();

        // 1800 less the 10 s run is 1790, while a restarted cooldown would read 1800 again.
        Assert.InRange(Timer.timeRemaining, 1789.9f, 1790.1f);
        Assert.StartsWith("Come Back In: 29:", LobbyHost.Lobby.fortuneWheelTimerText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Ticking_to_zero_completes_once_frees_the_button_in_the_same_frame_and_clears_the_keys()
    {
        // 1.5 s outlasts the half second of start-up, so the button is still locked when the test
        // subscribes.
        using var host = LobbyHost.Start(beforeBoot: h => Store(h, h.Runtime.Time.UtcNow.ToString("o", CultureInfo.InvariantCulture), 1.5f));
        var completions = 0;
        Timer.OnTimerComplete += () => completions++;
        Assert.False(LobbyHost.Lobby.buttonFortuenWheel!.Interactable);

        Assert.True(host.RunUntil(() => !Timer.IsTimerRunning, 3f));
        Assert.True(LobbyHost.Lobby.buttonFortuenWheel.Interactable);
        // Running on past zero gives a second completion the chance to show up in the count.
        host.RunFor(2f);

        Assert.Equal(1, completions);
        Assert.False(host.Runtime.Prefs.HasKey(TimerSystem.SavedTimeKey));
        Assert.Equal("", LobbyHost.Lobby.fortuneWheelTimerText!.Text);
    }

    [Fact]
    public void One_cooldown_serves_the_whole_app_and_each_lobby_binds_its_own_button()
    {
        using var host = LobbyHost.Start();
        var timer = Timer;
        timer.StartTimer();
        host.Step();
        SceneManager.LoadScene(SceneNames.CallBreak);
        host.RunFor(5f);
        SceneManager.LoadScene(SceneNames.Lobby);
        host.RunFor(0.5f);

        Assert.Same(timer, Timer);
        Assert.Single(GameObject.FindObjectsOfType<TimerSystem>());
        // 5 s in the other scene, 0.5 s in the new lobby and one step leave about 1794.5, so the
        // count went on between lobbies.
        Assert.InRange(Timer.timeRemaining, 1794f, 1795f);
        Assert.Equal(Label(Timer.timeRemaining), LobbyHost.Lobby.fortuneWheelTimerText!.Text);
        Assert.False(LobbyHost.Lobby.buttonFortuenWheel!.Interactable);
    }

    /// <summary>
    /// The cast drops the fraction before dividing: 1794.4 becomes 1794, which is 29 minutes and 54
    /// seconds, "29:54".
    /// </summary>
    private static string Label(float seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"Come Back In: {(int)seconds / 60:D2}:{(int)seconds % 60:D2}");

    private static void Store(HeadlessHost host, string savedTime, float remaining)
    {
        host.Runtime.Prefs.SetString(TimerSystem.SavedTimeKey, savedTime);
        host.Runtime.Prefs.SetFloat(TimerSystem.TimeRemainingKey, remaining);
    }
}

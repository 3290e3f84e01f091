/*
 * Covers the time around the dependency check of FirebaseAnalyticsController: events logged before
 * a good answer are dropped, and later ones are written to a file as JSON lines. Each test boots
 * the controller through ServicesHost, steps the host until the answer is in, and then reads that
 * file, the log or the static instance. A different answer has to be set before the boot, because
 * the check starts in the first frame.
 */
using System.Text.Json;

using Engine.Core;
using Engine.Platform.Analytics;

namespace Game.Tests.CorvaneKit.Services;

public sealed class FirebaseAnalyticsControllerTests
{
    [Fact]
    public void An_event_before_the_ready_answer_is_dropped_and_the_same_call_after_it_is_sent()
    {
        using var host = ServicesHost.Boot(() => ServicesHost.Add<FirebaseAnalyticsController>("Analytics"));
        // One frame is enough for the instance to exist but not for the answer to arrive; the
        // second step below brings it.
        host.Step();
        var analytics = FirebaseAnalyticsController.Instance;
        Assert.NotNull(analytics);

        analytics.LogEvent("early_event", "Lobby", "1");
        host.Step();
        Assert.True(analytics.isFirebaseReady);
        Assert.NotNull(analytics.app);
        Assert.True(host.HasLog("<color=green>"));
        analytics.LogEvent("callbreak_game_scene", "Lobby", "500");

        var lines = File.ReadAllLines(AnalyticsPlatform.Current.FilePath);
        // A single line proves that the early event was not queued and sent once the controller
        // became ready.
        using var sent = JsonDocument.Parse(Assert.Single(lines));
        Assert.Equal("callbreak_game_scene", sent.RootElement.GetProperty("name").GetString());
        Assert.Equal("Lobby", sent.RootElement.GetProperty("parameter").GetString());
        Assert.Equal("500", sent.RootElement.GetProperty("value").GetString());
    }

    [Fact]
    public void A_failed_check_names_its_status_and_drops_events_for_the_whole_run()
    {
        using var host = ServicesHost.Boot(
            () => ServicesHost.Add<FirebaseAnalyticsController>("Analytics"),
            () => AnalyticsPlatform.Current.Answer = DependencyStatus.UnavailableMissing);
        host.RunFor(5f);

        FirebaseAnalyticsController.Instance!.LogEvent("lobby_play", "Lobby", "500"); // started in the first frame

        Assert.Contains(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("UnavailableMissing", StringComparison.Ordinal));
        // The file is not even created, so no event got through in the five seconds before the
        // call or by the call itself.
        Assert.False(File.Exists(AnalyticsPlatform.Current.FilePath));
    }

    [Fact]
    public void The_first_controller_stays_the_instance_across_scenes_and_a_later_copy_only_checks()
    {
        FirebaseAnalyticsController? later = null;
        using var host = ServicesHost.Boot(
            () => ServicesHost.Add<FirebaseAnalyticsController>("Analytics"),
            buildOther: () => later = ServicesHost.Add<FirebaseAnalyticsController>("Analytics"));
        host.Step(2);
        var first = FirebaseAnalyticsController.Instance;

        SceneManager.LoadScene(ServicesHost.OtherSceneName);
        host.Step(3);

        Assert.Same(first, FirebaseAnalyticsController.Instance);
        Assert.False(first!.IsDestroyed);
        Assert.NotNull(later);
        // The later copy runs its own check and becomes ready, yet the static instance still
        // points to the first controller.
        Assert.True(later.isFirebaseReady);
    }
}

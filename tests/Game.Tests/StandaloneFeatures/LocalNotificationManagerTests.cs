/*
 * Checks the reminder that is scheduled when the game goes to the background or quits, and
 * withdrawn when it returns. Tests initialise the manager, fetch the document through the hub,
 * then drive the engine's pause and quit signals and look at the scheduled list. Reminder data is
 * cached in the data folder, so one test starts a second host on the same folder without a
 * document.
 */
using Engine.Core;
using Engine.Platform.Http;
using Engine.Platform.Notifications;
using Engine.UI;

using Game.Tests.CorvaneKit;

using StandaloneFeatrues;

namespace Game.Tests.StandaloneFeatures;

public sealed class LocalNotificationManagerTests
{
    private const string Document = """{"notification_info": {"title": "We miss you", "message": "A table is waiting", "largeIcon": "icon_big", "fireTime": 6.5}}""";

    [Fact]
    public void Without_a_section_going_to_the_background_twice_sends_nothing()
    {
        using var host = HubHost.Start(new ScriptedHttpClient());
        var notifications = HubHost.Hub.NotificationManager!;
        notifications.Init();
        HubHost.Hub.InitializeData();
        host.Step(2);

        // The second round shows that coming back leaves nothing behind that a later pause would
        // send; the pending number is still -1 afterwards.
        for (var i = 0; i < 2; i++)
        {
            EngineRuntime.Require().SetPaused(true);
            EngineRuntime.Require().SetPaused(false);
        }

        Assert.False(notifications.sendNotification);
        Assert.Empty(LocalNotifications.Current.Scheduled);
        Assert.Equal(-1, notifications.m_LastPendingNotificationNum);
    }

    [Fact]
    public void A_section_schedules_one_reminder_in_the_background_cancels_it_on_return_and_is_cached_beside_the_others()
    {
        using var folder = new TempFolder();
        using (var host = HubHost.Start(new ScriptedHttpClient().Answer(HubHost.DocumentUrl, HttpResponse.Ok(Document)), folder.Path))
        {
            var notifications = HubHost.Hub.NotificationManager!;
            notifications.dataText = new GameObject("text", ui: true).AddComponent<Label>();
            // Init and the channel come before InitializeData, so the manager is ready when its
            // section is handed out.
            notifications.Init();
            notifications.RegisterNotificationChannel();
            HubHost.Hub.InitializeData();
            host.Step(2);

            EngineRuntime.Require().SetPaused(true);
            var sent = Assert.Single(LocalNotifications.Current.Scheduled);
            Assert.Equal(LocalNotificationManager.N_ENGAGE_ID, sent.ChannelId);
            Assert.Equal("We miss you", sent.Notification.Title);
            Assert.Equal("icon_big", sent.Notification.LargeIcon);
            Assert.Equal(LocalNotificationManager.IntentData, sent.Notification.IntentData);
            // The fire time counts in hours from the moment of the pause: 6.5 means six and a half
            // hours ahead. The one-second tolerance covers the time passing between scheduling and
            // this check.
            Assert.Equal(Time.Now.AddHours(6.5), sent.Notification.FireTime, TimeSpan.FromSeconds(1));
            Assert.Equal("Title :  We miss you\n Text: A table is waiting\n Icon : icon_big\n FireTime : 6.5 min", notifications.dataText.Text);
            Assert.Equal(Importance.High, Assert.Single(LocalNotifications.Current.Channels).Importance);

            // Returning to the foreground cancels the reminder, which empties the list again.
            EngineRuntime.Require().SetPaused(false);
            Assert.Empty(LocalNotifications.Current.Scheduled);
            Assert.Equal(Path.Combine(folder.Path, "tavrel" + LocalNotificationManager.CacheFileName), notifications.SessionDataLocation);
        }

        // A later run without a document works from the cache; quitting schedules the reminder again.
        using var later = HubHost.Start(new ScriptedHttpClient(), folder.Path);
        // The text label is left unset here, unlike in the first run, and the cached section alone
        // turns sendNotification on.
        var cached = HubHost.Hub.NotificationManager!;
        cached.Init();
        HubHost.Hub.InitializeData();
        later.Step(2);
        Assert.True(cached.sendNotification);

        EngineRuntime.Require().NotifyQuit();
        Assert.Equal("A table is waiting", Assert.Single(LocalNotifications.Current.Scheduled).Notification.Text);
    }

    /// <summary>
    /// Both values are valid JSON numbers, so the section itself is accepted and the refusal comes
    /// on pausing, with a log line. A time of -1 lies in the past, and 1e12 hours is beyond what a
    /// DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("1e12")]
    public void A_fire_time_out_of_range_is_not_scheduled(string fireTime)
    {
        var http = new ScriptedHttpClient().Answer(HubHost.DocumentUrl, HttpResponse.Ok($$$"""{"notification_info": {"title": "T", "fireTime": {{{fireTime}}}}}"""));
        using var host = HubHost.Start(http);
        var notifications = HubHost.Hub.NotificationManager!;
        notifications.Init();
        HubHost.Hub.InitializeData();
        host.Step(2);

        EngineRuntime.Require().SetPaused(true);

        Assert.Empty(LocalNotifications.Current.Scheduled);
        Assert.True(host.HasLog("is not sent"));
    }
}

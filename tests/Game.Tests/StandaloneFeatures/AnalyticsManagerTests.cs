/*
 * Checks how analytics turns the age of an install into a day milestone, and how the start event
 * uses the install time and milestone kept in the preferences. The first test calls the pure
 * mapping directly. The others start a hub host, put values into the preferences or let Init write
 * them, then read back the preferences and the log.
 */
using System.Globalization;

using Engine.Core;

using StandaloneFeatrues;

namespace Game.Tests.StandaloneFeatures;

public sealed class AnalyticsManagerTests
{
    /// <summary>
    /// The rows fit one window per day: day n runs from hour 24n - 16 to hour 24n + 7. Day 1 is
    /// thus 8 to 31, and day 14 is 320 to 343. Hours 176 and 319 lie in days 8 and 13, which give
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(-5, -1)]
    [InlineData(7, -1)]
    [InlineData(8, 1)]
    [InlineData(31, 1)]
    [InlineData(32, 2)]
    [InlineData(55, 2)]
    [InlineData(56, 3)]
    [InlineData(168, 7)]
    [InlineData(176, -1)]
    [InlineData(319, -1)]
    [InlineData(320, 14)]
    [InlineData(336, 14)]
    [InlineData(343, 14)]
    [InlineData(344, -1)]
    [InlineData(345, -1)]
    public void The_milestone_of_a_lifetime_in_hours(int hours, int milestone) =>
        Assert.Equal(milestone, AnalyticsManager.Milestone(hours));

    /// <summary>
    /// At 100 hours the milestone is 4, so a stored 0 becomes 4 while a stored 5 or 6 stays. At 200
    /// hours there is no milestone, and the stored 3 is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 1)]
    [InlineData(0, 100, 4)]
    [InlineData(5, 100, 5)]
    [InlineData(6, 100, 6)]
    [InlineData(3, 340, 14)]
    [InlineData(3, 200, 3)]
    public void The_start_event_stores_a_milestone_only_above_the_last_one(int stored, int hoursAgo, int expected)
    {
        using var host = HubHost.Start(new Engine.Platform.Http.ScriptedHttpClient());
        var prefs = EngineRuntime.Require().Prefs;
        var analytics = HubHost.Hub.AnalyticsManager!;
        // The extra minute puts the age just past the full hour, so the whole hours logged come
        // out as hoursAgo.
        prefs.SetString(analytics.INSTALL_TIME_KEY, Time.UtcNow.AddHours(-hoursAgo).AddMinutes(-1).ToString("o", CultureInfo.InvariantCulture));
        prefs.SetInt(AnalyticsManager.DAY_COUNT_EVENT_NAME, stored);

        analytics.SendStartEvent();

        Assert.True(host.HasLog("total lifetime in hours :: " + hoursAgo.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(expected, prefs.GetInt(AnalyticsManager.DAY_COUNT_EVENT_NAME));
        // The day event may appear in the log only when the stored milestone changed.
        Assert.Equal(expected != stored, host.HasLog("event_name :: d" + expected.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_install_time_is_stored_once_in_the_round_trip_form_and_a_text_that_is_not_one_stops_the_step()
    {
        using var host = HubHost.Start(new Engine.Platform.Http.ScriptedHttpClient());
        var prefs = EngineRuntime.Require().Prefs;
        var analytics = HubHost.Hub.AnalyticsManager!;

        analytics.Init();
        var stored = prefs.GetString(analytics.INSTALL_TIME_KEY);
        host.RunFor(1f);
        analytics.Init();

        Assert.Equal(1, host.Lines("new user detected"));
        Assert.Equal(stored, prefs.GetString(analytics.INSTALL_TIME_KEY));
        var parsed = DateTime.ParseExact(stored, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, parsed.Kind);

        // Init never parses here into a lifetime line either, since the final check searches the
        // log of the entire run.
        prefs.SetString(analytics.INSTALL_TIME_KEY, "yesterday, more or less");
        analytics.SendStartEvent();
        Assert.False(host.HasLog("total lifetime in hours"));
    }
}

using System.Globalization;

using Engine.Core;

namespace StandaloneFeatrues;

/// <summary>
/// The standalone features' analytics hooks, called by the kit's restart, the lobby's share button,
/// the rate-us prompt and the TV mode. None of them sends anything. It also keeps an install time
/// and a day-milestone count that nothing starts.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public const string DAY_COUNT_EVENT_NAME = "day_count_event_margin";

    /// <summary>Nothing turns it on.</summary>
    public static bool isFirebeseAnalyticsReady;

    /// <summary>Nothing turns it on.</summary>
    public static bool isFacebookAnalyticsReady;

    public string INSTALL_TIME_KEY = "app_install_time";

    /// <summary>
    /// The day milestone of a lifetime in whole hours: none (-1) below 8 h or above 344 h; else the
    /// days, rounded up once the day is more than 0.33 gone, counting only for 1 to 7 and 14.
    /// </summary>
    public static int Milestone(int hours)
    {
        if (hours < 8 || hours > 344)
        {
            return -1;
        }

        var x = hours / 24f;
        var d = (int)x;
        var m = x - d > 0.33f ? d + 1 : d;
        return m is >= 1 and <= 7 or 14 ? m : -1;
    }

#pragma warning disable CA1822, IDE0060 // instance hooks with the callers' arguments, by design empty
    public void LogEvents(string _eventName, string _counter, int _increment, string _kingdom, string _phylum, string _classs, string _family, string _genus, bool _dispatchImmediate)
    {
    }

    public void LogEvent(string _eventName)
    {
    }

    public void LogEvent(string _eventName, string _paramName, int _paramValue)
    {
        if (isFacebookAnalyticsReady)
        {
            // Built and dropped: no analytics service takes it.
            _ = new Dictionary<string, object> { [_paramName] = _paramValue };
        }
    }

    public void FirebeseAnalyticsInit()
    {
    }

    public void FacebookAnalyticsInit()
    {
    }

    public void EventTestButton()
    {
    }
#pragma warning restore CA1822, IDE0060

    /// <summary>Stores the install time on the first set-up, then 3 s later runs the (empty) analytics set-up.</summary>
    public void Init()
    {
        var prefs = EngineRuntime.Require().Prefs;
        if (!prefs.HasKey(INSTALL_TIME_KEY))
        {
            Log.Info("new user detected");
            prefs.SetString(INSTALL_TIME_KEY, Time.UtcNow.ToString("o", CultureInfo.InvariantCulture));
        }

        Invoke(FirebeseAnalyticsInit, 3f);
    }

    /// <summary>The day-milestone step: stores a milestone higher than the last one; nothing is sent.</summary>
    public void SendStartEvent()
    {
        var prefs = EngineRuntime.Require().Prefs;
        if (!DateTime.TryParse(prefs.GetString(INSTALL_TIME_KEY), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var installed))
        {
            return;
        }

        var hours = (int)(Time.UtcNow - installed.ToUniversalTime()).TotalHours;
        Log.Info("total lifetime in hours :: " + hours.ToString(CultureInfo.InvariantCulture));
        var last = prefs.GetInt(DAY_COUNT_EVENT_NAME, 0);
        var milestone = Milestone(hours);
        if (milestone >= 1 && milestone > last)
        {
            Log.Info("event_name :: d" + milestone.ToString(CultureInfo.InvariantCulture));
            prefs.SetInt(DAY_COUNT_EVENT_NAME, milestone);
        }
    }
}

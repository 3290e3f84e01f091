using Engine.Core;

namespace StandaloneFeatrues;

/// <summary>The standalone features' analytics hooks. None of them sends anything.</summary>
public sealed class AnalyticsManager : Component
{
#pragma warning disable CA1822, IDE0060 // instance hooks with the callers' arguments, by design empty
    public void LogEvents(string _eventName, string _counter, int _increment, string _kingdom, string _phylum, string _classs, string _family, string _genus, bool _dispatchImmediate)
    {
    }

    public void LogEvent(string _eventName)
    {
    }

    public void LogEvent(string _eventName, string _paramName, int _paramValue)
    {
    }
#pragma warning restore CA1822, IDE0060
}

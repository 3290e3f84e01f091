using System.Diagnostics.Tracing;
using System.Globalization;

namespace Game.Bench;

/// <summary>
/// Where a table's bytes go: plays bot-only matches of one game on a warm host and prints the bytes per
/// match and the frames each took, then the allocated types by the runtime's allocation samples (one each 100 KB or so, so a
/// type's share is rough below a few percent).
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, long> _byType = new(StringComparer.Ordinal);
    private volatile bool _on;

    public static void Run(string game, int matches)
    {
        using var sampler = new AllocationSampler();
        using var matchesOf = TableMatches.Of(game);
        matchesOf.PlayNext(); // what the first match makes once
        sampler._on = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var frames = new int[matches];
        for (var i = 0; i < matches; i++)
        {
            frames[i] = matchesOf.PlayNext();
        }

        var perMatch = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)matches;
        sampler._on = false;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{game}: {perMatch / 1048576.0:F3} MB per match over {matches} matches"));

        // The same seed plays the same matches: a change that keeps the rules keeps these.
        Console.WriteLine("frames per match: " + string.Join(' ', frames));
        lock (sampler._byType)
        {
            foreach (var (type, bytes) in sampler._byType.OrderByDescending(p => p.Value).Take(30))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)matches / 1048576.0,8:F3} MB  {type}"));
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        ArgumentNullException.ThrowIfNull(eventSource);
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x1); // GC, with the allocation samples
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_on || eventData.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) ||
            eventData.Payload is not { } payload || eventData.PayloadNames is not { } names)
        {
            return;
        }

        var type = names.IndexOf("TypeName") is var t and >= 0 ? payload[t] as string ?? "?" : "?";
        var bytes = names.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(payload[a], CultureInfo.InvariantCulture) : 100_000;
        lock (_byType)
        {
            _byType[type] = _byType.GetValueOrDefault(type) + bytes;
        }
    }
}

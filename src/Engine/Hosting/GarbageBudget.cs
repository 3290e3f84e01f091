namespace Engine.Hosting;

/// <summary>
/// Collects the youngest generation between frames once the process has allocated
/// <see cref="Bytes"/> since the last collection. Left to itself the runtime sizes that budget from the
/// processor's cache, tens of megabytes on a large machine, and a window that allocates little
/// but steadily (a scene change, text laid out) holds all of it as garbage at its peak; a young
/// collection of a heap this small takes well under a millisecond.
/// </summary>
internal sealed class GarbageBudget
{
    private long _since;
    private int _collections = -1;

    public GarbageBudget(long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bytes, 1);
        Bytes = bytes;
    }

    public long Bytes { get; }

    /// <summary>Called between frames; true when it collected.</summary>
    public bool Tick()
    {
        var allocated = GC.GetTotalAllocatedBytes(precise: false);
        var collections = GC.CollectionCount(0);
        if (collections != _collections)
        {
            // The runtime collected by itself (or this is the first call): the budget starts again.
            _collections = collections;
            _since = allocated;
            return false;
        }

        if (allocated - _since < Bytes)
        {
            return false;
        }

        GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
        _collections = GC.CollectionCount(0);
        _since = GC.GetTotalAllocatedBytes(precise: false);
        return true;
    }
}

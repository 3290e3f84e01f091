using Engine.Core;

namespace MARVIX.Core;

/// <summary>
/// The static instance of a manager, good only for the engine run that set it: a host that stops
/// without tearing its objects down leaves nothing stale for the next run to find.
/// </summary>
internal sealed class RunInstance<T>
    where T : Component
{
    private T? _value;
    private EngineRuntime? _runtime;

    /// <summary>The live instance of this run, or null.</summary>
    public T? Value => _value is { IsDestroyed: false } v && ReferenceEquals(_runtime, EngineRuntime.Current) ? v : null;

    /// <summary>
    /// Makes <paramref name="self"/> the instance and keeps it across scene loads, unless a live one
    /// exists: then this copy's object is destroyed and false returned.
    /// </summary>
    public bool Claim(T self)
    {
        var live = Value;
        if (!SingleInstance.Claim(self, ref live))
        {
            return false;
        }

        Set(self);
        return true;
    }

    /// <summary>Makes <paramref name="self"/> the instance when there is no live one; a later copy stays as it is.</summary>
    public bool TrySet(T? self)
    {
        if (Value != null || self == null)
        {
            return false;
        }

        Set(self);
        return true;
    }

    /// <summary>Clears the instance when it is <paramref name="self"/>; true when it was.</summary>
    public bool Release(T self)
    {
        if (!ReferenceEquals(_value, self))
        {
            return false;
        }

        _value = null;
        return true;
    }

    private void Set(T self)
    {
        _value = self;
        _runtime = EngineRuntime.Current;
    }
}

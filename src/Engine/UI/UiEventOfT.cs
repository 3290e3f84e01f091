using System.Buffers;

using Engine.Core;

namespace Engine.UI;

/// <summary>A list of listeners taking one value (a slider's value, a field's text).</summary>
public sealed class UiEvent<T> : IFreshOnClone
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    /// <summary>A copy of its object starts with no listeners: these belong to the template.</summary>
    object IFreshOnClone.FreshCopy() => new UiEvent<T>();

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last registration of this listener.</summary>
    public void RemoveListener(Action<T> listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            _listeners.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var count = _listeners.Count;
        if (count == 0)
        {
            return;
        }

        // A snapshot, so that listeners added or removed by a call count from the next; pooled, as a drag raises one every frame.
        var snapshot = ArrayPool<Action<T>>.Shared.Rent(count);
        _listeners.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i](value);
            }
        }
        finally
        {
            ArrayPool<Action<T>>.Shared.Return(snapshot, clearArray: true);
        }
    }
}

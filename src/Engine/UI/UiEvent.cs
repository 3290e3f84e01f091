using System.Buffers;

using Engine.Core;

namespace Engine.UI;

/// <summary>A list of parameterless listeners (a button's click). Listeners added during a call wait for the next one.</summary>
public sealed class UiEvent : IFreshOnClone
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    /// <summary>A copy of its object starts with no listeners: these belong to the template.</summary>
    object IFreshOnClone.FreshCopy() => new UiEvent();

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last registration of this listener.</summary>
    public void RemoveListener(Action listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            _listeners.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var count = _listeners.Count;
        if (count == 0)
        {
            return;
        }

        // A snapshot, so that listeners added or removed by a call count from the next; pooled, as a drag raises one every frame.
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        _listeners.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i]();
            }
        }
        finally
        {
            ArrayPool<Action>.Shared.Return(snapshot, clearArray: true);
        }
    }
}

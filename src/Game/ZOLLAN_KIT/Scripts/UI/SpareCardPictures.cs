using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// Card pictures taken off a table, kept for the run: inactive under one object that outlives scene
/// loads, so the next deal, or the next table after a reload, dresses them instead of copying the
/// template again (a copy is some thirty objects, and every deal needs a deck of them).
/// </summary>
public sealed class SpareCardPictures
{
    private readonly Stack<CardVisual> _spare = new();
    private GameObject? _holder;

    /// <summary>The run's spare pictures.</summary>
    public static SpareCardPictures ForRun => Instances.PerRun(static () => new SpareCardPictures());

    public int Count => _spare.Count;

    /// <summary>Parks an inactive picture until a builder asks for one.</summary>
    public void Put(CardVisual visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        if (_holder is null || _holder.IsDestroyed)
        {
            _holder = new GameObject("Spare card pictures", ui: true);
            _holder.SetActive(false);
            GameObject.DontDestroyOnLoad(_holder);
        }

        visual.Transform.SetParent(_holder.Transform, worldPositionStays: false);
        _spare.Push(visual);
    }

    /// <summary>A parked picture still alive, or null.</summary>
    public CardVisual? Take()
    {
        while (_spare.Count > 0)
        {
            var visual = _spare.Pop();
            if (!visual.IsDestroyed)
            {
                return visual;
            }
        }

        return null;
    }
}

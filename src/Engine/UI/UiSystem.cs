using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lays the screens out once a frame, after the late updates and before drawing: the deepest objects
/// first, so that a group sees its children's final sizes; on each object the fitter sizes it, then
/// its group places the children.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly List<Component> _items = new();
    private readonly List<(int Depth, int Order, Component Item)> _sorted = new();

    private UiSystem()
    {
    }

    public FramePhase Phase => FramePhase.AfterLateUpdate;

    public int Order => 0;

    public static UiSystem For(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetOrAddSystem(static _ => new UiSystem());
    }

    public void Tick(EngineRuntime runtime) => Rebuild();

    /// <summary>Runs every fitter and layout group now.</summary>
    public void Rebuild()
    {
        if (_items.Count == 0)
        {
            return;
        }

        _sorted.Clear();
        for (var i = 0; i < _items.Count; i++)
        {
            var c = _items[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            var depth = 0;
            for (var t = c.Transform.Parent; t != null; t = t.Parent)
            {
                depth++;
            }

            // Fitters before groups on one object.
            _sorted.Add((depth, c is ContentSizeFitter ? 0 : 1, c));
        }

        _sorted.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order));
        foreach (var (_, _, item) in _sorted)
        {
            switch (item)
            {
                case ContentSizeFitter f:
                    f.Fit();
                    break;
                case LayoutGroup g:
                    g.SetLayout();
                    break;
            }
        }

        _sorted.Clear();
    }

    internal void Register(Component c)
    {
        if (!_items.Contains(c))
        {
            _items.Add(c);
        }
    }

    internal void Unregister(Component c) => _items.Remove(c);
}

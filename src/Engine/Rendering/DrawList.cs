using System.Numerics;

using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The graphics of the loaded scenes (then the kept objects) in draw order: canvas layers by
/// sorting order, hierarchy order within a layer. Walk it backwards for topmost-first hit tests.
/// </summary>
public sealed class DrawList
{
    private static readonly Comparison<DrawEntry> ByLayerThenHierarchy = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Watched> _watched = new();
    private DrawEntry[] _entries = new DrawEntry[256];
    private int _count;
    private bool _mixedOrders;
    private int _builtAt = -1;
    private bool _hasCaches;

    /// <summary>Counts the builds: a <see cref="DrawCache"/>'s range holds for the build it was found in.</summary>
    internal int Builds { get; private set; }

    public int Count => _count;

    public ref readonly DrawEntry this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
            return ref _entries[index];
        }
    }

    public ReadOnlySpan<DrawEntry> Entries => _entries.AsSpan(0, _count);

    /// <summary>
    /// Rebuilds the list when the tree changed or a layer, group or clip region it read changed its
    /// values since; true when it did. A still table costs a look at those few components.
    /// </summary>
    public bool Refresh(SceneCollection scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        if (_builtAt == scenes.TreeVersion && !WatchedChanged())
        {
            return false;
        }

        Rebuild(scenes);
        return true;
    }

    /// <summary>Walks the scenes again (active objects, enabled graphics); allocates only to grow.</summary>
    public void Rebuild(SceneCollection scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        Array.Clear(_entries, 0, _count);
        _count = 0;
        _mixedOrders = false;
        _hasCaches = false;
        _watched.Clear();
        _builtAt = scenes.TreeVersion;
        Builds++;
        var loaded = scenes.Loaded;
        for (var i = 0; i < loaded.Count; i++)
        {
            VisitRoots(loaded[i].Roots);
        }

        VisitRoots(scenes.KeptScene.Roots);
        if (_mixedOrders)
        {
            _entries.AsSpan(0, _count).Sort(ByLayerThenHierarchy);
            if (_hasCaches)
            {
                FindCachesAgain();
            }
        }
    }

    /// <summary>After a sort, where each cache's entry went; its subtree's entries follow it still (one layer, consecutive in hierarchy order).</summary>
    private void FindCachesAgain()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Graphic is DrawCache cache && cache.Build == Builds)
            {
                cache.First = i;
            }
        }
    }

    /// <summary>The topmost graphic that takes a pointer hit at a world point, or null.</summary>
    public Graphic? FindTopmost(Vector2 world)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (Hits(_entries[i], world))
            {
                return _entries[i].Graphic;
            }
        }

        return null;
    }

    /// <summary>Every graphic that takes a pointer hit at a world point, topmost first.</summary>
    public void RaycastAll(Vector2 world, List<DrawEntry> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        for (var i = _count - 1; i >= 0; i--)
        {
            if (Hits(_entries[i], world))
            {
                results.Add(_entries[i]);
            }
        }
    }

    private static bool Hits(in DrawEntry e, Vector2 world) =>
        e.BlocksRaycasts && e.Graphic.RaycastTarget && e.Graphic.IsActiveAndEnabled
        && (!e.Clipped || e.ClipRect.Contains(world)) && e.Graphic.ContainsWorldPoint(world);

    private void VisitRoots(List<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], new Inherited(0, false, 1f, true, true, false, default, false));
        }
    }

    private void Visit(GameObject go, Inherited s)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            if (c is Canvas or IGraphicGroup or IClipRegion)
            {
                _watched.Add(Watched.Of(c));
            }

            if (c is Canvas canvas && (!s.InCanvas || canvas.OverrideSorting))
            {
                s = s with { Order = canvas.SortingOrder, InCanvas = true };
            }

            if (c is IGraphicGroup group)
            {
                s = group.IgnoreParentGroups
                    ? s with { Alpha = group.GroupAlpha, Blocks = group.BlocksRaycasts, Interactable = group.Interactable }
                    : s with { Alpha = s.Alpha * group.GroupAlpha, Blocks = s.Blocks && group.BlocksRaycasts, Interactable = s.Interactable && group.Interactable };
            }

            if (c is IClipRegion clip)
            {
                var box = WorldBounds(clip.ClipRect, go.Transform.LocalToWorld);
                s = s with { Clipped = true, Clip = s.Clipped ? Intersect(s.Clip, box) : box };
            }
        }

        // A cache's entry comes first, then its object's own graphics and its subtree's.
        var cache = s.InCache ? null : CacheOf(components);
        var first = _count;
        if (cache != null)
        {
            Add(Entry(cache, s));
            s = s with { InCache = true };
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.Enabled && !g.IsDestroyed && g != cache)
            {
                Add(Entry(g, s));
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].GameObject, s);
        }

        if (cache != null)
        {
            EndCache(cache, first);
        }
    }

    private DrawEntry Entry(Graphic g, in Inherited s) =>
        new(g, Math.Clamp(s.Alpha, 0f, 1f), s.Order, s.Clipped, s.Clip, s.Blocks, s.Interactable, _count);

    private static DrawCache? CacheOf(List<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is DrawCache { Enabled: true, IsDestroyed: false } cache)
            {
                return cache;
            }
        }

        return null;
    }

    /// <summary>The cache's range: one run only when its whole subtree draws in its layer (a popup inside it sorted elsewhere breaks it).</summary>
    private void EndCache(DrawCache cache, int first)
    {
        _hasCaches = true;
        var order = _entries[first].SortingOrder;
        var oneLayer = true;
        for (var i = first + 1; i < _count && oneLayer; i++)
        {
            oneLayer = _entries[i].SortingOrder == order;
        }

        cache.Build = Builds;
        cache.First = first;
        cache.Count = oneLayer ? _count - first - 1 : -1;
    }

    private void Add(in DrawEntry e)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        if (_count > 0 && e.SortingOrder != _entries[0].SortingOrder)
        {
            _mixedOrders = true;
        }

        _entries[_count++] = e;
    }

    internal static Rect WorldBounds(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        var x0 = Math.Max(a.XMin, b.XMin);
        var y0 = Math.Max(a.YMin, b.YMin);
        var x1 = Math.Min(a.XMax, b.XMax);
        var y1 = Math.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }

    private bool WatchedChanged()
    {
        for (var i = 0; i < _watched.Count; i++)
        {
            var w = _watched[i];
            if (w.Source.IsDestroyed || Watched.Of(w.Source) != w)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The values a layer, group or clip region gave the last build.</summary>
    private readonly record struct Watched(Component Source, int Order, bool Override, float Alpha, bool Blocks, bool Interactable, bool Ignore, Rect Clip)
    {
        public static Watched Of(Component c)
        {
            var w = new Watched(c, 0, false, 1f, true, true, false, default);
            if (c is Canvas canvas)
            {
                w = w with { Order = canvas.SortingOrder, Override = canvas.OverrideSorting };
            }

            if (c is IGraphicGroup g)
            {
                w = w with { Alpha = g.GroupAlpha, Blocks = g.BlocksRaycasts, Interactable = g.Interactable, Ignore = g.IgnoreParentGroups };
            }

            if (c is IClipRegion clip)
            {
                w = w with { Clip = WorldBounds(clip.ClipRect, c.Transform.LocalToWorld) };
            }

            return w;
        }
    }

    /// <summary>What a subtree inherits from its ancestors.</summary>
    private readonly record struct Inherited(int Order, bool InCanvas, float Alpha, bool Blocks, bool Interactable, bool Clipped, Rect Clip, bool InCache);
}

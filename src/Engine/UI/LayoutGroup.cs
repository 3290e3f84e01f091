using System.Numerics;

using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places its active children (at their own sizes) inside its rectangle, once a frame before drawing.
/// <see cref="ChildAlignment"/> places the block of children in the free space (see <see cref="Align"/>).
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }

    public Vector2 ChildAlignment { get; set; } = Align.UpperLeft;

    /// <summary>The size that holds every child with the padding and spacing.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Places the children now.</summary>
    public abstract void SetLayout();

    protected internal override void OnEnable() => UiSystem.For(GameObject.Runtime).Register(this);

    protected internal override void OnDisable() => UiSystem.For(GameObject.Runtime).Unregister(this);

    /// <summary>The active children that take part, in order. One list, refilled by each call, so that laying out every frame allocates nothing.</summary>
    protected List<RectTransform> Children()
    {
        _children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform rt && rt.GameObject.ActiveInHierarchy && !rt.GameObject.IsDestroyed)
            {
                _children.Add(rt);
            }
        }

        return _children;
    }

    /// <summary>The rectangle inside the padding, in local space.</summary>
    protected Rect Inner()
    {
        var r = RectTransform?.Rect ?? default;
        return new Rect(r.X + Padding.Left, r.Y + Padding.Bottom, r.Width - Padding.Horizontal, r.Height - Padding.Vertical);
    }

    /// <summary>Puts a child's rectangle with its bottom-left corner at a local point.</summary>
    protected static void Place(RectTransform child, Vector2 bottomLeft)
    {
        var size = child.Size;
        var pivot = bottomLeft + (child.Pivot * size);
        child.LocalPosition = new Vector3(pivot, child.LocalPosition.Z);
    }
}

using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A transform laid out as a rectangle in its parent's rectangle: anchors and pivot are fractions
/// (0,0 bottom-left, 1,1 top-right), sizes are in canvas units.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private float _z;

    internal RectTransform(GameObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            LayoutChanged();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            LayoutChanged();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            LayoutChanged();
        }
    }

    /// <summary>Size minus the part the anchors already stretch over.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            LayoutChanged();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            MarkDirty();
        }
    }

    /// <summary>The size in canvas units.</summary>
    public Vector2 Size
    {
        get => _sizeDelta + (ParentRect?.Size ?? Vector2.Zero) * (_anchorMax - _anchorMin);
        set => SizeDelta = value - (ParentRect?.Size ?? Vector2.Zero) * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle in its own local space (pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var o = LocalOffset;
            return new Vector3(o.X, o.Y, _z);
        }
        set
        {
            _z = value.Z;
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            base.LocalPosition = value;
        }
    }

    /// <summary>Stretches over the whole parent.</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        LayoutChanged();
    }

    /// <summary>Sets anchors and pivot together, the usual way to pin a rectangle to a side or corner.</summary>
    public void SetAnchors(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        LayoutChanged();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>True when a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = InverseTransformPoint(world);
        return Rect.Contains(local);
    }

    protected override Vector2 LocalOffset => AnchorReference() + _anchoredPosition;

    protected override void OnParentChanged() => LayoutChanged();

    private RectTransform? ParentRect => Parent as RectTransform;

    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } p)
        {
            return Vector2.Zero;
        }

        var pr = p.Rect;
        var anchor = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return new Vector2(pr.XMin + pr.Width * anchor.X, pr.YMin + pr.Height * anchor.Y);
    }

    private void LayoutChanged()
    {
        MarkDirty();
        // Stretched children depend on this size.
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
            {
                child.LayoutChanged();
            }
        }
    }
}

using System.Numerics;

using Engine.Core;

namespace Engine.UI;

/// <summary>Children one after another along an axis: a row left to right, or a column top to bottom.</summary>
public abstract class StackLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>True: a column; false: a row.</summary>
    protected abstract bool Vertical { get; }

    public override Vector2 PreferredSize => Block(Children()) + new Vector2(Padding.Horizontal, Padding.Vertical);

    public override void SetLayout()
    {
        var children = Children();
        var inner = Inner();
        var block = Block(children);
        if (Vertical)
        {
            var top = inner.YMax - ((inner.Height - block.Y) * (1f - ChildAlignment.Y));
            foreach (var c in children)
            {
                var size = c.Size;
                top -= size.Y;
                Place(c, new Vector2(inner.X + ((inner.Width - size.X) * ChildAlignment.X), top));
                top -= Spacing;
            }
        }
        else
        {
            var x = inner.X + ((inner.Width - block.X) * ChildAlignment.X);
            foreach (var c in children)
            {
                var size = c.Size;
                Place(c, new Vector2(x, inner.Y + ((inner.Height - size.Y) * ChildAlignment.Y)));
                x += size.X + Spacing;
            }
        }
    }

    /// <summary>The size of the children with the spacing between them, without the padding.</summary>
    private Vector2 Block(List<RectTransform> children)
    {
        var along = 0f;
        var across = 0f;
        foreach (var c in children)
        {
            along += Along(c.Size);
            across = Math.Max(across, Across(c.Size));
        }

        along += Spacing * Math.Max(0, children.Count - 1);
        return Vertical ? new Vector2(across, along) : new Vector2(along, across);
    }

    private float Along(Vector2 v) => Vertical ? v.Y : v.X;

    private float Across(Vector2 v) => Vertical ? v.X : v.Y;
}

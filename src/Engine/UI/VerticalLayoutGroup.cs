using System.Numerics;

namespace Engine.UI;

/// <summary>Children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public override Vector2 PreferredSize
    {
        get
        {
            var children = Children();
            var w = 0f;
            var h = 0f;
            foreach (var c in children)
            {
                w = Math.Max(w, c.Size.X);
                h += c.Size.Y;
            }

            h += Spacing * Math.Max(0, children.Count - 1);
            return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
        }
    }

    public override void SetLayout()
    {
        var children = Children();
        var inner = Inner();
        var total = PreferredSize.Y - Padding.Vertical;
        var top = inner.YMax - ((inner.Height - total) * (1f - ChildAlignment.Y));
        foreach (var c in children)
        {
            var size = c.Size;
            top -= size.Y;
            Place(c, new Vector2(inner.X + ((inner.Width - size.X) * ChildAlignment.X), top));
            top -= Spacing;
        }
    }
}

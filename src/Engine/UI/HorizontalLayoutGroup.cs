using System.Numerics;

namespace Engine.UI;

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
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
                w += c.Size.X;
                h = Math.Max(h, c.Size.Y);
            }

            w += Spacing * Math.Max(0, children.Count - 1);
            return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
        }
    }

    public override void SetLayout()
    {
        var children = Children();
        var inner = Inner();
        var total = PreferredSize.X - Padding.Horizontal;
        var x = inner.X + ((inner.Width - total) * ChildAlignment.X);
        foreach (var c in children)
        {
            var size = c.Size;
            Place(c, new Vector2(x, inner.Y + ((inner.Height - size.Y) * ChildAlignment.Y)));
            x += size.X + Spacing;
        }
    }
}

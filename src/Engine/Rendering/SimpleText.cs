using System.Numerics;

using Engine.Core;

namespace Engine.Rendering;

/// <summary>A line or a few lines of text aligned in the object's rectangle: labels and placeholders.</summary>
public sealed class SimpleText : Graphic
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Em size in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public FontStyle Style { get; set; }

    /// <summary>A face other than the shipped ones; null uses <see cref="Style"/>.</summary>
    public Font? Font { get; set; }

    /// <summary>x 0 left, 0.5 centre, 1 right; y 0 bottom, 0.5 middle, 1 top.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f, 0.5f);

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        if (Text.Length == 0)
        {
            return;
        }

        g.DrawText(Text, Font ?? g.Fonts.Get(Style), FontSize, LocalRect, Alignment, Color, Transform.LocalToWorld);
    }
}

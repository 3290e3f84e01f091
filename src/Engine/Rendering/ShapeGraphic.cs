using Engine.Core;

namespace Engine.Rendering;

/// <summary>A filled rectangle, optionally with round corners and an outline: panels and placeholders.</summary>
public sealed class ShapeGraphic : Graphic
{
    public float CornerRadius { get; set; }

    /// <summary>0: no outline.</summary>
    public float OutlineThickness { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public bool Filled { get; set; } = true;

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var rect = LocalRect;
        var m = Transform.LocalToWorld;
        if (Filled)
        {
            g.FillRoundedRect(rect, CornerRadius, Color, m);
        }

        if (OutlineThickness > 0f)
        {
            g.StrokeRoundedRect(rect, CornerRadius, OutlineThickness, OutlineColor, m);
        }
    }
}

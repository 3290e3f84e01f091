using Engine.Core;
using Engine.Rendering;

namespace ZOLLAN_KIT;

/// <summary>A card-shaped rounded rectangle (the face's paper, the disabled overlay); nothing while turned edge-on.</summary>
public sealed class CardPanel : Graphic
{
    public float CornerRadius { get; set; } = CardArt.CornerRadius;

    /// <summary>0: no outline.</summary>
    public float OutlineThickness { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var m = Transform.LocalToWorld;
        if (MathF.Abs(m.GetDeterminant()) < 1e-6f)
        {
            return;
        }

        g.FillRoundedRect(LocalRect, CornerRadius, Color, m);
        if (OutlineThickness > 0f)
        {
            g.StrokeRoundedRect(LocalRect, CornerRadius, OutlineThickness, OutlineColor, m);
        }
    }
}

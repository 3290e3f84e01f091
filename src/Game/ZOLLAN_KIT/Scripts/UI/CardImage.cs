using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace ZOLLAN_KIT;

/// <summary>One picture of a card (icon, pip, face picture, back), drawn from a cached texture into its rectangle.</summary>
public sealed class CardImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Fits the texture inside the rectangle keeping its proportions.</summary>
    public bool PreserveAspect { get; set; } = true;

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        if (Texture is not { } texture)
        {
            return;
        }

        // A side turned edge-on during a flip has no area.
        var m = Transform.LocalToWorld;
        if (MathF.Abs(m.GetDeterminant()) < 1e-6f)
        {
            return;
        }

        g.DrawTexture(texture, Fit(LocalRect, texture), Color, m);
    }

    private Rect Fit(Rect rect, Texture texture)
    {
        if (!PreserveAspect || texture.Width <= 0 || texture.Height <= 0)
        {
            return rect;
        }

        var scale = Math.Min(rect.Width / texture.Width, rect.Height / texture.Height);
        var size = new Vector2(texture.Width * scale, texture.Height * scale);
        return new Rect(rect.Center.X - (size.X / 2f), rect.Center.Y - (size.Y / 2f), size.X, size.Y);
    }
}

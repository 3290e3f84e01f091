/*
 * Paints each switch picture in code as a coloured disc with a light glyph on top. Sound and
 * Vibration pass the on or off state to Speaker or Phone, which call Disc first and then add the
 * marks for that state. The order matters, since later shapes cover earlier ones.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>The round switch pictures of the settings panel, drawn once: sound and vibration, each on and off.</summary>
public static class PanelIcons
{
    /// <summary>
    /// Disc scales with this, but the glyph coordinates are literals laid out around the centre
    /// (48, 48), so a new size means moving them too.
    /// </summary>
    public const int Size = 96;

    private static readonly Color OnFill = Color.FromHex("#2F9E6E");
    private static readonly Color OffFill = Color.FromHex("#4A5568");
    private static readonly Color Glyph = Color.FromHex("#F2F4F7");
    private static readonly Color Slash = Color.FromHex("#E5534B");

    /// <summary>[0] sound on, [1] sound off.</summary>
    public static Sprite?[] Sound() => [Sprite.Draw("panel.sound.on", Size, Size, g => Speaker(g, true)), Sprite.Draw("panel.sound.off", Size, Size, g => Speaker(g, false))];

    /// <summary>[0] vibration on, [1] vibration off.</summary>
    public static Sprite?[] Vibration() => [Sprite.Draw("panel.vibration.on", Size, Size, g => Phone(g, true)), Sprite.Draw("panel.vibration.off", Size, Size, g => Phone(g, false))];

    private static void Disc(IGraphics g, bool on)
    {
        var m = Matrix3x2.Identity;
        var c = new Vector2(Size / 2f, Size / 2f);
        // With Size 96 the radius is 46, which leaves 2 units free at the canvas edge.
        g.FillCircle(c, (Size / 2f) - 2f, on ? OnFill : OffFill, m);
        g.StrokeCircle(c, (Size / 2f) - 3f, 3f, new Color(1f, 1f, 1f, 0.25f), m);
    }

    private static void Speaker(IGraphics g, bool on)
    {
        var m = Matrix3x2.Identity;
        Disc(g, on);
        g.FillRoundedRect(new Rect(22f, 38f, 14f, 20f), 3f, Glyph, m);
        // The cone starts at x 34, inside the box that ends at 36, so no gap shows between them.
        g.FillConvexPolygon([new Vector2(34f, 38f), new Vector2(34f, 58f), new Vector2(52f, 72f), new Vector2(52f, 24f)], Glyph, m);
        if (on)
        {
            var c = new Vector2(50f, 48f);
            g.FillArc(c, 11f, 15f, -45f, 90f, Glyph, m);
            g.FillArc(c, 20f, 24f, -50f, 100f, Glyph, m);
        }
        else
        {
            g.DrawLine(new Vector2(60f, 38f), new Vector2(78f, 58f), 5f, Slash, m);
            g.DrawLine(new Vector2(60f, 58f), new Vector2(78f, 38f), 5f, Slash, m);
        }
    }

    private static void Phone(IGraphics g, bool on)
    {
        var m = Matrix3x2.Identity;
        Disc(g, on);
        var body = new Rect(35f, 22f, 26f, 52f);
        g.FillRoundedRect(body, 6f, Glyph, m);
        // Screen and dot take the disc's own fill, so they look cut out of the body; they must
        // follow the same on/off choice as Disc.
        g.FillRoundedRect(new Rect(39f, 31f, 18f, 34f), 2f, on ? OnFill : OffFill, m);
        g.FillCircle(new Vector2(48f, 26.5f), 2f, on ? OnFill : OffFill, m);
        if (on)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Each zigzag starts 22 from the centre, at x 26 or 70, and bends outward by 5, to
                // 21 or 75.
                var x = 48f + (side * 22f);
                g.DrawLine(new Vector2(x, 34f), new Vector2(x + (side * 5f), 42f), 3.5f, Glyph, m);
                g.DrawLine(new Vector2(x + (side * 5f), 42f), new Vector2(x, 50f), 3.5f, Glyph, m);
                g.DrawLine(new Vector2(x, 50f), new Vector2(x + (side * 5f), 58f), 3.5f, Glyph, m);
            }
        }
        else
        {
            g.DrawLine(new Vector2(24f, 22f), new Vector2(72f, 74f), 5f, Slash, m);
        }
    }
}

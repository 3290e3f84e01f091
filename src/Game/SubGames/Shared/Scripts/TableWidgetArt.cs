/*
 * Draws the table widgets' pictures from circles, arcs, lines and convex polygons, in pixel
 * coordinates with y upwards. Each picture method hands Sprite.Draw a key, a size and a painting
 * callback, and later shapes cover earlier ones, so the order of calls inside a callback is the
 * stacking order. The star goes through StarShape and Polar, which work out its corners. Prepare
 * hands two of the textures to the current scene renderer ahead of use, so it needs that renderer
 * to be in place.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>The small pictures of the table widgets, drawn once in code: coin, star, dealer badge, glow and bid-button faces.</summary>
public static class TableWidgetArt
{
    public static readonly Color Gold = Color.FromHex("#F2B640");
    public static readonly Color GoldDeep = Color.FromHex("#B9801C");
    public static readonly Color GoldLight = Color.FromHex("#FFE08A");
    public static readonly Color Ink = Color.FromHex("#1A1E25");

    private static readonly Matrix3x2 M = Matrix3x2.Identity;

    /// <summary>Paints the seats' turn glow and dealer badge as the table is built: a deal shows them first mid-play.</summary>
    public static void Prepare()
    {
        SceneRenderer.Current.Textures.Prepare(Glow().Texture);
        SceneRenderer.Current.Textures.Prepare(DealerBadge().Texture);
    }

    public static Sprite Coin() => Sprite.Draw("widgets.coin", 32, 32, g =>
    {
        // The dark disc spans y 0 to 30 and the gold one 2.5 to 30.5, so the rim shows 2.5 thick
        // at the bottom and not at all at the top.
        g.FillCircle(new Vector2(16f, 15f), 15f, GoldDeep, M);
        g.FillCircle(new Vector2(16f, 16.5f), 14f, Gold, M);
        g.StrokeCircle(new Vector2(16f, 16.5f), 10f, 1.6f, GoldDeep, M);
        // The factors apply from left to right: turn the square onto its corner, stretch it, then
        // move it to the coin's centre. Its corners lie 5.66 out after the turn, so the diamond
        // reaches about 4.5 sideways and 6.2 up and down. Scaling first would give a tilted
        // rectangle instead.
        var diamond = Matrix3x2.CreateRotation(MathF.PI / 4f) * Matrix3x2.CreateScale(0.8f, 1.1f) * Matrix3x2.CreateTranslation(16f, 16.5f);
        g.FillRect(new Rect(-4f, -4f, 8f, 8f), GoldLight, diamond);
    });

    /// <summary>A five-pointed gold star with a darker rim.</summary>
    public static Sprite Star() => Sprite.Draw("widgets.star", 64, 64, g =>
    {
        StarShape(g, new Vector2(32f, 31f), 31f, 13.5f, GoldDeep);
        StarShape(g, new Vector2(32f, 32f), 26f, 11f, Gold);
        StarShape(g, new Vector2(30f, 36f), 10f, 4.5f, GoldLight);
    });

    public static Sprite DealerBadge() => Sprite.Draw("widgets.dealer", 40, 40, g =>
    {
        g.FillCircle(new Vector2(20f, 19f), 19f, new Color(0f, 0f, 0f, 0.35f), M);
        g.FillCircle(new Vector2(20f, 20f), 18f, Color.FromHex("#C62F3A"), M);
        g.FillCircle(new Vector2(20f, 20f), 14.5f, Color.White, M);
        var size = 20f;
        // The letter's width depends on the font, so it is measured and half of it taken off x to
        // centre the letter on the badge.
        var width = g.Fonts.Bold.Measure("D", size).X;
        g.DrawText("D", g.Fonts.Bold, size, new Vector2(20f - (width / 2f), 20f + (g.Fonts.Bold.LineHeight(size) / 2f) - 1f), Color.FromHex("#C62F3A"), M);
    });

    /// <summary>A soft round glow, brightest in the middle.</summary>
    public static Sprite Glow() => Sprite.Draw("widgets.glow", 128, 128, g =>
    {
        const int Rings = 24;
        for (var i = 0; i < Rings; i++)
        {
            // Runs from exactly 0 to 1, hence Rings - 1. The radius shrinks from 64 to 28.8 while
            // the alpha grows from 0.05 to 0.10. The discs overlap, so the middle gathers all 24
            // layers and the outer edge only the first.
            var t = i / (float)(Rings - 1);
            g.FillCircle(new Vector2(64f, 64f), 64f * (1f - (t * 0.55f)), Color.White.WithAlpha(0.05f + (t * 0.05f)), M);
        }
    });

    /// <summary>A round bid-button face: plain, selected or safe.</summary>
    public static Sprite BidFace(string kind, Color fill, Color rim) => Sprite.Draw("widgets.bid." + kind, 64, 64, g =>
    {
        // Only the kind goes into the key, not the colours, so each pair of fill and rim needs a
        // kind of its own.
        g.FillCircle(new Vector2(32f, 30f), 30f, new Color(0f, 0f, 0f, 0.35f), M);
        g.FillCircle(new Vector2(32f, 32f), 30f, rim, M);
        g.FillCircle(new Vector2(32f, 32f), 26.5f, fill, M);
        g.FillArc(new Vector2(32f, 32f), 18f, 25f, 30f, 120f, Color.White.WithAlpha(0.12f), M);
    });

    /// <summary>A star from its five points and its inner pentagon, each convex.</summary>
    public static void StarShape(IGraphics g, Vector2 centre, float outer, float inner, Color color)
    {
        ArgumentNullException.ThrowIfNull(g);
        Span<Vector2> pentagon = stackalloc Vector2[5];
        Span<Vector2> point = stackalloc Vector2[3];
        for (var i = 0; i < 5; i++)
        {
            // The inner corners lie halfway between the tips, 36 degrees on from each: 126, 198,
            // 270, 342 and 414, which is 54.
            pentagon[i] = centre + Polar(inner, 90f + 36f + (i * 72f));
        }

        g.FillConvexPolygon(pentagon, color, M);
        for (var i = 0; i < 5; i++)
        {
            point[0] = centre + Polar(outer, 90f + (i * 72f));
            point[1] = pentagon[i];
            // The previous inner corner, wrapping round: for i = 0 it is corner 4 at 54 degrees,
            // so the tip at 90 stands between 54 and 126.
            point[2] = pentagon[(i + 4) % 5];
            g.FillConvexPolygon(point, color, M);
        }
    }

    private static Vector2 Polar(float radius, float degrees)
    {
        // Angles run anticlockwise from the right: 0 degrees points right and 90 points up, so a
        // star's first tip is its top.
        var a = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    /// <summary>The emoji panel's closed look: a smiling face.</summary>
    public static Sprite Smiley() => Sprite.Draw("widgets.smiley", 64, 64, g =>
    {
        var c = new Vector2(32f, 32f);
        g.FillCircle(c + new Vector2(0f, -2f), 30f, new Color(0f, 0f, 0f, 0.3f), M);
        g.FillCircle(c, 30f, EmojiFace.Rim, M);
        g.FillCircle(c, 27f, EmojiFace.Skin, M);
        g.FillCircle(c + new Vector2(-9f, 6f), 3.6f, EmojiFace.Ink, M);
        g.FillCircle(c + new Vector2(9f, 6f), 3.6f, EmojiFace.Ink, M);
        // The lower half of a disc makes the open mouth. The tongue, an upper half disc of radius
        // 5.5 set 8 lower, stays inside it, so it must be drawn after.
        g.FillArc(c + new Vector2(0f, -3f), 0f, 13f, 180f, 180f, EmojiFace.Ink, M);
        g.FillArc(c + new Vector2(0f, -11f), 0f, 5.5f, 0f, 180f, EmojiFace.Tongue, M);
    });

    /// <summary>The emoji panel's open look: a cross on a dark disc.</summary>
    public static Sprite Cross() => Sprite.Draw("widgets.cross", 64, 64, g =>
    {
        var c = new Vector2(32f, 32f);
        g.FillCircle(c + new Vector2(0f, -2f), 30f, new Color(0f, 0f, 0f, 0.3f), M);
        g.FillCircle(c, 30f, Gold, M);
        g.FillCircle(c, 27f, Color.FromHex("#262E3B"), M);
        // The strokes end about 14 from the centre, well inside the dark disc's radius of 27.
        g.DrawLine(c + new Vector2(-10f, -10f), c + new Vector2(10f, 10f), 5f, Gold, M);
        g.DrawLine(c + new Vector2(-10f, 10f), c + new Vector2(10f, -10f), 5f, Gold, M);
    });
}

using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace ZOLLAN_KIT;

/// <summary>
/// The four suit symbols drawn from circles and convex pieces, in a box of a given size centred on a
/// point. Used for the cards' icons and pips, the card back's medallion and the table's decorations.
/// </summary>
public static class SuitShapes
{
    /// <summary>The suits' red, deep enough to stay red on a small pip.</summary>
    public static readonly Color Red = Color.FromHex("#D0102B");

    /// <summary>The suits' black.</summary>
    public static readonly Color Black = Color.FromHex("#16161C");

    public static Color ColorOf(CardType type) => type is CardType.CLUB or CardType.SPADE ? Black : Red;

    /// <summary>Draws a suit filling a square of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static void Draw(IGraphics g, CardType type, Vector2 centre, float size, Color color, in Matrix3x2 transform)
    {
        ArgumentNullException.ThrowIfNull(g);
        var m = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(centre) * transform;
        switch (type)
        {
            case CardType.HEART:
                Heart(g, color, m);
                break;
            case CardType.DIAMOND:
                Diamond(g, color, m);
                break;
            case CardType.SPADE:
                Spade(g, color, m);
                break;
            case CardType.CLUB:
                Club(g, color, m);
                break;
        }
    }

    // Each shape lives in the unit box [-0.5, 0.5]², y up.
    private static void Heart(IGraphics g, Color c, in Matrix3x2 m)
    {
        var left = new Vector2(-0.235f, 0.2f);
        var right = new Vector2(0.235f, 0.2f);
        const float r = 0.265f;
        var tip = new Vector2(0f, -0.48f);
        Lobes(g, left, right, r, tip, c, m);
    }

    private static void Spade(IGraphics g, Color c, in Matrix3x2 m)
    {
        var left = new Vector2(-0.225f, -0.06f);
        var right = new Vector2(0.225f, -0.06f);
        const float r = 0.245f;
        var tip = new Vector2(0f, 0.5f);
        Lobes(g, left, right, r, tip, c, m);
        Stem(g, c, m);
    }

    private static void Club(IGraphics g, Color c, in Matrix3x2 m)
    {
        const float r = 0.205f;
        g.FillCircle(new Vector2(0f, 0.255f), r, c, m);
        g.FillCircle(new Vector2(-0.245f, -0.075f), r, c, m);
        g.FillCircle(new Vector2(0.245f, -0.075f), r, c, m);
        g.FillCircle(new Vector2(0f, 0.02f), 0.13f, c, m);
        Stem(g, c, m);
    }

    private static void Diamond(IGraphics g, Color c, in Matrix3x2 m)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        p[0] = new Vector2(0f, 0.5f);
        p[1] = new Vector2(0.38f, 0f);
        p[2] = new Vector2(0f, -0.5f);
        p[3] = new Vector2(-0.38f, 0f);
        g.FillConvexPolygon(p, c, m);
    }

    /// <summary>Two round lobes joined by the tangents that run to a tip (a heart, or a spade's body).</summary>
    private static void Lobes(IGraphics g, Vector2 left, Vector2 right, float r, Vector2 tip, Color c, in Matrix3x2 m)
    {
        g.FillCircle(left, r, c, m);
        g.FillCircle(right, r, c, m);
        var tl = Tangent(left, r, tip, outerIsLeft: true);
        var tr = Tangent(right, r, tip, outerIsLeft: false);
        Span<Vector2> p = stackalloc Vector2[5];
        p[0] = tip;
        p[1] = tr;
        p[2] = right;
        p[3] = left;
        p[4] = tl;
        g.FillConvexPolygon(p, c, m);
    }

    private static void Stem(IGraphics g, Color c, in Matrix3x2 m)
    {
        Span<Vector2> p = stackalloc Vector2[6];
        p[0] = new Vector2(-0.045f, -0.02f);
        p[1] = new Vector2(0.045f, -0.02f);
        p[2] = new Vector2(0.09f, -0.36f);
        p[3] = new Vector2(0.19f, -0.5f);
        p[4] = new Vector2(-0.19f, -0.5f);
        p[5] = new Vector2(-0.09f, -0.36f);
        g.FillConvexPolygon(p, c, m);
    }

    /// <summary>The point where a line from <paramref name="from"/> touches the circle, on its outer side.</summary>
    private static Vector2 Tangent(Vector2 centre, float r, Vector2 from, bool outerIsLeft)
    {
        var toFrom = from - centre;
        var d = toFrom.Length();
        var baseAngle = MathF.Atan2(toFrom.Y, toFrom.X);
        var spread = MathF.Acos(Math.Clamp(r / d, -1f, 1f));
        var a = centre + (new Vector2(MathF.Cos(baseAngle + spread), MathF.Sin(baseAngle + spread)) * r);
        var b = centre + (new Vector2(MathF.Cos(baseAngle - spread), MathF.Sin(baseAngle - spread)) * r);
        return (a.X < b.X) == outerIsLeft ? a : b;
    }
}

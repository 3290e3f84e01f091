/*
 * Draws the table's small pictures from code, each in a callback that paints shapes onto a canvas
 * of fixed size. Sprites are asked for by name: a badge's name ends in its kind and the six has
 * one name per colour, so different pictures do not share a name. Shapes are painted in call
 * order, later over earlier, which is how rims, faces and marks are layered.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>The Twenty-Nine table's pictures, drawn in code: the banner badges, the marriage rings and the sixes that keep score.</summary>
public static class TwentyNineArt
{
    public const int FaceWidth = 100;
    public const int FaceHeight = 140;

    private static readonly Color Gold = Color.FromHex("#F2B640");
    private static readonly Color GoldDark = Color.FromHex("#A87A1E");
    private static readonly Color Red = Color.FromHex("#C8343C");
    private static readonly Color Paper = Color.FromHex("#FBF8F1");
    private static readonly Color Ink = Color.FromHex("#2A2A30");

    /// <summary>A round badge: "x2", "x4", "x6" as two, four and six chevrons, "1" one bar, "!" a cross for a lost or dismissed deal.</summary>
    public static Sprite Badge(string kind) => Sprite.Draw("tn.badge." + kind, 96, 96, g =>
    {
        var m = Matrix3x2.Identity;
        var c = new Vector2(48f, 48f);
        var bad = kind == "!";
        g.FillCircle(c, 46f, bad ? Color.FromHex("#7E2228") : GoldDark, m);
        // The smaller disc leaves a 5 unit rim of the darker colour: 46 less 41.
        g.FillCircle(c, 41f, bad ? Red : Gold, m);
        switch (kind)
        {
            case "!":
                g.DrawLine(new Vector2(30f, 30f), new Vector2(66f, 66f), 10f, Paper, m);
                g.DrawLine(new Vector2(66f, 30f), new Vector2(30f, 66f), 10f, Paper, m);
                break;
            case "1":
                g.FillRoundedRect(new Rect(42f, 24f, 12f, 48f), 5f, Ink, m);
                g.FillRoundedRect(new Rect(36f, 24f, 14f, 10f), 4f, Ink, m);
                break;
            default:
                // Kinds without a case of their own land here, and any but x2 and x4 gives six
                // chevrons. x2 is one column of two; x4 and x6 are two columns of two and three.
                var rows = kind == "x2" ? 2 : kind == "x4" ? 4 : 6;
                var cols = rows == 2 ? 1 : 2;
                var perCol = rows / cols;
                for (var col = 0; col < cols; col++)
                {
                    for (var r = 0; r < perCol; r++)
                    {
                        var x = cols == 1 ? 48f : 34f + (col * 28f);
                        var step = perCol == 2 ? 24f : 18f;
                        // Centres the column on 46: two chevrons land at 58 and 34, three at 64,
                        // 46 and 28.
                        var y = 46f + (step * (perCol - 1) / 2f) - (r * step);
                        // Six corners in order: the outer edge left to right, then the inner edge
                        // back, 6 units apart. FillChevron relies on this order.
                        Span<Vector2> chevron = [new(x - 12f, y + 6f), new(x, y - 6f), new(x + 12f, y + 6f), new(x + 12f, y + 12f), new(x, y), new(x - 12f, y + 12f)];
                        FillChevron(g, chevron, Ink, m);
                    }
                }

                break;
        }
    });

    /// <summary>Two linked rings, the marriage mark.</summary>
    public static Sprite Marriage() => Sprite.Draw("tn.marriage", 80, 80, static g =>
    {
        var m = Matrix3x2.Identity;
        g.FillCircle(new Vector2(40f, 40f), 38f, new Color(0f, 0f, 0f, 0.25f), m);
        g.StrokeCircle(new Vector2(30f, 42f), 16f, 6f, Gold, m);
        g.StrokeCircle(new Vector2(50f, 38f), 16f, 6f, Color.FromHex("#FFE08A"), m);
    });

    /// <summary>The six that keeps a side's points: red hearts above zero, black spades otherwise.</summary>
    public static Sprite Six(bool red) => Sprite.Draw(red ? "tn.six.red" : "tn.six.black", FaceWidth, FaceHeight, g =>
    {
        var m = Matrix3x2.Identity;
        g.FillRoundedRect(new Rect(0f, 0f, FaceWidth, FaceHeight), 10f, Color.FromHex("#D8D2C4"), m);
        g.FillRoundedRect(new Rect(2f, 2f, FaceWidth - 4f, FaceHeight - 4f), 9f, Paper, m);
        var suit = red ? CardType.HEART : CardType.SPADE;
        var color = SuitShapes.ColorOf(suit);
        for (var col = 0; col < 2; col++)
        {
            for (var row = 0; row < 3; row++)
            {
                // Centres fall at x 30 and 70 and y 28, 70 and 112, symmetric about the middle of
                // the 100 by 140 face.
                SuitShapes.Draw(g, suit, new Vector2(30f + (col * 40f), 28f + (row * 42f)), 26f, color, m);
            }
        }
    });

    /// <summary>
    /// The outline is concave at the inner tip p[4], so it is cut along the line from p[1] to p[4],
    /// an edge both halves share.
    /// </summary>
    private static void FillChevron(IGraphics g, ReadOnlySpan<Vector2> p, Color color, in Matrix3x2 m)
    {
        // Two convex halves make the chevron.
        Span<Vector2> left = [p[0], p[1], p[4], p[5]];
        Span<Vector2> right = [p[1], p[2], p[3], p[4]];
        g.FillConvexPolygon(left, color, m);
        g.FillConvexPolygon(right, color, m);
    }
}

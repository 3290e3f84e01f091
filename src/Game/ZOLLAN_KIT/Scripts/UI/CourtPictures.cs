/*
 * Draws the four card pictures from filled shapes and lines on an IGraphics, in fixed card units.
 * Draw is the way in: a court figure is painted twice through two matrices, upright and turned,
 * while the joker is painted once in plain card coordinates. King, Queen and Jack share Robe and
 * Head and add their own dress and props around them. Later shapes cover earlier ones, so the
 * order of calls is the layering and can't be shuffled freely. Nothing is kept between calls, and
 * points passed to Poly must form a convex polygon.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace ZOLLAN_KIT;

/// <summary>
/// Our own court figures: a king, a queen and a jack, each double-headed inside a frame as printed
/// court cards are, and a jester for the joker. Drawn in a box of <see cref="Width"/> by
/// <see cref="Height"/> units, origin bottom-left, y up.
/// </summary>
public static class CourtPictures
{
    /// <summary>
    /// Frame and centre are worked out from these two, but the figures use fixed numbers. Changing
    /// either size moves the border and the halves without rescaling what is drawn in them.
    /// </summary>
    public const int Width = 84;
    public const int Height = 150;

    private static readonly Color Ink = Color.FromHex("#17171D");
    private static readonly Color Paper = Color.FromHex("#FFFDF6");
    private static readonly Color Skin = Color.FromHex("#F7D6B5");
    private static readonly Color Gold = Color.FromHex("#F1BE2C");
    private static readonly Color Crimson = Color.FromHex("#C8202F");
    private static readonly Color Royal = Color.FromHex("#2350B0");
    private static readonly Color Ermine = Color.FromHex("#FAFAFA");
    private static readonly Color Steel = Color.FromHex("#A9B1BC");
    private static readonly Color Brown = Color.FromHex("#7A4A22");
    private static readonly Color Leaf = Color.FromHex("#2E8B3E");

    /// <summary>
    /// Draw tests for Joker first, then King and Queen, and sends everything else to Jack. A member
    /// added here would be drawn as a jack until it gets its own case.
    /// </summary>
    public enum Figure
    {
        King,
        Queen,
        Jack,
        Joker,
    }

    /// <summary>
    /// Takes no position or scale: everything lands in the box from (0, 0) to (84, 150), so any
    /// placing has to come from the graphics target.
    /// </summary>
    public static void Draw(IGraphics g, Figure figure)
    {
        ArgumentNullException.ThrowIfNull(g);
        var frame = new Rect(1.5f, 1.5f, Width - 3f, Height - 3f);
        // The joker leaves before the paper and the borders are drawn, so it gets neither from
        // this class.
        if (figure == Figure.Joker)
        {
            Joker(g);
            return;
        }

        g.FillRoundedRect(frame, 4f, Paper, Matrix3x2.Identity);

        // The upper figure, then the same figure turned about the centre, as on a real court card.
        var centre = new Vector2(Width / 2f, Height / 2f);
        var upper = Matrix3x2.CreateTranslation(centre);
        // System.Numerics applies the left matrix first, so a point is turned about the origin and
        // then moved to the centre (42, 75). The sword tip (27, 64) becomes (-27, -64), then (15,
        // 11); the upper half has it at (69, 139). Swapping the factors would turn the figure
        // about the card's corner and off the card.
        var lower = Matrix3x2.CreateRotation(MathF.PI) * Matrix3x2.CreateTranslation(centre);
        foreach (var m in new[] { upper, lower })
        {
            switch (figure)
            {
                case Figure.King:
                    King(g, m);
                    break;
                case Figure.Queen:
                    Queen(g, m);
                    break;
                default:
                    Jack(g, m);
                    break;
            }
        }

        // The slanted line between the two halves.
        g.DrawLine(new Vector2(2f, (Height / 2f) - 5f), new Vector2(Width - 2f, (Height / 2f) + 5f), 1.2f, Ink, Matrix3x2.Identity);
        // Borders follow both halves so that robes and props can't paint over them. The gold line
        // runs 4.5 units in from the edge, 3 inside the ink one.
        g.StrokeRoundedRect(frame, 4f, 1.4f, Ink, Matrix3x2.Identity);
        g.StrokeRoundedRect(new Rect(4.5f, 4.5f, Width - 9f, Height - 9f), 2.5f, 0.7f, Gold, Matrix3x2.Identity);
    }

    // ----- the three courts; each half lives above its origin (the card's centre), x from -42 to 42 -----

    private static void King(IGraphics g, in Matrix3x2 m)
    {
        // The robe goes first because it includes the neck: the collar then covers the neck's
        // base, and the head its top.
        Robe(g, Crimson, Royal, m);
        ErmineCollar(g, m);

        // Sword held upright at his side.
        g.DrawLine(new Vector2(27f, 6f), new Vector2(27f, 64f), 3.2f, Ink, m);
        // A 2-unit steel line over a 3.2-unit ink one leaves a 0.6-unit dark edge on both sides.
        // It also stops one unit short, at 63, which keeps the tip dark.
        g.DrawLine(new Vector2(27f, 6f), new Vector2(27f, 63f), 2f, Steel, m);
        g.DrawLine(new Vector2(21f, 50f), new Vector2(33f, 50f), 2.6f, Gold, m);
        g.FillCircle(new Vector2(27f, 54f), 2f, Gold, m);
        // The hand comes after the blade so that it seems to close around it, just under the guard
        // at y 50.
        g.FillCircle(new Vector2(27f, 45f), 3.2f, Skin, m);
        g.StrokeCircle(new Vector2(27f, 45f), 3.2f, 0.6f, Ink, m);

        // Beard and crown are fitted to this head and must follow it, or the face would cover
        // them.
        Head(g, m);

        // Beard and moustache.
        Poly(g, m, Brown, new(-9f, 52f), new(9f, 52f), new(7f, 44f), new(0f, 39f), new(-7f, 44f));
        g.DrawLine(new Vector2(-4f, 50.5f), new Vector2(4f, 50.5f), 1.4f, Brown, m);
        g.DrawLine(new Vector2(-2f, 48.5f), new Vector2(2f, 48.5f), 0.9f, Crimson, m);

        // Crown: a band with three points and jewels.
        Poly(g, m, Gold, new(-10.5f, 61f), new(10.5f, 61f), new(10.5f, 66f), new(-10.5f, 66f));
        // The points start at y 65 while the band reaches 66, and this one-unit overlap keeps a
        // gap from showing at the joint.
        Poly(g, m, Gold, new(-10.5f, 65f), new(-5f, 65f), new(-8.5f, 74f));
        Poly(g, m, Gold, new(-3.5f, 65f), new(3.5f, 65f), new(0f, 76f));
        Poly(g, m, Gold, new(5f, 65f), new(10.5f, 65f), new(8.5f, 74f));
        g.FillCircle(new Vector2(0f, 63.5f), 1.6f, Crimson, m);
        g.FillCircle(new Vector2(-6.5f, 63.5f), 1.3f, Royal, m);
        g.FillCircle(new Vector2(6.5f, 63.5f), 1.3f, Royal, m);
        g.FillCircle(new Vector2(0f, 76f), 1.3f, Crimson, m);
        g.DrawLine(new Vector2(-10.5f, 61f), new Vector2(10.5f, 61f), 0.8f, Ink, m);
    }

    private static void Queen(IGraphics g, in Matrix3x2 m)
    {
        // Long hair falls behind the shoulders.
        Poly(g, m, Brown, new(-12f, 60f), new(-5f, 62f), new(-6f, 40f), new(-14f, 36f));
        Poly(g, m, Brown, new(12f, 60f), new(5f, 62f), new(6f, 40f), new(14f, 36f));
        // Painted after the hair, so the robe hides the ends of the locks below y 38 and the hair
        // seems to fall behind her.
        Robe(g, Royal, Crimson, m);

        // A rose held before her.
        g.DrawLine(new Vector2(-22f, 18f), new Vector2(-20f, 44f), 1.4f, Leaf, m);
        Poly(g, m, Leaf, new(-21f, 30f), new(-15f, 33f), new(-20f, 34f));
        // Five petals sit 72 degrees apart, 2.6 units from the rose's middle at (-20, 46). The
        // first lands at (-17.4, 46), the second near (-19.2, 48.5). Neighbours are about 3.1
        // apart and 4.8 wide, so they overlap into one flower, and the gold heart drawn next
        // covers the middle.
        for (var i = 0; i < 5; i++)
        {
            var a = i * (MathF.PI * 2f / 5f);
            g.FillCircle(new Vector2(-20f + (MathF.Cos(a) * 2.6f), 46f + (MathF.Sin(a) * 2.6f)), 2.4f, Crimson, m);
        }

        g.FillCircle(new Vector2(-20f, 46f), 1.6f, Gold, m);
        g.FillCircle(new Vector2(-18f, 40f), 3f, Skin, m);
        g.StrokeCircle(new Vector2(-18f, 40f), 3f, 0.6f, Ink, m);

        Head(g, m);
        g.DrawLine(new Vector2(-2f, 48.5f), new Vector2(2f, 48.5f), 1.1f, Crimson, m);

        // Hair over the brow and a tiara of pearls.
        Poly(g, m, Brown, new(-10f, 57f), new(10f, 57f), new(7f, 62f), new(-7f, 62f));
        Poly(g, m, Gold, new(-9f, 61f), new(9f, 61f), new(7f, 65f), new(-7f, 65f));
        // Pearls stand at x -6.8, -3.4, 0, 3.4 and 6.8, with the middle one raised by 2. The step
        // is slightly more than a pearl's width of 3, so they don't touch.
        for (var i = -2; i <= 2; i++)
        {
            g.FillCircle(new Vector2(i * 3.4f, 66.5f + (i == 0 ? 2f : 0f)), 1.5f, Ermine, m);
            g.StrokeCircle(new Vector2(i * 3.4f, 66.5f + (i == 0 ? 2f : 0f)), 1.5f, 0.5f, Ink, m);
        }

        // Earrings.
        g.FillCircle(new Vector2(-10.5f, 49f), 1.2f, Gold, m);
        g.FillCircle(new Vector2(10.5f, 49f), 1.2f, Gold, m);
    }

    private static void Jack(IGraphics g, in Matrix3x2 m)
    {
        Robe(g, Gold, Crimson, m);

        // Halberd over the shoulder.
        g.DrawLine(new Vector2(-27f, 4f), new Vector2(-27f, 72f), 2.6f, Brown, m);
        Poly(g, m, Steel, new(-27f, 70f), new(-19f, 66f), new(-19f, 58f), new(-27f, 62f));
        Poly(g, m, Steel, new(-28f, 72f), new(-26f, 72f), new(-27f, 78f));
        g.FillCircle(new Vector2(-27f, 44f), 3f, Skin, m);
        g.StrokeCircle(new Vector2(-27f, 44f), 3f, 0.6f, Ink, m);

        Head(g, m);

        // Short hair, a cap with a feather.
        Poly(g, m, Brown, new(-11f, 56f), new(-9f, 60f), new(-9f, 47f), new(-11f, 49f));
        Poly(g, m, Brown, new(11f, 56f), new(9f, 60f), new(9f, 47f), new(11f, 49f));
        g.DrawLine(new Vector2(-2f, 48.5f), new Vector2(2f, 48.5f), 1f, Crimson, m);
        // The cap's lower edge at y 59 hides the top of the head, which reaches 62, and the upper
        // ends of the hair at 60. The blue band then covers that edge and sticks out one unit on
        // both sides.
        Poly(g, m, Crimson, new(-11f, 59f), new(11f, 59f), new(9f, 67f), new(-8f, 68f));
        g.DrawLine(new Vector2(-12f, 59.5f), new Vector2(12f, 59.5f), 2.2f, Royal, m);
        g.DrawLine(new Vector2(7f, 64f), new Vector2(19f, 76f), 2.4f, Leaf, m);
        g.DrawLine(new Vector2(9f, 64f), new Vector2(20f, 73f), 1.2f, Ermine, m);
    }

    /// <summary>Shoulders and chest down to the card's middle, with a gold band down the front.</summary>
    private static void Robe(IGraphics g, Color robe, Color panel, in Matrix3x2 m)
    {
        // The lower edge lies on y 0, the card's centre, so the robes of the two halves meet there
        // without a gap.
        Poly(g, m, robe, new(-37f, 0f), new(37f, 0f), new(33f, 27f), new(17f, 38f), new(-17f, 38f), new(-33f, 27f));
        Poly(g, m, panel, new(-30f, 0f), new(-14f, 0f), new(-14f, 31f), new(-26f, 25f));
        Poly(g, m, panel, new(30f, 0f), new(14f, 0f), new(14f, 31f), new(26f, 25f));
        Poly(g, m, Gold, new(-6f, 0f), new(6f, 0f), new(6f, 37f), new(-6f, 37f));
        // Puts buttons at y 5, 12, 19, 26 and 33; the next step, 40, would be above the gold band,
        // which ends at 37.
        for (var y = 5f; y < 36f; y += 7f)
        {
            g.FillCircle(new Vector2(0f, y), 1.5f, Crimson, m);
        }

        // Repeats the robe's corners after the panels and the band, whose fills would otherwise
        // cover parts of the ink line. Change both lists together.
        Outline(g, m, new(-37f, 0f), new(37f, 0f), new(33f, 27f), new(17f, 38f), new(-17f, 38f), new(-33f, 27f));
        g.DrawLine(new Vector2(-6f, 0f), new Vector2(-6f, 37f), 0.7f, Ink, m);
        g.DrawLine(new Vector2(6f, 0f), new Vector2(6f, 37f), 0.7f, Ink, m);

        // Neck.
        Poly(g, m, Skin, new(-4f, 37f), new(4f, 37f), new(4f, 44f), new(-4f, 44f));
    }

    private static void ErmineCollar(IGraphics g, in Matrix3x2 m)
    {
        Poly(g, m, Ermine, new(-19f, 36f), new(19f, 36f), new(12f, 42f), new(-12f, 42f));
        Outline(g, m, new(-19f, 36f), new(19f, 36f), new(12f, 42f), new(-12f, 42f));
        // Spots fall at x -14, -7, 0, 7 and 14. These whole numbers are exact as floats, so the
        // last one is reached in spite of the loop comparing floats.
        for (var x = -14f; x <= 14f; x += 7f)
        {
            g.FillCircle(new Vector2(x, 38.5f), 0.9f, Ink, m);
        }
    }

    /// <summary>
    /// The face is a circle about (0, 52) reaching from y 42 to 62, and hats, hair and beard are
    /// placed by those numbers. It has no mouth: each court draws its own afterwards, since the
    /// king's beard would hide one drawn here.
    /// </summary>
    private static void Head(IGraphics g, in Matrix3x2 m)
    {
        g.FillCircle(new Vector2(0f, 52f), 10f, Skin, m);
        g.StrokeCircle(new Vector2(0f, 52f), 10f, 0.9f, Ink, m);
        g.FillCircle(new Vector2(-3.6f, 54.5f), 1.2f, Ink, m);
        g.FillCircle(new Vector2(3.6f, 54.5f), 1.2f, Ink, m);
        g.DrawLine(new Vector2(-5.5f, 57f), new Vector2(-2f, 57.4f), 0.7f, Ink, m);
        g.DrawLine(new Vector2(2f, 57.4f), new Vector2(5.5f, 57f), 0.7f, Ink, m);
        g.DrawLine(new Vector2(0f, 54f), new Vector2(-0.8f, 51f), 0.7f, Ink, m);
    }

    // ----- the joker: a jester's head in a three-pointed cap, and its name -----

    private static void Joker(IGraphics g)
    {
        // With no matrix to move it, heights here count from the card's bottom edge, not from its
        // centre as in the courts.
        var m = Matrix3x2.Identity;
        var cx = Width / 2f;

        // Cap: three drooping points with bells.
        Poly(g, m, Crimson, new(cx - 14f, 92f), new(cx - 2f, 96f), new(cx - 34f, 124f));
        Poly(g, m, Leaf, new(cx - 6f, 96f), new(cx + 6f, 96f), new(cx, 134f));
        Poly(g, m, Royal, new(cx + 2f, 96f), new(cx + 14f, 92f), new(cx + 34f, 124f));
        Outline(g, m, new(cx - 14f, 92f), new(cx - 2f, 96f), new(cx - 34f, 124f));
        Outline(g, m, new(cx - 6f, 96f), new(cx + 6f, 96f), new(cx, 134f));
        Outline(g, m, new(cx + 2f, 96f), new(cx + 14f, 92f), new(cx + 34f, 124f));
        // The bells repeat the three tips of the cap and follow its outlines, so they cover the
        // sharp ends. The outer ones reach x 4 and 80, inside the 84-unit width.
        foreach (var bell in new[] { new Vector2(cx - 34f, 124f), new Vector2(cx, 134f), new Vector2(cx + 34f, 124f) })
        {
            g.FillCircle(bell, 4f, Gold, m);
            g.StrokeCircle(bell, 4f, 0.8f, Ink, m);
        }

        // Hides the cap's lower corners at y 92. The face, whose top is at 90, then covers the
        // middle of this band's lower edge.
        Poly(g, m, Gold, new(cx - 16f, 88f), new(cx + 16f, 88f), new(cx + 15f, 95f), new(cx - 15f, 95f));

        // Face with a wide grin.
        g.FillCircle(new Vector2(cx, 76f), 14f, Skin, m);
        g.StrokeCircle(new Vector2(cx, 76f), 14f, 1f, Ink, m);
        g.FillCircle(new Vector2(cx - 5f, 80f), 1.6f, Ink, m);
        g.FillCircle(new Vector2(cx + 5f, 80f), 1.6f, Ink, m);
        // The cheeks are partly transparent, so they need the skin already painted beneath them.
        g.FillCircle(new Vector2(cx - 9f, 74f), 2.4f, Crimson.WithAlpha(0.45f), m);
        g.FillCircle(new Vector2(cx + 9f, 74f), 2.4f, Crimson.WithAlpha(0.45f), m);
        g.DrawLine(new Vector2(cx - 6f, 71f), new Vector2(cx, 68f), 1.3f, Crimson, m);
        g.DrawLine(new Vector2(cx, 68f), new Vector2(cx + 6f, 71f), 1.3f, Crimson, m);
        g.FillCircle(new Vector2(cx, 76f), 2.2f, Crimson, m);

        // Ruffled collar: alternating points.
        for (var i = 0; i < 7; i++)
        {
            // Centres run from x 21 to 63 in steps of 7, and each point is 8 wide, so neighbours
            // overlap by one. Seven points starting on an even index give crimson at both ends.
            var x = cx - 21f + (i * 7f);
            var color = i % 2 == 0 ? Crimson : Gold;
            Poly(g, m, color, new(x - 4f, 62f), new(x + 4f, 62f), new(x, 52f));
            Outline(g, m, new(x - 4f, 62f), new(x + 4f, 62f), new(x, 52f));
        }

        // Its name, spaced out under the figure.
        var font = g.Fonts.Bold;
        const float size = 15f;
        const string name = "JOKER";
        // Five letters have four gaps of 2.5, so 10 is added to the measured word. A word
        // measuring 50 would give 60 and start at 42 - 30 = 12. A name of another length needs
        // another gap count.
        var width = font.Measure(name, size).X + (4 * 2.5f);
        var x0 = cx - (width / 2f);
        foreach (var ch in name)
        {
            var s = ch.ToString();
            g.DrawText(s, font, size, new Vector2(x0, 40f), Crimson, m);
            x0 += font.Measure(s, size).X + 2.5f;
        }

        // The four suits in a row, as a printed joker carries them.
        SuitShapes.Draw(g, CardType.SPADE, new Vector2(cx - 22f, 14f), 10f, Ink, m);
        // Suits are centred at x 20, 34.5, 49.5 and 64. The red ones take the suits' shared red
        // instead of the jester's crimson.
        SuitShapes.Draw(g, CardType.HEART, new Vector2(cx - 7.5f, 14f), 10f, SuitShapes.Red, m);
        SuitShapes.Draw(g, CardType.CLUB, new Vector2(cx + 7.5f, 14f), 10f, Ink, m);
        SuitShapes.Draw(g, CardType.DIAMOND, new Vector2(cx + 22f, 14f), 10f, SuitShapes.Red, m);
    }

    // ----- helpers -----

    private static void Poly(IGraphics g, in Matrix3x2 m, Color color, params ReadOnlySpan<Vector2> points) =>
        g.FillConvexPolygon(points, color, m);

    private static void Outline(IGraphics g, in Matrix3x2 m, params ReadOnlySpan<Vector2> points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            g.DrawLine(points[i], points[(i + 1) % points.Length], 0.8f, Ink, m);
        }
    }
}

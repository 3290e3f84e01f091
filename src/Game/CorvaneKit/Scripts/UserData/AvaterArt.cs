/*
 * Draws sixteen selectable pictures and one fallback straight onto the caller's IGraphics with
 * plain fills and strokes. DrawAvatar maps the index: the rows of Looks come first and go to
 * DrawFace, then the Emblems go to DrawEmblem. Later shapes cover earlier ones, so the order of
 * the calls is part of each picture. Coordinates are literals for a 128-unit square with y up, so
 * a new Size alone would change the backing rectangle but not the drawing. The class keeps no
 * state between calls.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The avatar pictures the player chooses from, and the default one, drawn in code: a face on a
/// coloured disc, told apart by colours, hair, and extras; four card-suit emblems.
/// </summary>
public static class AvaterArt
{
    /// <summary>Side of every avatar picture, in texture units.</summary>
    public const int Size = 128;

    /// <summary>
    /// Colours the pupils, smile and glasses, and is mixed into the brows; the emblems have their
    /// own local ink.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#2B2230");

    /// <summary>
    /// A row's position is its picture index, so inserting or reordering rows changes which face an
    /// index gives. New rows at the end still shift the emblems, which start at Looks.Length.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(Color.FromHex("#4E8FE8"), Color.FromHex("#F2C7A5"), Color.FromHex("#3B2A20"), Hair.Short, Color.FromHex("#FFFFFF"), Extra.None),
        new(Color.FromHex("#E8664E"), Color.FromHex("#8D5A3B"), Color.FromHex("#17110E"), Hair.Long, Color.FromHex("#FFD34E"), Extra.Earrings),
        new(Color.FromHex("#3FB58A"), Color.FromHex("#E9B48C"), Color.FromHex("#C4572B"), Hair.Spiky, Color.FromHex("#27364F"), Extra.Glasses),
        new(Color.FromHex("#9B6AE0"), Color.FromHex("#C68A62"), Color.FromHex("#2A1B14"), Hair.Bun, Color.FromHex("#F06F9B"), Extra.None),
        new(Color.FromHex("#F2B134"), Color.FromHex("#F5D3B8"), Color.FromHex("#7A7A7A"), Hair.Bald, Color.FromHex("#3D6B4F"), Extra.Beard),
        new(Color.FromHex("#E85A8C"), Color.FromHex("#6B4128"), Color.FromHex("#0F0B09"), Hair.Cap, Color.FromHex("#2F80ED"), Extra.None),
        new(Color.FromHex("#2DB6C9"), Color.FromHex("#E0A77E"), Color.FromHex("#F0D27A"), Hair.Long, Color.FromHex("#8E44AD"), Extra.Glasses),
        new(Color.FromHex("#7FB23A"), Color.FromHex("#A86F4C"), Color.FromHex("#2E2019"), Hair.Short, Color.FromHex("#E84E4E"), Extra.Beard),
        new(Color.FromHex("#5B6EE1"), Color.FromHex("#F7D9C4"), Color.FromHex("#E8B04A"), Hair.Bun, Color.FromHex("#2DB67C"), Extra.Earrings),
        new(Color.FromHex("#D9503F"), Color.FromHex("#4F3222"), Color.FromHex("#1A1412"), Hair.Spiky, Color.FromHex("#F2B134"), Extra.None),
        new(Color.FromHex("#35A7A0"), Color.FromHex("#D79A72"), Color.FromHex("#5A3A22"), Hair.Cap, Color.FromHex("#C0392B"), Extra.Glasses),
        new(Color.FromHex("#C46BD6"), Color.FromHex("#EFC3A0"), Color.FromHex("#B8B8C0"), Hair.Long, Color.FromHex("#34495E"), Extra.None),
    ];

    /// <summary>
    /// Continues the index after the faces: with 12 looks, 12 is the spade, 13 the heart, 14 the
    /// club and 15 the diamond.
    /// </summary>
    private static readonly Suit[] Emblems = [Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond];

    /// <summary>
    /// Long and Bun also draw a part behind the head in DrawFace; the rest is painted over the head
    /// by DrawHair.
    /// </summary>
    private enum Hair
    {
        Short,
        Long,
        Spiky,
        Bun,
        Bald,
        Cap,
    }

    /// <summary>
    /// A look has one extra at most. The beard goes under the eyes and smile, glasses and earrings
    /// over them.
    /// </summary>
    private enum Extra
    {
        None,
        Glasses,
        Beard,
        Earrings,
    }

    private enum Suit
    {
        Spade,
        Heart,
        Club,
        Diamond,
    }

    /// <summary>How many pictures there are to choose from.</summary>
    public static int Count => Looks.Length + Emblems.Length;

    /// <summary>Draws picture <paramref name="index"/> (0 to <see cref="Count"/> - 1) into a Size × Size square, y up.</summary>
    public static void DrawAvatar(IGraphics g, int index)
    {
        ArgumentNullException.ThrowIfNull(g);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // Count covers both tables, so past this check an index that is not a face is a valid
        // emblem: 15 - 12 = 3, the last one.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        if (index < Looks.Length)
        {
            DrawFace(g, Looks[index]);
        }
        else
        {
            DrawEmblem(g, Emblems[index - Looks.Length], index);
        }
    }

    /// <summary>The neutral silhouette shown when there is no chosen or downloaded picture.</summary>
    public static void DrawDefault(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var m = Matrix3x2.Identity;
        g.FillRect(new Rect(0, 0, Size, Size), Color.FromHex("#C9CED6"), m);
        g.FillCircle(new Vector2(64, 64), 60, Color.FromHex("#DDE1E7"), m);
        g.FillCircle(new Vector2(64, 76), 24, Color.FromHex("#8E96A3"), m);
        // Starts at y -24 so that nearly all of the lower rounding falls below the picture and
        // only the shoulders look round. Its top at 40 stays clear of the head, which ends at 52.
        g.FillRoundedRect(new Rect(24, -24, 80, 64), 30, Color.FromHex("#8E96A3"), m);
    }

    /// <summary>
    /// Paints from back to front: backdrop, back hair, shirt, neck, head, ears, front hair, beard,
    /// features, then glasses or earrings.
    /// </summary>
    private static void DrawFace(IGraphics g, Look look)
    {
        var m = Matrix3x2.Identity;
        // Skin darkened by 18%, so that the neck and ears stand out from the head.
        var shade = Color.Lerp(look.Skin, Color.Black, 0.18f);

        // Fills the corners that the disc of radius 60 leaves open with a darker tone of the same
        // background.
        g.FillRect(new Rect(0, 0, Size, Size), Color.Lerp(look.Background, Color.Black, 0.15f), m);
        g.FillCircle(new Vector2(64, 64), 60, look.Background, m);

        // Back hair sits behind the head and shoulders.
        if (look.Hair == Hair.Long)
        {
            g.FillRoundedRect(new Rect(30, 26, 68, 64), 24, look.HairColor, m);
        }

        if (look.Hair == Hair.Bun)
        {
            // Spans y 91 to 117; the front hair reaches up to 106 and covers the lower part, which
            // joins the bun to the head.
            g.FillCircle(new Vector2(64, 104), 13, look.HairColor, m);
        }

        // Spans y -30 to 32 with a radius of 28, so the lower rounding ends at -2, outside the
        // picture.
        g.FillRoundedRect(new Rect(22, -30, 84, 62), 28, look.Shirt, m);
        // The neck runs from y 26 to 42, overlapping the shirt's top at 32 and the head's lowest
        // point at 41, so no gap shows.
        g.FillRect(new Rect(55, 26, 18, 16), shade, m);
        g.FillCircle(new Vector2(64, 68), 27, look.Skin, m);
        // The ears sit on the head's left and right edges, 64 - 27 = 37 and 64 + 27 = 91.
        g.FillCircle(new Vector2(37, 66), 5, shade, m);
        g.FillCircle(new Vector2(91, 66), 5, shade, m);

        // Must follow the head, because most styles paint skin again to shape the hairline, and
        // precede the eyes and brows, which that skin would cover.
        DrawHair(g, look, m);

        if (look.Extra == Extra.Beard)
        {
            g.FillCircle(new Vector2(64, 52), 17, look.HairColor, m);
            g.FillRect(new Rect(40, 54, 48, 10), look.HairColor, m);
            // Opens a skin patch in the beard, x 54 to 74 and y 52 to 60, where the smile is drawn
            // afterwards.
            g.FillRoundedRect(new Rect(54, 52, 20, 8), 4, look.Skin, m);
        }

        // Eyes, brows, cheeks and a smile.
        foreach (var x in (ReadOnlySpan<float>)[53f, 75f])
        {
            g.FillCircle(new Vector2(x, 70), 5.5f, Color.White, m);
            // Both pupils shift the same way, right and slightly down, so the eyes look in one
            // direction.
            g.FillCircle(new Vector2(x + 0.8f, 69.5f), 3f, Ink, m);
            g.DrawLine(new Vector2(x - 6, 80), new Vector2(x + 5, 81.5f), 2.5f, Color.Lerp(look.HairColor, Ink, 0.3f), m);
            // Moves each cheek outward from the face's middle at x 64: the eye at 53 gives 48, the
            // one at 75 gives 80.
            g.FillCircle(new Vector2(x + (x < 64 ? -5 : 5), 59), 4.5f, Color.FromHex("#F08A8A").WithAlpha(0.35f), m);
        }

        // From 200 to 340 degrees the arc passes 270, its lowest point at y 52, so the ends turn
        // up.
        Arc(g, new Vector2(64, 62), 10, 200, 340, 2.6f, Ink);

        if (look.Extra == Extra.Glasses)
        {
            g.StrokeCircle(new Vector2(53, 70), 8, 2.2f, Ink, m);
            g.StrokeCircle(new Vector2(75, 70), 8, 2.2f, Ink, m);
            // Bridges the gap between the rims: 53 + 8 = 61 to 75 - 8 = 67.
            g.DrawLine(new Vector2(61, 71), new Vector2(67, 71), 2.2f, Ink, m);
        }

        if (look.Extra == Extra.Earrings)
        {
            g.FillCircle(new Vector2(37, 58), 3.5f, Color.FromHex("#FFD34E"), m);
            g.FillCircle(new Vector2(91, 58), 3.5f, Color.FromHex("#FFD34E"), m);
        }
    }

    /// <summary>
    /// Paints the hair that lies over the head. Any style that covers the face must put skin back
    /// before it returns, since DrawFace adds only the features after it.
    /// </summary>
    private static void DrawHair(IGraphics g, Look look, in Matrix3x2 m)
    {
        switch (look.Hair)
        {
            case Hair.Short:
            case Hair.Long:
            case Hair.Bun:
                // The hair disc reaches y 106 and the skin disc painted after it only 88, so the
                // band between them remains as the fringe.
                g.FillCircle(new Vector2(64, 80), 26, look.HairColor, m);
                g.FillRoundedRect(new Rect(37, 78, 54, 16), 8, look.HairColor, m);
                g.FillCircle(new Vector2(64, 66), 22, look.Skin, m);
                g.FillRect(new Rect(42, 60, 44, 14), look.Skin, m);
                break;
            case Hair.Spiky:
                for (var i = 0; i < 7; i++)
                {
                    // Spreads seven strands evenly from 27 to 153 degrees. Dividing by 6 makes the
                    // last one land on the end angle, and i = 3 points straight up.
                    var a = MathF.PI * (0.15f + (0.7f * i / 6f));
                    var from = new Vector2(64, 78);
                    var to = from + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34);
                    g.DrawLine(from, to, 11, look.HairColor, m);
                }

                // Hides the point at (64, 78) where the strands meet, leaving only their outer
                // parts.
                g.FillCircle(new Vector2(64, 66), 23, look.Skin, m);
                break;
            case Hair.Bald:
                // Only two side strips; the head's own disc stays visible as the bald crown.
                g.FillRoundedRect(new Rect(36, 66, 8, 16), 4, look.HairColor, m);
                g.FillRoundedRect(new Rect(84, 66, 8, 16), 4, look.HairColor, m);
                break;
            case Hair.Cap:
                // The cap takes the shirt's colour, so in a look with a cap and no beard the hair
                // colour shows only in the brows.
                g.FillCircle(new Vector2(64, 86), 25, look.Shirt, m);
                g.FillCircle(new Vector2(64, 64), 25, look.Skin, m);
                g.FillRoundedRect(new Rect(36, 82, 56, 8), 4, Color.Lerp(look.Shirt, Color.Black, 0.25f), m);
                // The peak runs from x 60 to 104, past the band's end at 92, so the cap points to
                // the right.
                g.FillRoundedRect(new Rect(60, 82, 44, 7), 3.5f, Color.Lerp(look.Shirt, Color.Black, 0.25f), m);
                g.FillCircle(new Vector2(64, 106), 3.5f, Color.White, m);
                break;
        }
    }

    private static void DrawEmblem(IGraphics g, Suit suit, int index)
    {
        var m = Matrix3x2.Identity;
        var red = suit is Suit.Heart or Suit.Diamond;
        var background = red ? Color.FromHex("#FBEFE6") : Color.FromHex("#E6EEF8");
        // Depends on the overall index, not the suit. Twelve faces put the spade at 12 % 4 = 0; a
        // face count that is not a multiple of four would give the suits other rims.
        var rim = (index % 4) switch
        {
            0 => Color.FromHex("#1F3A5F"),
            1 => Color.FromHex("#B8323B"),
            2 => Color.FromHex("#226B4A"),
            _ => Color.FromHex("#C8891B"),
        };
        var ink = red ? Color.FromHex("#D6303C") : Color.FromHex("#1E1E28");

        g.FillRect(new Rect(0, 0, Size, Size), rim, m);
        g.FillCircle(new Vector2(64, 64), 56, background, m);
        g.StrokeCircle(new Vector2(64, 64), 50, 3, Color.FromHex("#E0B43C"), m);

        // Four units below the picture's middle, leaving room for the crown.
        var centre = new Vector2(64, 60);
        switch (suit)
        {
            case Suit.Heart:
                Heart(g, centre, 30, ink, upsideDown: false);
                break;
            case Suit.Spade:
                // The turned heart has its point at the top; the stem and foot below complete the
                // spade.
                Heart(g, centre + new Vector2(0, 6), 28, ink, upsideDown: true);
                g.FillRoundedRect(new Rect(60, 28, 8, 22), 3, ink, m);
                g.FillRoundedRect(new Rect(50, 26, 28, 7), 3.5f, ink, m);
                break;
            case Suit.Club:
                g.FillCircle(centre + new Vector2(0, 16), 14, ink, m);
                g.FillCircle(centre + new Vector2(-15, -4), 14, ink, m);
                g.FillCircle(centre + new Vector2(15, -4), 14, ink, m);
                // Fills the small gap that the three leaves leave between them.
                g.FillCircle(centre + new Vector2(0, 2), 8, ink, m);
                g.FillRoundedRect(new Rect(60, 28, 8, 26), 3, ink, m);
                g.FillRoundedRect(new Rect(50, 26, 28, 7), 3.5f, ink, m);
                break;
            case Suit.Diamond:
                // The factors apply from left to right: turning the square before scaling gives an
                // upright rhombus, about 27 by 39 units from centre to tips, while scaling first
                // would give a tilted rectangle.
                var diamond = Matrix3x2.CreateRotation(MathF.PI / 4f) * Matrix3x2.CreateScale(0.8f, 1.15f) * Matrix3x2.CreateTranslation(centre + new Vector2(0, 2));
                g.FillRect(new Rect(-24, -24, 48, 48), ink, diamond);
                break;
        }

        // A small crown on top.
        var gold = Color.FromHex("#E0B43C");
        // Drawn last, because the diamond's upper tip reaches about y 101 and the band from 96 to
        // 104 covers it.
        g.FillRoundedRect(new Rect(48, 96, 32, 8), 2, gold, m);
        foreach (var x in (ReadOnlySpan<float>)[50f, 64f, 78f])
        {
            g.DrawLine(new Vector2(x, 100), new Vector2(x, 110), 5, gold, m);
            g.FillCircle(new Vector2(x, 111), 3, gold, m);
        }
    }

    /// <summary>A heart from two discs and a square turned on its corner; turned over it is a spade's blade.</summary>
    private static void Heart(IGraphics g, Vector2 centre, float size, Color color, bool upsideDown)
    {
        // Mirrors only the vertical offsets; the discs and the turned square are symmetrical
        // themselves.
        var flip = upsideDown ? -1f : 1f;
        var lobe = size * 0.5f;
        var m = Matrix3x2.Identity;
        // An offset of 0.95 of the radius makes the lobes overlap in the middle: size 30 gives
        // radius 15 and offset 14.25, a heart 58.5 wide.
        g.FillCircle(centre + new Vector2(-lobe * 0.95f, flip * lobe * 0.55f), lobe, color, m);
        g.FillCircle(centre + new Vector2(lobe * 0.95f, flip * lobe * 0.55f), lobe, color, m);
        var side = size * 1.05f;
        // Shifts the square away from the lobes. For size 30 it moves 3.6 and its half diagonal is
        // about 22.3, so the point lies some 25.9 from the centre.
        var square = Matrix3x2.CreateRotation(MathF.PI / 4f) * Matrix3x2.CreateTranslation(centre + new Vector2(0, flip * -size * 0.12f));
        g.FillRect(new Rect(-side / 2, -side / 2, side, side), color, square);
    }

    /// <summary>An arc drawn as short segments; angles in degrees counter-clockwise from +x.</summary>
    private static void Arc(IGraphics g, Vector2 centre, float radius, float fromDegrees, float toDegrees, float thickness, Color color)
    {
        const int Segments = 12;
        var m = Matrix3x2.Identity;
        var previous = Point(fromDegrees);
        for (var i = 1; i <= Segments; i++)
        {
            // Multiplies before dividing by Segments, so the last step lands on toDegrees; the
            // smile's 140 degrees give steps of about 11.7.
            var next = Point(fromDegrees + ((toDegrees - fromDegrees) * i / Segments));
            g.DrawLine(previous, next, thickness, color, m);
            // A disc as wide as the line rounds the joint where two segments meet at an angle.
            g.FillCircle(next, thickness / 2, color, m);
            previous = next;
        }

        Vector2 Point(float degrees)
        {
            var a = degrees * (MathF.PI / 180f);
            return centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>
    /// Four of the fields are Color, so swapped arguments in a row still compile. HairColor also
    /// colours the brows and beard.
    /// </summary>
    private sealed record Look(Color Background, Color Skin, Color HairColor, Hair Hair, Color Shirt, Extra Extra);
}

/*
 * Maps country codes to small drawing routines that paint a flag from boxes, discs and turned
 * rectangles. DrawFlag looks up the routine and runs it on the caller's IGraphics; DrawDefault
 * needs no code. Each routine covers the whole rectangle first and then paints details over it, so
 * the order of its calls matters. Bands and NordicCross hold the shared layouts, and Fill, Box and
 * Disc wrap the plain shapes with colours given as hex text. Positions are in flag units with y
 * up, so rows counted from the top are subtracted from Height.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

/// <summary>Flag pictures drawn in code, by two-letter country code, and the default flag.</summary>
public static class CountryFlagArt
{
    /// <summary>
    /// Both are integers, so a division needs a float operand to keep its fraction. Many routines
    /// hold literal positions for 60 by 40, such as the centre (30, 20).
    /// </summary>
    public const int Width = 60;
    public const int Height = 40;

    /// <summary>
    /// Must stay above Codes, which is filled from these keys: static initialisers run in the order
    /// they are written. Keys match by exact case, so "jp" is not found. A repeated colour in Bands
    /// makes a wider stripe: ES has four stripes of 10, which show as 10, 20 and 10.
    /// </summary>
    private static readonly Dictionary<string, Action<IGraphics>> Flags = new(StringComparer.Ordinal)
    {
        ["BD"] = g => { Fill(g, "#006A4E"); Disc(g, 27, 20, 12, "#F42A41"); },
        ["IN"] = g =>
        {
            Bands(g, horizontal: true, "#FF9933", "#FFFFFF", "#138808");
            var navy = Color.FromHex("#000080");
            g.StrokeCircle(new Vector2(30, 20), 5.5f, 1.2f, navy, Matrix3x2.Identity);
            for (var i = 0; i < 12; i++)
            {
                // Twelve spokes in steps of 30 degrees, as long as the ring's radius; i = 3 points
                // straight up.
                var a = MathF.PI * i / 6f;
                g.DrawLine(new Vector2(30, 20), new Vector2(30, 20) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 5.5f), 0.6f, navy, Matrix3x2.Identity);
            }
        },
        ["JP"] = g => { Fill(g, "#FFFFFF"); Disc(g, 30, 20, 12, "#BC002D"); },
        ["FR"] = g => Bands(g, horizontal: false, "#0055A4", "#FFFFFF", "#EF4135"),
        ["DE"] = g => Bands(g, horizontal: true, "#000000", "#DD0000", "#FFCE00"),
        ["IT"] = g => Bands(g, horizontal: false, "#009246", "#FFFFFF", "#CE2B37"),
        ["NL"] = g => Bands(g, horizontal: true, "#AE1C28", "#FFFFFF", "#21468B"),
        ["RU"] = g => Bands(g, horizontal: true, "#FFFFFF", "#0039A6", "#D52B1E"),
        ["ID"] = g => Bands(g, horizontal: true, "#CE1126", "#FFFFFF"),
        ["PL"] = g => Bands(g, horizontal: true, "#FFFFFF", "#DC143C"),
        ["UA"] = g => Bands(g, horizontal: true, "#0057B7", "#FFD700"),
        ["AT"] = g => Bands(g, horizontal: true, "#C8102E", "#FFFFFF", "#C8102E"),
        ["BE"] = g => Bands(g, horizontal: false, "#000000", "#FDDA24", "#EF3340"),
        ["IE"] = g => Bands(g, horizontal: false, "#169B62", "#FFFFFF", "#FF883E"),
        ["NG"] = g => Bands(g, horizontal: false, "#008751", "#FFFFFF", "#008751"),
        ["ES"] = g => Bands(g, horizontal: true, "#AA151B", "#F1BF00", "#F1BF00", "#AA151B"),
        ["TH"] = g => Bands(g, horizontal: true, "#A51931", "#F4F5F8", "#2D2A4A", "#2D2A4A", "#F4F5F8", "#A51931"),
        ["AR"] = g => { Bands(g, horizontal: true, "#74ACDF", "#FFFFFF", "#74ACDF"); Disc(g, 30, 20, 3.5f, "#F6B40E"); },
        ["EG"] = g => { Bands(g, horizontal: true, "#CE1126", "#FFFFFF", "#000000"); Disc(g, 30, 20, 3.5f, "#C09300"); },
        ["MX"] = g => { Bands(g, horizontal: false, "#006847", "#FFFFFF", "#CE1126"); Disc(g, 30, 20, 4.5f, "#8C5A2B"); },
        ["SE"] = g => NordicCross(g, "#006AA7", "#FECC00", null),
        ["DK"] = g => NordicCross(g, "#C8102E", "#FFFFFF", null),
        ["FI"] = g => NordicCross(g, "#FFFFFF", "#002F6C", null),
        ["NO"] = g => NordicCross(g, "#BA0C2F", "#FFFFFF", "#00205B"),
        ["CH"] = g =>
        {
            Fill(g, "#DA291C");
            // Two boxes of 8 by 20 and 20 by 8 share the centre (30, 20) and form the cross.
            Box(g, 26, 10, 8, 20, "#FFFFFF");
            Box(g, 20, 16, 20, 8, "#FFFFFF");
        },
        ["PT"] = g =>
        {
            Fill(g, "#FF0000");
            Box(g, 0, 0, 24, Height, "#006600");
            // Centred on x 24, the seam between the two fields, so it must come after both.
            Disc(g, 24, 20, 7, "#FFE900");
        },
        ["PK"] = g =>
        {
            Fill(g, "#01411C");
            Box(g, 0, 0, 15, Height, "#FFFFFF");
            Disc(g, 37, 20, 10, "#FFFFFF");
            // Cuts the white disc into a crescent by covering it with the field colour, shifted
            // right and up; the small disc then goes inside the cut.
            Disc(g, 40, 22.5f, 9, "#01411C");
            Disc(g, 42, 25, 2.2f, "#FFFFFF");
        },
        ["TR"] = g =>
        {
            Fill(g, "#E30A17");
            Disc(g, 22, 20, 10, "#FFFFFF");
            // Reaches x 32.5, just past the white disc's edge at 32, so the crescent opens to the
            // right.
            Disc(g, 24.5f, 20, 8, "#E30A17");
            Disc(g, 33, 20, 2.6f, "#FFFFFF");
        },
        ["BR"] = g =>
        {
            Fill(g, "#009C3B");
            // Turns the square first and stretches it afterwards, which gives a rhombus about 26
            // units to the sides and 16 up and down.
            var rhombus = Matrix3x2.CreateRotation(MathF.PI / 4f) * Matrix3x2.CreateScale(1.6f, 1f) * Matrix3x2.CreateTranslation(30, 20);
            g.FillRect(new Rect(-11.5f, -11.5f, 23, 23), Color.FromHex("#FFDF00"), rhombus);
            Disc(g, 30, 20, 8, "#002776");
        },
        ["US"] = g =>
        {
            for (var i = 0; i < 13; i++)
            {
                // Stripe 0 is the top one and even stripes are red, so red is also at the bottom.
                // The extra 0.05 overlaps the stripe above and hides the seam.
                Box(g, 0, Height - ((i + 1) * Height / 13f), Width, (Height / 13f) + 0.05f, i % 2 == 0 ? "#B22234" : "#FFFFFF");
            }

            // Seven stripes high, from y 18.5 to the top, and painted over them.
            Box(g, 0, Height - (7 * Height / 13f), 24, 7 * Height / 13f, "#3C3B6E");
            for (var row = 0; row < 5; row++)
            {
                for (var col = 0; col < 6; col++)
                {
                    // Six columns by five rows, from x 2.5 to 21.5 and from y 37.5 down to 23.1,
                    // all inside the blue field.
                    Disc(g, 2.5f + (col * 3.8f), Height - 2.5f - (row * 3.6f), 0.8f, "#FFFFFF");
                }
            }
        },
        ["GB"] = g =>
        {
            Fill(g, "#012169");
            // The slope of the rectangle's diagonal, about 33.7 degrees, so the bars run from
            // corner to corner.
            var angle = MathF.Atan2(Height, Width);
            foreach (var a in (ReadOnlySpan<float>)[angle, -angle])
            {
                var diagonal = Matrix3x2.CreateRotation(a) * Matrix3x2.CreateTranslation(30, 20);
                // The diagonal is about 72 long, so a bar of 80 passes both corners and its square
                // ends fall outside the flag.
                g.FillRect(new Rect(-40, -4, 80, 8), Color.White, diagonal);
                g.FillRect(new Rect(-40, -1.3f, 80, 2.6f), Color.FromHex("#C8102E"), diagonal);
            }

            // The upright cross follows the diagonals and hides the place where they cross. Both
            // white arms come before the red ones, or white would cut through the red.
            Box(g, 0, 14, Width, 12, "#FFFFFF");
            Box(g, 24, 0, 12, Height, "#FFFFFF");
            Box(g, 0, 16.5f, Width, 7, "#C8102E");
            Box(g, 26.5f, 0, 7, Height, "#C8102E");
        },
        ["AE"] = g =>
        {
            Bands(g, horizontal: true, "#00732F", "#FFFFFF", "#000000");
            Box(g, 0, 0, 15, Height, "#FF0000");
        },
        ["GR"] = g =>
        {
            for (var i = 0; i < 9; i++)
            {
                Box(g, 0, Height - ((i + 1) * Height / 9f), Width, (Height / 9f) + 0.05f, i % 2 == 0 ? "#0D5EAF" : "#FFFFFF");
            }

            // Five of the nine stripes high, about 22.2; the arms of the cross are one stripe
            // wide, and subtracting half a stripe, Height / 18, centres them.
            var side = 5 * Height / 9f;
            Box(g, 0, Height - side, side, side, "#0D5EAF");
            Box(g, 0, Height - (side / 2) - (Height / 18f), side, Height / 9f, "#FFFFFF");
            Box(g, (side / 2) - (Height / 18f), Height - side, Height / 9f, side, "#FFFFFF");
        },
    };

    /// <summary>The codes that have a flag, in a fixed order.</summary>
    public static IReadOnlyList<string> Codes { get; } = Flags.Keys.Order(StringComparer.Ordinal).ToArray();

    /// <summary>Draws the flag of a code (see <see cref="Codes"/>) into a Width × Height rectangle, y up.</summary>
    public static void DrawFlag(IGraphics g, string code)
    {
        ArgumentNullException.ThrowIfNull(g);
        // An unknown code throws below, and a null one throws in the lookup; callers that may lack
        // a picture use DrawDefault.
        if (!Flags.TryGetValue(code, out var draw))
        {
            throw new ArgumentException($"No flag is drawn for '{code}'.", nameof(code));
        }

        draw(g);
    }

    /// <summary>A grey flag with a globe, for codes without a picture.</summary>
    public static void DrawDefault(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var m = Matrix3x2.Identity;
        var line = Color.FromHex("#F2F4F7");
        Fill(g, "#8E96A3");
        g.StrokeCircle(new Vector2(30, 20), 13, 1.6f, line, m);
        g.DrawLine(new Vector2(17, 20), new Vector2(43, 20), 1.2f, line, m);
        g.DrawLine(new Vector2(30, 7), new Vector2(30, 33), 1.2f, line, m);
        // Squeezes a circle to 0.45 of its width, then moves it to the globe's centre. The circle
        // is drawn at zero so that the scaling does not shift it.
        var meridian = Matrix3x2.CreateScale(0.45f, 1f) * Matrix3x2.CreateTranslation(30, 20);
        g.StrokeCircle(Vector2.Zero, 13, 1.4f, line, meridian);
    }

    private static void Fill(IGraphics g, string color) => Box(g, 0, 0, Width, Height, color);

    /// <summary>
    /// x and y give the lower left corner, since y points up.
    /// </summary>
    private static void Box(IGraphics g, float x, float y, float w, float h, string color) =>
        g.FillRect(new Rect(x, y, w, h), Color.FromHex(color), Matrix3x2.Identity);

    private static void Disc(IGraphics g, float x, float y, float r, string color) =>
        g.FillCircle(new Vector2(x, y), r, Color.FromHex(color), Matrix3x2.Identity);

    /// <summary>Equal stripes, listed top to bottom or left to right.</summary>
    private static void Bands(IGraphics g, bool horizontal, params string[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            if (horizontal)
            {
                // The cast keeps the fraction: three stripes are 13.33 high each, while integer
                // division would give 13 and leave a strip uncovered.
                var h = (float)Height / colors.Length;
                // Stripe 0 starts at Height - h, so the list runs downward. The extra 0.05 closes
                // the seam to the stripe above.
                Box(g, 0, Height - ((i + 1) * h), Width, h + 0.05f, colors[i]);
            }
            else
            {
                var w = (float)Width / colors.Length;
                Box(g, i * w, 0, w + 0.05f, Height, colors[i]);
            }
        }
    }

    /// <summary>
    /// The upright arm is centred on x 21, left of the middle. The optional inner cross is half as
    /// wide, on the same centre lines, and must be painted last; null leaves a flag of two colours.
    /// </summary>
    private static void NordicCross(IGraphics g, string field, string cross, string? inner)
    {
        Fill(g, field);
        Box(g, 0, 15, Width, 10, cross);
        Box(g, 16, 0, 10, Height, cross);
        if (inner != null)
        {
            Box(g, 0, 17.5f, Width, 5, inner);
            Box(g, 18.5f, 0, 5, Height, inner);
        }
    }
}

/*
 * Draws one of six faces from circles, arcs, lines and text, scaled to the object's rectangle.
 * Update adds the frame time to Clock, OnEnable sets it back to zero, and Draw works out the pose
 * from Clock alone, so there is no other animation state to keep in step. Draw picks the parts by
 * Kind and passes them to small helpers, with positions and sizes given as fractions of the face
 * radius r and y pointing up. Later shapes paint over earlier ones, so the order of the calls
 * matters.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

/// <summary>
/// One chat emoji drawn in code as a small animated face: an angry face that shakes and steams, tears
/// that fall, a wink that blinks, a laugh that bounces, a sleeper breathing out Zs and sunglasses that shine.
/// </summary>
public sealed class EmojiFace : Graphic
{
    public static readonly Color Skin = Color.FromHex("#FFCE3D");
    public static readonly Color Rim = Color.FromHex("#D99A0B");
    public static readonly Color Ink = Color.FromHex("#4A2A12");
    public static readonly Color Tear = Color.FromHex("#5BC0F8");
    public static readonly Color Tongue = Color.FromHex("#E8546A");
    public static readonly Color AngrySkin = Color.FromHex("#FF7A3D");

    public EmojiKind Kind { get; set; }

    /// <summary>Moves with the game clock; false keeps the face still (picker buttons).</summary>
    public bool Animated { get; set; } = true;

    /// <summary>Seconds the face has been animating.</summary>
    public float Clock { get; set; }

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var rect = LocalRect;
        // The face is 0.9 of the shorter side across, so a size of 84 gives a radius of 37.8.
        // Steam and Zs still rise above the rectangle.
        var r = Math.Min(rect.Width, rect.Height) * 0.45f;
        // A still face is drawn as at time 0: the winking eye is closed and the glint stands at
        // the left edge of the glasses.
        var t = Animated ? Clock : 0f;
        var c = rect.Center;
        var m = Transform.LocalToWorld;
        switch (Kind)
        {
            case EmojiKind.Angry:
                // Moves the local centre before anything is drawn, so steam and face shake
                // together, by at most 4% of r.
                c.X += MathF.Sin(t * 38f) * r * 0.04f;
                // Comes before the face, which then hides the part of each puff that lies behind
                // the head.
                Steam(g, c, r, t, m);
                // The blend swings between 0.30 and 1.00 about once a second, so the skin never
                // returns to plain yellow.
                Face(g, c, r, Color.Lerp(Skin, AngrySkin, 0.65f + (0.35f * MathF.Sin(t * 6f))), m);
                Line(g, c, r, -0.55f, 0.42f, -0.12f, 0.24f, 0.1f, m);
                Line(g, c, r, 0.55f, 0.42f, 0.12f, 0.24f, 0.1f, m);
                Dot(g, c, r, -0.3f, 0.08f, 0.11f, Ink, m);
                Dot(g, c, r, 0.3f, 0.08f, 0.11f, Ink, m);
                // Angles from 25 to 155 degrees take the top of a circle centred below the mouth,
                // which gives a frown; the smiles use angles between 180 and 360.
                Arc(g, c + new Vector2(0f, -0.62f * r), r * 0.34f, 25f, 155f, r * 0.1f, Ink, m);
                break;
            case EmojiKind.Cry:
                Face(g, c, r, Skin, m);
                Line(g, c, r, -0.52f, 0.36f, -0.2f, 0.46f, 0.08f, m);
                Line(g, c, r, 0.52f, 0.36f, 0.2f, 0.46f, 0.08f, m);
                Arc(g, c + new Vector2(-0.32f * r, 0.14f * r), r * 0.16f, 200f, 340f, r * 0.08f, Ink, m);
                Arc(g, c + new Vector2(0.32f * r, 0.14f * r), r * 0.16f, 200f, 340f, r * 0.08f, Ink, m);
                // FillArc takes a start angle and a sweep, unlike Arc, which takes a start and an
                // end: 0 and 180 fill the upper half disc.
                g.FillArc(c + new Vector2(0f, -0.5f * r), 0f, r * 0.26f, 0f, 180f, Ink, m);
                Drop(g, c, r, -0.32f, t, 0f, m);
                // Half a cycle behind the other eye, so the tears fall in turn.
                Drop(g, c, r, 0.32f, t, 0.5f, m);
                break;
            case EmojiKind.Wink:
                Face(g, c, r, Skin, m);
                // True for the first 0.8 s of each 1.6 s, when the left eye is drawn as a closed
                // lid.
                var blink = (t % 1.6f) < 0.8f;
                if (blink)
                {
                    Arc(g, c + new Vector2(-0.32f * r, 0.05f * r), r * 0.16f, 20f, 160f, r * 0.09f, Ink, m);
                }
                else
                {
                    Dot(g, c, r, -0.32f, 0.15f, 0.12f, Ink, m);
                }

                Dot(g, c, r, 0.32f, 0.15f, 0.12f, Ink, m);
                Arc(g, c + new Vector2(0f, -0.12f * r), r * 0.5f, 210f, 330f, r * 0.1f, Ink, m);
                g.FillCircle(c + new Vector2(0.2f * r, -0.52f * r), r * 0.13f, Tongue, m);
                Sparkle(g, c + new Vector2(0.85f * r, 0.75f * r), r * (0.16f + (0.05f * MathF.Sin(t * 8f))), m);
                break;
            case EmojiKind.Laugh:
                // The absolute value lets the face only rise from its resting place, by up to
                // 0.12r, with a bounce about every 0.35 s.
                c.Y += MathF.Abs(MathF.Sin(t * 9f)) * r * 0.12f;
                Face(g, c, r, Skin, m);
                Arc(g, c + new Vector2(-0.32f * r, 0.12f * r), r * 0.15f, 20f, 160f, r * 0.1f, Ink, m);
                Arc(g, c + new Vector2(0.32f * r, 0.12f * r), r * 0.15f, 20f, 160f, r * 0.1f, Ink, m);
                g.FillArc(c + new Vector2(0f, -0.12f * r), 0f, r * 0.52f, 180f, 180f, Ink, m);
                // Painted after the mouth and small enough to stay within it.
                g.FillArc(c + new Vector2(0f, -0.5f * r), 0f, r * 0.2f, 0f, 180f, Tongue, m);
                g.FillCircle(c + new Vector2(-0.78f * r, -0.02f * r), r * 0.11f, Tear, m);
                g.FillCircle(c + new Vector2(0.78f * r, -0.02f * r), r * 0.11f, Tear, m);
                break;
            case EmojiKind.Sleep:
                Face(g, c, r, Skin, m);
                Arc(g, c + new Vector2(-0.32f * r, 0.2f * r), r * 0.16f, 200f, 340f, r * 0.08f, Ink, m);
                Arc(g, c + new Vector2(0.32f * r, 0.2f * r), r * 0.16f, 200f, 340f, r * 0.08f, Ink, m);
                // The mouth breathes between 0.06r and 0.14r, about every 2.1 s.
                g.FillCircle(c + new Vector2(0.05f * r, -0.45f * r), r * (0.1f + (0.04f * MathF.Sin(t * 3f))), Ink, m);
                Zs(g, c, r, t, m);
                break;
            case EmojiKind.Glass:
                Face(g, c, r, Skin, m);
                Glasses(g, c, r, t, m);
                Arc(g, c + new Vector2(0.05f * r, -0.18f * r), r * 0.42f, 220f, 320f, r * 0.1f, Ink, m);
                break;
        }
    }

    protected override void Update()
    {
        if (Animated)
        {
            Clock += Time.DeltaTime;
        }
    }

    /// <summary>
    /// Each activation starts again at time 0, so a value given to Clock beforehand is lost.
    /// </summary>
    protected override void OnEnable() => Clock = 0f;

    private static void Face(IGraphics g, Vector2 c, float r, Color skin, in Matrix3x2 m)
    {
        // From back to front: a shadow set slightly lower, the rim, the skin, which leaves a ring
        // of 0.08r, and a highlight at the upper left from 100 to 160 degrees.
        g.FillCircle(c + new Vector2(0f, -r * 0.05f), r * 1.02f, new Color(0f, 0f, 0f, 0.25f), m);
        g.FillCircle(c, r, Rim, m);
        g.FillCircle(c, r * 0.92f, skin, m);
        g.FillArc(c, r * 0.6f, r * 0.8f, 100f, 60f, Color.White.WithAlpha(0.35f), m);
    }

    private static void Dot(IGraphics g, Vector2 c, float r, float x, float y, float size, Color color, in Matrix3x2 m) =>
        g.FillCircle(c + new Vector2(x * r, y * r), size * r, color, m);

    private static void Line(IGraphics g, Vector2 c, float r, float x0, float y0, float x1, float y1, float width, in Matrix3x2 m) =>
        g.DrawLine(c + new Vector2(x0 * r, y0 * r), c + new Vector2(x1 * r, y1 * r), width * r, Ink, m);

    /// <summary>A falling tear from under an eye, one every second.</summary>
    private static void Drop(IGraphics g, Vector2 c, float r, float x, float t, float phase, in Matrix3x2 m)
    {
        // Runs from 0 to 1 in 1 / 1.1, about 0.91 s. At 0.5 the tear is 0.075r outward from its
        // eye's x and 0.425r below the centre, with alpha 0.75; near 1 it has faded out, which
        // hides the jump back up.
        var p = ((t * 1.1f) + phase) % 1f;
        var at = c + new Vector2((x * r) + (MathF.Sign(x) * p * r * 0.15f), (-0.05f - (p * 0.75f)) * r);
        var alpha = 1f - (p * p);
        g.FillCircle(at, r * 0.12f, Tear.WithAlpha(alpha), m);
        // The triangle's base lies inside the circle and its point 0.24r above the centre, which
        // together make a drop.
        Span<Vector2> tip = [at + new Vector2(-r * 0.105f, r * 0.04f), at + new Vector2(r * 0.105f, r * 0.04f), at + new Vector2(0f, r * 0.24f)];
        g.FillConvexPolygon(tip, Tear.WithAlpha(alpha), m);
    }

    private static void Steam(IGraphics g, Vector2 c, float r, float t, in Matrix3x2 m)
    {
        for (var i = 0; i < 3; i++)
        {
            // Puffs start a third of a 0.71 s cycle apart, two on the left and one on the right.
            // Each grows from 0.07r to 0.15r while fading to nothing, so its restart is not seen
            // as a jump.
            var p = ((t * 1.4f) + (i / 3f)) % 1f;
            var side = i % 2 == 0 ? -1f : 1f;
            var at = c + new Vector2(side * r * (0.55f + (0.15f * p)), r * (0.82f + (0.45f * p)));
            g.FillCircle(at, r * (0.07f + (0.08f * p)), Color.White.WithAlpha(0.85f * (1f - p)), m);
        }
    }

    private static void Zs(IGraphics g, Vector2 c, float r, float t, in Matrix3x2 m)
    {
        for (var i = 0; i < 3; i++)
        {
            // The same staggering over a slower cycle of about 1.67 s; each Z doubles from 0.35r
            // to 0.7r as it drifts up and to the right.
            var p = ((t * 0.6f) + (i / 3f)) % 1f;
            var size = r * (0.35f + (0.35f * p));
            var at = c + new Vector2(r * (0.55f + (0.4f * p)), r * (0.55f + (0.7f * p)));
            g.DrawText("Z", g.Fonts.Bold, size, at, Color.FromHex("#EAF2FF").WithAlpha(1f - (p * p)), m);
        }
    }

    private static void Glasses(IGraphics g, Vector2 c, float r, float t, in Matrix3x2 m)
    {
        var lens = new Vector2(0.5f * r, 0.34f * r);
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
        {
            var centre = c + new Vector2(x * r, 0.16f * r);
            g.FillRoundedRect(new Rect(centre.X - (lens.X / 2f), centre.Y - (lens.Y / 2f), lens.X, lens.Y), lens.Y * 0.45f, Color.FromHex("#15171C"), m);
        }

        // The bridge overlaps both lenses, whose inner edges are at 0.05r on either side; the next
        // two lines are the arms.
        g.DrawLine(c + new Vector2(-0.08f * r, 0.24f * r), c + new Vector2(0.08f * r, 0.24f * r), r * 0.08f, Color.FromHex("#15171C"), m);
        g.DrawLine(c + new Vector2(-0.55f * r, 0.26f * r), c + new Vector2(-0.86f * r, 0.34f * r), r * 0.07f, Color.FromHex("#15171C"), m);
        g.DrawLine(c + new Vector2(0.55f * r, 0.26f * r), c + new Vector2(0.86f * r, 0.34f * r), r * 0.07f, Color.FromHex("#15171C"), m);

        // A glint sweeps across the lenses every two seconds.
        var p = (t % 2f) / 0.8f;
        // The value passes 1 after 0.8 s, so the glint then rests for 1.2 s. At t = 2.4 it is 0.4
        // / 0.8 = 0.5, which puts the glint at x = 0, halfway between the outer edges.
        if (p <= 1f)
        {
            var x = (-0.55f + (1.1f * p)) * r;
            g.DrawLine(c + new Vector2(x - (0.06f * r), 0.02f * r), c + new Vector2(x + (0.06f * r), 0.3f * r), r * 0.06f, Color.White.WithAlpha(0.8f), m);
        }
    }

    private static void Sparkle(IGraphics g, Vector2 c, float size, in Matrix3x2 m)
    {
        var white = Color.White.WithAlpha(0.95f);
        // The size is half the length of each stroke of the cross.
        g.DrawLine(c - new Vector2(size, 0f), c + new Vector2(size, 0f), size * 0.3f, white, m);
        g.DrawLine(c - new Vector2(0f, size), c + new Vector2(0f, size), size * 0.3f, white, m);
    }

    /// <summary>An arc drawn as short segments; angles in degrees counter-clockwise from +x.</summary>
    private static void Arc(IGraphics g, Vector2 c, float radius, float from, float to, float thickness, Color color, in Matrix3x2 m)
    {
        const int Segments = 10;
        var previous = Point(from);
        // Circles as wide as the line round the ends and close the gaps at the joints. They
        // overlap the lines, so a translucent colour would show denser spots.
        g.FillCircle(previous, thickness / 2f, color, m);
        for (var i = 1; i <= Segments; i++)
        {
            // From 20 to 160 degrees, each of the ten steps turns by 14.
            var next = Point(from + ((to - from) * i / Segments));
            g.DrawLine(previous, next, thickness, color, m);
            g.FillCircle(next, thickness / 2f, color, m);
            previous = next;
        }

        Vector2 Point(float degrees)
        {
            var a = degrees * (MathF.PI / 180f);
            return c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }
}

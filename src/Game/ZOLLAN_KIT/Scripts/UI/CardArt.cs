using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace ZOLLAN_KIT;

/// <summary>
/// The card pictures, each drawn once into a cached texture of the running renderer: suit icons, the
/// court and joker pictures, the white face, the patterned back and the soft shadow under a card.
/// </summary>
public static class CardArt
{
    /// <summary>The card template's size in canvas units (the proportions of a poker card).</summary>
    public const float CardWidth = 150f;
    public const float CardHeight = 210f;
    public const float CornerRadius = 9f;

    public const int IconSize = 64;

    /// <summary>Texture pixels per unit: sharp at the hand's scale on a window twice the canvas.</summary>
    private const float Resolution = 3f;

    private const float ShadowSpread = 10f;

    private static readonly Color BackRed = Color.FromHex("#A3192E");
    private static readonly Color BackLine = Color.FromHex("#C4485A");
    private static readonly Color BackCream = Color.FromHex("#F4DDAE");
    private static readonly Color Edge = Color.FromHex("#BDBDBD");

    public static Sprite SuitIcon(CardType type) => new(
        Cache.GetOrCreate("card.suit." + type, IconSize, IconSize, g =>
            SuitShapes.Draw(g, type, new Vector2(IconSize / 2f), IconSize * 0.94f, SuitShapes.ColorOf(type), Matrix3x2.Identity), 4f));

    public static Sprite Picture(CourtPictures.Figure figure) => new(
        Cache.GetOrCreate("card.picture." + figure, CourtPictures.Width, CourtPictures.Height, g => CourtPictures.Draw(g, figure), Resolution));

    public static Sprite Back() => new(Cache.GetOrCreate("card.back", (int)CardWidth, (int)CardHeight, DrawBack, Resolution));

    /// <summary>The white face the corner indexes, pips and pictures are drawn on.</summary>
    public static Sprite Face() => new(Cache.GetOrCreate("card.face", (int)CardWidth, (int)CardHeight, DrawFace, Resolution));

    /// <summary>A blurred dark card shape, <see cref="ShadowSpread"/> units larger on every side.</summary>
    public static Sprite Shadow() => new(
        Cache.GetOrCreate("card.shadow", (int)(CardWidth + (2 * ShadowSpread)), (int)(CardHeight + (2 * ShadowSpread)), DrawShadow, 1f));

    public static Vector2 ShadowSize => new(CardWidth + (2 * ShadowSpread), CardHeight + (2 * ShadowSpread));

    private static TextureCache Cache => SceneRenderer.Current.Textures;

    /// <summary>
    /// Paints the pictures every deal shows (face, back, shadow, suits, the court figures), with their
    /// mipmaps, as the table is built: painted on the frames that first showed them, they held the first
    /// deal up by 20-100 ms. The joker's picture waits for a deck that has one.
    /// </summary>
    public static void Prepare()
    {
        Sprite[] pictures =
        [
            Back(), Face(), Shadow(),
            SuitIcon(CardType.CLUB), SuitIcon(CardType.DIAMOND), SuitIcon(CardType.HEART), SuitIcon(CardType.SPADE),
            Picture(CourtPictures.Figure.King), Picture(CourtPictures.Figure.Queen), Picture(CourtPictures.Figure.Jack),
        ];
        foreach (var picture in pictures)
        {
            Cache.Prepare(picture.Texture, mipmaps: true);
        }
    }

    private static void DrawFace(IGraphics g)
    {
        var card = new Rect(0.6f, 0.6f, CardWidth - 1.2f, CardHeight - 1.2f);
        g.FillRoundedRect(card, CornerRadius, Color.White, Matrix3x2.Identity);
        g.StrokeRoundedRect(card, CornerRadius, 1.2f, Edge, Matrix3x2.Identity);
    }

    private static void DrawBack(IGraphics g)
    {
        var m = Matrix3x2.Identity;
        var card = new Rect(0f, 0f, CardWidth, CardHeight);
        g.FillRoundedRect(card, CornerRadius, Color.White, m);
        var inner = new Rect(7f, 7f, CardWidth - 14f, CardHeight - 14f);
        g.FillRoundedRect(inner, 5f, BackRed, m);

        // A diamond lattice, clipped to the red field.
        const float step = 13f;
        for (var k = -CardHeight; k < CardWidth + CardHeight; k += step)
        {
            ClippedLine(g, inner, new Vector2(k, 0f), new Vector2(k + CardHeight, CardHeight), 1.4f, BackLine);
            ClippedLine(g, inner, new Vector2(k, CardHeight), new Vector2(k + CardHeight, 0f), 1.4f, BackLine);
        }

        g.StrokeRoundedRect(new Rect(11f, 11f, CardWidth - 22f, CardHeight - 22f), 4f, 1.6f, BackCream, m);
        g.StrokeRoundedRect(new Rect(14f, 14f, CardWidth - 28f, CardHeight - 28f), 3f, 0.8f, BackCream, m);

        // The medallion: the four suits around a ring.
        var c = new Vector2(CardWidth / 2f, CardHeight / 2f);
        g.FillCircle(c, 30f, BackRed, m);
        g.StrokeCircle(c, 30f, 2f, BackCream, m);
        g.StrokeCircle(c, 25.5f, 0.9f, BackCream, m);
        SuitShapes.Draw(g, CardType.SPADE, c + new Vector2(0f, 11f), 15f, BackCream, m);
        SuitShapes.Draw(g, CardType.HEART, c + new Vector2(11f, 0f), 15f, BackCream, m);
        SuitShapes.Draw(g, CardType.DIAMOND, c + new Vector2(0f, -11f), 15f, BackCream, m);
        SuitShapes.Draw(g, CardType.CLUB, c + new Vector2(-11f, 0f), 15f, BackCream, m);
        g.StrokeRoundedRect(new Rect(0.6f, 0.6f, CardWidth - 1.2f, CardHeight - 1.2f), CornerRadius, 1.2f, Edge, m);
    }

    private static void DrawShadow(IGraphics g)
    {
        // Stacked rounded rectangles, each a little smaller, fake a blur.
        const int layers = 10;
        for (var i = 0; i < layers; i++)
        {
            var inset = i * (ShadowSpread / layers);
            var rect = new Rect(inset, inset, CardWidth + (2 * ShadowSpread) - (2 * inset), CardHeight + (2 * ShadowSpread) - (2 * inset));
            g.FillRoundedRect(rect, CornerRadius + ShadowSpread - inset, new Color(0f, 0f, 0f, 0.045f), Matrix3x2.Identity);
        }
    }

    /// <summary>Draws the part of a segment that lies inside a rectangle (Liang–Barsky).</summary>
    private static void ClippedLine(IGraphics g, Rect clip, Vector2 a, Vector2 b, float thickness, Color color)
    {
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        Span<float> p = [-d.X, d.X, -d.Y, d.Y];
        Span<float> q = [a.X - clip.XMin, clip.XMax - a.X, a.Y - clip.YMin, clip.YMax - a.Y];
        for (var i = 0; i < 4; i++)
        {
            if (p[i] == 0f)
            {
                if (q[i] < 0f)
                {
                    return;
                }

                continue;
            }

            var t = q[i] / p[i];
            if (p[i] < 0f)
            {
                t0 = Math.Max(t0, t);
            }
            else
            {
                t1 = Math.Min(t1, t);
            }
        }

        if (t0 < t1)
        {
            g.DrawLine(a + (d * t0), a + (d * t1), thickness, color, Matrix3x2.Identity);
        }
    }
}

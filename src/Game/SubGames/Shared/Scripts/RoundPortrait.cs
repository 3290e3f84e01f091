using System.Globalization;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A square picture cut to the disc inside it, drawn once in thin rows and kept in the texture cache,
/// so the seats show round faces whatever square picture a game hands them.
/// </summary>
public static class RoundPortrait
{
    public const string KeyPrefix = "round:";

    public static bool IsRound(Sprite? picture) => picture != null && picture.Name.StartsWith(KeyPrefix, StringComparison.Ordinal);

    /// <summary>The round copy of <paramref name="picture"/> (itself when already round).</summary>
    public static Sprite Of(Sprite picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (IsRound(picture))
        {
            return picture;
        }

        var source = picture.Source;
        var side = Math.Max(1, (int)MathF.Round(Math.Min(source.Width, source.Height)));
        var key = string.Create(CultureInfo.InvariantCulture, $"{KeyPrefix}{picture.Name}:{source.X}:{source.Y}:{source.Width}:{source.Height}");
        return Sprite.Draw(key, side, side, g => Draw(g, picture, side));
    }

    private static void Draw(IGraphics g, Sprite picture, int side)
    {
        var m = System.Numerics.Matrix3x2.Identity;
        var source = picture.Source;

        // The middle square of the picture, scaled onto the disc.
        var square = Math.Min(source.Width, source.Height);
        var sx = source.X + ((source.Width - square) / 2f);
        var sy = source.Y + ((source.Height - square) / 2f);
        var k = square / side;
        var radius = side / 2f;
        var rows = (int)MathF.Ceiling(side * Math.Max(1f, g.PixelsPerUnit)); // a row per pixel of the texture
        var h = side / (float)rows;
        for (var i = 0; i < rows; i++)
        {
            var y0 = i * h;
            var mid = y0 + (h / 2f) - radius;
            var half = MathF.Sqrt(Math.Max(0f, (radius * radius) - (mid * mid)));
            if (half <= 0f)
            {
                continue;
            }

            var x0 = radius - half;
            var dest = new Rect(x0, y0, half * 2f, h);

            // Source rows run from the top down; destination rows from the bottom up.
            var src = new Rect(sx + (x0 * k), sy + ((side - y0 - h) * k), half * 2f * k, h * k);
            g.DrawTexture(picture.Texture, src, dest, Color.White, m);
        }
    }
}

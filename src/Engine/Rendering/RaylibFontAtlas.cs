using Raylib_cs;

namespace Engine.Rendering;

/// <summary>One face rasterised at one pixel size: the atlas texture and where each glyph sits.</summary>
internal sealed unsafe class RaylibFontAtlas : IDisposable
{
    private const int Padding = 2;

    private RaylibFontAtlas(Texture2D texture, float emPixels, Glyph[] glyphs)
    {
        Texture = texture;
        EmPixels = emPixels;
        Glyphs = glyphs;
    }

    public Texture2D Texture { get; }

    /// <summary>Pixels per em in the atlas.</summary>
    public float EmPixels { get; }

    /// <summary>By the font's slot; positions in atlas pixels.</summary>
    public Glyph[] Glyphs { get; }

    public long LastUsedFrame { get; set; }

    /// <summary>
    /// Rasterises every drawable character of a face. The rasteriser sizes by the ascent-to-descent
    /// height in whole pixels (see <see cref="Font.PixelHeightPerEm"/>), not by em.
    /// </summary>
    public static RaylibFontAtlas Build(Font font, int pixelHeight)
    {
        var file = font.FileData ?? throw new InvalidOperationException($"Font '{font.Name}' has no file to draw with.");
        var heightUnits = font.AscenderUnits - font.DescenderUnits;
        var scale = pixelHeight / (float)heightUnits;
        var baseline = (int)(font.AscenderUnits * scale);
        var count = font.Codepoints.Length;
        var glyphs = new Glyph[count];
        Texture2D texture;
        fixed (byte* data = file)
        fixed (int* codepoints = font.Codepoints)
        {
            var info = Raylib.LoadFontData(data, file.Length, pixelHeight, codepoints, count, FontType.Default);
            if (info == null)
            {
                throw new InvalidOperationException($"Cannot rasterise font '{font.Name}'.");
            }

            Rectangle* recs = null;
            var image = Raylib.GenImageFontAtlas(info, &recs, count, pixelHeight, Padding, 0);

            // Premultiply: every surface blends premultiplied, and the atlas comes as white plus coverage.
            if (image.Format == PixelFormat.UncompressedGrayAlpha)
            {
                var p = (byte*)image.Data;
                var n = image.Width * image.Height;
                for (var i = 0; i < n; i++)
                {
                    p[2 * i] = p[(2 * i) + 1];
                }
            }

            texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.UnloadImage(image);
            for (var i = 0; i < count; i++)
            {
                var r = recs[i];
                var g = info[i];
                var blank = r.Width <= 0 || r.Height <= 0 || font.Codepoints[i] == ' ' || font.Codepoints[i] == 0xA0;
                glyphs[i] = new Glyph(
                    r.X - Padding,
                    r.Y - Padding,
                    blank ? 0 : r.Width + (2 * Padding),
                    blank ? 0 : r.Height + (2 * Padding),
                    g.OffsetX - Padding,
                    baseline - g.OffsetY + Padding);
            }

            Raylib.UnloadFontData(info, count);
            Raylib.MemFree(recs);
        }

        return new RaylibFontAtlas(texture, scale * font.UnitsPerEm, glyphs);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    /// <summary>A glyph's rectangle in the atlas (padding included) and its offset from the pen: right, and up from the baseline.</summary>
    public readonly record struct Glyph(float X, float Y, float Width, float Height, float Left, float Top);
}

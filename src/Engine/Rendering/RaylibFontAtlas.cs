using System.Runtime.InteropServices;

using Raylib_cs;

namespace Engine.Rendering;

/// <summary>One face rasterised at one pixel size: the atlas texture and where each glyph sits.</summary>
internal sealed unsafe class RaylibFontAtlas : IDisposable
{
    private const int Padding = 2;

    private RaylibFontAtlas(Texture2D texture, float emPixels, Glyph[] glyphs, bool hasLatin1)
    {
        Texture = texture;
        EmPixels = emPixels;
        Glyphs = glyphs;
        HasLatin1 = hasLatin1;
    }

    public Texture2D Texture { get; }

    /// <summary>Pixels per em in the atlas.</summary>
    public float EmPixels { get; }

    /// <summary>By the font's slot; positions in atlas pixels.</summary>
    public Glyph[] Glyphs { get; }

    public long LastUsedFrame { get; set; }

    /// <summary>
    /// False while the atlas holds only ASCII and the symbols: the accented Latin-1 letters, which
    /// most text never shows, come with a rebuild the first time a text needs one (nearly half the pixels).
    /// </summary>
    public bool HasLatin1 { get; }

    /// <summary>True when the text has a character the atlas leaves to its Latin-1 rebuild.</summary>
    public static bool NeedsLatin1(ReadOnlySpan<char> text)
    {
        foreach (var ch in text)
        {
            if (IsLatin1(ch))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLatin1(int c) => c is > 0xA0 and <= 0xFF; // a no-break space has nothing to draw

    /// <summary>
    /// Rasterises the drawable characters of a face (the Latin-1 letters too when <paramref name="latin1"/>).
    /// The rasteriser sizes by the ascent-to-descent height in whole pixels (see
    /// <see cref="Font.PixelHeightPerEm"/>), not by em.
    /// </summary>
    public static RaylibFontAtlas Build(Font font, int pixelHeight, bool latin1)
    {
        var file = font.FileData ?? throw new InvalidOperationException($"Font '{font.Name}' has no file to draw with.");
        var heightUnits = font.AscenderUnits - font.DescenderUnits;
        var scale = pixelHeight / (float)heightUnits;
        var baseline = (int)(font.AscenderUnits * scale);
        var slots = new List<int>(font.Codepoints.Length);
        for (var i = 0; i < font.Codepoints.Length; i++)
        {
            if (latin1 || !IsLatin1(font.Codepoints[i]))
            {
                slots.Add(i);
            }
        }

        var count = slots.Count;
        var wanted = new int[count];
        for (var j = 0; j < count; j++)
        {
            wanted[j] = font.Codepoints[slots[j]];
        }

        var glyphs = new Glyph[font.Codepoints.Length]; // by the font's slot; a slot left out draws nothing
        Texture2D texture;
        fixed (byte* data = file)
        fixed (int* codepoints = wanted)
        {
            var info = Raylib.LoadFontData(data, file.Length, pixelHeight, codepoints, count, FontType.Default);
            if (info == null)
            {
                throw new InvalidOperationException($"Cannot rasterise font '{font.Name}'.");
            }

            try
            {
                texture = Pack(info, wanted, slots, baseline, glyphs);
            }
            finally
            {
                Raylib.UnloadFontData(info, count);
            }
        }

        return new RaylibFontAtlas(texture, scale * font.UnitsPerEm, glyphs, latin1);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    /// <summary>
    /// Packs the glyph bitmaps in shelves (tallest first) into one tight gray-alpha texture,
    /// premultiplied (coverage in both channels) since every surface blends premultiplied.
    /// </summary>
    private static Texture2D Pack(GlyphInfo* info, int[] codepoints, List<int> slots, int baseline, Glyph[] glyphs)
    {
        var count = codepoints.Length;
        var order = new int[count];
        var area = 0L;
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
            area += (long)(info[i].Image.Width + (2 * Padding)) * (info[i].Image.Height + (2 * Padding));
        }

        Array.Sort(order, (a, b) => info[b].Image.Height.CompareTo(info[a].Image.Height));
        var width = Math.Clamp(((int)Math.Sqrt(area * 1.15) + 63) / 64 * 64, 64, 4096);
        var places = new (int X, int Y)[count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var w = info[i].Image.Width + (2 * Padding);
            var h = info[i].Image.Height + (2 * Padding);
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            places[i] = (x, y);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        var height = Math.Max(4, (y + shelf + 3) / 4 * 4);

        // Native, freed at once after the upload: a managed buffer would sit on the large-object heap until a full collection.
        var size = (nuint)(width * height * 2);
        var pixels = (byte*)NativeMemory.AllocZeroed(size);
        try
        {
            Fill(info, codepoints, slots, baseline, glyphs, places, pixels, width);
            var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    private static void Fill(GlyphInfo* info, int[] codepoints, List<int> slots, int baseline, Glyph[] glyphs, (int X, int Y)[] places, byte* pixels, int width)
    {
        for (var i = 0; i < codepoints.Length; i++)
        {
            var image = info[i].Image;
            var blank = image.Width <= 0 || image.Height <= 0 || codepoints[i] == ' ' || codepoints[i] == 0xA0;
            var (px, py) = places[i];
            if (!blank && image.Data != null)
            {
                var src = (byte*)image.Data;
                for (var row = 0; row < image.Height; row++)
                {
                    var to = (((py + Padding + row) * width) + px + Padding) * 2;
                    for (var col = 0; col < image.Width; col++)
                    {
                        var v = src[(row * image.Width) + col];
                        pixels[to + (2 * col)] = v;
                        pixels[to + (2 * col) + 1] = v;
                    }
                }
            }

            glyphs[slots[i]] = new Glyph(
                px,
                py,
                blank ? 0 : image.Width + (2 * Padding),
                blank ? 0 : image.Height + (2 * Padding),
                info[i].OffsetX - Padding,
                baseline - info[i].OffsetY + Padding);
        }

    }

    /// <summary>A glyph's rectangle in the atlas (padding included) and its offset from the pen: right, and up from the baseline.</summary>
    public readonly record struct Glyph(float X, float Y, float Width, float Height, float Left, float Top);
}

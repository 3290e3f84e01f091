using System.Numerics;

using Engine.Core;

using Raylib_cs;

using Color = Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

// Textures and text: glyphs come from font atlases, one per font and pixel height.
internal sealed unsafe partial class RaylibGraphics
{
    private const int MaxAtlases = 32;
    private const float MipmapsBeyond = 1.5f;
    private const int LargestAtlasHeight = 224;

    private readonly Dictionary<(Font Font, int PixelHeight), RaylibFontAtlas> _atlases = new();

    /// <summary>Font atlases alive now (tests of the cache and the benchmark read it).</summary>
    internal int AtlasCount => _atlases.Count;

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, in Matrix3x2 transform)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!texture.IsValid || !Visible(tint, out var c))
        {
            return;
        }

        Realise(texture);
        var m = transform * _toPixels;
        var tl = Vector2.Transform(new Vector2(destination.XMin, destination.YMax), m);
        var bl = Vector2.Transform(new Vector2(destination.XMin, destination.YMin), m);
        var br = Vector2.Transform(new Vector2(destination.XMax, destination.YMin), m);
        var tr = Vector2.Transform(new Vector2(destination.XMax, destination.YMax), m);
        var u0 = source.XMin / texture.Width;
        var u1 = source.XMax / texture.Width;
        var v0 = source.YMin / texture.Height;
        var v1 = source.YMax / texture.Height;
        if (texture.FlipY)
        {
            v0 = 1f - v0;
            v1 = 1f - v1;
        }

        if (!texture.HasMipmaps && Minification(texture, source, tl, bl, tr) > MipmapsBeyond)
        {
            GenerateMipmaps(texture);
        }

        if (_clips.Any)
        {
            if (!PixelClips.Upright(tl, bl, br, tr))
            {
                Scissored();
            }
            else if (_clips.Cut(ref tl, ref br, ref u0, ref v0, ref u1, ref v1))
            {
                bl = new Vector2(tl.X, br.Y);
                tr = new Vector2(br.X, tl.Y);
            }
            else
            {
                return;
            }
        }

        if (texture.Ramp is { } ramp && RampQuad(texture, ramp, c, tl, bl, br, tr, v0, v1))
        {
            return;
        }

        SingleQuad(texture.Native.Id, c, tl, bl, br, tr, u0, v0, u1, v1);
    }

    public void DrawText(ReadOnlySpan<char> text, Font font, float size, Vector2 topLeft, Color color, in Matrix3x2 transform)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (text.IsEmpty || size <= 0f || font.FileData == null || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        var emPixels = size * MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        var atlas = Atlas(font, Quantise(emPixels * font.PixelHeightPerEm), text);
        var unitsPerTexel = size / atlas.EmPixels;

        // Upright text puts texels on whole pixels at the atlas's own size (a few percent off at
        // most, the pen still advances exactly), which keeps small sizes sharp.
        var upright = MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f && m.M11 > 0f && m.M22 < 0f;
        var texelScale = emPixels / atlas.EmPixels;
        if (MathF.Abs(texelScale - 1f) < 0.06f)
        {
            texelScale = 1f;
        }

        var invW = 1f / atlas.Texture.Width;
        var invH = 1f / atlas.Texture.Height;
        var lineHeight = font.LineHeight(size);
        var baseline = topLeft.Y - (font.AscentEm * size);
        var pen = topLeft.X;
        var glyphs = atlas.Glyphs;
        if (!upright && _clips.Any)
        {
            Scissored();
        }

        BeginGlyphs(atlas.Texture.Id, c);
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                baseline -= lineHeight;
                pen = topLeft.X;
                continue;
            }

            if (ch == '\r')
            {
                continue;
            }

            var slot = font.Slot(ch);
            var g = glyphs[slot];
            if (g.Width > 0f)
            {
                var x0 = pen + (g.Left * unitsPerTexel);
                var y0 = baseline + (g.Top * unitsPerTexel);
                Vector2 tl, bl, br, tr;
                if (upright)
                {
                    var p = Vector2.Transform(new Vector2(x0, y0), m);
                    p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
                    var w = g.Width * texelScale;
                    var h = g.Height * texelScale;
                    tl = p;
                    bl = new Vector2(p.X, p.Y + h);
                    br = new Vector2(p.X + w, p.Y + h);
                    tr = new Vector2(p.X + w, p.Y);
                }
                else
                {
                    var x1 = x0 + (g.Width * unitsPerTexel);
                    var y1 = y0 - (g.Height * unitsPerTexel);
                    tl = Vector2.Transform(new Vector2(x0, y0), m);
                    bl = Vector2.Transform(new Vector2(x0, y1), m);
                    br = Vector2.Transform(new Vector2(x1, y1), m);
                    tr = Vector2.Transform(new Vector2(x1, y0), m);
                }

                var u0 = g.X * invW;
                var u1 = (g.X + g.Width) * invW;
                var v0 = g.Y * invH;
                var v1 = (g.Y + g.Height) * invH;
                if (upright && _clips.Any)
                {
                    if (!_clips.Cut(ref tl, ref br, ref u0, ref v0, ref u1, ref v1))
                    {
                        pen += font.AdvanceEm(slot) * size;
                        continue;
                    }

                    bl = new Vector2(tl.X, br.Y);
                    tr = new Vector2(br.X, tl.Y);
                }

                if (Rlgl.CheckRenderBatchLimit(4))
                {
                    Flushing();
                    BeginGlyphs(atlas.Texture.Id, c);
                }

                TexturedQuad(tl, bl, br, tr, u0, v0, u1, v1);
            }

            pen += font.AdvanceEm(slot) * size;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Texels per pixel of the larger side of a draw: above <see cref="MipmapsBeyond"/> plain filtering shimmers.</summary>
    private static float Minification(Texture texture, Rect source, Vector2 tl, Vector2 bl, Vector2 tr)
    {
        var across = source.Width * texture.PixelWidth / texture.Width / Math.Max(1e-3f, Vector2.Distance(tl, tr));
        var down = source.Height * texture.PixelHeight / texture.Height / Math.Max(1e-3f, Vector2.Distance(tl, bl));
        return Math.Max(across, down);
    }

    /// <summary>
    /// Builds a texture's mipmaps the first time it is drawn small, not when it is made: most textures
    /// never are, and building them all held the first frame back. The levels are filtered on the CPU
    /// from the texture's pixels and uploaded with it: a software renderer builds them on the GPU with
    /// a blit it compiles first, about a tenth of a second on the frame that needs it.
    /// </summary>
    private void GenerateMipmaps(Texture texture)
    {
        texture.HasMipmaps = true;
        var image = Raylib.LoadImageFromTexture(texture.Native);
        if (image.Data == null)
        {
            return; // drawn without mipmaps, as it was
        }

        try
        {
            Raylib.ImageMipmaps(&image);
            var fresh = Raylib.LoadTextureFromImage(image);
            if (fresh.Id == 0)
            {
                return;
            }

            // Quads already queued this frame still name the old texture: draw them before it goes.
            Flushing();
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(texture.Native);
            Raylib.SetTextureFilter(fresh, TextureFilter.Trilinear);
            texture.Native = fresh;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>One quad's corners, counter-clockwise from the top-left, with their texture coordinates.</summary>
    /// <summary>One tinted textured quad in a batch of its own texture (a new batch only when the texture changes).</summary>
    private void SingleQuad(uint textureId, RlColor c, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1)
    {
        if (Rlgl.CheckRenderBatchLimit(4))
        {
            Flushing();
        }

        Drew();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        TexturedQuad(tl, bl, br, tr, u0, v0, u1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void TexturedQuad(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1)
    {
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, Font font, float size)
    {
        ArgumentNullException.ThrowIfNull(font);
        return font.Measure(text, size);
    }

    /// <summary>Atlas pixel heights: every one while small, coarser as they grow, capped (bigger text scales up).</summary>
    internal static int Quantise(float pixelHeight)
    {
        var h = Math.Max(4f, pixelHeight);
        if (h <= 56f)
        {
            return (int)MathF.Round(h);
        }

        if (h <= 112f)
        {
            return 2 * (int)MathF.Round(h / 2f);
        }

        return Math.Min(LargestAtlasHeight, 4 * (int)MathF.Round(h / 4f));
    }

    /// <summary>The atlas of a face at a pixel height with every glyph <paramref name="text"/> needs.</summary>
    private RaylibFontAtlas Atlas(Font font, int pixelHeight, ReadOnlySpan<char> text)
    {
        if (_atlases.TryGetValue((font, pixelHeight), out var atlas) && !atlas.HasLatin1 && RaylibFontAtlas.NeedsLatin1(text))
        {
            // Rebuilt with the Latin-1 letters; what is in the batch may still read the old one.
            Flushing();
            Rlgl.DrawRenderBatchActive();
            _atlases.Remove((font, pixelHeight));
            atlas.Dispose();
            atlas = null;
        }

        if (atlas == null)
        {
            if (_atlases.Count >= MaxAtlases)
            {
                EvictOldestAtlas();
            }

            atlas = RaylibFontAtlas.Build(font, pixelHeight, RaylibFontAtlas.NeedsLatin1(text));
            _atlases[(font, pixelHeight)] = atlas;
        }

        atlas.LastUsedFrame = _frame;
        return atlas;
    }

    private void EvictOldestAtlas()
    {
        (Font, int) oldest = default;
        var oldestFrame = long.MaxValue;
        foreach (var (key, atlas) in _atlases)
        {
            if (atlas.LastUsedFrame < oldestFrame)
            {
                oldestFrame = atlas.LastUsedFrame;
                oldest = key;
            }
        }

        // An atlas used this frame may still have glyphs waiting in the batch.
        Flushing();
        Rlgl.DrawRenderBatchActive();
        _atlases.Remove(oldest, out var gone);
        gone?.Dispose();
    }

    private void BeginGlyphs(uint textureId, RlColor c)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Drew();
    }
}

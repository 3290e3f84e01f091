using System.Numerics;

using Engine.Core;

using Raylib_cs;

using Color = Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

/// <summary>
/// The window's drawing surface. Geometry is transformed on the CPU into target pixels and fed to
/// raylib's batch; edges get a one-pixel alpha fringe (render targets have no MSAA), and every
/// colour and texture is premultiplied so that drawing into transparent textures composes right.
/// </summary>
internal sealed unsafe class RaylibGraphics : IGraphicsBackend
{
    private const int Quads = 0x0007; // RL_QUADS
    private const int MaxPoints = 512;
    private const int MaxAtlases = 32;
    private const int LargestAtlasHeight = 224;

    private const string PostVertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly Vector2[] _p = new Vector2[MaxPoints];
    private readonly Vector2[] _q = new Vector2[MaxPoints];
    private readonly Vector2[] _r0 = new Vector2[MaxPoints];
    private readonly Vector2[] _r1 = new Vector2[MaxPoints];
    private readonly Vector2[] _r2 = new Vector2[MaxPoints];
    private readonly Vector2[] _r3 = new Vector2[MaxPoints];
    private readonly List<PixelRect> _clips = new();
    private readonly Dictionary<(Font Font, int PixelHeight), RaylibFontAtlas> _atlases = new();
    private readonly Dictionary<string, int> _postLocations = new(StringComparer.Ordinal);
    private readonly uint _white;
    private readonly Vector2 _whiteUv;

    private Matrix3x2 _toPixels = Matrix3x2.Identity;
    private float _pixelsPerUnit = 1f;
    private RenderTexture2D _canvas;
    private bool _hasCanvas;
    private bool _inCanvas;
    private long _frame;
    private Shader _post;
    private bool _hasPost;
    private int _postVersion = -1;

    public RaylibGraphics(FontSet fonts)
    {
        Fonts = fonts;
        var shapes = Raylib.GetShapesTexture();
        var rec = Raylib.GetShapesTextureRectangle();
        _white = shapes.Id;
        _whiteUv = new Vector2((rec.X + (rec.Width / 2f)) / shapes.Width, (rec.Y + (rec.Height / 2f)) / shapes.Height);
    }

    public float Alpha { get; set; } = 1f;

    public FontSet Fonts { get; }

    public float PixelsPerUnit => _pixelsPerUnit;

    /// <summary>Font atlases alive now (tests of the cache and the benchmark read it).</summary>
    internal int AtlasCount => _atlases.Count;

    // ----- shapes -----

    public void FillRect(Rect rect, Color color, in Matrix3x2 transform) => FillRoundedRect(rect, 0f, color, transform);

    public void StrokeRect(Rect rect, float thickness, Color color, in Matrix3x2 transform) =>
        StrokeRoundedRect(rect, 0f, thickness, color, transform);

    public void FillRoundedRect(Rect rect, float radius, Color color, in Matrix3x2 transform)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        var segments = radius > 0f ? Segments(radius * ScaleOf(m)) : 0;
        var n = RoundedContour(_p, rect, radius, segments, m);
        FillConvex(_p, n, c);
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color, in Matrix3x2 transform)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || thickness <= 0f || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        var half = thickness / 2f;
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        var outer = new Rect(rect.X - half, rect.Y - half, rect.Width + thickness, rect.Height + thickness);
        var inner = new Rect(rect.X + half, rect.Y + half, rect.Width - thickness, rect.Height - thickness);
        var outerRadius = radius > 0f ? radius + half : 0f;
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            FillRoundedRect(outer, outerRadius, color, transform);
            return;
        }

        var segments = radius > 0f ? Segments(outerRadius * ScaleOf(m)) : 0;
        var n = RoundedContour(_q, outer, outerRadius, segments, m);
        RoundedContour(_p, inner, Math.Max(radius - half, 0f), segments, m);
        Band(_p, _q, n, thickness * ScaleOf(m), c);
    }

    public void FillCircle(Vector2 center, float radius, Color color, in Matrix3x2 transform)
    {
        if (radius <= 0f || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        var n = CircleContour(_p, center, radius, 4 * Segments(radius * ScaleOf(m)), m);
        FillConvex(_p, n, c);
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color, in Matrix3x2 transform)
    {
        if (radius <= 0f || thickness <= 0f || !Visible(color, out var c))
        {
            return;
        }

        var half = thickness / 2f;
        if (radius - half <= 0f)
        {
            FillCircle(center, radius + half, color, transform);
            return;
        }

        var m = transform * _toPixels;
        var count = 4 * Segments((radius + half) * ScaleOf(m));
        var n = CircleContour(_q, center, radius + half, count, m);
        CircleContour(_p, center, radius - half, count, m);
        Band(_p, _q, n, thickness * ScaleOf(m), c);
    }

    public void FillArc(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Color color, in Matrix3x2 transform)
    {
        innerRadius = Math.Clamp(innerRadius, 0f, outerRadius);
        if (outerRadius <= 0f || outerRadius - innerRadius <= 0f || MathF.Abs(sweepDegrees) < 0.01f || !Visible(color, out var c))
        {
            return;
        }

        if (MathF.Abs(sweepDegrees) >= 359.99f)
        {
            if (innerRadius <= 0f)
            {
                FillCircle(center, outerRadius, color, transform);
            }
            else
            {
                StrokeCircle(center, (innerRadius + outerRadius) / 2f, outerRadius - innerRadius, color, transform);
            }

            return;
        }

        var m = transform * _toPixels;
        var sweep = sweepDegrees * (MathF.PI / 180f);
        var start = startDegrees * (MathF.PI / 180f);
        var n = Math.Clamp((int)MathF.Ceiling(4 * Segments(outerRadius * ScaleOf(m)) * MathF.Abs(sweep) / (2f * MathF.PI)), 2, MaxPoints - 1);
        var pie = innerRadius <= 0f;
        for (var i = 0; i <= n; i++)
        {
            var (sin, cos) = MathF.SinCos(start + (sweep * i / n));
            var dir = new Vector2(cos, sin);
            var outer = Vector2.Transform(center + (dir * outerRadius), m);
            var inner = Vector2.Transform(center + (dir * innerRadius), m);
            var d = Vector2.Normalize(outer - inner) * 0.5f;

            // Solid edges half a pixel in, fringes fading out to half a pixel beyond.
            _r0[i] = pie ? inner : inner + d;
            _r1[i] = inner - d;
            _r2[i] = outer - d;
            _r3[i] = outer + d;
        }

        var t0 = Vector2.Normalize(_r2[1] - _r2[0]) * 0.5f;
        var t1 = Vector2.Normalize(_r2[n] - _r2[n - 1]) * 0.5f;
        _r2[0] += t0;
        _r2[n] -= t1;
        if (!pie)
        {
            _r0[0] += t0;
            _r0[n] -= t1;
        }

        BeginShapes((12 * n) + 8);
        for (var i = 0; i < n; i++)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(_r0[i]);
            Vertex(_r2[i]);
            Vertex(_r2[i + 1]);
            Vertex(_r0[i + 1]);
            FringeQuad(_r2[i], _r2[i + 1], _r3[i + 1], _r3[i], c);
            if (!pie)
            {
                FringeQuad(_r0[i], _r0[i + 1], _r1[i + 1], _r1[i], c);
            }
        }

        FringeQuad(_r0[0], _r2[0], _r2[0] - (2f * t0), _r0[0] - (2f * t0), c);
        FringeQuad(_r0[n], _r2[n], _r2[n] + (2f * t1), _r0[n] + (2f * t1), c);
        EndShapes();
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color, in Matrix3x2 transform)
    {
        if (thickness <= 0f || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        var a = Vector2.Transform(from, m);
        var b = Vector2.Transform(to, m);
        var d = b - a;
        var length = d.Length();
        if (length < 1e-4f)
        {
            return;
        }

        var width = thickness * ScaleOf(m);
        if (width < 1f)
        {
            c = Fade(c, width);
            width = 1f;
        }

        var side = new Vector2(-d.Y, d.X) * (width / 2f / length);
        _p[0] = a + side;
        _p[1] = b + side;
        _p[2] = b - side;
        _p[3] = a - side;
        FillConvex(_p, 4, c);
    }

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color, in Matrix3x2 transform)
    {
        if (points.Length < 3 || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        var n = Math.Min(points.Length, MaxPoints / 2);
        for (var i = 0; i < n; i++)
        {
            _p[i] = Vector2.Transform(points[i], m);
        }

        FillConvex(_p, n, c);
    }

    // ----- textures and text -----

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, in Matrix3x2 transform)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!texture.IsValid || !Visible(tint, out var c))
        {
            return;
        }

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

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Native.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        TexturedQuad(tl, bl, br, tr, u0, v0, u1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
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
        var atlas = Atlas(font, Quantise(emPixels * font.PixelHeightPerEm));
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

                if (Rlgl.CheckRenderBatchLimit(4))
                {
                    BeginGlyphs(atlas.Texture.Id, c);
                }

                var u0 = g.X * invW;
                var u1 = (g.X + g.Width) * invW;
                var v0 = g.Y * invH;
                var v1 = (g.Y + g.Height) * invH;
                TexturedQuad(tl, bl, br, tr, u0, v0, u1, v1);
            }

            pen += font.AdvanceEm(slot) * size;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad's corners, counter-clockwise from the top-left, with their texture coordinates.</summary>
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

    // ----- clipping -----

    public void PushClip(Rect rect, in Matrix3x2 transform)
    {
        var box = DrawList.WorldBounds(rect, transform * _toPixels);
        var x0 = (int)MathF.Floor(box.XMin);
        var y0 = (int)MathF.Floor(box.YMin);
        var x1 = (int)MathF.Ceiling(box.XMax);
        var y1 = (int)MathF.Ceiling(box.YMax);
        if (_clips.Count > 0)
        {
            var top = _clips[^1];
            x0 = Math.Max(x0, top.X);
            y0 = Math.Max(y0, top.Y);
            x1 = Math.Min(x1, top.X + top.Width);
            y1 = Math.Min(y1, top.Y + top.Height);
        }

        _clips.Add(new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
        ApplyClip();
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip without PushClip.");
        }

        _clips.RemoveAt(_clips.Count - 1);
        ApplyClip();
    }

    // ----- targets: the canvas, textures drawn in code, the window -----

    /// <summary>Starts the frame's canvas render target, sized to the canvas area of the window.</summary>
    internal void BeginCanvas(Viewport viewport, Color clear)
    {
        _frame++;
        if (!_hasCanvas || _canvas.Texture.Width != viewport.PixelWidth || _canvas.Texture.Height != viewport.PixelHeight)
        {
            if (_hasCanvas)
            {
                Raylib.UnloadRenderTexture(_canvas);
            }

            _canvas = Raylib.LoadRenderTexture(viewport.PixelWidth, viewport.PixelHeight);
            Raylib.SetTextureFilter(_canvas.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_canvas.Texture, TextureWrap.Clamp); // a shaken frame smears its edge rather than wrapping
            _hasCanvas = true;
        }

        Raylib.BeginTextureMode(_canvas);
        Raylib.ClearBackground(ToRaylib(clear with { A = 1f }));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _toPixels = viewport.WorldToCanvasPixels;
        _pixelsPerUnit = viewport.Scale;
        _inCanvas = true;
        Alpha = 1f;
    }

    internal void EndCanvas()
    {
        if (_clips.Count > 0)
        {
            _clips.Clear();
            Raylib.EndScissorMode();
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _inCanvas = false;
    }

    /// <summary>Draws the finished canvas into the current target (the window) through the post pass.</summary>
    internal void Present(Viewport viewport, PostEffect post, Color bars, float time)
    {
        Raylib.ClearBackground(ToRaylib(bars with { A = 1f }));
        if (!_hasCanvas)
        {
            return;
        }

        UpdatePostShader(post);
        var w = _canvas.Texture.Width;
        var h = _canvas.Texture.Height;
        var source = new Rectangle(0, 0, w, -h);
        var destination = new Rectangle(viewport.OffsetX, viewport.OffsetY, w, h);
        if (!_hasPost)
        {
            Raylib.DrawTexturePro(_canvas.Texture, source, destination, Vector2.Zero, 0f, RlColor.White);
            return;
        }

        foreach (var (name, value) in post.Floats)
        {
            var loc = PostLocation(name);
            if (loc >= 0)
            {
                Raylib.SetShaderValue(_post, loc, value, ShaderUniformDataType.Float);
            }
        }

        var resolution = PostLocation("resolution");
        if (resolution >= 0)
        {
            Raylib.SetShaderValue(_post, resolution, new Vector2(viewport.PixelWidth, viewport.PixelHeight), ShaderUniformDataType.Vec2);
        }

        var timeLoc = PostLocation("time");
        if (timeLoc >= 0)
        {
            Raylib.SetShaderValue(_post, timeLoc, time, ShaderUniformDataType.Float);
        }

        Raylib.BeginShaderMode(_post);
        Raylib.DrawTexturePro(_canvas.Texture, source, destination, Vector2.Zero, 0f, RlColor.White);
        Raylib.EndShaderMode();
    }

    /// <summary>Writes what the window shows (bars included) as a PNG.</summary>
    internal bool SaveScreenshot(string path, Viewport viewport, PostEffect post, Color bars, float time)
    {
        var target = Raylib.LoadRenderTexture(viewport.WindowWidth, viewport.WindowHeight);
        try
        {
            Raylib.BeginTextureMode(target);
            Present(viewport, post, bars, time);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                Raylib.ImageFlipVertical(&image);
                return Raylib.ExportImage(image, path);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public Texture LoadTexture(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data == null)
        {
            throw new FileNotFoundException($"Cannot load image '{path}'.", path);
        }

        Raylib.ImageAlphaPremultiply(&image);
        var native = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(&native);
        Raylib.SetTextureFilter(native, TextureFilter.Trilinear);
        return new Texture(Path.GetFileNameWithoutExtension(path), native.Width, native.Height, native.Width, native.Height) { Native = native };
    }

    public Texture RenderTexture(string name, int width, int height, float pixelsPerUnit, Action<IGraphics> draw)
    {
        var pw = Math.Max(1, (int)MathF.Ceiling(width * pixelsPerUnit));
        var ph = Math.Max(1, (int)MathF.Ceiling(height * pixelsPerUnit));
        var target = Raylib.LoadRenderTexture(pw, ph);
        var saved = (_toPixels, _pixelsPerUnit, Alpha, Clips: _clips.ToArray());
        if (_clips.Count > 0)
        {
            Raylib.EndScissorMode();
            _clips.Clear();
        }

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var k = pw / (float)width;
        _toPixels = new Matrix3x2(k, 0f, 0f, -ph / (float)height, 0f, ph);
        _pixelsPerUnit = k;
        Alpha = 1f;
        try
        {
            draw(this);
        }
        finally
        {
            if (_clips.Count > 0)
            {
                Raylib.EndScissorMode();
                _clips.Clear();
            }

            Raylib.EndTextureMode();
            (_toPixels, _pixelsPerUnit, Alpha, var clips) = saved;
            if (_inCanvas)
            {
                Raylib.BeginTextureMode(_canvas);
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                _clips.AddRange(clips);
                ApplyClip();
            }
            else
            {
                Raylib.EndBlendMode();
            }
        }

        var native = target.Texture;
        Raylib.GenTextureMipmaps(&native);
        Raylib.SetTextureFilter(native, TextureFilter.Trilinear);
        target.Texture = native;
        return new Texture(name, width, height, pw, ph) { Native = native, FlipY = true, Target = target };
    }

    public void Release(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!texture.IsValid)
        {
            return;
        }

        texture.IsValid = false;
        if (texture.Target is { } target)
        {
            Raylib.UnloadRenderTexture(target);
        }
        else
        {
            Raylib.UnloadTexture(texture.Native);
        }
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            atlas.Dispose();
        }

        _atlases.Clear();
        if (_hasCanvas)
        {
            Raylib.UnloadRenderTexture(_canvas);
            _hasCanvas = false;
        }

        UnloadPostShader();
        _postVersion = -1;
    }

    // ----- internals -----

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

    private RaylibFontAtlas Atlas(Font font, int pixelHeight)
    {
        if (!_atlases.TryGetValue((font, pixelHeight), out var atlas))
        {
            if (_atlases.Count >= MaxAtlases)
            {
                EvictOldestAtlas();
            }

            atlas = RaylibFontAtlas.Build(font, pixelHeight);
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
        Rlgl.DrawRenderBatchActive();
        _atlases.Remove(oldest, out var gone);
        gone?.Dispose();
    }

    private void BeginGlyphs(uint textureId, RlColor c)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private void ApplyClip()
    {
        if (_clips.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }

        var r = _clips[^1];
        Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
    }

    private void UpdatePostShader(PostEffect post)
    {
        if (post.ShaderVersion == _postVersion)
        {
            return;
        }

        _postVersion = post.ShaderVersion;
        if (TryLoadPostShader(post.FragmentShader, out var shader))
        {
            UnloadPostShader();
            _post = shader;
            _hasPost = true;
            return;
        }

        if (_hasPost)
        {
            Log.Error("The post-pass shader did not compile; keeping the previous one.");
            return;
        }

        Log.Error("The post-pass shader did not compile; passing the frame through.");
        if (TryLoadPostShader(PostEffect.PassThroughShader, out shader))
        {
            _post = shader;
            _hasPost = true;
        }
    }

    private static bool TryLoadPostShader(string fragment, out Shader shader)
    {
        shader = Raylib.LoadShaderFromMemory(PostVertexShader, fragment);

        // A failed compile yields id 0 (and no locations) or raylib's default shader.
        return shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && shader.Locs != null;
    }

    private void UnloadPostShader()
    {
        if (_hasPost)
        {
            Raylib.UnloadShader(_post);
            _hasPost = false;
        }

        _postLocations.Clear();
    }

    private int PostLocation(string name)
    {
        if (!_postLocations.TryGetValue(name, out var loc))
        {
            loc = Raylib.GetShaderLocation(_post, name);
            _postLocations[name] = loc;
        }

        return loc;
    }

    private bool Visible(Color color, out RlColor premultiplied)
    {
        var a = Math.Clamp(color.A * Alpha, 0f, 1f);
        premultiplied = new RlColor(
            ToByte(Math.Clamp(color.R, 0f, 1f) * a),
            ToByte(Math.Clamp(color.G, 0f, 1f) * a),
            ToByte(Math.Clamp(color.B, 0f, 1f) * a),
            ToByte(a));
        return premultiplied.A > 0;
    }

    private static RlColor Fade(RlColor c, float f) =>
        new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), (byte)(c.A * f));

    private static byte ToByte(float v) => (byte)((Math.Clamp(v, 0f, 1f) * 255f) + 0.5f);

    private static RlColor ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Pixels per local unit of a transform (its area scale).</summary>
    private static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21)));

    /// <summary>Segments per quarter circle so that the chord error stays under a quarter pixel.</summary>
    private static int Segments(float radiusPixels)
    {
        if (radiusPixels < 1f)
        {
            return 1;
        }

        var step = 2f * MathF.Acos(1f - Math.Min(0.25f / radiusPixels, 1f));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 1, 32);
    }

    /// <summary>A rectangle's outline, counter-clockwise from the bottom-right corner, in target pixels.</summary>
    private static int RoundedContour(Vector2[] dst, Rect r, float radius, int segments, in Matrix3x2 m)
    {
        if (segments == 0)
        {
            dst[0] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
            dst[1] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
            dst[2] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
            dst[3] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
            return 4;
        }

        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var center = corner switch
            {
                0 => new Vector2(r.XMax - radius, r.YMin + radius),
                1 => new Vector2(r.XMax - radius, r.YMax - radius),
                2 => new Vector2(r.XMin + radius, r.YMax - radius),
                _ => new Vector2(r.XMin + radius, r.YMin + radius),
            };
            var start = (corner - 1) * (MathF.PI / 2f);
            for (var s = 0; s <= segments; s++)
            {
                var angle = start + (s * (MathF.PI / 2f) / segments);
                var (sin, cos) = MathF.SinCos(angle);
                dst[n++] = Vector2.Transform(center + (new Vector2(cos, sin) * radius), m);
            }
        }

        return n;
    }

    private static int CircleContour(Vector2[] dst, Vector2 center, float radius, int count, in Matrix3x2 m)
    {
        count = Math.Clamp(count, 8, MaxPoints);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * (2f * MathF.PI) / count);
            dst[i] = Vector2.Transform(center + (new Vector2(cos, sin) * radius), m);
        }

        return count;
    }

    /// <summary>Fills a convex polygon given in target pixels, with a one-pixel fringe fading out across its edge.</summary>
    private void FillConvex(Vector2[] p, int n, RlColor c)
    {
        // Drop repeated points (a pill's straight sides have zero length) so every edge has a normal.
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            if (k == 0 || Vector2.DistanceSquared(p[i], p[k - 1]) > 1e-6f)
            {
                p[k++] = p[i];
            }
        }

        while (k > 1 && Vector2.DistanceSquared(p[0], p[k - 1]) <= 1e-6f)
        {
            k--;
        }

        n = k;
        if (n < 3)
        {
            return;
        }

        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            area += (p[i].X * p[j].Y) - (p[j].X * p[i].Y);
        }

        var outward = area > 0f ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var d = Vector2.Normalize(p[j] - p[i]);
            _q[i] = new Vector2(d.Y, -d.X) * outward; // normal of edge i → i+1
        }

        for (var i = 0; i < n; i++)
        {
            var before = _q[i == 0 ? n - 1 : i - 1];
            var after = _q[i];
            var miter = (before + after) / Math.Max(0.25f, 1f + Vector2.Dot(before, after));
            _r0[i] = p[i] - (miter * 0.5f);
            _r1[i] = p[i] + (miter * 0.5f);
        }

        BeginShapes((4 * (n - 2)) + (4 * n));
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 1; i < n - 1; i++)
        {
            Vertex(_r0[0]);
            Vertex(_r0[i]);
            Vertex(_r0[i + 1]);
            Vertex(_r0[i + 1]);
        }

        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            Vertex(_r0[i]);
            Rlgl.Color4ub(0, 0, 0, 0);
            Vertex(_r1[i]);
            Vertex(_r1[j]);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(_r0[j]);
        }

        EndShapes();
    }

    /// <summary>
    /// Fills the closed band between two matching outlines (a stroke), fading out over half a pixel
    /// on each side; a band under a pixel wide is drawn a pixel wide and fainter.
    /// </summary>
    private void Band(Vector2[] inner, Vector2[] outer, int n, float widthPixels, RlColor c)
    {
        var thin = widthPixels < 1f;
        var dir = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            var d = outer[i] - inner[i];
            var len = d.Length();
            if (len > 1e-4f)
            {
                dir = d / len;
            }

            if (thin)
            {
                var mid = (inner[i] + outer[i]) / 2f;
                _r0[i] = mid - dir;
                _r1[i] = mid;
                _r2[i] = mid + dir;
            }
            else
            {
                _r0[i] = inner[i] - (dir * 0.5f);
                _r1[i] = inner[i] + (dir * 0.5f);
                _r2[i] = outer[i] - (dir * 0.5f);
                _r3[i] = outer[i] + (dir * 0.5f);
            }
        }

        if (thin)
        {
            c = Fade(c, widthPixels);
            BeginShapes(8 * n);
            for (var i = 0; i < n; i++)
            {
                var j = i + 1 == n ? 0 : i + 1;
                FringeQuad(_r1[i], _r1[j], _r0[j], _r0[i], c);
                FringeQuad(_r1[i], _r1[j], _r2[j], _r2[i], c);
            }
        }
        else
        {
            BeginShapes(12 * n);
            for (var i = 0; i < n; i++)
            {
                var j = i + 1 == n ? 0 : i + 1;
                FringeQuad(_r1[i], _r1[j], _r0[j], _r0[i], c);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Vertex(_r1[i]);
                Vertex(_r1[j]);
                Vertex(_r2[j]);
                Vertex(_r2[i]);
                FringeQuad(_r2[i], _r2[j], _r3[j], _r3[i], c);
            }
        }

        EndShapes();
    }

    /// <summary>A quad whose first two corners have the colour and the last two are clear.</summary>
    private static void FringeQuad(Vector2 a, Vector2 b, Vector2 bOut, Vector2 aOut, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(a);
        Vertex(b);
        Rlgl.Color4ub(0, 0, 0, 0);
        Vertex(bOut);
        Vertex(aOut);
    }

    private void BeginShapes(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(_white);
        Rlgl.Begin(Quads);
        Rlgl.TexCoord2f(_whiteUv.X, _whiteUv.Y);
    }

    private static void EndShapes()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 v) => Rlgl.Vertex2f(v.X, v.Y);

    private readonly record struct PixelRect(int X, int Y, int Width, int Height);
}

using System.Numerics;

using Engine.Core;

using Raylib_cs;

using Color = Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

// Targets: the canvas, textures drawn in code, the window and its post pass.
internal sealed unsafe partial class RaylibGraphics
{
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

    private readonly Dictionary<string, int> _postLocations = new(StringComparer.Ordinal);
    private const uint ReadFramebuffer = 0x8CA8; // GL_READ_FRAMEBUFFER
    private const uint DrawFramebuffer = 0x8CA9; // GL_DRAW_FRAMEBUFFER
    private const uint Framebuffer = 0x8D40; // GL_FRAMEBUFFER
    private const int ColorBufferBit = 0x4000; // GL_COLOR_BUFFER_BIT

    private RenderTexture2D _canvas;
    private bool _hasCanvas;
    private bool _inCanvas;
    private bool _copied; // the frame's canvas is copied into the window, not drawn through the post pass
    private bool _canvasHolds; // the canvas holds the last frame drawn, at its size
    private Shader _post;
    private bool _hasPost;
    private int _postVersion = -1;

    /// <summary>
    /// Starts a window frame, drawn into the canvas target: while the post pass would leave the frame
    /// as it is, only <paramref name="damage"/> is drawn again (null: all of it) when the canvas still
    /// holds the frame shown, and <see cref="EndFrame"/> copies the canvas into the window; otherwise
    /// <see cref="EndFrame"/> draws the canvas through the pass.
    /// </summary>
    internal void BeginFrame(Viewport viewport, PostEffect post, Color clear, Color bars, SceneRenderer.PixelRegion? damage = null)
    {
        var holds = _canvasHolds && _hasCanvas && _canvas.Texture.Width == viewport.PixelWidth && _canvas.Texture.Height == viewport.PixelHeight;
        if (!post.Bypassed || damage is not { } part || !holds)
        {
            BeginCanvas(viewport, clear);
            _copied = post.Bypassed;
            return;
        }

        _frame++;
        Raylib.BeginTextureMode(_canvas);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _toPixels = viewport.WorldToCanvasPixels;
        _pixelsPerUnit = viewport.Scale;
        _inCanvas = true;
        _copied = true;
        Alpha = 1f;

        // Everything drawn keeps to the damage: quads are cut to it, and a clear keeps to the scissor.
        _clips.Push(part.X, part.Y, part.X + part.Width, part.Y + part.Height);
        _clips.Apply();
        Raylib.ClearBackground(ToRaylib(clear with { A = 1f }));
    }

    /// <summary>Ends a window frame begun by <see cref="BeginFrame"/> and shows it.</summary>
    internal void EndFrame(Viewport viewport, PostEffect post, Color bars, float time)
    {
        EndCanvas();
        _canvasHolds = true;
        Raylib.BeginDrawing();
        if (!_copied)
        {
            Present(viewport, post, bars, time);
            EndDrawing();
            return;
        }

        _copied = false;
        CopyCanvas(viewport, bars);
        EndDrawing();
    }

    /// <summary>
    /// Copies the canvas into the window's canvas area as it is, pixel for pixel: a software renderer
    /// copies far faster than it draws the canvas as a quad. The bars are cleared when there are any.
    /// </summary>
    private void CopyCanvas(Viewport viewport, Color bars)
    {
        if (viewport.PixelWidth != viewport.WindowWidth || viewport.PixelHeight != viewport.WindowHeight)
        {
            Raylib.ClearBackground(ToRaylib(bars with { A = 1f }));
        }

        int w = _canvas.Texture.Width, h = _canvas.Texture.Height;
        var bottom = viewport.WindowHeight - viewport.OffsetY - h; // the window's rows count from its bottom
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _canvas.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, w, h, viewport.OffsetX, bottom, viewport.OffsetX + w, bottom + h, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        Drew();
    }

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

            _canvas = ColourTarget(viewport.PixelWidth, viewport.PixelHeight);
            _canvasHolds = false;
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
        _clips.Suspend();
        Flushing();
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
            Drew();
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
        Drew();
        Flushing();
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
        Raylib.SetTextureFilter(native, TextureFilter.Bilinear); // mipmaps come with the first small draw
        return new Texture(Path.GetFileNameWithoutExtension(path), native.Width, native.Height, native.Width, native.Height) { Native = native };
    }

    /// <summary>The texture's size now; its pixels are drawn at its first draw (see <see cref="Texture.Pending"/>).</summary>
    public Texture RenderTexture(string name, int width, int height, float pixelsPerUnit, Action<IGraphics> draw)
    {
        var pw = Math.Max(1, (int)MathF.Ceiling(width * pixelsPerUnit));
        var ph = Math.Max(1, (int)MathF.Ceiling(height * pixelsPerUnit));
        return new Texture(name, width, height, pw, ph) { FlipY = true, Pending = t => Paint(t, draw) };
    }

    public Texture? Snapshot(string name, int pixelWidth, int pixelHeight, Action<IGraphics> draw)
    {
        var texture = RenderTexture(name, pixelWidth, pixelHeight, 1f, draw);
        Realise(texture);
        if (texture.Native.Id == 0)
        {
            return null;
        }

        // Drawn one texel to a pixel: the nearest texel is the exact one, and the cheapest to fetch.
        Raylib.SetTextureFilter(texture.Native, TextureFilter.Point);
        return texture;
    }

    /// <summary>Makes a pending texture's pixels, if it has none yet; one that cannot be made stays blank.</summary>
    private void Realise(Texture texture)
    {
        if (texture.Pending is not { } paint)
        {
            return;
        }

        texture.Pending = null;
        try
        {
            paint(texture);
        }
        catch (InvalidOperationException ex)
        {
            Log.Warning($"Cannot draw texture '{texture.Name}': {ex.Message}");
        }
    }

    /// <summary>
    /// Runs a texture's drawing into a new target of its pixel size, at any point of a frame, even
    /// inside another texture's drawing (a picture drawn from another one): the target it interrupts
    /// is bound again after.
    /// </summary>
    private void Paint(Texture texture, Action<IGraphics> draw)
    {
        int pw = texture.PixelWidth, ph = texture.PixelHeight;
        var target = ColourTarget(pw, ph);
        var saved = (_toPixels, _pixelsPerUnit, Alpha, Clips: _clips.Suspend());

        Flushing();
        _targets.Push(target);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var k = pw / (float)texture.Width;
        _toPixels = new Matrix3x2(k, 0f, 0f, -ph / (float)texture.Height, 0f, ph);
        _pixelsPerUnit = k;
        Alpha = 1f;
        try
        {
            draw(this);
        }
        finally
        {
            _clips.Suspend();

            Flushing();
            Raylib.EndTextureMode();
            _targets.Pop();

            // Keep the colour texture only: the framebuffer is never drawn into again. Unloading it
            // binds the window's, so the target this drawing interrupted is bound after, not before.
            Rlgl.UnloadFramebuffer(target.Id);
            (_toPixels, _pixelsPerUnit, Alpha, var clips) = saved;
            if (_targets.TryPeek(out var outer))
            {
                Raylib.BeginTextureMode(outer);
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                _clips.Restore(clips);
            }
            else if (_inCanvas)
            {
                Raylib.BeginTextureMode(_canvas);
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                _clips.Restore(clips);
            }
            else
            {
                Raylib.EndBlendMode();
            }
        }

        var native = Reupload(target.Texture);
        Raylib.SetTextureFilter(native, TextureFilter.Bilinear); // mipmaps come with the first small draw
        texture.Native = native;
    }

    /// <summary>
    /// The painted pixels as a plain uploaded texture, the target's freed: a software renderer samples
    /// a texture it was given far faster than one it drew into (its own layout), and a card is drawn
    /// every frame for a whole match. The rows come back as they were drawn, bottom-up.
    /// </summary>
    private static Texture2D Reupload(Texture2D painted)
    {
        var image = Raylib.LoadImageFromTexture(painted);
        if (image.Data == null)
        {
            return painted;
        }

        try
        {
            var plain = Raylib.LoadTextureFromImage(image);
            if (plain.Id == 0)
            {
                return painted;
            }

            Raylib.UnloadTexture(painted);
            return plain;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// A render target with a colour texture and no depth buffer: nothing drawn in code tests depth,
    /// and a depth buffer the size of the texture would double what making it costs. A gray-alpha
    /// target keeps red and green, and is read back as (red, red, red, green): enough for white drawn
    /// premultiplied, at half the memory.
    /// </summary>
    private static RenderTexture2D ColourTarget(int width, int height, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
    {
        // Made in the middle of a frame, the target must not take what the batch holds for the frame's
        // own target, nor leave another one bound after.
        var bound = Rlgl.GetActiveFramebuffer();
        Rlgl.DrawRenderBatchActive();
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1),
            Width = width,
            Height = height,
            Format = format,
            Mipmaps = 1,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        if (bound != 0)
        {
            Rlgl.EnableFramebuffer(bound);
        }
        else
        {
            Rlgl.DisableFramebuffer();
        }

        if (!complete)
        {
            Rlgl.UnloadFramebuffer(target.Id);
            Rlgl.UnloadTexture(target.Texture.Id);
            throw new InvalidOperationException($"Cannot make a {width}x{height} render target.");
        }

        return target;
    }

    public void Prepare(Texture texture, bool mipmaps)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!texture.IsValid)
        {
            return;
        }

        Realise(texture);
        if (mipmaps && !texture.HasMipmaps)
        {
            GenerateMipmaps(texture);
        }
    }

    public void Release(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!texture.IsValid)
        {
            return;
        }

        texture.IsValid = false;
        if (texture.Pending != null)
        {
            texture.Pending = null; // never drawn: nothing to free
            return;
        }

        Raylib.UnloadTexture(texture.Native);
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
}

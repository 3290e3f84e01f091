using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws the loaded scenes. Its <see cref="DrawList"/> is brought up to date when read (by the
/// window's drawing, or a pointer hit test), and only rebuilt when the tree or a layer, group or
/// clip region changed: headless, nothing reads it unless the pointer is used.
/// Reach it with <see cref="Current"/> or <see cref="For"/>.
/// </summary>
public sealed class SceneRenderer : IFrameSystem
{
    private readonly EngineRuntime _runtime;
    private readonly IGraphicsBackend _backend;

    internal SceneRenderer(EngineRuntime runtime, IGraphicsBackend backend, Viewport viewport)
    {
        _runtime = runtime;
        _backend = backend;
        Viewport = viewport;
        Textures = new TextureCache(backend, runtime.Options.AssetsFolder, viewport);
    }

    /// <summary>The running engine's renderer.</summary>
    public static SceneRenderer Current => For(EngineRuntime.Require());

    /// <summary>The drawing surface (headless: draws nothing, measures text for real).</summary>
    public IGraphics Graphics => _backend;

    public FontSet Fonts => _backend.Fonts;

    /// <summary>Window pixels to world units and back.</summary>
    public Viewport Viewport { get; }

    public TextureCache Textures { get; }

    public PostEffect PostEffect { get; } = new();

    /// <summary>What the canvas shows where nothing is drawn.</summary>
    public Color ClearColor { get; set; } = new(0.11f, 0.12f, 0.14f);

    private readonly DrawList _drawList = new();

    /// <summary>The graphics in draw order, as the scenes stand now.</summary>
    public DrawList DrawList
    {
        get
        {
            _drawList.Refresh(_runtime.Scenes);
            return _drawList;
        }
    }

    public FramePhase Phase => FramePhase.AfterLateUpdate;

    public int Order => int.MaxValue;

    /// <summary>
    /// The renderer of a runtime. When no window host made one, a headless one is made on first
    /// use, its draw list built at once from the scenes as they stand.
    /// </summary>
    public static SceneRenderer For(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetOrAddSystem(static r =>
        {
            return new SceneRenderer(r, new NullGraphics(new FontSet(r.Options.AssetsFolder)), new Viewport());
        });
    }

    internal static SceneRenderer Install(EngineRuntime runtime, IGraphicsBackend backend, Viewport viewport)
    {
        var renderer = new SceneRenderer(runtime, backend, viewport);
        runtime.AddSystem(renderer);
        return renderer;
    }

    // The list is refreshed where it is read, so a frame with nothing drawn and no hit test builds nothing.
    public void Tick(EngineRuntime runtime)
    {
    }

    /// <summary>Draws the draw list onto the surface; a graphic that throws is logged and skipped.</summary>
    internal void Draw()
    {
        var g = _backend;
        var clipped = false;
        var clip = default(Rect);
        var entries = DrawList.Entries;
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Alpha <= 0f)
            {
                continue;
            }

            if (e.Clipped != clipped || (clipped && e.ClipRect != clip))
            {
                if (clipped)
                {
                    g.PopClip();
                }

                clipped = e.Clipped;
                clip = e.ClipRect;
                if (clipped)
                {
                    g.PushClip(clip, System.Numerics.Matrix3x2.Identity);
                }
            }

            g.Alpha = e.Alpha;
            try
            {
                e.Graphic.Draw(g);
            }
            catch (Exception ex)
            {
                _runtime.CaughtExceptions++;
                _runtime.Logger.Exception(ex, e.Graphic.GameObject);
            }
        }

        if (clipped)
        {
            g.PopClip();
        }

        g.Alpha = 1f;
    }

    /// <summary>Frees every texture and font atlas.</summary>
    internal void Release()
    {
        Textures.Clear();
        _backend.Dispose();
    }
}

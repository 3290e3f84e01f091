using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws the loaded scenes. Its <see cref="DrawList"/> is brought up to date when read (by the
/// window's drawing, or a pointer hit test), and only rebuilt when the tree or a layer, group or
/// clip region changed: headless, nothing reads it unless the pointer is used.
/// Reach it with <see cref="Current"/> or <see cref="For"/>.
/// </summary>
public sealed partial class SceneRenderer : IFrameSystem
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
    internal void Draw() => Draw(_backend);

    /// <summary>Walks the draw list onto another surface: a test's record of what a frame draws.</summary>
    internal void DrawTo(IGraphics surface) => Draw(surface);

    /// <summary>
    /// What the next frame would draw, as one value (see <see cref="Rendering.FrameSignature"/>): the
    /// draw calls with their arguments, the window's size, the clear colour and the post pass's state.
    /// </summary>
    internal ulong Signature(FrameSignature signature, Color bars, float time)
    {
        signature.Reset();
        signature.PixelsPerUnit = Viewport.Scale;
        signature.Mix(((ulong)(uint)Viewport.WindowWidth << 32) | (uint)Viewport.WindowHeight);
        signature.Mix(ClearColor);
        signature.Mix(bars);
        signature.Mix((ulong)(uint)PostEffect.ShaderVersion);
        signature.Mix(PostEffect.Bypassed ? 1UL : 0UL);
        if (!PostEffect.Bypassed)
        {
            signature.Mix(time); // the pass may move with time
        }

        foreach (var (_, value) in PostEffect.Floats)
        {
            signature.Mix(value);
        }

        _marks.Clear();
        _marking = true;
        try
        {
            Draw(signature);
        }
        finally
        {
            _marking = false;
        }

        _state = new FrameState(Viewport.WindowWidth, Viewport.WindowHeight, Viewport.Scale, ClearColor, bars, PostEffect.ShaderVersion, PostEffect.Bypassed);
        return signature.Value;
    }

    private void Draw(IGraphics g)
    {
        var clipped = false;
        var clip = default(Rect);
        var runEnd = -1; // the last entry of the clipped run being drawn
        var runNeedsClip = false;
        var entries = DrawList.Entries;
        var marks = _marking && g is FrameSignature ? (FrameSignature)g : null;
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var e = ref entries[i];
            if (i > runEnd && e.Clipped)
            {
                (runEnd, runNeedsClip) = ClippedRun(entries, i);
            }

            if (!Visible(e, out _))
            {
                continue;
            }

            var needsClip = e.Clipped && runNeedsClip;
            if (needsClip != clipped || (clipped && e.ClipRect != clip))
            {
                if (clipped)
                {
                    g.PopClip();
                }

                clipped = needsClip;
                clip = e.ClipRect;
                if (clipped)
                {
                    g.PushClip(clip, System.Numerics.Matrix3x2.Identity);
                }
            }

            if (ReferenceEquals(g, _backend) && ShowsPicture(e, i) is { } cache)
            {
                g.Alpha = 1f; // the picture holds every entry's own alpha
                DrawPicture(g, cache);
                i += cache.Count;
                continue;
            }

            if (marks != null)
            {
                // One graphic's calls alone, with the clip they are cut to.
                marks.BeginPart();
                marks.Mix(needsClip ? 1UL : 0UL);
                if (needsClip)
                {
                    marks.Mix(e.ClipRect.X);
                    marks.Mix(e.ClipRect.Y);
                    marks.Mix(e.ClipRect.Width);
                    marks.Mix(e.ClipRect.Height);
                }
            }

            g.Alpha = e.Alpha;
            try
            {
                e.Graphic.Draw(g);
            }
            catch (Exception ex)
            {
                if (g is FrameSignature signature)
                {
                    signature.Mix((ulong)i); // drawn for real, it throws again and is logged there
                    marks?.Mix((ulong)i);
                    _marks.Add(new Mark(e.Graphic, signature.PartValue, WholeCanvas));
                    continue;
                }

                _runtime.CaughtExceptions++;
                _runtime.Logger.Exception(ex, e.Graphic.GameObject);
            }

            if (marks != null)
            {
                _marks.Add(new Mark(e.Graphic, marks.PartValue, PixelsOf(e)));
            }
        }

        if (clipped)
        {
            g.PopClip();
        }

        g.Alpha = 1f;
    }

    private enum ClipPlacement
    {
        Inside,
        Crossing,
    }

    /// <summary>
    /// The run of entries under the same clip as entry <paramref name="first"/>, and whether any of
    /// them crosses its edge. A scissor flushes the window's batch, so a run that lies wholly inside
    /// its clip (a scroll view at rest) is drawn without one; a run that needs it gets one for all.
    /// </summary>
    private static (int Last, bool NeedsClip) ClippedRun(ReadOnlySpan<DrawEntry> entries, int first)
    {
        var clip = entries[first].ClipRect;
        var last = first;
        var needs = false;
        for (var j = first; j < entries.Length && entries[j].Clipped && entries[j].ClipRect == clip; j++)
        {
            last = j;
            needs |= Visible(entries[j], out var placement) && placement == ClipPlacement.Crossing;
        }

        return (last, needs);
    }

    /// <summary>False when nothing of the entry can show: faded out, flattened to a line (a card's face while its back shows), or wholly outside its clip.</summary>
    private static bool Visible(in DrawEntry e, out ClipPlacement placement)
    {
        placement = ClipPlacement.Crossing;
        if (e.Alpha <= 0f)
        {
            return false;
        }

        var m = e.Graphic.Transform.LocalToWorld;
        if (MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21)) < 1e-8f)
        {
            return false;
        }

        if (!e.Clipped || e.Graphic.DrawnBounds is not { } local)
        {
            return true;
        }

        var box = DrawList.WorldBounds(local, m);
        var c = e.ClipRect;
        if (local.Width <= 0f || local.Height <= 0f || !box.Overlaps(c))
        {
            return false;
        }

        if (box.XMin >= c.XMin && box.XMax <= c.XMax && box.YMin >= c.YMin && box.YMax <= c.YMax)
        {
            placement = ClipPlacement.Inside;
        }

        return true;
    }

    /// <summary>Frees every texture and font atlas.</summary>
    internal void Release()
    {
        ReleasePictures();
        Textures.Clear();
        _backend.Dispose();
    }
}

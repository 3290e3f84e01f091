namespace Engine.Rendering;

/// <summary>
/// Textures by key: PNG files loaded once, and textures drawn in code once into a render target
/// and kept (never redrawn per frame). A drawn texture holds as many pixels as the window needs:
/// its requested pixels per unit are for a window twice the canvas, so a canvas-sized window gets
/// half of them (never fewer than one per unit); when the window grows past that, the cache draws
/// its textures again, sharper, into the same <see cref="Texture"/> objects.
/// </summary>
public sealed class TextureCache
{
    /// <summary>Pixels per texture unit for textures drawn in code, on a window twice the canvas.</summary>
    public const float DefaultPixelsPerUnit = 2f;

    /// <summary>The window scale the requested resolutions are for.</summary>
    private const float FullScale = 2f;

    private readonly IGraphicsBackend _backend;
    private readonly string _assetsFolder;
    private readonly Viewport _viewport;
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Drawn> _drawn = new(StringComparer.Ordinal);
    private long _nextOrder;

    internal TextureCache(IGraphicsBackend backend, string assetsFolder, Viewport viewport)
    {
        _backend = backend;
        _assetsFolder = assetsFolder;
        _viewport = viewport;
        Sharpness = SharpnessFor(viewport.Scale);
    }

    public int Count => _textures.Count;

    /// <summary>
    /// Bytes of the textures that hold pixels now (a drawn one not yet shown holds none; mipmaps add a
    /// third): the figure the tour prints for what the tables keep.
    /// </summary>
    public long PixelBytes
    {
        get
        {
            long bytes = 0;
            foreach (var t in _textures.Values)
            {
                if (t.IsValid && t.Pending == null)
                {
                    var b = (long)t.PixelWidth * t.PixelHeight * 4;
                    bytes += t.HasMipmaps ? b + (b / 3) : b;
                }
            }

            return bytes;
        }
    }

    /// <summary>Textures drawn in code so far, redraws for a larger window included (tests read it).</summary>
    public long DrawnCount { get; private set; }

    /// <summary>The share of the requested resolution that drawn textures get now: 0.5 to 1.</summary>
    internal float Sharpness { get; private set; }

    /// <summary>
    /// The texture kept under <paramref name="key"/>, drawn by <paramref name="draw"/> the first time:
    /// its local space has the origin at the bottom-left, y up, one unit a texture unit.
    /// </summary>
    public Texture GetOrCreate(string key, int width, int height, Action<IGraphics> draw, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(draw);
        if (_textures.TryGetValue(key, out var t))
        {
            return t;
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var requested = Math.Clamp(pixelsPerUnit, 0.25f, 8f);
        var resolution = Resolution(requested, Sharpness);
        t = _backend.RenderTexture(key, width, height, resolution, draw);
        DrawnCount++;
        _textures[key] = t;
        _drawn[key] = new Drawn(draw, requested, resolution, _nextOrder++);
        return t;
    }

    /// <summary>
    /// Makes a drawn texture's pixels now, and its mipmaps when it will be drawn small, rather than on the
    /// frame that first shows it: a scene builds what it will need behind its first frame.
    /// </summary>
    public void Prepare(Texture texture, bool mipmaps = false)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _backend.Prepare(texture, mipmaps);
    }

    /// <summary>A PNG file, loaded once; a relative path is taken from the assets folder.</summary>
    public Texture Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_textures.TryGetValue(path, out var t))
        {
            return t;
        }

        var full = Path.IsPathRooted(path) ? path : Path.Combine(_assetsFolder, path);
        t = _backend.LoadTexture(full);
        _textures[path] = t;
        return t;
    }

    public bool TryGet(string key, out Texture texture) => _textures.TryGetValue(key, out texture!);

    /// <summary>Frees a texture; the next request makes it anew.</summary>
    public void Remove(string key)
    {
        _drawn.Remove(key);
        if (_textures.Remove(key, out var t))
        {
            _backend.Release(t);
        }
    }

    public void Clear()
    {
        foreach (var t in _textures.Values)
        {
            _backend.Release(t);
        }

        _textures.Clear();
        _drawn.Clear();
    }

    /// <summary>
    /// Called once a frame with the window's size known: when the window has grown past what the
    /// drawn textures were made for, draws them again (in the order they were made, so a texture
    /// drawn from another one reads it sharp) into the same texture objects. Shrinking keeps them.
    /// </summary>
    internal void FollowWindow()
    {
        var sharpness = SharpnessFor(_viewport.Scale);
        if (sharpness <= Sharpness)
        {
            return;
        }

        Sharpness = sharpness;
        foreach (var (key, drawn) in _drawn.OrderBy(d => d.Value.Order).ToArray())
        {
            var resolution = Resolution(drawn.Requested, sharpness);
            if (resolution <= drawn.Resolution || !_textures.TryGetValue(key, out var texture))
            {
                continue;
            }

            Texture fresh;
            try
            {
                fresh = _backend.RenderTexture(key, texture.Width, texture.Height, resolution, drawn.Draw);
            }
            catch (Exception ex)
            {
                Core.Log.Warning($"Cannot redraw texture '{key}' for the larger window: {ex.Message}");
                continue;
            }

            DrawnCount++;
            texture.SwapPixels(fresh);
            _backend.Release(fresh); // now holds the old pixels
            _drawn[key] = drawn with { Resolution = resolution };
        }
    }

    /// <summary>Half the requested resolution on a canvas-sized window, all of it from twice the canvas, in quarter steps.</summary>
    private static float SharpnessFor(float windowScale) =>
        Math.Clamp(MathF.Ceiling(windowScale * 2f) / 2f / FullScale, 0.5f, 1f);

    /// <summary>Never below one pixel per unit, nor below a smaller request.</summary>
    private static float Resolution(float requested, float sharpness) => Math.Max(Math.Min(requested, 1f), requested * sharpness);

    private readonly record struct Drawn(Action<IGraphics> Draw, float Requested, float Resolution, long Order);
}

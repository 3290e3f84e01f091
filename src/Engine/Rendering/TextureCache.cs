namespace Engine.Rendering;

/// <summary>
/// Textures by key: PNG files loaded once, and textures drawn in code once into a render target
/// and kept (never redrawn per frame).
/// </summary>
public sealed class TextureCache
{
    /// <summary>Pixels per texture unit for textures drawn in code: sharp on windows up to twice the canvas.</summary>
    public const float DefaultPixelsPerUnit = 2f;

    private readonly IGraphicsBackend _backend;
    private readonly string _assetsFolder;
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    internal TextureCache(IGraphicsBackend backend, string assetsFolder)
    {
        _backend = backend;
        _assetsFolder = assetsFolder;
    }

    public int Count => _textures.Count;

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
        t = _backend.RenderTexture(key, width, height, Math.Clamp(pixelsPerUnit, 0.25f, 8f), draw);
        _textures[key] = t;
        return t;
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
    }
}

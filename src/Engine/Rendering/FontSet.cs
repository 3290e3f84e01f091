/*
 * Hands out fonts from two caches: one slot per style for the shipped faces, and a dictionary
 * keyed by path that every load goes through. A style's first request builds its file path and
 * calls the path loader, so a shipped face ends up in both.
 */
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The shipped DejaVu Sans faces, loaded on first use, and any other face by path.</summary>
public sealed class FontSet
{
    private readonly string _fontsFolder;
    /// <summary>
    /// Indexed by the enum's numeric value, Regular 0 to BoldOblique 3, so a new style needs a
    /// longer array.
    /// </summary>
    private readonly Font?[] _styles = new Font?[4];
    /// <summary>
    /// Keys match as exact strings: two spellings of one file's path give two separate fonts.
    /// </summary>
    private readonly Dictionary<string, Font> _byPath = new(StringComparer.Ordinal);

    public FontSet(string assetsFolder)
    {
        ArgumentNullException.ThrowIfNull(assetsFolder);
        _fontsFolder = Path.Combine(assetsFolder, "fonts");
    }

    public Font Regular => Get(FontStyle.Regular);

    public Font Bold => Get(FontStyle.Bold);

    public Font Oblique => Get(FontStyle.Oblique);

    public Font BoldOblique => Get(FontStyle.BoldOblique);

    public Font Get(FontStyle style)
    {
        var i = (int)style;
        return _styles[i] ??= Load(Path.Combine(_fontsFolder, FileName(style)), style);
    }

    /// <summary>Loads a TrueType file once; a missing or broken file logs an error and measures roughly.</summary>
    public Font Load(string path, FontStyle style = FontStyle.Regular)
    {
        ArgumentNullException.ThrowIfNull(path);
        // A hit ignores the style argument; the font keeps the style of its first load.
        if (_byPath.TryGetValue(path, out var font))
        {
            return font;
        }

        try
        {
            font = new Font(Path.GetFileNameWithoutExtension(path), style, File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            Log.Error($"Cannot read font '{path}': {ex.Message}");
            font = new Font(Path.GetFileNameWithoutExtension(path), style, null);
        }

        _byPath[path] = font;
        return font;
    }

    private static string FileName(FontStyle style) => style switch
    {
        FontStyle.Bold => "DejaVuSans-Bold.ttf",
        FontStyle.Oblique => "DejaVuSans-Oblique.ttf",
        FontStyle.BoldOblique => "DejaVuSans-BoldOblique.ttf",
        _ => "DejaVuSans.ttf",
    };
}

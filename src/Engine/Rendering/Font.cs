using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A loaded TrueType face: its metrics and the characters it draws. Sizes are em sizes in canvas
/// units. Characters outside <see cref="FontGlyphs"/> or the face draw and measure as '?'.
/// </summary>
public sealed class Font
{
    // Rough proportions of a sans face, for when the file cannot be read (headless without assets).
    private const float FallbackAdvance = 0.55f;

    private readonly short[] _latinSlots = new short[256];
    private readonly Dictionary<int, int> _otherSlots = new();
    private readonly float[] _advances;
    private readonly int _fallbackSlot;

    internal Font(string name, FontStyle style, byte[]? file)
    {
        Name = name;
        Style = style;
        FileData = file;
        var metrics = file != null ? TrueTypeMetrics.Parse(file) : null;
        var codepoints = new List<int>();
        foreach (var c in FontGlyphs.Codepoints)
        {
            if (metrics == null || metrics.HasGlyph(c))
            {
                codepoints.Add(c);
            }
        }

        Codepoints = codepoints.ToArray();
        _advances = new float[Codepoints.Length];
        Array.Fill(_latinSlots, (short)-1);
        for (var i = 0; i < Codepoints.Length; i++)
        {
            var c = Codepoints[i];
            if (c < 256)
            {
                _latinSlots[c] = (short)i;
            }
            else
            {
                _otherSlots[c] = i;
            }

            _advances[i] = metrics != null ? metrics.Advance(c) / (float)metrics.UnitsPerEm : FallbackAdvance;
        }

        if (metrics != null)
        {
            UnitsPerEm = metrics.UnitsPerEm;
            AscenderUnits = metrics.Ascender;
            DescenderUnits = metrics.Descender;
            AscentEm = metrics.Ascender / (float)metrics.UnitsPerEm;
            DescentEm = -metrics.Descender / (float)metrics.UnitsPerEm;
            LineHeightEm = (metrics.Ascender - metrics.Descender + metrics.LineGap) / (float)metrics.UnitsPerEm;
        }
        else
        {
            UnitsPerEm = 1000;
            AscenderUnits = 930;
            DescenderUnits = -240;
            AscentEm = 0.93f;
            DescentEm = 0.24f;
            LineHeightEm = 1.17f;
        }

        _fallbackSlot = _latinSlots['?'] >= 0 ? _latinSlots['?'] : 0;
    }

    public string Name { get; }

    public FontStyle Style { get; }

    /// <summary>False when the face could not be read and measures with rough proportions.</summary>
    public bool HasRealMetrics => FileData != null;

    /// <summary>Height above the baseline per unit of size.</summary>
    public float AscentEm { get; }

    /// <summary>Depth below the baseline per unit of size (positive).</summary>
    public float DescentEm { get; }

    /// <summary>Distance between baselines per unit of size.</summary>
    public float LineHeightEm { get; }

    internal byte[]? FileData { get; }

    internal int[] Codepoints { get; }

    internal int UnitsPerEm { get; }

    internal int AscenderUnits { get; }

    internal int DescenderUnits { get; }

    /// <summary>Ascent-to-descent height per em, the rasteriser's measure of size.</summary>
    internal float PixelHeightPerEm => (AscenderUnits - DescenderUnits) / (float)UnitsPerEm;

    public float LineHeight(float size) => LineHeightEm * size;

    public bool CanDraw(char c) => FindSlot(c) >= 0;

    /// <summary>Width of the longest line and height of all lines ('\n' breaks a line).</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var widest = 0f;
        var line = 0f;
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = Math.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }

            if (c != '\r')
            {
                line += _advances[Slot(c)];
            }
        }

        widest = Math.Max(widest, line);
        return new Vector2(widest * size, lines * LineHeightEm * size);
    }

    /// <summary>The atlas slot that draws a character (the '?' slot when there is none).</summary>
    internal int Slot(char c)
    {
        var s = FindSlot(c);
        return s >= 0 ? s : _fallbackSlot;
    }

    /// <summary>Advance of a slot, per unit of size.</summary>
    internal float AdvanceEm(int slot) => _advances[slot];

    private int FindSlot(char c)
    {
        if (c == '\t')
        {
            c = ' ';
        }

        if (c < 256)
        {
            return _latinSlots[c];
        }

        return _otherSlots.TryGetValue(c, out var s) ? s : -1;
    }
}

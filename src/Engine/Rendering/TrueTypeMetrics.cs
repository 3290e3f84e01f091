/*
 * Turns the bytes of a TrueType font into vertical metrics, a codepoint-to-glyph map and an
 * advance per glyph. Parse is the only way to get an instance: it locates the tables, reads the
 * header numbers and advances, then has ReadCmap fill the map. Lookups afterwards use just the map
 * and the array, so the file's bytes need not be kept. A missing table or unusable header raises
 * InvalidDataException, while data cut short makes a span read throw.
 */
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// The few tables of a TrueType file that text layout needs (head, hhea, hmtx, cmap format 4),
/// read without a GPU so that measuring is the same with and without a window.
/// </summary>
internal sealed class TrueTypeMetrics
{
    /// <summary>
    /// Indexed by glyph, not codepoint; in font units.
    /// </summary>
    private readonly ushort[] _advances;
    /// <summary>
    /// Holds no entry for glyph 0, so an absent key and a missing glyph mean the same.
    /// </summary>
    private readonly Dictionary<int, int> _glyphOf = new();

    private TrueTypeMetrics(int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _advances = advances;
    }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Below the baseline, in font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public static TrueTypeMetrics Parse(ReadOnlySpan<byte> file)
    {
        var head = FindTable(file, "head");
        var hhea = FindTable(file, "hhea");
        var hmtx = FindTable(file, "hmtx");
        var maxp = FindTable(file, "maxp");
        var cmap = FindTable(file, "cmap");

        var unitsPerEm = U16(head, 18);
        var ascender = I16(hhea, 4);
        var descender = I16(hhea, 6);
        var lineGap = I16(hhea, 8);
        var metricCount = U16(hhea, 34);
        var glyphCount = U16(maxp, 4);
        if (unitsPerEm == 0 || metricCount == 0)
        {
            throw new InvalidDataException("Font has no metrics.");
        }

        var advances = new ushort[glyphCount];
        for (var g = 0; g < glyphCount; g++)
        {
            // Each full record is 4 bytes, advance first. Glyphs past the last record share its
            // advance: with metricCount 3, glyph 7 reads at byte 8.
            advances[g] = U16(hmtx, 4 * Math.Min(g, metricCount - 1));
        }

        var metrics = new TrueTypeMetrics(unitsPerEm, ascender, descender, lineGap, advances);
        // Throws when no usable cmap exists, so a caller never receives metrics with an unread
        // map.
        metrics.ReadCmap(cmap);
        return metrics;
    }

    /// <summary>The glyph index of a codepoint, 0 when the font lacks it.</summary>
    public int GlyphIndex(int codepoint) => _glyphOf.TryGetValue(codepoint, out var g) ? g : 0;

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance width in font units.</summary>
    public int Advance(int codepoint)
    {
        // A codepoint the font lacks maps to glyph 0 and so measures as wide as that glyph, not as
        // zero.
        var g = GlyphIndex(codepoint);
        return g < _advances.Length ? _advances[g] : 0;
    }

    private void ReadCmap(ReadOnlySpan<byte> cmap)
    {
        var count = U16(cmap, 2);
        var best = -1;
        for (var i = 0; i < count; i++)
        {
            var rec = 4 + (i * 8);
            var platform = U16(cmap, rec);
            var encoding = U16(cmap, rec + 2);
            var offset = (int)U32(cmap, rec + 4);
            // Platform 0, or platform 3 with encoding 1, is keyed by Unicode. The first such
            // subtable in format 4 wins; other formats are passed over.
            var isUnicode = platform == 0 || (platform == 3 && encoding == 1);
            if (isUnicode && U16(cmap, offset) == 4)
            {
                best = offset;
                break;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("Font has no Unicode cmap of format 4.");
        }

        // Offsets below count from the subtable's start, not the table's.
        var t = cmap[best..];
        var segCount = U16(t, 6) / 2;
        var endCodes = 14;
        // Four parallel arrays of 16-bit values follow the 14-byte header, with 2 padding bytes
        // after the end codes. For segCount 3 they start at 14, 22, 28 and 34.
        var startCodes = endCodes + (segCount * 2) + 2;
        var deltas = startCodes + (segCount * 2);
        var rangeOffsets = deltas + (segCount * 2);
        for (var s = 0; s < segCount; s++)
        {
            int end = U16(t, endCodes + (s * 2));
            int start = U16(t, startCodes + (s * 2));
            var delta = I16(t, deltas + (s * 2));
            int rangeOffset = U16(t, rangeOffsets + (s * 2));
            // Both ends are inclusive; 0xFFFF is left out because it only marks the closing
            // segment.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum is taken modulo 65536: codepoint 61472 with delta 4067 gives 65539,
                    // hence glyph 3.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // rangeOffset counts bytes from its own slot. With rangeOffsets 34, s = 1,
                    // rangeOffset 4 and the segment's third codepoint, that is 34 + 2 + 4 + 4 =
                    // 44.
                    var at = rangeOffsets + (s * 2) + rangeOffset + ((c - start) * 2);
                    // An entry beyond the subtable counts as a missing glyph instead of throwing.
                    glyph = at + 1 < t.Length ? U16(t, at) : 0;
                    // Zero means missing here, so delta must not be added or it would become some
                    // real glyph.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    _glyphOf[c] = glyph;
                }
            }
        }
    }

    /// <summary>
    /// Directory records are 16 bytes each from byte 12, so the second is at 28. The result is a
    /// view into the file, not a copy, with offsets counted from the file's start.
    /// </summary>
    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> file, string tag)
    {
        var count = U16(file, 4);
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + (i * 16);
            if (file[rec] == tag[0] && file[rec + 1] == tag[1] && file[rec + 2] == tag[2] && file[rec + 3] == tag[3])
            {
                var offset = (int)U32(file, rec + 8);
                var length = (int)U32(file, rec + 12);
                return file.Slice(offset, length);
            }
        }

        throw new InvalidDataException($"Font has no '{tag}' table.");
    }

    /// <summary>
    /// Font numbers are stored high byte first, whatever the machine's order.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    private static short I16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt16BigEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
}

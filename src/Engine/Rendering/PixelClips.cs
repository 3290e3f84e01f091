using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The clip rectangles of a drawing surface, nested, in target pixels. Upright quads (textures,
/// glyphs, masks) are cut to the top one on the CPU; the scissor, which flushes the batch, is set
/// only when something that cannot be cut (a free shape, a turned quad) is drawn under a clip it
/// does not already keep to. Whatever it is set to always holds the top clip.
/// </summary>
internal sealed class PixelClips
{
    private readonly List<PixelRect> _stack = new();
    private readonly Action<PixelRect?> _setScissor;
    private int _scissorDepth = -1; // the clip the scissor is set to

    /// <param name="setScissor">Sets the scissor to a rectangle, or ends it given null.</param>
    public PixelClips(Action<PixelRect?> setScissor) => _setScissor = setScissor;

    public bool Any => _stack.Count > 0;

    public bool ScissorOn => _scissorDepth >= 0;

    /// <summary>Adds a clip of pixels [x0, x1) x [y0, y1) within the top one; the scissor is left as it is.</summary>
    public void Push(int x0, int y0, int x1, int y1)
    {
        if (_stack.Count > 0)
        {
            var top = _stack[^1];
            x0 = Math.Max(x0, top.X);
            y0 = Math.Max(y0, top.Y);
            x1 = Math.Min(x1, top.X + top.Width);
            y1 = Math.Min(y1, top.Y + top.Height);
        }

        _stack.Add(new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
    }

    public void Pop()
    {
        if (_stack.Count == 0)
        {
            throw new InvalidOperationException("PopClip without PushClip.");
        }

        _stack.RemoveAt(_stack.Count - 1);
        if (_scissorDepth >= _stack.Count)
        {
            Apply();
        }
    }

    /// <summary>Sets the scissor to the top clip (ends it when there is none).</summary>
    public void Apply()
    {
        _scissorDepth = _stack.Count - 1;
        _setScissor(_stack.Count > 0 ? _stack[^1] : null);
    }

    /// <summary>What is drawn next cannot be cut: the scissor must keep it to the top clip.</summary>
    public void Scissored()
    {
        if (_scissorDepth != _stack.Count - 1)
        {
            Apply();
        }
    }

    /// <summary>
    /// Cuts an upright quad (<paramref name="tl"/> to <paramref name="br"/>, either way round) to the top
    /// clip, its texture coordinates in proportion; false when nothing of it is left.
    /// </summary>
    public bool Cut(ref Vector2 tl, ref Vector2 br, ref float u0, ref float v0, ref float u1, ref float v1)
    {
        if (_stack.Count == 0 || _scissorDepth == _stack.Count - 1)
        {
            return true;
        }

        var clip = _stack[^1];
        return CutSpan(clip.X, clip.X + clip.Width, ref tl.X, ref br.X, ref u0, ref u1)
            && CutSpan(clip.Y, clip.Y + clip.Height, ref tl.Y, ref br.Y, ref v0, ref v1);
    }

    /// <summary>Empties the stack and ends the scissor (drawing into another target); the clips are returned for <see cref="Restore"/>.</summary>
    public PixelRect[] Suspend()
    {
        var saved = _stack.ToArray();
        _stack.Clear();
        if (_scissorDepth >= 0)
        {
            _scissorDepth = -1;
            _setScissor(null);
        }

        return saved;
    }

    public void Restore(PixelRect[] saved)
    {
        _stack.AddRange(saved);
        Apply();
    }

    /// <summary>
    /// Whether shapes must be cut on the CPU: under a clip the scissor does not keep to.
    /// </summary>
    public bool Cutting => _stack.Count > 0 && _scissorDepth != _stack.Count - 1;

    public PixelRect Top => _stack[^1];

    /// <summary>
    /// Cuts a convex polygon (its corners and their colours in <paramref name="points"/> and
    /// <paramref name="colors"/>, <paramref name="n"/> of them) to a rectangle, colours in proportion;
    /// the result, up to <paramref name="n"/> + 4 corners, goes back into the same buffers, which
    /// <paramref name="spare"/> and <paramref name="spareColors"/> (as long) help with. Returns its count.
    /// </summary>
    public static int CutPolygon(PixelRect clip, Vector2[] points, Vector4[] colors, int n, Vector2[] spare, Vector4[] spareColors)
    {
        n = CutEdge(points, colors, n, spare, spareColors, 0, clip.X, 1f);
        n = CutEdge(spare, spareColors, n, points, colors, 0, clip.X + clip.Width, -1f);
        n = CutEdge(points, colors, n, spare, spareColors, 1, clip.Y, 1f);
        return CutEdge(spare, spareColors, n, points, colors, 1, clip.Y + clip.Height, -1f);
    }

    /// <summary>Keeps what lies on the inner side of one edge (axis 0: x, 1: y; side 1: at or above the limit).</summary>
    private static int CutEdge(Vector2[] p, Vector4[] c, int n, Vector2[] outP, Vector4[] outC, int axis, float limit, float side)
    {
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var di = side * ((axis == 0 ? p[i].X : p[i].Y) - limit);
            var dj = side * ((axis == 0 ? p[j].X : p[j].Y) - limit);
            if (di >= 0f)
            {
                outP[m] = p[i];
                outC[m++] = c[i];
            }

            if ((di >= 0f) != (dj >= 0f))
            {
                var t = di / (di - dj);
                var q = Vector2.Lerp(p[i], p[j], t);
                outP[m] = axis == 0 ? q with { X = limit } : q with { Y = limit }; // exactly on the edge
                outC[m++] = Vector4.Lerp(c[i], c[j], t);
            }
        }

        return m;
    }

    /// <summary>True when a quad's sides run along the pixel axes, tl above bl and beside tr.</summary>
    public static bool Upright(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr) =>
        MathF.Abs(tl.X - bl.X) < 1e-3f && MathF.Abs(tr.X - br.X) < 1e-3f
        && MathF.Abs(tl.Y - tr.Y) < 1e-3f && MathF.Abs(bl.Y - br.Y) < 1e-3f;

    /// <summary>Cuts one axis of a quad from <paramref name="a"/> to <paramref name="b"/> (coordinates <paramref name="ta"/> to <paramref name="tb"/>) to [lo, hi].</summary>
    private static bool CutSpan(float lo, float hi, ref float a, ref float b, ref float ta, ref float tb)
    {
        var min = Math.Min(a, b);
        var max = Math.Max(a, b);
        if (min >= lo && max <= hi)
        {
            return true;
        }

        if (max <= lo || min >= hi)
        {
            return false;
        }

        var na = Math.Clamp(a, lo, hi);
        var nb = Math.Clamp(b, lo, hi);
        var k = (tb - ta) / (b - a);
        (ta, tb) = (ta + ((na - a) * k), ta + ((nb - a) * k));
        (a, b) = (na, nb);
        return true;
    }
}

internal readonly record struct PixelRect(int X, int Y, int Width, int Height);

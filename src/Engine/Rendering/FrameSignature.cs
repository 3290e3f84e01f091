using System.Numerics;
using System.Runtime.CompilerServices;

using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A surface that draws nothing and folds every call and its arguments into one 64-bit value. The
/// window walks the scene through it before drawing: when the value is the last drawn frame's, the
/// frame would come out the same, and the window keeps showing that one instead of rasterising it
/// again (a software renderer spends most of a frame there). Text is measured by the real surface.
/// </summary>
internal sealed class FrameSignature : IGraphics
{
    private const ulong Prime = 0x100000001B3UL;
    private readonly IGraphics _measure;
    private ulong _hash;
    private ulong _part;
    private float _alpha = 1f;

    public FrameSignature(IGraphics measure) => _measure = measure;

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            Mix(value);
        }
    }

    public FontSet Fonts => _measure.Fonts;

    /// <summary>What the window's drawing will use; set before each walk.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>The value so far.</summary>
    public ulong Value => _hash;

    /// <summary>The value of what was drawn since <see cref="BeginPart"/> alone (one graphic's calls).</summary>
    public ulong PartValue => _part;

    public void BeginPart() => _part = 0xCBF29CE484222325UL;

    /// <summary>Starts a new value.</summary>
    public void Reset()
    {
        _hash = 0xCBF29CE484222325UL;
        _alpha = 1f;
    }

    public void Mix(ulong v)
    {
        _hash = (BitRotate(_hash ^ v) + v) * Prime;
        _part = (BitRotate(_part ^ v) + v) * Prime;
    }

    public void Mix(float v) => Mix(BitConverter.SingleToUInt32Bits(v));

    public void Mix(Color c)
    {
        Mix(c.R);
        Mix(c.G);
        Mix(c.B);
        Mix(c.A);
    }

    public void FillRect(Rect rect, Color color, in Matrix3x2 transform) => Call(1, rect, color, transform);

    public void StrokeRect(Rect rect, float thickness, Color color, in Matrix3x2 transform)
    {
        Call(2, rect, color, transform);
        Mix(thickness);
    }

    public void FillRoundedRect(Rect rect, float radius, Color color, in Matrix3x2 transform)
    {
        Call(3, rect, color, transform);
        Mix(radius);
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color, in Matrix3x2 transform)
    {
        Call(4, rect, color, transform);
        Mix(radius);
        Mix(thickness);
    }

    public void FillCircle(Vector2 center, float radius, Color color, in Matrix3x2 transform)
    {
        Call(5, color, transform);
        Mix(center);
        Mix(radius);
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color, in Matrix3x2 transform)
    {
        Call(6, color, transform);
        Mix(center);
        Mix(radius);
        Mix(thickness);
    }

    public void FillArc(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Color color, in Matrix3x2 transform)
    {
        Call(7, color, transform);
        Mix(center);
        Mix(innerRadius);
        Mix(outerRadius);
        Mix(startDegrees);
        Mix(sweepDegrees);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color, in Matrix3x2 transform)
    {
        Call(8, color, transform);
        Mix(from);
        Mix(to);
        Mix(thickness);
    }

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color, in Matrix3x2 transform)
    {
        Call(9, color, transform);
        foreach (var p in points)
        {
            Mix(p);
        }
    }

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, in Matrix3x2 transform)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Call(10, destination, tint, transform);
        Mix(source);

        // The object, and its pixels: a texture drawn again sharper trades its pixels in place.
        Mix((ulong)RuntimeHelpers.GetHashCode(texture));
        Mix(((ulong)texture.Native.Id << 2) | (texture.Pending != null ? 1UL : 0UL) | (texture.IsValid ? 2UL : 0UL));
    }

    public void DrawText(ReadOnlySpan<char> text, Font font, float size, Vector2 topLeft, Color color, in Matrix3x2 transform)
    {
        Call(11, color, transform);
        Mix((ulong)RuntimeHelpers.GetHashCode(font));
        Mix(size);
        Mix(topLeft);
        Mix((ulong)text.Length);
        var i = 0;
        for (; i + 4 <= text.Length; i += 4)
        {
            Mix(text[i] | ((ulong)text[i + 1] << 16) | ((ulong)text[i + 2] << 32) | ((ulong)text[i + 3] << 48));
        }

        for (; i < text.Length; i++)
        {
            Mix(text[i]);
        }
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, Font font, float size) => _measure.MeasureText(text, font, size);

    public void PushClip(Rect rect, in Matrix3x2 transform)
    {
        Mix(12UL);
        Mix(rect);
        Mix(transform);
    }

    public void PopClip() => Mix(13UL);

    private void Call(ulong kind, Color color, in Matrix3x2 transform)
    {
        Mix(kind);
        Mix(color);
        Mix(transform);
    }

    private void Call(ulong kind, Rect rect, Color color, in Matrix3x2 transform)
    {
        Call(kind, color, transform);
        Mix(rect);
    }

    private void Mix(Vector2 v) => Mix(BitConverter.SingleToUInt32Bits(v.X) | ((ulong)BitConverter.SingleToUInt32Bits(v.Y) << 32));

    private void Mix(Rect r)
    {
        Mix(new Vector2(r.X, r.Y));
        Mix(new Vector2(r.Width, r.Height));
    }

    private void Mix(in Matrix3x2 m)
    {
        Mix(new Vector2(m.M11, m.M12));
        Mix(new Vector2(m.M21, m.M22));
        Mix(new Vector2(m.M31, m.M32));
    }

    private static ulong BitRotate(ulong v) => BitOperations.RotateLeft(v, 27);
}

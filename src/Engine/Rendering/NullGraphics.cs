/*
 * Stands in for a drawing backend where there is no window or GPU: shape calls have empty bodies,
 * while texture and text calls only reject null arguments. Text measurement goes to the font
 * itself, so layout gets real numbers. Textures carry a name and sizes but no pixels, whether
 * loaded from disk or rendered through a callback. The state that changes between calls is the
 * alpha and a count of open clips, which must be popped no more often than pushed.
 */
using System.Buffers.Binary;
using System.Numerics;

using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The headless surface: draws nothing, measures text with the real font metrics. Not sealed so
/// that a test can record the text calls.
/// </summary>
internal class NullGraphics : IGraphicsBackend
{
    /// <summary>
    /// Open clips are only counted, since no rectangle is needed when nothing is drawn; the count
    /// lets PopClip detect an unmatched call.
    /// </summary>
    private int _clipDepth;

    public NullGraphics(FontSet fonts) => Fonts = fonts;

    public float Alpha { get; set; } = 1f;

    public FontSet Fonts { get; }

    public float PixelsPerUnit => 1f;

    public void FillRect(Rect rect, Color color, in Matrix3x2 transform)
    {
    }

    public void StrokeRect(Rect rect, float thickness, Color color, in Matrix3x2 transform)
    {
    }

    public void FillRoundedRect(Rect rect, float radius, Color color, in Matrix3x2 transform)
    {
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color, in Matrix3x2 transform)
    {
    }

    public void FillCircle(Vector2 center, float radius, Color color, in Matrix3x2 transform)
    {
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color, in Matrix3x2 transform)
    {
    }

    public void FillArc(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Color color, in Matrix3x2 transform)
    {
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color, in Matrix3x2 transform)
    {
    }

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color, in Matrix3x2 transform)
    {
    }

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, in Matrix3x2 transform) =>
        ArgumentNullException.ThrowIfNull(texture);

    public virtual void DrawText(ReadOnlySpan<char> text, Font font, float size, Vector2 topLeft, Color color, in Matrix3x2 transform) =>
        ArgumentNullException.ThrowIfNull(font);

    public Vector2 MeasureText(ReadOnlySpan<char> text, Font font, float size)
    {
        ArgumentNullException.ThrowIfNull(font);
        return font.Measure(text, size);
    }

    public void PushClip(Rect rect, in Matrix3x2 transform) => _clipDepth++;

    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without PushClip.");
        }

        _clipDepth--;
    }

    /// <summary>Reads the size from the PNG header; the pixels are never needed.</summary>
    public Texture LoadTexture(string path)
    {
        // 24 bytes reach just past the height: 8 of signature, 4 of chunk length, 4 of chunk type,
        // then width and height at 4 each. A shorter file makes ReadExactly throw.
        Span<byte> header = stackalloc byte[24];
        using (var f = File.OpenRead(path))
        {
            f.ReadExactly(header);
        }

        if (header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G')
        {
            throw new InvalidDataException($"Not a PNG file: '{path}'.");
        }

        // PNG stores integers big-endian, so the bytes 00 00 01 00 at offset 16 give a width of
        // 256.
        var w = (int)BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var h = (int)BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        return new Texture(Path.GetFileNameWithoutExtension(path), w, h, w, h);
    }

    /// <summary>Runs the drawing once, so that headless runs walk the same code, and keeps only the size.</summary>
    public Texture RenderTexture(string name, int width, int height, float pixelsPerUnit, Action<IGraphics> draw)
    {
        // The callback draws on this same instance, so it starts opaque whatever the caller had
        // set, and the finally block restores the caller's alpha even if it throws.
        var alpha = Alpha;
        Alpha = 1f;
        try
        {
            draw(this);
        }
        finally
        {
            Alpha = alpha;
        }

        // Pixel sizes round up so a fractional edge still gets a whole pixel: 33 units at 1.5
        // pixels per unit is 49.5, giving 50.
        return new Texture(name, width, height, (int)MathF.Ceiling(width * pixelsPerUnit), (int)MathF.Ceiling(height * pixelsPerUnit));
    }

    /// <summary>
    /// At a scale of 1, units and pixels coincide, and the result here is never null despite the
    /// nullable type.
    /// </summary>
    public Texture? Snapshot(string name, int pixelWidth, int pixelHeight, Action<IGraphics> draw) =>
        RenderTexture(name, pixelWidth, pixelHeight, 1f, draw);

    /// <summary>Headless a texture has no pixels to make.</summary>
    public void Prepare(Texture texture, bool mipmaps)
    {
    }

    public void Release(Texture texture) => texture.IsValid = false;

    public void Dispose() => GC.SuppressFinalize(this);
}

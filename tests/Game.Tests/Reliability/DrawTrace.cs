/*
 * Reduces a run of frames to one hex string that tests can compare. Frame has the renderer walk
 * the scene onto this object; each draw call is mixed, in order, into a 64-bit running value,
 * whose eight bytes are then appended to a SHA-256 hash. Value reads that hash and starts a new
 * one, so call Frame for each picture first and Value once at the end. Fonts and text sizes come
 * from the renderer's own graphics.
 */
using System.Numerics;
using System.Security.Cryptography;

using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Reliability;

/// <summary>
/// A surface that draws nothing and folds every call of the frames walked onto it into one hash: the kind
/// of call, its place, size, colour and transform, a texture's name and size, a text and its font. Unlike
/// the window's frame signature it names textures and fonts by what they are, not by the object, so two
/// runs of the same seed give the same value.
/// </summary>
internal sealed class DrawTrace : IGraphics, IDisposable
{
    private readonly SceneRenderer _renderer;
    private const ulong Prime = 0x100000001B3UL;
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    /// <summary>
    /// Belongs to the frame being walked; anything mixed in outside Frame is lost when the next
    /// frame resets it.
    /// </summary>
    private ulong _frame;

    public DrawTrace(SceneRenderer renderer) => _renderer = renderer;

    public float Alpha { get; set; } = 1f;

    /// <summary>Where each call goes as a line too, to find where two runs part (the hash only says that they do).</summary>
    public TextWriter? Log { get; set; }

    public FontSet Fonts => _renderer.Graphics.Fonts;

    /// <summary>
    /// Fixed, so the trace does not depend on a window's scale.
    /// </summary>
    public float PixelsPerUnit => 1f;

    /// <summary>Folds what the scene would draw now.</summary>
    public void Frame()
    {
        // Alpha is mixed into each coloured call, so a value left over from the last frame would
        // change this one's hash.
        Alpha = 1f;
        // The start must not be zero: Mix turns a zero state and a zero input into zero again, so
        // leading zeros would leave no mark.
        _frame = 0xCBF29CE484222325UL;
        Log?.WriteLine("FRAME");
        _renderer.DrawTo(this);
        _hash.AppendData(BitConverter.GetBytes(_frame));
    }

    /// <summary>
    /// Reading resets the hash, so a second call with no Frame between gives the hash of no data.
    /// </summary>
    public string Value() => Convert.ToHexString(_hash.GetHashAndReset());

    /// <summary>
    /// Each kind of call has its own number, 1 to 13, so a fill and a stroke with equal arguments
    /// differ. Changing a number changes the values of traces that contain that call.
    /// </summary>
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
        Mix(texture.Name);
        Log?.WriteLine("  tex " + texture.Name + " " + destination);
        // Packs both sizes into one mix, width in the high 32 bits: 256 by 128 becomes
        // 0x10000000080. The casts to uint keep a negative height from spreading into the width's
        // bits.
        Mix(((ulong)(uint)texture.Width << 32) | (uint)texture.Height);
    }

    public void DrawText(ReadOnlySpan<char> text, Font font, float size, Vector2 topLeft, Color color, in Matrix3x2 transform)
    {
        ArgumentNullException.ThrowIfNull(font);
        Call(11, color, transform);
        Mix(font.Name);
        Log?.WriteLine("  text " + text.ToString());
        Mix((ulong)font.Style);
        Mix(size);
        Mix(topLeft);
        Mix(text);
    }

    /// <summary>
    /// Only a query, so nothing is mixed; the real measure keeps text layout as the renderer's
    /// graphics would have it.
    /// </summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, Font font, float size) => _renderer.Graphics.MeasureText(text, font, size);

    public void PushClip(Rect rect, in Matrix3x2 transform)
    {
        // A clip has no colour, so it bypasses Call: alpha is not mixed in and no log line is
        // written.
        Mix(12UL);
        Mix(rect);
        Mix(transform);
    }

    public void PopClip() => Mix(13UL);

    public void Dispose() => _hash.Dispose();

    private void Call(ulong kind, Color color, in Matrix3x2 transform)
    {
        // The line shows only part of what is mixed: of the transform just the offset and M11, and
        // no sizes, radii or thicknesses.
        Log?.WriteLine($"{kind} {Alpha} {color.R},{color.G},{color.B},{color.A} {transform.M31},{transform.M32},{transform.M11}");
        Mix(kind);
        Mix(Alpha);
        Mix(color.R);
        Mix(color.G);
        Mix(color.B);
        Mix(color.A);
        Mix(transform);
    }

    private void Call(ulong kind, Rect rect, Color color, in Matrix3x2 transform)
    {
        Call(kind, color, transform);
        Mix(rect);
    }

    /// <summary>
    /// The result depends on order as well as content, since each value is mixed into a state
    /// already rotated and multiplied by the ones before. Overflow past 64 bits simply wraps.
    /// </summary>
    private void Mix(ulong v) => _frame = (BitOperations.RotateLeft(_frame ^ v, 27) + v) * Prime;

    /// <summary>
    /// Mixes the exact bits, not a rounded number, so the smallest drift shows; 0 and -0 also count
    /// as different.
    /// </summary>
    private void Mix(float v) => Mix(BitConverter.SingleToUInt32Bits(v));

    private void Mix(ReadOnlySpan<char> text)
    {
        // The length goes first, so the end of the text is marked and an empty text still leaves a
        // trace.
        Mix((ulong)text.Length);
        foreach (var c in text)
        {
            // A char converts to ulong here in preference to float, so 'A' is mixed as 65.
            Mix(c);
        }
    }

    /// <summary>
    /// X fills the low 32 bits and Y the high, so (1, 0) and (0, 1) give different inputs.
    /// </summary>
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
}

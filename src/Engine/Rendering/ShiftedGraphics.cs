/*
 * Forwards drawing calls to an inner surface, appending one stored matrix to the matrix of each
 * call that takes one. Target must run first, as it supplies the surface, the matrix and the pixel
 * density together; the same object can then be pointed elsewhere by calling it again. Alpha and
 * the clip stack live in the inner surface, so whatever a caller leaves set there remains after
 * drawing.
 */
using System.Numerics;

using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Passes every call on to another surface with one more transform after the caller's: a subtree
/// drawn in world units lands in a texture of its own pixels, or is signed relative to its origin.
/// </summary>
internal sealed class ShiftedGraphics : IGraphics
{
    private IGraphics _inner = null!; // set by Target before any use
    /// <summary>
    /// Identity until Target runs; applied in the inner surface's space, after the caller's own
    /// transform.
    /// </summary>
    private Matrix3x2 _after = Matrix3x2.Identity;

    public float Alpha
    {
        // Nothing is kept here: reads and writes reach whichever surface is the current target.
        get => _inner.Alpha;
        set => _inner.Alpha = value;
    }

    public FontSet Fonts => _inner.Fonts;

    /// <summary>The window's pixels per unit, which the subtree would have seen drawn in place.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>
    /// Replaces all three values but leaves the alpha and clips of either surface alone. A clip
    /// pushed before a change of target would be popped from the wrong surface, so pushes and pops
    /// must balance first.
    /// </summary>
    public void Target(IGraphics inner, in Matrix3x2 after, float pixelsPerUnit)
    {
        _inner = inner;
        _after = after;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>
    /// Row vectors make the left matrix act first. With a move by 10 as transform and a doubling as
    /// _after, x = 1 goes to 11, then 22; swapped, it would give 12. Sizes pass unscaled, here and
    /// in the calls below.
    /// </summary>
    public void FillRect(Rect rect, Color color, in Matrix3x2 transform) => _inner.FillRect(rect, color, transform * _after);

    public void StrokeRect(Rect rect, float thickness, Color color, in Matrix3x2 transform) =>
        _inner.StrokeRect(rect, thickness, color, transform * _after);

    public void FillRoundedRect(Rect rect, float radius, Color color, in Matrix3x2 transform) =>
        _inner.FillRoundedRect(rect, radius, color, transform * _after);

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color, in Matrix3x2 transform) =>
        _inner.StrokeRoundedRect(rect, radius, thickness, color, transform * _after);

    public void FillCircle(Vector2 center, float radius, Color color, in Matrix3x2 transform) =>
        _inner.FillCircle(center, radius, color, transform * _after);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color, in Matrix3x2 transform) =>
        _inner.StrokeCircle(center, radius, thickness, color, transform * _after);

    public void FillArc(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Color color, in Matrix3x2 transform) =>
        _inner.FillArc(center, innerRadius, outerRadius, startDegrees, sweepDegrees, color, transform * _after);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color, in Matrix3x2 transform) =>
        _inner.DrawLine(from, to, thickness, color, transform * _after);

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color, in Matrix3x2 transform) =>
        _inner.FillConvexPolygon(points, color, transform * _after);

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, in Matrix3x2 transform) =>
        _inner.DrawTexture(texture, source, destination, tint, transform * _after);

    public void DrawText(ReadOnlySpan<char> text, Font font, float size, Vector2 topLeft, Color color, in Matrix3x2 transform) =>
        _inner.DrawText(text, font, size, topLeft, color, transform * _after);

    /// <summary>
    /// Takes no matrix, so the result stays in the caller's own units, whatever the shift.
    /// </summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, Font font, float size) => _inner.MeasureText(text, font, size);

    public void PushClip(Rect rect, in Matrix3x2 transform) => _inner.PushClip(rect, transform * _after);

    public void PopClip() => _inner.PopClip();
}

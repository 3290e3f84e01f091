using System.Numerics;

using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The drawing surface. Shapes are given in a local space (y up) and placed by a transform into
/// world space (the canvas: origin at the centre, y up), the way a component's
/// <see cref="Transform.LocalToWorld"/> places it. Edges are anti-aliased.
/// </summary>
public interface IGraphics
{
    /// <summary>Multiplies the alpha of everything drawn (group fades); the renderer sets it per graphic.</summary>
    float Alpha { get; set; }

    /// <summary>The shipped faces.</summary>
    FontSet Fonts { get; }

    /// <summary>Pixels of the current target per world unit (1 when headless).</summary>
    float PixelsPerUnit { get; }

    void FillRect(Rect rect, Color color, in Matrix3x2 transform);

    void StrokeRect(Rect rect, float thickness, Color color, in Matrix3x2 transform);

    /// <summary>A rectangle with round corners (the radius is clamped to half the shorter side).</summary>
    void FillRoundedRect(Rect rect, float radius, Color color, in Matrix3x2 transform);

    /// <summary>The outline of a rounded rectangle, centred on its edge.</summary>
    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color, in Matrix3x2 transform);

    void FillCircle(Vector2 center, float radius, Color color, in Matrix3x2 transform);

    void StrokeCircle(Vector2 center, float radius, float thickness, Color color, in Matrix3x2 transform);

    /// <summary>
    /// A ring sector between two radii (a pie when the inner radius is 0): from
    /// <paramref name="startDegrees"/> (0 along +x, counter-clockwise) over <paramref name="sweepDegrees"/>
    /// (negative: clockwise). Radial fills and turn rings.
    /// </summary>
    void FillArc(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Color color, in Matrix3x2 transform);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color, in Matrix3x2 transform);

    /// <summary>Fills a convex polygon (points in order, either winding; at most 256 points). Surfaces that draw nothing need not implement it.</summary>
    void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color, in Matrix3x2 transform)
    {
    }

    /// <summary>
    /// Draws part of a texture into a rectangle. The source is in texture units from the image's
    /// top-left corner, y down (the image's own convention); the destination is local, y up.
    /// </summary>
    void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, in Matrix3x2 transform);

    /// <summary>Draws text with its first line's top-left corner at <paramref name="topLeft"/>; '\n' breaks lines.</summary>
    void DrawText(ReadOnlySpan<char> text, Font font, float size, Vector2 topLeft, Color color, in Matrix3x2 transform);

    /// <summary>Width of the longest line and height of all lines, in the text's own units.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, Font font, float size);

    /// <summary>Clips later drawing to a rectangle (its bounding box once transformed), within any clip already pushed.</summary>
    void PushClip(Rect rect, in Matrix3x2 transform);

    void PopClip();
}

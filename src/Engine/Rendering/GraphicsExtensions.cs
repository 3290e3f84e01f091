using System.Numerics;

using Engine.Core;

namespace Engine.Rendering;

/// <summary>Shorter forms of the drawing calls.</summary>
public static class GraphicsExtensions
{
    /// <summary>Draws a whole texture into a rectangle.</summary>
    public static void DrawTexture(this IGraphics g, Texture texture, Rect destination, Color tint, in Matrix3x2 transform)
    {
        ArgumentNullException.ThrowIfNull(g);
        ArgumentNullException.ThrowIfNull(texture);
        g.DrawTexture(texture, texture.Bounds, destination, tint, transform);
    }

    /// <summary>
    /// Draws a texture of a given size with its pivot (fractions of the size, 0,0 bottom-left) at a
    /// local position, rotated about the pivot by degrees counter-clockwise.
    /// </summary>
    public static void DrawTexture(
        this IGraphics g, Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, in Matrix3x2 transform)
    {
        ArgumentNullException.ThrowIfNull(g);
        var local = Matrix3x2.CreateRotation(rotationDegrees * (MathF.PI / 180f));
        local.Translation = position;
        var dest = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        g.DrawTexture(texture, source, dest, tint, local * transform);
    }

    /// <summary>
    /// Draws text aligned in a rectangle, each line on its own: x 0 left, 0.5 centre, 1 right;
    /// y 0 bottom, 0.5 middle, 1 top.
    /// </summary>
    public static void DrawText(this IGraphics g, ReadOnlySpan<char> text, Font font, float size, Rect rect, Vector2 align, Color color, in Matrix3x2 transform)
    {
        ArgumentNullException.ThrowIfNull(g);
        ArgumentNullException.ThrowIfNull(font);
        var height = font.Measure(text, size).Y;
        var top = rect.YMax - ((rect.Height - height) * (1f - align.Y));
        var lineHeight = font.LineHeight(size);
        while (true)
        {
            var end = text.IndexOf('\n');
            var line = end < 0 ? text : text[..end];
            var width = font.Measure(line, size).X;
            g.DrawText(line, font, size, new Vector2(rect.X + ((rect.Width - width) * align.X), top), color, transform);
            if (end < 0)
            {
                return;
            }

            text = text[(end + 1)..];
            top -= lineHeight;
        }
    }
}

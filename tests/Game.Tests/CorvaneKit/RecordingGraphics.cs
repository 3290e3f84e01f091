/*
 * Turns draw calls into one comparable string. Each shape method reduces its arguments to a name,
 * a centre, one size value and a colour, and hands them to Add, which maps the centre through the
 * transform, appends an entry to Calls and notes the shape in OutOfBounds when that centre leaves
 * Bounds. Entries keep the order of the calls and nothing here clears them, so pictures to be told
 * apart need a recorder each. Bounds has to be given at construction, because the check runs as
 * each shape arrives.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.CorvaneKit;

/// <summary>A drawing surface that writes down every shape it is given, to compare pictures drawn in code.</summary>
internal sealed class RecordingGraphics : IGraphics
{
    private readonly StringBuilder _calls = new();

    public float Alpha { get; set; } = 1f;

    public FontSet Fonts => throw new NotSupportedException("The pictures draw no text.");

    public float PixelsPerUnit => 1f;

    public string Calls => _calls.ToString();

    /// <summary>Shapes whose centre lies outside the picture (a sign of a misplaced coordinate).</summary>
    public List<string> OutOfBounds { get; } = new();

    public Rect Bounds { get; init; }

    public void FillRect(Rect rect, Color color, in Matrix3x2 transform) => Add("rect", rect.Center, transform, rect, color);

    public void StrokeRect(Rect rect, float thickness, Color color, in Matrix3x2 transform) => Add("stroke-rect", rect.Center, transform, rect, color);

    public void FillRoundedRect(Rect rect, float radius, Color color, in Matrix3x2 transform) => Add("round-rect", rect.Center, transform, rect, color);

    /// <summary>
    /// Radius and thickness do not enter the entry; the rectangle and the colour stand for the
    /// shape.
    /// </summary>
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color, in Matrix3x2 transform) =>
        Add("stroke-round-rect", rect.Center, transform, rect, color);

    public void FillCircle(Vector2 center, float radius, Color color, in Matrix3x2 transform) => Add("circle", center, transform, radius, color);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color, in Matrix3x2 transform) =>
        Add("stroke-circle", center, transform, radius, color);

    public void FillArc(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Color color, in Matrix3x2 transform) =>
        Add("arc", center, transform, outerRadius, color);

    /// <summary>
    /// The midpoint stands for the line: from 0,0 to 10,4 is recorded at 5,2, and that point alone
    /// is held against Bounds.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color, in Matrix3x2 transform) =>
        Add("line", (from + to) / 2, transform, thickness, color);

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, in Matrix3x2 transform) =>
        Add("texture", destination.Center, transform, texture.Name, tint);

    public void DrawText(ReadOnlySpan<char> text, Font font, float size, Vector2 topLeft, Color color, in Matrix3x2 transform) =>
        Add("text", topLeft, transform, text.ToString(), color);

    public Vector2 MeasureText(ReadOnlySpan<char> text, Font font, float size) => Vector2.Zero;

    public void PushClip(Rect rect, in Matrix3x2 transform)
    {
    }

    public void PopClip()
    {
    }

    private void Add(string shape, Vector2 localCentre, in Matrix3x2 transform, object size, Color color)
    {
        // The centre is judged after the transform, so a shape drawn around its own origin counts
        // where it lands.
        var centre = Vector2.Transform(localCentre, transform);
        // The invariant culture keeps the text equal on machines with a decimal comma, and one
        // decimal hides small float noise: 12.34 is written as 12.3.
        _calls.Append(CultureInfo.InvariantCulture, $"{shape} {centre.X:0.#},{centre.Y:0.#} {size} {color};");
        if (centre.X < Bounds.X || centre.X > Bounds.XMax || centre.Y < Bounds.Y || centre.Y > Bounds.YMax)
        {
            OutOfBounds.Add(shape);
        }
    }
}

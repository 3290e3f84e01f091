/*
 * Checks how a block of several text lines is laid out inside a rectangle, without drawing a
 * pixel. The rectangle form of DrawText splits the text and passes each line to the top-left form,
 * which Recorder overrides to keep the text and its position. The test then works out each
 * expected position from the font's own measurements.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextAlignmentTests
{
    private static readonly FontSet Fonts = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    [Theory]
    [InlineData(0f, 1f)] // top-left
    [InlineData(0.5f, 0.5f)] // centred
    [InlineData(1f, 0f)] // bottom-right
    public void Each_line_is_aligned_on_its_own_and_the_block_sits_in_the_rect(float alignX, float alignY)
    {
        var font = Fonts.Regular;
        var rect = new Rect(-200, -100, 400, 200);
        var g = new Recorder(Fonts);

        g.DrawText("Wide first line\nshort", font, 20, rect, new Vector2(alignX, alignY), Color.White, Matrix3x2.Identity);

        Assert.Equal(2, g.Lines.Count);
        var lineHeight = font.LineHeight(20);
        // World y points up, so YMax is the top edge. With alignY 1 the block starts there; with 0
        // it drops by all the spare height, and its last line ends on the bottom edge.
        var blockTop = rect.YMax - ((rect.Height - (2 * lineHeight)) * (1f - alignY));
        for (var i = 0; i < 2; i++)
        {
            var (text, topLeft) = g.Lines[i];
            var width = font.Measure(text, 20).X;
            Assert.Equal(rect.X + ((rect.Width - width) * alignX), topLeft.X, 3);
            Assert.Equal(blockTop - (i * lineHeight), topLeft.Y, 3);
        }

        Assert.Equal(new[] { "Wide first line", "short" }, g.Lines.Select(l => l.Text));
    }

    /// <summary>Keeps the text calls; draws nothing else.</summary>
    private sealed class Recorder(FontSet fonts) : NullGraphics(fonts)
    {
        public List<(string Text, Vector2 TopLeft)> Lines { get; } = new();

        public override void DrawText(ReadOnlySpan<char> text, Font font, float size, Vector2 topLeft, Color color, in Matrix3x2 transform) =>
            Lines.Add((text.ToString(), topLeft));
    }
}

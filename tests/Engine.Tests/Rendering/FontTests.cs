/*
 * Checks text measuring and glyph coverage of the font faces loaded from the assets folder beside
 * the test binaries, and the fallback when that folder is missing. Expected widths are compared at
 * a given size in the X of Measure, heights in its Y.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class FontTests
{
    /// <summary>
    /// Shared by the tests here; the missing-face test makes its own set over another folder.
    /// </summary>
    private static readonly FontSet Fonts = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    [Theory]
    [InlineData(FontStyle.Regular)]
    [InlineData(FontStyle.Bold)]
    [InlineData(FontStyle.Oblique)]
    [InlineData(FontStyle.BoldOblique)]
    public void Shipped_faces_load_with_real_metrics_and_the_card_symbols(FontStyle style)
    {
        var font = Fonts.Get(style);

        Assert.True(font.HasRealMetrics);
        foreach (var c in "♠♥♦♣★✓✕•…←→éÑ0123456789")
        {
            Assert.True(font.CanDraw(c), $"{style} lacks '{c}'");
        }

        Assert.InRange(font.LineHeightEm, 1.1f, 1.25f);
        Assert.True(font.AscentEm > font.DescentEm);
    }

    [Fact]
    public void Measures_with_the_faces_own_advances()
    {
        var font = Fonts.Regular;

        // DejaVu Sans: 2048 units per em, space 651, tabular digits 1303.
        Assert.Equal(651f, font.Measure(" ", 2048).X, 2);
        // At size 2048, equal to the units per em, a width comes out in the font's own units, so
        // it can be compared with the advance directly.
        Assert.Equal(1303f, font.Measure("7", 2048).X, 2);
        Assert.Equal(font.Measure("0000", 20).X, font.Measure("1234", 20).X, 3);
        Assert.True(font.Measure("W", 20).X > font.Measure("i", 20).X);
        Assert.True(Fonts.Bold.Measure("Hello", 20).X > font.Measure("Hello", 20).X);
    }

    /// <summary>
    /// A width is the plain sum of advances, with no kerning for "ab". With a line break, X is the
    /// widest line, here "abc", and Y is two line heights.
    /// </summary>
    [Fact]
    public void Widths_add_up_scale_with_size_and_lines_stack()
    {
        var font = Fonts.Regular;
        var ab = font.Measure("ab", 24);

        Assert.Equal(font.Measure("a", 24).X + font.Measure("b", 24).X, ab.X, 3);
        Assert.Equal(ab.X * 2f, font.Measure("ab", 48).X, 3);
        Assert.Equal(font.LineHeight(24), ab.Y, 3);

        var two = font.Measure("abc\nab", 24);
        Assert.Equal(font.Measure("abc", 24).X, two.X, 3);
        Assert.Equal(2f * font.LineHeight(24), two.Y, 3);
        Assert.Equal(0f, font.Measure(string.Empty, 24).X);
    }

    /// <summary>
    /// The substitute's advance is used, so an unknown character still takes up room.
    /// </summary>
    [Fact]
    public void A_character_the_atlas_lacks_measures_as_a_question_mark()
    {
        var font = Fonts.Regular;

        Assert.False(font.CanDraw('Ж'));
        Assert.Equal(font.Measure("?", 30).X, font.Measure("Ж", 30).X, 3);
    }

    /// <summary>
    /// The folder does not exist, so getting the face must not throw, and text must keep a width
    /// above zero for layout to work with.
    /// </summary>
    [Fact]
    public void A_missing_face_still_measures_roughly()
    {
        var font = new FontSet(Path.Combine(Path.GetTempPath(), "no-such-assets")).Regular;

        Assert.False(font.HasRealMetrics);
        Assert.True(font.Measure("Hello", 20).X > 0f);
    }
}

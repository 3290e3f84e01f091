/*
 * Checks that colours parse from hex and survive a round trip back to text, that malformed text is
 * refused by both parsing methods, and that blending clamps its factor.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("ff800040", 255, 128, 0, 64)]
    [InlineData("#f80", 255, 136, 0, 255)]
    [InlineData("#F808", 255, 136, 0, 136)]
    public void Parses_long_and_short_hex_forms(string hex, int r, int g, int b, int a)
    {
        // Short forms double each digit, so f80 reads as ff 88 00, or 255, 136, 0. Without alpha
        // digits, alpha is 255.
        var c = Color.FromHex(hex);
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), c.ToBytes());
        Assert.Equal(c, Color.FromHex(c.ToHex()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("#-12345")]
    public void Rejects_what_is_not_a_hex_colour(string hex)
    {
        Assert.False(Color.TryFromHex(hex, out _));
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }

    [Fact]
    public void Lerp_clamps_and_alpha_is_replaced_alone()
    {
        var from = new Color(0, 0, 0, 1);
        var to = new Color(1, 0.5f, 0, 0);
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.5f), Color.Lerp(from, to, 0.5f));
        // A factor of 2 is held to 1, giving the end colour.
        Assert.Equal(to, Color.Lerp(from, to, 2f));
        Assert.Equal(new Color(1, 0.5f, 0, 0.25f), to.WithAlpha(0.25f));
    }
}

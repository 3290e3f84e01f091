/*
 * Pins how amounts are shortened with K, M, B and T: at most two decimals, halves rounded away
 * from zero, and a point whatever the culture. One test checks chosen values, the other compares
 * every amount from 1000 to 999,999 with exact decimal arithmetic.
 */
using System.Globalization;

namespace Game.Tests.CorvaneKit;

public class NumberFormatterTests
{
    /// <summary>
    /// The unit is chosen before rounding: 999995 / 1000 is 999.995, which rounds to 1000K and not
    /// 1M. Negative amounts are not shortened.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1K")]
    [InlineData(1500L, "1.5K")]
    [InlineData(1234L, "1.23K")]
    [InlineData(1125L, "1.13K")]
    [InlineData(1005L, "1.01K")]
    [InlineData(2675L, "2.68K")]
    [InlineData(999995L, "1000K")]
    [InlineData(999999L, "1000K")]
    [InlineData(1005000L, "1.01M")]
    [InlineData(1005000000L, "1.01B")]
    [InlineData(1000000L, "1M")]
    [InlineData(1234567L, "1.23M")]
    [InlineData(999999999L, "1000M")]
    [InlineData(2500000000L, "2.5B")]
    [InlineData(1000000000000L, "1T")]
    [InlineData(long.MaxValue, "9223372.04T")]
    [InlineData(-5000L, "-5000")]
    [InlineData(-1L, "-1")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void FormatsUnderACommaDecimalCulture(long value, string expected)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // Makes sure the culture really uses a comma, as the rows would otherwise prove
            // nothing about it.
            Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
            Assert.Equal(expected, NumberFormatter.FormatNumber(value));
        }
        finally
        {
            // Restored even after a failed assertion, so the culture does not leak into later
            // tests.
            CultureInfo.CurrentCulture = previous;
        }
    }

    // The amount is a whole number, so the quotient's decimal digits are exact: a half must round up
    // however the binary double falls below it.
    [Fact]
    public void EveryThousandsAmountRoundsItsDecimalHalvesAwayFromZero()
    {
        var wrong = new List<long>();
        for (var value = 1000L; value <= 999_999L; value++)
        {
            // Decimal holds 1005 / 1000 as exactly 1.005, giving 1.01K, and the format drops
            // trailing zeros, so 1500 gives 1.5K.
            var expected = Math.Round(value / 1000m, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture) + "K";
            if (NumberFormatter.FormatNumber(value) != expected)
            {
                wrong.Add(value);
            }
        }

        Assert.True(wrong.Count == 0, $"{wrong.Count} amounts come out wrong, the first {string.Join(", ", wrong.Take(5))}");
    }
}

using System.Globalization;

/// <summary>Coin amounts as short texts: 1500 as 1.5K, 2000000 as 2M.</summary>
public static class NumberFormatter
{
    public static string FormatNumber(long value) => value switch
    {
        > 999_999_999_999 => Scaled(value, 1e12) + "T",
        > 999_999_999 => Scaled(value, 1e9) + "B",
        > 999_999 => Scaled(value, 1e6) + "M",
        >= 1000 => Scaled(value, 1e3) + "K",
        _ => value.ToString(CultureInfo.InvariantCulture),
    };

    // The pattern rounds the quotient's decimal digits (halves away from zero), so 1005 gives 1.01K;
    // rounding the binary double first would see 1.00499... and give 1K. A point whatever the culture.
    private static string Scaled(long value, double divisor) =>
        (value / divisor).ToString("0.##", CultureInfo.InvariantCulture);
}

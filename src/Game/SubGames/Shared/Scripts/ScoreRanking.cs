using System.Globalization;

using Engine.Core;

/// <summary>
/// Ranks the four seats of a board by their totals: highest first, or lowest first where the lowest
/// total wins; equal totals keep the order they were given in. Totals are read in the invariant
/// format, so a board ranks the same numbers whatever the machine's language.
/// </summary>
public static class ScoreRanking
{
    private const NumberStyles TotalStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>The positions of <paramref name="totals"/> in rank order.</summary>
    public static int[] Order(IReadOnlyList<double> totals, bool ascending)
    {
        ArgumentNullException.ThrowIfNull(totals);
        var order = Enumerable.Range(0, totals.Count).ToArray();

        // A text that is no number ranks last either way instead of breaking the board.
        double Key(int i) => double.IsNaN(totals[i]) ? (ascending ? double.PositiveInfinity : double.NegativeInfinity) : totals[i];
        return ascending
            ? order.OrderBy(Key).ToArray()
            : order.OrderByDescending(Key).ToArray();
    }

    /// <summary>A total as the games write it; NaN, logged, when it is no number.</summary>
    public static double Parse(string? text)
    {
        if (double.TryParse(text, TotalStyle, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Log.Error("Score board: the total '" + text + "' is not a number");
        return double.NaN;
    }

    /// <summary>A number in its plain invariant form (12.3, -4, 250).</summary>
    public static string Format(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A real in its shortest invariant form (12.3f gives "12.3").</summary>
    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;

/// <summary>
/// A seat's result of one deal and its value: the score, a point, then the overtricks as digits, read
/// with a point whatever the machine's language (3 and 2 give 3.2, 1 and 11 give 1.11).
/// </summary>
public static class CallBreakScore
{
    public const int MaxBid = 8;

    /// <summary>A bid of 8 made scores this.</summary>
    public const int FullHouseScore = 13;

    public static (int Score, int Overtricks) Result(int bid, int tricks)
    {
        var score = tricks >= bid ? bid : -bid;
        var over = tricks > bid ? tricks - bid : 0;
        if (bid == MaxBid && tricks >= MaxBid)
        {
            score = FullHouseScore;
        }

        return (score, over);
    }

    /// <summary>The deal value as the text "score.overtricks" reads.</summary>
    public static float DealValue(int score, int overtricks) =>
        float.Parse(Text(score, overtricks), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>"score.overtricks" as the log shows it.</summary>
    public static string Text(int score, int overtricks) =>
        score.ToString(CultureInfo.InvariantCulture) + "." + Math.Max(0, overtricks).ToString(CultureInfo.InvariantCulture);

    /// <summary>A value or total with one decimal digit and a point.</summary>
    public static string Format(float value) => value.ToString("N1", CultureInfo.InvariantCulture);

    /// <summary>
    /// A total in hundredths. Deal values have at most two decimal digits, so totals are compared here:
    /// float sums of equal values taken in another order can differ in their last bits.
    /// </summary>
    public static long Hundredths(float total) => (long)Math.Round(total * 100.0, MidpointRounding.AwayFromZero);

    public static bool Same(float a, float b) => Hundredths(a) == Hundredths(b);
}

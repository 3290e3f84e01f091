using System.Globalization;

namespace VUROTV;

/// <summary>
/// A row's invented past games and their totals. A game's value is its score plus the bag as one decimal
/// digit (score 7 and bag 3 count 7.3); a negative score or a kind without a fractional part has no bag.
/// Totals are summed in tenths, so they are exact and never go through text.
/// </summary>
public sealed class MatchScores
{
    /// <summary>A bag is one decimal digit: a drawn bag above it counts as this.</summary>
    public const int MaxBag = 9;

    private MatchScores(List<List<int>> scores, List<List<int>> bags, long[] tenths)
    {
        ScoresPerGame = scores;
        BagsPerGame = bags;
        TotalTenths = tenths;
    }

    /// <summary>Entry g is past game g, element p place p.</summary>
    public List<List<int>> ScoresPerGame { get; }

    public List<List<int>> BagsPerGame { get; }

    public long[] TotalTenths { get; }

    /// <summary>Each place's real total.</summary>
    public double[] Totals => TotalTenths.Select(static t => t / 10.0).ToArray();

    /// <summary>Each place's total cut to an integer (toward zero).</summary>
    public List<int> IntTotals => TotalTenths.Select(static t => (int)Math.Clamp(t / 10, int.MinValue, int.MaxValue)).ToList();

    /// <summary>
    /// Draws <paramref name="gameCount"/> games for <paramref name="places"/> places: per place a score,
    /// then (with a fractional part) a bag. <paramref name="drawInclusive"/> draws an integer between its
    /// bounds, both included.
    /// </summary>
    public static MatchScores Draw(int places, int gameCount, int minScore, int maxScore, bool fractional, int minBag, int maxBag, Func<int, int, int> drawInclusive)
    {
        ArgumentNullException.ThrowIfNull(drawInclusive);
        var scores = new List<List<int>>();
        var bags = new List<List<int>>();
        for (var g = 0; g < gameCount; g++)
        {
            var gameScores = new List<int>(places);
            var gameBags = new List<int>(places);
            for (var p = 0; p < places; p++)
            {
                var score = drawInclusive(minScore, maxScore);
                var bag = fractional ? drawInclusive(minBag, maxBag) : 0;
                gameScores.Add(score);
                gameBags.Add(score < 0 ? 0 : Math.Clamp(bag, 0, MaxBag));
            }

            scores.Add(gameScores);
            bags.Add(gameBags);
        }

        return From(scores, bags, places);
    }

    /// <summary>The totals of given games (bags as stored: 0 to 9, 0 under a negative score).</summary>
    public static MatchScores From(List<List<int>> scores, List<List<int>> bags, int places)
    {
        ArgumentNullException.ThrowIfNull(scores);
        ArgumentNullException.ThrowIfNull(bags);
        var tenths = new long[places];
        for (var g = 0; g < scores.Count; g++)
        {
            for (var p = 0; p < places && p < scores[g].Count; p++)
            {
                var bag = g < bags.Count && p < bags[g].Count ? bags[g][p] : 0;
                tenths[p] += (scores[g][p] * 10L) + bag;
            }
        }

        return new MatchScores(scores, bags, tenths);
    }

    /// <summary>
    /// What a row's score texts show: one text per place in N1 (12 shows as 12.0); for team play the
    /// first text shows "(a / b)", in N1 with a fractional part and plain integers without.
    /// </summary>
    public string[] Texts(bool team, bool fractional)
    {
        string N1(int p) => (fractional ? Totals[p] : IntTotals[p]).ToString("N1", CultureInfo.InvariantCulture);
        string Plain(int p) => fractional ? N1(p) : IntTotals[p].ToString(CultureInfo.InvariantCulture);
        if (team)
        {
            return TotalTenths.Length < 2 ? [] : ["(" + Plain(0) + " / " + Plain(1) + ")"];
        }

        return Enumerable.Range(0, TotalTenths.Length).Select(N1).ToArray();
    }
}

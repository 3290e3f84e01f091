namespace Hazari;

/// <summary>The match's end and the order of the score card.</summary>
public static class HazariScoring
{
    /// <summary>The match is over when any total reaches a thousand.</summary>
    public static bool IsMatchOver(IEnumerable<int> totals) => totals.Any(static t => t >= HazariUtil.HAZAR_VALUE);

    /// <summary>The seats by total, highest first; equal totals keep seat order.</summary>
    public static List<(int Seat, int Total)> Ranked(IEnumerable<KeyValuePair<int, int>> totals) =>
        totals.Select(static e => (e.Key, e.Value)).OrderByDescending(static e => e.Value).ThenBy(static e => e.Key).ToList();

    /// <summary>The seat stands first on the score card.</summary>
    public static bool TopsTotals(IEnumerable<KeyValuePair<int, int>> totals, int seat)
    {
        var ranked = Ranked(totals);
        return ranked.Count > 0 && ranked[0].Seat == seat;
    }
}

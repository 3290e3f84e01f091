using System.Globalization;

namespace Hearts;

/// <summary>Penalty points: each seat adds what it took, a seat with all 26 shoots the moon, 100 ends the match and the lowest total wins.</summary>
public static class HeartsScoring
{
    public const int THRESHOLD_SCORE = 100;

    /// <summary>The deal's points after the moon rule and the shooter's seat (-1 when nobody took all 26).</summary>
    public static (int[] Points, int MoonIndex) ScoreDeal(IReadOnlyList<int> winPoints)
    {
        ArgumentNullException.ThrowIfNull(winPoints);
        var moon = -1;
        for (var i = 0; i < winPoints.Count; i++)
        {
            if (winPoints[i] == HeartsRules.DealPoints)
            {
                moon = i;
                break;
            }
        }

        var points = winPoints.Select((p, i) => moon < 0 ? p : i == moon ? 0 : HeartsRules.DealPoints).ToArray();
        return (points, moon);
    }

    /// <summary>Any total of 100 or more ends the match.</summary>
    public static bool IsMatchOver(IEnumerable<float> totals)
    {
        ArgumentNullException.ThrowIfNull(totals);
        return totals.Any(static t => t >= THRESHOLD_SCORE);
    }

    /// <summary>The lowest total wins; on equal totals the lower seat.</summary>
    public static int Winner(IReadOnlyList<float> totals)
    {
        ArgumentNullException.ThrowIfNull(totals);
        var best = 0;
        for (var i = 1; i < totals.Count; i++)
        {
            if (totals[i] < totals[best])
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The moon message for the shooter's seat.</summary>
    public static string MoonMessage(int seat) =>
        HeartsRules.SeatName(seat) + " got all the Hearts and Q of Spade for <color=#ffff00ff>0 point</color> and others will get <color=#ffff00ff>26 points</color>";

    public static string Text(float total) => total.ToString("0", CultureInfo.InvariantCulture);
}

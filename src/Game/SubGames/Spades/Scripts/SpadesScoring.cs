using ZOLLAN_KIT;

namespace Spades;

/// <summary>
/// Partnership scoring: a made bid scores ten a trick and overtricks are bags, a set bid loses ten a
/// trick, each Nil is scored on its own, and bags past ten cost points. A match goes to 250.
/// </summary>
public static class SpadesScoring
{
    public const int MAX_GAME_SCORE = 250;
    public const int NilPoints = 100;
    public const int BlindNilPoints = 200;
    public const int BagLimit = 10;

    public const int Team1Deal = 4;
    public const int Team2Deal = 5;
    public const int Team1Total = 6;
    public const int Team2Total = 7;

    /// <summary>What scoring needs of one seat.</summary>
    public readonly record struct SeatResult(int Call, int WinCount, bool BlindNil)
    {
        /// <summary>A bid of 0 (a negative bid, never made, counts as none).</summary>
        public bool IsNil => Call == 0;

        public int Bid => Math.Max(0, Call);
    }

    /// <summary>One partnership's deal score and bags.</summary>
    public static (int Score, int Bags) CalculateTeamScoreForCurrentGame(SeatResult a, SeatResult b)
    {
        var bid = a.Bid + b.Bid;
        var tricks = a.WinCount + b.WinCount;
        int score, bags;
        if (tricks < bid)
        {
            score = -10 * bid;
            bags = 0;
        }
        else
        {
            score = 10 * bid;
            bags = tricks - bid;
        }

        score += NilScore(a) + NilScore(b);
        if (bags > BagLimit)
        {
            score -= 10 * (bags / 10);
            bags %= 10;
        }

        return (score, bags);
    }

    /// <summary>+100 / -100 for a Nil, +200 / -200 for a Blind Nil, 0 for any other bid.</summary>
    public static int NilScore(SeatResult seat)
    {
        if (!seat.IsNil)
        {
            return 0;
        }

        var points = seat.BlindNil ? BlindNilPoints : NilPoints;
        return seat.WinCount == 0 ? points : -points;
    }

    /// <summary>The deal's record (index = seat in <paramref name="seats"/>), totalled on from <paramref name="previous"/>.</summary>
    public static GameData DealRecord(GameData? previous, IReadOnlyList<SeatResult> seats)
    {
        ArgumentNullException.ThrowIfNull(seats);
        var record = new GameData { extraDataOfAllPlayers = new OrderedDictionary<int, float>() };
        for (var i = 0; i < seats.Count; i++)
        {
            record.scoreOfAllPlayers[i] = Math.Min(0, NilScore(seats[i]));
        }

        var teams = new[] { (A: 0, B: 2, Deal: Team1Deal, Total: Team1Total), (A: 1, B: 3, Deal: Team2Deal, Total: Team2Total) };
        foreach (var team in teams)
        {
            var (score, bags) = CalculateTeamScoreForCurrentGame(seats[team.A], seats[team.B]);
            record.scoreOfAllPlayers[team.Deal] = score;
            record.extraDataOfAllPlayers[team.Deal] = bags;

            var total = score;
            var carried = bags;
            if (previous != null)
            {
                total += previous.scoreOfAllPlayers.GetValueOrDefault(team.Total);
                carried += (int)(previous.extraDataOfAllPlayers?.GetValueOrDefault(team.Total) ?? 0f);
            }

            if (carried > BagLimit)
            {
                total -= 10;
                carried %= 10;
            }

            record.scoreOfAllPlayers[team.Total] = total;
            record.extraDataOfAllPlayers[team.Total] = carried;
        }

        return record;
    }

    /// <summary>A partnership has reached 250.</summary>
    /// <summary>The most one side's deal can score either way: every trick bid, Blind Nil and Nil, a bag penalty.</summary>
    public const int MaxDealScore = (10 * SpadesTrick.TricksPerDeal) + BlindNilPoints + NilPoints + (10 * BagLimit);

    /// <summary>
    /// Deals that play could have given: each side's deal within what one deal scores, and each total
    /// the last one plus the deal (less the bag penalty when the carried bags passed the limit).
    /// </summary>
    public static bool IsPossibleMatch(IReadOnlyList<GameData> deals)
    {
        ArgumentNullException.ThrowIfNull(deals);
        GameData? previous = null;
        foreach (var deal in deals)
        {
            foreach (var (dealKey, totalKey) in new[] { (Team1Deal, Team1Total), (Team2Deal, Team2Total) })
            {
                var score = deal.scoreOfAllPlayers.GetValueOrDefault(dealKey);
                var step = (long)deal.scoreOfAllPlayers.GetValueOrDefault(totalKey) - (previous?.scoreOfAllPlayers.GetValueOrDefault(totalKey) ?? 0) - score;
                if (Math.Abs(score) > MaxDealScore || step is not (0 or -10))
                {
                    return false;
                }
            }

            previous = deal;
        }

        return true;
    }

    public static bool IsMatchOver(GameData? last) =>
        last != null && (last.scoreOfAllPlayers.GetValueOrDefault(Team1Total) >= MAX_GAME_SCORE || last.scoreOfAllPlayers.GetValueOrDefault(Team2Total) >= MAX_GAME_SCORE);

    /// <summary>Totals with the carried bags as tenths; the texts are their whole parts; a tie goes to the human's side.</summary>
    public static (string Team1, string Team2, bool HumanWon) FinalResult(GameData last)
    {
        ArgumentNullException.ThrowIfNull(last);
        var v1 = last.scoreOfAllPlayers.GetValueOrDefault(Team1Total) + ((last.extraDataOfAllPlayers?.GetValueOrDefault(Team1Total) ?? 0f) / 10.0);
        var v2 = last.scoreOfAllPlayers.GetValueOrDefault(Team2Total) + ((last.extraDataOfAllPlayers?.GetValueOrDefault(Team2Total) ?? 0f) / 10.0);
        return (Whole(v1), Whole(v2), v1 >= v2);
    }

    private static string Whole(double v) => ((long)Math.Truncate(v)).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

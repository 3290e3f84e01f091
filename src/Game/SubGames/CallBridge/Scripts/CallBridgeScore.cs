namespace CallBridge;

/// <summary>The deal score, the bid range, the end of the match at 13 and its winner.</summary>
public static class CallBridgeScore
{
    public const int MinBid = 2;
    public const int MaxBid = 8;

    /// <summary>A bid of 8 made with 8 or 9 tricks scores this.</summary>
    public const int FullHouseScore = 13;

    /// <summary>A total of this or more ends the match.</summary>
    public const int THRESHOLD_SCORE = 13;

    /// <summary>
    /// A match ends after this many deals even when no total reached 13: failed bids lower the totals, so
    /// without a last deal a table of bots (or a human who keeps failing) could deal for ever.
    /// </summary>
    public const int MaxDeals = 30;

    /// <summary>
    /// A seat's deal score: without a bid (the first deal) its tricks; with one, the bid when it took the
    /// bid or one more, else minus the bid; a made 8 scores 13.
    /// </summary>
    public static int Score(int bid, int tricks)
    {
        if (bid < MinBid)
        {
            return tricks;
        }

        var score = tricks == bid || tricks == bid + 1 ? bid : -bid;
        if (bid == MaxBid && tricks is MaxBid or MaxBid + 1)
        {
            score = FullHouseScore;
        }

        return score;
    }

    /// <summary>A bid a seat may make: 2 to 8.</summary>
    public static int ClampBid(int bid) => Math.Clamp(bid, MinBid, MaxBid);

    /// <summary>The estimate as a bid: 1 or less is 2, 8 or more a coin toss between 8 and 7.</summary>
    public static int ClampEstimate(int estimate, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (estimate <= 1)
        {
            return MinBid;
        }

        if (estimate < MaxBid)
        {
            return estimate;
        }

        return draw() > 0.5f ? MaxBid : MaxBid - 1;
    }

    public static bool IsMatchOver(IEnumerable<float> totals)
    {
        ArgumentNullException.ThrowIfNull(totals);
        return totals.Any(static t => t >= THRESHOLD_SCORE);
    }

    /// <summary>A total at 13 or more, or the last deal played.</summary>
    public static bool IsMatchOver(IEnumerable<float> totals, int deals) => deals >= MaxDeals || IsMatchOver(totals);

    /// <summary>
    /// The match winner: the highest total from 13 up (or the highest of all, when the last deal ended a
    /// match below 13), the latest seat among equals, and seat 0 whenever it shares that total.
    /// </summary>
    public static int Winner(IReadOnlyList<float> totals)
    {
        ArgumentNullException.ThrowIfNull(totals);
        var winner = 0;
        var bar = totals.Count == 0 ? THRESHOLD_SCORE : Math.Min(THRESHOLD_SCORE, totals.Max());
        for (var k = 0; k < totals.Count; k++)
        {
            if (totals[k] >= bar)
            {
                winner = k;
                bar = totals[k];
            }
        }

        return totals.Count > 0 && totals[0] == totals[winner] ? 0 : winner;
    }
}

using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>
/// What a Call Bridge match needs of a saved record beyond the kit's own checks: four seats everywhere,
/// deal scores a deal can give, trick counts that add up to the finished tricks, and a match not already
/// past any total a deal could reach.
/// </summary>
public static class CallBridgeRecordCheck
{
    public const int Seats = 4;

    /// <summary>Null when the record fits; else the first reason it does not.</summary>
    public static string? Check(IGameData record)
    {
        if (record is not CallBridgeGameData data || data.AllPlayerWinCountInLastGame == null)
        {
            return "not a Call Bridge record";
        }

        foreach (var deal in data.AllGameData)
        {
            if (!IsEverySeat(deal.scoreOfAllPlayers.Keys))
            {
                return "a finished deal without four seats";
            }

            foreach (var (seat, score) in deal.scoreOfAllPlayers)
            {
                if (score is < -CallBridgeScore.MaxBid or > CallBridgeScore.FullHouseScore)
                {
                    return $"a deal score of {score} for seat {seat}";
                }
            }
        }

        if (data.PreviousRoundData.Count > CallBridgeGame.MAX_ROUND_NUM || data.PreviousRoundData.Exists(static t => t.playedCards.Count != Seats))
        {
            return "a finished trick without four cards";
        }

        if (data.AllPlayerWinCountInLastGame.Count > 0
            && (!IsEverySeat(data.AllPlayerWinCountInLastGame.Keys) || data.AllPlayerWinCountInLastGame.Values.Any(static w => w < 0)
                || data.AllPlayerWinCountInLastGame.Values.Sum() != data.PreviousRoundData.Count))
        {
            return "trick counts that do not match the finished tricks";
        }

        if (data.AllPlayerCallsInLastGame.Count > 0 && !IsEverySeat(data.AllPlayerCallsInLastGame.Keys))
        {
            return "bids without four seats";
        }

        foreach (var (seat, index) in data.AllPlayerAvatarIndices)
        {
            if (seat is < 0 or >= Seats || index < -1)
            {
                return $"a picture index of {index} for seat {seat}";
            }
        }

        foreach (var (seat, name) in data.AllPlayerAvatarNames)
        {
            if (seat is < 0 or >= Seats || name == null)
            {
                return $"a name for seat {seat}";
            }
        }

        return null;
    }

    private static bool IsEverySeat(IEnumerable<int> keys)
    {
        var list = keys.ToList();
        return list.Count == Seats && list.Order().SequenceEqual(Enumerable.Range(0, Seats));
    }
}

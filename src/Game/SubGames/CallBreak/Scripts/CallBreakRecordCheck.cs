/*
 * Tests a saved match step by step, from the finished deals through the running deal to the seat
 * profiles, and stops at the first mismatch with a short text naming it. It only reads the record.
 * The order matters, because later steps index and sum what earlier ones have proved complete.
 * Limits come from the scoring and game constants, so a change of those rules changes which saves
 * pass.
 */
using ZOLLAN_KIT;

/// <summary>
/// What a Callbreak match needs of a saved record beyond the kit's own checks: four seats everywhere,
/// scores and trick counts a deal can give, a deal whose cards add up to the deck, and picture indices
/// the table can show.
/// </summary>
public static class CallBreakRecordCheck
{
    public const int Seats = 4;
    public const int DeckSize = 52;

    /// <summary>Null when the record fits; else the first reason it does not.</summary>
    public static string? Check(IGameData record, int? avatarCount)
    {
        // A null record fails the type pattern too, so it gets this answer instead of an
        // exception.
        if (record is not CallBreakGameData data || data.AllPlayerWinCountInLastGame == null)
        {
            return "not a Callbreak record";
        }

        if (data.AllGameData.Count > CallBreakGameController.MAX_GAME_COUNT)
        {
            return $"{data.AllGameData.Count} finished deals";
        }

        foreach (var deal in data.AllGameData)
        {
            if (!IsEverySeat(deal.scoreOfAllPlayers.Keys) || deal.extraDataOfAllPlayers == null || !IsEverySeat(deal.extraDataOfAllPlayers.Keys))
            {
                return "a finished deal without four seats";
            }

            foreach (var (seat, score) in deal.scoreOfAllPlayers)
            {
                // This lookup cannot miss, since both key sets were just found to be seats 0 to 3.
                var over = deal.extraDataOfAllPlayers[seat];
                // Zero is refused because a bid is at least 1, made or lost: a bid of 3 scores 3
                // or -3. Overtricks must be whole.
                if (score is < -CallBreakScore.MaxBid or > CallBreakScore.FullHouseScore || score == 0
                    || over < 0 || over > CallBreakGame.MAX_ROUND_NUM || over != MathF.Floor(over))
                {
                    return $"a deal result of {score} and {over} for seat {seat}";
                }
            }
        }

        if (data.PreviousRoundData.Count > CallBreakGame.MAX_ROUND_NUM || data.PreviousRoundData.Exists(static t => t.playedCards.Count != Seats))
        {
            return "a finished trick without four cards";
        }

        if (data.AllPlayerWinCountInLastGame.Count > 0)
        {
            // Each finished trick has one winner, so after five tricks counts of 2, 1, 1 and 1
            // pass. An empty table skips this.
            if (!IsEverySeat(data.AllPlayerWinCountInLastGame.Keys) || data.AllPlayerWinCountInLastGame.Values.Any(static w => w < 0)
                || data.AllPlayerWinCountInLastGame.Values.Sum() != data.PreviousRoundData.Count)
            {
                return "trick counts that do not match the finished tricks";
            }
        }

        if (data.AllPlayerCallsInLastGame.Count > 0 && !IsEverySeat(data.AllPlayerCallsInLastGame.Keys))
        {
            return "bids without four seats";
        }

        if (ZOLLAN_KIT.Game.HasDealInProgress(data))
        {
            // After three tricks with two cards down, 38 + 12 + 2 gives 52.
            var cards = data.NonPlayedCards.Values.Sum(static h => h.Count)
                + data.PreviousRoundData.Sum(static t => t.playedCards.Values.Sum(static c => c.Count))
                + data.CurrentRoundData.playedCards.Values.Sum(static c => c.Count);
            if (cards != DeckSize)
            {
                return $"a deal of {cards} cards";
            }
        }

        foreach (var (seat, index) in data.AllPlayerAvatarIndices)
        {
            // With a null avatarCount only the upper bound is skipped.
            if (seat is < 0 or >= Seats || index < 0 || (avatarCount is { } n && index >= n))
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
        // Sorting makes key order irrelevant: 3, 1, 0, 2 passes, 0, 1, 2, 4 does not.
        var list = keys.ToList();
        return list.Count == Seats && list.Order().SequenceEqual(Enumerable.Range(0, Seats));
    }
}

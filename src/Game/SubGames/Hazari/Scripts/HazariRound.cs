using CardArrangement;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>One Hazari round: every seat shows a set, the best set takes the round and its card points.</summary>
public sealed class HazariRound : Round
{
    public const float SCOREBOARD_SHOW_DELAY = 1.0f;

    /// <summary>The table screen; null completes the round at once.</summary>
    public IHazariTable? table;

    public override int GetWinnerPlayerIndex() => SetShowdown.WinnerIndex(HazariUtil.Values, currentRoundData);

    /// <summary>True when the challenger's set, of the leader's value, takes the lead.</summary>
    public static bool GetExplicitWinner(List<HazariCard> leader, List<HazariCard> challenger) =>
        SetShowdown.ChallengerTakesLead(leader, challenger);

    /// <summary>The cards the seat showed in the current round; empty when it showed none.</summary>
    public List<HazariCard> GetCardsFromRoundData(int seat) =>
        currentRoundData.playedCards.TryGetValue(seat, out var cards) ? cards.Cast<HazariCard>().ToList() : new List<HazariCard>();

    /// <summary>Names the winner, presents it, then credits the round's points and completes the round.</summary>
    public override void onAllHandCompleted()
    {
        var round = currentRoundData;
        var done = roundCompleteCallback;
        var winner = GetWinnerPlayerIndex();
        round.winnerPlayerIndex = winner;
        var points = SetShowdown.RoundPoints(round);
        void Credit()
        {
            if (winner != 0)
            {
                table?.AddToScore(winner, points);
            }
            else
            {
                table?.SetPlayerScoreText(points);
            }

            done?.Invoke(round);
        }

        if (table is { } t)
        {
            t.ShowWinnerOfCurrentRound(winner, SCOREBOARD_SHOW_DELAY, Credit);
            return;
        }

        Credit();
    }
}

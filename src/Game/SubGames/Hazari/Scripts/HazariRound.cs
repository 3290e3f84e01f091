using CardArrangement;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>One Hazari round: every seat shows a set, the best set takes the round and its card points.</summary>
public sealed class HazariRound : SetRound<HazariCard>
{
    /// <summary>The table screen; null completes the round at once.</summary>
    public IHazariTable? table;

    protected override SetValueRules Values => HazariUtil.Values;

    protected override bool PresentWinner(int winner, float delay, Action then)
    {
        table?.ShowWinnerOfCurrentRound(winner, delay, then);
        return table != null;
    }

    /// <summary>A bot's label grows by the points; the player's own score takes them through its field.</summary>
    protected override void CreditPoints(int winner, int points)
    {
        if (winner != 0)
        {
            table?.AddToScore(winner, points);
        }
        else
        {
            table?.SetPlayerScoreText(points);
        }
    }
}

using CardArrangement;

namespace NineCardGame;

/// <summary>One Nine Card round: the best set of three takes it; the points only grow the score labels, the player's included.</summary>
public sealed class NineCardRound : SetRound<NineCard>
{
    /// <summary>The table screen; null completes the round at once.</summary>
    public INineCardTable? table;

    protected override SetValueRules Values => NineCardUtil.Values;

    protected override bool PresentWinner(int winner, float delay, Action then)
    {
        table?.ShowWinnerOfCurrentRound(winner, delay, then);
        return table != null;
    }

    protected override void CreditPoints(int winner, int points) => table?.AddToScore(winner, points);
}

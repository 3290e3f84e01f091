namespace NineCardGame;

// The rounds' own part: the shown hands' rows, and the board and lights a round's winner counts on.
public sealed partial class NineCardUiManager
{
    /// <summary>A shown hand's cards lie this far apart on the table.</summary>
    public const float PlayedCardStep = 47.5f;

    protected override float RowOffset(int seat, int count, int k) => k * PlayedCardStep;

    protected override void OnRoundCollected(int winner)
    {
        ScoreCard?.AddScore(winner);
        Bulbs?.UpdateBulb(winner);
    }
}

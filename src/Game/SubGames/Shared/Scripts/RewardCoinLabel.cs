using Engine.Core;
using Engine.UI;

/// <summary>
/// Shows what a reward video pays on a table's reward button. It reads the player record when shown,
/// because a scene's builder runs before the kept services wake.
/// </summary>
public sealed class RewardCoinLabel : Component
{
    public Label? label;

    protected override void OnEnable()
    {
        if (label != null && UserDataHandler.Instance is { } record)
        {
            label.Text = "+" + NumberFormatter.FormatNumber(record.RewardCoin);
        }
    }
}

using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>One trick of the demo game.</summary>
public sealed class DemoRound : Round
{
    public DemoGame game = null!; // scene reference

    public override int GetWinnerPlayerIndex() => DemoRules.Winner(currentRoundData);

    public override void onAllHandCompleted()
    {
        base.onAllHandCompleted();
        game.OnTrickWon(currentRoundData.winnerPlayerIndex);
    }
}

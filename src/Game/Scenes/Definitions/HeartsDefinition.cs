using Hearts;

namespace Game.Scenes;

/// <summary>Hearts: the human against three bots, to 100 points, the lowest total winning.</summary>
public sealed class HeartsDefinition()
    : TrickGameDefinition<HeartsDeck, HeartsPlayerPool, HeartsGameController, HeartsGameDataController, HeartsGame, HeartsRound, HeartsSettings>(HeartsSettings.Default)
{
    public override GameType GameType => GameType.Hearts;

    public override GameRules Rules => GameRules.Hearts;
}

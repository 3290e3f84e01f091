using Spades;

namespace Game.Scenes;

/// <summary>Spades: the human and a bot partner against two bots, to 250 points.</summary>
public sealed class SpadesDefinition()
    : TrickGameDefinition<SpadesDeck, SpadesPlayerPool, SpadesGameController, SpadesGameDataController, SpadesGame, SpadesRound, SpadesSettings>(SpadesSettings.Default)
{
    public override GameType GameType => GameType.Spades;

    public override GameRules Rules => GameRules.Spades;
}

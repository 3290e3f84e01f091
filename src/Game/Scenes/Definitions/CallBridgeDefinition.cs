using CallBridge;

namespace Game.Scenes;

/// <summary>Call Bridge: the human against three bots, to 13 points.</summary>
public sealed class CallBridgeDefinition()
    : TrickGameDefinition<CallBridgeDeck, CallBridgePlayerPool, CallBridgeGameController, CallBridgeGameDataController, CallBridgeGame, CallBridgeRound, CallBridgeSettings>(CallBridgeSettings.Default)
{
    public override GameType GameType => GameType.CallBridge;

    public override GameRules Rules => GameRules.CallBridge;
}

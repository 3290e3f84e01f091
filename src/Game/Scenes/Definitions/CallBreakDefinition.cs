/*
 * Ties Callbreak's match classes to its default settings, which the base constructor checks, so a
 * bad value throws while the catalog is being built.
 */
namespace Game.Scenes;

/// <summary>Callbreak: the human against three bots, five deals.</summary>
public sealed class CallBreakDefinition()
    : TrickGameDefinition<CallBreakDeck, CallBreakPlayerPool, CallBreakGameController, CallBreakGameDataController, CallBreakGame, CallBreakRound, CallBreakSettings>(CallBreakSettings.Default)
{
    /// <summary>
    /// AddMatch finds the catalog row by this value, so the two must agree.
    /// </summary>
    public override GameType GameType => GameType.CallBreak;

    public override GameRules Rules => GameRules.CallBreak;
}

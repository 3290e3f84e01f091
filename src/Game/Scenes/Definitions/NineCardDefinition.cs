namespace Game.Scenes;

/// <summary>Nine Card: three hands of three sets, one deal a game.</summary>
public sealed class NineCardDefinition : GameDefinition
{
    public override GameType GameType => GameType.NineCards;

    public override GameRules Rules => GameRules.NineCard;
}

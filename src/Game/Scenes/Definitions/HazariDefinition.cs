namespace Game.Scenes;

/// <summary>Hazari: four hands arranged into sets, to 1000 points.</summary>
public sealed class HazariDefinition : GameDefinition
{
    public override GameType GameType => GameType.Hazari;

    public override GameRules Rules => GameRules.Hazari;
}

namespace Game.Scenes;

/// <summary>Twenty-Nine in one of its modes; every mode shares the rules page and, where it has one, the table.</summary>
public sealed class TwentyNineDefinition(TwentyNineVariant variant) : GameDefinition
{
    public TwentyNineVariant Variant { get; } = variant ?? throw new ArgumentNullException(nameof(variant));

    public override GameType GameType => Variant.GameType;

    public override GameRules Rules => GameRules.TwentyNine;

    public override float StartDelay => Variant.StartDelay;

    public override bool ThinkingWords => Variant.ThinkingWords;
}

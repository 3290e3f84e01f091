namespace Game.Scenes;

/// <summary>Twenty-Nine in one of its modes; every mode shares the rules page and, where it has one, the table.</summary>
public sealed class TwentyNineDefinition(TwentyNineVariant variant) : GameDefinition
{
    public TwentyNineVariant Variant { get; } = variant ?? throw new ArgumentNullException(nameof(variant));

    /// <summary>The scene values every mode's table is built with, checked as the catalog loads.</summary>
    public TwentyNineSettings Settings { get; } = Checked(TwentyNineSettings.Default);

    public override GameType GameType => Variant.GameType;

    public override GameRules Rules => GameRules.TwentyNine;

    public override float StartDelay => Variant.StartDelay;

    public override bool ThinkingWords => Variant.ThinkingWords;

    private static TwentyNineSettings Checked(TwentyNineSettings settings)
    {
        settings.Check();
        return settings;
    }
}

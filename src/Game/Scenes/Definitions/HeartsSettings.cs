namespace Game.Scenes;

/// <summary>Hearts' scene values.</summary>
public sealed record HeartsSettings : TableSettings
{
    // ----- HeartsCardPool: the pass slots, in the pool's own space -----
    public float HumanSlotRise { get; init; } = 218f;
    public float HumanSlotGap { get; init; } = 132f;
    public float BotSlotDistance { get; init; } = 230f;

    /// <summary>The top seat's slots lie nearer the centre, below its hand.</summary>
    public float TopSlotDistance { get; init; } = 166f;
    public float BotSlotGap { get; init; } = 46f;
    public float PickScale { get; init; } = 0.42f;

    public static HeartsSettings Default { get; } = new()
    {
        Phrases = ["Well played!", "Nice pass!", "Hurry up!", "Good luck!", "Oops!", "Thank you"],
    };

    public override void Check()
    {
        base.Check();
        Positive(HumanSlotGap, nameof(HumanSlotGap));
        Positive(BotSlotDistance, nameof(BotSlotDistance));
        Positive(TopSlotDistance, nameof(TopSlotDistance));
        Positive(BotSlotGap, nameof(BotSlotGap));
        Positive(PickScale, nameof(PickScale));
    }
}

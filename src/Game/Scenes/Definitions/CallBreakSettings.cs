/*
 * Holds Callbreak's table values and bid-voice pitches, which the definition's constructor
 * validates through Check before any table uses them.
 */
using System.Numerics;

namespace Game.Scenes;

/// <summary>Callbreak's scene values.</summary>
public sealed record CallBreakSettings : TableSettings
{
    // ----- CallBreakCallSystem: bid voices -----
    public float BidPipFirstHz { get; init; } = 660f;
    public float BidPipStepHz { get; init; } = 40f;

    /// <summary>
    /// Phrases is required, so it must be set here; values left out, such as MiddleStackSeconds at
    /// 5, keep their initializers.
    /// </summary>
    public static CallBreakSettings Default { get; } = new()
    {
        BetFlyOffset = new Vector2(0f, 40f),
        BetTextRise = 70f,
        BetTextFlySeconds = 1f,
        Phrases = ["Well played!", "Nice call!", "Hurry up!", "Good luck!", "Oops!", "Thank you"],
    };

    public override void Check()
    {
        base.Check();
        Positive(BidPipFirstHz, nameof(BidPipFirstHz));
        Positive(BidPipStepHz, nameof(BidPipStepHz));
    }
}

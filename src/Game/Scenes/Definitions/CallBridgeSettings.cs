/*
 * Holds Call Bridge's reveal timings, bid-voice pitches and message text on top of the shared
 * table values. The definition's constructor runs Check on Default, so a bad value throws before a
 * match can be added.
 */
using Engine.Core;

namespace Game.Scenes;

/// <summary>Call Bridge's scene values.</summary>
public sealed record CallBridgeSettings : TableSettings
{
    // ----- CallBridgeGame -----
    public float CardRevealIntervalTime { get; init; } = 0.095f;
    public float TotalRevealDuration { get; init; } = 5f;

    // ----- CallBridgeCallSystem: bid voices -----
    public float BidPipFirstHz { get; init; } = 620f;
    public float BidPipStepHz { get; init; } = 45f;

    // ----- CallbridgeUIManager -----
    public string MessageText { get; init; } = "Win the tricks you bid. First to 13 points wins!";

    /// <summary>
    /// Only the required phrases are set; the fee texts keep the base rise of 60 over 0.9 seconds.
    /// </summary>
    public static CallBridgeSettings Default { get; } = new()
    {
        Phrases = ["Well played!", "Nice call!", "Hurry up!", "Good luck!", "Oops!", "Thank you"],
    };

    public override void Check()
    {
        // Shared values are checked first, so the exception names the first bad one in this order.
        base.Check();
        // Positive also rejects NaN, which fails the greater-than-zero test, and infinity.
        Positive(CardRevealIntervalTime, nameof(CardRevealIntervalTime));
        Positive(TotalRevealDuration, nameof(TotalRevealDuration));
        Positive(BidPipFirstHz, nameof(BidPipFirstHz));
        Positive(BidPipStepHz, nameof(BidPipStepHz));
        if (string.IsNullOrWhiteSpace(MessageText))
        {
            throw new ArgumentOutOfRangeException(nameof(MessageText), MessageText, "the message box must say something");
        }
    }
}

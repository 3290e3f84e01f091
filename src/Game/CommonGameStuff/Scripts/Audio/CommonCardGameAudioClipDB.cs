/*
 * Holds each table sound as a field with its clip and volume, reached through the static instance,
 * as CardSounds does to play the deal. Awake registers the component for that lookup, and
 * UseSynthesizedClips replaces the empty records.
 */
using Engine.Core;

/// <summary>The table's named sounds; one per game scene and in the lobby, not kept across scenes.</summary>
public sealed class CommonCardGameAudioClipDB : Component
{
    /// <summary>
    /// Until filled, a slot is a record with a null Clip and Volume 1, not a null reference.
    /// </summary>
    public CustomAudioClip TRUMP_BREAK = new();
    public CustomAudioClip LOSE_MATCH = new();
    public CustomAudioClip CLIENT_TURN = new();
    public CustomAudioClip MATCH_WIN = new();
    public CustomAudioClip CARD_DEAL = new();
    public CustomAudioClip CARD_SORT = new();
    public CustomAudioClip BET_MINUS = new();
    public CustomAudioClip WIN = new();
    public CustomAudioClip LOSE = new();
    public CustomAudioClip BUTTON_CLICK = new();

    public static CommonCardGameAudioClipDB? instance => Instances.Of<CommonCardGameAudioClipDB>();

    /// <summary>Fills every slot with the game's own synthesised sounds (what the scenes carry).</summary>
    public void UseSynthesizedClips()
    {
        // The field's name is the case-sensitive key into the SynthesizedSounds table, so renaming
        // a field without its entry there makes ForSlot throw. TRUMP_BREAK, for one, gets volume
        // 0.9.
        TRUMP_BREAK = SynthesizedSounds.ForSlot(nameof(TRUMP_BREAK));
        LOSE_MATCH = SynthesizedSounds.ForSlot(nameof(LOSE_MATCH));
        CLIENT_TURN = SynthesizedSounds.ForSlot(nameof(CLIENT_TURN));
        MATCH_WIN = SynthesizedSounds.ForSlot(nameof(MATCH_WIN));
        CARD_DEAL = SynthesizedSounds.ForSlot(nameof(CARD_DEAL));
        CARD_SORT = SynthesizedSounds.ForSlot(nameof(CARD_SORT));
        BET_MINUS = SynthesizedSounds.ForSlot(nameof(BET_MINUS));
        WIN = SynthesizedSounds.ForSlot(nameof(WIN));
        LOSE = SynthesizedSounds.ForSlot(nameof(LOSE));
        BUTTON_CLICK = SynthesizedSounds.ForSlot(nameof(BUTTON_CLICK));
    }

    protected override void Awake() => Instances.Set(this);
}

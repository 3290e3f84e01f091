/*
 * Keeps one sound record per named game event and makes itself reachable through a static accessor
 * once it has awoken. The slots start as blank records and can be replaced together by synthesised
 * ones.
 */
using Engine.Core;

/// <summary>A scene's holder of named sounds; nothing in the system reads it.</summary>
public sealed class AudioClipDatabase : Component
{
    public CustomAudioClip TRUMPBREAK = new();
    public CustomAudioClip BUTTON_CLICK = new();
    public CustomAudioClip CARD_SORT = new();
    public CustomAudioClip CARD_DEAL = new();
    public CustomAudioClip LEAD_WIN = new();
    public CustomAudioClip MATCH_WIN = new();
    public CustomAudioClip EMOJI_LAUGH = new();
    public CustomAudioClip EMOJI_CRY = new();
    public CustomAudioClip EMOJI_ANGRY = new();
    public CustomAudioClip EMOJI_WINK = new();
    public CustomAudioClip TICKTOCK = new();
    public CustomAudioClip LOSE_MATCH = new();
    public CustomAudioClip CLIENT_TURN = new();

    /// <summary>
    /// Looked up on each read and null when no database is registered, so callers must check it.
    /// </summary>
    public static AudioClipDatabase? instance => Instances.Of<AudioClipDatabase>();

    /// <summary>Fills every slot with the game's own synthesised sounds.</summary>
    public void UseSynthesizedClips()
    {
        // Each slot is looked up by its own field name, so renaming a field also changes the key
        // passed to ForSlot. The record is replaced, not altered: a reference taken from a slot
        // earlier still points to the old one.
        TRUMPBREAK = SynthesizedSounds.ForSlot(nameof(TRUMPBREAK));
        BUTTON_CLICK = SynthesizedSounds.ForSlot(nameof(BUTTON_CLICK));
        CARD_SORT = SynthesizedSounds.ForSlot(nameof(CARD_SORT));
        CARD_DEAL = SynthesizedSounds.ForSlot(nameof(CARD_DEAL));
        LEAD_WIN = SynthesizedSounds.ForSlot(nameof(LEAD_WIN));
        MATCH_WIN = SynthesizedSounds.ForSlot(nameof(MATCH_WIN));
        EMOJI_LAUGH = SynthesizedSounds.ForSlot(nameof(EMOJI_LAUGH));
        EMOJI_CRY = SynthesizedSounds.ForSlot(nameof(EMOJI_CRY));
        EMOJI_ANGRY = SynthesizedSounds.ForSlot(nameof(EMOJI_ANGRY));
        EMOJI_WINK = SynthesizedSounds.ForSlot(nameof(EMOJI_WINK));
        TICKTOCK = SynthesizedSounds.ForSlot(nameof(TICKTOCK));
        LOSE_MATCH = SynthesizedSounds.ForSlot(nameof(LOSE_MATCH));
        CLIENT_TURN = SynthesizedSounds.ForSlot(nameof(CLIENT_TURN));
    }

    /// <summary>
    /// Until this runs, instance does not return this component.
    /// </summary>
    protected override void Awake() => Instances.Set(this);
}

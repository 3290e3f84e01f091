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

    public static AudioClipDatabase? instance { get; private set; }

    /// <summary>Fills every slot with the game's own synthesised sounds.</summary>
    public void UseSynthesizedClips()
    {
        TRUMPBREAK = new CustomAudioClip(SynthesizedSounds.TrumpBreak(), 0.9f);
        BUTTON_CLICK = new CustomAudioClip(SynthesizedSounds.ButtonClick(), 0.7f);
        CARD_SORT = new CustomAudioClip(SynthesizedSounds.CardSort(), 0.6f);
        CARD_DEAL = new CustomAudioClip(SynthesizedSounds.CardDeal(), 0.7f);
        LEAD_WIN = new CustomAudioClip(SynthesizedSounds.LeadWin(), 0.6f);
        MATCH_WIN = new CustomAudioClip(SynthesizedSounds.MatchWin(), 0.8f);
        EMOJI_LAUGH = new CustomAudioClip(SynthesizedSounds.EmojiLaugh(), 0.6f);
        EMOJI_CRY = new CustomAudioClip(SynthesizedSounds.EmojiCry(), 0.6f);
        EMOJI_ANGRY = new CustomAudioClip(SynthesizedSounds.EmojiAngry(), 0.6f);
        EMOJI_WINK = new CustomAudioClip(SynthesizedSounds.EmojiWink(), 0.6f);
        TICKTOCK = new CustomAudioClip(SynthesizedSounds.TickTock(), 0.6f);
        LOSE_MATCH = new CustomAudioClip(SynthesizedSounds.LoseMatch(), 0.8f);
        CLIENT_TURN = new CustomAudioClip(SynthesizedSounds.ClientTurn(), 0.6f);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => Forget();

    protected override void OnApplicationQuit() => Forget();

    private void Forget()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}

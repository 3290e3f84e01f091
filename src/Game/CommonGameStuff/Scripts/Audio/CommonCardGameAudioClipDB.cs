using Engine.Core;

/// <summary>The table's named sounds; one per game scene and in the lobby, not kept across scenes.</summary>
public sealed class CommonCardGameAudioClipDB : Component
{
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

    public static CommonCardGameAudioClipDB? instance { get; private set; }

    /// <summary>Fills every slot with the game's own synthesised sounds (what the scenes carry).</summary>
    public void UseSynthesizedClips()
    {
        TRUMP_BREAK = new CustomAudioClip(SynthesizedSounds.TrumpBreak(), 0.9f);
        LOSE_MATCH = new CustomAudioClip(SynthesizedSounds.LoseMatch(), 0.8f);
        CLIENT_TURN = new CustomAudioClip(SynthesizedSounds.ClientTurn(), 0.6f);
        MATCH_WIN = new CustomAudioClip(SynthesizedSounds.MatchWin(), 0.8f);
        CARD_DEAL = new CustomAudioClip(SynthesizedSounds.CardDeal(), 0.7f);
        CARD_SORT = new CustomAudioClip(SynthesizedSounds.CardSort(), 0.6f);
        BET_MINUS = new CustomAudioClip(SynthesizedSounds.BetMinus(), 0.6f);
        WIN = new CustomAudioClip(SynthesizedSounds.Win(), 0.8f);
        LOSE = new CustomAudioClip(SynthesizedSounds.Lose(), 0.8f);
        BUTTON_CLICK = new CustomAudioClip(SynthesizedSounds.ButtonClick(), 0.7f);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => Forget();

    // A host that stops without destroying its objects must not leave a stale instance behind.
    protected override void OnApplicationQuit() => Forget();

    private void Forget()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}

using Engine.Core;

namespace TwentyNine;

/// <summary>The Twenty-Nine table's own clips: the called bids, the pass, the challenges, the single hand and the reveal.</summary>
public sealed class TwentyNineSounds : Component
{
    /// <summary>Entry bid - 16, for the bids 16 to 28.</summary>
    public List<CustomAudioClip> Calls = new();

    public CustomAudioClip PASS = new();
    public CustomAudioClip DOUBLE = new();
    public CustomAudioClip REDOUBLE = new();
    public CustomAudioClip SET = new();
    public CustomAudioClip SINGLE = new();
    public CustomAudioClip TRUMP_REVEAL = new();
    public CustomAudioClip OHNO = new();

    public static TwentyNineSounds? instance => Instances.Of<TwentyNineSounds>();

    /// <summary>The called-out bid, at volume 1; nothing for a bid without a clip.</summary>
    public CustomAudioClip? CallOf(int bid) => bid - 16 is var i && i >= 0 && i < Calls.Count ? Calls[i] : null;

    /// <summary>Plays a clip when the scene has an audio manager and this sound set.</summary>
    public static void Play(Func<TwentyNineSounds, CustomAudioClip?> clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (instance is { } sounds && AudioManager.instance is { } audio && clip(sounds) is { } chosen)
        {
            audio.PlayAudioClip(chosen);
        }
    }

    protected override void Awake() => Instances.Set(this);
}

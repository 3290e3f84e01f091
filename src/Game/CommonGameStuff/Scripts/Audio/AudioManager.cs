using Engine.Audio;
using Engine.Core;

using ZOLLAN_KIT;

/// <summary>
/// Plays the scene's one-shot sounds on a pool of sources that grows while sounds overlap and never
/// shrinks. One per scene; its sources end with the scene.
/// </summary>
public sealed class AudioManager : Component
{
    public const string SoundPreference = "Sound";

    private AudioSourcePool? _pool;

    public static AudioManager? instance => Instances.Of<AudioManager>();

    /// <summary>The sources it owns, each on its own child object, in the order they were made.</summary>
    public IReadOnlyList<AudioSource> audioSources => Pool.Sources;

    private AudioSourcePool Pool => _pool ??= new AudioSourcePool(Transform);

    /// <summary>Plays a sound record, only while the live sound switch is on; the source used, or none.</summary>
    public AudioSource? PlayAudioClip(CustomAudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!GlobalSettingsShared.SoundOn)
        {
            return null;
        }

        return clip.Clip == null ? null : PlayAudioClip(clip.Clip, clip.Volume);
    }

    /// <summary>
    /// Plays a clip once at a volume scale, unless the stored preference "Sound" is off. A free source is
    /// taken first, so the pool may grow even when nothing plays.
    /// </summary>
    public AudioSource? PlayAudioClip(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var source = GetAvailableAudioSource();
        if (EngineRuntime.Require().Prefs.GetInt(SoundPreference, 1) != 1)
        {
            return null;
        }

        source.PlayOneShot(clip, volume);
        return source;
    }

    public AudioSource AddNewAudioSource() => Pool.Add();

    /// <summary>The first source that is not playing; a new one when every source is busy.</summary>
    public AudioSource GetAvailableAudioSource() => Pool.GetAvailable();

    protected override void Awake()
    {
        Instances.Set(this);
        CardTableServices.Current.Sounds ??= new CardSounds();
    }

    protected override void Start() => AddNewAudioSource();
}

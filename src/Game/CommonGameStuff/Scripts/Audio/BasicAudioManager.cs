using Engine.Audio;
using Engine.Core;

/// <summary>A named-sound player with one source per channel, kept across scenes; nothing in the system uses it.</summary>
public sealed class BasicAudioManager : Component
{
    /// <summary>The sounds it knows (scene value).</summary>
    public Sound[] allSounds = [];

    public GlobalSettings? settings;

    public static BasicAudioManager? instance => Instances.Of<BasicAudioManager>();

    /// <summary>Plays a sound by name, while the settings file's music switch is on; one already playing goes on.</summary>
    public void Play(string name)
    {
        if (settings is not { globalSettingsData.MusicOn: true })
        {
            return;
        }

        var sound = Array.Find(allSounds, s => s.name == name);
        if (sound == null)
        {
            Log.Info("The Sound with the name " + name + " was not found !");
            return;
        }

        if (sound.source is not { } source || (source.IsPlaying && source.Clip == sound.audioClip))
        {
            return;
        }

        source.Clip = sound.audioClip;
        source.Play();
    }

    protected override void Awake()
    {
        if (!Instances.Claim(this))
        {
            return;
        }

        var sources = new AudioSource[Enum.GetValues<AudioType>().Length];
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i] = GameObject.AddComponent<AudioSource>();
        }

        // Sounds of one type share a source, so the last of each type sets its volume and looping.
        foreach (var sound in allSounds)
        {
            var source = sources[(int)sound.audioType];
            sound.source = source;
            source.Volume = sound.volume;
            source.Loop = sound.loop;
        }
    }

    protected override void Start() => settings = GlobalSettings.instance;
}

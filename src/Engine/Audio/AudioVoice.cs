namespace Engine.Audio;

/// <summary>One sound a source is playing, timed on the engine's clock whatever the backend.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot, long startFrame)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        OneShot = oneShot;
        StartFrame = startFrame;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    /// <summary>A one-shot's own scale on top of the source's volume; 1 for the source's clip.</summary>
    public float VolumeScale { get; }

    public bool OneShot { get; }

    /// <summary>The frame it started in; it plays from 0 at the start of the next one.</summary>
    public long StartFrame { get; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; set; }

    /// <summary>The volume last sent to the backend: master × source volume × scale, 0 when muted.</summary>
    public float OutputVolume { get; set; }

    public IAudioVoice Device { get; set; } = NullAudioVoice.Instance;
}

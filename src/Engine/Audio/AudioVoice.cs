namespace Engine.Audio;

/// <summary>
/// One sound a source is playing, timed on the engine's clock whatever the backend. A one-shot that has
/// played out is held by nothing else, so the audio system starts its next sound in it.
/// </summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot, long startFrame)
    {
        Source = source;
        Clip = clip;
        Restart(source, clip, volumeScale, loop, oneShot, startFrame);
    }

    public AudioSource Source { get; private set; }

    public AudioClip Clip { get; private set; }

    /// <summary>A one-shot's own scale on top of the source's volume; 1 for the source's clip.</summary>
    public float VolumeScale { get; private set; }

    public bool OneShot { get; private set; }

    /// <summary>The frame it started in; it plays from 0 at the start of the next one.</summary>
    public long StartFrame { get; private set; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; set; }

    /// <summary>The volume last sent to the backend: master × source volume × scale, 0 when muted.</summary>
    public float OutputVolume { get; set; }

    public IAudioVoice Device { get; set; } = NullAudioVoice.Instance;

    /// <summary>Makes it a new sound from the start, as a new voice would be.</summary>
    public void Restart(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot, long startFrame)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        OneShot = oneShot;
        StartFrame = startFrame;
        Paused = false;
        Position = 0f;
        OutputVolume = 0f;
        Device = NullAudioVoice.Instance;
    }
}

using Engine.Audio;

/// <summary>One sound of a scene: the clip and the volume scale it plays at.</summary>
public sealed class CustomAudioClip
{
    public AudioClip? Clip;

    /// <summary>The one-shot volume scale.</summary>
    public float Volume = 1f;

    public CustomAudioClip()
    {
    }

    public CustomAudioClip(AudioClip clip, float volume)
    {
        Clip = clip;
        Volume = volume;
    }
}

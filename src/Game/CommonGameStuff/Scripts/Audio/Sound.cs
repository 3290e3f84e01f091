using Engine.Audio;

/// <summary>One named sound of the dormant audio player.</summary>
public sealed class Sound
{
    public string name = "";
    public AudioClip? audioClip;
    public float volume = 1f;
    public bool loop;
    public AudioType audioType;

    /// <summary>The source it plays on: the player's source of its type.</summary>
    public AudioSource? source;
}

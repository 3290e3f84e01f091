namespace Engine.Audio;

/// <summary>What turns voices into sound. Play state and timing live in <see cref="AudioSystem"/>, so every backend behaves alike.</summary>
internal interface IAudioBackend : IDisposable
{
    /// <summary>True when nothing reaches a speaker.</summary>
    bool IsSilent { get; }

    IAudioVoice Start(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Once a frame, after the system moved its clock.</summary>
    void Update();
}

namespace Engine.Audio;

/// <summary>Takes every call and makes no sound: the headless host, and windows without an audio device.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsSilent => true;

    public IAudioVoice Start(AudioClip clip, float volume, float pitch, bool loop) => NullAudioVoice.Instance;

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}

/*
 * Gives callers a voice to hold when nothing sounds: each method is empty, and one shared instance
 * is enough because it has no state.
 */
namespace Engine.Audio;

/// <summary>A voice that makes no sound.</summary>
internal sealed class NullAudioVoice : IAudioVoice
{
    public static readonly NullAudioVoice Instance = new();

    private NullAudioVoice()
    {
    }

    public void SetVolume(float volume)
    {
    }

    public void SetPitch(float pitch)
    {
    }

    public void SetLoop(bool loop)
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    public void Stop()
    {
    }

    public void Finish()
    {
    }
}

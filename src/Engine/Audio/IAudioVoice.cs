namespace Engine.Audio;

/// <summary>One sound playing on a backend.</summary>
internal interface IAudioVoice
{
    void SetVolume(float volume);

    void SetPitch(float pitch);

    void SetLoop(bool loop);

    void Pause();

    void Resume();

    /// <summary>Cuts the sound now.</summary>
    void Stop();

    /// <summary>The clip has played out by the engine's clock; the device may still finish its last buffer.</summary>
    void Finish();
}

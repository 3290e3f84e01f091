using Engine.Core;

namespace Engine.Audio;

/// <summary>The running engine's master volume, for components (the same as <c>runtime.Audio.MasterVolume</c>).</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => EngineRuntime.Require().Audio.MasterVolume;
        set => EngineRuntime.Require().Audio.MasterVolume = value;
    }
}

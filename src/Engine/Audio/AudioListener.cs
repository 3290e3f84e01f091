using Engine.Core;

namespace Engine.Audio;

/// <summary>The running engine's master volume, for components (the same as <c>AudioSystem.Current.MasterVolume</c>).</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => AudioSystem.Current.MasterVolume;
        set => AudioSystem.Current.MasterVolume = value;
    }
}

namespace Engine.Audio;

/// <summary>The oscillator shapes of <see cref="SoundSynth"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,

    /// <summary>White noise from a seeded generator, so a clip is the same on every run.</summary>
    Noise,
}

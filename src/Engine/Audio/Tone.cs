namespace Engine.Audio;

/// <summary>
/// One synthesised note: a waveform at a pitch that may sweep, shaped by an attack (linear rise from
/// silence) and a decay (fall back to silence at the end); in between it holds at <see cref="Volume"/>.
/// </summary>
public sealed record Tone
{
    public Waveform Waveform { get; init; } = Waveform.Sine;

    /// <summary>Hz at the start (ignored for noise).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Hz at the end; null keeps <see cref="Frequency"/>. The sweep is exponential, so it sounds even.</summary>
    public float? EndFrequency { get; init; }

    /// <summary>Seconds.</summary>
    public float Duration { get; init; } = 0.2f;

    /// <summary>Seconds to rise from silence.</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds to fall to silence at the end; the full duration gives a plucked, percussive sound.</summary>
    public float Decay { get; init; } = 0.05f;

    /// <summary>Shape of the decay: 1 is a straight line, higher falls faster at first (more like a struck object).</summary>
    public float DecayCurve { get; init; } = 1f;

    /// <summary>Peak amplitude, 0 to 1.</summary>
    public float Volume { get; init; } = 0.8f;

    /// <summary>Fraction of each square period spent high (0.5 is a plain square).</summary>
    public float DutyCycle { get; init; } = 0.5f;

    /// <summary>Seed of the noise generator.</summary>
    public int Seed { get; init; } = 1;
}

/*
 * Builds clips as arrays of float samples, interleaved by channel. Tone and Silence create sound
 * from numbers; Concat and Mix combine clips through Common, which settles channels and rate, and
 * AddInto, which sums samples; Gain and the filters write a changed copy. Source clips are not
 * altered and no state is kept between calls, so equal arguments give equal samples and results
 * can be chained, such as Tone, then LowPass, then Mix.
 */
namespace Engine.Audio;

/// <summary>
/// Makes sounds in code, so the game ships no sound files. Tones come out mono; mixing and joining
/// accept mono and stereo (mono is spread to both sides when it meets stereo). For example a swish
/// is a short noise burst through a low-pass, a click a 2 ms square blip, a chime two sines a fifth apart
/// mixed with a long decay.
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44_100;

    /// <summary>Renders one tone.</summary>
    public static AudioClip Tone(Tone tone, string name = "tone", int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(tone);
        CheckRate(sampleRate);
        if (!float.IsFinite(tone.Duration) || tone.Duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(tone), tone.Duration, "Duration must be zero or more seconds.");
        }

        var f0 = tone.Frequency;
        var f1 = tone.EndFrequency ?? f0;
        // Written as !(f > 0) so that NaN is rejected too. Noise skips the test because its
        // samples never read the phase that the frequencies drive.
        if (tone.Waveform != Waveform.Noise && (!(f0 > 0f) || !(f1 > 0f) || !float.IsFinite(f0) || !float.IsFinite(f1)))
        {
            throw new ArgumentOutOfRangeException(nameof(tone), f0, "Frequencies must be positive.");
        }

        // 0.2 s at 44,100 Hz gives 8,820 samples. The duration is then worked out again from the
        // whole count, so the envelope ends exactly where the samples do.
        var n = (int)Math.Round(tone.Duration * sampleRate);
        var samples = new float[n];
        var duration = (float)n / sampleRate;

        // Attack and decay share the duration when together they are longer than it.
        var attack = Math.Max(0f, tone.Attack);
        var decay = Math.Max(0f, tone.Decay);
        if (attack + decay > duration && attack + decay > 0f)
        {
            // An attack of 0.1 s and a decay of 0.3 s in a 0.2 s tone scale by 0.5, to 0.05 s and
            // 0.15 s.
            var scale = duration / (attack + decay);
            attack *= scale;
            decay *= scale;
        }

        var volume = Math.Clamp(tone.Volume, 0f, 1f);
        // The floor keeps the exponent positive; at zero the decay would stay at full level
        // instead of falling.
        var curve = Math.Max(0.01f, tone.DecayCurve);
        // Keeps some of both levels in a square wave; at 0 or 1 it would be a constant.
        var duty = Math.Clamp(tone.DutyCycle, 0.01f, 0.99f);
        // Setting the lowest bit means seeds 2 and 3 give the same noise.
        var noise = (uint)tone.Seed | 1u; // xorshift must not start at zero
        var ratio = f1 / f0;
        var sweep = ratio != 1f; // a steady tone needs no power a sample: most of a bell's cost
        // Position within the current cycle, from 0 up to but not including 1.
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sampleRate;
            double value;
            switch (tone.Waveform)
            {
                case Waveform.Sine:
                    value = Math.Sin(2.0 * Math.PI * phase);
                    break;
                case Waveform.Square:
                    value = phase < duty ? 1.0 : -1.0;
                    break;
                case Waveform.Triangle:
                    // Starts at 1, reaches -1 at phase 0.5 and climbs back.
                    value = (4.0 * Math.Abs(phase - 0.5)) - 1.0;
                    break;
                case Waveform.Sawtooth:
                    value = (2.0 * phase) - 1.0;
                    break;
                default:
                    // The state carries over from sample to sample and never becomes zero, so the
                    // value lies above -1 and up to 1.
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    value = (noise / (double)uint.MaxValue * 2.0) - 1.0;
                    break;
            }

            // From 440 to 880 Hz the halfway point is about 622 Hz, not 660. Dividing by n - 1
            // makes the last sample land on the end frequency; a single sample would divide zero
            // by zero, hence the test.
            var f = sweep ? f0 * Math.Pow(ratio, n > 1 ? (double)i / (n - 1) : 0.0) : f0;
            // Adding up the phase keeps the wave continuous while the pitch moves; computing it
            // from time and the current frequency would bend the sweep.
            phase += f / sampleRate;
            phase -= Math.Floor(phase);

            float env = 1f;
            // A zero attack or decay never enters its branch, because t starts at 0 and stays
            // below the duration, so neither division meets a zero.
            if (t < attack)
            {
                env = t / attack;
            }
            else if (t > duration - decay)
            {
                // Falls from 1 towards 0: with a 0.05 s decay, 0.025 s before the end gives 0.5,
                // which a curve of 2 turns into 0.25.
                var left = Math.Max(0f, duration - t) / decay;
                env = curve switch
                {
                    1f => left,
                    2f => left * left,
                    _ => MathF.Pow(left, curve),
                };
            }

            samples[i] = (float)value * env * volume;
        }

        return AudioClip.Wrap(name, samples, 1, sampleRate);
    }

    /// <summary>Silence of a length (mono).</summary>
    public static AudioClip Silence(float seconds, string name = "silence", int sampleRate = DefaultSampleRate)
    {
        CheckRate(sampleRate);
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Length must be zero or more seconds.");
        }

        // A new array is all zeros, which is silence; 0.5 s at 44,100 Hz gives 22,050 frames.
        return AudioClip.Wrap(name, new float[(int)Math.Round(seconds * sampleRate)], 1, sampleRate);
    }

    /// <summary>Plays the clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        var (channels, rate) = Common(clips);
        var frames = clips.Sum(c => c.Frames);
        var output = new float[frames * channels];
        // Counted in frames, not samples. Each clip starts where the last one ended, so nothing
        // overlaps and no clamp is needed.
        var at = 0;
        foreach (var c in clips)
        {
            AddInto(output, channels, c, at);
            at += c.Frames;
        }

        return AudioClip.Wrap(name, output, channels, rate);
    }

    /// <summary>Plays the clips together from the start; the sum is clamped to [-1, 1].</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        // Every clip becomes a layer starting at 0; an empty list is rejected by Common in the
        // other overload.
        return Mix(name, clips.Select(c => (c, 0f)).ToArray());
    }

    /// <summary>Plays each clip from its start time in seconds; the sum is clamped to [-1, 1].</summary>
    public static AudioClip Mix(string name, params (AudioClip Clip, float At)[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var (channels, rate) = Common(layers.Select(l => l.Clip).ToArray());
        var starts = new int[layers.Length];
        var frames = 0;
        for (var i = 0; i < layers.Length; i++)
        {
            if (!float.IsFinite(layers[i].At) || layers[i].At < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(layers), layers[i].At, "Start times must be zero or more seconds.");
            }

            starts[i] = (int)Math.Round(layers[i].At * rate);
            // The result lasts until the latest end, not the sum of lengths: at 44,100 Hz, 22,050
            // frames starting at 0.5 s end at frame 44,100.
            frames = Math.Max(frames, starts[i] + layers[i].Clip.Frames);
        }

        var output = new float[frames * channels];
        for (var i = 0; i < layers.Length; i++)
        {
            AddInto(output, channels, layers[i].Clip, starts[i]);
        }

        // Clamped only after all layers are added, so their order does not matter: 0.8 + 0.7 - 0.6
        // gives 0.9, while clamping on the way would give 0.4.
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }

        return AudioClip.Wrap(name, output, channels, rate);
    }

    /// <summary>Scales every sample (clamped to [-1, 1]).</summary>
    public static AudioClip Gain(AudioClip clip, float factor)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var src = clip.Samples;
        var output = new float[src.Length];
        for (var i = 0; i < src.Length; i++)
        {
            output[i] = Math.Clamp(src[i] * factor, -1f, 1f);
        }

        return AudioClip.Wrap(clip.Name, output, clip.Channels, clip.SampleRate);
    }

    /// <summary>A gentle (one-pole) low-pass: softens noise into a thud or a swish.</summary>
    public static AudioClip LowPass(AudioClip clip, float cutoffHz) => Filter(clip, cutoffHz, highPass: false);

    /// <summary>A gentle (one-pole) high-pass: thins a sound into a tick or a hiss.</summary>
    public static AudioClip HighPass(AudioClip clip, float cutoffHz) => Filter(clip, cutoffHz, highPass: true);

    private static AudioClip Filter(AudioClip clip, float cutoffHz, bool highPass)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!(cutoffHz > 0f) || !float.IsFinite(cutoffHz))
        {
            throw new ArgumentOutOfRangeException(nameof(cutoffHz), cutoffHz, "The cut-off must be a positive frequency.");
        }

        // The time constant for the cut-off. At 1,000 Hz and a 44,100 Hz rate, dt / (rc + dt) is
        // about 0.125 and rc / (rc + dt) about 0.875.
        var rc = 1.0 / (2.0 * Math.PI * cutoffHz);
        var dt = 1.0 / clip.SampleRate;
        var src = clip.Samples;
        var output = new float[src.Length];
        var ch = clip.Channels;
        for (var c = 0; c < ch; c++)
        {
            // Each channel starts from rest with its own state and steps over the others' samples,
            // so left and right do not mix.
            double y = 0, prevX = 0;
            for (var i = c; i < src.Length; i += ch)
            {
                double x = src[i];
                // The low-pass moves y a fixed share of the way to the input. The high-pass passes
                // on changes and lets the rest fade, so a constant input sinks to zero.
                y = highPass ? rc / (rc + dt) * (y + x - prevX) : y + (dt / (rc + dt) * (x - y));
                prevX = x;
                // Only the stored sample is clamped; y runs on unclamped, so the filter's memory
                // is not distorted.
                output[i] = (float)Math.Clamp(y, -1.0, 1.0);
            }
        }

        return AudioClip.Wrap(clip.Name, output, ch, clip.SampleRate);
    }

    /// <summary>
    /// Both limits are allowed. Callers check before they multiply by the rate to size an array.
    /// </summary>
    private static void CheckRate(int sampleRate)
    {
        if (sampleRate is < AudioClip.MinSampleRate or > AudioClip.MaxSampleRate)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate out of range.");
        }
    }

    /// <summary>
    /// Picks the widest channel count, so one stereo clip makes the result stereo. Nothing here
    /// resamples, so a differing rate throws.
    /// </summary>
    private static (int Channels, int Rate) Common(AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (clips.Length == 0)
        {
            throw new ArgumentException("At least one clip is needed.", nameof(clips));
        }

        var rate = clips[0].SampleRate;
        var channels = 1;
        foreach (var c in clips)
        {
            ArgumentNullException.ThrowIfNull(c, nameof(clips));
            if (c.SampleRate != rate)
            {
                throw new ArgumentException("Clips to join must share a sample rate.", nameof(clips));
            }

            channels = Math.Max(channels, c.Channels);
        }

        return (channels, rate);
    }

    /// <summary>
    /// Adds to what is already there, which is what lets layers overlap. The caller must size the
    /// output to hold startFrame plus the clip's frames.
    /// </summary>
    private static void AddInto(float[] output, int channels, AudioClip clip, int startFrame)
    {
        var src = clip.Samples;
        for (var f = 0; f < clip.Frames; f++)
        {
            // Turns a frame into an index: start 10, frame 2, stereo gives 24 for the left and 25
            // for the right.
            var o = (startFrame + f) * channels;
            if (clip.Channels == channels)
            {
                for (var c = 0; c < channels; c++)
                {
                    output[o + c] += src[(f * channels) + c];
                }
            }
            else
            {
                // Mono into stereo: the same sample on both sides.
                for (var c = 0; c < channels; c++)
                {
                    output[o + c] += src[f];
                }
            }
        }
    }
}

/*
 * Pins down the sound synthesiser and the clip type by measuring the samples they produce. Most
 * tests build a tone or a tiny hand-written clip, pass it through one operation, and compare the
 * result with figures worked out from the sample rate. Two helpers do the measuring: one counts
 * sign changes to estimate pitch, the other finds the largest magnitude. Nothing is shared between
 * tests, so they can run in any order.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Sawtooth)]
    public void A_tone_has_its_pitch_length_peak_and_fades_in_and_out(Waveform shape)
    {
        var clip = SoundSynth.Tone(new Tone { Waveform = shape, Frequency = 441f, Duration = 1f, Attack = 0.01f, Decay = 0.1f, Volume = 0.5f }, sampleRate: 44_100);

        Assert.Equal(1, clip.Channels);
        Assert.Equal(44_100, clip.Frames);
        // A cycle changes sign twice, so 441 Hz over one second gives about 882 crossings, or 441
        // after halving. The range leaves three cycles of slack either way.
        Assert.InRange(Crossings(clip.Samples) / 2, 438, 444);
        var peak = Peak(clip.Samples);
        Assert.InRange(peak, 0.48f, 0.5f);
        Assert.True(Math.Abs(clip.Samples[0]) < 0.01f);
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f);
        // A 10 ms attack lasts 441 samples at this rate, so by sample 200 the envelope has risen
        // to at most 200/441 of 0.5, about 0.23.
        Assert.True(Peak(clip.Samples[..200]) < 0.5f * 200f / 441f + 0.01f, "the attack rises over 10 ms");
    }

    [Fact]
    public void A_sweep_moves_the_pitch_from_start_to_end()
    {
        var clip = SoundSynth.Tone(new Tone { Frequency = 200f, EndFrequency = 800f, Duration = 1f, Attack = 0f, Decay = 0f }, sampleRate: 40_000);

        var first = Crossings(clip.Samples[..4000]) / 2; // the first 0.1 s
        var last = Crossings(clip.Samples[^4000..]) / 2;
        // An exponential sweep: 200 × 4^t Hz, so about 21.5 and 74.7 cycles in those tenths.
        Assert.InRange(first, 20, 23);
        Assert.InRange(last, 73, 76);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_across_seeds()
    {
        static Tone Noise(int seed) => new() { Waveform = Waveform.Noise, Duration = 0.05f, Seed = seed, Attack = 0f, Decay = 0f, Volume = 1f };

        var a = SoundSynth.Tone(Noise(7)).Samples.ToArray();
        Assert.Equal(a, SoundSynth.Tone(Noise(7)).Samples.ToArray());
        Assert.NotEqual(a, SoundSynth.Tone(Noise(8)).Samples.ToArray());
        Assert.InRange(a.Average(), -0.1f, 0.1f);
        Assert.True(Peak(a) > 0.9f);
    }

    [Fact]
    public void Mixing_lines_up_start_times_spreads_mono_over_stereo_and_clamps()
    {
        var mono = AudioClip.Create("m", [0.75f, 0.75f], 1, 1000);
        var stereo = AudioClip.Create("s", [0.5f, -0.5f, 0.5f, -0.5f], 2, 1000);

        // At 1000 Hz a start of 0.001 s is one frame. Frame 0 holds the mono value on both sides,
        // frame 1 sums to 0.75 + 0.5 = 1.25, clamped to 1, and 0.75 - 0.5 = 0.25, and frame 2 is
        // stereo alone.
        var mixed = SoundSynth.Mix("mix", (mono, 0f), (stereo, 0.001f));

        Assert.Equal(2, mixed.Channels);
        Assert.Equal(3, mixed.Frames);
        Assert.Equal([0.75f, 0.75f, 1f, 0.25f, 0.5f, -0.5f], mixed.Samples.ToArray());
    }

    [Fact]
    public void Concatenation_plays_clips_in_turn_and_silence_has_its_length()
    {
        var a = AudioClip.Create("a", [0.1f], 1, 1000);
        var b = AudioClip.Create("b", [0.2f, 0.3f], 1, 1000);

        // The silence is 0.002 × 1000 = 2 frames, so the joined clip has 1 + 2 + 2 = 5 frames, or
        // 0.005 s.
        var joined = SoundSynth.Concat("ab", a, SoundSynth.Silence(0.002f, sampleRate: 1000), b);

        Assert.Equal([0.1f, 0f, 0f, 0.2f, 0.3f], joined.Samples.ToArray());
        Assert.Equal(0.005f, joined.Length, 6);
    }

    [Fact]
    public void Clips_of_different_rates_cannot_be_joined()
    {
        var a = AudioClip.Create("a", [0f], 1, 1000);
        var b = AudioClip.Create("b", [0f], 1, 2000);

        Assert.Throws<ArgumentException>(() => SoundSynth.Concat("x", a, b));
        Assert.Throws<ArgumentException>(() => SoundSynth.Mix("x", a, b));
    }

    [Fact]
    public void Filters_keep_what_they_pass_and_cut_what_they_stop()
    {
        var low = SoundSynth.Tone(new Tone { Frequency = 50f, Duration = 0.5f, Volume = 1f, Attack = 0f, Decay = 0f }, sampleRate: 44_100);
        var high = SoundSynth.Tone(new Tone { Frequency = 8000f, Duration = 0.5f, Volume = 1f, Attack = 0f, Decay = 0f }, sampleRate: 44_100);

        Assert.True(Peak(SoundSynth.LowPass(low, 500f).Samples) > 0.9f);
        // The first 2000 samples, about 45 ms, are left out so that the filter's start-up does not
        // count towards the peak.
        Assert.True(Peak(SoundSynth.LowPass(high, 500f).Samples[2000..]) < 0.1f);
        Assert.True(Peak(SoundSynth.HighPass(high, 500f).Samples) > 0.9f);
        Assert.True(Peak(SoundSynth.HighPass(low, 500f).Samples[2000..]) < 0.15f);
    }

    [Fact]
    public void Made_clips_clamp_out_of_range_and_missing_values()
    {
        var clip = AudioClip.Create("c", [2f, -3f, float.NaN, 0.5f], 2, 8000);

        Assert.Equal([1f, -1f, 0f, 0.5f], clip.Samples.ToArray());
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", [0f, 0f, 0f], 2, 8000));
        // Three samples in three channels make one whole frame, so it is the channel count that is
        // refused here, not the length.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("wide", [0f, 0f, 0f], 3, 8000));
    }

    /// <summary>
    /// Zero counts as positive, so a wave that touches zero on its way through is counted once, not
    /// twice.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f))
            {
                n++;
            }
        }

        return n;
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        var p = 0f;
        foreach (var v in s)
        {
            p = Math.Max(p, Math.Abs(v));
        }

        return p;
    }
}

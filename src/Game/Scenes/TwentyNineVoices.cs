/*
 * Synthesises the Twenty-Nine voice cues and hangs them on a host object as a TwentyNineSounds
 * component. AddSoundSet looks each cue up by key in a clip table kept for the run and queues a
 * missing one with its maker function, so a second table shares the clips but gets its own
 * component and volume wrappers. The makers shape single tones through Note, then layer them with
 * Mix or join them end to end with Concat.
 */
using Engine.Audio;
using Engine.Core;

using TwentyNine;

namespace Game.Scenes;

/// <summary>
/// The Twenty-Nine sound set, synthesised once per run: a called bid is a two-note call whose second note
/// rises with the bid, a pass falls, the challenges ring two, four and six strokes, the single hand sweeps
/// up, the trump's reveal shimmers and a lost single hand sags.
/// </summary>
public static class TwentyNineVoices
{
    private const float BaseHz = 392f;
    private const float SemitoneRatio = 1.0594631f;

    public static TwentyNineSounds AddSoundSet(GameObject host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var made = Instances.PerRun(static () => new MadeClips()).Clips;
        // A clip is found by its key alone: a reused key returns the earlier clip and ignores the
        // new maker. The volume goes on the wrapper, so it may differ per use.
        CustomAudioClip Clip(string key, Func<AudioClip> make, float volume)
        {
            if (!made.TryGetValue(key, out var clip))
            {
                clip = AudioSystem.Current.MakeLater(make); // made after the table's build
                made[key] = clip;
            }

            return new CustomAudioClip(clip, volume);
        }

        var sounds = host.AddComponent<TwentyNineSounds>();
        for (var bid = TwentyNineNewCommonPanel.LowestBid; bid <= TwentyNineNewCommonPanel.HighestBid; bid++)
        {
            // The maker runs after the loop has ended and a for variable is shared by its
            // closures, so without this copy each call would be built for HighestBid + 1.
            var b = bid;
            sounds.Calls.Add(Clip("call" + b, () => Call(b), 1f));
        }

        sounds.PASS = Clip("pass", Pass, 0.7f);
        sounds.DOUBLE = Clip("double", () => Strokes("DOUBLE", 2), 0.8f);
        sounds.REDOUBLE = Clip("redouble", () => Strokes("REDOUBLE", 4), 0.8f);
        sounds.SET = Clip("set", () => Strokes("SET", 6), 0.8f);
        sounds.SINGLE = Clip("single", Single, 0.8f);
        sounds.TRUMP_REVEAL = Clip("reveal", Reveal, 0.8f);
        sounds.OHNO = Clip("ohno", OhNo, 0.8f);
        return sounds;
    }

    /// <summary>
    /// An endHz of zero or less means no glide: the tone ends on the pitch it began with.
    /// </summary>
    private static AudioClip Note(Waveform wave, float hz, float seconds, float volume, float endHz = 0f) =>
        SoundSynth.Tone(new Tone { Waveform = wave, Frequency = hz, EndFrequency = endHz > 0f ? endHz : hz, Duration = seconds, Attack = 0.006f, Decay = seconds * 0.8f, Volume = volume });

    private static AudioClip Call(int bid)
    {
        // One semitone per bid step: 14 repeats BaseHz, while 26 would double it to 784 Hz.
        var second = BaseHz * MathF.Pow(SemitoneRatio, bid - 14);
        return SoundSynth.Mix("CALL" + bid, (Note(Waveform.Triangle, BaseHz, 0.1f, 0.45f), 0f), (Note(Waveform.Triangle, second, 0.16f, 0.5f), 0.09f));
    }

    private static AudioClip Pass() => Note(Waveform.Triangle, 330f, 0.22f, 0.4f, 220f);

    private static AudioClip Strokes(string name, int count)
    {
        var layers = new (AudioClip, float)[count];
        for (var i = 0; i < count; i++)
        {
            // Strokes last 0.07 s and start 0.085 s apart, so a short silence keeps them
            // countable; six end at 0.495 s.
            layers[i] = (Note(Waveform.Square, i % 2 == 0 ? 660f : 880f, 0.07f, 0.22f), i * 0.085f);
        }

        return SoundSynth.Mix(name, layers);
    }

    private static AudioClip Single() => SoundSynth.Mix("SINGLE", (Note(Waveform.Sine, 440f, 0.35f, 0.45f, 1320f), 0f), (Note(Waveform.Triangle, 1320f, 0.25f, 0.3f), 0.3f));

    private static AudioClip Reveal()
    {
        float[] notes = [784f, 988f, 1175f, 1568f];
        var layers = new (AudioClip, float)[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            // Starts are 0.06 s apart but each note lasts 0.3 s, so all four sound together from
            // 0.18 s to 0.3 s.
            layers[i] = (Note(Waveform.Sine, notes[i], 0.3f, 0.35f), i * 0.06f);
        }

        return SoundSynth.Mix("TRUMP_REVEAL", layers);
    }

    private static AudioClip OhNo() => SoundSynth.Concat("OHNO", Note(Waveform.Sawtooth, 392f, 0.18f, 0.3f, 370f), Note(Waveform.Sawtooth, 330f, 0.45f, 0.3f, 262f));

    private sealed class MadeClips
    {
        public Dictionary<string, AudioClip> Clips { get; } = new(StringComparer.Ordinal);
    }
}

using Engine.Audio;
using Engine.Core;

/// <summary>
/// The game's sounds, made in code: short synthesised clips that fit the table's named sound slots
/// (a card snapping down, a click, a win chime, a falling lose tone, the crunch of a trump break).
/// </summary>
public static class SynthesizedSounds
{
    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float B5 = 987.77f;
    private const float C6 = 1046.5f;
    private const float E6 = 1318.5f;
    private const float G6 = 1567.98f;

    /// <summary>The sound and the volume of every named slot the scenes carry (both spellings of the trump break).</summary>
    private static readonly Dictionary<string, (Func<AudioClip> Make, float Volume)> Slots = new(StringComparer.Ordinal)
    {
        ["TRUMP_BREAK"] = (TrumpBreak, 0.9f),
        ["TRUMPBREAK"] = (TrumpBreak, 0.9f),
        ["LOSE_MATCH"] = (LoseMatch, 0.8f),
        ["CLIENT_TURN"] = (ClientTurn, 0.6f),
        ["MATCH_WIN"] = (MatchWin, 0.8f),
        ["CARD_DEAL"] = (CardDeal, 0.7f),
        ["CARD_SORT"] = (CardSort, 0.6f),
        ["BET_MINUS"] = (BetMinus, 0.6f),
        ["WIN"] = (Win, 0.8f),
        ["LOSE"] = (Lose, 0.8f),
        ["BUTTON_CLICK"] = (ButtonClick, 0.7f),
        ["LEAD_WIN"] = (LeadWin, 0.6f),
        ["EMOJI_LAUGH"] = (EmojiLaugh, 0.6f),
        ["EMOJI_CRY"] = (EmojiCry, 0.6f),
        ["EMOJI_ANGRY"] = (EmojiAngry, 0.6f),
        ["EMOJI_WINK"] = (EmojiWink, 0.6f),
        ["TICKTOCK"] = (TickTock, 0.6f),
    };

    /// <summary>
    /// A fresh sound record for a named slot; its clip is synthesised once per run and shared (clips never
    /// change), off the frame: a scene carries a dozen sounds, tens of milliseconds to make.
    /// </summary>
    public static CustomAudioClip ForSlot(string slot)
    {
        var (make, volume) = Slots[slot];
        var made = Instances.PerRun(static () => new MadeClips()).Clips;
        if (!made.TryGetValue(slot, out var clip))
        {
            clip = AudioSystem.Current.MakeLater(make);
            made[slot] = clip;
        }

        return new CustomAudioClip(clip, volume);
    }

    /// <summary>A card snapped onto the table: a short filtered burst of noise over a soft thump.</summary>
    public static AudioClip CardDeal()
    {
        var snap = SoundSynth.HighPass(SoundSynth.LowPass(Noise(0.07f, 0.9f, 7, 3f), 4200f), 350f);
        var thump = SoundSynth.Tone(new Tone { Frequency = 140f, EndFrequency = 70f, Duration = 0.05f, Decay = 0.05f, DecayCurve = 2f, Volume = 0.35f });
        return SoundSynth.Mix("CARD_DEAL", snap, thump);
    }

    /// <summary>Cards shuffled into order: two quick swishes.</summary>
    public static AudioClip CardSort()
    {
        var swish = SoundSynth.HighPass(Noise(0.05f, 0.55f, 11, 1.5f), 1400f);
        return SoundSynth.Mix("CARD_SORT", (swish, 0f), (swish, 0.07f));
    }

    /// <summary>A button tap: a tiny square blip and a short tick.</summary>
    public static AudioClip ButtonClick()
    {
        var blip = SoundSynth.Tone(new Tone { Waveform = Waveform.Square, Frequency = 1800f, Duration = 0.012f, Attack = 0.001f, Decay = 0.011f, Volume = 0.25f });
        var tick = SoundSynth.Tone(new Tone { Frequency = 950f, Duration = 0.03f, Attack = 0.001f, Decay = 0.03f, DecayCurve = 2f, Volume = 0.4f });
        return SoundSynth.Mix("BUTTON_CLICK", blip, tick);
    }

    /// <summary>The human's turn: a soft rising two-note ding.</summary>
    public static AudioClip ClientTurn() => Notes("CLIENT_TURN", Waveform.Triangle, 0.12f, 0.22f, 0.5f, 880f, 1318.5f);

    /// <summary>A won deal: a bright rising arpeggio.</summary>
    public static AudioClip Win() => Chime("WIN", 0.09f, 0.4f, C5, E5, G5, C6);

    /// <summary>A lost deal: three falling notes, darker and quieter.</summary>
    public static AudioClip Lose() => Notes("LOSE", Waveform.Triangle, 0.18f, 0.3f, 0.45f, 392f, 329.63f, 261.63f);

    /// <summary>A won match: an arpeggio up into a held bright chord.</summary>
    public static AudioClip MatchWin()
    {
        var run = Chime("run", 0.1f, 0.3f, C5, E5, G5);
        var chord = SoundSynth.Mix(
            "chord",
            Bell(C6, 1.1f, 0.35f),
            Bell(E6, 1.1f, 0.28f),
            Bell(G6, 1.1f, 0.22f));
        return SoundSynth.Mix("MATCH_WIN", (run, 0f), (chord, 0.3f));
    }

    /// <summary>A lost match: a slow fall ending in a low sagging tone.</summary>
    public static AudioClip LoseMatch()
    {
        var fall = Notes("fall", Waveform.Triangle, 0.26f, 0.38f, 0.45f, 440f, 349.23f, 293.66f);
        var sag = SoundSynth.Tone(new Tone { Waveform = Waveform.Triangle, Frequency = 220f, EndFrequency = 164.81f, Duration = 0.7f, Attack = 0.02f, Decay = 0.5f, Volume = 0.45f });
        return SoundSynth.Mix("LOSE_MATCH", (fall, 0f), (sag, 0.78f));
    }

    /// <summary>Trumps broken: a deep thud, a crunch and a falling whoosh.</summary>
    public static AudioClip TrumpBreak()
    {
        var thud = SoundSynth.Tone(new Tone { Frequency = 170f, EndFrequency = 48f, Duration = 0.4f, Attack = 0.002f, Decay = 0.4f, DecayCurve = 1.6f, Volume = 0.9f });
        var crunch = SoundSynth.LowPass(Noise(0.22f, 0.7f, 23, 2.2f), 1600f);
        var whoosh = SoundSynth.HighPass(Noise(0.35f, 0.25f, 5, 1f), 2500f);
        return SoundSynth.Mix("TRUMP_BREAK", (thud, 0f), (crunch, 0f), (whoosh, 0.03f));
    }

    /// <summary>A bet stepped down: a short falling blip.</summary>
    public static AudioClip BetMinus() =>
        SoundSynth.Tone(new Tone { Waveform = Waveform.Square, Frequency = 700f, EndFrequency = 350f, Duration = 0.11f, Attack = 0.002f, Decay = 0.08f, Volume = 0.22f }, "BET_MINUS");

    /// <summary>A turn running out: two wooden ticks.</summary>
    public static AudioClip TickTock()
    {
        var tick = SoundSynth.Tone(new Tone { Frequency = 1100f, Duration = 0.04f, Attack = 0.001f, Decay = 0.04f, DecayCurve = 2.5f, Volume = 0.5f });
        var tock = SoundSynth.Tone(new Tone { Frequency = 800f, Duration = 0.04f, Attack = 0.001f, Decay = 0.04f, DecayCurve = 2.5f, Volume = 0.5f });
        return SoundSynth.Mix("TICKTOCK", (tick, 0f), (tock, 0.5f));
    }

    /// <summary>A trick won: two quick chime notes.</summary>
    public static AudioClip LeadWin() => Chime("LEAD_WIN", 0.08f, 0.3f, E5, B5);

    public static AudioClip EmojiLaugh() => Notes("EMOJI_LAUGH", Waveform.Square, 0.09f, 0.07f, 0.18f, 520f, 600f, 690f);

    public static AudioClip EmojiCry() =>
        SoundSynth.Concat(
            "EMOJI_CRY",
            SoundSynth.Tone(new Tone { Frequency = 820f, EndFrequency = 560f, Duration = 0.22f, Decay = 0.08f, Volume = 0.4f }),
            SoundSynth.Tone(new Tone { Frequency = 700f, EndFrequency = 420f, Duration = 0.3f, Decay = 0.15f, Volume = 0.4f }));

    public static AudioClip EmojiAngry() =>
        SoundSynth.LowPass(SoundSynth.Tone(new Tone { Waveform = Waveform.Sawtooth, Frequency = 130f, EndFrequency = 95f, Duration = 0.32f, Attack = 0.01f, Decay = 0.12f, Volume = 0.5f }, "EMOJI_ANGRY"), 900f);

    public static AudioClip EmojiWink() =>
        SoundSynth.Mix(
            "EMOJI_WINK",
            (SoundSynth.Tone(new Tone { Frequency = 600f, EndFrequency = 1200f, Duration = 0.12f, Decay = 0.04f, Volume = 0.35f }), 0f),
            (Bell(1568f, 0.3f, 0.3f), 0.1f));

    // ----- building blocks -----

    private static AudioClip Noise(float seconds, float volume, int seed, float curve) =>
        SoundSynth.Tone(new Tone { Waveform = Waveform.Noise, Duration = seconds, Attack = 0.002f, Decay = seconds, DecayCurve = curve, Volume = volume, Seed = seed });

    /// <summary>A struck, ringing note: a sine with its octave, fading over its whole length.</summary>
    private static AudioClip Bell(float frequency, float seconds, float volume) =>
        SoundSynth.Mix(
            "bell",
            SoundSynth.Tone(new Tone { Frequency = frequency, Duration = seconds, Attack = 0.003f, Decay = seconds, DecayCurve = 2f, Volume = volume }),
            SoundSynth.Tone(new Tone { Frequency = frequency * 2f, Duration = seconds * 0.6f, Attack = 0.003f, Decay = seconds * 0.6f, DecayCurve = 3f, Volume = volume * 0.3f }));

    /// <summary>Bell notes started one after another, each ringing over the next.</summary>
    private static AudioClip Chime(string name, float step, float ring, params float[] frequencies)
    {
        var layers = new (AudioClip, float)[frequencies.Length];
        for (var i = 0; i < frequencies.Length; i++)
        {
            layers[i] = (Bell(frequencies[i], ring + (i == frequencies.Length - 1 ? 0.3f : 0f), 0.4f), i * step);
        }

        return SoundSynth.Mix(name, layers);
    }

    /// <summary>Separate notes of one waveform, each with a short fade.</summary>
    private static AudioClip Notes(string name, Waveform wave, float step, float length, float volume, params float[] frequencies)
    {
        var layers = new (AudioClip, float)[frequencies.Length];
        for (var i = 0; i < frequencies.Length; i++)
        {
            layers[i] = (SoundSynth.Tone(new Tone { Waveform = wave, Frequency = frequencies[i], Duration = length, Attack = 0.008f, Decay = length * 0.7f, Volume = volume }), i * step);
        }

        return SoundSynth.Mix(name, layers);
    }

    private sealed class MadeClips
    {
        public Dictionary<string, AudioClip> Clips { get; } = new(StringComparer.Ordinal);
    }
}

using Engine.Audio;
using Engine.Core;

/// <summary>The six emoji sounds, in the order of <see cref="EmojiKind"/>: the table's four and a snore and a shine of their own.</summary>
public static class EmojiSounds
{
    public const float Volume = 0.6f;

    /// <summary>Fresh sound records over clips synthesised once per run (every table's chat asks for them, and clips never change).</summary>
    public static CustomAudioClip[] All()
    {
        var clips = Instances.PerRun(static () => new MadeClips()).Clips;
        var all = new CustomAudioClip[clips.Length];
        for (var i = 0; i < clips.Length; i++)
        {
            all[i] = new CustomAudioClip(clips[i], Volume);
        }

        return all;
    }

    /// <summary>A slow low breath in and out.</summary>
    public static AudioClip Snore() =>
        SoundSynth.LowPass(
            SoundSynth.Concat(
                "EMOJI_SLEEP",
                SoundSynth.Tone(new Tone { Waveform = Waveform.Sawtooth, Frequency = 90f, EndFrequency = 110f, Duration = 0.35f, Attack = 0.12f, Decay = 0.15f, Volume = 0.35f }),
                SoundSynth.Tone(new Tone { Waveform = Waveform.Noise, Duration = 0.3f, Attack = 0.05f, Decay = 0.25f, Volume = 0.18f, Seed = 7 })),
            700f);

    /// <summary>A quick rising sweep with a bright ping, the glint on the glasses.</summary>
    public static AudioClip Shine() =>
        SoundSynth.Mix(
            "EMOJI_GLASS",
            (SoundSynth.Tone(new Tone { Frequency = 900f, EndFrequency = 2200f, Duration = 0.14f, Decay = 0.05f, Volume = 0.25f }), 0f),
            (SoundSynth.Tone(new Tone { Frequency = 2637f, Duration = 0.3f, Attack = 0.003f, Decay = 0.3f, DecayCurve = 2f, Volume = 0.3f }), 0.1f));

    // Made after the table's build, one a frame.
    private static AudioClip Later(Func<AudioClip> make) => AudioSystem.Current.MakeLater(make);

    private sealed class MadeClips
    {
        public AudioClip[] Clips { get; } =
        [
            Later(SynthesizedSounds.EmojiAngry),
            Later(SynthesizedSounds.EmojiCry),
            Later(SynthesizedSounds.EmojiWink),
            Later(SynthesizedSounds.EmojiLaugh),
            Later(Snore),
            Later(Shine),
        ];
    }
}

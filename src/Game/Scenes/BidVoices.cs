using Engine.Audio;
using Engine.Core;

namespace Game.Scenes;

/// <summary>The bidding tables' called-out bids: as many rising pips as the bid, one clip for each bid from 1 up.</summary>
public static class BidVoices
{
    private const float PipSeconds = 0.07f;
    private const float PipGap = 0.035f;
    private const float PipVolume = 0.35f;
    private const float ClipVolume = 0.8f;

    /// <summary>Entry b - 1 is the voice of bid b, named <paramref name="prefix"/> + b; the first pip at <paramref name="firstHz"/>, each next <paramref name="stepHz"/> higher.</summary>
    /// <remarks>The clips are synthesised once per run: every load of a table asks again, and clips never change.</remarks>
    public static List<CustomAudioClip> Make(string prefix, int maxBid, float firstHz, float stepHz)
    {
        var made = Instances.PerRun(static () => new MadeClips()).Clips;
        var voices = new List<CustomAudioClip>(maxBid);
        for (var bid = 1; bid <= maxBid; bid++)
        {
            var key = (prefix, bid, firstHz, stepHz);
            if (!made.TryGetValue(key, out var clip))
            {
                var (name, count) = (prefix + bid, bid);
                clip = AudioSystem.Current.MakeLater(() => Voice(name, count, firstHz, stepHz)); // made after the table's build
                made[key] = clip;
            }

            voices.Add(new CustomAudioClip(clip, ClipVolume));
        }

        return voices;
    }

    private static AudioClip Voice(string name, int bid, float firstHz, float stepHz)
    {
        var pips = new List<AudioClip>();
        for (var i = 0; i < bid; i++)
        {
            pips.Add(SoundSynth.Tone(new Tone { Waveform = Waveform.Triangle, Frequency = firstHz + (i * stepHz), Duration = PipSeconds, Decay = PipSeconds, Volume = PipVolume }));
            pips.Add(SoundSynth.Silence(PipGap));
        }

        return SoundSynth.Concat(name, pips.ToArray());
    }

    private sealed class MadeClips
    {
        public Dictionary<(string Prefix, int Bid, float FirstHz, float StepHz), AudioClip> Clips { get; } = new();
    }
}

using System.Globalization;

namespace Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved float samples in [-1, 1]. Made from PCM in code, a WAV file
/// (read here) or a compressed file decoded by Raylib. Clips are immutable, so one clip can play on
/// many sources at once.
/// </summary>
public sealed class AudioClip
{
    public const int MaxChannels = 2;
    public const int MinSampleRate = 1000;
    public const int MaxSampleRate = 192_000;

    private static int _nextId;
    private float[]? _samples;
    private string _name;
    private int _channels;
    private int _sampleRate;
    private Func<AudioClip>? _make;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        _name = name;
        _samples = samples;
        _channels = channels;
        _sampleRate = sampleRate;
        Id = Interlocked.Increment(ref _nextId);
    }

    private AudioClip(Func<AudioClip> make)
    {
        _name = "";
        _make = make;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name
    {
        get
        {
            Made();
            return _name;
        }
    }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int Channels
    {
        get
        {
            Made();
            return _channels;
        }
    }

    /// <summary>Frames per second.</summary>
    public int SampleRate
    {
        get
        {
            Made();
            return _sampleRate;
        }
    }

    /// <summary>Samples per channel.</summary>
    public int Frames => Made().Length / _channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Frames / _sampleRate;

    /// <summary>Interleaved samples.</summary>
    public ReadOnlySpan<float> Samples => Made();

    /// <summary>
    /// A clip that <paramref name="make"/> makes when it is first asked for, or when <see cref="MakeNow"/> is
    /// called (the audio system makes one a frame), so a scene that carries many sounds made in code is not
    /// held up making them. Like every clip it is used on the main thread only.
    /// </summary>
    public static AudioClip Later(Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(make);
    }

    /// <summary>True once the samples are there.</summary>
    public bool IsMade => _samples != null;

    /// <summary>Makes a clip made later now; nothing for one already made.</summary>
    public void MakeNow() => Made();

    private float[] Made() => _samples ?? Make();

    private float[] Make()
    {
        var clip = _make!(); // set until made
        var samples = clip.Made();
        _name = clip._name;
        _channels = clip._channels;
        _sampleRate = clip._sampleRate;
        _make = null;
        _samples = samples;
        return samples;
    }

    /// <summary>Unique per clip in the process; the device backend keys its uploads by it.</summary>
    internal int Id { get; }

    /// <summary>A clip from interleaved samples, copied; values outside [-1, 1] are clamped.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is < 1 or > MaxChannels)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        }

        if (sampleRate is < MinSampleRate or > MaxSampleRate)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate out of range.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(samples));
        }

        var copy = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            copy[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }

        return new AudioClip(name, copy, channels, sampleRate);
    }

    /// <summary>Takes ownership of an already clean buffer (the synthesis helpers and readers).</summary>
    internal static AudioClip Wrap(string name, float[] samples, int channels, int sampleRate) =>
        new(name, samples, channels, sampleRate);

    /// <summary>Loads a ".wav" file with the engine's reader, or an ".ogg" / ".mp3" file through Raylib's decoder.</summary>
    public static AudioClip Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("Sound file not found.", path);
        }

        var ext = Path.GetExtension(path).ToLowerInvariant();
        var name = Path.GetFileNameWithoutExtension(path);
        return ext switch
        {
            ".wav" => FromWav(File.ReadAllBytes(path), name),
            ".ogg" or ".mp3" => RaylibAudioBackend.Decode(path, name),
            _ => throw new NotSupportedException($"Unsupported sound file type '{ext}'."),
        };
    }

    /// <summary>Reads a WAV image: PCM 8 or 16 bit, mono or stereo.</summary>
    public static AudioClip FromWav(ReadOnlySpan<byte> wav, string name = "wav") => WavFile.Read(wav, name);

    /// <summary>Writes the clip as a 16-bit PCM WAV image (to listen to a sound made in code).</summary>
    public byte[] ToWav() => WavFile.Write(this);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)");
}

/*
 * Checks WAV reading and writing from both sides: clips written by the engine are loaded back, and
 * byte arrays assembled by hand are parsed. The hand-made ones come from a small builder that
 * writes the RIFF header, the format chunk, optional extra chunks and the data chunk, so a test
 * can vary one property at a time. Tests that need a real path use a uniquely named temporary file
 * and delete it in a finally block.
 */
using System.Text;

using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavFileTests
{
    [Theory]
    [InlineData(1, 22_050)]
    [InlineData(2, 44_100)]
    public void A_clip_written_as_wav_reads_back_within_16_bit_rounding(int channels, int rate)
    {
        var samples = new float[300 * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            // Every seventh sample is louder, which makes neighbours differ, so shifted or swapped
            // samples would show up in the comparison.
            samples[i] = MathF.Sin(i * 0.37f) * (i % 7 == 0 ? 1f : 0.6f);
        }

        // Both ends of the range are put in by hand, because that is where scaling to 16 bits
        // could overflow.
        samples[0] = -1f;
        samples[1] = 1f;
        var clip = AudioClip.Create("probe", samples, channels, rate);
        var path = Path.Combine(Path.GetTempPath(), "cardgames-wav-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            File.WriteAllBytes(path, clip.ToWav());
            var back = AudioClip.Load(path);

            Assert.Equal(Path.GetFileNameWithoutExtension(path), back.Name);
            Assert.Equal(channels, back.Channels);
            Assert.Equal(rate, back.SampleRate);
            Assert.Equal(300, back.Frames);
            for (var i = 0; i < samples.Length; i++)
            {
                Assert.True(Math.Abs(samples[i] - back.Samples[i]) <= 1f / 32767f, $"sample {i}: {samples[i]} vs {back.Samples[i]}");
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Eight_bit_stereo_is_unsigned_and_unknown_chunks_with_odd_sizes_are_skipped()
    {
        var wav = Build(
            format: 1,
            channels: 2,
            rate: 8000,
            bits: 8,
            data: [0, 255, 128, 64],
            extraBeforeData: [Chunk("LIST", [1, 2, 3])]); // odd length: padded to four bytes

        var clip = AudioClip.FromWav(wav);

        Assert.Equal(2, clip.Channels);
        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(2, clip.Frames);
        // Eight-bit samples are centred on 128, so each is (b - 128) / 128: 0 gives -1, 255 gives
        // 127/128, 128 gives 0 and 64 gives -0.5.
        Assert.Equal([-1f, 127f / 128f, 0f, -0.5f], clip.Samples.ToArray());
    }

    [Fact]
    public void Sixteen_bit_mono_reads_signed_samples_and_drops_a_partial_last_frame()
    {
        // Seven bytes hold three 16-bit frames and one stray byte. Low byte first, 00 80 is -32768
        // and FF 7F is 32767, and these must land on exactly -1 and 1.
        var wav = Build(format: 1, channels: 1, rate: 11_025, bits: 16, data: [0x00, 0x80, 0xFF, 0x7F, 0x00, 0x00, 0x01]);

        var clip = AudioClip.FromWav(wav);

        Assert.Equal([-1f, 1f, 0f], clip.Samples.ToArray());
        Assert.Equal(3f / 11_025f, clip.Length, 6);
    }

    /// <summary>
    /// The data lengths in the format cases are whole frames, such as 6 bytes for two 24-bit
    /// samples, so the refusal comes from the format itself and not from a cut-off frame.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "not riff", Encoding.ASCII.GetBytes("RIFX\0\0\0\0WAVEjunk") },
        { "float samples", Build(format: 3, channels: 1, rate: 8000, bits: 32, data: new byte[8]) },
        { "24 bit", Build(format: 1, channels: 1, rate: 8000, bits: 24, data: new byte[6]) },
        { "three channels", Build(format: 1, channels: 3, rate: 8000, bits: 16, data: new byte[6]) },
        { "no data chunk", Build(format: 1, channels: 1, rate: 8000, bits: 16, data: null) },
        { "data before format", [.. Encoding.ASCII.GetBytes("RIFF"), 12, 0, 0, 0, .. Encoding.ASCII.GetBytes("WAVE"), .. Chunk("data", [0, 0])] },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Unsupported_or_broken_files_are_refused(string why, byte[] wav)
    {
        var ex = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(wav));
        Assert.False(string.IsNullOrEmpty(ex.Message), why);
    }

    [Fact]
    public void Unknown_file_types_and_missing_files_are_refused()
    {
        Assert.Throws<FileNotFoundException>(() => AudioClip.Load(Path.Combine(Path.GetTempPath(), "no-such-sound.wav")));
        // The file has to exist, or the load could fail for the same reason as the case above
        // instead of for its extension.
        var path = Path.Combine(Path.GetTempPath(), "cardgames-" + Guid.NewGuid().ToString("N") + ".aiff");
        File.WriteAllBytes(path, [0]);
        try
        {
            Assert.Throws<NotSupportedException>(() => AudioClip.Load(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static byte[] Build(ushort format, ushort channels, uint rate, ushort bits, byte[]? data, byte[][]? extraBeforeData = null)
    {
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.ASCII, leaveOpen: true))
        {
            w.Write(Encoding.ASCII.GetBytes("WAVE"));
            w.Write(Encoding.ASCII.GetBytes("fmt "));
            // Size of the format fields that follow: 2 + 2 + 4 + 4 + 2 + 2 = 16 bytes.
            w.Write(16u);
            w.Write(format);
            w.Write(channels);
            w.Write(rate);
            w.Write(rate * channels * (uint)(bits / 8));
            w.Write((ushort)(channels * bits / 8));
            w.Write(bits);
            foreach (var chunk in extraBeforeData ?? [])
            {
                w.Write(chunk);
            }

            if (data != null)
            {
                w.Write(Chunk("data", data));
            }
        }

        // The inner using block has already flushed the writer, and leaveOpen kept the stream
        // usable. The RIFF size counts all that comes after it, starting at "WAVE".
        var payload = body.ToArray();
        return [.. Encoding.ASCII.GetBytes("RIFF"), .. BitConverter.GetBytes((uint)payload.Length), .. payload];
    }

    private static byte[] Chunk(string tag, byte[] content)
    {
        // RIFF chunks start on even offsets. The size field keeps the unpadded length, so three
        // bytes of content are stored as size 3 followed by four bytes.
        var pad = content.Length % 2 == 1 ? new byte[] { 0 } : [];
        return [.. Encoding.ASCII.GetBytes(tag), .. BitConverter.GetBytes((uint)content.Length), .. content, .. pad];
    }
}

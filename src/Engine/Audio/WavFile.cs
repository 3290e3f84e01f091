/*
 * Converts between WAV bytes in memory and the float samples of an AudioClip. Read walks the
 * chunks, takes channels, rate and sample size from the format chunk, and passes the first data
 * chunk after it to Decode. Write goes the other way: a fixed 44-byte header, then each sample
 * quantised by ToPcm16. The methods share no state, and Read reports an unsupported format with
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>RIFF/WAVE reading (PCM 8 and 16 bit, mono and stereo) and 16-bit PCM writing.</summary>
internal static class WavFile
{
    private const ushort FormatPcm = 1;
    /// <summary>
    /// With this code the actual encoding sits in the sub-format field, so Read swaps that in
    /// before testing for PCM.
    /// </summary>
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(ReadOnlySpan<byte> data, string name)
    {
        // The length test must come first: Tag indexes bytes directly, and these two calls reach
        // up to byte 11.
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
        {
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        }

        int channels = 0, sampleRate = 0, bits = 0;
        var haveFormat = false;
        var pos = 12;
        // A chunk header takes 8 bytes (tag and size), so fewer leftover bytes end the walk.
        while (pos + 8 <= data.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            var bodyStart = pos + 8;

            // A truncated last chunk is common in files cut by hand; read what is there.
            var bodyLength = (int)Math.Min(size, (uint)(data.Length - bodyStart));
            var body = data.Slice(bodyStart, bodyLength);
            if (Tag(data, pos, "fmt "))
            {
                // Sixteen bytes reach to the end of the bits field at offset 14, the last one each
                // format needs.
                if (body.Length < 16)
                {
                    throw new InvalidDataException("WAV format chunk too short.");
                }

                var format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                // Capped before the cast, so a huge rate stays a positive int for the range check
                // instead of wrapping negative.
                sampleRate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(body[4..]), int.MaxValue);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == FormatExtensible && body.Length >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]); // first two bytes of the sub-format GUID
                }

                if (format != FormatPcm)
                {
                    throw new InvalidDataException($"WAV encoding {format} is not PCM.");
                }

                if (bits is not (8 or 16))
                {
                    throw new InvalidDataException($"WAV sample size {bits} bits is not supported (8 or 16).");
                }

                if (channels is < 1 or > AudioClip.MaxChannels)
                {
                    throw new InvalidDataException($"WAV with {channels} channels is not supported (mono or stereo).");
                }

                if (sampleRate is < AudioClip.MinSampleRate or > AudioClip.MaxSampleRate)
                {
                    throw new InvalidDataException($"WAV sample rate {sampleRate} is out of range.");
                }

                haveFormat = true;
            }
            else if (Tag(data, pos, "data"))
            {
                // Without a format, bits and channels are still 0 and Decode would divide by zero.
                if (!haveFormat)
                {
                    throw new InvalidDataException("WAV data chunk before the format chunk.");
                }

                return AudioClip.Wrap(name, Decode(body, bits, channels), channels, sampleRate);
            }

            // Chunks are padded to an even length.
            pos = bodyStart + (int)Math.Min((ulong)size + (size & 1), (ulong)(data.Length - bodyStart));
        }

        // Reached only when no data chunk was met; a file with neither chunk is reported as
        // lacking the format.
        throw new InvalidDataException(haveFormat ? "WAV file has no data chunk." : "WAV file has no format chunk.");
    }

    public static byte[] Write(AudioClip clip)
    {
        var samples = clip.Samples;
        // Length counts the samples of all channels, so one second of stereo at 44100 Hz is 88200
        // samples and 176400 bytes.
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own tag and size field: 44 + dataBytes - 8.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        // Fills two fields at once: the WAVE tag at 8 and the format chunk's tag at 12.
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.SampleRate * clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], ToPcm16(samples[i]));
        }

        return bytes;
    }

    /// <summary>Rounds a float sample to 16-bit PCM (the full negative range reaches -32768 only at -1).</summary>
    public static short ToPcm16(float s) => (short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f);

    private static float[] Decode(ReadOnlySpan<byte> body, int bits, int channels)
    {
        // Sixteen-bit stereo gives 4 bytes a frame, so a 10-byte body yields 2 frames and 4
        // samples. Read has already limited bits and channels to values that keep this above zero.
        var bytesPerFrame = bits / 8 * channels;
        var frames = body.Length / bytesPerFrame; // a partial last frame is dropped
        var samples = new float[frames * channels];
        if (bits == 8)
        {
            // 8-bit WAV is unsigned with 128 as silence.
            for (var i = 0; i < samples.Length; i++)
            {
                // Byte 0 becomes -1, 128 becomes 0 and 255 becomes about 0.992.
                samples[i] = (body[i] - 128) / 128f;
            }
        }
        else
        {
            for (var i = 0; i < samples.Length; i++)
            {
                // Dividing by 32767 mirrors ToPcm16, so written samples read back at the same
                // level. -32768 would land just below -1, hence the Max.
                samples[i] = Math.Max(-1f, BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32767f);
            }
        }

        return samples;
    }

    /// <summary>
    /// The caller must make sure that four bytes exist at the offset; the comparison is
    /// case-sensitive.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> data, int at, string tag) =>
        data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];
}

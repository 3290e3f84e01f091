using System.Buffers.Binary;
using System.Globalization;

namespace Engine.Platform.Http;

/// <summary>
/// Checks a downloaded picture before anything decodes it: the PNG signature, and a size from the
/// header chunk within the caller's bounds. Only PNG is taken from the network.
/// </summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The size from the header chunk; false when the bytes do not start as a PNG file.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> bytes, out long width, out long height)
    {
        width = height = 0;
        if (bytes.Length < 24 || !bytes[..8].SequenceEqual(Signature) || !bytes[12..16].SequenceEqual("IHDR"u8))
        {
            return false;
        }

        width = BinaryPrimitives.ReadUInt32BigEndian(bytes[16..]);
        height = BinaryPrimitives.ReadUInt32BigEndian(bytes[20..]);
        return true;
    }

    /// <summary>Null when the bytes are a PNG picture of 1 to <paramref name="maxSide"/> pixels a side within <paramref name="maxBytes"/>; else why not.</summary>
    public static string? Check(ReadOnlySpan<byte> bytes, long maxBytes, int maxSide)
    {
        if (bytes.Length > maxBytes)
        {
            return string.Create(CultureInfo.InvariantCulture, $"The picture is larger than {maxBytes} bytes");
        }

        if (!TryReadSize(bytes, out var width, out var height))
        {
            return "The downloaded file is not a PNG picture";
        }

        if (width < 1 || height < 1 || width > maxSide || height > maxSide)
        {
            return string.Create(CultureInfo.InvariantCulture, $"The picture's size {width}x{height} is outside 1 to {maxSide} pixels");
        }

        return null;
    }
}

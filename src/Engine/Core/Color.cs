/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and Vector4, with
 * blending and tinting. Hex input runs through TryFromHex into FromBytes, and hex output through
 * ToBytes and ToByte. Neither construction nor arithmetic clamps, so channels outside 0 to 1
 * persist until they are turned into bytes. A default value has alpha 0 and equals Clear, not
 * Black.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Core;

/// <summary>A colour as RGBA floats from 0 to 1 (not premultiplied).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    /// <summary>
    /// Green is 235/255 and blue 4/255, so ToHex gives #FFEB04FF.
    /// </summary>
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>From 0-255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Channels as 0-255, rounded and clamped.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>Parses "RGB", "RGBA", "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static Color FromHex(string hex)
    {
        if (TryFromHex(hex, out var c))
        {
            return c;
        }

        throw new FormatException($"'{hex}' is not a hex colour.");
    }

    /// <summary>
    /// Null, empty or malformed text returns false and leaves the colour at default, which is
    /// transparent.
    /// </summary>
    public static bool TryFromHex(string? hex, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(hex))
        {
            return false;
        }

        var s = hex.AsSpan();
        // Only one '#' is removed; a lone "#" leaves an empty span, which fails the length checks
        // below.
        if (s[0] == '#')
        {
            s = s[1..];
        }

        if (s.Length is 3 or 4)
        {
            // Short form: each digit stands for a doubled pair ("f" = "ff").
            Span<byte> v = stackalloc byte[4];
            // Opaque unless a fourth digit overwrites it in the loop.
            v[3] = 255;
            for (var i = 0; i < s.Length; i++)
            {
                var d = HexDigit(s[i]);
                if (d < 0)
                {
                    return false;
                }

                // Multiplying by 17 repeats the digit: 'A' is 10, and 10 * 17 = 170 = 0xAA.
                v[i] = (byte)(d * 17);
            }

            color = FromBytes(v[0], v[1], v[2], v[3]);
            return true;
        }

        // The length is tested as well because TryParse alone would accept other digit counts. The
        // style allows no sign, spaces or "0x" prefix.
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var n))
        {
            return false;
        }

        if (s.Length == 6)
        {
            // Moves RGB up a byte and adds opaque alpha, so both lengths unpack alike: FF8000
            // becomes FF8000FF.
            n = (n << 8) | 0xFF;
        }

        color = FromBytes((byte)(n >> 24), (byte)(n >> 16), (byte)(n >> 8), (byte)n);
        return true;
    }

    /// <summary>"#RRGGBBAA".</summary>
    public string ToHex()
    {
        var (r, g, b, a) = ToBytes();
        return string.Create(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}{a:X2}");
    }

    /// <summary>Blends from a to b; t is clamped to 0-1.</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A t outside 0 to 1 extrapolates: from 0 to 1 at t = 1.5 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Channel by channel product, as a tint applies.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Multiply(Color a, Color b) => a * b;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");

    /// <summary>
    /// Clamping after rounding keeps the byte cast from wrapping: 1.2 gives 306, then 255. Ties
    /// round to even, so 0.5 (127.5) becomes 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Returns -1 for anything but a hex digit, which TryFromHex takes as failure.
    /// </summary>
    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}

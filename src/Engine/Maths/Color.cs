/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and vectors.
 * Arithmetic runs through Vector4 on all four channels and does not clamp, so values may leave 0
 * to 1 until ToByte limits them for Packed and ToString. Parse relies on TryParse, which builds
 * its result through FromRgb and FromBytes.
 */
using System.Globalization;

namespace Lanternfall.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Clear => new(0, 0, 0, 0);

    public Vector4 Vector => new(R, G, B, A);

    /// <summary>The four bytes as they lie in a texture or a vertex: red lowest, alpha highest.</summary>
    public uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    public static Color From(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static Color FromBytes(int r, int g, int b, int a = 255) => From(new Vector4(r, g, b, a) / 255);

    /// <summary>From a number such as 0xFFB22E.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>From "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static Color Parse(string hex) =>
        TryParse(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        hex = hex.StartsWith('#') ? hex[1..] : hex;
        if (hex.Length is not (6 or 8))
            return false;
        // The length check keeps the number within 32 bits, and this style refuses signs and
        // spaces.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // Eight digits carry alpha in the lowest byte: FFB22E80 shifts down to FFB22E, and 0x80
        // gives 128 / 255, about 0.5.
        color = hex.Length == 6 ? FromRgb(value) : FromRgb(value >> 8) with { A = (byte)value / 255f };
        return true;
    }

    public static Color Lerp(Color from, Color to, float amount) => From(Vector4.Lerp(from.Vector, to.Vector, amount));

    public static Color operator *(Color left, Color right) => From(left.Vector * right.Vector);

    /// <summary>
    /// Scales alpha along with the other channels.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.Vector * factor);

    public static Color operator +(Color left, Color right) => From(left.Vector + right.Vector);

    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half makes the cast round to nearest instead of down: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

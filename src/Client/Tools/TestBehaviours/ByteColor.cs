using System.Globalization;

namespace Lanternfall.Client;

/// <summary>A colour of four bytes, as the format test writes it.</summary>
public readonly record struct ByteColor(byte r, byte g, byte b, byte a)
{
    public static ByteColor White => new(255, 255, 255, 255);

    public override string ToString() => $"RGBA({r}, {g}, {b}, {a})";

    /// <summary>Each component in the number format given, such as "x" for lower-case hexadecimal.</summary>
    public string ToString(string format) =>
        "RGBA("
        + string.Join(", ", new[] { r, g, b, a }.Select(part => part.ToString(format, CultureInfo.InvariantCulture)))
        + ")";
}

using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Colour arithmetic on red, green and blue in 0..1. Nothing is ever shaded with black or grey.</summary>
public static class Pigment
{
    private const float VioletHue = 0.72f;
    private static readonly Vector3 Night = Rgb(0x24103f);
    private static readonly Vector3 WarmShade = new(0.58f, 0.24f, 0.24f);
    private static readonly Vector3 CoolShade = new(0.3f, 0.27f, 0.6f);
    private static readonly Vector3 WarmWhite = Rgb(0xfffaf0);

    public static Vector3 Rgb(int hex) => new Vector3((hex >> 16) & 255, (hex >> 8) & 255, hex & 255) / 255;

    /// <summary>Lowers the value, raises the saturation and turns the hue towards violet.</summary>
    public static Vector3 Darken(this Vector3 color, float amount)
    {
        var (hue, saturation, value) = color.ToHsv();
        var toViolet = (VioletHue - hue + 1.5f) % 1 - 0.5f;
        var darker = FromHsv(
            hue + Math.Clamp(toViolet, -0.11f, 0.11f) * amount,
            saturation + amount * 0.35f * (1 - saturation * 0.6f),
            value * (1 - amount * 0.68f)
        );

        // A colour near white has too little hue to deepen and would go grey, so it is tinted instead.
        var paleness = Math.Clamp(1.2f - saturation * 3.5f, 0, 1) * value * value;
        var tint = color.X > color.Z + 0.04f ? WarmShade : CoolShade;
        darker = Vector3.Lerp(darker, color * Vector3.Lerp(Vector3.One, tint, amount), paleness);
        return Vector3.Lerp(darker, Night, amount * amount * 0.75f);
    }

    public static Vector3 Lighten(this Vector3 color, float amount) => Vector3.Lerp(color, WarmWhite, amount);

    /// <summary>The gleam on a colour: bright, but keeping the given share of its saturation.</summary>
    public static Vector3 Gleam(this Vector3 color, float keep)
    {
        var (hue, saturation, value) = color.ToHsv();
        return FromHsv(hue + (hue < 0.2f ? 0.03f : -0.02f), saturation * keep, value * 0.4f + 0.66f);
    }

    /// <summary>The shaded side of skin, which turns red where everything else turns violet.</summary>
    public static Vector3 Flush(this Vector3 skin)
    {
        var (hue, saturation, value) = skin.ToHsv();
        return FromHsv(hue - 0.035f, saturation + 0.15f, value * (value > 0.95f ? 0.96f : 0.86f));
    }

    public static float Brightness(this Vector3 color) => MathF.Max(color.X, MathF.Max(color.Y, color.Z));

    public static SKColor ToSkia(this Vector3 color, float alpha = 1)
    {
        var bytes = Vector4.Clamp(new(color, alpha), Vector4.Zero, Vector4.One) * 255;
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    private static (float Hue, float Saturation, float Value) ToHsv(this Vector3 color)
    {
        color.ToSkia().ToHsv(out var hue, out var saturation, out var value);
        return (hue / 360, saturation / 100, value / 100);
    }

    private static Vector3 FromHsv(float hue, float saturation, float value)
    {
        var color = SKColor.FromHsv((hue + 1) % 1 * 360, MathF.Min(saturation, 1) * 100, MathF.Min(value, 1) * 100);
        return new Vector3(color.Red, color.Green, color.Blue) / 255;
    }
}

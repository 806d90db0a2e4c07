namespace Lanternfall.Engine;

/// <summary>Haze that thickens with distance. Only perspective cameras that draw to the screen see it.</summary>
public static class Fog
{
    public static bool Enabled { get; set; }

    /// <summary>Its alpha is how much the fog covers at <see cref="End"/> and beyond.</summary>
    public static Color Color { get; set; } = Color.White;
    public static float Start { get; set; } = 20;
    public static float End { get; set; } = 100;
}

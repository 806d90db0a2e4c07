/*
 * Scales a random fraction from 0 to 1 into the range.
 */
namespace Lanternfall.Art;

internal static class Chances
{
    public static float Between(this Random chance, float least, float most) =>
        float.Lerp(least, most, chance.NextSingle());
}

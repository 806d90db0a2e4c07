using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>One copy that a Scatter element lays down.</summary>
/// <param name="Spin">Degrees about the upright in a model, and in the plane of a picture.</param>
internal readonly record struct Scatter(Vector3 Place, Vector3 Scale, float Spin, Swatches Swatches)
{
    /// <summary>Copies spaced evenly along a curve, each then moved, sized, turned and tinted by chance.</summary>
    public static IEnumerable<Scatter> Of(XElement element, Swatches swatches, Random random)
    {
        var count = element.Count("count", 1);
        var curve = element.Text("along") is null ? [Vector3.Zero] : element.Points("along");
        var (spread, spin) = (element.Triple("spread"), element.Number("spin"));
        var (sizes, heights) = (element.Numbers("sizes"), element.Numbers("heights"));
        var (tints, grow) = (swatches.Read(element, "tint"), element.Number("grow", 1));
        for (var copy = 0; copy < count; copy++)
        {
            var along = count == 1 ? 0.5f : copy / (count - 1f);
            var place = Geometry.Bezier(curve, along) + spread * new Vector3(Signed(), Signed(), Signed());
            var scale = Pick(sizes) * float.Lerp(1, grow, along) * new Vector3(1, Pick(heights), 1);
            yield return new(
                place,
                scale,
                spin * Signed(),
                tints is [] ? swatches : swatches.With("main", Tint(tints, random))
            );
        }

        float Signed() => 2 * random.NextSingle() - 1;
        float Pick(float[] range) => range is [] ? 1 : Geometry.Along(range, random.NextSingle());
    }

    /// <summary>A colour from anywhere on the gradient through these.</summary>
    public static Vector3 Tint(Vector3[] colors, Random random)
    {
        var place = random.NextSingle() * (colors.Length - 1);
        return Vector3.Lerp(colors[(int)place], colors[Math.Min((int)place + 1, colors.Length - 1)], place % 1);
    }
}

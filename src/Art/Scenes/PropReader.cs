/*
 * Turns scenery descriptions into shapes, and collects the lamps and shadows it meets along the
 * way. PropSet feeds it each top-level shape in turn, with the brush carrying place and colours
 * down to nested elements. Anything but a Scatter, Lamp or Shadow is left to ShapeReader.
 */
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>A source of light: a glow in the air, a tint on what is near, and a pool on the ground.</summary>
public readonly record struct Lamp(Vector3 Place, float Radius, Vector3 Color, float Pool);

/// <summary>Reads shapes, and with them the scatters, lamps and shadows that scenery adds.</summary>
internal sealed class PropReader(SceneLibrary library) : ShapeReader(name => library.FindPart(name, "Model"))
{
    /// <summary>
    /// Fixed, so that the same elements read in the same order scatter alike each time.
    /// </summary>
    private const int Seed = 7;

    private readonly Random _random = new(Seed);

    public List<Lamp> Lamps { get; } = [];
    public List<(Vector3 Place, float Radius)> Shadows { get; } = [];

    protected override void Shape(XElement element, Brush brush)
    {
        var place = brush.Transform.Translation;
        // Measured along x alone, so a Scatter's heights, which stretch y, do not widen a lamp
        // directly inside it.
        var scale = Vector3.TransformNormal(Vector3.UnitX, brush.Transform).Length();
        switch (element.Name.LocalName)
        {
            case "Scatter":
                // Copies come lazily: a Scatter nested in one copy draws from _random before the
                // next copy does.
                foreach (var copy in Scatter.Of(element, brush.Swatches, _random))
                {
                    var local =
                        Matrix4x4.CreateScale(copy.Scale)
                        * Geometry.Turn(new(0, copy.Spin, 0))
                        * Matrix4x4.CreateTranslation(copy.Place);
                    foreach (var child in element.Elements())
                        Read(child, brush.Within(local) with { Swatches = copy.Swatches });
                }
                break;
            case "Lamp":
                var color = brush.Swatches.Mix(element.Required("color"), element);
                Lamps.Add(new(place, element.Number("size") * scale, color, element.Number("pool") * scale));
                break;
            case "Shadow":
                Shadows.Add((place, element.Number("size") * scale));
                break;
            default:
                base.Shape(element, brush);
                break;
        }
    }
}

/*
 * Reads shapes into a mesh, lamps and shadows, then works out the final colour of each vertex so
 * that the mesh can be drawn unlit. Read gathers everything before Bake runs Lit, because a lamp
 * also tints the shapes listed ahead of it. Show gives one Lazy to both the mesh and the glows, so
 * the shapes are read once. Positions stay in the shapes' own space; _toWorld serves the sunlight,
 * the darkening near the ground and the haze.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Shapes with the scene's light baked into their colours, so that drawing them costs next to nothing.</summary>
internal sealed class PropSet
{
    private const float LampReach = 2.6f;
    private const float HazeStart = 1.5f;
    private const float HazePerUnit = 0.05f;
    private const float MostHaze = 0.6f;

    private readonly PropReader _read;
    private readonly Matrix4x4 _toWorld;
    private readonly Vector3 _sun;
    private readonly Vector3 _shade;
    private readonly Vector3 _haze;

    private PropSet(PropReader read, Swatches swatches, Matrix4x4 toWorld) =>
        (_read, _toWorld, _sun, _shade, _haze) = (read, toWorld, swatches["sun"], swatches["shade"], swatches["haze"]);

    /// <param name="toWorld">Where the shapes will stand, which decides their light and haze.</param>
    public static PropSet Read(SceneLibrary library, IEnumerable<XElement> shapes, Swatches swatches, Matrix4x4 toWorld)
    {
        PropReader reader = new(library);
        foreach (var shape in shapes)
            reader.Read(shape, new(Matrix4x4.Identity, swatches));
        return new(reader, swatches, toWorld);
    }

    public static void Show(SceneObject owner, Lazy<PropSet> props)
    {
        owner.Add(new MeshVisual { Mesh = new(() => props.Value.Bake()), Material = Material.Unlit() });
        owner.Add(
            new LampGlows
            {
                Lamps = new(() => [.. props.Value._read.Lamps]),
                Material = Material.Additive(Texture.Glow),
            }
        );
    }

    /// <summary>Paints the shadows and the pools of lamplight, on a canvas in world units.</summary>
    public void MarkGround(SKCanvas canvas)
    {
        var dark = _shade.Darken(0.85f);
        // Shadows go first, so that Plus adds the lamplight over them; the other way round they
        // would dim the pools. Height is ignored, which puts a pool straight below its lamp.
        foreach (var (place, radius) in _read.Shadows)
            Spot(place, radius, SKBlendMode.SrcOver, [dark.ToSkia(0.6f), dark.ToSkia(0.45f), dark.ToSkia(0)]);
        foreach (var (place, _, color, pool) in _read.Lamps.Where(lamp => lamp.Pool > 0))
            Spot(place, pool, SKBlendMode.Plus, [color.ToSkia(0.42f), color.ToSkia(0.13f), color.ToSkia(0)]);

        void Spot(Vector3 place, float radius, SKBlendMode blend, SKColor[] colors)
        {
            using var shader = SKShader.CreateRadialGradient(
                new(place.X, place.Z),
                radius,
                colors,
                SKShaderTileMode.Clamp
            );
            using SKPaint paint = new() { Shader = shader, BlendMode = blend };
            canvas.DrawCircle(place.X, place.Z, radius, paint);
        }
    }

    private (Vertex[], int[]) Bake() =>
        (
            [.. _read.Mesh.Vertices.Select(vertex => new Vertex(vertex.Position, Color.From(new(Lit(vertex), 1))))],
            [.. _read.Mesh.Indices]
        );

    private Vector3 Lit(ShapeVertex vertex)
    {
        if (vertex.Finish == Finish.Glow)
            return vertex.Color;

        // The light hangs over the middle of the stage, so both wings turn a bright side to it.
        var place = Vector3.Transform(vertex.Position, _toWorld);
        var normal = Geometry.Direction(Vector3.TransformNormal(vertex.Normal, _toWorld));
        var light = Vector3.Normalize(new(place.X < 0 ? 0.55f : -0.55f, 0.75f, -0.3f));
        // Full sun is reached at a dot of 2/3, and a side turned away gets the shade alone: a dot
        // of 0.4 gives 0.6 of the way to sun.
        var color = Vector3.Lerp(
            vertex.Shade * _shade,
            vertex.Color * _sun,
            Math.Clamp(Vector3.Dot(normal, light) * 1.5f, 0, 1)
        );
        color *= float.Lerp(0.8f, 1, Geometry.SmoothStep(0, 0.6f, place.Y));
        foreach (var lamp in _read.Lamps)
        {
            // Both places are untransformed, so the reach is in the shapes' own units. A lamp of
            // radius 1 fades out at 2.6; at 1.3 the nearness is 0.5 and the weight 0.25 * 0.7 =
            // 0.175.
            var nearness = MathF.Max(0, 1 - Vector3.Distance(lamp.Place, vertex.Position) / (lamp.Radius * LampReach));
            color += vertex.Color * lamp.Color * (nearness * nearness * 0.7f);
        }
        // Nothing up to z = 1.5, then 0.05 a unit: 0.2 at z = 5.5, and 0.6 from 13.5 on.
        var haze = Math.Clamp((place.Z - HazeStart) * HazePerUnit, 0, MostHaze);
        // Capped last, since several lamps can add up to more than 1.
        return Vector3.Min(Vector3.Lerp(color, _haze, haze), Vector3.One);
    }
}

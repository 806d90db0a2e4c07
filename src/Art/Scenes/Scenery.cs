using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>What stands still in a scene: the props as one mesh, a painted ground, and a painted backdrop.</summary>
internal sealed class Scenery
{
    private const float GroundPixelsPerUnit = 88;
    private const float GroundNear = -6;

    /// <summary>At this scale a backdrop's units are about the pixels of a 1280 x 720 screen.</summary>
    private const float BackdropUnits = 50;
    private const float BackdropSharpness = 1.3f;
    private const float CornerRadius = 5;
    private const int CornerSteps = 5;

    /// <summary>How far the wings of the ground and the backdrop reach out of the usual view, for close-ups.</summary>
    private const float WingLength = 22;

    private readonly SceneLibrary _library;
    private readonly XElement _element;
    private readonly Swatches _swatches;
    private readonly Lazy<PropSet> _props;

    public Scenery(SceneLibrary library, XElement element, Swatches swatches)
    {
        (_library, _element, _swatches) = (library, element, swatches);
        _props = new(() => PropSet.Read(library, element.Elements("Props").Elements(), swatches, Matrix4x4.Identity));
    }

    public void AddTo(SceneObject owner)
    {
        PropSet.Show(new("Props", owner), _props);
        foreach (var ground in _element.Elements("Ground"))
            AddGround(ground, owner);
        foreach (var backdrop in _element.Elements("Backdrop"))
            AddBackdrop(backdrop, owner);
    }

    /// <summary>
    /// It is painted in world units, with y for z, and repeats in mirror image to either side. A second ground can lie
    /// nearer than the fighters' one, for a camera that stands far back.
    /// </summary>
    private void AddGround(XElement element, SceneObject owner)
    {
        var (reach, far) = (element.Number("reach", 11), element.Number("far", 4.6f));
        var near = element.Number("near", GroundNear);
        Texture picture = new(
            (int)(2 * reach * GroundPixelsPerUnit),
            (int)((far - near) * GroundPixelsPerUnit),
            canvas =>
            {
                canvas.Scale(GroundPixelsPerUnit, -GroundPixelsPerUnit);
                canvas.Translate(reach, -far);
                new Painter(_library, canvas).PaintChildren(element, _swatches);
                _props.Value.MarkGround(canvas);
            }
        );
        (float X, float U)[] stops = [(-3 * reach, 1), (-reach, 0), (reach, 1), (3 * reach, 0)];
        var mesh = Ribbon(stops.Select(stop => (new Vector3(stop.X, 0, near), new Vector3(stop.X, 0, far), stop.U)));
        var material = Material.Unlit(picture);
        material.Queue = RenderQueue.Scenery + 1;
        new SceneObject("Ground", owner).Add(new MeshVisual { Mesh = mesh, Material = material });
    }

    /// <summary>A wall that bends forwards at both ends, painted with the origin on the horizon and y running down.</summary>
    private void AddBackdrop(XElement element, SceneObject owner)
    {
        var (reach, distance) = (element.Number("reach", 850), element.Number("distance", 14));
        var (top, bottom) = (element.Number("top", -380), element.Number("bottom", 190));
        Texture picture = new(
            (int)(2 * reach * BackdropSharpness),
            (int)((bottom - top) * BackdropSharpness),
            canvas =>
            {
                canvas.Scale(BackdropSharpness);
                canvas.Translate(reach, -top);
                new Painter(_library, canvas).PaintChildren(element, _swatches);
            }
        );
        var horizon = element.Number("horizon");
        var mesh = Ribbon(
            WallPlan(reach / BackdropUnits)
                .Select(stop =>
                    (
                        stop.Foot with
                        {
                            Y = horizon - bottom / BackdropUnits,
                        },
                        stop.Foot with
                        {
                            Y = horizon - top / BackdropUnits,
                        },
                        stop.U
                    )
                )
        );
        var material = Material.Unlit(picture);
        material.Queue = RenderQueue.Backdrop;
        new SceneObject("Backdrop", owner) { LocalPosition = new(0, 0, distance) }.Add(
            new MeshVisual { Mesh = mesh, Material = material }
        );

        static IEnumerable<(Vector3 Foot, float U)> WallPlan(float half)
        {
            // Past the flat middle, the picture runs back on itself.
            var cornerLength = CornerRadius * MathF.PI / 2;
            List<(Vector3 Foot, float U)> right = [];
            for (var step = 0; step <= CornerSteps; step++)
            {
                var (share, angle) = ((float)step / CornerSteps, 90f * step / CornerSteps);
                Vector3 foot = new(
                    half + CornerRadius * Geometry.Sin(angle),
                    0,
                    CornerRadius * (Geometry.Cos(angle) - 1)
                );
                right.Add((foot, 1 - share * cornerLength / (2 * half)));
            }
            right.Add((right[^1].Foot - WingLength * Vector3.UnitZ, right[^1].U - WingLength / (2 * half)));
            var left = right.Select(stop => (stop.Foot with { X = -stop.Foot.X }, 1 - stop.U)).Reverse();
            return [.. left, .. right];
        }
    }

    /// <summary>A band of quads from left to right, each stop giving the picture's bottom and top edge.</summary>
    private static Mesh Ribbon(IEnumerable<(Vector3 Bottom, Vector3 Top, float U)> stops)
    {
        Vertex[] vertices =
        [
            .. stops.SelectMany(stop =>
                new Vertex[]
                {
                    new(stop.Bottom, Color.White, new(stop.U, 1)),
                    new(stop.Top, Color.White, new(stop.U, 0)),
                }
            ),
        ];
        int[] quad = [0, 1, 3, 0, 3, 2];
        var indices = Enumerable
            .Range(0, vertices.Length / 2 - 1)
            .SelectMany(i => quad.Select(corner => 2 * i + corner));
        return new(vertices, [.. indices]);
    }
}

/*
 * Turns the character-specific elements of a description into mesh patches, mounts and halos, and
 * leaves other shapes to the base reader. Shape is the entry point and picks the builder. Skulls
 * and masks pass through Painted, which lays the face picture on them; scalps, locks and spikes
 * are placed by OnHead and added by AddHair in the hair finish. Mounts, halos and the count of
 * fringe locks build up over the reader's life, so the order of elements matters.
 */
using System.Xml.Linq;
using static Lanternfall.Art.Geometry;

namespace Lanternfall.Art;

/// <summary>A named place on a bone, where effects attach.</summary>
public readonly record struct Mount(string Name, int Bone, Vector3 Position);

/// <summary>The glow round a lantern or a flame.</summary>
public readonly record struct Halo(int Bone, Vector3 Position, float Size, Vector3 Color);

/// <summary>Adds what characters need to the shape elements: bones, mounts, painted faces and hair.</summary>
internal sealed class CharacterReader(CastLibrary library, Rig rig)
    : ShapeReader(name => library.FindPart(name)?.Element("Model"))
{
    /// <summary>The width of head that a face picture covers.</summary>
    private const float FaceSpan = 0.64f;

    /// <summary>
    /// The middle of the head, not its top: OnHead measures from here, and Sheen takes its outward
    /// direction from here.
    /// </summary>
    private static readonly Vector3 Crown = new(0, 0.03f, 0);
    /// <summary>
    /// Runs from the chin to the top. The first number is the distance from the axis, 0 at both
    /// ends to close the skull; the second is the height; the third pushes the jaw forwards.
    /// </summary>
    private static readonly Vector3[] SkullProfile =
    [
        new(0, -0.275f, 0.08f),
        new(0.085f, -0.262f, 0.075f),
        new(0.18f, -0.222f, 0.058f),
        new(0.255f, -0.158f, 0.032f),
        new(0.292f, -0.075f, 0),
        new(0.302f, 0.03f, 0),
        new(0.275f, 0.15f, 0),
        new(0, 0.27f, 0),
    ];

    /// <summary>
    /// Counts only locks less than 55 degrees from the front. Their order in the description
    /// decides which lie low: the first, third and fifth do.
    /// </summary>
    private int _fringeLocks;

    /// <summary>By name, so that a later part can move a mount.</summary>
    public Dictionary<string, Mount> Mounts { get; } = [];

    /// <summary>
    /// Unlike mounts, halos have no name, so a later part adds to them and can't replace one.
    /// </summary>
    public List<Halo> Halos { get; } = [];

    protected override int BoneIndex(XElement element, Brush brush)
    {
        var index = rig.IndexOf(brush.Bone);
        return index >= 0 ? index : throw element.Fault($"Unknown bone '{brush.Bone}'.");
    }

    protected override void Shape(XElement element, Brush brush)
    {
        // The mirror image of a right limb is the left one; a mirror further in only doubles what that limb carries.
        if (element.Text("bone") is { } bone && brush.IsMirrored)
            brush = brush with { Bone = bone.Replace("Right", "Left") };
        // The cases below use the brush as changed above, so a mirrored mount, halo or shape lands
        // on the left bone.
        switch (element.Name.LocalName)
        {
            case "Mount":
                var name = element.Required("name");
                Mounts[name] = new(name, BoneIndex(element, brush), brush.Transform.Translation);
                break;
            case "Halo":
                // The length of the transformed upright unit is the scale along that axis, so a
                // size of 0.3 under a doubling becomes 0.6. Being a length, it stays positive when
                // mirrored.
                var size = Vector3.TransformNormal(Vector3.UnitY, brush.Transform).Length() * element.Number("size");
                Halos.Add(
                    new(
                        BoneIndex(element, brush),
                        brush.Transform.Translation,
                        size,
                        brush.Swatches.Mix(element.Required("color"), element)
                    )
                );
                break;
            case "Skull":
                // The face finish replaces whatever finish the brush carried, as the hair finish
                // does in AddHair.
                Add(element, brush with { Finish = Finish.Face }, Skull());
                break;
            case "Mask":
                Add(element, brush with { Finish = Finish.Face }, Mask(element.Triple("size")));
                break;
            case "Scalp":
                AddHair(element, brush, Scalp(brush.Swatches["hair"]));
                break;
            case "Lock":
                AddHair(element, brush, HangingLock(element, brush.Swatches));
                break;
            case "Spike":
                AddHair(element, brush, Spike(element, brush.Swatches));
                break;
            default:
                base.Shape(element, brush);
                break;
        }
    }

    private void AddHair(XElement element, Brush brush, Patch patch) =>
        Mesh.Add(
            patch with
            {
                Color = (_, _) => brush.Swatches["hair"],
            },
            brush with
            {
                Finish = Finish.Hair,
            },
            BoneIndex(element, brush)
        );

    private static Patch Skull()
    {
        const int Sides = 18;
        var lathe = Solids.Lathe(SkullProfile, Sides);
        // Half a turn, 9 of 18 columns, puts the middle column at the front, where Painted expects
        // it, and the seam at the back. The remainder makes the last column meet the first
        // exactly.
        var fromBehind = lathe with
        {
            Point = (row, column) => lathe.Point(row, (column + Sides / 2) % Sides) * new Vector3(1, 1, 0.88f),
        };
        // Normals lean forward and up, which keeps the face out of its own shadow.
        return Painted(
            fromBehind,
            FaceSpan,
            normal => Direction(normal * new Vector3(1, 0.2f, 1) + new Vector3(0, 0.45f, 0.9f))
        );
    }

    /// <summary>
    /// The span is a little more than the full width of 2 radii, so the mask's sides fall just
    /// inside the picture's edge, at about 0.02 and 0.98.
    /// </summary>
    private Patch Mask(Vector3 radii) =>
        Painted(
            Solids.Ball(radii, 4 * Refined(4), Refined(9)),
            radii.X * 2.1f,
            normal => Direction(normal + new Vector3(0, 0.2f, 0.3f))
        );

    /// <summary>Projects the face picture from the front; behind the ears it keeps to the picture's empty edge.</summary>
    private static Patch Painted(Patch head, float span, Func<Vector3, Vector3> bend) =>
        head with
        {
            Retouch = (row, column, vertex) =>
            {
                // Dividing by the span makes the picture one unit wide: on a skull, a point 0.16
                // to the side gives 0.25, and so a coordinate of 0.25 from the centre's 0.5.
                var point = head.Point(row, column) / span;
                var fromFront = column - head.Columns / 2;
                // Columns more than a quarter turn from the middle get a full unit instead, which
                // the clamp below turns into the edge. Otherwise the face would show again on the
                // back of the head.
                var x = Math.Abs(fromFront) > head.Columns / 4 ? Math.Sign(fromFront) : point.X;
                var uv = Vector2.Clamp(new(0.5f - x, 0.5f - point.Y), new(0.01f), new(0.99f));
                return vertex with { Uv = uv, Normal = bend(vertex.Normal) };
            },
        };

    /// <summary>A point over the skull. Past 90 degrees from the crown, hair hangs straight down.</summary>
    private static Vector3 OnHead(float around, float down, float lift, float flare = 0)
    {
        // The two regimes meet at 90 degrees, where reach is 1 and height 0 before lift. Beyond
        // that the angle becomes a length: 120 degrees hangs 0.52 * 0.305 = 0.16 below the middle.
        // Flare acts only there, widening the hair if positive and drawing it in if negative, and
        // lift no longer affects the height.
        var drop = float.DegreesToRadians(MathF.Max(0, down - 90));
        var reach = (drop > 0 ? 1 + flare * drop * drop : Sin(down)) * (1 + lift);
        var height = drop > 0 ? -drop : Cos(down) * (1 + lift);
        return Crown
            + new Vector3(0.328f * reach * Sin(around), 0.305f * height, 0.305f * reach * Cos(around) - 0.012f);
    }

    /// <summary>Lights a lock as part of one round mass, and places it in the band of shine.</summary>
    private static ShapeVertex Sheen(ShapeVertex vertex, int column)
    {
        // The normal leans two thirds towards this direction. Its angle from straight up, 0 at the
        // top and a quarter turn at the sides, is the coordinate along which the shine is placed.
        var outwards = Direction(vertex.Position - Crown);
        return vertex with
        {
            Normal = Direction(Vector3.Lerp(vertex.Normal, outwards, 0.66f)),
            Uv = new(column % 2, MathF.Acos(outwards.Y)),
        };
    }

    private static Patch Scalp(Vector3 hair) =>
        new(
            5,
            16,
            (row, column) =>
            {
                var around = column * 22.5f;
                // Folding the angle makes both sides alike: 337.5 counts as 22.5. The hairline is
                // high at the forehead, lower at the sides, and hangs past 90 degrees at the back.
                var hairline = MathF.Min(around, 360 - around) switch
                {
                    < 50 => 62,
                    < 100 => 92,
                    _ => 135,
                };
                // Row 0 lies on the hairline and row 5 at the top, where every column meets. Lift
                // grows only in the upper rows, so the edge stays close to the skull, and the
                // negative flare draws the nape in.
                return OnHead(
                    around,
                    hairline * (1 - row / 5f),
                    row switch
                    {
                        > 3 => 0.145f,
                        3 => 0.085f,
                        _ => 0,
                    },
                    -0.45f
                );
            }
        )
        {
            // The two rows nearest the hairline are darker and have no outline, so that no hard
            // line is drawn where hair meets skin.
            Retouch = (row, column, vertex) =>
                row < 2 ? Sheen(vertex, column) with { Color = hair * 0.8f, Outline = default } : Sheen(vertex, column),
        };

    private Patch HangingLock(XElement element, Swatches swatches)
    {
        var (around, sweep) = (element.Number("around"), element.Number("sweep"));
        var (from, to) = (element.Number("from", 14), element.Number("to"));
        var (flare, kick, width) = (element.Number("flare", -0.2f), element.Number("kick"), element.Number("width"));
        // Every other lock of the fringe lies lower, so that they overlap and do not cut into each other.
        var volume = MathF.Abs(around) < 55 && _fringeLocks++ % 2 == 0 ? 0.11f : 0.16f;
        // Locks that cover more than 95 degrees get more rows, to bend smoothly.
        var rows = Refined(to - from > 95 ? 7 : 5);
        var (hair, tip) = (swatches["hair"], swatches["tip"]);
        return Solids.Sweep(Path, t => width * LeafWidth(t), 0.36f, Facing, rows, 4) with
        {
            Retouch = (row, column, vertex) =>
                Sheen(vertex, column) with
                {
                    Color = Vector3.Lerp(hair, tip, SmoothStep(0.45f, 1, (float)row / rows)),
                    Outline = vertex.Outline * MathF.Min(2f * row / rows + 0.25f, 0.85f),
                },
        };

        // The root starts 0.01 under the surface, so no gap shows. The lock stands out most about
        // halfway, at t = 0.48, and settles to 0.6 of its volume by 0.77. Sweep and kick grow with
        // powers of t, so they bend mainly the end: at half length the kick has a sixteenth of its
        // strength.
        Vector3 Path(float t) =>
            OnHead(
                around + sweep * t * t,
                float.Lerp(from, to, t),
                volume * MathF.Sin(MathF.Min(1, t * 1.3f) * 2.5f) + kick * MathF.Pow(t, 4) - 0.01f,
                flare
            );

        // Raising y to at least 0 keeps the facing from tilting downwards where the lock hangs
        // below the head.
        Vector3 Facing(float t) => Direction(Vector3.Max(Path(t), new(-1, 0, -1)));
    }

    private static Patch Spike(XElement element, Swatches swatches)
    {
        const int Rows = 5;
        var (around, down, width) = (element.Number("around"), element.Number("down"), element.Number("width"));
        var bend = OnHead(around, down, 0.22f);
        // The root sits higher on the head than the bend and slightly inside it, which hides the
        // open end. The bend only pulls the curve towards itself; the tip is where "reach" leads
        // from it.
        Vector3[] path = [OnHead(around, down * 0.45f, -0.05f), bend, bend + element.Triple("reach")];
        // Width falls from 1.15 times the given figure at the root to 0 at the tip. The outline
        // starts at nothing and is full from row 3, while the colour gets 25/30 of the way to the
        // tip's.
        return Solids.Sweep(
            t => Bezier(path, t),
            t => width * 1.15f * (1 - t * t) * (1 - t * 0.3f),
            0.6f,
            _ => Direction(path[0]),
            Rows,
            4
        ) with
        {
            Retouch = (row, _, vertex) =>
                vertex with
                {
                    Color = Vector3.Lerp(swatches["hair"], swatches["tip"], row * row / 30f),
                    Outline = vertex.Outline * MathF.Min(1, row * 0.4f),
                },
        };
    }
}

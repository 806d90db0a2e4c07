using System.Runtime.InteropServices;

namespace Lanternfall.Art;

/// <summary>A character built: its triangles, the rig that moves them, and its mounts.</summary>
public sealed record CharacterShape(
    ShapeMesh Mesh,
    Rig Rig,
    IReadOnlyCollection<Mount> Mounts,
    IReadOnlyList<Halo> Halos
)
{
    /// <summary>How much wider each bone's parts are on a character of build 1.</summary>
    private static readonly (string Suffix, float Gain)[] Girth =
    [
        ("Chest", 0.3f),
        ("Cape", 0.2f),
        ("Hips", 0.22f),
        ("Arm", 0.28f),
        ("Forearm", 0.15f),
        ("Thigh", 0.2f),
        ("Shin", 0.12f),
        ("Foot", 0.12f),
    ];

    /// <param name="detail">Above 1 for a still picture, which can afford more triangles than the battle can.</param>
    public static CharacterShape Build(Character character, float detail = 1)
    {
        Rig rig = character.Source.Element("Joints") is { } joints ? new CreatureRig(joints) : PersonRig.Shared;
        CharacterReader reader = new(character.Library, rig) { Detail = character.Detail * detail };
        foreach (var (part, swatches) in character.Parts)
        foreach (var model in part.Elements("Model"))
            reader.Read(model, new(Matrix4x4.Identity, swatches, "Chest"));
        Broaden(reader.Mesh, rig, character.Build);
        return new(reader.Mesh, rig, reader.Mounts.Values, reader.Halos);
    }

    /// <summary>The vertices in model space, moved by a pose.</summary>
    public ShapeVertex[] Posed(Pose pose, Vector3 sway = default)
    {
        var bones = Rig.ToModelSpace(Rig.Solve(pose, sway));
        return
        [
            .. Mesh.Vertices.Select(vertex =>
                vertex with
                {
                    Position = Vector3.Transform(vertex.Position, bones[vertex.Bone]),
                    Normal = Vector3.TransformNormal(vertex.Normal, bones[vertex.Bone]),
                    Outline = Vector3.TransformNormal(vertex.Outline, bones[vertex.Bone]),
                }
            ),
        ];
    }

    private static void Broaden(ShapeMesh mesh, Rig rig, float build)
    {
        var widths = Array.ConvertAll(
            rig.Names,
            bone =>
                1 + build * Girth.FirstOrDefault(girth => bone.EndsWith(girth.Suffix, StringComparison.Ordinal)).Gain
        );
        foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices))
            vertex.Position *= new Vector3(widths[vertex.Bone], 1, widths[vertex.Bone]);
    }
}

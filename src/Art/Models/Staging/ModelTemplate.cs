using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>Makes the scene objects of a character: bones, one skinned mesh, mounts and a clip player.</summary>
public static class ModelTemplate
{
    /// <summary>The name by which the battle knows the material that it may flash, tint and turn to stone.</summary>
    private const string MaterialName = "Role_Battle";
    public const string SkinName = "Skin";
    private const string RigName = "Rig";
    private const float OutlineWidth = 1.7f;
    private const float HeadRoom = 0.12f;
    private const float HaloStrength = 0.45f;
    private static readonly Color ShadowColor = new(0.05f, 0.02f, 0.12f, 0.45f);

    /// <summary>All people have one rig, so those who move alike share their clips.</summary>
    private static readonly ConcurrentDictionary<(Rig Rig, string Moves, ClipPlan Plan), Clip> BakedClips = [];

    /// <summary>
    /// Shapes worked out ahead on another thread, each waiting for its character's next build, by the character's
    /// description; only the few asked for last, as a show that is skipped never builds its model.
    /// </summary>
    private static readonly ConcurrentDictionary<XElement, Task<CharacterShape>> Shaping = [];

    private static readonly ConcurrentQueue<XElement> ShapingOrder = [];
    private const int ShapesAhead = 4;

    /// <summary>
    /// Works out a character's mesh and bakes its clips on another thread, for a model that is about to be built, so
    /// that the frame that builds it only makes its scene objects. The model is the same either way.
    /// </summary>
    public static void Prepare(Character character)
    {
        if (Shaping.ContainsKey(character.Source))
            return;
        Shaping[character.Source] = Task.Run(() =>
        {
            var shape = CharacterShape.Build(character);
            var paths = PathsOf(shape.Rig);
            foreach (var plan in character.Clips)
                BakedClip(character, shape.Rig, plan, paths);
            return shape;
        });
        ShapingOrder.Enqueue(character.Source);
        while (ShapingOrder.Count > ShapesAhead && ShapingOrder.TryDequeue(out var oldest))
            Shaping.TryRemove(oldest, out _);
    }

    public static SceneObject Build(Character character)
    {
        var shape = ShapeOf(character);
        var root = SceneObject.NewTemplate(character.Name);
        var bones = AddBones(shape.Rig, new(RigName, root) { LocalScale = new(character.Size) });
        AddSkin(root, character, shape, bones);
        foreach (var mount in shape.Mounts)
            _ = new SceneObject(mount.Name, bones[mount.Bone]) { LocalPosition = mount.Position };
        foreach (var halo in shape.Halos)
            AddHalo(bones[halo.Bone], halo);

        var top = shape
            .Posed(character.Moves.FindPose("stance"))
            .Where(vertex => !shape.Rig.Names[vertex.Bone].EndsWith("Grip", StringComparison.Ordinal))
            .Max(vertex => vertex.Position.Y);
        AddFixedMounts(root, top * character.Size);
        AddShadow(root, character.Source.Number("shadow", 0.5f) * character.Size);
        AddClips(root, character, shape.Rig, bones);
        return root;
    }

    private static CharacterShape ShapeOf(Character character)
    {
        if (Shaping.TryRemove(character.Source, out var prepared))
        {
            try
            {
                return prepared.Result;
            }
            catch (AggregateException)
            {
                // Shaped again below, where the fault is reported as it would have been without the preparation.
            }
        }
        return CharacterShape.Build(character);
    }

    private static SceneObject[] AddBones(Rig rig, SceneObject holder)
    {
        var bones = new SceneObject[rig.Names.Length];
        for (var bone = 0; bone < bones.Length; bone++)
            bones[bone] = new(rig.Names[bone], bone == 0 ? holder : bones[rig.Parents[bone]]);
        return bones;
    }

    private static void AddSkin(SceneObject root, Character character, CharacterShape shape, SceneObject[] bones)
    {
        var faces = Array.ConvertAll(
            Enum.GetValues<Mood>(),
            mood => new Texture(
                FacePicture.Pixels,
                FacePicture.Pixels,
                canvas => FacePicture.Draw(canvas, character, mood)
            )
        );
        var material = Material.Toon(faces[(int)Mood.Calm]);
        (material.Name, material.OutlineWidth) = (MaterialName, OutlineWidth);
        SceneObject skin = new(SkinName, root);
        skin.Add(
            new SkinnedVisual
            {
                Mesh = shape.Mesh.ToMesh(),
                Bones = bones,
                Material = material,
            }
        );
        skin.Add(new Countenance { Faces = faces });
    }

    private static void AddHalo(SceneObject bone, Halo halo) =>
        new SceneObject("Halo", bone) { LocalPosition = halo.Position }.Add(
            new BillboardVisual
            {
                Size = new(halo.Size),
                Color = Color.From(new(halo.Color, HaloStrength)),
                Material = Material.Additive(Texture.Glow),
            }
        );

    private static void AddFixedMounts(SceneObject root, float height)
    {
        _ = new SceneObject("w_top", root) { LocalPosition = new(0, height + HeadRoom, 0) };
        _ = new SceneObject("Dummy01", root);
        _ = new SceneObject("f_blow", root);

        // The close-up of a big skill: from the front and the weapon's side, with room above for the leap.
        new SceneObject("Camera01", root) { LocalPosition = new(3.1f, 1.9f, 5.8f) }.LookAt(new(0, 1, 0.2f));
    }

    private static void AddShadow(SceneObject root, float radius)
    {
        var material = Material.Translucent(Texture.Blob);
        (material.Color, material.Queue) = (ShadowColor, RenderQueue.Shadows);
        SceneObject shadow = new("Shadow", root)
        {
            LocalPosition = new(0, 0.01f, 0),
            LocalEuler = new(90, 0, 0),
            LocalScale = new(radius * 2),
        };
        shadow.Add(new MeshVisual { Mesh = Mesh.Square, Material = material });
    }

    private static void AddClips(SceneObject root, Character character, Rig rig, SceneObject[] bones)
    {
        var paths = Array.ConvertAll(bones, bone => bone.Path[(root.Name.Length + 1)..]);
        var player = root.Add(new ClipPlayer { DefaultClip = "idle" });
        foreach (var plan in character.Clips)
            player.Add(BakedClip(character, rig, plan, paths));
        player.Clips[0].Pose(root, 0);
    }

    private static Clip BakedClip(Character character, Rig rig, ClipPlan plan, string[] paths) =>
        BakedClips.GetOrAdd(
            (rig, character.Moves.Name, plan),
            _ => ClipBaker.Bake(character.Moves.Perform(plan), rig, paths)
        );

    /// <summary>The path from the model's root to each bone, as <see cref="AddBones"/> lays them out.</summary>
    private static string[] PathsOf(Rig rig)
    {
        var paths = new string[rig.Names.Length];
        for (var bone = 0; bone < paths.Length; bone++)
            paths[bone] = (bone == 0 ? RigName : paths[rig.Parents[bone]]) + "/" + rig.Names[bone];
        return paths;
    }
}

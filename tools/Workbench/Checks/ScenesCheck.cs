/*
 * Reports scenes that cannot be built, meshes whose texture has unpainted pixels, and objects that
 * a scene lacks by name. FindFaults connects the project's content before anything is loaded, then
 * joins two kinds of test. FaultOf builds each path of the scene library and goes through its
 * meshes, while Lacking compares the names in a loaded scene with a list of wanted ones. Both
 * catch the InvalidDataException of a bad file, so that the remaining scenes are still checked.
 */
using System.Runtime.InteropServices;
using Lanternfall.Art;
using Lanternfall.Battle;
using Lanternfall.Client;
using Lanternfall.Engine;
using Lanternfall.Rules.Tables;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>Every scene builds and paints, and those that the tables and the code name have the objects they need.</summary>
internal sealed class ScenesCheck : IContentCheck
{
    /// <summary>
    /// Wanted in each scene that the scene table names. Names are compared whole and with case, at
    /// any depth of the scene's tree.
    /// </summary>
    private static readonly string[] StageObjects =
    [
        "Scene",
        "Effects",
        "CameraAnchor1",
        "Main Camera",
        "BattleInformations",
        "BeginPos",
        "RolePos",
        "MonsterPos",
        "EndPos",
    ];

    public IEnumerable<string> FindFaults()
    {
        ProjectContent.Connect();
        // Several rows may share a scene, which is then checked and reported once.
        var stages = Table<SceneConfigData>.me.GetAllDataList().Select(scene => scene.SceneName).Distinct();
        var stations = Enum.GetNames<Stations>();
        // The spreads run each query before the method returns. An empty list of objects, as for
        // DefSceneName, asks only that the scene exists. The last query pairs each file with its
        // own count: WinPosDefine0 needs child0 alone, WinPosDefine6 needs child0 to child6.
        return
        [
            .. SceneLibrary.Current.Paths.Select(FaultOf).OfType<string>(),
            .. stages.SelectMany(stage => Lacking(Scenes.Folder + stage, StageObjects)),
            .. Lacking(Scenes.Folder + GameData.DefSceneName, []),
            .. Lacking(
                Scenes.Folder + GameData.MainSceneName,
                ["Scene", "CameraAnchor1", "Main Camera", Game.ROLE_GROUP, .. Numbered("role", 6)]
            ),
            .. Lacking(
                "BattleSystem/RolePosDefine",
                stations.Where(name => name.StartsWith("Player", StringComparison.Ordinal))
            ),
            .. Lacking(
                "BattleSystem/MosterPosDefine",
                stations.Where(name => name.StartsWith("Monster", StringComparison.Ordinal))
            ),
            .. Enumerable
                .Range(0, 7)
                .SelectMany(last => Lacking($"BattleSystem/WinPosDefine{last}", Numbered("child", last + 1))),
        ];
    }

    /// <summary>
    /// Counts from zero: "child" and 3 give child0, child1 and child2.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => prefix + i);

    /// <summary>
    /// Gives null for a scene without fault, which FindFaults filters out, and otherwise stops at
    /// the first fault found.
    /// </summary>
    private static string? FaultOf(string path)
    {
        try
        {
            foreach (
                var visual in SceneLibrary.Current.Build(path)!.GetAllInChildren<MeshVisual>(includeInactive: true)
            )
            {
                // The count itself is dropped; reading it is the test, since an
                // InvalidDataException raised here becomes this path's fault.
                _ = visual.Mesh!.TriangleCount;
                using var picture = visual.SharedMaterial.Texture?.Bitmap;
                if (picture is not null && HasHole(picture))
                    return $"{path}: part of the {visual.Owner.Name} is not painted";
            }
            return null;
        }
        catch (InvalidDataException fault)
        {
            return $"{path}: {fault.Message}";
        }
    }

    /// <summary>
    /// Takes four bytes as one pixel, so a hole is a pixel whose four bytes are all zero. Opaque
    /// black does not count, because its alpha is not zero.
    /// </summary>
    private static bool HasHole(SKBitmap picture) =>
        MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan()).Contains(0u);

    private static IEnumerable<string> Lacking(string path, IEnumerable<string> objects)
    {
        try
        {
            // A path that gives null yields one fault for the whole scene; otherwise Except leaves
            // the wanted names that no node bears, each once.
            return Assets.TryLoad<SceneObject>(path) is { } template
                ? objects.Except(template.Tree().Select(node => node.Name)).Select(name => $"{path} has no '{name}'")
                : [$"there is no '{path}'"];
        }
        catch (InvalidDataException)
        {
            // Already reported, with its file and line.
            return [];
        }
    }
}

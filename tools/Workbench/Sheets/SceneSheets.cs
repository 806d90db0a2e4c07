/*
 * Photographs the battle stages with six heroes facing six monsters, then the city with heroes in
 * it. For each stage, Draw loads the scene, has Muster place both camps and yields the usual view
 * at once, while Photograph's other shots are gathered for the sheets that follow. The scenes and
 * the main camera are shared state, so the order of loading, placing, stepping and capturing
 * matters.
 */
using Lanternfall.Art;
using Lanternfall.Client;
using Lanternfall.Engine;
using Lanternfall.Platform;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>Every stage with both camps standing in it, and the city, as the game's own cameras see them.</summary>
internal sealed class SceneSheets : ISheet
{
    private static readonly string[] Heroes = ["kaelo", "brannock", "tamsin", "nyra", "wren", "liora"];
    private static readonly string[] Monsters =
    [
        "sootblob",
        "kettlecrab",
        "duskbandit",
        "gloommoth",
        "rimewolf",
        "acolyte",
    ];

    /// <summary>The grounds of the duelling modes, which have no land of their own.</summary>
    private static readonly string[] DuelGrounds = ["BattleScene032", "BattleScene033", "BattleScene034"];

    public IEnumerable<(string Name, SKBitmap Picture)> Draw()
    {
        ProjectContent.Connect();
        List<(string, SKBitmap)> stages = [];
        List<(string, SKBitmap)> views = [];
        foreach (
            var name in SceneLibrary.Current.SceneNames.Where(name =>
                name.StartsWith("BattleScene00", StringComparison.Ordinal) || DuelGrounds.Contains(name)
            )
        )
        {
            Scenes.Load(name);
            // Index 1 is the second hero, brannock, whose Camera01 mount places the close-up
            // below.
            var hero = Muster("RolePosDefine", "RolePos", "PlayerIndex", Heroes, mirrored: false)[1];
            Muster("MosterPosDefine", "MonsterPos", "MonsterIndex", Monsters, mirrored: true);
            Studio.Run(0.5f);
            var usual = Photograph(1280, 720);
            // SheetsTool.Run disposes each picture it is handed before it asks for the next, so
            // the stage sheet needs its own copy.
            stages.Add((name, usual.Copy()));
            yield return (name, usual);
            views.Add(($"{name} at 21:9", Photograph(700, 300)));
            views.Add(($"{name} at 4:3", Photograph(400, 300)));

            // Moves the camera's parent, not the camera, and only after the ordinary views are
            // taken from its usual place.
            var (rig, mount) = (Camera.Main!.Owner.Parent!, hero.Find("Camera01")!);
            (rig.Position, rig.Rotation) = (mount.Position, mount.Rotation);
            views.Add(($"{name} close-up", Photograph(700, 300)));
        }
        yield return ("Stages", ContactSheet.Of(stages, columns: 2, maxCellWidth: 960));
        yield return ("StageViews", ContactSheet.Of(views, columns: 3, maxCellWidth: 720));

        Scenes.Load(GameData.MainSceneName);
        // Zip stops at the shorter list, so at most six places are filled, in the order of Heroes.
        foreach (var (place, hero) in Scenes.Find(Game.ROLE_GROUP)!.Children.Zip(Heroes))
            Assets.Load<SceneObject>("Actor/" + hero)!.Copy(place);
        Studio.Run(7);
        yield return ("City", Photograph(1280, 720));
        yield return ("CityEnds", ContactSheet.Of([CityFrom(-4.3f), CityFrom(4.3f)], columns: 1, maxCellWidth: 1400));
        // Reached only when the caller enumerates past the last picture.
        Scenes.Load(GameData.DefSceneName);
    }

    private static (string, SKBitmap) CityFrom(float offset)
    {
        Camera.Main!.Owner.LocalPosition = new(offset, 0, 0);
        return (offset < 0 ? "dragged left" : "dragged right", Photograph(1400, 600));
    }

    /// <summary>
    /// The index joins the station name, so the third model stands at PlayerIndex2 or
    /// MonsterIndex2; reordering the models moves them.
    /// </summary>
    private static List<SceneObject> Muster(string set, string point, string station, string[] models, bool mirrored)
    {
        var stations = Assets.Load<SceneObject>("BattleSystem/" + set)!.Copy(Scenes.Find(point));
        List<SceneObject> fighters =
        [
            .. models.Select(
                (model, i) => Assets.Load<SceneObject>("Actor/" + model)!.Copy(stations.Find(station + i))
            ),
        ];
        fighters.ForEach(fighter => fighter.LocalScale = new(mirrored ? -1 : 1, 1, 1));
        return fighters;
    }

    private static SKBitmap Photograph(int width, int height)
    {
        var camera = Camera.Main!;
        camera.Target = new(width, height);
        // A step of zero seconds runs the engine with the new target size without advancing game
        // time before the capture.
        Runtime.Step(0);
        return Offscreen.Capture(camera);
    }
}

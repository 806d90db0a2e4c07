/*
 * Pins down the order in which a behaviour's hooks run, and what survives a destroy, a copy or a
 * change of scene. The tests build scene objects, advance the world with Runtime.Step and read the
 * hooks back from a Diary. Reading empties the diary, so each assertion covers just the steps
 * since the last one.
 */
namespace Lanternfall.Engine.Tests;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void Steps_come_in_order_and_destruction_waits_for_the_frame_end()
    {
        SceneObject lamp = new("Lamp");
        var diary = lamp.Add<Diary>();
        Assert.Equal("create enable", diary.Take());

        Runtime.Step(0.1f);
        Assert.Equal("start frame late", diary.Take());

        // Destroy only marks the lamp: it still exists, gets one more whole frame, and is disabled
        // and destroyed after the late step.
        lamp.Destroy();
        Assert.True(lamp.Exists());
        Runtime.Step(0.1f);
        Assert.Equal("frame late disable destroy", diary.Take());
        Assert.False(lamp.Exists() || diary.Exists());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void Creation_waits_for_activation_and_start_runs_once()
    {
        // Under an inactive parent not even the create hook runs, though the child itself was
        // never switched off.
        SceneObject parent = new("Parent") { Active = false };
        var diary = new SceneObject("Child", parent).Add<Diary>();
        Runtime.Step(0.1f);
        Assert.Equal("", diary.Take());

        parent.Active = true;
        Runtime.Step(0.1f);
        // Switching off and on between two frames adds "disable enable" but no second "start".
        parent.Active = false;
        parent.Active = true;
        Runtime.Step(0.1f);
        Assert.Equal("create enable start frame late disable enable frame late", diary.Take());
    }

    [Fact]
    public void A_failing_behaviour_is_logged_and_the_frame_goes_on()
    {
        List<LogEntry> log = [];
        // The later removal works because two delegates made from log.Add on the same list are
        // equal.
        Log.Written += log.Add;
        new SceneObject("Broken").Add<Failing>();
        var diary = new SceneObject("Sound").Add<Diary>();
        Runtime.Step(0.1f);
        Log.Written -= log.Add;

        Assert.Contains("wick", Assert.Single(log, entry => entry.IsFault).Message);
        // The diary still gets its frame and late steps in the very step in which the other
        // behaviour throws.
        Assert.EndsWith("frame late", diary.Take());
    }

    [Fact]
    public void A_copy_wakes_at_once_and_points_into_itself()
    {
        SceneObject outside = new("Outside");
        var template = SceneObject.NewTemplate("Row");
        SceneObject icon = new("Icon", template);
        // One target lies inside the template and one outside, to tell apart the references a copy
        // must redirect from those it must keep.
        var original = template.Add(new Diary { Targets = [icon, outside], Clicked = () => { } });
        Assert.Equal("", original.Take());

        var row = template.Copy();
        var diary = row.Require<Diary>();
        Assert.Equal("Row(Clone)", row.Name);
        Assert.Equal("create enable", diary.Take());
        // The copy points at its own Icon, while the template's list is unchanged, so the two
        // cannot share one list. The delegate is not carried over.
        Assert.Equal([row.Require("Icon"), outside], diary.Targets);
        Assert.Equal([icon, outside], original.Targets);
        Assert.Null(diary.Clicked);
    }

    [Fact]
    public void A_missing_child_names_the_template_and_the_path()
    {
        var template = SceneObject.NewTemplate("Row");
        // Set on the template but expected in the failure of a copy, so copying must pass the path
        // on.
        template.TemplatePath = "UIPrefab/Row";
        var failure = Assert.Throws<InvalidOperationException>(() => template.Copy().Require("Bg/Close"));
        Assert.Contains("UIPrefab/Row", failure.Message);
        Assert.Contains("Bg/Close", failure.Message);
    }

    [Fact]
    public void Loading_a_scene_replaces_all_but_the_kept_objects()
    {
        var pier = SceneObject.NewTemplate("Pier");
        _ = new SceneObject("Bollard", new("Planks", pier));
        new SceneObject("Fog", pier).Active = false;
        Assets.Register(path => path == "Scenes/TestPier" ? pier : null);
        SceneObject kept = new("Kept") { KeepAcrossScenes = true };
        SceneObject passing = new("Passing");

        var load = Scenes.LoadAsync("TestPier");
        // The call itself replaces nothing; the old objects go during the frames that follow.
        Assert.False(load.IsDone || passing.IsGone);
        while (!load.IsDone)
            Runtime.Step(0.1f);

        Assert.True(kept.Exists() && passing.IsGone);
        // The path begins at Planks, so the template's children become roots and Pier itself does
        // not appear. Find passes over the inactive Fog.
        Assert.Equal("Planks/Bollard", Scenes.Find("Bollard")?.Path);
        Assert.Null(Scenes.Find("Fog"));
    }

    private sealed class Failing : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("The wick is wet.");
    }

    private sealed class Diary : Behaviour
    {
        private readonly List<string> _steps = [];

        public List<SceneObject> Targets { get; set; } = [];
        public Action? Clicked { get; set; }

        /// <summary>
        /// Joins the hooks in the order they ran, then forgets them; with none recorded the result
        /// is empty.
        /// </summary>
        public string Take()
        {
            var steps = string.Join(' ', _steps);
            _steps.Clear();
            return steps;
        }

        protected override void OnCreate() => _steps.Add("create");

        protected override void OnEnable() => _steps.Add("enable");

        protected override void OnStart() => _steps.Add("start");

        protected override void OnFrame() => _steps.Add("frame");

        protected override void OnLateFrame() => _steps.Add("late");

        protected override void OnDisable() => _steps.Add("disable");

        protected override void OnDestroy() => _steps.Add("destroy");
    }
}

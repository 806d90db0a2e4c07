/*
 * Checks the panel manager and the navigation built on it: stacking, pop-in and pop-out, release,
 * timers, the back stack and the template registry. Tests build SamplePanel instances through
 * PanelManage.me, drive them with Show, Hide and the Game calls, and read the outcome from
 * visibility, depth and each panel's Calls list. Some effects come only in a later frame, so the
 * places where a test calls Step or Pass are part of what it checks.
 */
using static Lanternfall.Client.PanelID;
using static Lanternfall.Client.SwitchPanelType;

namespace Lanternfall.Client.Tests;

public sealed class PanelTests : ShellTest
{
    /// <summary>
    /// Keeps only the ids, in the order the manager lists them, which is top entry first.
    /// </summary>
    private static IEnumerable<PanelID> BackStack => PanelManage.me.GetStackPaneles().Select(entry => entry.m_panelId);

    [Fact]
    public void The_panel_shown_last_is_on_top_and_showing_it_again_changes_nothing()
    {
        var (bag, tasks) = (SamplePanel.Build(BagPanel), SamplePanel.Build(TaskPanel));
        Assert.False(bag.IsVisible());

        bag.Show();
        tasks.Show();
        // The bag is already visible, so this call must neither raise it above the tasks nor run
        // its show hook; Calls below has no second "show" before the "hide".
        bag.Show();
        Assert.True(tasks.Depth > bag.Depth);

        // Only a real hide and show moves the bag to the top.
        bag.Hide();
        bag.Show();
        Assert.True(bag.Depth > tasks.Depth);
        Assert.Equal(["show", "hide", "show"], bag.Calls);
    }

    [Fact]
    public void A_dialog_shown_during_its_pop_out_stays_up_with_its_dimmer()
    {
        var dialog = SamplePanel.Build(ShopBuyPanel, popsIn: true);
        dialog.Show();
        Pass(0.5f);
        dialog.Hide();
        // The second Hide falls into the running pop-out and must not run the hook again, so Calls
        // holds a single "hide".
        dialog.Hide();
        Step();
        // One step into the pop-out the panel is still visible, but its dimmer is already at zero.
        Assert.Equal((true, 0), (dialog.IsVisible(), dialog.Dimmer.Alpha));

        dialog.Show();
        // Long enough for the abandoned pop-out to have finished too. Had it kept running, it
        // would have hidden the panel or left its scale or dimmer wrong.
        Pass(0.5f);
        Assert.Equal(["show", "view", "hide", "show", "view"], dialog.Calls);
        Assert.Equal((true, SamplePanel.DimmerAlpha), (dialog.IsVisible(), dialog.Dimmer.Alpha));
        Assert.Equal(Vector3.One, dialog.Root.LocalScale);
    }

    [Fact]
    public void A_pop_out_gives_the_dimmer_back_the_alpha_it_had_when_the_pop_in_began()
    {
        var dialog = SamplePanel.Build(ShopBuyPanel, popsIn: true);
        dialog.Show();
        Pass(0.5f);
        // A change made while the dialog is open does not last: the pop-out restores the 0.6 from
        // before the pop-in, not this 0.25.
        dialog.Dimmer.Alpha = 0.25f;
        dialog.Hide();
        Pass(0.5f);
        Assert.Equal((false, SamplePanel.DimmerAlpha), (dialog.IsVisible(), dialog.Dimmer.Alpha));
    }

    [Fact]
    public void A_dialog_hidden_during_its_pop_in_never_fills_its_view()
    {
        var dialog = SamplePanel.Build(ShopBuyPanel, popsIn: true);
        dialog.Show();
        // One step puts the pop-in under way. The view is filled only once it completes, so hiding
        // here must leave "view" out of Calls even after the half second.
        Step();
        dialog.Hide();
        Pass(0.5f);

        Assert.False(dialog.IsVisible());
        Assert.Equal(["show", "hide"], dialog.Calls);
    }

    [Fact]
    public void HideAll_takes_a_panel_built_in_this_frame_and_spares_the_rolling_notice()
    {
        var (old, notice) = (SamplePanel.Build(BagPanel), SamplePanel.Build(TvPanel));
        // The step puts a frame between the first two panels and the third, which is built after
        // it, so HideAll has to reach both older and brand-new panels.
        Step();
        SamplePanel[] panels = [old, notice, SamplePanel.Build(TaskPanel)];
        Array.ForEach(panels, panel => panel.Show());

        PanelManage.me.HideAll();

        Assert.Equal([false, true, false], panels.Select(panel => panel.IsVisible()));
    }

    [Fact]
    public void A_panel_that_lacks_a_template_is_not_built_from_the_others()
    {
        // The second template does exist. The panel must still come out as null, because a partial
        // set would shift the templates that are addressed by place.
        SamplePanel.Register(BagPanel, popsIn: false, "Samples/Lost", SamplePanel.RootTemplate);

        Assert.Null(PanelManage.me.getPanel(BagPanel));
        Assert.Contains("Resource UIPrefab/Samples/Lost not exist!!!", LogLines);
    }

    [Fact]
    public void A_released_panel_is_built_afresh_after_this_frame()
    {
        var first = SamplePanel.Build(BattleWinPanel);
        PanelManage.me.ReleaseSingle(BattleWinPanel, first.Root);
        // The release is deferred: within the same frame the manager still hands out the old
        // instance.
        Assert.Same(first, PanelManage.me.getPanel(BattleWinPanel));

        Step();
        AssertBuiltAfresh();

        // This time the manager's step of the frame is over, and the next request comes before its next one.
        var second = PanelManage.me.Require(BattleWinPanel);
        PanelManage.me.ReleaseSingle(BattleWinPanel, second.Root);
        // Runs a frame without letting any time pass.
        Runtime.Step(0);
        AssertBuiltAfresh();

        static void AssertBuiltAfresh()
        {
            PanelManage.me.Require(BattleWinPanel).Show();
            // A release that was still pending would take the new panel down in this step, so
            // visibility is checked only after it.
            Step();
            Assert.True(PanelManage.me.IsVisiblePanelById(BattleWinPanel));
        }
    }

    [Fact]
    public void A_battle_scene_is_asked_for_only_after_a_second_of_its_loading_screen()
    {
        Game.Ins.LoadSceneByName("Quay", showLoading: false);
        // The scene name is logged at once, but the level holds no loading name at 0.9 seconds; at
        // 0.9 + 0.3 = 1.2 the second is over.
        Pass(0.9f);
        Assert.Equal("", LevelManage.me.m_curLevel.LoadingLevelName);
        Assert.Contains("_LoadingScene:Quay", LogLines);

        Pass(0.3f);
        Assert.Equal("Quay", LevelManage.me.m_curLevel.LoadingLevelName);
    }

    [Fact]
    public void A_panel_stops_only_its_own_timers()
    {
        var (bag, tasks) = (SamplePanel.Build(BagPanel), SamplePanel.Build(TaskPanel));
        var hasGameCalled = false;
        bag.Show();
        bag.StartTimer();
        tasks.StartTimer();
        // Has the same one-second delay as the panels' timers but belongs to the game, so hiding
        // the bag must not stop it.
        Game.Ins.InvokeFun(() => hasGameCalled = true, 1);

        bag.Hide();
        Pass(1.5f);

        Assert.Equal(["show", "hide"], bag.Calls);
        Assert.Equal(["timer"], tasks.Calls);
        Assert.True(hasGameCalled);
    }

    [Fact]
    public void Overlays_stay_off_the_back_stack_and_no_panel_is_on_it_twice()
    {
        // ShopBuyPanel and SignPanel are the overlays. TaskPanel comes twice in a row and BagPanel
        // returns later, which covers both ways an entry could be doubled.
        PanelID[] opened = [BagPanel, TaskPanel, TaskPanel, ShopBuyPanel, BagPanel, SignPanel];
        // Distinct is needed because ToDictionary throws on a repeated key.
        var panels = opened.Distinct().ToDictionary(id => id, id => SamplePanel.Build(id));
        Array.ForEach(opened, Game.Open);
        // Task is on top with Bag below it; opening Bag again has not added a second entry.
        Assert.Equal([TaskPanel, BagPanel], BackStack);

        // The top entry is the panel that is being left, so the one below it opens.
        PanelManage.me.HideAll();
        Game.GoBack(TaskPanel);
        Assert.Equal([BagPanel], panels.Keys.Where(id => panels[id].IsVisible()));
        Assert.Empty(BackStack);

        // With nothing before it, the way back leads to the city, whose scene is up.
        var city = SamplePanel.Build(MainPanel);
        // An object of this name is what tells the game that the city scene is up.
        _ = new SceneObject(Game.ROLE_GROUP);
        panels[BagPanel].Hide();
        Game.GoBack(BagPanel);
        Assert.Equal((MainPanel, true), (GameData.m_panelId, city.IsVisible()));
        Assert.Empty(BackStack);
    }

    [Fact]
    public void The_tower_is_remembered_with_its_scene()
    {
        SamplePanel.Build(QianCengTaPanel);
        SamplePanel.Build(BagPanel);

        Game.Ins.SwitchPanel(SwitchOnlyPanel, QianCengTaPanel, "Tower");
        Game.Open(BagPanel);

        // The call asked for SwitchOnlyPanel, yet the entry holds the scene switch and the scene
        // name, so that going back can bring the scene up as well. BagPanel, opened last, has no
        // entry.
        Assert.Equal([new(QianCengTaPanel, SwitchSceneAndPanel, "Tower")], PanelManage.me.GetStackPaneles());
    }

    [Fact]
    public void The_registry_holds_a_template_without_a_panel_and_shared_templates_in_their_places()
    {
        // Uses the client's real registrations in place of the sample ones, so a change to the
        // panel registry shows up here.
        GameClient.ConnectContent();
        PanelInit.RegisterPanels();

        Assert.Equal(["UiTourney/UiTourneyBattle"], PanelManage.me.getResource(BattleTourneyPanel));
        // Templates alone are not enough: without a factory the call logs the panel's name and
        // throws.
        Assert.Throws<InvalidOperationException>(() => PanelManage.me.createPanel(BattleTourneyPanel, [new("Root")]));
        Assert.Contains("BattleTourneyPanel factory null!", LogLines);
        Assert.Null(PanelManage.me.getResource(GridRobIsLand));
        // Templates are looked up by index, so a shared one must keep its exact place in each
        // list.
        Assert.Equal("UiBagItem", PanelManage.me.getResource(InstanceSweepPanel)![3]);
        Assert.Equal("UiEquip2/UiEquipSelect", PanelManage.me.getResource(EquipRongLianSelect)![2]);
        Assert.Equal(
            ["UIBattleClient", "UiHPClient", "UiBuff", "UiCutting", "ItemBattleDrop", "UiComboInBattle", "NewSystem3"],
            PanelManage.me.getResource(BattlePanelClient)
        );
        // NewSystem1 stands here twice on purpose: merging duplicates would move TuiSongItem from
        // index 4 to 3.
        Assert.Equal(
            ["UiMain2", "UiTips/UiMainAirTip", "NewSystem1", "NewSystem1", "TuiSongItem"],
            PanelManage.me.getResource(MainPanel)
        );
    }

    [Fact]
    public void The_opening_titles_are_marked_seen_a_tenth_of_a_second_after_the_video_starts()
    {
        var video = Routine.Start(this, new PanelInit().PlayVideo());
        // Starting the routine does not set the mark yet; it comes after a tenth of a second,
        // which the 0.2 seconds below cover.
        Assert.Equal(0, Settings.GetInt(PanelInit.STR_IS_ALREADY_PLAY));
        Pass(0.2f);
        Assert.Equal(1, Settings.GetInt(PanelInit.STR_IS_ALREADY_PLAY));
        Assert.True(video.IsDone);
    }
}

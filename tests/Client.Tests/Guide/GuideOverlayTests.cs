/*
 * Checks what the guide puts on screen: the overlay's hand, arrow and camera, the guide's blinking
 * eye, the step behaviour of a scene, and the prologue's ending. The constructor makes the Game
 * object, the content and the panels that the tests then fetch through static managers. Time moves
 * only when a test calls Runtime.Step, so results that need a frame are read after one.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class GuideOverlayTests : PlayerTest, IDisposable
{
    public GuideOverlayTests()
    {
        new SceneObject(Game.RootName).Add(new Game { Enabled = false });
        GameClient.ConnectContent();
        PanelInit.RegisterPanels();
    }

    /// <summary>
    /// The session and the runtime are static and outlive the test, so both are closed here for the
    /// next one.
    /// </summary>
    public void Dispose()
    {
        SessionScope.EndRun();
        Runtime.Reset();
    }

    [Fact]
    public void A_drag_loops_its_hand_and_the_next_pointing_step_moves_it_once()
    {
        var overlay = PanelManage.Get<UIGuidePanel>();
        overlay.Show();
        SceneObject from = new("from") { Position = new(-100, 0, 0) };
        SceneObject to = new("to") { Position = new(100, 0, 0) };

        // The copies stand where the hand touches, not over the cells they copy.
        System.Numerics.Vector3 lift = new(0, 22, 0);
        // Go and Go1 are the overlay's copies of the two cards. They take the lifted positions
        // passed in, not those of the cards themselves.
        overlay.updateFromeGotoGo(from.Position + lift, from, to.Position + lift, to, null, "");
        Assert.Equal(from.Position + lift, overlay.Go!.Position);
        Assert.Equal(to.Position + lift, overlay.Go1!.Position);
        var tween = overlay.HandSp.Require<PositionTween>();
        Assert.Equal(TweenRepeat.Loop, tween.Repeat);
        // The arrow runs from the first card to the second, straight to the right: turned by -90 degrees.
        Assert.Equal(270, (overlay.ObjJianTou.LocalEuler.Z + 360) % 360, 3);
        Assert.True(overlay.ObjJianTou.Active);

        // A slanting drag: the arrow's height is the distance, cut to a whole number.
        SceneObject above = new("above") { Position = new(0, 100, 0) };
        overlay.updateFromeGotoGo(from.Position, from, above.Position, above, null, "");
        var span = System.Numerics.Vector3.Distance(overlay.Go!.LocalPosition, overlay.Go1!.LocalPosition);
        // Makes sure the distance is not already whole; otherwise the next check would pass
        // without any cutting.
        Assert.NotEqual(MathF.Floor(span), span);
        Assert.Equal(MathF.Floor(span), overlay.ObjJianTou.Require<Widget>().Height);

        // The tween fetched during the drag is checked again: the pointing step reuses it and must
        // switch it from looping to once, or the hand would go on repeating. The drag's copy is
        // dropped too.
        overlay.updatePosAlpha(to.Position, to, null, "");
        Assert.Equal(TweenRepeat.Once, tween.Repeat);
        Assert.Null(overlay.Go);
    }

    [Fact]
    public void The_overlay_shows_the_guide_through_its_own_field_of_view()
    {
        var overlay = PanelManage.Get<UIGuidePanel>();
        overlay.Show();
        Assert.Equal(50, overlay.cardModel.fieldOfView);
    }

    [Fact]
    public void The_step_behaviour_of_a_scene_removes_itself_when_it_starts()
    {
        SceneObject scene = new("scene");
        scene.Add(new SetGuideStep());
        Runtime.Step(1 / 60f);
        Runtime.Step(1 / 60f);
        // Nothing in the test removes the component, so its absence after two frames is its own
        // doing.
        Assert.Null(scene.Get<SetGuideStep>());
    }

    [Fact]
    public void The_guides_eye_blinks_through_its_three_intervals_in_turn()
    {
        SceneObject face = new("face");
        SceneObject eye = new("eye", face);
        face.Add(new GuideAnimator { mEyeGo = eye, mIntervalArr = [0.5f, 0.25f, 1f] });
        var shown = new List<(float Time, bool Active)>();
        var start = Clock.Time;
        // 300 steps of 0.01 make 3 seconds. The first entry is the starting state, and changes
        // follow at about 0.5, 0.75, 1.75, 2.25 and 2.5; the next, at 3.5, falls outside. With an
        // odd number of intervals, the second round swaps the hidden and shown spells.
        for (var frame = 0; frame < 300; frame++)
        {
            Runtime.Step(1 / 100f);
            if (shown.Count == 0 || shown[^1].Active != eye.Active)
                shown.Add((Clock.Time - start, eye.Active));
        }
        // Hidden after half a second, shown a quarter after, hidden a second after that, and round again.
        Assert.Equal([true, false, true, false, true, false], shown.Select(change => change.Active));
        var gaps = shown.Zip(shown.Skip(1), (before, after) => after.Time - before.Time);
        // A change is seen only at the end of a frame, so a gap may run over its interval by up to
        // three frames, but never under it.
        foreach (var (gap, interval) in gaps.Zip([0.5f, 0.25f, 1f, 0.5f, 0.25f]))
            Assert.InRange(gap, interval, interval + 0.03f);
    }

    [Fact]
    public void A_prologue_whose_titles_have_played_ends_at_once_and_takes_its_roles_with_it()
    {
        Game.Ins.eReleaseVersion = EReleaseVersion.ENGLISH;
        var ends = 0;
        Story1.me.BeginDialog(() => ends++);
        Assert.Equal(1, ends);

        SceneObject roles = new("roles");
        Story1.me.m_objRoles = roles;
        Story1.me.SwitchScene();
        // No new callback is passed, so the second call shows that SwitchScene ends the prologue
        // through the one kept from BeginDialog.
        Assert.Equal(2, ends);
        // The roles are checked for being gone only after a frame has run.
        Runtime.Step(1 / 60f);
        Assert.True(roles.IsGone);
        Assert.Null(Story1.me.m_objRoles);
    }
}

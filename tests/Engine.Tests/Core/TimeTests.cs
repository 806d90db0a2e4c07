/*
 * Covers what runs over time: routines, waits, tweens, eases, splines and queued input. Tests set
 * something going, advance it through the local Step in frames of fixed length, and compare the
 * outcome with frame counts or positions worked out by hand. The ease and spline tests need no
 * frames, as they evaluate their curves directly.
 */
using System.Collections;

namespace Lanternfall.Engine.Tests;

public sealed class TimeTests : EngineTest
{
    /// <summary>
    /// A quarter of a second is exact in binary, so adding up frames meets a duration without
    /// rounding error.
    /// </summary>
    private const float Frame = 0.25f;

    [Fact]
    public void A_routine_begins_inside_the_call_and_waits_on_each_kind_of_thing()
    {
        List<int> frames = [];
        Routine.Start(this, Steps());
        Assert.Equal([0], frames);
        Step(10);
        // Frame 0 is the call itself. The null wait ends in frame 1, the frame end comes still
        // within 1, two frames of seconds lead to 3, and the nested and the started routine take
        // one frame each, to 4 and 5.
        Assert.Equal([0, 1, 1, 3, 4, 5], frames);

        IEnumerator Steps()
        {
            // Functions, so that each wait is made only when its turn comes; a routine started
            // while the array is built would already be running.
            Func<object?>[] waits =
            [
                () => null,
                () => Wait.FrameEnd,
                () => Wait.Seconds(2 * Frame),
                OneFrame,
                () => Routine.Start(this, OneFrame()),
            ];
            frames.Add(Clock.Frame);
            foreach (var wait in waits)
            {
                yield return wait();
                frames.Add(Clock.Frame);
            }
        }

        static IEnumerator OneFrame()
        {
            yield return null;
        }
    }

    [Fact]
    public void Routines_end_with_their_owner_and_nobody_elses()
    {
        List<string> fired = [];
        var (stopped, hidden) = (new SceneObject("A").Add<Plain>(), new SceneObject("B").Add<Plain>());
        var (disabled, destroyed) = (new SceneObject("C").Add<Plain>(), new SceneObject("D").Add<Plain>());
        foreach (var owner in new[] { stopped, hidden, disabled, destroyed })
            Routine.After(owner, Frame, () => fired.Add(owner.Owner.Name));

        // Stopping, hiding the object and destroying it all end the routine, and showing the
        // object again does not revive it. Disabling the behaviour alone leaves it running, so
        // only C fires.
        stopped.StopRoutines();
        hidden.Owner.Active = false;
        hidden.Owner.Active = true;
        disabled.Enabled = false;
        destroyed.Owner.DestroyNow();
        Step(2);
        Assert.Equal(["C"], fired);
    }

    [Fact]
    public void A_pause_stops_game_time_only()
    {
        Clock.Scale = 0;
        var (inGame, inRealTime) = (Wait.Seconds(Frame), Wait.RealSeconds(Frame));
        var (scaled, unscaled) = (Tween.Run(this, Frame, _ => { }), Tween.Run(this, Frame, _ => { }).Unscaled());
        Step(2);
        Assert.False(inGame.IsDone || scaled.IsDone);
        Assert.True(inRealTime.IsDone && unscaled.IsDone);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_then_is_and_calls_back_once()
    {
        SceneObject boat = new("Boat");
        var arrivals = 0;
        // The delay takes two frames and the move two more. After three frames the move is half
        // done, counted from the new place: 2 + (10 - 2) / 2 = 6. Two frames beyond the end must
        // not call back again.
        boat.MoveTo(new(10, 0, 0), 2 * Frame).Delayed(2 * Frame).Then(() => arrivals++);
        Step(1);
        boat.Position = new(2, 0, 0);
        Step(2);
        AssertNear(new(6, 0, 0), boat.Position);
        Step(3);
        AssertNear(new(10, 0, 0), boat.Position);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
            for (var step = 0; step < 1000; step++)
                Assert.True(Math.Abs(ease.At((step + 1) / 1000f) - ease.At(step / 1000f)) < 0.05f, $"{ease} at {step}");
    }

    [Fact]
    public void A_path_is_walked_at_an_even_speed()
    {
        // The points are spaced unevenly: the middle one lies at 1, but half the length is at 5.
        Spline path = new(Vector3.Zero, new(1, 0, 0), new(10, 0, 0));
        AssertNear(new(5, 0, 0), path.At(0.5f), 0.1f);
        AssertNear(new(10, 0, 0), path.At(1));
    }

    [Fact]
    public void A_straight_path_is_found_at_its_ends_its_samples_and_between()
    {
        Spline path = new(Vector3.Zero, new(4, 0, 0), new(8, 0, 0));
        // Fractions outside 0 to 1 are clamped to the ends: -1 gives 0 and 2 gives 8.
        foreach (var fraction in new[] { 0, 1 / 32f, 0.1f, 0.5f, 0.77f, 31 / 32f, 1, -1, 2 })
            AssertNear(new(8 * Math.Clamp(fraction, 0, 1), 0, 0), path.At(fraction), 0.01f);
    }

    [Fact]
    public void Ten_clicks_within_one_frame_are_all_seen()
    {
        // All twenty events are waiting before the first frame; the X position tells the clicks
        // apart.
        for (var click = 0; click < 10; click++)
        {
            Input.Post(new PointerButton(new(click, 0), true));
            Input.Post(new PointerButton(new(click, 0), false));
        }

        List<float> seen = [];
        // One frame need not use up the queue, so frames run until it is empty and only those with
        // a release are noted.
        while (Input.HasWaitingEvents)
        {
            Step(1);
            if (Input.WasPointerReleased)
                seen.Add(Input.Pointer.X);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], seen);
    }

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(Frame);
    }

    private sealed class Plain : Behaviour;
}

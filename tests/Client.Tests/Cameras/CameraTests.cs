namespace Lanternfall.Client.Tests;

public sealed class CameraTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly SceneObject _world = new("World");

    /// <summary>
    /// The objects of each test hang under this root, so destroying it removes them before the next
    /// test.
    /// </summary>
    public void Dispose() => _world.DestroyNow();

    [Fact]
    public void A_follower_takes_its_place_from_a_mirrored_stand_in()
    {
        SceneObject model = new("Model", _world) { LocalPosition = new(2, 0, 0) };
        SceneObject anchor = new("Anchor", model) { LocalPosition = new(3, 1, 6), LocalEuler = new(0, 30, 0) };
        SceneObject standIn = new("ChangeModel", _world) { LocalScale = new(-1, 1, 1) };
        var follower = new SceneObject("Rig", _world).Add(new CameraController { target = anchor, mirror = true });
        Runtime.Step(Frame);
        AssertNear(new(5, 1, 6), follower.Owner.Position);
        AssertNear(anchor.Forward * new Vector3(1, 1, -1), follower.Owner.Forward);

        (follower.tranModel, follower.tranChangeModel) = (model, standIn);
        follower.tranChangeCamera = new("ChangeCamera", standIn);
        Runtime.Step(Frame);
        AssertNear(new(-1, 1, 6), follower.Owner.Position);
        AssertNear(anchor.Forward, follower.Owner.Forward);
    }

    [Fact]
    public void An_orbit_waits_for_the_mouse_and_limits_its_tilt()
    {
        var orbit = new SceneObject("Orbit", _world).Add(new ThirdPersionCamera { dstDistance = 10 });
        Input.Post(new WheelTurned(2));
        Runtime.Step(Frame);
        Runtime.Step(Frame);
        // The wheel has already turned, yet the camera stays at distance 10 because no mouse
        // button has been pressed. The turn shows only in the final distance of 8.
        AssertNear(new(0, 0, -10), orbit.Owner.Position);

        Input.Post(new PointerButton(default, IsDown: true));
        Input.Post(new PointerMoved(new(0, -100)));
        Input.Post(new PointerButton(new(0, -100), IsDown: false));
        // Two seconds of frames give the easing time to settle before the place is compared.
        for (var frame = 0; frame < 120; frame++)
            Runtime.Step(Frame);
        // The tilt stops at 60 degrees, whose sine is the square root of 0.75 and whose cosine is
        // 0.5. These give height and depth at distance 8.
        AssertNear(8 * new Vector3(0, MathF.Sqrt(0.75f), -0.5f), orbit.Owner.Position);
    }

    [Fact]
    public void Gestures_change_the_targets_without_moving_the_camera_and_end_when_the_fingers_change()
    {
        var orbit = new SceneObject("Orbit", _world).Add(
            new ThirdPersionCamera { dstDistance = 10, dstRotationY = 50 }
        );
        Runtime.Step(Frame);
        var place = orbit.Owner.Position;
        ThirdPersionCamera.Touch Finger(float x, float y, float dx = 0, float dy = 0) => new(new(x, y), new(dx, dy));

        // One finger that moves drags the point against it.
        orbit.UpdateTouch([Finger(100, 100, dx: 1)]);
        orbit.UpdateTouch([Finger(120, 110, dx: 20, dy: 10)]);
        Assert.Equal(ThirdPersionCamera.Status.Moving, orbit.status);
        // At 0.05 units a pixel, the drag of (20, 10) moves the point 1 unit against Right and 0.5
        // against Up. The first touch's single pixel only starts the move and is not counted.
        AssertNear(-(orbit.Owner.Up * 10 + orbit.Owner.Right * 20) * 0.05f, orbit.dstLookatPosition);

        // A second finger ends the move; the pinch begins only in a later frame, on the closed view.
        orbit.UpdateTouch([Finger(120, 110), Finger(300, 110, dx: 5)]);
        Assert.Equal(ThirdPersionCamera.Status.None, orbit.status);
        orbit.UpdateTouch([Finger(120, 110), Finger(300, 110, dx: 5)]);
        // The same two touches are sent twice, and the targets change only on the second call,
        // once the move has been closed.
        Assert.Equal((-17.25f, 345f, 291.9f), (orbit.dstRotationY, orbit.dstRotationX, orbit.dstDistance));
        orbit.UpdateTouch([Finger(100, 110), Finger(320, 110, dx: 20)]);
        // The tilt has reached its lower limit of -60 and is held there, while the turn goes on
        // freely.
        Assert.Equal((-60f, 306.75f), (orbit.dstRotationY, orbit.dstRotationX));

        // Three fingers turn it, the tilt within its limits and the turn without.
        orbit.UpdateTouch([Finger(0, 0), Finger(1, 1), Finger(2, 2)]);
        // The three fingers are sent without movement before the drag, because a new number of
        // fingers first has to end the old gesture.
        orbit.UpdateTouch([Finger(0, 0), Finger(1, 1), Finger(2, 2)]);
        orbit.UpdateTouch([Finger(0, 0, dx: 400, dy: -100), Finger(1, 1), Finger(2, 2)]);
        Assert.Equal(ThirdPersionCamera.Status.Rotating, orbit.status);
        // A drag of 400 pixels adds 600 degrees, 1.5 for each pixel. The sum of 906.75 is not
        // brought back under 360.
        Assert.Equal((-60f, 306.75f + 600), (orbit.dstRotationY, orbit.dstRotationX));

        Runtime.Step(Frame);
        Assert.False(orbit.IsRight);
        // The targets are far from their first values, but with IsRight false a frame leaves the
        // camera where it was.
        AssertNear(place, orbit.Owner.Position);
    }

    [Fact]
    public void The_skill_camera_aids_mark_the_stand_in_and_the_anchor_through_the_model()
    {
        var model = new SceneObject("Model", _world) { LocalPosition = new(0, 0, 4), LocalScale = new(2, 2, 2) };
        var anchor = new SceneObject("Anchor", model) { LocalPosition = new(1, 1, 0) };
        var standIn = new SceneObject("ChangeModel", _world);
        var rig = new SceneObject("Rig", _world).Add(
            new CameraController
            {
                target = anchor,
                tranModel = model,
                tranChangeModel = standIn,
                tranChangeCamera = new("ChangeCamera", standIn),
                vecScale = new(0.5f, 0.5f, 0.5f),
            }
        );
        Runtime.Step(Frame);
        rig.DrawChangeCamera();
        rig.DrawMatrixChange();
        var marker = Assert.IsType<SceneObject>(rig.objDrawChange);
        Assert.Equal("DrawChange", marker.Name);
        // The model doubles the anchor's offset, so the anchor stands at (2, 2, 4) in the world.
        // The marker shows the undoubled offset (1, 1, 0) from the model's place.
        AssertNear(new(1, 1, 4), marker.Position);
        var strokes = marker.GetAllInChildren<LineVisual>();
        Assert.Equal([2, 16, 2, 16], strokes.Select(line => line.PointCount));
        // The strokes come as two pairs, each with 2 and then 16 points, so index 2 is the first
        // stroke of the second pair.
        AssertNear(new(1, 1, 4), strokes[2].Points[0]);
    }

    /// <summary>
    /// Compares by distance because rotation and easing in single precision leave small errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, not {actual}.");
}

namespace Lanternfall.Client.Tests;

public sealed class CameraTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly SceneObject _world = new("World");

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
        AssertNear(new(0, 0, -10), orbit.Owner.Position);

        Input.Post(new PointerButton(default, IsDown: true));
        Input.Post(new PointerMoved(new(0, -100)));
        Input.Post(new PointerButton(new(0, -100), IsDown: false));
        for (var frame = 0; frame < 120; frame++)
            Runtime.Step(Frame);
        AssertNear(8 * new Vector3(0, MathF.Sqrt(0.75f), -0.5f), orbit.Owner.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, not {actual}.");
}

/*
 * Ties three views of the same space together: points projected to the screen, rays cast back from
 * it, and boxes those rays hit. The pixel values rest on the 1280 by 720 screen set by the base
 * class, unless a camera has its own target.
 */
namespace Lanternfall.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    [Fact]
    public void ScreenPointsCountFromTheBottomLeftAndCarryTheDistance()
    {
        var camera = new SceneObject("Camera") { Position = new(0, 0, -10) }.Add(new Camera { FieldOfView = 90 });
        // At 90 degrees and distance 10 half the height is 10 units, so 360 pixels make 36 per
        // unit.
        AssertNear(new(640 + 36, 720, 10), camera.WorldToScreen(new(1, 10, 0)), 0.01f);

        camera.Orthographic = true;
        AssertNear(new(640 + 360, 360 - 180, 10), camera.WorldToScreen(new(1, -0.5f, 0)), 0.01f);

        // Half of 512 is 256 pixels per unit, counted from the target's own centre.
        camera.Target = new(512, 512);
        AssertNear(new(512, 256, 10), camera.WorldToScreen(new(1, 0, 0)), 0.01f);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 0.05f, 0.12f)]
    [InlineData(true, -0.1f, 0.2f)]
    public void PickingAgreesWithWhatIsDrawn(bool orthographic, float shiftX, float shiftY)
    {
        SceneObject mount = new("Camera")
        {
            Position = new(3, 5, -8),
            LocalEuler = new(20, -15, 5),
            LocalScale = new(0.01f),
        };
        var camera = mount.Add(
            new Camera
            {
                Orthographic = orthographic,
                HalfHeight = 6,
                Viewport = new(0.5f, 0, 0.5f, 1),
                Shift = new(shiftX, shiftY),
            }
        );
        Vector3 world = new(1, 2, 3);

        var screen = camera.WorldToScreen(world);
        var drawn = Vector4.Transform(world, camera.ViewProjection);
        var ray = camera.RayThrough(screen.AsVector2());

        // The viewport is the right half of the screen: its centre is 960, 360 and its half size
        // 320 by 360.
        AssertNear(new(960 + 320 * drawn.X / drawn.W, 360 + 360 * drawn.Y / drawn.W, screen.Z), screen, 0.05f);
        AssertNear(world, camera.ScreenToWorld(screen));
        AssertNear(world, ray.At(Vector3.Distance(ray.Origin, world)));
    }

    /// <summary>
    /// The ray runs at x = 0.4 from z = -10 towards a unit box. Depth 4 puts the near face at -2,
    /// hence 8; width 0.5 reaches only to 0.25, hence a miss.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 9.5f)]
    [InlineData(-1, 1, 4, 8f)]
    [InlineData(1, 1, 0, 10f)]
    [InlineData(0.5f, 1, 1, null)]
    [InlineData(0, 0, 0, null)]
    public void ARayMeetsABoxAsItIsScaled(float x, float y, float z, float? distance)
    {
        var box = new SceneObject("Box") { LocalScale = new(x, y, z) }.Add<HitBox>();
        Assert.Equal(distance, box.DistanceAlong(new(new(0.4f, 0, -10), Vector3.UnitZ)));
    }

    [Fact]
    public void ACastFindsTheNearestEnabledBoxInFrontOnItsLayers()
    {
        Ray ray = new(default, Vector3.UnitZ);
        var (far, near) = (BoxAt(9, layer: 1), BoxAt(5, layer: 0));
        BoxAt(-3, layer: 0);

        Assert.Same(near, HitBox.Cast(ray)?.Box);
        Assert.Same(far, HitBox.Cast(ray, layerMask: 1 << 1)?.Box);
        // The near box's face is at 4.5, just out of reach.
        Assert.Null(HitBox.Cast(ray, reach: 4));
        near.Enabled = false;
        Assert.Same(far, HitBox.Cast(ray)?.Box);

        static HitBox BoxAt(float z, int layer) =>
            new SceneObject("Box") { Position = new(0, 0, z), Layer = layer }.Add<HitBox>();
    }
}

/*
 * Checks that an effect control hides the opening effects directly under its root, and sets its
 * listed effects when it is switched off. All objects hang under one world object, which Dispose
 * destroys.
 */
namespace Lanternfall.Client.Tests;

public sealed class TeXiaoControlTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly SceneObject _world = new("World");

    public void Dispose() => _world.DestroyNow();

    [Fact]
    public void Opening_effects_under_the_root_stay_hidden_and_its_own_effects_come_back_as_set()
    {
        SceneObject root = new("Root", _world);
        SceneObject effect = new(TeXiaoControl.HiddenEffect, root);
        SceneObject deeper = new(TeXiaoControl.HiddenEffect, new SceneObject("Strip", root));
        SceneObject glow = new("Glow", _world);
        SceneObject spark = new("Spark", _world) { Active = false };
        var control = new SceneObject("Control", _world).Add(
            new TeXiaoControl
            {
                Root = root,
                texiaoList = [glow, spark],
                texiaoState = [false, true],
            }
        );
        // The control does its hiding in a frame, so one step must run first.
        Runtime.Step(Frame);
        Assert.True(control.isShow);
        Assert.False(effect.Active);
        Assert.True(deeper.Active);

        control.Owner.Active = false;
        Assert.False(control.isShow);
        // Each effect takes the state at its own index; both differ from how they started.
        Assert.Equal((false, true), (glow.Active, spark.Active));
    }
}

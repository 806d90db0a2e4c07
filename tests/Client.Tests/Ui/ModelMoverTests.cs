/*
 * Checks small components that move, time or restyle scene objects: turning by drag, one-shot
 * motions, the bubble timer, texture filtering by distance and particle size. Nothing runs by
 * itself here: a test posts pointer input, then calls Runtime.Step to advance the scene by a fixed
 * frame, and reads the result afterwards. Input and the runtime are static, so Dispose has to undo
 * what a test leaves in them.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class ModelMoverTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly SceneObject _world = new("World");

    public void Dispose()
    {
        // A drag leaves the button down, and that state would outlive the test. The release is
        // posted and stepped through while the world still exists, and then the objects go.
        Input.Post(new PointerButton(default, IsDown: false));
        Runtime.Step(Frame);
        _world.DestroyNow();
    }

    [Fact]
    public void A_model_turns_only_while_the_pointer_is_held_inside_the_rectangle_taken_when_it_was_set()
    {
        var picture = new SceneObject("Picture", _world).Add(new Sprite { Size = new(200, 100) });
        var model = new SceneObject("Model", _world) { Position = new(3, 0, 0) };
        // At local x = 1 under a model at 3, the pivot is at world x = 4 and must stay there
        // through the turn.
        SceneObject point = new("RotationPoint", model) { LocalPosition = new(1, 0, 0) };
        var turner = model.Add(new ModelRotate { sensitivity = 2 });
        turner.SetRegionTexture(picture);
        var bounds = picture.Owner.ScreenBounds();
        Assert.Equal((bounds.Min, bounds.Size), (turner.m_rectMouseCtrl.Min, turner.m_rectMouseCtrl.Size));
        Assert.NotNull(picture.Owner.FindByName("NewPointPos"));

        // The rectangle stays where the picture was.
        picture.Owner.LocalPosition = new(400, 0, 0);
        var centre = bounds.Center;
        // Fifty canvas units, converted to screen pixels, stay within the 200-wide picture and
        // turn the model by −10 degrees at sensitivity 2.
        Drag(from: centre, to: centre + new Vector2(50 * UiRoot.PixelDensity, 0));
        Assert.Equal(point, turner.RotatePoint);
        // An angle read as 350 is folded to −10 before the comparison.
        Assert.Equal(-10, model.Euler.Y > 180 ? model.Euler.Y - 360 : model.Euler.Y, 2);
        Assert.True(Vector3.Distance(new(4, 0, 0), point.Position) < 1e-4f, $"The pivot moved to {point.Position}.");

        // Out of the rectangle, even with the button still held, nothing turns.
        var before = model.Rotation;
        Input.Post(new PointerMoved(bounds.Max + new Vector2(10, 10)));
        Input.Post(new PointerMoved(bounds.Max + new Vector2(60, 10)));
        Runtime.Step(Frame);
        Assert.Equal(before, model.Rotation);

        turner.SetRect(0, 0, 10, 10);
        Assert.Equal(new Rect(Vector2.Zero, new(10, 10)), turner.m_rectMouseCtrl);
    }

    [Fact]
    public void One_shot_motions_keep_their_times_and_remove_themselves()
    {
        // A half turn and back that both fall in one frame leave the model as it was.
        var model = new SceneObject("Model", _world);
        model.Add(new RotateModel { delay = 0, duation = 0.001f });
        Runtime.Step(Frame);
        Runtime.Step(Frame);
        Assert.Null(model.Get<RotateModel>());
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared, not its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, model.Rotation)) > 0.9999f);

        // A jump whose line runs below the ground stays on it.
        var jumper = new SceneObject("Jumper", _world) { Position = new(0, 0, 0) };
        jumper.Add(new RoleJump { duation = 1, endPos = new(4, -10, 0) });
        float lowest = float.MaxValue;
        // 70 frames last about 1.17 seconds, past the jump's one second, so the component has had
        // time to remove itself.
        for (int frame = 0; frame < 70; frame++)
        {
            Runtime.Step(Frame);
            lowest = MathF.Min(lowest, jumper.Position.Y);
        }
        Assert.Equal(0, lowest);
        Assert.Null(jumper.Get<RoleJump>());
    }

    [Fact]
    public void A_speech_bubble_is_called_back_with_its_object_after_two_and_a_fifth_seconds()
    {
        var bubble = new SceneObject("Bubble", _world);
        var timer = bubble.Add(new ModelAirBubbleTween());
        SceneObject? back = null;
        timer.Onback = go => back = go;
        timer.Init();
        Step(2.1f);
        Assert.Null(back);
        // Init starts the wait over: 4.2 seconds have passed by the next check, but 2.1 since this
        // call.
        timer.Init();
        Step(2.1f);
        Assert.Null(back);
        Step(0.2f);
        Assert.Equal(bubble, back);
    }

    [Fact]
    public void The_texture_is_sampled_more_coarsely_with_distance_and_particles_grow_with_the_parent()
    {
        var eye = new SceneObject("Eye", _world) { Tag = Camera.MainTag };
        eye.Add(new Camera());
        Texture face = new(4, 4);
        var plane = new SceneObject("Plane", _world) { Position = new(0, 0, 5) };
        plane.Add(new MeshVisual()).Material = Material.Unlit(face);
        var lod = plane.Add(new Lod { lenDevide1 = 10, lenDevide2 = 20 });
        // The limits 10 and 20 split the distances into three ranges. The eye is at the origin, so
        // the plane's Z is the distance.
        foreach (
            var (distance, filter) in ((float, TextureFilter)[])
                [(5, TextureFilter.Trilinear), (15, TextureFilter.Bilinear), (25, TextureFilter.Point)]
        )
        {
            plane.Position = new(0, 0, distance);
            Runtime.Step(Frame);
            Assert.Equal(distance, lod.len, 3);
            Assert.Equal((filter, filter, filter), (lod.setFilterMode, lod.realFilterMode, face.Filter));
        }

        var holder = new SceneObject("Holder", _world) { LocalScale = new(3, 1, 1) };
        var effect = new SceneObject("Effect", holder);
        var sparks = new SceneObject("Sparks", effect).Add(new ParticleEmitter { Style = new() { Size = 0.5f } });
        // Added once the emitter is in place, so that it records 0.5 as the base size; the
        // parent's scale of 3 then gives 1.5.
        var scaler = effect.Add(new ScaleByParent());
        Assert.Equal([0.5f], scaler.testIndex);
        Assert.Equal(holder, scaler.parentTrs);
        Runtime.Step(Frame);
        Assert.Equal(1.5f, sparks.Style.Size.Max, 4);
    }

    /// <summary>
    /// Leaves the button down, which the check outside the rectangle relies on; press and move go
    /// in separate frames.
    /// </summary>
    private static void Drag(Vector2 from, Vector2 to)
    {
        Input.Post(new PointerButton(from, IsDown: true));
        Runtime.Step(Frame);
        Input.Post(new PointerMoved(to));
        Runtime.Step(Frame);
    }

    private static void Step(float seconds)
    {
        // The 1e-4 absorbs rounding in the sum, which could otherwise add a frame.
        for (float done = 0; done < seconds - 1e-4f; done += Frame)
            Runtime.Step(Frame);
    }
}

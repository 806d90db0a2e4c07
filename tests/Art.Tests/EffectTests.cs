/*
 * Plays effects by hand, without a running game, and judges them by the quads that a camera
 * collects. Show hangs a copy of an effect on a mount and puts it on the camera's layer, Step
 * moves its clip and its particles on frame by frame, and Corners gathers what is visible at that
 * moment. The draw list and the camera serve a whole test, so each effect is destroyed before the
 * next is shown.
 */
using Lanternfall.Engine;

namespace Lanternfall.Art.Tests;

public sealed class EffectTests
{
    private const float Frame = 1 / 30f;
    private const int Layer = 20;

    private readonly DrawList _list = new();
    private readonly Camera _camera = new SceneObject("Camera") { LocalPosition = new(0, 4, -10) }.Add(
        new Camera { LayerMask = 1 << Layer }
    );

    [Fact]
    public void Every_effect_shows_ends_in_its_time_and_starts_again_with_nothing_left_over()
    {
        SceneObject mirrored = new("Mount") { LocalScale = new(-1, 1, 1) };
        foreach (var path in EffectLibrary.Paths)
        {
            var effect = Show(path, mirrored);
            var clip = effect.Require<ClipPlayer>().Clips[0];
            // Counted before any step, as the measure for the restart below.
            var atStart = Corners().Length;

            // Step rounds up to whole frames: 0.25 seconds take 8 frames of a thirtieth.
            Step(effect, 0.25f);
            Assert.True(Corners().Length > 0, $"{path} shows nothing.");
            // Switching off and on restarts the effect, so the time stepped below counts from zero
            // again.
            effect.Active = false;
            effect.Active = true;
            Assert.All(effect.GetAllInChildren<EffectCard>(), card => Assert.Equal(0, card.Time));
            if (clip.End != ClipEnd.Loop)
                Assert.True(Corners().Length == atStart, $"{path} keeps something from its last run.");

            Step(effect, clip.Length + 2 * Frame);
            // Two frames past its length, a looping effect must still show something and any other
            // nothing.
            Assert.True(Corners().Length > 0 == (clip.End == ClipEnd.Loop), $"{path} does not keep to its length.");
            effect.DestroyNow();
        }
    }

    [Theory]
    [InlineData(125, 1)]
    [InlineData(-125, -1)]
    public void A_slash_sweeps_towards_the_foe(float yaw, int side)
    {
        var effect = Show("Effects/slash-fire", new("Station") { LocalEuler = new(0, yaw, 0) });
        Step(effect, 0.1f);

        // The first quad is a crescent. Its bulge is on the right of its picture.
        var corners = Corners();
        Assert.Equal(side, Math.Sign(corners[2].Position.X - corners[1].Position.X));
        effect.DestroyNow();
    }

    private static SceneObject Show(string path, SceneObject mount)
    {
        var effect = EffectLibrary.Load(path)!.Copy(mount);
        // The camera's mask holds this layer alone, so the children need it as well as the root.
        effect.SetLayerDeep(Layer);

        // A line has no ends of its own: a script sets them, here from the mount to a little above it.
        foreach (var line in effect.GetAllInChildren<LineVisual>())
        {
            line.PointCount = 2;
            (line.Points[0], line.Points[1]) = (mount.Position, mount.Position + Vector3.UnitY);
        }
        return effect;
    }

    private static void Step(SceneObject effect, float seconds)
    {
        for (var stepped = 0f; stepped < seconds; stepped += Frame)
        {
            effect.Require<ClipPlayer>().Advance(Frame);
            // Emitters are moved on apart from the clip, by the same frame, to keep both in step.
            effect.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Advance(Frame));
        }
    }

    private QuadVertex[] Corners()
    {
        _list.Collect(_camera);
        // The copy stays as it is when the list is collected again.
        return _list.Quads.ToArray();
    }
}

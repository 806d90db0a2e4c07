/*
 * Checks components that act over time by stepping the runtime in frames of a sixtieth of a
 * second, so no test waits on a real clock. Step drives the runtime, and the tests read the
 * components and shared state between calls. The clock's scale is static, so Dispose sets it back
 * to 1 for later tests.
 */
namespace Lanternfall.Client.Tests;

public sealed class TimedLifeTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly SceneObject _world = new("World");

    public void Dispose()
    {
        Clock.Scale = 1;
        _world.DestroyNow();
    }

    [Fact]
    public void A_particle_play_holds_the_clicks_for_its_duration_and_then_ends_once()
    {
        var effect = new SceneObject("Effect", _world);
        effect.Add(
            new ParticleEmitter
            {
                Style = new() { Duration = 0.5f, Rate = 10 },
            }
        );
        var play = effect.Add<MyParticleSystem>();
        Assert.Equal(0.5f, play.time);
        int ends = 0;
        play.Play(() => ends++, clickControl: true);
        // 0.4 of the 0.5 seconds have passed, so clicks are still held; the next step reaches 0.6
        // and ends the play.
        Step(0.4f);
        Assert.Equal((false, 0), (GameData.Ins.IsCanClick, ends));
        Step(0.2f);
        Assert.Equal((true, 1), (GameData.Ins.IsCanClick, ends));
        Step(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Paused_particles_move_by_the_real_clock_and_a_delayed_action_runs_once()
    {
        var effect = new SceneObject("Effect", _world);
        var sparks = effect.Add(
            new ParticleEmitter
            {
                Style = new()
                {
                    Duration = 5,
                    Rate = 20,
                    Lifetime = 5,
                },
            }
        );
        effect.Add<pauseparticle>();
        // With scaled time stopped, only real time can move the emitter.
        Clock.Scale = 0;
        Step(0.5f);
        Assert.InRange(sparks.Time, 0.45f, 0.55f);
        Clock.Scale = 1;

        int runs = 0;
        effect.Add(new DelayOperation { delay = 0, operFunc = () => runs++ });
        Step(0.1f);
        Assert.Equal((1, (DelayOperation?)null), (runs, effect.Get<DelayOperation>()));
    }

    private static void Step(float seconds)
    {
        // The small tolerance absorbs float error: 0.1 seconds must give six frames, not a
        // seventh.
        for (float done = 0; done < seconds - 1e-4f; done += Frame)
            Runtime.Step(Frame);
    }
}

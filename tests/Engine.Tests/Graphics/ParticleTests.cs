/*
 * Checks how particle emitters and trails behave as game time passes, by stepping the runtime and
 * then reading particle counts, trail points or drawn quads. Tests build an emitter through
 * Emitter, let time pass through Run in quarter-second steps, and compare the state afterwards.
 * The expected counts follow from burst, rate, delay and lifetime, so a change to the step length
 * or to when emission starts shifts them.
 */
namespace Lanternfall.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    [Theory]
    [InlineData(false, 0.5f, 0, true)]
    [InlineData(false, 1, 10 + 4, true)]
    [InlineData(false, 2, 10 + 8, true)]
    [InlineData(false, 4, 0, false)]
    [InlineData(true, 2, 10 + 10 + 12, true)]
    public void ItEmitsAfterItsDelayForItsDuration(bool loops, float seconds, int count, bool isPlaying)
    {
        // Emission starts at 0.5 s and lasts 1 s. At 2 s a single run has given its burst of 10
        // and 8 by rate, while a looping one has burst at 0.5 and 1.5 and emitted 1.5 * 8 = 12. At
        // 4 s even particles born at 1.5 s have outlived their 2 s.
        var emitter = Emitter(
            new()
            {
                Delay = 0.5f,
                Duration = 1,
                Burst = 10,
                Rate = 8,
                Lifetime = 2,
                Loops = loops,
            }
        );
        Run(seconds);
        Assert.Equal((count, isPlaying), (emitter.Count, emitter.IsPlaying));
    }

    [Fact]
    public void ItCanBeSteppedByHandWhileTheClockStands()
    {
        var emitter = Emitter(new() { Rate = 8 });
        Clock.Scale = 0;
        Run(1);
        Assert.Equal(0, emitter.Count);
        // Advance brings its own time and ignores the stopped clock: 0.5 s at rate 8 gives 4
        // particles.
        emitter.Advance(0.5f);
        Assert.Equal(4, emitter.Count);
    }

    [Fact]
    public void APooledEffectPlaysAgainButAnUnhiddenOneDoesNot()
    {
        var emitter = Emitter(new() { Burst = 5 });
        Run(2);
        // Switching only the component off and on must not replay the burst; switching its owner
        // off and on, as a pool does, must.
        emitter.Enabled = false;
        emitter.Enabled = true;
        Run(0.25f);
        Assert.Equal(0, emitter.Count);

        emitter.Owner.Active = false;
        emitter.Owner.Active = true;
        Run(0.25f);
        Assert.Equal(5, emitter.Count);
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 0)]
    public void ParticlesFollowTheEmitterUnlessLeftBehind(bool leftBehind, float x)
    {
        new SceneObject("Camera").Add<Camera>();
        var emitter = Emitter(
            new()
            {
                Burst = 1,
                Shape = EmitterShape.Box,
                Speed = 2,
                LeftBehind = leftBehind,
            }
        );
        Run(0.25f);
        emitter.Owner.Position = new(7, 0, 0);
        Run(0.5f);

        DrawList list = new();
        list.Collect();
        // Opposite corners average to the quad's centre. Its height of 1 is speed 2 over the 0.5 s
        // run after the move.
        AssertNear(new(x, 1, 0), (list.Quads[0].Position + list.Quads[2].Position) / 2);
    }

    [Fact]
    public void ATrailGrowsWithMovementAndDiesAwayAtRest()
    {
        var trail = new SceneObject("Arrow").Add(new TrailVisual { Lifetime = 1 });
        for (var i = 0; i < 4; i++)
        {
            trail.Owner.Position += Vector3.UnitX;
            Run(0.25f);
        }
        Assert.Equal(4, trail.PointCount);
        Run(3);
        Assert.InRange(trail.PointCount, 0, 2);
    }

    private static ParticleEmitter Emitter(ParticleStyle style) =>
        new SceneObject("Sparks").Add(new ParticleEmitter { Style = style });

    private static void Run(float seconds)
    {
        // Time passes in whole steps, so a length that is no multiple of 0.25 is rounded up: 0.3
        // would run 0.5 s.
        for (; seconds > 0; seconds -= 0.25f)
            Runtime.Step(0.25f);
    }
}

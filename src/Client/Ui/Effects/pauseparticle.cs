namespace Lanternfall.Client;

/// <summary>Runs the particles on and below its object by the real clock, also while the game is paused.</summary>
public sealed class @pauseparticle : Behaviour
{
    /// <summary>The real clock at the last step.</summary>
    public double lastTime;

    /// <summary>Not read.</summary>
    public ParticleEmitter? particle;

    public List<ParticleEmitter> particles = [];

    protected override void OnCreate() => particles = Owner.GetAllInChildren<ParticleEmitter>(includeInactive: true);

    protected override void OnStart() => lastTime = Clock.RealTime;

    protected override void OnFrame()
    {
        double now = Clock.RealTime;
        foreach (var emitter in particles)
        {
            emitter.Pause();
            emitter.Advance((float)(now - lastTime));
        }
        lastTime = now;
    }
}

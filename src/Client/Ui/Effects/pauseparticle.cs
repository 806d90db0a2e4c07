namespace Lanternfall.Client;

/// <summary>Runs the effect on and below its object at one speed, also while the game is paused.</summary>
public sealed class @pauseparticle : Behaviour
{
    private List<ParticleEmitter> particles => field ??= Owner.GetAllInChildren<ParticleEmitter>(includeInactive: true);

    protected override void OnCreate()
    {
        foreach (var player in Owner.GetAllInChildren<ClipPlayer>(includeInactive: true))
            player.IgnoresTimeScale = true;
    }

    protected override void OnFrame()
    {
        foreach (var emitter in particles)
        {
            emitter.Pause();
            emitter.Advance(Clock.UnscaledDelta);
        }
    }
}

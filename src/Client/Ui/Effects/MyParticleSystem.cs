namespace Lanternfall.Client;

/// <summary>Plays the particles on and below its object once, and reports their end. It can hold back clicks meanwhile.</summary>
public sealed class MyParticleSystem : Behaviour
{
    /// <summary>The object's own system, whose duration the play lasts.</summary>
    public ParticleEmitter? mParticle;

    public float time;
    public Action? endDo;

    /// <summary>How long the system has played.</summary>
    public float net;

    private bool _blocksClicks;

    private List<ParticleEmitter> Emitters => field ??= Owner.GetAllInChildren<ParticleEmitter>();

    public void Play(Action? endDo, bool clickControl)
    {
        (this.endDo, net, _blocksClicks) = (endDo, 0, _blocksClicks || clickControl);
        if (clickControl)
            GameData.Ins.HoldClicks(this);
        Play();
    }

    /// <summary>Plays again, with the end and the time played as they were.</summary>
    public void Play()
    {
        // A hidden effect would never play to its end, and would hold the clicks for ever.
        if (!Owner.IsActiveInScene)
        {
            ParticlePlayEndDo();
            return;
        }
        Emitters.ForEach(emitter => emitter.Play());
    }

    public void Stop()
    {
        Emitters.ForEach(emitter => emitter.Stop());
        GameData.Ins.ReleaseClicks(this);
        _blocksClicks = false;
    }

    public void ParticlePlayEndDo()
    {
        Stop();
        (var done, endDo) = (endDo, null);
        done?.Invoke();
    }

    protected override void OnCreate()
    {
        mParticle = Get<ParticleEmitter>() ?? Emitters.FirstOrDefault();
        time = mParticle?.Style.Duration ?? 0;
        foreach (var emitter in Emitters)
        {
            emitter.PlaysWhenShown = false;
            emitter.Stop();
        }
    }

    protected override void OnFrame()
    {
        if (mParticle is not { IsPlaying: true })
            return;
        net += Clock.Delta;
        if (net >= time)
            ParticlePlayEndDo();
    }

    // A hidden effect never reaches its end, so it lets the clicks go here.
    protected override void OnDisable()
    {
        if (_blocksClicks)
            Stop();
    }
}

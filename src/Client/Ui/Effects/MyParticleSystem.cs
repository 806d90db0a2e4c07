namespace Lanternfall.Client;

/// <summary>Plays the particles on and below its object once, and reports their end. It can hold back clicks meanwhile.</summary>
public sealed class MyParticleSystem : Behaviour
{
    private Action? endDo;
    private Routine? _playing;
    private bool _blocksClicks;

    private List<ParticleEmitter> Emitters => field ??= Owner.GetAllInChildren<ParticleEmitter>();

    public void Play(Action? endDo, bool clickControl)
    {
        (this.endDo, _blocksClicks) = (endDo, _blocksClicks || clickControl);
        if (clickControl)
            GameData.Ins.HoldClicks(this);
        Play();
    }

    public void Play()
    {
        _playing?.Stop();
        if (!Owner.IsActiveInScene)
        {
            ParticlePlayEndDo();
            return;
        }
        Emitters.ForEach(emitter => emitter.Play());
        _playing = After(Utils.ParticleSystemLength(Owner), ParticlePlayEndDo);
    }

    public void Stop()
    {
        _playing?.Stop();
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
        foreach (var emitter in Emitters)
        {
            emitter.PlaysWhenShown = false;
            emitter.Stop();
        }
    }

    // A hidden effect never reaches its end, so it lets the clicks go here.
    protected override void OnDisable()
    {
        if (_blocksClicks)
            Stop();
    }
}

namespace Lanternfall.Client;

/// <summary>The ring that swells from the guide's fingertip. It rests until it is played, and then plays once.</summary>
public sealed class UiHandTipEffect : Behaviour
{
    /// <summary>Whether it plays as soon as it is made.</summary>
    public bool playOnAwake;

    private List<WidgetTween> Tweens => field ??= Owner.GetAllInChildren<WidgetTween>(includeInactive: true);

    public void Stop()
    {
        foreach (var tween in Tweens)
            tween.Enabled = false;
        Owner.Active = false;
    }

    public void PlayOnce()
    {
        Owner.Active = true;
        foreach (var tween in Tweens)
        {
            tween.Repeat = TweenRepeat.Once;
            tween.Restart();
        }
    }

    protected override void OnStart()
    {
        if (!playOnAwake)
            Stop();
    }
}

namespace Lanternfall.Client;

/// <summary>
/// Lets a click hold the camera's run along its path, and another let it go on. The right button's restart from the
/// path's start has no counterpart: this engine hears one button, which the mouse and a touch share.
/// </summary>
public sealed class SimplePathControl : Behaviour
{
    public PathAnimator? animator;

    protected override void OnStart() => animator = Get<PathAnimator>();

    protected override void OnFrame()
    {
        if (!Input.WasPointerReleased || animator is null)
            return;
        if (animator.IsPlaying)
            animator.Pause();
        else
            animator.Play();
    }
}

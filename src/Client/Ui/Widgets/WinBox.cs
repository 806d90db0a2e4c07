namespace Lanternfall.Client;

/// <summary>A chest that makes its entrance and then idles.</summary>
public sealed class WinBox : Behaviour
{
    private ClipPlayer mAnimation => field ??= Child<ClipPlayer>();

    protected override void OnStart() => mAnimation.Play("chuchang");

    protected override void OnFrame()
    {
        mAnimation.CrossFade("idle");
        Enabled = false;
    }
}

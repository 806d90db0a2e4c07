namespace Lanternfall.Client;

/// <summary>A chest that makes its entrance and then idles.</summary>
public sealed class WinBox : Behaviour
{
    /// <summary>Kept for an opener; the chest never runs it.</summary>
    public Action? deleClick;

    /// <summary>The chest has gone on to its idle clip.</summary>
    public bool isIdleAni;

    private ClipPlayer mAnimation => field ??= Child<ClipPlayer>();

    /// <summary>The chest takes no input of its own.</summary>
    public void GetInput() { }

    protected override void OnStart()
    {
        isIdleAni = false;
        mAnimation.Play("chuchang");
    }

    protected override void OnFrame()
    {
        if (isIdleAni)
            return;
        mAnimation.CrossFade("idle");
        isIdleAni = true;
    }
}

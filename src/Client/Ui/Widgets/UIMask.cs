namespace Lanternfall.Client;

/// <summary>Fades the whole screen to black and back, in game time.</summary>
public sealed class UIMask : Behaviour
{
    private const int DepthOffset = 0;

    private static UIMask? instance;

    private DrawPanel selfPanel => field ??= Child<DrawPanel>();

    private Tween? twAlpha;

    public static UIMask GetInstance()
    {
        if (instance is { IsGone: false })
            return instance;
        var root = PanelTools.AddChild(UIUtility.rootPanel, PanelTools.Template("UIMaskPanel"));
        return instance = root.Require<UIMask>();
    }

    public void BeginShowMask(float duration, float delayTime, Action? callback) =>
        Fade(0, 1, duration, delayTime, callback);

    public void HideMask(float duration, float delayTime, Action? callBack) =>
        Fade(1, 0, duration, delayTime, (Action)InActiveMask + callBack);

    public void InActiveMask() => Owner.Active = false;

    private void Fade(float from, float to, float duration, float delay, Action? finished)
    {
        // A fade that is cut short still calls back.
        if (twAlpha is { IsDone: false })
            twAlpha.Finish();
        Owner.Active = true;
        selfPanel.Alpha = from;
        GameUIManager.me.SetTopPanelDepth(Owner, DepthOffset);
        twAlpha = Tween.Value(this, from, to, duration, alpha => selfPanel.Alpha = alpha).Delayed(delay).Then(finished);
    }
}

namespace Lanternfall.Client;

/// <summary>Fades the whole screen to black and back, in game time.</summary>
public sealed class UIMask : Behaviour
{
    private const int DepthOffset = 0;

    private static UIMask? instance;

    private DrawPanel selfPanel => field ??= Child<DrawPanel>();

    private Tween? twAlpha;

    /// <summary>The alpha of the shown mask.</summary>
    public float normalValue = 1;

    /// <summary>The mask's picture, as the template gives it.</summary>
    public SceneObject? objTexture;

    public static UIMask GetInstance()
    {
        if (instance is { IsGone: false })
            return instance;
        var root = PanelTools.AddChild(UIUtility.rootPanel, PanelTools.Template("UIMaskPanel"));
        instance = root.Require<UIMask>();
        instance.InitMaskPanel();
        root.Active = false;
        return instance;
    }

    /// <summary>Shows the mask, clear.</summary>
    public void InitMaskPanel()
    {
        selfPanel.Alpha = 0;
        Owner.Active = true;
    }

    public void BeginShowMask(float duration, float delayTime, Action? callback)
    {
        InitMaskPanel();
        Fade(0, normalValue, duration, delayTime, callback);
    }

    public void HideMask(float duration, float delayTime, Action? callBack) =>
        Fade(normalValue, 0, duration, delayTime, callBack + (Action)InActiveMask);

    public void InActiveMask() => Owner.Active = false;

    /// <summary>Takes the mask down at once, if there is one: whatever faded the screen is left, and will not lift it.</summary>
    public static void Drop()
    {
        if (instance is { IsGone: false })
            instance.InActiveMask();
    }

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

namespace Lanternfall.Client;

/// <summary>Fades the whole screen to black and back, in game time.</summary>
public sealed class UIMask : Behaviour
{
    private const int DepthOffset = 0;

    private static UIMask? instance;

    private DrawPanel selfPanel => field ??= Child<DrawPanel>();

    private Tween? twAlpha;

    /// <summary>What the fade calls when it ends: one-shot entries, run in the order given.</summary>
    private readonly List<Action> _finished = [];

    private bool _isFadingOut;

    /// <summary>The alpha of the shown mask.</summary>
    public float normalValue = 1;

    /// <summary>The mask's picture, as the template gives it.</summary>
    public SceneObject? objTexture;

    public static UIMask GetInstance()
    {
        if (instance is { IsGone: false })
            return instance;
        var root = PanelTools.AddChild(UIUtility.GetInstance()!.rootPanel, PanelTools.Template("UIMaskPanel"));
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

    /// <remarks>A fade-in that replaces a running one starts again from clear, and calls back both when it ends.</remarks>
    public void BeginShowMask(float duration, float delayTime, Action? callback)
    {
        // A fade-out that is cut short calls back now: left for the end of this fade, it would hide the mask there.
        if (_isFadingOut)
            RunFinished();
        InitMaskPanel();
        _isFadingOut = false;
        Restart(0, normalValue, duration, delayTime, callback);
    }

    /// <remarks>A fade that is cut short calls back now.</remarks>
    public void HideMask(float duration, float delayTime, Action? callBack)
    {
        selfPanel.Alpha = normalValue;
        twAlpha?.Stop();
        RunFinished();
        _isFadingOut = true;
        Restart(normalValue, 0, duration, delayTime, callBack, InActiveMask);
    }

    public void InActiveMask() => Owner.Active = false;

    /// <summary>Takes the mask down at once, if there is one: whatever faded the screen is left, and will not lift it.</summary>
    public static void Drop()
    {
        if (instance is { IsGone: false })
            instance.InActiveMask();
    }

    private void Restart(float from, float to, float duration, float delay, params Action?[] finished)
    {
        twAlpha?.Stop();
        _finished.AddRange(finished.OfType<Action>());
        // Panels take ever higher depths as they show, so no depth of the mask's own stays above them.
        GameUIManager.me.SetTopPanelDepth(Owner, DepthOffset);
        twAlpha = Tween
            .Value(this, from, to, duration, alpha => selfPanel.Alpha = alpha)
            .Delayed(delay)
            .Then(RunFinished);
    }

    /// <summary>Runs the one-shot callbacks of the fade, each once, and forgets them.</summary>
    private void RunFinished()
    {
        var finished = _finished.ToList();
        _finished.Clear();
        finished.ForEach(callback => callback());
    }
}

namespace Lanternfall.Client;

/// <summary>Counts a label up or down. A new roll replaces the one that is running.</summary>
public sealed class NumberRolling : Behaviour
{
    private const int LargestInFull = 999_999;

    private Label? uilable;
    private Tween? runningTween;

    private Action? endDo;

    /// <summary>Rolls from one number to another. A roll that is still running on this counter stops where it is.</summary>
    public void TweenValueTo(SceneObject go, int endNum, int startNum, float time, Action? endDo = null)
    {
        Reset();
        this.endDo = endDo;
        uilable = go.GetInChildren<Label>();
        runningTween = Roll(Owner, startNum, endNum, time, UpdateNumDisplay).Then(AnimationEndDo);
    }

    public void AnimationEndDo()
    {
        Debuger.LogWarning($"{Owner.Name} has rolled to {uilable?.Text}");
        endDo?.Invoke();
    }

    public void UpdateNumDisplay(int num) =>
        uilable?.Text = num > LargestInFull ? UserData.me.getPowerStr(num) : $"{num}";

    /// <summary>Stops this roll where it is.</summary>
    public void Reset() => runningTween?.Stop();

    // In doubles, as a float cannot hold the last digits of a large number.
    internal static Tween Roll(SceneObject owner, int from, int to, float seconds, Action<int> show) =>
        Tween.Run(owner, seconds, progress => show((int)double.Lerp(from, to, progress)));
}

/// <summary>Counts up the experience gained, behind a plus sign.</summary>
public sealed class NumberRollingExp : Behaviour
{
    private Label? uilable;

    public void TweenValueTo(SceneObject go, int endNum, int startNum)
    {
        uilable = go.GetInChildren<Label>();
        NumberRolling.Roll(Owner, startNum, endNum, SliderFillTween.Seconds, num => uilable?.Text = $"+{num}");
    }
}

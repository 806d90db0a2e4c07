namespace Lanternfall.Client;

/// <summary>Fills an experience bar.</summary>
public sealed class SliderFillTween : Behaviour
{
    public const float Seconds = 1.2f;

    public void TweenValueTo(ProgressBar slider, Action? callFinish, float endNum, float startNum) =>
        Tween.Value(Owner, startNum, endNum, Seconds, value => slider.Value = value).Then(callFinish);
}

/// <summary>Slides the bar on its object to a value. An empty bar shows no sliver of its foreground.</summary>
public sealed class TweenSliderValue : Behaviour
{
    private const float Empty = 0.001f;

    private float currentValue;
    private float targetValue;
    private float duration = 2;
    private float currentDuration;

    private ProgressBar slider => field ??= Child<ProgressBar>();

    public static void TweenToTargetValue(SceneObject obj, float target, float duration)
    {
        var tween = obj.GetOrAdd<TweenSliderValue>();
        (tween.currentValue, tween.targetValue) = (tween.slider.Value, target);
        (tween.currentDuration, tween.duration, tween.Enabled) = (0, duration, true);
    }

    public void DisableTween() => Enabled = false;

    protected override void OnFrame()
    {
        currentDuration += Clock.Delta;
        var progress = currentDuration < duration ? currentDuration / duration : 1;
        slider.Value = float.Lerp(currentValue, targetValue, progress);
        slider.Foreground?.Owner.Active = slider.Value > Empty;
        Enabled = progress < 1;
    }
}

/// <summary>Shows a value that is counted in levels as the progress within the current one.</summary>
public sealed class EquipSliderTween : Behaviour
{
    public ProgressBar? slider;

    public void UpdateExpSliderDisplay(float percent) => slider?.Value = percent % 1;
}

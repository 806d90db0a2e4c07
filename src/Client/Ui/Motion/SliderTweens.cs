/*
 * Sets the values of progress bars. One behaviour fills a bar through a tween and calls back at
 * the end, one steps its bar in OnFrame and disables itself on arrival so that the next call can
 * reuse it, and one sets its bar at once.
 */
namespace Lanternfall.Client;

/// <summary>The end of a bar's fill.</summary>
public delegate void CallBackFinish();

/// <summary>Fills an experience bar.</summary>
public sealed class SliderFillTween : Behaviour
{
    /// <summary>
    /// NumberRollingExp rolls its label for this time too, so a change here alters both.
    /// </summary>
    public const float Seconds = 1.2f;

    public ProgressBar? slider;
    public CallBackFinish?[] callFinishes = [null];

    public void TweenValueTo(ProgressBar slider, CallBackFinish? callFinish, float endNum, float startNum)
    {
        (this.slider, callFinishes) = (slider, [callFinish]);
        // The callback is looked up when the fill ends, so the entry held at that moment is the
        // one that runs.
        Tween
            .Value(Owner, startNum, endNum, Seconds, value => slider.Value = value)
            .Then(() => callFinishes[0]?.Invoke());
    }
}

/// <summary>Slides the bar on its object to a value. An empty bar shows no sliver of its foreground.</summary>
public sealed class TweenSliderValue : Behaviour
{
    private const float Empty = 0.001f;

    public float currentValue;
    public float targetValue;
    public float duration = 2;
    public float currentDuration;
    public ProgressBar? slider;

    /// <summary>The bar's foreground.</summary>
    public SceneObject? obj;

    public static void TweenToTargetValue(SceneObject obj, float target, float duration)
    {
        if (obj.Get<TweenSliderValue>() is not { } tween)
        {
            tween = obj.Add<TweenSliderValue>();
            tween.InitSlider();
        }
        tween.Enabled = true;
        (tween.currentDuration, tween.targetValue, tween.duration) = (0, target, duration);
        // Starting from the value shown now lets a new target take over midway without a jump.
        tween.currentValue = tween.slider?.Value ?? 0;
    }

    public void InitSlider()
    {
        slider = Get<ProgressBar>();
        obj = slider?.Foreground?.Owner;
    }

    public void DisableTween() => Enabled = false;

    protected override void OnFrame()
    {
        if (slider is null)
            return;
        // Capping the time makes the last progress exactly 1. Going from 0.2 to 0.8 in 2 seconds,
        // the first 0.5 seconds give a progress of 0.25 and a value of 0.35. A duration of zero
        // arrives in one frame.
        currentDuration = Math.Min(currentDuration + Clock.Delta, duration);
        var progress = duration > 0 ? currentDuration / duration : 1;
        slider.Value = float.Lerp(currentValue, targetValue, progress);
        if (slider.Value <= Empty && obj is { Active: true })
            obj.Active = false;
        else if (slider.Value > Empty && obj is { Active: false })
            obj.Active = true;
        if (progress >= 1)
            Enabled = false;
    }
}

/// <summary>Shows a value that is counted in levels as the progress within the current one.</summary>
public sealed class EquipSliderTween : Behaviour
{
    public ProgressBar? slider;

    /// <summary>
    /// Keeps only the fraction: 3.25 shows as 0.25, and a whole 3 as an empty bar.
    /// </summary>
    public void UpdateExpSliderDisplay(float percent) => slider?.Value = percent - (int)percent;
}

namespace Lanternfall.Client;

/// <summary>An energy gauge that eases towards its value.</summary>
public sealed class UIBattleHelper : Behaviour
{
    private const float EasingRate = 4;
    private const float CloseEnough = 0.001f;

    public delegate void IntDelegate(int value);

    /// <summary>Hears the value in every frame in which the gauge rests.</summary>
    public event IntDelegate? callBack;

    /// <summary>What the label reads while the gauge moves.</summary>
    public ProgressBar? slider;

    public Label? lbEnergy;
    public Sprite? textureAnimal;

    private float targetValue;
    private int currentValue;
    private float speed = 200;
    private int TargetMaxValue = 3000;
    private float currentFillAmount;

    /// <param name="time">Zero or less jumps to the value.</param>
    public void SetTargetSliderValue(int current, int target, float time, IntDelegate? overFunc)
    {
        if (current == currentValue)
            return;
        // A negative maximum would leave no value between 0 and it.
        TargetMaxValue = Math.Max(target, 0);
        currentValue = Math.Clamp(current, 0, TargetMaxValue);
        callBack = overFunc;
        targetValue = Math.Clamp(Utils.Share(current, target), 0, 1);
        if (time > 0)
            speed = EasingRate;
        else
        {
            currentFillAmount = targetValue;
            textureAnimal?.Amount = currentFillAmount;
        }
    }

    protected override void OnCreate() => ShowValue(0);

    protected override void OnFrame()
    {
        if (Math.Abs(targetValue - currentFillAmount) < CloseEnough)
        {
            ShowValue(currentValue);
            callBack?.Invoke(currentValue);
            return;
        }
        // A long frame does not carry the fill past its target.
        currentFillAmount += (targetValue - currentFillAmount) * Math.Min(speed * Clock.Delta, 1);
        textureAnimal?.Amount = currentFillAmount;
        ShowValue((int)((slider?.Value ?? currentFillAmount) * TargetMaxValue));
    }

    private void ShowValue(int energy) => lbEnergy?.Text = $"{energy}/{TargetMaxValue}";
}

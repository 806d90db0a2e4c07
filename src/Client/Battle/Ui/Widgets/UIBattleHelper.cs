namespace Lanternfall.Client;

/// <summary>An energy gauge that eases towards its value.</summary>
public sealed class UIBattleHelper : Behaviour
{
    private const float EasingRate = 4;
    private const float CloseEnough = 0.001f;

    public Label? lbEnergy;
    public Sprite? textureAnimal;

    private float targetValue;
    private int currentValue;
    private int TargetMaxValue = 3000;
    private float currentFillAmount;

    /// <summary>Hears the value in every frame in which the gauge rests.</summary>
    public event Action<int>? callBack;

    /// <param name="time">Zero jumps to the value.</param>
    public void SetTargetSliderValue(int current, int target, float time, Action<int>? overFunc)
    {
        if (current == currentValue)
            return;
        TargetMaxValue = Math.Max(target, 0);
        currentValue = Math.Clamp(current, 0, TargetMaxValue);
        callBack = overFunc;
        targetValue = Utils.Share(currentValue, target);
        if (time <= 0)
            currentFillAmount = targetValue;
    }

    protected override void OnCreate() => Show(0);

    protected override void OnFrame()
    {
        if (Math.Abs(targetValue - currentFillAmount) < CloseEnough)
        {
            Show(currentValue);
            callBack?.Invoke(currentValue);
            return;
        }
        currentFillAmount = float.Lerp(currentFillAmount, targetValue, Math.Min(EasingRate * Clock.Delta, 1));
        Show((int)(currentFillAmount * TargetMaxValue));
    }

    private void Show(int energy)
    {
        textureAnimal?.Amount = currentFillAmount;
        lbEnergy?.Text = $"{energy}/{TargetMaxValue}";
    }
}

namespace Lanternfall.Engine.Ui;

/// <summary>Shows a value from 0 to 1 by how much of its foreground is drawn.</summary>
public class ProgressBar : PointerBehaviour
{
    public Sprite? Foreground { get; set; }

    /// <summary>An object that rides on the end of the foreground.</summary>
    public SceneObject? Thumb { get; set; }

    /// <summary>The number of values that it can take, ends included; 0 for any.</summary>
    public int Steps { get; set; }

    public Action<float>? Changed { get; set; }

    /// <summary>
    /// The least share of the foreground that a value above 0 draws, so that a small amount is seen as more than none.
    /// <see cref="Value"/> keeps the amount itself.
    /// </summary>
    public float LeastShown
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Show();
        }
    }

    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (Steps > 1)
                value = MathF.Round(value * (Steps - 1)) / (Steps - 1);
            var hasChanged = field != value;
            field = value;
            Show();
            if (hasChanged)
                Changed?.Invoke(value);
        }
    } = 1;

    /// <summary>0 for x, 1 for y.</summary>
    protected int Axis => Foreground?.Fill == FillMode.Vertical ? 1 : 0;

    // A bar that only shows a value takes no clicks.
    protected override void OnCreate() => Show();

    private void Show()
    {
        if (Foreground is null)
            return;
        Foreground.Amount = Value > 0 ? Math.Max(Value, LeastShown) : 0;
        if (Thumb is null)
            return;
        Vector2 fraction = new(0.5f) { [Axis] = Foreground.Invert ? 1 - Value : Value };
        Thumb.Position = Foreground.Owner.ToWorld(new(Foreground.Frame.At(fraction), 0));
    }
}

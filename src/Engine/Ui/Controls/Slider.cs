/*
 * Turns a press or drag into a value: both go through FollowPointer, which measures the pointer
 * against the foreground's frame, while a click or the end of a drag reports through Released.
 */
namespace Lanternfall.Engine.Ui;

/// <summary>A bar whose value follows the pointer.</summary>
public sealed class Slider : ProgressBar
{
    /// <summary>Called when the player lets go.</summary>
    public Action? Released { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.GetOrAdd<ClickArea>();
        Thumb?.GetOrAdd<ClickArea>();
    }

    protected internal override void OnPress(bool isDown)
    {
        if (isDown)
            FollowPointer();
    }

    protected internal override void OnClick() => Released?.Invoke();

    protected internal override bool TakeDrag() => true;

    protected internal override void OnDrag(Vector2 delta) => FollowPointer();

    protected internal override void OnDragEnd() => Released?.Invoke();

    private void FollowPointer()
    {
        if (Foreground?.Owner.FromCanvas(Pointer.Position) is not { } point)
            return;
        // A point 30 into a foreground 120 long along the axis gives 0.25, or 0.75 when inverted.
        var fraction = ((point - Foreground.Frame.Min) / Foreground.Size)[Axis];
        Value = Foreground.Invert ? 1 - fraction : fraction;
    }
}

namespace Lanternfall.Engine.Ui;

/// <summary>A rectangle in screen pixels, measured from the top left of the window, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public ScreenRect Moved(float x, float y) => new(X + x, Y + y, Width, Height);

    public bool Overlaps(ScreenRect other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>The same area on the canvas (design units from the centre, y up).</summary>
    public Rect OnCanvas()
    {
        var height = Screen.Height;
        var min = UiRoot.ToCanvas(new(X, height - Bottom));
        var max = UiRoot.ToCanvas(new(Right, height - Y));
        return new(min, max);
    }
}

namespace Lanternfall.Engine.Ui;

/// <summary>A corner, the middle of a side, or the centre of a rectangle.</summary>
public enum Pivot
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}

public static class Pivots
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this Pivot pivot) =>
        pivot switch
        {
            Pivot.Left => new(0, 0.5f),
            Pivot.Right => new(1, 0.5f),
            Pivot.Top => new(0.5f, 1),
            Pivot.Bottom => new(0.5f, 0),
            Pivot.TopLeft => new(0, 1),
            Pivot.TopRight => new(1, 1),
            Pivot.BottomLeft => new(0, 0),
            Pivot.BottomRight => new(1, 0),
            _ => new(0.5f),
        };
}

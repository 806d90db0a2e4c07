namespace Lanternfall.Engine.Ui;

/// <summary>
/// Ties an object to a point of its nearest sized ancestor, or stretches its widget over that ancestor. It acts only
/// when the ancestor changes, and then by the difference, so code is free to move the object.
/// </summary>
public sealed class Anchor : Behaviour
{
    [Copied]
    private Vector2 _appliedPoint;

    [Copied]
    private Vector2 _appliedSize;

    /// <summary>Without it, an axis that is not stretched is measured from the parent's origin.</summary>
    public Pivot? Point { get; set; }
    public Axes Stretch { get; set; }

    /// <summary>A stretched axis takes this share of the ancestor's size.</summary>
    public Vector2 RelativeSize { get; set; } = Vector2.One;

    /// <summary>Measures from the whole window rather than the nearest sized ancestor.</summary>
    public bool OverWindow { get; set; }
    public Insets Margin { get; set; }

    /// <summary>
    /// Measures from the middle of the area, no wider than this, so that a window wider than the page was laid out for
    /// does not carry an object tied to an edge off to that edge; 0 measures from the whole width.
    /// </summary>
    public float Widest { get; set; }

    /// <summary>
    /// A window whose canvas is less than this tall (one as wide as 16:9 or wider, where the design height is all there
    /// is) places the object by <see cref="ShortShift"/> and <see cref="ShortMargin"/>; 0 places it alike at every shape.
    /// </summary>
    public float ShorterThan { get; set; }

    /// <summary>How far the object moves in a window shorter than <see cref="ShorterThan"/>.</summary>
    public Vector2 ShortShift { get; set; }

    /// <summary>The margins in a window shorter than <see cref="ShorterThan"/>; unset, <see cref="Margin"/> holds.</summary>
    public Insets? ShortMargin { get; set; }

    private bool IsShort => ShorterThan > 0 && UiRoot.Size.Y < ShorterThan;

    public void Apply()
    {
        var isShort = IsShort;
        var margin = isShort && ShortMargin is { } shortMargin ? shortMargin : Margin;
        var area = (OverWindow ? UiRoot.Canvas : FrameAbove(Owner)).Inset(margin);
        if (Widest > 0 && area.Size.X > Widest)
        {
            var side = (area.Size.X - Widest) / 2;
            area = area.Inset(new(side, 0, side, 0));
        }
        var point = Point is { } pivot ? area.At(pivot) : Vector2.Zero;
        if (Stretch != Axes.None && Owner.Widget is { } widget)
        {
            var origin = area.At(widget.Pivot);
            if ((Stretch & Axes.X) != 0)
                point.X = origin.X;
            if ((Stretch & Axes.Y) != 0)
                point.Y = origin.Y;
            Resize(widget, area.Size * RelativeSize);
        }
        if (isShort)
            point += ShortShift;
        Owner.LocalPosition += new Vector3(point - _appliedPoint, 0);
        _appliedPoint = point;
    }

    /// <summary>Applies the stretch anew, over a size that code gave the widget since.</summary>
    public void Refit()
    {
        _appliedSize = default;
        Apply();
    }

    private void Resize(Widget widget, Vector2 size)
    {
        if ((Stretch & Axes.X) != 0 && size.X != _appliedSize.X)
            widget.Width = size.X;
        if ((Stretch & Axes.Y) != 0 && size.Y != _appliedSize.Y)
            widget.Height = size.Y;
        _appliedSize = size;
    }

    private static Rect FrameAbove(SceneObject target)
    {
        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            if (above.Widget is { HasArea: true } widget)
                return widget.Frame;
        }
        return UiRoot.Canvas;
    }
}

namespace Lanternfall.Play;

/// <summary>
/// Where a list meets the foot of the window it scrolls in: each row it shows there is either whole, clear of the fade,
/// or out of sight, so that no names are sliced through.
/// </summary>
internal static class ListFoot
{
    /// <summary>The part of the scroll view that shows its rows whole, on the canvas: its window less the fade at its foot.</summary>
    private static (float Top, float Foot) Window(DrawPanel view)
    {
        var bounds = view.Bounds.Transformed(view.Owner.ToCanvas());
        var scale = bounds.Size.Y / view.Bounds.Size.Y;
        return (bounds.Max.Y, bounds.Min.Y + view.Softness.Y * scale);
    }

    /// <summary>Each line of the labels, a row of a ranking, is whole in the window or lies wholly below it.</summary>
    public static void AssertLinesWhole(DrawPanel view, params Label[] columns)
    {
        var (_, foot) = Window(view);
        var bottom = view.Bounds.Transformed(view.Owner.ToCanvas()).Min.Y;
        foreach (var column in columns)
        {
            var text = column.TextBounds.Transformed(column.Owner.ToCanvas());
            var scale = text.Size.Y / column.TextSize.Y;
            var step = (column.ShownFontSize * 1.25f + column.LineGap) * scale;
            var height = column.ShownFontSize * 1.25f * scale;
            for (var line = 0; line < column.LineCount; line++)
            {
                var top = text.Max.Y - line * step;
                var low = top - height;
                Assert.True(
                    low >= foot - 0.5f || top <= bottom + 0.5f,
                    $"Line {line + 1} of {column.Owner.Name}, from {top:0} down to {low:0}, is cut by the list's foot "
                        + $"at {bottom:0} (its fade from {foot:0})"
                );
            }
        }
    }

    /// <summary>Each of the cells, name and all, is whole in the window or lies wholly below it.</summary>
    public static void AssertCellsWhole(DrawPanel view, IEnumerable<SceneObject> cells)
    {
        var (_, foot) = Window(view);
        var bottom = view.Bounds.Transformed(view.Owner.ToCanvas()).Min.Y;
        foreach (var cell in cells)
        {
            var drawn = cell.GetAllInChildren<Widget>()
                .Where(widget => widget.IsRunning && widget is not DrawPanel)
                .Select(widget => widget.Bounds.Transformed(widget.Owner.ToCanvas()))
                .ToList();
            var (top, low) = (drawn.Max(rect => rect.Max.Y), drawn.Min(rect => rect.Min.Y));
            Assert.True(
                low >= foot - 0.5f || top <= bottom + 0.5f,
                $"{cell.Name}, from {top:0} down to {low:0}, is cut by the list's foot at {bottom:0} (its fade from {foot:0})"
            );
        }
    }
}

namespace Lanternfall.Engine.Ui;

/// <summary>Applies anchors from the top down, and rows and columns from the bottom up. It runs before each frame is drawn.</summary>
public static class UiLayout
{
    public static void Apply(SceneObject target, bool includeInactive = false) =>
        Apply(target, includeInactive, clip: null, leavesFarCells: false);

    /// <summary>
    /// The layout before a frame is drawn. The cells of a grid that lie far outside their clipping window, and have been
    /// laid out before, wait until the window comes near them: their anchors act by the difference, so they catch up
    /// before they are drawn again.
    /// </summary>
    internal static void ApplyBeforeDrawing(SceneObject root) =>
        Apply(root, includeInactive: false, clip: null, leavesFarCells: true);

    private static void Apply(SceneObject target, bool includeInactive, Rect? clip, bool leavesFarCells)
    {
        if (target.Anchor is { Enabled: true } anchor)
            anchor.Apply();
        // Written once, not in every frame: a write to each object of the screen would cost each frame more than the read.
        if (!target.WasLaidOut)
            target.WasLaidOut = true;
        if (leavesFarCells && target.Widget is DrawPanel { Clip: true } panel)
        {
            var window = panel.Bounds.Transformed(target.ToCanvas());
            clip = clip?.Intersect(window) ?? window;
        }
        ApplyToChildren(target, includeInactive, clip, leavesFarCells);

        if (target.Strip is not { Enabled: true } strip)
            return;
        var size = strip.Size;
        strip.Arrange();
        if (strip.Size != size)
            ApplyToChildren(target, includeInactive, clip, leavesFarCells);
    }

    private static void ApplyToChildren(SceneObject parent, bool includeInactive, Rect? clip, bool leavesFarCells)
    {
        // A row or column measures its children, so none of them waits.
        var reach = leavesFarCells && clip is { } window && parent.Strip is null ? CellReach.Of(parent, window) : null;
        var children = parent.ChildList;
        var (start, end) = (0, children.Count);

        // Whenever the tree has changed, every child is visited, so that each new cell is laid out once at least.
        if (reach is { } near && near.Grid.LaidOutAt == SceneObject.StructureVersion)
            (start, end) = (near.First, near.End);
        for (var i = start; i < end; i++)
        {
            if (!includeInactive && !children[i].Active)
                continue;
            if (reach is { } cells && children[i].WasLaidOut && !cells.Holds(children[i]))
                continue;
            Apply(children[i], includeInactive, clip, leavesFarCells);
        }
        reach?.Grid.LaidOutAt = SceneObject.StructureVersion;
    }
}

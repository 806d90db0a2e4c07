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

    /// <summary>How many cells of grids the layout has looked at, near their windows or not: what long lists cost it.</summary>
    internal static long CellsLookedAt { get; private set; }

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
        var reach =
            leavesFarCells && clip is { } window && parent.Grid is not null && parent.Strip is null
                ? CellReach.Of(parent, window)
                : null;
        var children = parent.ChildList;
        var (start, end) = (0, children.Count);

        // Whenever the grid's own children have changed, every one is visited, so that each new cell is laid out once
        // at least. Taken before the walk, so that a child that comes during it is not counted as seen.
        var changes = parent.ChildChanges;
        if (reach is { } near && near.Grid.LaidOutAt == changes)
            (start, end) = (near.First, near.End);
        if (reach is not null)
            CellsLookedAt += end - start;
        var (waits, cells) = (reach.HasValue, reach.GetValueOrDefault());
        if (reach is null && !includeInactive)
        {
            foreach (var i in parent.ActiveChildIndices)
                ApplyToChild(children[i], includeInactive, clip, leavesFarCells);
            return;
        }
        for (var i = start; i < end; i++)
        {
            var child = children[i];
            if (!includeInactive && !child.Active)
                continue;
            if (waits && child.WasLaidOut && !cells.Holds(child))
                continue;
            ApplyToChild(child, includeInactive, clip, leavesFarCells);
        }
        reach?.Grid.LaidOutAt = changes;
    }

    private static void ApplyToChild(SceneObject child, bool includeInactive, Rect? clip, bool leavesFarCells)
    {
        // Most objects of a screen are leaves that nothing places or sizes: reaching them is all their layout.
        if (child.ChildList.Count == 0 && child.Anchor is null && child.Strip is null)
        {
            if (!child.WasLaidOut)
                child.WasLaidOut = true;
            return;
        }
        Apply(child, includeInactive, clip, leavesFarCells);
    }
}

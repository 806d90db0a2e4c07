namespace Lanternfall.Engine.Ui;

// A screen that lies wholly under a page hiding the window, such as the city's hub under the bag, draws nothing, and
// nothing of it is hit. While that page stays it is neither laid out nor walked in each frame: its behaviours run, and
// what they change is laid out in the frame that the page stops hiding it, before anything is drawn.
internal sealed partial class UiPainter
{
    private readonly List<SceneObject> _asleep = [];

    /// <summary>Where each sleeper stood among the screens, and the highest layer it can draw in.</summary>
    private readonly List<(int Index, int Bound)> _sleptAt = [];
    private readonly List<Visual> _coveredAsleep = [];

    /// <summary>The screens found not to lie wholly under the cover, until the cover or the layers change.</summary>
    private readonly List<SceneObject> _awake = [];
    private int _relayeredLastFrame;

    /// <summary>The cover that the screens sleep under, and the layers as they were when they fell asleep.</summary>
    private (
        Picture? Picture,
        SceneObject? Screen,
        int ScreenAt,
        int Layer,
        int Relayered,
        int VisualsJoined
    ) _sleepingUnder;

    /// <summary>The layout before a frame is drawn, but for the screens asleep.</summary>
    public void LayOut(SceneObject root)
    {
        if (_asleep.Count == 0)
        {
            UiLayout.ApplyBeforeDrawing(root);
            return;
        }
        // The root has neither anchor, widget nor row, or no screen would fall asleep: laying out its children is all
        // that laying it out would do.
        if (!root.WasLaidOut)
            root.WasLaidOut = true;
        var screens = root.ChildList;
        for (var i = 0; i < screens.Count; i++)
        {
            if (screens[i].Active && !_asleep.Contains(screens[i]))
                UiLayout.ApplyBeforeDrawing(screens[i]);
        }
    }

    /// <summary>Orders what is under the root and finds the last picture that hides the window, the sleepers left out.</summary>
    /// <returns>Where the shown entries begin, and whether the window is hidden.</returns>
    private (int FirstShown, bool Hides) Order(SceneObject root)
    {
        var entries = _order.Collect(root, leftOut: _asleep);
        var cover = LastCovering(entries);
        if (_asleep.Count > 0 && !StillAsleep(root, entries, cover))
        {
            Wake();
            entries = _order.Collect(root);
            cover = LastCovering(entries);
        }
        // A sleeper always has an entry of its own before the cover, so a cover that comes first still hides them.
        var hides = cover > 0 || (cover == 0 && _asleep.Count > 0);
        var firstShown = hides ? cover : 0;

        // Screens fall asleep only once the layers have held still for a frame: a screen that moves objects between
        // parents in every frame would otherwise wake them in every frame, and each waking costs a second walk.
        var settled = DrawPanel.Relayered == _relayeredLastFrame;
        _relayeredLastFrame = DrawPanel.Relayered;
        if (hides && settled)
            FallAsleep(root, entries, cover);
        else if (!hides)
            _awake.Clear();
        return (firstShown, hides);
    }

    private bool StillAsleep(SceneObject root, ReadOnlySpan<DrawEntry> entries, int cover)
    {
        var (picture, screen, _, layer, relayered, _) = _sleepingUnder;
        if (
            cover < 0
            || entries[cover].Widget != picture
            || entries[cover].Surroundings.Layer != layer
            || ScreenOf(root, entries[cover].Target) != screen
            || DrawPanel.Relayered != relayered
        )
            return false;
        // The cover's screen and each sleeper still stand where they did among the screens, and the sleepers are shown.
        var screens = root.ChildList;
        if (_sleepingUnder.ScreenAt >= screens.Count || screens[_sleepingUnder.ScreenAt] != screen)
            return false;
        for (var i = 0; i < _asleep.Count; i++)
        {
            var at = _sleptAt[i].Index;
            if (
                at >= screens.Count
                || screens[at] != _asleep[i]
                || !_asleep[i].IsActiveInScene
                || _asleep[i].Widget is not DrawPanel { Alpha: > 0 }
            )
                return false;
        }
        if (Visual.Joined != _sleepingUnder.VisualsJoined)
            CoverNewVisuals();
        return true;
    }

    /// <summary>Lays out the sleepers, which are to be walked again from now on.</summary>
    private void Wake()
    {
        foreach (var sleeper in _asleep)
        {
            if (sleeper.IsActiveInScene)
                UiLayout.ApplyBeforeDrawing(sleeper);
        }
        _asleep.Clear();
        _sleptAt.Clear();
        _awake.Clear();
        foreach (var visual in _coveredAsleep)
            visual.IsCovered = false;
        _coveredAsleep.Clear();
        _sleepingUnder = default;
    }

    /// <summary>Puts to sleep the screens whose every widget draws before the cover, whatever they do.</summary>
    private void FallAsleep(SceneObject root, ReadOnlySpan<DrawEntry> entries, int cover)
    {
        var picture = (Picture)entries[cover].Widget!;
        var screen = ScreenOf(root, entries[cover].Target);
        var layer = entries[cover].Surroundings.Layer;
        if (
            screen?.Widget is not DrawPanel
            || root.Anchor is not null
            || root.Strip is not null
            || root.Widget is not null
        )
            return;
        var screens = root.ChildList;
        var coverAt = screens.IndexOf(screen);
        if ((_sleepingUnder.Picture, _sleepingUnder.Relayered) != (picture, DrawPanel.Relayered))
            _awake.Clear();
        _sleepingUnder = (picture, screen, coverAt, layer, DrawPanel.Relayered, Visual.Joined);
        for (var i = 0; i < screens.Count; i++)
        {
            var candidate = screens[i];
            if (
                candidate == screen
                || !candidate.IsActiveInScene
                || candidate.Widget is not DrawPanel { Alpha: > 0 }
                || _asleep.Contains(candidate)
                || _awake.Contains(candidate)
            )
                continue;
            var bound = BoundOfLayers(candidate);
            if (bound < layer || (bound == layer && i < coverAt))
                Sleep(candidate, i, bound, entries[..cover]);
            else
                _awake.Add(candidate);
        }
    }

    private void Sleep(SceneObject screen, int index, int bound, ReadOnlySpan<DrawEntry> covered)
    {
        _asleep.Add(screen);
        _sleptAt.Add((index, bound));
        foreach (ref readonly var entry in covered)
        {
            if (
                entry.Target.Layer == UiRoot.Layer
                && entry.Target.Visual is { } visual
                && entry.Target.IsWithin(screen)
            )
                _coveredAsleep.Add(visual);
        }
    }

    /// <summary>A model or particles that came into a sleeping screen is as covered as the rest of it.</summary>
    private void CoverNewVisuals()
    {
        _sleepingUnder.VisualsJoined = Visual.Joined;
        foreach (var visual in Visual.Active)
        {
            if (visual.IsCovered || visual.Owner.Layer != UiRoot.Layer)
                continue;
            foreach (var sleeper in _asleep)
            {
                if (visual.Owner.IsWithin(sleeper))
                {
                    visual.IsCovered = true;
                    _coveredAsleep.Add(visual);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// The highest layer that anything under a screen can draw in: a nested panel draws in its parent's layer, in the
    /// highest of its screen so far, or in its own depth.
    /// </summary>
    private static int BoundOfLayers(SceneObject screen)
    {
        var bound = int.MinValue;
        foreach (var panel in screen.GetAllInChildren<DrawPanel>(includeInactive: true))
            bound = Math.Max(bound, panel.Depth);
        return bound;
    }

    /// <summary>The child of the root that an object lies under.</summary>
    private static SceneObject? ScreenOf(SceneObject root, SceneObject target)
    {
        var screen = target;
        while (screen.Parent is { } parent && parent != root)
            screen = parent;
        return screen.Parent == root ? screen : null;
    }
}

namespace Lanternfall.Client;

/// <summary>
/// Escape does what the close or back button of the topmost pop-up or page would do, and only where a click could reach
/// that button: nothing under a lesson's mask, unless the lesson itself asks for that button, a pop-up without one, or the
/// city, which has neither.
/// </summary>
public static class EscapeKey
{
    /// <summary>The kit's close and back icons.</summary>
    private static readonly HashSet<string> Icons = ["close", "back"];

    /// <summary>Close and back buttons that carry a word rather than an icon.</summary>
    private static readonly HashSet<string> Names =
    [
        "Close",
        "CloseButton",
        "ButtonClose",
        "GuanBi",
        "GuanBiButton",
        "FanHuiButton",
        "Back",
        "Cancel",
        "ButtonQuit",
        // The battle's Pause panel, which its Continue closes.
        "JiXuButton",
    ];

    /// <summary>
    /// The field that had the caret last frame. A field in sight takes Escape for itself, to let the caret go, unless its
    /// line has just been sent; one that a pop-up has come over lets it go as well, but Escape then also closes what is
    /// on top.
    /// </summary>
    private static TextInput? _lastField;

    /// <summary>Called once a frame, before the panels' own frame.</summary>
    public static void Answer()
    {
        var field = TextInput.Focused ?? _lastField;
        _lastField = TextInput.Focused;
        if (!Input.WasPressed(Key.Escape) || field.Exists() && !field.IsSent && IsInSight(field))
            return;
        if (Pointer.TopmostReachable(IsCloseOrBack) is { } button)
            Pointer.SendClick(button);
        else if (ReachableWayOut() is var (panel, wayOut))
            panel.TakeEscape(wayOut);
    }

    /// <summary>
    /// A panel's own way out, where nothing else lies over the panel at its middle: a click there would reach the panel,
    /// though its own list or frame may take it.
    /// </summary>
    private static (PanelBase Panel, SceneObject Target)? ReachableWayOut()
    {
        foreach (var panel in PanelManage.me.BuiltPanels)
        {
            if (!panel.IsVisible() || panel.EscapeTarget is not { IsActiveInScene: true } target)
                continue;
            var centre = target.ScreenBounds().Center;
            if (Pointer.HitTest(centre)?.Owner is { } hit && hit.IsWithin(panel.Root))
                return (panel, target);
        }
        return null;
    }

    private static bool IsInSight(TextInput field) =>
        Pointer.TopmostReachable(target => target == field.Owner) is not null;

    /// <summary>
    /// Also the close of a showing panel, whatever it looks like: a word, a confirm that only closes, or the whole face
    /// of a notice that a click anywhere puts away.
    /// </summary>
    public static bool IsCloseOrBack(SceneObject target) =>
        Names.Contains(target.Name)
        || target.Get<Sprite>() is { } sprite && Icons.Contains(sprite.SpriteName)
        || PanelManage.me.BuiltPanels.Any(panel => panel.PanelCloseButton == target && panel.IsVisible());
}

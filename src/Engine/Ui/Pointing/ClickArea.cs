using System.Runtime.CompilerServices;

namespace Lanternfall.Engine.Ui;

/// <summary>
/// Makes an object take the pointer, and so shield what is under it. Assigning a handler replaces the one before.
/// </summary>
public sealed class ClickArea : Behaviour
{
    /// <summary>Zero follows the object's widget, or without one all that the object shows.</summary>
    public Vector2 Size { get; set; }
    public Vector2 Center { get; set; }

    /// <summary>Extra reach on every side.</summary>
    public Vector2 Padding { get; set; }

    public Action<SceneObject>? Click { get; set; }

    /// <summary>Called with true on the press, and with false on the release, wherever that is.</summary>
    public Action<SceneObject, bool>? Press { get; set; }
    public Action<SceneObject>? DragStart { get; set; }

    /// <summary>Called with the movement in design units.</summary>
    public Action<SceneObject, Vector2>? Drag { get; set; }
    public Action<SceneObject>? DragEnd { get; set; }

    /// <summary>In the object's own space.</summary>
    public Rect Bounds =>
        (Size == Vector2.Zero ? Owner.LocalBounds().Moved(Center) : Rect.Around(Center, Size)).Grown(Padding);

    /// <summary>In pixels from the bottom left of the screen.</summary>
    public Rect ScreenBounds => UiRoot.ToScreen(Bounds.Transformed(Owner.ToCanvas()));

    /// <summary>Whether a click here does anything, beyond shielding.</summary>
    public bool IsInteractive =>
        Get<Button>() is not { Interactable: false }
        && (Click is not null || Press is not null || Get<PointerBehaviour>() is { Enabled: true } and not ScrollView);

    internal bool Contains(Vector2 canvasPoint) =>
        Owner.FromCanvas(canvasPoint) is { } point && Bounds is { IsEmpty: false } bounds && bounds.Contains(point);
}

/// <summary>The short way to give an object its handlers. Null takes a handler away.</summary>
public static class PointerHandlers
{
    public static void OnClick(this SceneObject target, Action handler) => target.OnClick(_ => handler());

    [OverloadResolutionPriority(1)]
    public static void OnClick(this SceneObject target, Action<SceneObject>? handler)
    {
        if ((handler is null ? target.Get<ClickArea>() : target.GetOrAdd<ClickArea>()) is { } area)
            area.Click = handler;
    }

    public static void OnPress(this SceneObject target, Action<SceneObject, bool>? handler)
    {
        if ((handler is null ? target.Get<ClickArea>() : target.GetOrAdd<ClickArea>()) is { } area)
            area.Press = handler;
    }
}

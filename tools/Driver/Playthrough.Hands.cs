namespace Lanternfall.Driver;

// Playing the game. Everything goes in as the events that a window would send, through the real hit test.
public sealed partial class Playthrough
{
    private const int DragFrames = 10;

    /// <summary>How long a click waits for its target to appear, or to be uncovered.</summary>
    private const float ClickPatience = 10;

    /// <summary>Clicks the child of a panel at a path, once the panel is showing.</summary>
    public void Click<T>(string path)
        where T : PanelBase => Click(Panel<T>().Root.Require(path));

    /// <summary>Clicks an object, as soon as a click on it would reach it.</summary>
    public void Click(SceneObject target)
    {
        Settle();
        AimAt(target);
        Until(() => CanClick(target), $"{target.Path} to take a click", ClickPatience);
        ClickAt(CentreOf(target));
    }

    /// <summary>Clicks whatever shows exactly this text and takes clicks.</summary>
    public void ClickText(string text)
    {
        Settle();
        Until(
            () =>
            {
                if (VisibleLabels(UiRoot.Root).LastOrDefault(label => label.PlainText == text) is { } shown)
                    AimAt(shown.Owner);
                return Find() is not null;
            },
            $"something to click that reads \"{text}\"",
            ClickPatience
        );
        ClickAt(CentreOf(Find()!.Owner));

        Label? Find() =>
            VisibleLabels(UiRoot.Root).LastOrDefault(label => label.PlainText == text && CanClick(label.Owner));
    }

    /// <summary>A player aims at a button that came up under a still pointer by moving to it.</summary>
    private void AimAt(SceneObject target)
    {
        if (Pointer.HitTest(CentreOf(target)) is { } area && FreshShield.Holding(area.Owner) is { IsStill: true })
            Send(new PointerMoved(CentreOf(target) + new Vector2(0, 3 * Pointer.DragThreshold)));
    }

    /// <summary>Moves the pointer over an object, and presses nothing.</summary>
    public void Hover(SceneObject target) => Send(new PointerMoved(CentreOf(target)));

    /// <summary>Clicks a point of the screen, whatever is there.</summary>
    public void ClickAt(Vector2 point) =>
        Send(new PointerMoved(point), new PointerButton(point, true), new PointerButton(point, false));

    /// <summary>Holds the button down on an object while something else is done.</summary>
    public void Hold(SceneObject target, Action meanwhile)
    {
        Settle();
        HoldAt(CentreOf(target), meanwhile);
    }

    public void HoldAt(Vector2 point, Action meanwhile)
    {
        Send(new PointerMoved(point), new PointerButton(point, true));
        meanwhile();
        Send(new PointerButton(point, false));
    }

    /// <param name="beforeDrop">Runs at the end of the way, while the button is still down.</param>
    public void Drag(SceneObject from, SceneObject to, Action? beforeDrop = null)
    {
        Settle();
        Drag(CentreOf(from), CentreOf(to), beforeDrop);
    }

    public void Drag(Vector2 from, Vector2 to, Action? beforeDrop = null)
    {
        Send(new PointerMoved(from), new PointerButton(from, true));
        for (var frame = 1; frame <= DragFrames; frame++)
            Send(new PointerMoved(Vector2.Lerp(from, to, (float)frame / DragFrames)));
        beforeDrop?.Invoke();
        Send(new PointerButton(to, false));
    }

    /// <summary>Turns the wheel over an object. Negative notches scroll down.</summary>
    public void Scroll(SceneObject over, float notches) => ScrollAt(CentreOf(over), notches);

    public void ScrollAt(Vector2 point, float notches) => Send(new PointerMoved(point), new WheelTurned(notches));

    /// <summary>Clicks a text field and replaces what it holds.</summary>
    public void Type(SceneObject field, string text)
    {
        Click(field);
        Press(Key.A, KeyModifiers.Control);
        Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Types into whatever has the caret.</summary>
    public void Type(string text) => Send(new TextTyped(text));

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Send(new KeyChanged(key, true, modifiers), new KeyChanged(key, false, modifiers));

    /// <summary>Whether a click on the object would now reach it, something in it, or the button that it lies on.</summary>
    public bool CanClick(SceneObject target) =>
        target.IsActiveInScene
        && GameData.Ins.IsCanClick
        && Pointer.HitTest(CentreOf(target))?.Owner is { } hit
        && (hit.IsWithin(target) || target.IsWithin(hit))
        && !FreshShield.HoldsBack(hit);

    /// <summary>The middle of a widget, in screen pixels.</summary>
    public static Vector2 CentreOf(SceneObject target) =>
        (target.Get<ClickArea>()?.ScreenBounds ?? target.ScreenBounds()).Center;

    private void Send(params InputEvent[] events)
    {
        Array.ForEach(events, Input.Post);
        while (Input.HasWaitingEvents)
            Step();
    }
}

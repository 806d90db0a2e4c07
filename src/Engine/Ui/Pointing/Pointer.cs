namespace Lanternfall.Engine.Ui;

/// <summary>Turns the mouse or a finger into hovers, presses, clicks and drags on widgets.</summary>
public static class Pointer
{
    /// <summary>A press that travels this many design units is a drag, and no longer a click.</summary>
    public const float DragThreshold = 10;

    private static readonly DrawOrder Order = new();
    private static ClickArea? _hovered;
    private static ClickArea? _pressed;
    private static PointerBehaviour? _dragger;
    private static Vector2 _pressPosition;
    private static Vector2 _lastPosition;
    private static float _pressTime;
    private static int _hoverVersion;

    /// <summary>While it gives false, click handlers are not called. The game sets it.</summary>
    public static Func<bool> ClicksAllowed { get; set; } = () => true;

    /// <summary>Raised for every press, with the object pressed, if any.</summary>
    public static event Action<SceneObject?>? Pressed;

    /// <summary>On the canvas.</summary>
    public static Vector2 Position => UiRoot.ToCanvas(Input.Pointer);

    /// <summary>How far it has moved since the press, in design units.</summary>
    public static Vector2 Travel => Position - _pressPosition;
    public static float SecondsHeld => Clock.UnscaledTime - _pressTime;
    public static bool IsDragging { get; private set; }

    public static SceneObject? PressedObject => _pressed.Exists() ? _pressed.Owner : null;

    /// <summary>Whether a widget lies between the pointer and the scene.</summary>
    public static bool IsOverWidget => HitTest(Input.Pointer) is not null;

    /// <summary>The topmost area at a point of the screen, leaving out those within <paramref name="ignored"/>.</summary>
    public static ClickArea? HitTest(Vector2 screenPoint, SceneObject? ignored = null)
    {
        var point = UiRoot.ToCanvas(screenPoint);
        var entries = Order.Collect(UiRoot.Root, clickAreasOnly: true);
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            ref readonly var entry = ref entries[i];
            if (
                entry.Target.ClickArea is { Enabled: true } area
                && entry.Surroundings.Clip?.Contains(point) != false
                && (ignored is null || !entry.Target.IsWithin(ignored))
                && area.Contains(point)
            )
                return area;
        }
        return null;
    }

    /// <summary>
    /// The topmost object that <paramref name="match"/> takes, would answer a click, and lies uncovered at its centre, so
    /// that a click there would reach it; null if there is none.
    /// </summary>
    public static SceneObject? TopmostReachable(Func<SceneObject, bool> match)
    {
        List<ClickArea> candidates = [];
        var entries = Order.Collect(UiRoot.Root, clickAreasOnly: true);
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Target.ClickArea is { Enabled: true, IsInteractive: true } area && match(area.Owner))
                candidates.Add(area);
        }
        foreach (var area in candidates)
        {
            var centre = area.Bounds.Transformed(area.Owner.ToCanvas()).Center;
            if (HitTest(UiRoot.ToScreen(centre)) == area)
                return area.Owner;
        }
        return null;
    }

    /// <summary>Forgets the press under way: its drag ends now, and the rest of it neither drags nor clicks.</summary>
    public static void LetGo()
    {
        var dragger = _dragger;
        (_pressed, _dragger, IsDragging) = (null, null, false);
        if (dragger.Exists())
            dragger.OnDragEnd();
    }

    /// <summary>Gives the rest of the current drag to another behaviour.</summary>
    public static void HandDragTo(PointerBehaviour behaviour) => _dragger = behaviour;

    /// <summary>Does all that a click on an object does, wherever the pointer is.</summary>
    public static void SendClick(SceneObject target)
    {
        if (target.Button is { Interactable: false })
            return;
        var isAllowed = ClicksAllowed();
        Notify(target, behaviour => behaviour.OnClick());
        if (isAllowed)
            target.ClickArea?.Click?.Invoke(target);
    }

    internal static void Process()
    {
        if (Input.Events.Count > 0 || (_hovered is not null && _hoverVersion != SceneObject.StructureVersion))
            Hover(HitTest(Input.Pointer));
        if (Input.WasPointerPressed)
            Press();
        else if (_pressed is { } pressed && (Input.IsPointerHeld || Input.WasPointerReleased))
            Move(pressed);
        if (Input.WasPointerReleased)
            Release();
        if (Input.Wheel != 0 && _hovered.Exists())
            FindTaker(_hovered.Owner, static behaviour => behaviour.TakeWheel(Input.Wheel));
        _lastPosition = Position;
    }

    private static void Hover(ClickArea? area)
    {
        _hoverVersion = SceneObject.StructureVersion;
        if (area == _hovered)
            return;
        Notify(_hovered?.Owner, static behaviour => behaviour.OnHover(false));
        _hovered = area;
        Notify(area?.Owner, static behaviour => behaviour.OnHover(true));
    }

    private static void Press()
    {
        var shield = FreshShield.Holding(_hovered?.Owner);
        shield?.HeldBack();
        (_pressed, _dragger, IsDragging) = (shield is null ? _hovered : null, null, false);
        (_pressPosition, _pressTime) = (Position, Clock.UnscaledTime);
        Pressed?.Invoke(PressedObject);
        SendPress(_pressed, isDown: true);
    }

    private static void Move(ClickArea pressed)
    {
        var delta = Position - _lastPosition;
        if (!IsDragging && Travel.Length() >= DragThreshold && pressed.Exists())
        {
            (IsDragging, delta) = (true, Travel);
            pressed.DragStart?.Invoke(pressed.Owner);
            var taker = FindTaker(pressed.Owner, static behaviour => behaviour.TakeDrag());
            _dragger ??= taker;
        }
        if (!IsDragging || delta == Vector2.Zero)
            return;
        if (pressed.Exists())
            pressed.Drag?.Invoke(pressed.Owner, delta);
        if (_dragger.Exists())
            _dragger.OnDrag(delta);
    }

    private static void Release()
    {
        var (pressed, dragger, wasDragging) = (_pressed, _dragger, IsDragging);
        (_pressed, _dragger, IsDragging) = (null, null, false);
        if (dragger.Exists())
            dragger.OnDragEnd();
        if (wasDragging && pressed.Exists())
            pressed.DragEnd?.Invoke(pressed.Owner);
        SendPress(pressed, isDown: false);
        if (!wasDragging && pressed is { IsRunning: true })
            SendClick(pressed.Owner);
    }

    private static void SendPress(ClickArea? area, bool isDown)
    {
        if (!area.Exists() || (isDown && area.Get<Button>() is { Interactable: false }))
            return;
        Notify(area.Owner, behaviour => behaviour.OnPress(isDown));
        area.Press?.Invoke(area.Owner, isDown);
    }

    private static void Notify(SceneObject? target, Action<PointerBehaviour> tell)
    {
        for (var i = 0; i < target?.Behaviours.Count; i++)
        {
            if (target.Behaviours[i] is PointerBehaviour { IsRunning: true } behaviour)
                tell(behaviour);
        }
    }

    private static PointerBehaviour? FindTaker(SceneObject start, Func<PointerBehaviour, bool> takes)
    {
        for (var target = start; target is not null; target = target.Parent)
        {
            for (var i = 0; i < target.Behaviours.Count; i++)
            {
                if (target.Behaviours[i] is PointerBehaviour { IsRunning: true } behaviour && takes(behaviour))
                    return behaviour;
            }
        }
        return null;
    }
}

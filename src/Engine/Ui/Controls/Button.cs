namespace Lanternfall.Engine.Ui;

/// <summary>Makes an object swell under the pointer, sink when pressed, and sound when clicked. Its transform is left alone.</summary>
public sealed class Button : PointerBehaviour
{
    private const float HoverScale = 1.035f;
    private const float PressDimming = 0.14f;
    private const float SecondsToAnswer = 0.07f;

    /// <summary>A button wider than this moves by as many pixels as one of this width, rather than by as large a share.</summary>
    private const float FullEffectWidth = 180;

    private bool _isHovered;
    private bool _isPressed;

    /// <summary>From -1 (pressed) through 0 (at rest) to 1 (hovered).</summary>
    private float _lift;
    private double _liftMovedAt;

    /// <summary>Plays the sound at a resource path. The game sets it.</summary>
    public static Action<string>? PlaySound { get; set; }

    /// <summary>The sound of buttons that name none. The game sets it.</summary>
    public static string DefaultSound { get; set; } = "";

    /// <summary>Null for the default sound, empty for none.</summary>
    public string? Sound { get; set; }
    public float PressScale { get; set; } = 0.95f;

    /// <summary>When false the button is grey and deaf, but still shields what is under it.</summary>
    public bool Interactable { get; set; } = true;

    protected internal override void OnHover(bool isOver) => _isHovered = isOver;

    protected internal override void OnPress(bool isDown) => _isPressed = isDown;

    protected internal override void OnClick()
    {
        if ((Sound ?? DefaultSound) is { Length: > 0 } sound)
            PlaySound?.Invoke(sound);
    }

    /// <summary>
    /// Moves the lift towards where the pointer wants it for the time since it last moved. It is asked for only where the
    /// button is drawn or hit, so that a screen of a thousand buttons at rest costs a frame nothing for them.
    /// </summary>
    private void FollowPointer()
    {
        var now = Clock.ExactUnscaledTime;
        var step = (float)((now - _liftMovedAt) / SecondsToAnswer);
        _liftMovedAt = now;
        var target = 0;
        if (Interactable && !Pointer.IsDragging)
            target =
                _isPressed ? -1
                : _isHovered ? 1
                : 0;
        _lift += Math.Clamp(target - _lift, -step, step);
    }

    protected override void OnDisable() => (_isHovered, _isPressed, _lift) = (false, false, 0);

    protected override void OnEnable() => _liftMovedAt = Clock.ExactUnscaledTime;

    internal void AddFeedback(ref Surroundings surroundings)
    {
        surroundings.Grey |= !Interactable;
        FollowPointer();
        if (_lift == 0)
            return;
        var bounds = Owner.LocalBounds().Transformed(Owner.ToCanvas());
        var change = _lift * (_lift > 0 ? HoverScale - 1 : 1 - PressScale);
        var scale = 1 + change * Math.Min(1, FullEffectWidth / Math.Max(bounds.Width, 1));
        surroundings.Feedback = Matrix3x2.CreateScale(scale, bounds.Center) * surroundings.Feedback;
        surroundings.Brightness *= 1 + Math.Min(_lift, 0) * PressDimming;
    }
}

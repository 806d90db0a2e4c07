namespace Lanternfall.Engine.Ui;

public enum ScrollMovement
{
    Vertical,
    Horizontal,
    Both,
}

/// <summary>
/// Lets the player drag and wheel the children of a clipping panel on the same object. Code may also write the
/// object's position and the panel's clip offset. A disabled view ignores the player, but still springs.
/// </summary>
public sealed class ScrollView : PointerBehaviour
{
    private const float Friction = 3.5f;
    private const float SlowestGlide = 12;
    private const float ReturnStrength = 13;
    private const float WheelStep = 90;
    private const float WheelStrength = 18;

    /// <summary>How much of a drag counts while the content is pulled past its end.</summary>
    private const float Resistance = 0.4f;

    private Vector2 _draggedThisFrame;
    private Vector2 _wheelLeft;

    public ScrollMovement Movement { get; set; }

    /// <summary>Where <see cref="ResetPosition"/> puts the content in the window.</summary>
    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    /// <summary>Whether the content springs back when it is pulled past an end.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>In design units each second.</summary>
    public Vector2 Velocity { get; private set; }
    public bool IsDragging { get; private set; }

    public Action? DragStarted { get; set; }
    public Action? DragFinished { get; set; }

    /// <summary>Called when a glide ends.</summary>
    public Action? Stopped { get; set; }

    public DrawPanel Panel => Owner.Require<DrawPanel>();

    /// <summary>How far a glide at the present speed would still carry the content.</summary>
    public Vector2 GlideLeft => Velocity / Friction;

    /// <summary>How far it is scrolled: 0 at the left or the top, 1 at the other end, and 0 when everything fits.</summary>
    public Vector2 Progress
    {
        get
        {
            var (window, content) = (Window, Content);
            var hidden = content.Size - window.Size;
            Vector2 progress = new(
                hidden.X > 0 ? (window.Min.X - content.Min.X) / hidden.X : 0,
                hidden.Y > 0 ? (content.Max.Y - window.Max.Y) / hidden.Y : 0
            );
            return Vector2.Clamp(progress, Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>What the content covers, in the view's own space.</summary>
    public Rect ContentBounds => Content;

    /// <summary>1 on each axis that moves.</summary>
    internal Vector2 Freedom =>
        new(Movement == ScrollMovement.Vertical ? 0 : 1, Movement == ScrollMovement.Horizontal ? 0 : 1);

    private Rect Window => Panel.Bounds.Grown(-Panel.Softness);
    private Rect Content => Owner.ContentBounds() ?? Window;
    private CenterOnChild? Centering =>
        Owner.GetInChildren<CenterOnChild>() is { Enabled: true } found && found.View == this ? found : null;

    private bool CanMove
    {
        get
        {
            var (window, content) = (Window, Content);
            var beyond = Vector2.Max(window.Min - content.Min, content.Max - window.Max) * Freedom;
            return !RestrictWithinPanel || Centering is not null || Math.Max(beyond.X, beyond.Y) > 1;
        }
    }

    /// <summary>Puts the content's start, or whatever <see cref="ContentPivot"/> names, in the window at once.</summary>
    public void ResetPosition() => ScrollTo(ContentPivot);

    /// <summary>Brings a point of the content onto the same point of the window at once.</summary>
    public void ScrollTo(Pivot point)
    {
        Stop();
        UiLayout.Apply(Owner);
        MoveBy(Window.At(point) - Content.At(point));
    }

    /// <summary>Scrolls at once to a <see cref="Progress"/> on each axis that moves; an axis whose content fits stays.</summary>
    public void SetDragAmount(float x, float y)
    {
        Stop();
        UiLayout.Apply(Owner);
        var (window, content) = (Window, Content);
        var hidden = Vector2.Max(content.Size - window.Size, Vector2.Zero);
        Vector2 delta = new(
            hidden.X > 0 ? window.Min.X - x * hidden.X - content.Min.X : 0,
            hidden.Y > 0 ? window.Max.Y + y * hidden.Y - content.Max.Y : 0
        );
        MoveBy(delta);
    }

    public void MoveBy(Vector2 delta) => Panel.MoveContent(delta * Freedom);

    /// <inheritdoc cref="PanelSpring.Begin"/>
    public void SpringTo(Vector2 target, float strength, Action? arrived = null) =>
        PanelSpring.Begin(Owner, target, strength, arrived);

    /// <summary>Springs back if the content has been left beyond one of its ends.</summary>
    public void SpringWithinBounds()
    {
        if (Overshoot(Vector2.Zero) is var overshoot && overshoot != Vector2.Zero)
            SpringBy(-overshoot, ReturnStrength);
    }

    /// <summary>Puts content left beyond one of its ends back at that end, at once.</summary>
    public void RestrictWithinBoundsNow()
    {
        if (Overshoot(Vector2.Zero) is var overshoot && overshoot != Vector2.Zero)
        {
            Stop();
            MoveBy(-overshoot);
        }
    }

    /// <summary>Ends any glide or spring.</summary>
    public void Stop()
    {
        Velocity = _wheelLeft = Vector2.Zero;
        Get<PanelSpring>()?.Enabled = false;
    }

    internal void SpringBy(Vector2 delta, float strength, Action? arrived = null) =>
        SpringTo(Owner.LocalPosition.Flat() + delta * Freedom * Owner.LocalScale.Flat(), strength, arrived);

    protected override void OnDisable() => (IsDragging, Velocity, _wheelLeft) = (false, Vector2.Zero, Vector2.Zero);

    protected override void OnFrame()
    {
        var seconds = Clock.UnscaledDelta;
        if (seconds <= 0)
            return;
        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, _draggedThisFrame / seconds, 1 - MathF.Exp(-25 * seconds));
            _draggedThisFrame = Vector2.Zero;
        }
        else if (_wheelLeft != Vector2.Zero)
            FollowWheel(seconds);
        else if (Velocity != Vector2.Zero)
            Glide(seconds);
    }

    protected internal override bool TakeDrag()
    {
        var travel = Vector2.Abs(Pointer.Travel);
        var isAcross = Vector2.Dot(travel, Freedom) < Math.Max(travel.X, travel.Y);
        if (!CanMove || (isAcross && Owner.Parent?.GetInParents<ScrollView>() is not null))
            return false;
        Stop();
        IsDragging = true;
        DragStarted?.Invoke();
        return true;
    }

    protected internal override void OnDrag(Vector2 delta)
    {
        if (!IsDragging || !Matrix3x2.Invert(Owner.ToCanvas(), out var toLocal))
            return;
        delta = Vector2.TransformNormal(delta, toLocal) * Freedom;
        delta -= (Overshoot(delta) - Overshoot(Vector2.Zero)) * (1 - Resistance);
        _draggedThisFrame += delta;
        MoveBy(delta);
    }

    protected internal override void OnDragEnd()
    {
        IsDragging = false;
        DragFinished?.Invoke();
        if (Centering is { } centering)
            centering.Recenter();
        else if (Velocity == Vector2.Zero)
            Settle();
    }

    protected internal override bool TakeWheel(float notches)
    {
        if (IsDragging || !CanMove)
            return false;
        if (Centering is { } centering)
        {
            centering.Step(-Math.Sign(notches));
            return true;
        }
        var left =
            _wheelLeft + WheelStep * notches * (Movement == ScrollMovement.Horizontal ? Vector2.UnitX : -Vector2.UnitY);
        Stop();
        _wheelLeft = left;
        return true;
    }

    private void FollowWheel(float seconds)
    {
        var step = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * (1 - MathF.Exp(-WheelStrength * seconds));
        var overshoot = Overshoot(step);
        _wheelLeft = overshoot == Vector2.Zero ? _wheelLeft - step : Vector2.Zero;
        MoveBy(step - overshoot);
        if (_wheelLeft == Vector2.Zero)
            Settle();
    }

    private void Glide(float seconds)
    {
        var friction = Overshoot(Vector2.Zero) == Vector2.Zero ? Friction : 12 * Friction;
        Velocity *= MathF.Exp(-friction * seconds);
        MoveBy(Velocity * seconds);
        if (Velocity.Length() < SlowestGlide)
            Settle();
    }

    private void Settle()
    {
        Velocity = Vector2.Zero;
        SpringWithinBounds();
        Stopped?.Invoke();
    }

    /// <summary>How far past its ends the content would be after a move. Content that fits may lie anywhere inside.</summary>
    private Vector2 Overshoot(Vector2 move)
    {
        if (!RestrictWithinPanel || Centering is not null)
            return Vector2.Zero;
        var (window, content) = (Window, Content);
        var (low, high) = (window.Min - content.Min, window.Max - content.Max);
        var overshoot = (move - Vector2.Clamp(move, Vector2.Min(low, high), Vector2.Max(low, high))) * Freedom;
        return overshoot.Length() < 0.01f ? Vector2.Zero : overshoot;
    }
}

namespace Lanternfall.Engine.Ui;

/// <summary>A behaviour that hears what the pointer does to its object's <see cref="ClickArea"/>.</summary>
public abstract class PointerBehaviour : Behaviour
{
    protected override void OnCreate() => Owner.GetOrAdd<ClickArea>();

    protected internal virtual void OnHover(bool isOver) { }

    protected internal virtual void OnPress(bool isDown) { }

    protected internal virtual void OnClick() { }

    /// <summary>
    /// A drag has begun on this object or below it. The nearest behaviour that returns true gets the rest of the drag.
    /// </summary>
    protected internal virtual bool TakeDrag() => false;

    /// <param name="delta">In design units.</param>
    protected internal virtual void OnDrag(Vector2 delta) { }

    protected internal virtual void OnDragEnd() { }

    /// <summary>The wheel has turned over this object or below it. Returns whether it was used.</summary>
    protected internal virtual bool TakeWheel(float notches) => false;
}

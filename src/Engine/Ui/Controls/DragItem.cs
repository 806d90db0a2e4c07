namespace Lanternfall.Engine.Ui;

/// <summary>Which drags pick an item up. The others are left to the scroll view around it.</summary>
public enum DragRestriction
{
    None,
    Horizontal,
    Vertical,
    Hold,
}

/// <summary>An object that can be carried to a <see cref="DropSlot"/>: itself, or a copy that is gone after the drop.</summary>
public class DragItem : PointerBehaviour
{
    private static SceneObject? _layer;

    private (SceneObject? Parent, int Index, Vector3 Position, Vector3 Scale) _home;

    public bool DragsCopy { get; set; } = true;
    public DragRestriction Restriction { get; set; }
    public float HoldSeconds { get; set; } = 0.4f;

    /// <summary>On a carried copy, the item that it was made from; otherwise null.</summary>
    public DragItem? Original { get; private set; }

    /// <summary>The panel above all others, which holds what is being carried.</summary>
    public static SceneObject Layer => _layer.Exists() ? _layer : _layer = CreateLayer();

    /// <summary>Whether it may be picked up now.</summary>
    protected virtual bool CanDrag => true;

    /// <summary>Called on the item that the player took hold of.</summary>
    protected virtual void OnDragStart() { }

    /// <summary>Called on the carried item, with the object under the pointer. It tells the slot there, if any.</summary>
    protected virtual void OnDragDropRelease(SceneObject? surface) =>
        surface?.GetInParents<DropSlot>()?.Dropped?.Invoke(Original ?? this);

    protected internal override bool TakeDrag()
    {
        var travel = Vector2.Abs(Pointer.Travel);
        var isAllowed = Restriction switch
        {
            DragRestriction.Horizontal => travel.X >= travel.Y,
            DragRestriction.Vertical => travel.Y >= travel.X,
            DragRestriction.Hold => Pointer.SecondsHeld >= HoldSeconds,
            _ => true,
        };
        if (!isAllowed || !CanDrag)
            return false;

        var carried = this;
        if (DragsCopy)
        {
            carried = Owner.Copy(Owner.Parent).Require<DragItem>();
            carried.Original = this;
        }
        _home = (Owner.Parent, Owner.SiblingIndex, Owner.LocalPosition, Owner.LocalScale);
        carried.Owner.SetParent(Layer, keepWorldPose: true);
        Pointer.HandDragTo(carried);
        OnDragStart();
        return true;
    }

    protected internal override void OnDrag(Vector2 delta) => Owner.LocalPosition += new Vector3(delta, 0);

    protected internal override void OnDragEnd()
    {
        var surface = Pointer.HitTest(Input.Pointer, ignored: Layer)?.Owner;
        if (Original is null && _home.Parent.Exists())
        {
            Owner.SetParent(_home.Parent);
            (Owner.SiblingIndex, Owner.LocalPosition, Owner.LocalScale) = (_home.Index, _home.Position, _home.Scale);
        }
        else
            Owner.Destroy();
        OnDragDropRelease(surface);
    }

    private static SceneObject CreateLayer()
    {
        SceneObject layer = new("DragLayer", UiRoot.Root);
        layer.Add(new DrawPanel { Depth = int.MaxValue });
        return layer;
    }
}

/// <summary>Marks an object that a <see cref="DragItem"/> can be dropped on.</summary>
public sealed class DropSlot : Behaviour
{
    /// <summary>Called with the item that the player took hold of.</summary>
    public Action<DragItem>? Dropped { get; set; }

    protected override void OnCreate() => Owner.GetOrAdd<ClickArea>();
}

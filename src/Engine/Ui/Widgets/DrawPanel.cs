namespace Lanternfall.Engine.Ui;

/// <summary>
/// A layer of widgets, which may clip them. Its <see cref="Widget.Depth"/> orders it among all panels; a nested panel
/// draws in place unless its depth is above its parent's.
/// </summary>
public sealed class DrawPanel : Widget
{
    public bool Clip { get; set; }

    /// <summary>
    /// Rises whenever a panel is made, switched on or off, changes its depth, or any object changes its parent: whenever
    /// the layers that a tree of widgets can draw in may have changed.
    /// </summary>
    internal static int Relayered => _relayered + SceneObject.ParentChanges;

    private static int _relayered;

    /// <summary>How far inside the edges the clipping fades.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>Moves the window in the panel's own space. Scrolling moves the panel one way and this the other.</summary>
    public Vector2 ClipOffset
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ClipMoved?.Invoke(this);
        }
    }

    public Action<DrawPanel>? ClipMoved { get; set; }

    public bool FillsWindow => GivenSize == Vector2.Zero;

    /// <summary>The clipping window, in the panel's own space.</summary>
    public override Rect Bounds => Frame.Moved(ClipOffset);

    /// <summary>Moves the content while the window stays where it is.</summary>
    public void MoveContent(Vector2 by)
    {
        Owner.LocalPosition += new Vector3(by * Owner.LocalScale.Flat(), 0);
        ClipOffset -= by;
    }

    internal static void Relayer() => _relayered++;

    protected override void OnCreate() => Relayer();

    protected override void OnEnable() => Relayer();

    protected override void OnDisable() => Relayer();

    protected override Vector2 Resolve(Vector2 given) =>
        new(given.X > 0 ? given.X : UiRoot.Size.X, given.Y > 0 ? given.Y : UiRoot.Size.Y);
}

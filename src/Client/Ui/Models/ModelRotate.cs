namespace Lanternfall.Client;

/// <summary>Turns a model while the pointer is dragged over a rectangle of the screen, usually the picture that shows it.</summary>
public sealed class ModelRotate : Behaviour
{
    /// <summary>Degrees for each design unit of the pointer's travel, at a sensitivity of 1: the mouse axis's scale.</summary>
    private const float DragScale = 0.1f;

    private const string PivotName = "RotationPoint";
    private const string CornerName = "NewPointPos";

    public float sensitivity = 0.5f;

    /// <summary>The model turns about the world's vertical through this child, or about its own vertical without one.</summary>
    public SceneObject? RotatePoint;

    /// <summary>Where a drag turns the model, in screen pixels from the bottom left.</summary>
    public Rect m_rectMouseCtrl;

    public void SetRect(float fLeft, float fTop, float fWidth, float fHeight) =>
        m_rectMouseCtrl = new(new(fLeft, fTop), new(fLeft + fWidth, fTop + fHeight));

    /// <summary>
    /// The rectangle that the picture covers now, from its position as the centre and its lower left corner, which a
    /// child marks. It is taken once and does not follow the picture.
    /// </summary>
    public void SetRegionTexture(Widget texRegion)
    {
        var texture = texRegion.Owner;
        var centre = ScreenPoint(texture);
        var corner =
            texture.FindByName(CornerName)
            ?? new SceneObject(CornerName, texture)
            {
                LocalPosition = new(-texRegion.Width / 2, -texRegion.Height / 2, 0),
            };
        var lowerLeft = ScreenPoint(corner);
        SetRect(lowerLeft.X, lowerLeft.Y, 2 * (centre.X - lowerLeft.X), 2 * (centre.Y - lowerLeft.Y));
    }

    protected override void OnStart() => RotatePoint = Owner.Children.FirstOrDefault(child => child.Name == PivotName);

    protected override void OnFrame()
    {
        if (!Input.IsPointerHeld || !m_rectMouseCtrl.Contains(Input.Pointer))
            return;
        var angle = Input.PointerDelta.X / UiRoot.PixelDensity * DragScale * sensitivity;
        if (RotatePoint.Exists())
        {
            var (pivot, turn) = (RotatePoint.Position, Rotations.FromEuler(0, -angle, 0));
            Owner.Rotation = Quaternion.Normalize(turn * Owner.Rotation);
            Owner.Position = pivot + Vector3.Transform(Owner.Position - pivot, turn);
        }
        else
            Owner.Turn(new(0, -angle, 0));
    }

    private static Vector2 ScreenPoint(SceneObject target) =>
        UiRoot.ToScreen(Vector2.Transform(Vector2.Zero, target.ToCanvas()));
}

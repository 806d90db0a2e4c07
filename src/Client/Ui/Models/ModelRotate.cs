namespace Lanternfall.Client;

/// <summary>Turns a model while the pointer is dragged over the picture that shows it.</summary>
public sealed class ModelRotate : Behaviour
{
    /// <summary>Degrees for each design unit, at a sensitivity of 1.</summary>
    private const float DragScale = 0.1f;

    public float sensitivity = 0.5f;

    private Widget? _region;

    public void SetRegionTexture(Widget texRegion) => _region = texRegion;

    protected override void OnFrame()
    {
        if (!Input.IsPointerHeld || _region?.Owner.ScreenBounds().Contains(Input.Pointer) is not true)
            return;
        var angle = -Input.PointerDelta.X / UiRoot.PixelDensity * DragScale * sensitivity;
        var pivot = Owner.Find("RotationPoint") ?? Owner;
        var before = pivot.Position;
        Owner.Turn(new(0, angle, 0));
        Owner.Position += before - pivot.Position;
    }
}

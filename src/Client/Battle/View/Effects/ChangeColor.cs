namespace Lanternfall.Client;

/// <summary>
/// Shows one colour behind the roles for a while, then the camera's own again, unless another such change on the same
/// object is showing its colour by then.
/// </summary>
public sealed class ChangeColor : Behaviour
{
    public float delay;
    public float duation;
    public Color color;

    private Color oldColor;
    private float startTime;
    private float endTime;
    private bool first = true;

    protected override void OnStart()
    {
        startTime = Clock.Time + delay;
        endTime = startTime + duation;
        first = true;
    }

    protected override void OnFrame()
    {
        var scene = BattleClientScene.GetInstance();
        var camera = scene.GetBattleCamera();
        if (first && Clock.Time > startTime)
        {
            camera.Wipe = Wipe.ColorAndDepth;
            oldColor = scene.GetCameraInitBKColor();
            camera.Background = color;
            first = false;
            scene.ChangeShowBattleBg();
        }
        if (Clock.Time <= endTime)
            return;
        if (IsChangeBKColor())
        {
            (camera.Wipe, camera.Background) = (Wipe.ColorAndDepth, oldColor);
            scene.ChangeShowBattleBg();
        }
        first = false;
        Remove();
    }

    /// <summary>No other change on the object is showing its colour.</summary>
    public bool IsChangeBKColor() => Owner.Behaviours.OfType<ChangeColor>().All(other => other == this || other.first);
}

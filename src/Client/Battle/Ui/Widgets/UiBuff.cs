namespace Lanternfall.Client;

/// <summary>A text that rises from a point of the scene for a second of game time.</summary>
public sealed class UiBuff : Behaviour
{
    private const float LifeSeconds = 1;
    private const float RiseSpeed = 1 / 3f;

    /// <summary>The game time at which the text goes.</summary>
    public float CurretTime;

    /// <summary>A position waits to be applied.</summary>
    public bool Init;

    protected override void OnStart() => CurretTime = Clock.Time + LifeSeconds;

    public void SetValue(string text, Vector3 worldPosition, Color color)
    {
        if (Owner.GetInChildren<Label>(includeInactive: true) is { } label)
            (label.Text, label.Color) = (text, color);
        Init = true;
        SetPostion(worldPosition);
    }

    /// <summary>Stands the text over a point of the scene, as the main camera sees it. Only once for each value.</summary>
    public void SetPostion(Vector3 worldPosition)
    {
        if (!Init)
            return;
        Init = false;
        if (Camera.Main is { } camera)
            Owner.Position = UIUtility.PointOver(worldPosition, camera);
    }

    protected override void OnFrame()
    {
        if (Clock.Time >= CurretTime)
            Owner.Destroy();
        else
            Owner.Position += Vector3.UnitY * (Clock.Delta * RiseSpeed);
    }
}

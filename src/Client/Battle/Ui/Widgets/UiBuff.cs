namespace Lanternfall.Client;

/// <summary>A text that rises from a point of the scene for a second.</summary>
public sealed class UiBuff : Behaviour
{
    private const float LifeSeconds = 1;
    private const float RiseSpeed = 1 / 3f;

    public void SetValue(string text, Vector3 worldPosition, Color color)
    {
        var label = Child<Label>("Label");
        (label.Text, label.Color) = (text, color);
        if (Camera.Main is not null)
            Owner.Position = BattleOverlay.PointOver(worldPosition);
    }

    protected override void OnStart() => Owner.DestroyAfter(LifeSeconds);

    protected override void OnFrame() => Owner.Position += Vector3.UnitY * RiseSpeed * Clock.Delta;
}

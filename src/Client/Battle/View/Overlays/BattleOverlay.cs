namespace Lanternfall.Client;

public static class BattleOverlay
{
    /// <summary>The point of the interface's world that lies over a point of the battlefield.</summary>
    public static Vector3 PointOver(Vector3 onField) =>
        UIUtility.PointOver(onField, BattleClientScene.GetInstance().GetBattleCamera());
}

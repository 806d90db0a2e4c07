namespace Lanternfall.Client;

public static class BattleOverlay
{
    /// <summary>The point of the interface's world that lies over a point of the battlefield.</summary>
    public static Vector3 PointOver(Vector3 onField)
    {
        var onScreen = BattleClientScene.GetInstance().GetBattleCamera().WorldToScreen(onField);
        return UiRoot.Camera.ScreenToWorld(onScreen) with { Z = 0 };
    }
}

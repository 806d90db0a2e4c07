namespace Lanternfall.Client;

/// <summary>
/// How a victory panel closes: back to the menus over the empty scene, then to what the battle was reached from.
/// </summary>
internal static class WinClose
{
    /// <summary>
    /// Closes <paramref name="panel"/>; <paramref name="dropsBattleEntry"/>, asked once the scene has been left, says
    /// whether the back-stack also loses the battle's own entry.
    /// </summary>
    public static void ToMenus(PanelBase panel, Func<bool> dropsBattleEntry)
    {
        Clock.Scale = 1;
        PanelManage.me.HideAll();
        GameData.Ins.IsMainScene = false;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchPanelAndClearScene, PanelID.Null, GameData.DefSceneName);
        if (dropsBattleEntry())
            PanelManage.me.BackPrevPanelDel(1);
        ObjectsPoolMgr.me.RemoveAll();
        Game.Close(PanelID.SubtitlesPanel);
        Game.GoBack(panel.GetPanelID());
        DataManager.getWinData().ShowWhatChanged();
        PanelManage.me.ReleaseSingle(panel.GetPanelID(), panel.Root);
    }
}

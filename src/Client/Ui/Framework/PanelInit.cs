namespace Lanternfall.Client;

/// <summary>Brings the panel framework up, opens the first panel, and then drives the panels in every frame.</summary>
public sealed class PanelInit : Behaviour
{
    protected override void OnStart()
    {
        Game.Ins.DontDestroyOnloadObject();
        RegisterPanels();
        ObjectsPoolMgr.me.Init();
        ResourcesPoolMgr.me.Init();
        GuideManager.me.Init();
        GameData.Ins.canMusicPlay = PlayerPrefabManager.me.GetFromLocalBool(PlayerPreName.SoundMusicBool, true);
        GameData.Ins.canSoundPlay = PlayerPrefabManager.me.GetFromLocalBool(PlayerPreName.SoundEffectBool, true);
        if (!BattleClient.IsDebugScene)
            Game.Ins.StartLoadingPanel();
    }

    protected override void OnFrame()
    {
        EscapeKey.Answer();
        UIChat.AnswerCommandKey();
        PanelManage.me.update();
    }

    protected override void OnLateFrame() => PanelManage.me.OnGui();

    protected override void OnDestroy() => PanelManage.Release();

    /// <summary>Makes every panel class known to the panel manager, with its templates.</summary>
    public static void RegisterPanels()
    {
        InitFactory();
        InitResource();
    }

    private static void InitFactory()
    {
        foreach (var panelClass in PanelAttribute.PanelClasses)
            PanelManage.me.AddPanelFactory(PanelAttribute.Of(panelClass).Id, new PanelFactory(panelClass));
    }

    private static void InitResource()
    {
        foreach (var panel in PanelAttribute.PanelClasses.Select(PanelAttribute.Of))
        foreach (var template in panel.Templates)
            PanelManage.me.addResource(panel.Id, template);
    }
}

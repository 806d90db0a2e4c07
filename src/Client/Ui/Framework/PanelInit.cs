using System.Collections;

namespace Lanternfall.Client;

/// <summary>Brings the panel framework up, opens the first panel, and then drives the panels in every frame.</summary>
public sealed class PanelInit : Behaviour
{
    /// <summary>The settings key that marks the opening titles as seen.</summary>
    public const string STR_IS_ALREADY_PLAY = ParameterDef.STR_IS_ALREADY_PLAY;

    private const float VideoWait = 0.1f;

    /// <summary>Kept empty: the panel manager keeps the templates of every panel.</summary>
    internal readonly Dictionary<PanelID, List<string>> m_panelResource = [];

    /// <summary>A panel id with its templates.</summary>
    public sealed record PanelData(PanelID id, List<SceneObject> templates);

    protected override void OnStart()
    {
        Game.Ins.DontDestroyOnloadObject();
        RegisterPanels();
        ObjectsPoolMgr.me.Init();
        ResourcesPoolMgr.me.Init();
        GuideManager.me.Init();
        ReadSoundSwitches();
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

    /// <summary>A callback for a panel that is done, which logs it.</summary>
    public void OnBackHandle(PanelBase pbase, object? data) => Debuger.Log("pbase = " + pbase);

    /// <summary>After a moment marks the opening titles as seen, and reads the sound switches again.</summary>
    public IEnumerator PlayVideo()
    {
        yield return Wait.Seconds(VideoWait);
        Settings.Set(STR_IS_ALREADY_PLAY, 1);
        ReadSoundSwitches();
    }

    private static void ReadSoundSwitches()
    {
        GameData.Ins.canMusicPlay = PlayerPrefabManager.me.GetFromLocalBool(PlayerPreName.SoundMusicBool, true);
        GameData.Ins.canSoundPlay = PlayerPrefabManager.me.GetFromLocalBool(PlayerPreName.SoundEffectBool, true);
    }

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
        foreach (var (id, template) in TemplatesWithoutPanel)
            PanelManage.me.addResource(id, template);
    }

    /// <summary>
    /// Ids that have a template but no panel class: asking for one fails as a panel without a factory does. The tourney
    /// battle uses <see cref="PanelID.BattleTourneyPanelClient"/> with the same template.
    /// </summary>
    private static readonly (PanelID, string)[] TemplatesWithoutPanel =
    [
        (PanelID.BattleTourneyPanel, "UiTourney/UiTourneyBattle"),
    ];
}

using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// The entry behaviour, on the root object that lives for the whole run. It starts the client, polls the shell's
/// services in each frame, and is the one way to change panels and scenes.
/// </summary>
public sealed partial class Game : Behaviour
{
    public const string RootName = "Game";
    private const int FrameRate = 60;
    private const int PhoneFrameRate = 30;
    private const string BagItemTemplate = "UiBagItem";

    private static Game? m_Gmae;

    private readonly ExceptionReportCtrl m_ExceptionReport = new();

    // What a build chooses.

    /// <summary>Whether the build logs in through the platform's SDK.</summary>
    public bool mMultiplatform;

    public string localUrlpath = GameData.DevelopmentServer;
    public string outUrlpath = GameData.DevelopmentServer;
    public bool useOutNetUrl;

    /// <summary>A release build, which hides the frame-rate and debug overlay.</summary>
    public bool IsFinalPackage = true;

    public EReleaseVersion eReleaseVersion = EReleaseVersion.CHINA;

    /// <summary>Opens the plain login panel in place of the edition's own.</summary>
    public bool isUseDefaultLogin = true;

    /// <summary>The team level from which the Thai edition offers MOL payment.</summary>
    public int ThaiMolLevel = 10;

    public bool ThaiisUseGoogle = true;

    /// <summary>The client, once it has started.</summary>
    public static Game Ins => Current ?? throw new InvalidOperationException("The client has not started.");

    /// <summary>The client, or null before it has started.</summary>
    public static Game? Current => m_Gmae.Exists() ? m_Gmae : null;

    /// <summary>The game server's base address. It is part of the key of every setting kept for an account.</summary>
    public string Urlpath { get; private set; } = "";

    /// <summary>Set when the player hurries a battle along, so that the tutorial skips its lessons.</summary>
    public bool isSkipGuid { get; set; }

    /// <summary>The screen's width over its height at the start.</summary>
    public float fScreenPx { get; private set; }

    /// <summary>Three editions show neither story portraits nor boss introductions.</summary>
    public bool ShowsFigures =>
        eReleaseVersion is not (EReleaseVersion.ENGLISH or EReleaseVersion.French or EReleaseVersion.ENGLISHX);

    public SceneObject mUIRoot => UiRoot.Root;

    /// <summary>The template of the shared item cell.</summary>
    public SceneObject mBagItemPrefab
    {
        get => field ??= PanelTools.Template(BagItemTemplate);
        private set;
    }

    /// <summary>The atlases that panels pick icons from.</summary>
    public AtlasAllPrefab m_atlasALlPrefab { get; } = new();

    /// <summary>Runs a routine that outlives scenes and panels.</summary>
    public Routine starupStartTask(IEnumerator task) => StartRoutine(task);

    /// <summary>
    /// Opens the loading panel, which leads to the login (the developers' battle and test scenes have neither), and starts
    /// the platform's analytics session.
    /// </summary>
    public void StartLoadingPanel()
    {
        if (!BattleClient.IsDebugScene && DevSettings.Mode != DevMode.Tests)
            Open(PanelID.LoadingRes);
        SdkPluginAnalytics.getInstance().startSession();
    }

    /// <summary>The hook for install attribution. This build reports to nobody.</summary>
    public void AppsFlyerTrack(string name, Dictionary<string, string>? dic, string? str) { }

    public void InitCallBack() => Debuger.Log("*************** init true");

    public void cnInstallDataStatisticsHandle(string result) => Debuger.Log(result);

    protected override void OnCreate()
    {
        m_Gmae = this;
        StringManager.Edition = eReleaseVersion;
        StartupConfig.Init();
        m_ExceptionReport.Init();
        fScreenPx = Screen.Aspect;
        Runtime.ScreenNeverSleeps = true;
        ObserverEvent.AddEventListener(eEventType.MainUpdateRole, _ => UpdateCityRoles());
        // A desktop window keeps its orientation, so there is no rotation to allow.
        Runtime.VSync = false;
        Runtime.TargetFrameRate = Runtime.IsPhone ? PhoneFrameRate : FrameRate;
    }

    protected override void OnStart()
    {
        Urlpath = useOutNetUrl ? outUrlpath : localUrlpath;
        ResourceDownManager.me.Init();
        mBagItemPrefab = PanelTools.Template(BagItemTemplate);
        ActorResMgr.me.Init();
        LevelManage.me.Init();
        EffectResMgr.me.Init();
        AudioManager.me.StopAll();
        DataTrigger.Load();
        GameData.Ins.hostURL = Urlpath;
        Owner.Add<UIUtility>();
        Owner.Add<PanelInit>();
        StartStages.Mark("game's first frame done");
    }

    protected override void OnFrame()
    {
        if (!Runtime.IsPhone && Input.WasPressed(Key.F8))
            OpenMiningShortcut();
        ResourceDownManager.me.Update();
        m_ExceptionReport.OnUpdate();
        ScreenFault.ShowDamaged();
    }

    protected override void OnQuit() => ResourceLoadConfig.SaveVerFile();

    // The key hides every panel, and with the tutorial's overlay the step it holds: leaving the summon screen that way
    // passed the grand draw by, and the tutorial later found no Isaude to point at. In the summon hall it hid a draw's
    // reveal in mid-show, and the mines' way back then opened the hall beside the reveal, so that a second draw or a
    // Back could start while the first draw's hero was still on its way to the showcase.
    private void OpenMiningShortcut()
    {
        if (
            GameData.Ins.IsStartGame
            && !_isInBattle
            && !GuideManager.me.guidePanel.IsVisible()
            && Scenes.Current != GameData.CallSceneName
        )
            UiGuildMiningMainPanel.OpenShortcut();
    }
}

using System.Collections;

namespace Lanternfall.Client;

/// <summary>A callback without arguments or result.</summary>
/// <summary>
/// The battle debug scene's object. It builds battles from configured role groups and plays them in the ordinary
/// battle player, without a login; after each it returns to its menu. While it exists, parts of the game that would
/// lead to the server, the tutorial, the story or stored settings stand aside (see <see cref="BattleClient.IsDebugScene"/>).
/// </summary>
public sealed partial class BattleClientDebug : Behaviour
{
    public const string ObjectName = "BattleClientDebug";
    private const float ReturnSeconds = 2;

    private static BattleClientDebug? instance;

    /// <summary>Monster card id to the id of the boss that it calls in, in a trial.</summary>
    public readonly Dictionary<int, int> BossMonsterIds = [];

    /// <summary>The atlases that the debug scene carries; skill icons come from them while it runs.</summary>
    public readonly AtlasAllPrefab m_atlasAllSet = new();

    public Game.BackDelegate? mOnCallBack;
    public BattleConfig battleConfig = new();
    public DebugInfo debugInfo = new();

    /// <summary>The battle last built; "Replay" builds it again.</summary>
    public BattleData? currentBattleData;

    public int waveCount = 1;
    public List<int> monsterGroups = [];
    public List<string> scenNames = [];
    public int playerGroup;

    /// <summary>Set with the configuration; nothing reads it.</summary>
    public int monsterGroup;
    public bool showInputBox;
    public string inputString = "";

    /// <summary>The input that <see cref="CheckPVEResult"/> replays; nothing in the scene sets it.</summary>
    public InputData? currentInputdata;

    /// <summary>The input of a saved-start battle, played as given.</summary>
    public InputData? inputData;

    /// <summary>The battle-check service's base address.</summary>
    public string checkService = "";

    private IDisposable? _drawing;

    /// <summary>From the end of a battle until the empty scene has loaded; a new battle waits for it.</summary>
    private bool _isReturning;

    private static BattleClient Client => BattleClient.me;

    /// <summary>The registered debug object, or null in a normal run.</summary>
    public static BattleClientDebug? GetInstance() => instance.Exists() ? instance : null;

    /// <summary>Calls <paramref name="onCallBack"/> once, after <paramref name="time"/> seconds of game time.</summary>
    public void InvokeFun(Game.BackDelegate onCallBack, float time)
    {
        mOnCallBack = onCallBack;
        StartRoutine(CallAfter(onCallBack, time));
    }

    protected override void OnCreate()
    {
        if (GetInstance() is null)
            instance = this;
        // The shell's root beside this object starts the resource managers; the scene reads only local content.
        ResourceLoadConfig.SetIsForceLocal(true);
        Client.m_BattleFakeManage.IsRecording = true;
        // The wave count starts at 1, and the configuration's count is kept.
        foreach (var (monster, boss) in BossCalls)
            BossMonsterIds[monster] = boss;
    }

    protected override void OnEnable() => _drawing = ScreenGui.Add(DrawMenu);

    protected override void OnDisable() => _drawing?.Dispose();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        Client.m_BattleFakeManage.IsRecording = false;
    }

    private static readonly (int Monster, int Boss)[] BossCalls =
    [
        (30041, 20191),
        (30051, 20251),
        (30061, 20201),
        (30071, 20211),
        (30091, 20231),
    ];

    private static IEnumerator CallAfter(Game.BackDelegate onCallBack, float time)
    {
        yield return Wait.Seconds(time);
        onCallBack();
    }

    /// <summary>Ends a finished battle and brings the menu back.</summary>
    public void BackToBattleDebug()
    {
        Logger.Close();
        PanelManage.me.HideAll();
        _isReturning = true;
        StartRoutine(ReturnToMenu());
    }

    private IEnumerator ReturnToMenu()
    {
        yield return Wait.Seconds(ReturnSeconds);
        LevelManage.me.LoadLevelAsync(GameData.DefSceneName, bIsAsync: true);
        do
        {
            Client.hasInit = false;
            yield return null;
        } while (!LevelManage.me.IsLoadLevelEnd());
        Client.hasInit = false;
        _isReturning = false;
    }

    /// <summary>Keeps this object and the panels through the scene loads of a battle.</summary>
    private void KeepAlive()
    {
        Owner.KeepAcrossScenes = true;
        UiRoot.Root.KeepAcrossScenes = true;
    }

    /// <summary>Refuses an action, in the log and on screen, and changes nothing.</summary>
    private static void Refuse(string message)
    {
        Debuger.LogWarning(message);
        GameData.ShowTips(message);
    }
}

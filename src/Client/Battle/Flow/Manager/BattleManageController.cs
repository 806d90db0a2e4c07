using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

/// <summary>What the over callback is told.</summary>
public sealed record BattleResultData(BattleData battleData, BattleResultType battleResultType);

public delegate void OnBattleOver(BattleResultData battleResult);

/// <summary>Every battle starts and ends here. It describes the battle, loads its stage and hands it to the battle player.</summary>
public sealed partial class BattleManageController
{
    private const string SystemObjectName = "BattleXSystemNoDestroy(Clone)";

    private OnBattleOver? cbBattleOver;

    /// <summary>What the over callback of the battle is told; a new one for every battle.</summary>
    private BattleResultData? battleResultData;

    public static BattleManageController Instance { get; } = new();

    /// <summary>One record, refilled for each battle.</summary>
    public BattleData currentBattleData { get; } = new();

    /// <summary>The result that the server sent with the start, where it fights the battle itself.</summary>
    public PVPBattleResultData m_pvpServerResultData { get; private set; } = new();

    /// <summary>The client's own result of a battle between lineups.</summary>
    public PVPBattleResultData m_pvpCurResultData { get; } = new();

    /// <summary>The start reply of a mode that pays at the start, kept for its result panel.</summary>
    public List<MsgData> m_listRewardNetData { get; private set; } = [];

    private static BattleClient Client => BattleClient.me;

    public void SetRewardNetData(List<MsgData>? listNetData) => m_listRewardNetData = [.. listNetData ?? []];

    public List<MsgData> GetRewardNetData() => m_listRewardNetData;

    public PVPBattleResultData GetPVPBattleResultData() => m_pvpCurResultData;

    public PVPBattleResultData GetPVPServerResultData() => m_pvpServerResultData;

    public BattleResult GetPVEResultData() => Client.m_BattleResult;

    public Queue<ManualInputData> GetPVEManualQueue() => Client.queueManual;

    public int GetCallAnimalStep() => Client.callAnimalStep;

    /// <summary>Returns before the stage has loaded. <paramref name="cb"/> runs once, when the battle has ended.</summary>
    public void StartBattle(BattleStartData battleStartData, OnBattleOver cb)
    {
        var type = battleStartData.battleType;
        Debuger.Log($"BattleManageController.StartBattle:battleType({type})");
        if (!Enum.IsDefined(type))
            return;

        GetHost.Get().Init(HostHelper.DefaultInitData(bLogToFile: false, islocal: false));
        battleResultData = new(currentBattleData, BattleResultType.BattleSucceed);
        currentBattleData.battleType = type;
        if (BattleClient.IsHostCheckBattleType(type) && !battleStartData.replay)
        {
            m_pvpServerResultData = battleStartData.pvpResultData ?? new();
            m_pvpCurResultData.Reset();
        }
        cbBattleOver = cb;
        ReadyStartBattle(battleStartData);
    }

    public void LoadBattleSceneOver()
    {
        Game.Ins.UnRegisterSceneLoadOver(LoadBattleSceneOver);
        BattleClientSystem.GetInstance?.Owner.DestroyNow();

        SceneObject systemObject = new(SystemObjectName);
        var system = systemObject.Add<BattleClientSystem>();
        var scene = systemObject.Add<BattleClientScene>();
        systemObject.Add<BattleDropManager>();

        system.CreateUIDynamicPanel();
        scene.InitBattleScene(currentBattleData.battleType);
        Client.InitBattleSystem(currentBattleData);
        system.InitBattleConfigAndUI(isFirstWave: true);
        if (Client.IsTourney)
            PanelManage.Get<UIBattleTourneyClient>().InitBattleTourney(currentBattleData);
        else
            BattleClient.Hud.UpdateBattleXRolesIcon(currentBattleData);
    }
}

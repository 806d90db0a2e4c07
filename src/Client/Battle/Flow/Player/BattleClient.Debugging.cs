namespace Lanternfall.Client;

// What the developers' battle scene needs: it starts battles from inputs of its own, with no server and no story.
public sealed partial class BattleClient
{
    /// <summary>Whether the battle debug scene's object exists, which several parts of the game stand aside for.</summary>
    public static bool IsDebugScene => BattleClientDebug.GetInstance() is not null;

    // The developers' switches for the simulation's log. They are only kept here.
    private bool m_bHostDebug;
    private bool m_bHostLog;
    private bool m_bHostLogToFile;

    public bool HostDebug
    {
        get => m_bHostDebug;
        set => m_bHostDebug = value;
    }

    public bool HostLog
    {
        get => m_bHostLog;
        set => m_bHostLog = value;
    }

    public bool HostLogToFile
    {
        get => m_bHostLogToFile;
        set => m_bHostLogToFile = value;
    }

    /// <summary>Starts a battle from a ready input, which also says how many waves there are and whether it runs on auto.</summary>
    public void InitBattleDebugSystem(BattleData battleData, InputData curInputData)
    {
        TakeOver(battleData);
        (totalWaveCount, m_bIsAutoBattle) = (curInputData.banchs, curInputData.isAutoBattle);
        SetUp(battleData, curInputData);
    }

    /// <summary>Fights a whole battle at once and logs how it ended. It is a developer's aid.</summary>
    public static BattleResult HostGetBattleResult(InputData inputData)
    {
        Debuger.LogWarning(
            $"HostGetBattleResult:seed({inputData.seed}),battleType({inputData.battleType}),roles({inputData.roles.Count})_{Clock.RealTime}"
        );
        var result = Host.GetBattleResult(inputData);
        foreach (var (station, role) in result.roles)
            Debuger.Log($"Key({station}):Name({role.Name}),Id({role.Id}),Hp({role.Hp}),Mp({role.Mp})");
        Debuger.LogWarning(
            $"HostGetBattleResult:winlose({result.winlose}),star({result.star}),totalRounds({result.totalRounds}),totalSteps({result.totalSteps})_{Clock.RealTime}"
        );
        return result;
    }

    /// <summary>Writes the steps that were recorded as a new opening battle.</summary>
    public void SaveBattleData()
    {
        if (!IsFakeBattle())
            m_BattleFakeManage.SaveBattleData(Runtime.DataFolder);
    }

    /// <summary>Forgets the last battle.</summary>
    public void Reset()
    {
        (currentBattleData, currentSceneName) = (new(), "");
        (roles, camps) = (new ClientRole?[roles.Length], []);
        (banchStartStep, round, stateTimer, banch, totalWaveCount) = (0, 0, 0, 0, 0);
        hasInit = isExitBattle = false;
    }
}

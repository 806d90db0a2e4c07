namespace Lanternfall.Client;

/// <summary>Records the steps of a live battle, and hands out those of a recording. The opening battle is one.</summary>
public sealed class BattleFakeManage
{
    private const string RecordingPath = ResourcePathDefine.CSVPath + ResourcePathDefine.FakeBattleDataFile;

    /// <summary>The kinds that can be stored. Each is named like its class.</summary>
    private static readonly Dictionary<OutType, Func<string, OutBase>> Readers = new()
    {
        [OutType.OutFireSkill] = Read<OutFireSkill>,
        [OutType.OutReleaseSkill] = Read<OutReleaseSkill>,
        [OutType.OutRolePropertityChanged] = Read<OutRolePropertityChanged>,
        [OutType.OutBuffChanged] = Read<OutBuffChanged>,
        [OutType.OutRoleDeath] = Read<OutRoleDeath>,
        [OutType.OutBattleResult] = Read<OutBattleResult>,
        [OutType.OutRoleEnterBattle] = Read<OutRoleEnterBattle>,
        [OutType.OutRoleLeaveBattle] = Read<OutRoleLeaveBattle>,
        [OutType.OutAnimalEnter] = Read<OutAnimalEnter>,
        [OutType.OutAnimalLeave] = Read<OutAnimalLeave>,
        [OutType.OutAddRole] = Read<OutAddRole>,
        [OutType.OutRemoveRole] = Read<OutRemoveRole>,
        [OutType.OutAddSkill] = Read<OutAddSkill>,
        [OutType.OutRemoveSkill] = Read<OutRemoveSkill>,
        [OutType.OutChangeSkill] = Read<OutChangeSkill>,
        [OutType.OutRoleSwitchScript] = Read<OutRoleSwitchScript>,
        [OutType.OutBuffTrigger] = Read<OutBuffTrigger>,
        [OutType.OutCombo] = Read<OutCombo>,
        [OutType.OutShowDanger] = Read<OutShowDanger>,
        [OutType.OutSacrifice] = Read<OutSacrifice>,
        [OutType.OutSpeciallBoss] = Read<OutSpeciallBoss>,
    };

    private readonly Queue<OutStepData> m_listAllStepData = [];

    /// <summary>Who was on the field before the first step. The battle player's own map changes with each wave.</summary>
    private Dictionary<int, bool> _openingField = [];

    /// <summary>A developer's switch: while it is on, the steps of live battles are kept.</summary>
    public bool IsRecording { get; set; }

    public IEnumerable<OutStepData> Steps => m_listAllStepData;

    public void Init() => m_listAllStepData.Clear();

    public void AddOutStepData(OutStepData step)
    {
        if (m_listAllStepData.Count == 0)
            _openingField = BattleClient.me.m_mapRoleGroup;
        m_listAllStepData.Enqueue(step);
    }

    public OutStepData? GetNextStepData()
    {
        Debuger.LogWarning("GetNextStepData:" + m_listAllStepData.Count);
        return m_listAllStepData.TryDequeue(out var step) ? step : null;
    }

    public void LoadFakeBattleData()
    {
        Debuger.Log("LoadFakeBattleData:" + RecordingPath);
        if (ResourceManager.LoadText(RecordingPath) is { } text)
            Load(text);
        else
            Debuger.LogError("Error LoadFakeBattleData:" + RecordingPath);
    }

    /// <summary>Appends the steps of a recording, and tells the battle player who is on the field.</summary>
    public void Load(string text)
    {
        var saved = MsgJson.JsonDeserializeObject<BattleSaveData>(text);
        Debuger.Log(
            $"m_BattleAllData:m_listAllStepData({saved.listAllStepData.Count}),m_BattleAllData({saved.mapRoleGroup.Count})"
        );
        ShowBattleSaveData(saved);
        saved.listAllStepData.ForEach(step => AddOutStepData(ChangeSaveDataToStepData(step)));
        BattleClient.me.m_mapRoleGroup = _openingField = saved.mapRoleGroup;
    }

    /// <summary>Writes what has been recorded, ready to take the place of the opening battle's recording.</summary>
    /// <returns>The file's path.</returns>
    public string SaveBattleData(string dataFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "Resources", "Csv"));
        var path = Path.Combine(folder.FullName, "FakeBattleData_new.csv");
        Debuger.Log("SaveBattleData:" + path);
        BattleSaveData saved = new([.. Steps.Select(ChangeStepDataToSaveData)], _openingField);
        File.WriteAllText(path, MsgJson.JsonSerializeObject(saved));
        return path;
    }

    public static OutStepSaveData ChangeStepDataToSaveData(OutStepData step) =>
        new(
            step.step,
            step.round,
            step.tourneyround,
            step.banch,
            step.flowSwitchType,
            [.. step.outqueue.Where(record => record is not OutAddRole).Select(ChangeOutBaseToOutSaveBase)]
        );

    public static OutStepData ChangeSaveDataToStepData(OutStepSaveData saved)
    {
        Debuger.Log(
            $"ChangeSaveDataToStepData:iStep({saved.iStep}),iRound({saved.iRound}),listOutDatas.Count({saved.listOutDatas.Count})"
        );
        return new()
        {
            step = saved.iStep,
            round = saved.iRound,
            tourneyround = saved.iTourneyRound,
            banch = saved.iBanch,
            flowSwitchType = saved.eFlowSwitchType,
            outqueue = [.. saved.listOutDatas.Select(ChangeOutSaveToOutBaseBase).OfType<OutBase>()],
        };
    }

    private static OutSaveBase ChangeOutBaseToOutSaveBase(OutBase record) =>
        new(record.outType, ReaderOf(record.outType) is null ? "" : MsgJson.JsonSerializeObject(record));

    private static OutBase? ChangeOutSaveToOutBaseBase(OutSaveBase saved) =>
        ReaderOf(saved.eOutType)?.Invoke(saved.strContent);

    private static Func<string, OutBase>? ReaderOf(OutType kind)
    {
        if (!Readers.TryGetValue(kind, out var reader))
            Debuger.LogError($"Error ChangeOutBaseToString:outType({kind})");
        return reader;
    }

    private static OutBase Read<T>(string json)
        where T : OutBase => MsgJson.JsonDeserializeObject<T>(json);

    private static void ShowBattleSaveData(BattleSaveData saved)
    {
        Debuger.Log("ShowBattleSaveData:");
        foreach (var step in saved.listAllStepData)
            Debuger.Log($"iRound({step.iRound}),iStep({step.iStep}),outqueue({step.listOutDatas.Count})");
        foreach (var (station, isOnField) in saved.mapRoleGroup)
            Debuger.Log($"Key({station}):{isOnField}");
    }
}

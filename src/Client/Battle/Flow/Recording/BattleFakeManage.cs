using Lanternfall.Rules.Battles;

namespace Lanternfall.Client;

/// <summary>Records the steps of a live battle, and hands out those of a recording. The opening battle is one.</summary>
public sealed class BattleFakeManage
{
    private const string RecordingPath = ResourcePathDefine.CSVPath + ResourcePathDefine.FakeBattleDataFile;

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
            _openingField = BattleClient.me.GetRoleGroup();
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
        Debuger.Log(text);
        var saved = MsgJson.JsonDeserializeObject<BattleSaveData>(text);
        Debuger.Log(
            $"m_BattleAllData:m_listAllStepData({saved.listAllStepData.Count}),m_BattleAllData({saved.mapRoleGroup.Count})"
        );
        ShowBattleSaveData(saved);
        saved.listAllStepData.ForEach(step => AddOutStepData(ChangeSaveDataToStepData(step)));
        BattleClient.me.SetRoleGroup(_openingField = saved.mapRoleGroup);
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
        BattleRecording.Save(step, LogUnstorable);

    public static OutStepData ChangeSaveDataToStepData(OutStepSaveData saved)
    {
        Debuger.Log(
            $"ChangeSaveDataToStepData:iStep({saved.iStep}),iRound({saved.iRound}),listOutDatas.Count({saved.listOutDatas.Count})"
        );
        return BattleRecording.Read(saved, LogUnstorable);
    }

    public static OutSaveBase ChangeOutBaseToOutSaveBase(OutBase record) => BattleRecording.Save(record, LogUnstorable);

    public static OutBase? ChangeOutSaveToOutBaseBase(OutSaveBase saved) => BattleRecording.Read(saved, LogUnstorable);

    public static void ShowOutStepData(OutStepData step) =>
        Debuger.Log("ShowOutStepData:" + MsgJson.JsonSerializeObject(ChangeStepDataToSaveData(step)));

    private static void LogUnstorable(OutType kind) => Debuger.LogError($"Error ChangeOutBaseToString:outType({kind})");

    private static void ShowBattleSaveData(BattleSaveData saved)
    {
        Debuger.Log("ShowBattleSaveData:");
        foreach (var step in saved.listAllStepData)
            Debuger.Log($"iRound({step.iRound}),iStep({step.iStep}),outqueue({step.listOutDatas.Count})");
        foreach (var (station, isOnField) in saved.mapRoleGroup)
            Debuger.Log($"Key({station}):{isOnField}");
    }
}

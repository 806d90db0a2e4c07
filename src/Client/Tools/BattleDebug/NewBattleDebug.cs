using System.Text;
using System.Text.Json;

namespace Lanternfall.Client;

/// <summary>
/// Battles from a saved start, the file "DebugStartData.txt" in the data folder. It turns the file into the
/// simulation's input and the battle player's data, and plays the battle in the debug scene, computes it here as the
/// server would, or sends it to the battle-check service. The same start with the same inputs gives the same battle.
/// </summary>
public sealed partial class NewBattleDebug : SingletonBehaviour<NewBattleDebug>
{
    public const string FileName = "DebugStartData.txt";

    private static readonly JsonSerializerOptions FileFormat = new() { WriteIndented = false };

    public BattleDebugData battledbugdata = new();
    public BattleData? battleclientdata;
    public InputData? inputData;

    public static string path => Path.Combine(Runtime.DataFolder, FileName);

    /// <summary>Replaces the saved start with the defaults.</summary>
    public void Initial() => battledbugdata = new();

    /// <summary>Writes the saved start, in one step, so that a crash leaves the old file or the new one.</summary>
    public void WirteData() =>
        DevSettings.WriteAtomically(path, JsonSerializer.Serialize(battledbugdata, FileFormat) + "\n");

    /// <summary>Reads the saved start. A missing or unreadable file leaves the one in memory.</summary>
    public void ReadData()
    {
        if (!File.Exists(path))
            return;
        var text = File.ReadAllText(path, Encoding.UTF8);
        Debuger.LogWarning(text);
        try
        {
            battledbugdata =
                JsonSerializer.Deserialize<BattleDebugData>(text, FileFormat)
                ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException error)
        {
            Refuse($"{FileName} cannot be read: {error.Message}");
        }
    }

    /// <summary>Builds the input and the battle data. A start that cannot be played is refused and changes nothing.</summary>
    public bool FillData() => FillInputData() && FillClientStatData();

    /// <summary>Plays the saved start in the debug scene.</summary>
    public void StartDebugClientBattle()
    {
        if (BattleClientDebug.GetInstance() is { } scene && FillData())
            scene.StartNewBattleDebug();
    }

    /// <summary>Computes the battle in the simulation here, as the server would, and logs its result.</summary>
    public void StartDebugServerBattle_LocalHost_LocalData()
    {
        if (GetInputData() is not { } input)
            return;
        Logger.Open(Logger.ServerLog);
        input.manuals = CopyOf(battledbugdata.manuals);
        var setup = BattleClientDebug.CheckSetup();
        (setup.hostType, setup.debug, setup.log) = (HostType.Server, true, true);
        GetHost.Get().Init(setup);
        var result = GetHost.Get().GetBattleResult(Copied(input));
        BattleResults.ShowHostResult(result);
        Logger.Close();
    }

    /// <summary>Sends the input to the battle-check service, which computes it and logs its result.</summary>
    public void StartDebugServerBattle_Server_LocalData()
    {
        if (BattleClientDebug.GetInstance() is not { } scene || GetInputData() is not { } input)
            return;
        input.manuals = CopyOf(battledbugdata.manuals);
        scene.SendToCheckService(BattleClientDebug.DebugCheckPath, MsgJson.JsonSerializeObject(input));
    }

    public void StartDebugServerBattle_LocalHost_JsonData() { }

    public void StartDebugServerBattle_Server_JsonData() { }

    /// <summary>Keeps the inputs of a battle just fought, for the next <see cref="WirteData"/>.</summary>
    public void BattleOverBack(Queue<ManualInputData> manuals, int callAnimalStep)
    {
        (battledbugdata.manuals, battledbugdata.callAnimalStep) = (manuals, callAnimalStep);
        if (inputData is not null)
            (inputData.manuals, inputData.callAnimalStep) = (CopyOf(manuals), callAnimalStep);
    }

    /// <returns>The input, built first when missing; null for a start that cannot be played.</returns>
    public InputData? GetInputData() => inputData is not null || FillInputData() ? inputData : null;

    public BattleData? GetClientBattleData() =>
        battleclientdata is not null || (GetInputData() is not null && FillClientStatData()) ? battleclientdata : null;

    /// <summary>A copy of the input, as the check service receives it: the simulation edits the roles it is given.</summary>
    public static InputData Copied(InputData input) =>
        MsgJson.JsonDeserializeObject<InputData>(MsgJson.JsonSerializeObject(input));

    private static Queue<ManualInputData> CopyOf(Queue<ManualInputData>? manuals) =>
        new(
            (manuals ?? []).Select(manual => new ManualInputData
            {
                Step = manual.Step,
                Roleidx = manual.Roleidx,
                Skillidx = manual.Skillidx,
            })
        );

    private static void Refuse(string message)
    {
        Debuger.LogWarning(message);
        GameData.ShowTips(message);
    }
}

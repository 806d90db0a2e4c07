using System.Collections;
using System.Text.Json;
using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

// The battle check: battles computed whole by the simulation, here and by the battle-check service.
public sealed partial class BattleClientDebug
{
    public const string PvpCheckPath = "/pvpget?data=";
    public const string DebugCheckPath = "/debug?data=";

    private const int SeaRouteName = 10001;
    private const int FirstCaption = 25000;

    /// <summary>Opens the check log, and sets the simulation up to write to it with its debugger on.</summary>
    public void DebugHostInit(bool server)
    {
        Debuger.Log("DebugHostInit:");
        Logger.Open(server ? Logger.ServerLog : Logger.ClientLog);
        var setup = CheckSetup();
        setup.debug = true;
        GetHost.Get().Init(setup);
    }

    /// <summary>The simulation's default set-up, with its three logs going to the check log.</summary>
    public static InitData CheckSetup() =>
        HostSetup.Of(
            script => Assets.ReadText($"{SkillScripts.Folder}/{script}.txt"),
            log: Logger.Log,
            logWarning: Logger.LogWarning,
            logError: Logger.LogError
        );

    /// <summary>Sends a battle between lineups to the check service and computes it here; neither result is compared.</summary>
    /// <param name="json">A <see cref="PVPServerBattleData"/> record.</param>
    public void CheckBattle(string json)
    {
        InputData input;
        LoadTable();
        try
        {
            input = ConvertPVPServerBattleDataToInputData(MsgJson.JsonDeserializeObject<PVPServerBattleData>(json));
        }
        catch (Exception error) when (error is JsonException or ArgumentException or KeyNotFoundException)
        {
            Refuse($"CheckBattle: the text is not a battle between lineups ({error.Message})");
            return;
        }
        SendToCheckService(PvpCheckPath, json);
        DebugHostInit(server: false);
        var result = GetHost.Get().GetBattleResult(input);
        Logger.LogWarning("ShowHostResult:" + BattleResults.ShowHostResult(result));
        Logger.Close();
    }

    public static InputData ConvertPVPServerBattleDataToInputData(PVPServerBattleData data)
    {
        InputData input = new()
        {
            battleType = (BattleType)data.BattleType,
            isAutoBattle = true,
            seed = data.Seed,
        };
        foreach (var (position, card) in data.Self.Index())
            if (DataConvert1.ToBattle(card) is { } role)
                input.roles[position] = role;
        foreach (var (position, card) in data.Target.Index())
            if (DataConvert1.ToBattle(card) is { } role)
                input.roles[position + BattleClient.FirstEnemy] = role;
        return input;
    }

    /// <summary>Starts a request to the check service, whose reply is awaited and not read.</summary>
    public void SendToCheckService(string path, string json)
    {
        var address = (checkService.Length > 0 ? checkService : GameData.Ins.hostURL).TrimEnd('/');
        StartRoutine(Await(WebCall.Get(address + path + Uri.EscapeDataString(json))));
    }

    private static IEnumerator Await(WebCall call)
    {
        yield return call;
    }

    /// <summary>Replays the guild instance just fought with the inputs that were recorded in it, and logs its result.</summary>
    public void CheckPVEResult()
    {
        if (GetInstance() is null || Client.battleType != BattleType_LabourIns || currentInputdata is null)
            return;
        var manuals = GetHost.Get().GetManualQueue() ?? [];
        DebugHostInit(server: true);
        currentInputdata.manuals = manuals;
        var result = GetHost.Get().GetBattleResult(currentInputdata);
        BattleResults.ShowHostResult(result);
        Logger.Close();
    }

    public static string GetBattleTypeName(BattleType type) =>
        type switch
        {
            BattleType_EscortLand or BattleType_EscortShip => StringManager.Format(
                FirstCaption + (int)type,
                StringManager.GetById(SeaRouteName)
            ),
            >= BattleType_None and <= BattleType_ArenaOnLine and not BattleType_ThousandLayersTower =>
                StringManager.GetById(FirstCaption + (int)type),
            _ => "",
        };
}

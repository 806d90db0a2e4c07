using System.Collections.Concurrent;
using Lanternfall.Rules;
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>Fights campaign stages on automatic, with the loaded tables and the scripts of <paramref name="dataFolder"/>.</summary>
internal sealed class Skirmish(string dataFolder)
{
    private readonly ConcurrentDictionary<string, string> _scripts = new();

    public static List<MonsterGroupData> WavesOf(int stageId)
    {
        var stage = Table<InstanceData>.me.Require(stageId);
        int[] groups = [stage.Step1, stage.Step2, stage.Step3];
        return [.. groups.Take(stage.StepCount).Select(Table<MonsterGroupData>.me.Require)];
    }

    /// <param name="lineup">By station. A card of id 0 leaves its station empty.</param>
    public BattleResult Fight(
        int stageId,
        IEnumerable<BattleServerCard> lineup,
        int seed,
        BattleType type = BattleType.BattleType_None
    )
    {
        var host = Host();
        return host.GetBattleResult(Input(host, stageId, lineup, seed, type));
    }

    /// <summary>Two lineups, each with its god's place last, fighting by themselves.</summary>
    public BattleResult Fight(PVPServerBattleData sides) =>
        Host().GetBattleResult(ServerBattle.InputOf(sides, (BattleType)sides.BattleType));

    public IEnumerable<OutStepData> Steps(int stageId, IEnumerable<BattleServerCard> lineup, int seed)
    {
        var host = Host();
        host.StartBattle(Input(host, stageId, lineup, seed));
        while (host.GetNextOutStep() is { } step)
            yield return step;
    }

    /// <summary>The stage as the server would send it, with the heroes fighting on automatic.</summary>
    private static InputData Input(
        IBattleHost host,
        int stageId,
        IEnumerable<BattleServerCard> lineup,
        int seed,
        BattleType type = BattleType.BattleType_None
    )
    {
        PVEServerBattleData sides = new()
        {
            Self = [.. lineup],
            MonsterGroup = WavesOf(stageId).ConvertAll(group => group.Id),
            Seed = (ulong)seed,
        };
        var input = ServerBattle.InputOf(sides, type, stageId);
        input.isAutoBattle = true;
        return input;
    }

    private IBattleHost Host()
    {
        var host = GetHost.Get();
        host.Init(
            HostSetup.Of(
                name => _scripts.GetOrAdd(name, script => SkillScripts.Read(dataFolder, script)),
                logError: fault => throw new InvalidDataException(fault)
            )
        );
        return host;
    }
}

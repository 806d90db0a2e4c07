using Lanternfall.Rules;
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// Fights the opening battle's lineups with the simulation and writes what it did as the recording that the client
/// replays. The story is bound to its steps and its prompts to moments in it, so a fight is kept only if it has them
/// all; the seeds are tried in turn until one does.
/// </summary>
internal sealed class OpeningRecording(string source, string output)
{
    public const string ConfigFile = "data/Csv/FakeBattleConfig.tsv";
    public const string RecordingFile = "data/Csv/FakeBattleData.json";

    private const int LeadHero = (int)Stations.PlayerIndex1;
    private const int RunawayFoe = (int)Stations.MonsterIndex1;
    private const int OwnGod = (int)Stations.PlayerAnimal0;
    private const int GodEnergyPrompt = 6000;
    private const int StoriedSteps = 20;
    private const int SeedsTried = 400;
    private const int BigSkill = (int)SkillType.Big;

    /// <returns>The seed of the fight that was kept.</returns>
    /// <exception cref="ContentException">No seed gives a fight that the opening can tell.</exception>
    public int Write()
    {
        var config = Path.Combine(source, ConfigFile);
        var rows = Sheet.Read<FakeBattleConfigData>(config).ToDictionary(row => row.Id);
        if (
            !rows.TryGetValue(OpeningBattle.HeroesRow, out var heroes)
            || OpeningBattle.WaveRows.Any(id => !rows.ContainsKey(id))
        )
            throw new ContentException(config, "The heroes' row 1 and the waves' rows 3 and 4 are all needed.");
        List<RoleGroupData> waves = [.. OpeningBattle.WaveRows.Select(id => rows[id])];
        if (heroes.Role1 == 0 || waves[0].Role1 == 0 || heroes.Animal0 == 0)
            throw new ContentException(
                config,
                "The second place of the heroes and of the first wave, and the god, must be filled."
            );

        var faults = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (var seed = 1; seed <= SeedsTried; seed++)
        {
            var steps = Fight(heroes, waves, seed);
            if (Fault(steps) is { } fault)
            {
                faults[fault] = faults.GetValueOrDefault(fault) + 1;
                continue;
            }
            Store(LetTheRunawayFlee(steps), OpeningField(heroes, waves[0]));
            return seed;
        }
        var why = string.Join("; ", faults.Select(pair => $"{pair.Value} fights {pair.Key}"));
        throw new ContentException(config, $"No fight of {SeedsTried} seeds can be told as the opening: {why}.");
    }

    private List<OutStepData> Fight(RoleGroupData heroes, List<RoleGroupData> waves, int seed)
    {
        var host = GetHost.Get();
        host.Init(
            HostSetup.Of(
                script => SkillScripts.Read(output, script),
                logError: fault => throw new ContentException(ConfigFile, fault)
            )
        );
        host.StartBattle(OpeningBattle.Input(heroes, waves, (ulong)seed));
        List<OutStepData> steps = [];
        while (host.GetNextOutStep() is { } step)
        {
            steps.Add(step);
            // The player is told to call the god each time it is ready, and it comes.
            if (step.outqueue.OfType<OutRolePropertityChanged>().Any(IsGodReady))
                host.ManualCallAnimal();
        }
        return steps;
    }

    /// <summary>What this fight lacks for the opening, or null.</summary>
    private static string? Fault(List<OutStepData> steps)
    {
        var records = steps.SelectMany(step => step.outqueue).ToList();
        if (records.FirstOrDefault(record => !BattleRecording.CanStore(record.outType)) is { } unstorable)
            return $"have a record that cannot be stored ({unstorable.outType})";
        if (records.OfType<OutBattleResult>().LastOrDefault() is not { result.winlose: true })
            return "are lost";
        if (steps.Count(step => step.flowSwitchType == BattleFlowSwitchType.SwitchBanchStart) != 1)
            return "do not reach the second wave";
        if (steps.Max(step => step.step) < StoriedSteps)
            return $"are over before step {StoriedSteps}";
        if (LastDeathOfFirstWave(steps)?.roleIndex != RunawayFoe)
            return "end the first wave with another foe than the one who runs off";
        if (!records.Any(record => record is OutAnimalEnter { roleIndex: OwnGod }))
            return "have no god";
        if (!records.OfType<OutRolePropertityChanged>().Any(IsGodReady))
            return "never fill the god's energy";
        if (
            WaveOf(steps, record => record is OutRolePropertityChanged change && IsGodReady(change))
            != WaveOf(steps, record => record is OutAnimalEnter)
        )
            return "bring the god in another wave than the one whose prompt calls it";
        if (!records.OfType<OutFireSkill>().Any(fire => fire is { roleIndex: < OwnGod, skillIndex: BigSkill }))
            return "have no hero's big skill";
        return null;
    }

    /// <summary>The wave, counted from 0, of the first record that matches.</summary>
    private static int WaveOf(List<OutStepData> steps, Func<OutBase, bool> match) =>
        steps
            .TakeWhile(step => !step.outqueue.Any(match))
            .Count(step => step.flowSwitchType == BattleFlowSwitchType.SwitchBanchStart);

    private static bool IsGodReady(OutRolePropertityChanged change) =>
        change is { roleIndex: OwnGod, roleProperty: RoleProperty.Efb, current: GodEnergyPrompt };

    private static OutRoleDeath? LastDeathOfFirstWave(List<OutStepData> steps) =>
        steps
            .TakeWhile(step => step.flowSwitchType != BattleFlowSwitchType.SwitchBanchOver)
            .SelectMany(step => step.outqueue)
            .OfType<OutRoleDeath>()
            .LastOrDefault(death => death.roleIndex >= ServerBattle.FirstEnemy);

    /// <summary>
    /// In the story the last foe of the first wave runs off rather than falls: its last blow leaves it on its feet
    /// with one point of health, and its death is taken out.
    /// </summary>
    private static List<OutStepData> LetTheRunawayFlee(List<OutStepData> steps)
    {
        var death = LastDeathOfFirstWave(steps)!;
        var before = steps.SelectMany(step => step.outqueue).TakeWhile(record => record != death).ToList();
        var lastBlow = before
            .OfType<OutRolePropertityChanged>()
            .Last(change => change is { roleIndex: RunawayFoe, roleProperty: RoleProperty.Hp });
        lastBlow.current = 1;
        foreach (var hit in before.OfType<OutReleaseSkill>().Where(hit => hit.definderIndex == RunawayFoe))
            hit.flyStatus = FlyStatus.Normal;
        steps.First(step => step.outqueue.Contains(death)).outqueue.Remove(death);
        return steps;
    }

    /// <summary>Who stands on the field before the first step: the heroes and the first wave, but not the god.</summary>
    private static Dictionary<int, bool> OpeningField(RoleGroupData heroes, RoleGroupData firstWave)
    {
        Dictionary<int, bool> field = [];
        foreach (var (place, role) in OpeningBattle.Lineup(heroes).Index())
            if (role is not null)
                field[place] = place != OwnGod;
        foreach (var (place, role) in OpeningBattle.Lineup(firstWave).Index())
            if (role is not null)
                field[ServerBattle.FirstEnemy + place] = place != OwnGod;
        return field;
    }

    private void Store(List<OutStepData> steps, Dictionary<int, bool> field)
    {
        BattleSaveData saved = new(
            [
                .. steps.Select(step =>
                    BattleRecording.Save(
                        step,
                        kind => throw new ContentException(ConfigFile, $"{kind} cannot be stored.")
                    )
                ),
            ],
            field
        );
        var path = Path.Combine(output, RecordingFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, MsgJson.JsonSerializeObject(saved));
    }
}

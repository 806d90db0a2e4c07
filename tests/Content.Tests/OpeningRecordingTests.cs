using Lanternfall.Battle;
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Content.Tests;

/// <summary>The opening battle is replayed from a recording that the build fought; its story is bound to that fight.</summary>
public sealed class OpeningRecordingTests : ContentTest
{
    private const int RunawayFoe = (int)Stations.MonsterIndex1;
    private static readonly int[] StoriedSteps = [1, 4, 8, 11, 15, 20];

    [Fact]
    public void The_recording_has_two_waves_the_storied_steps_the_god_and_a_foe_who_runs_off()
    {
        var text = File.ReadAllText(Path.Combine(Built, OpeningRecording.RecordingFile));
        var saved = MsgJson.JsonDeserializeObject<BattleSaveData>(text);
        List<OutStepData> steps =
        [
            .. saved.listAllStepData.Select(step => BattleRecording.Read(step, kind => Assert.Fail($"{kind}"))),
        ];

        var secondWave = steps.FindIndex(step => step.flowSwitchType == BattleFlowSwitchType.SwitchBanchStart);
        Assert.True(secondWave > 0, "The second wave never starts.");
        Assert.Equal(1, steps.Count(step => step.flowSwitchType == BattleFlowSwitchType.SwitchBanchStart));
        Assert.All(StoriedSteps, number => Assert.Contains(steps.Take(secondWave), step => step.step == number));
        Assert.True(saved.mapRoleGroup[1] && saved.mapRoleGroup[RunawayFoe]);

        // The foe at the second place of the first wave is left standing, to run off when the wave ends.
        var firstWave = steps.Take(secondWave).SelectMany(step => step.outqueue).ToList();
        Assert.DoesNotContain(firstWave, record => record is OutRoleDeath { roleIndex: RunawayFoe });
        Assert.True(firstWave.OfType<OutRolePropertityChanged>().Last(IsHealthOf(RunawayFoe)).current > 0);

        // The god comes as soon as the prompt for its full energy has been followed, in the first wave.
        var ready = firstWave.FindIndex(record =>
            record is OutRolePropertityChanged { roleProperty: RoleProperty.Efb, current: 6000 }
        );
        var enters = firstWave.FindIndex(record => record is OutAnimalEnter { roleIndex: (int)Stations.PlayerAnimal0 });
        Assert.InRange(ready, 0, enters - 1);

        var all = steps.SelectMany(step => step.outqueue).ToList();
        Assert.True(all.OfType<OutBattleResult>().Single().result.winlose);
        Assert.DoesNotContain(all, record => !BattleRecording.CanStore(record.outType));
    }

    private static Func<OutRolePropertityChanged, bool> IsHealthOf(int station) =>
        change => change.roleIndex == station && change.roleProperty == RoleProperty.Hp;
}

/*
 * Plays whole battles against a boss whose third skill carries a buff script, and checks when it
 * warns, summons, strikes, rages and is shielded. Fight seats the hero and the boss, starts the
 * host and draws steps until none is left; the tests then query the transcript it returns. Rows
 * that a test needs of its own must be on the stage before Fight is called, because the battle
 * starts in there.
 */
using static Lanternfall.Battle.BuffStatusType;

namespace Lanternfall.Battle.Tests;

public class BossTests
{
    private const int BossStation = 10;

    private readonly Stage _stage = new(BattleType_WorldBoss);

    [Theory]
    [InlineData(BossWarden, new[] { 3, 7, 11 }, new[] { 1, 5, 9 }, new[] { 2, 4, 6, 8, 10 })]
    [InlineData(BossSummoner, new[] { 4, 9 }, new[] { 1, 6, 11 }, new[] { 2, 4, 6, 8, 10 })]
    [InlineData(BossKuLouWang, new int[0], new[] { 3, 6, 9 }, new[] { 3, 6, 9 })]
    [InlineData(BossDaHuoQiu, new[] { 2, 5, 8, 11 }, new[] { 3, 6, 9 }, new[] { 3, 6, 9 })]
    [InlineData(BossBatLord, new[] { 1, 3, 5, 7, 9 }, new[] { 1, 4, 7, 10 }, new[] { 2, 4, 8, 10 })]
    public void ASummonerKeepsItsSchedule(BuffStatusType script, int[] warnings, int[] summons, int[] strikes)
    {
        var battle = Fight(script);

        Assert.Equal(warnings, battle.RoundsOf<OutShowDanger>());
        // Fight has set callRole by now. Matching its id leaves out any other role that is added,
        // and matching the station below leaves out the hero's shots.
        Assert.Equal(summons, battle.RoundsOf<OutAddRole>(added => added.roleData.Id == _stage.Input.callRole!.Id));
        Assert.Equal(strikes, battle.RoundsOf<OutFireSkill>(fire => fire.roleIndex == BossStation));
    }

    [Theory]
    [InlineData(BossHuoYanLong, 1150, 1)]
    [InlineData(BossShuangTouGou, 2500, 0)]
    [InlineData(BossYuanZhengLong, 1150, 1)]
    public void RageComesOnce(BuffStatusType script, long attack, int skillChanges)
    {
        var battle = Fight(script);

        // This is the attack at the end of the battle, so a rage that stacked a second time would
        // show here.
        Assert.Equal(attack, battle.Result.roles[BossStation].Ap);
        Assert.Equal(skillChanges, battle.All<OutChangeSkill>().Count());
    }

    [Fact]
    public void TheWardensShieldFallsWithItsGuardsAndReturnsWithTheNext()
    {
        _stage.Buff(Invincible, id: BuffIds.WardenShield);
        var sweep = _stage.Skill(damage: 25_000);
        // Aimed at all targets, the hero's attack reaches the guards as well as the boss.
        sweep.SkillTarget = TargetSelect.All;

        var changes = Fight(BossWarden, sweep.Id)
            .All<OutBuffChanged>()
            .Where(change => change.buffid == BuffIds.WardenShield);

        // Two full turns are enough: the second Gain and Lose show that the shield is bound to the
        // guards of the moment, not to the first ones.
        Assert.Equal(
            [GainLose.Gain, GainLose.Lose, GainLose.Gain, GainLose.Lose],
            changes.Take(4).Select(change => change.gainlose)
        );
    }

    private Transcript Fight(BuffStatusType script, int heroAttack = 0)
    {
        _stage.Input.callRole = _stage.Dummy(8, hp: 1000);
        // The attack is the id of a skill row, not a strength.
        _stage.Role(0, attack: heroAttack);
        var boss = _stage.Dummy(BossStation, hp: 10_000_000);
        (boss.Skill1, boss.Skill2) = (_stage.Skill(SkillType.Small).Id, _stage.Skill(SkillType.Big).Id);
        boss.Skill3 = _stage.Passive(_stage.Buff(script));
        _stage.Skill(SkillType.Big, id: boss.Skill2 + 3000);
        var host = _stage.Start();

        // A step carries the round in which it opened, but what a boss does as a round starts belongs to the new one.
        List<OutStepData> steps = [];
        while (host.GetNextOutStep() is { } step)
        {
            // Has to be read before the next step is drawn, because the battle's round moves on
            // with it.
            step.round = Host.Battle.me.round;
            steps.Add(step);
        }
        return new(steps);
    }
}

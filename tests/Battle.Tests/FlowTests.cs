/*
 * Checks how battles of the various types run from set-up to result: time limits, waves, duels,
 * gods, the execution queue and the host's answers. Most tests fill a Stage, call Play and compare
 * its steps, records and result. Others stop at Start or Connect and look into singletons such as
 * Battle.me and ExecQueue.me; Battle.me differs from thread to thread, so it must be read on the
 * thread that started the stage. Transcript.Of plays a started host's battle on to its end.
 */
namespace Lanternfall.Battle.Tests;

public class FlowTests
{
    /// <summary>
    /// Victory, stars and survival do not follow from one another: the Arena is lost with 3 stars
    /// and the role alive, while Exped, ThousandLayersTower and WorldBoss are lost with 0 stars and
    /// leave it no Hp.
    /// </summary>
    [Theory]
    [InlineData(BattleType_None, 20, false, 0, true)]
    [InlineData(BattleType_Arena, 20, false, 3, true)]
    [InlineData(BattleType_EscortShip, 20, true, 3, true)]
    [InlineData(BattleType_Exped, 20, false, 0, false)]
    [InlineData(BattleType_ThousandLayersTower, 20, false, 0, false)]
    [InlineData(BattleType_LabourIns, 7, true, 3, true)]
    [InlineData(BattleType_WorldBoss, 11, false, 0, false)]
    [InlineData(BattleType_Trian, 11, true, 1, true)]
    [InlineData(BattleType_Tourney, 10, false, 3, true)]
    public void EachModeEndsATimeOutItsOwnWay(BattleType type, int rounds, bool wins, int star, bool survives)
    {
        Stage stage = new(type);
        stage.Role(0);
        stage.Dummy(9).IsBoss = true;

        var result = stage.Play().Result;

        Assert.Equal(
            (rounds, wins, star, survives),
            (result.totalRounds, result.winlose, result.star, result.roles[0].Hp > 0)
        );
    }

    /// <summary>
    /// The first two cases are refused for their type although they are automatic, the Arena
    /// because it is not automatic.
    /// </summary>
    [Theory]
    [InlineData(BattleType_FakeBattle, true)]
    [InlineData((BattleType)15, true)]
    [InlineData(BattleType_Arena, false)]
    public void ARefusedBattleLeavesTheRunningOneAlone(BattleType type, bool isAuto)
    {
        Stage stage = new();
        stage.Role(0);
        stage.Dummy(9, hp: 100);
        var host = stage.Start();

        Assert.Equal(
            ErrorCode.UnSupporttedBattleType,
            host.GetBattleResult(new() { battleType = type, isAutoBattle = isAuto }).errorCode
        );
        // The same host now plays on the battle it had before the refusal, and wins it against a
        // foe of 100 Hp.
        Assert.True(Transcript.Of(host).Result.winlose);
    }

    [Fact]
    public void FatigueRaisesDamageInTheArena()
    {
        Stage stage = new(BattleType_Arena);
        stage.Role(0);
        stage.Dummy(9);

        // Damage is recorded as a negative number, hence the minus. The pairs are damage and
        // number of hits: 8 + 4 + 4 + 3 makes 19 hits, climbing from 100 to 300.
        var damages = stage
            .Play()
            .All<OutReleaseSkill>()
            .CountBy(hit => -hit.damage)
            .Select(group => (group.Key, group.Value));

        Assert.Equal([(100, 8), (150, 4), (200, 4), (300, 3)], damages);
    }

    [Fact]
    public void ABattleKnowsHowFarItsSetUpHasCome()
    {
        Stage stage = new();
        stage.Role(0);
        stage.Role(9);
        stage.Start();
        var battle = Host.Battle.me;

        // Start stops once both camps are placed and in battle, but before the battle itself
        // counts as started.
        Assert.Equal(
            (true, true, true, true, true, false, false),
            (
                battle.hasInit,
                battle.hasOurCamp,
                battle.hasAnimyCamp,
                battle.hasOurCampInBattle,
                battle.hasAnimyCampInBattle,
                battle.hasBattleStart,
                battle.replay
            )
        );

        Host.Battle? other = null;
        // Creating the singletons on a second thread must give it a Battle of its own. Join waits
        // for that thread, so that other is set before it is read.
        var thread = new Thread(() =>
        {
            Host.BattleHostImpl.CreateSingleton();
            other = Host.Battle.me;
        });
        thread.Start();
        thread.Join();
        Assert.NotNull(other);
        Assert.NotSame(battle, other);
    }

    [Fact]
    public void ABattleHasNoResultUntilItIsOver()
    {
        Stage stage = new();
        stage.Role(0);
        stage.Role(9);
        stage.Start();
        var battle = Host.Battle.me;

        Assert.Null(battle.GetBattleResult());
        // Ended by hand right after Start, the battle still counts as a success, and of 1 round
        // rather than 0.
        battle.EndBattle();
        Assert.Equal(
            (ErrorCode.Succeed, 1),
            (battle.GetBattleResult()?.errorCode, battle.GetBattleResult()?.totalRounds)
        );
    }

    /// <summary>
    /// All five roles are placed in both types, but not all enter: the Arena holds back station 6,
    /// where other tests put a god, and the Tourney lets in the first of each side.
    /// </summary>
    [Theory]
    [InlineData(BattleType_Arena, "0 1 6 9 10", "0 1 9 10")]
    [InlineData(BattleType_Tourney, "0 1 6 9 10", "0 9")]
    public void EachPlayerFlowPlacesItsRolesAtOnceItsOwnWay(BattleType type, string placed, string entered)
    {
        Stage stage = new(type);
        foreach (var key in new[] { 0, 1, 6, 9, 10 })
            stage.Role(key);
        // Connect rather than Start, so that the flow can be driven by hand: Battle is reset
        // first, then InitBattle and InitRoles take the same input, in that order.
        stage.Connect();
        Host.Battle.me.Reset();
        var flow = Host.FlowCtrlSelector.me.SelectFlowController(type)!;

        flow.InitBattle(stage.Input);
        flow.InitRoles(stage.Input);

        var roles = Host.Battle.me.AllRoles.ToList();
        Assert.Equal(placed, string.Join(' ', roles.Select(role => role.roleIndex)));
        Assert.Equal(entered, string.Join(' ', roles.Where(role => role.isInBattle).Select(role => role.roleIndex)));
    }

    [Fact]
    public void ATourneyMarksItsFirstPairOnTheFieldAndNoFlowServesAFakeBattle()
    {
        Stage stage = new(BattleType_Tourney);
        stage.Role(0);
        stage.Role(1);
        stage.Role(9);
        stage.Start();
        var battle = Host.Battle.me;

        Assert.Equal(
            (true, true, true, false),
            (battle.hasOurCampInBattle, battle.hasAnimyCampInBattle, Stage.At(0).isInBattle, Stage.At(1).isInBattle)
        );
        // Asking for a type that has no flow returns null and also clears the controller, although
        // the Tourney's flow was selected before.
        Assert.Null(Host.FlowCtrlSelector.me.SelectFlowController(BattleType_FakeBattle));
        Assert.Null(Host.FlowCtrlSelector.me.controller);
        // The set-up leaves nothing queued, and Pop answers null on an empty queue instead of
        // throwing.
        Assert.Null(Host.ExecQueue.me.Pop());
    }

    [Fact]
    public void TheQueueTellsWhoseSkillWaitsToBeFired()
    {
        Stage stage = new();
        stage.Role(0);
        stage.Role(9);
        stage.Start();
        var queue = Host.ExecQueue.me;

        // Push only queues the skill; it waits until Update below runs the queue, and is not
        // reported as pending after that.
        queue.Push(new Host.ExecFireSkill(0, Stage.At(0).skill0!, targets: null, changeMp: true));

        Assert.Equal(
            (true, false),
            (queue.IsExistRoleIndexFromeExecQueueFireSkill(0), queue.IsExistRoleIndexFromeExecQueueFireSkill(9))
        );
        queue.Update();
        Assert.False(queue.IsExistRoleIndexFromeExecQueueFireSkill(0));
        // The record being filled must be the very object that stands last in the current step's
        // output, not a copy.
        Assert.Same(Host.ResultQueue.me.curStepData.outqueue[^1], Host.ResultQueue.me.curOutBase);
    }

    [Fact]
    public void UnitsRunByTimeInQueuingOrderWithADeathFirstAndTheLatestTimeLast()
    {
        Stage stage = new();
        stage.Role(0);
        stage.Role(9);
        stage.Start();
        var (queue, foe) = (Host.ExecQueue.me, Stage.At(9));
        List<string> ran = [];
        // Whether the foe is dead is read when the unit runs, not when it is queued, so one list
        // shows both the order and the place of the death among the units.
        void At(long time, string name) =>
            queue.Push(
                new Host.ExecCustomOper(time, () => ran.Add($"{name}{(foe.isDeath ? " after the death" : "")}"))
            );

        At(5, "first");
        // Queued between two units of time 5, the largest long must still sort last rather than
        // wrap round to an early time.
        At(long.MaxValue, "latest");
        At(5, "second");
        At(-1, "before the start");
        // Queued after first and second but with the same time 5, the death overtakes them both;
        // just the unit at -1 runs ahead of it.
        queue.Push(new Host.ExecRoleToDeath(5, foe));
        At(5, "third");
        queue.Update();

        Assert.Equal(
            [
                "before the start",
                "first after the death",
                "second after the death",
                "third after the death",
                "latest after the death",
            ],
            ran
        );
    }

    [Fact]
    public void WavesRefreshTheHeroesAndKeepTheirOwnScores()
    {
        Stage stage = new();
        stage.Input.banchs = 3;
        stage.Role(0).Rhp = 30;
        // The stations of each wave start at the next multiple of 9, so 9, 18 and 27 put one foe
        // into each of the three waves.
        stage.Role(9, hp: 200);
        stage.Role(18, hp: 300);
        stage.Role(27, hp: 100);

        var battle = stage.Play();

        var switches = battle.Steps.Where(step => step.flowSwitchType != BattleFlowSwitchType.NoFlowSwitch);
        Assert.Equal(
            ["SwitchBanchOver 0", "SwitchBanchStart 1", "SwitchBanchOver 1", "SwitchBanchStart 2"],
            switches.Select(step => $"{step.flowSwitchType} {step.banch}")
        );
        // At 100 a hit the foes take 2, 3 and 1 hits, and each strikes once less than it is
        // struck. The hero therefore deals 200 + 300 + 100 = 600, and the waves deal 100, 200 and
        // 0.
        Assert.Equal([600, 100, 200, 0], battle.Result.battlestats.StatsHpList.Select(stats => stats.DamageHp));
        // The hero loses 300 and gets its Rhp of 30 back at each of the two switches, 240 in all.
        // The rounds are those of the last wave, 1, not the sum over the waves.
        Assert.Equal((1, Stage.Health - 240), (battle.Result.totalRounds, battle.Result.roles[0].Hp));
    }

    [Fact]
    public void CampaignMonstersFireBigSkillsInOddRoundsOnly()
    {
        Stage stage = new(BattleType_None);
        stage.Role(0);
        // With 600 Hp, at 100 a hit, the monster lives through rounds 2 and 4, so their absence
        // from the list means that it held its big skill back.
        var monster = stage.Role(9, hp: 600);
        (monster.Type, monster.Skill2) = (RoleData.MonsterType, stage.Skill(SkillType.Big).Id);

        Assert.Equal([1, 3, 5], stage.Play().RoundsOf<OutFireSkill>(fire => fire.skillIndex == SkillSlot.Big));
    }

    [Fact]
    public void AFallenDuellistHandsOnItsEnergyAndTheVictorHeals()
    {
        Stage stage = new(BattleType_Tourney);
        stage.Dummy(0, hp: 100);
        stage.Role(1, attack: stage.Skill(damage: 5000).Id);
        // Hp is lowered after the role is made, which leaves it wounded at 1000 of 4000 with room
        // for the heal.
        stage.Role(9, hp: 4000).Hp = 1000;

        var battle = stage.Play();

        var change = battle.Steps.Single(step => step.flowSwitchType == BattleFlowSwitchType.SwitchTourneyRound);
        Assert.Equal(1, change.tourneyround);
        // A property line gives the old value, the change and the new value. The heal of 400 is a
        // tenth of the foe's full 4000, not of the 1000 it had left.
        Assert.Equal(
            [
                "2 @0 #0 OutRoleLeaveBattle",
                "2 @0 #1 OutRoleEnterBattle",
                "2 @0 #1 Mp 0 +1000 1000",
                "2 @0 #9 Hp 1000 +400 1400",
            ],
            new Transcript([change]).Lines()
        );
        Assert.Equal((true, 2), (battle.Result.winlose, battle.Result.star));
    }

    [Fact]
    public void AGodOpensWithItsBigSkillStrikesBackAndLeavesAfterTwoRounds()
    {
        Stage stage = new();
        stage.Dummy(0);
        var god = stage.Role(6);
        (god.Id, god.Skill2, god.MaxMp) = (100004, stage.Skill(SkillType.Big).Id, 0);
        stage.Role(9);

        var battle = stage.Play();

        Assert.Equal([4], battle.RoundsOf<OutAnimalEnter>());
        Assert.Equal([6], battle.RoundsOf<OutAnimalLeave>());
        // The index follows the role's fields: 2 is the big skill in Skill2 and 0 the normal
        // attack. The big skill must come first and just once.
        Assert.Equal(
            [2, 0, 0, 0, 0],
            battle.All<OutFireSkill>().Where(fire => fire.roleIndex == 6).Select(fire => fire.skillIndex)
        );
    }

    /// <summary>
    /// A god whose skills cost nothing takes them out of turn while it can. Against foes it cannot finish, and that
    /// cannot hurt it, its round never ends: the step limit ends the battle. Between players that is a draw, which goes
    /// to the defender, though the attacker lost nobody.
    /// </summary>
    [Theory]
    [InlineData(BattleType_EscortShip, false)]
    [InlineData(BattleType_Arena, false)]
    [InlineData(BattleType_HeroTrain, true)]
    public void AGodThatNeitherSideCanFinishFightsUntilTheStepLimit(BattleType type, bool wins)
    {
        Stage stage = new(type);
        stage.Dummy(0, hp: 100_000_000);
        stage.Dummy(9);
        var god = stage.Role(15, attack: 0);
        var big = stage.Skill(SkillType.Big, damage: 1);
        big.DeitaMp = 0;
        (god.Id, god.Skill1, god.Skill2, god.MaxMp) = (100004, stage.Skill(SkillType.Small, damage: 1).Id, big.Id, 0);

        var battle = stage.Play();

        // The step that breaks the limit is counted too, hence one more than MAX_STEP_COUNT. The
        // rounds stop at 4, the round in which the test above sees its god enter.
        Assert.Equal(
            (ErrorCode.StepOverflow, BattleParameters.MAX_STEP_COUNT + 1, 4, wins, 3),
            (
                battle.Result.errorCode,
                battle.Result.totalSteps,
                battle.Result.totalRounds,
                battle.Result.winlose,
                battle.Result.star
            )
        );
        // The lower bound shows that it is the god's own shots that use up the steps, not some
        // other endless exchange.
        Assert.InRange(
            battle.All<OutFireSkill>().Count(fire => fire.roleIndex == 15),
            900,
            BattleParameters.MAX_STEP_COUNT
        );
    }

    [Fact]
    public void SwitchingToAutomaticQueuesBigSkillsFastestFirst()
    {
        Stage stage = new();
        stage.Input.isAutoBattle = false;
        // Station 4 is the fastest and goes first. Stations 0 and 2 tie at 900, and 0 goes ahead
        // although 2 was added before it, so a tie falls to the lower station.
        foreach (var (station, speed) in new[] { (2, 900), (0, 900), (4, 1200) })
        {
            var hero = stage.Role(station);
            (hero.Sp, hero.Mp, hero.Skill2) = (speed, 1000, stage.Skill(SkillType.Big).Id);
        }
        stage.Dummy(9);
        var host = stage.Start();

        host.SwitchAutoBattle(true);
        // The transcript itself is dropped: it is taken to play the battle out before the host is
        // asked for its queue.
        Transcript.Of(host);

        Assert.Equal([(1, 4), (2, 0), (3, 2)], host.GetManualQueue()!.Select(input => (input.Step, input.Roleidx)));
    }

    [Fact]
    public void WhatTheDebuggerDoesShowsInTheNextStep()
    {
        Stage stage = new();
        stage.Role(0);
        stage.Role(9);
        stage.Buff(id: 7);
        var host = stage.Start();
        var debugger = host.GetBattleHostDebuger()!;

        debugger.AddBuff(9, 7);
        // No role has index 99, so this call must leave no trace: no line for it appears among
        // those checked below.
        debugger.AddBuff(99, 7);
        debugger.ChangePropertity(0, RoleProperty.Efb, 7000);

        // The buff given to role 9 has uid 1. Removing it works once; the second call finds
        // nothing and says so.
        Assert.True(debugger.RemoveBuff(9, buffUid: 1));
        Assert.False(debugger.RemoveBuff(9, buffUid: 1));
        var battle = Transcript.Of(host);
        // Efb shows the full change of 7000 beside the value reached, 6000: the property is
        // capped, the recorded change is not.
        Assert.Equal(["1 @0 #9 Gain 7", "1 @0 #9 Lose 7", "2 @0 #0 Efb 0 +7000 6000"], battle.Lines().Take(3));
        // A list is written with a comma after each element, so a single target reads (9,).
        Assert.Equal(
            "outType:OutFireSkill, roleIndex:0, matchingTime:OutTime, time:0, skillIndex:0, targets:(9,)",
            StringUtils.ToString(battle.All<OutFireSkill>().First())
        );
    }
}

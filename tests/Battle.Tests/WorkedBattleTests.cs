/*
 * Plays small battles with the known seed and compares the records, whole or by chosen fields,
 * with numbers derived by hand. Each test fills a Stage, runs it and reads the Transcript or the
 * live roles. A change in the order of the draws, in the damage formula or in the order of the
 * records shows up here as a changed value.
 */
namespace Lanternfall.Battle.Tests;

/// <summary>Small battles whose every record was worked out by hand from the formulas and the known draws.</summary>
public class WorkedBattleTests
{
    [Fact]
    public void ThreeHitsAreSpreadMayBeCriticalAndKillOnTheLast()
    {
        Stage stage = new();
        // The three delays become the record times 3500, 5000 and 12000.
        stage.Scripts["triple"] = "#attack//\nReleaseSkill,0.35,0\nReleaseSkill,0.5,0\nReleaseSkill,1.2,0";
        var attack = stage.Skill();
        (attack.EffectValue, attack.AddDamage, attack.DeitaMp) = (-20000, -100, 100);
        var hero = stage.Role(0, attack: attack.Id);
        (hero.SkillScript, hero.Cp) = (["triple"], 7000);
        // MaxHp stays 2000 when Hp is lowered to 1000. The foe gains Mp by the share of MaxHp it
        // loses: 300 / 2000 of 1000 is 150. The last blow of 429 counts only for the 310 Hp that
        // are left, which gives 155.
        var foe = stage.Role(9, hp: 2000);
        (foe.Hp, foe.Dpp, foe.Dcp) = (1000, 500, 2000);

        var battle = stage.Play();

        // 1000 × -2000 / 2500 - 100 = -900, so -300 a hit. The spreads are 100, 100 and 110 %; a critical is 130 %.
        Assert.Equal(
            [
                "0 @0 #0 OutAddRole",
                "0 @0 #9 OutAddRole",
                "0 @0 #0 OutRoleEnterBattle",
                "0 @0 #9 OutRoleEnterBattle",
                "1 @0 #0 Mp 0 +100 100",
                "1 @0 #0 fires 0 at 9",
                "1 @3500 #9 Mp 0 +150 150",
                "1 @3500 #9 hit -300",
                "1 @3500 #9 Hp 1000 -300 700",
                "1 @5000 #9 Mp 150 +195 345",
                "1 @5000 #9 hit -390!",
                "1 @5000 #9 Hp 700 -390 310",
                "1 @12000 #9 Mp 345 +155 500",
                "1 @12000 #9 hit -429!",
                "1 @12000 #9 Hp 310 -429 0",
                "1 @12000 #9 Hp 0 +0 0",
                "1 @12000 #9 OutRoleDeath",
                "1 @12000 #0 Mp 100 +300 400",
                "2 @0 #0 OutBattleResult",
            ],
            battle.Lines()
        );
        // The damage total adds the blows in full, 300 + 390 + 429 = 1119, though the foe had only
        // 1000 Hp to lose.
        Assert.Equal(
            "Succeed won:True star:3 1/2/7 0=100000,400 9=0,500 0>1119 9>0",
            Transcript.Describe(battle.Result)
        );
    }

    [Fact]
    public void ADodgeACureAndAPoisonThatKillsAfterEighteenTicks()
    {
        Stage stage = new();
        // The id is fixed because the Gain and Lose lines print it. One round is enough to kill:
        // the tick at step 4 comes before the buff is lost, and its 900 exceeds the 800 Hp of the
        // foe.
        var poison = stage.Buff(BuffStatusType.ZhongDu, rounds: 1, id: 7);
        (poison.EffectProperty1, poison.EffectType1, poison.EffectValue1) = (
            RoleProperty.Hp,
            BufferEffectType.ContinuesAddFixedValue,
            -900
        );
        var sting = stage.Skill();
        sting.BuffId = poison.Id;
        // The cure restores a tenth of its value, 500. A blow of the same value would be divided
        // down to 125 by a default role's defence.
        var cure = stage.Skill();
        (cure.SkillTargetCamp, cure.EffectValue) = (TargetCamp.Self, 5000);
        // Only Hp is lowered, not MaxHp, so both cures have room: 1, 501, 1001.
        stage.Role(0, attack: cure.Id).Hp = 1;
        stage.Role(1, attack: sting.Id);
        // A dodge takes the damage to 0 but does not stop the buff, which is still gained at 6000.
        stage.Dummy(9, hp: 800).Dtp = 100;

        // The cure's critical takes the draw 7030, which leaves 2908 for a dodge chance of 3500.
        Assert.Equal(
            [
                "1 @0 #0 Mp 0 +0 0",
                "1 @0 #0 fires 0 at 0",
                "1 @5000 #0 hit 500",
                "1 @5000 #0 Hp 1 +500 501",
                "2 @0 #1 Mp 0 +0 0",
                "2 @0 #1 fires 0 at 9",
                "2 @5000 #9 hit 0 dodged",
                "2 @6000 #9 Gain 7",
                "3 @0 #0 Mp 0 +0 0",
                "3 @0 #0 fires 0 at 0",
                "3 @5000 #0 hit 500",
                "3 @5000 #0 Hp 501 +500 1001",
                "4 @0 #9 Hp 800 -900 0",
                "4 @0 #9 Lose 7",
                "4 @0 #9 Hp 0 +0 0",
                "4 @0 #9 OutRoleDeath",
                "4 @0 #1 Mp 0 +300 300",
                "4 @0 #1 Mp 300 +0 300",
                "5 @0 #0 OutBattleResult",
            ],
            stage.Play().Lines().Skip(6)
        );
    }

    [Fact]
    public void ALaunchedTargetIsKeptAloftAndSmashedDown()
    {
        Stage stage = new();
        stage.Role(0).Pursuit0 = stage.Pursuit(PursuitKind.LaunchInRounds, 1);
        stage.Role(1).Pursuit0 = stage.Pursuit(PursuitKind.SmashDown, 10000);
        stage.Role(2).Pursuit0 = stage.Pursuit(PursuitKind.KeepAloft, 10000);
        stage.Dummy(9);

        // Start took step 0, so this is the first attack with its pursuits. Role 2 fires at 9000
        // and, by combo01, hits 1000 later; role 1 fires at 10500 and its combo02 bullet lands
        // 3000 later, at 13500. The pursuing blows do 70 where the opening one does 100.
        var step = stage.Start().GetNextOutStep()!;

        Assert.Equal(
            [(0, 0), (9000, 2), (10500, 1)],
            step.outqueue.OfType<OutFireSkill>().Select(fire => (fire.time, fire.roleIndex))
        );
        Assert.Equal(
            [(5000, -100, FlyStatus.Fly), (10000, -70, FlyStatus.RepeatFly), (13500, -70, FlyStatus.HitDown)],
            step.outqueue.OfType<OutReleaseSkill>().Select(hit => (hit.time, hit.damage, hit.flyStatus))
        );
        Assert.Equal((50, 30), (Stage.At(1).data.Mp, Stage.At(2).data.Mp));
    }

    [Fact]
    public void RolesFelledTogetherDieInReverseOrderAndMayStrikeAsTheyGo()
    {
        Stage stage = new();
        var sweep = stage.Skill();
        sweep.SkillTarget = TargetSelect.All;
        stage.Role(0, attack: sweep.Id);
        // The Death skill hangs on a buff that the dummy at station 10 carries as a passive. Its
        // 250 is the only damage the hero takes, since dummies do not attack, so his final Hp
        // proves that it struck once.
        var lastWord = stage.Buff();
        (lastWord.ReleaseSkillId, lastWord.SkillComeProb) = (stage.Skill(SkillType.Death, damage: 250).Id, 10000);
        stage.Dummy(9, hp: 1);
        stage.Dummy(10, hp: 1).Skill3 = stage.Passive(lastWord);
        stage.Dummy(11, hp: 1);

        var battle = stage.Play();

        Assert.Equal([11, 10, 9], battle.All<OutRoleDeath>().Select(death => death.roleIndex));
        Assert.Equal(Stage.Health - 250, battle.Result.roles[0].Hp);
    }

    [Fact]
    public void AProtectorTakesTheBlowBehindItsShield()
    {
        Stage stage = new();
        var guard = stage.Buff(BuffStatusType.AidProtection);
        (guard.EffectType1, guard.EffectValue1) = (BufferEffectType.DamageImmuneOnlyAid, 5000);
        stage.Role(0);
        stage.Dummy(9, hp: 500);
        stage.Dummy(14).Skill3 = stage.Passive(guard);

        var battle = stage.Play();

        // The fire record names the role that was protected, 9, while the hit below lands on the
        // protector at 14.
        Assert.Equal(9, battle.All<OutFireSkill>().First().iAidTarget);
        var hit = battle.All<OutReleaseSkill>().First();
        // The shield of 5000 could swallow the whole blow of 100, yet 1 gets through and 99 is
        // absorbed.
        Assert.Equal((14, -1, 99), (hit.roleIndex, hit.damage, hit.lDamageImmune));
    }
}

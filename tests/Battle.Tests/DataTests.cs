/*
 * Checks what a battle is built from: monster waves, skill scripts, settlement formulas, the skill
 * queue, triggers and profession factors. Tests of table data fill the stage's tables first and
 * then call Helper or start the battle, which read them; the others use the classes directly.
 * xUnit makes a new instance of the class for each case, so no row carries over to the next.
 */
namespace Lanternfall.Battle.Tests;

public class DataTests
{
    private readonly Stage _stage = new();

    [Theory]
    [InlineData(1.25f, 0, 1513, 202, 202)]
    [InlineData(2.25f, 0, 1815, 253, 222)]
    [InlineData(2.25f, 5000, 2723, 379, 222)]
    public void MonstersGrowWithTheirGroup(float threshold, int bonus, long hp, long attack, long defence)
    {
        _stage.Monsters[5] = new()
        {
            Hp = 1000,
            HealthGrowth = 50,
            Ap = 100,
            ApGrowth = 10,
            Dpp = 100,
            DppGrowth = 10,
        };
        _stage.Groups[1] = new()
        {
            M1 = 5,
            Level = 10,
            Star = 3,
            Quality = 4,
            Threshold = threshold,
        };

        // The bonus counts in ten-thousandths: 5000 adds half, which takes hp from 1815 to 2723
        // and attack from 253 to 379, while defence stays at 222. The monster in M1 of the first
        // wave is found under key 9.
        var monster = Helper().GetBanchesMoster([1], bonus)[9];

        Assert.Equal(
            (hp, hp, attack, defence, 1, 0),
            (monster.Hp, monster.MaxHp, monster.Ap, monster.Dpp, monster.Tp, monster.Dtp)
        );
    }

    [Fact]
    public void WavesAreKeyedLevelledAndGivenTheirSummon()
    {
        _stage.Monsters[30041] = new()
        {
            Id = 30041,
            Type = RoleData.MonsterType,
            Skill1 = 45,
            Skill2 = 12345,
            Skill3 = 7001,
            Skill4 = 8001,
        };
        _stage.Monsters[20191] = new() { Id = 20191 };
        // This is the id that Skill3's 7001 turns into. The boss's Sp of 12 therefore shows that
        // the passive is looked up by the changed id.
        var passive = _stage.Skill(id: 7037);
        (passive.PassivePropertyType2, passive.PassivePropertyValue2) = (RoleProperty.Sp, 12);
        _stage.Groups[1] = new()
        {
            M1 = 404,
            M3 = 30041,
            Boss1 = 3,
            Level = 50,
            Star = 3,
            Quality = 4,
        };
        var helper = Helper();

        // 404 is missing twice, as a group in the wave list and as the monster in M1. Neither
        // stops the load: the monster in M3 is the one entry left, and a single error is logged.
        var (key, boss) = Assert.Single(helper.GetBanchesMoster([404, 1], 0));

        Assert.Equal((20, true, 12), (key, boss.IsBoss, boss.Sp));
        // 45 passes unchanged, 12345 becomes 12041 and 7001 becomes 7037. 8001 drops to 0 without
        // an error.
        Assert.Equal((45, 12041, 7037, 0), (boss.Skill1, boss.Skill2, boss.Skill3, boss.Skill4));
        Assert.Equal(20191, helper.GetPveCallMonster()?.Id);
        Assert.Contains("404", Assert.Single(_stage.Errors));
    }

    [Fact]
    public void AScriptIsReadForItsHitsAlone()
    {
        const string text =
            "notes\n# attack // a jab\r\n//ReleaseSkill,9,0\nPlaySound,0,x\nReleaseSkill,9\n ReleaseSkill , 0.35 ,0\r\nFireBullet,0.2,0.3,m,a,b";

        var attack = new ExpGroupSet("", text).Get(SkillExpGroupUseage.attack)!;

        // Only the last two lines count as hits. The text before the heading, the commented line,
        // the sound and the ReleaseSkill that lacks its third field are passed over.
        Assert.Equal(2, attack.mMultiSkillCount);
        // A delay of 0.35 is stored as 3500. The command is both first and last although a bullet
        // follows, because these flags are kept for each kind of command.
        Assert.True(
            attack.GetByType(SkillExpType.ReleaseSkill)
                is SkillExp_ReleaseSkill { delay: 3500, isFirstReleaseSkill: true, isLastReleaseSkill: true }
        );
    }

    [Fact]
    public void AScriptKeepsEachCommandsFieldsAndFindsTheFirstAndTheLastOfAKind()
    {
        const string text =
            "#spell01//two shots\nPlayAnimation, 0, spell01, 1.5, 0.35\nFireBullet, 0.2, 0.3, bolt|BulletParabola, w_a, w_b\n"
            + "FireBullet, 0.4, 0.1, bomb|BulletLine|Bomb, w_a, w_c\nReleaseSkill, 0.9, 0.6\nReleaseBuff, 1, 0\n"
            + "PlaySound, 0, hit";

        var spell = new ExpGroupSet("", text).Get(SkillExpGroupUseage.spell01)!;

        // Five commands are kept: the animation, two bullets, the skill and the buff, but not the
        // sound. The bullets and the skill make the three hits.
        Assert.Equal((5, 3, 3), (spell.GetSkillParserCount(), spell.GetReleaseSkillCount(), spell.mMultiSkillCount));
        Assert.True(
            spell.GetByType(SkillExpType.PlayAnimation)
                is SkillExp_PlayAnimation { anim: "spell01", duation: 1.5f, m_fHitTime: 0.35f }
        );
        Assert.True(
            spell.GetByType(SkillExpType.FireBullet)
                is SkillExp_FireBullet
                {
                    // Delay and duration are stored times 10,000, unlike the animation's times
                    // above, which stay as written.
                    delay: 2000,
                    duation: 3000,
                    model: "bolt",
                    trackType: BulletTrackType.BulletParabola,
                    bulltType: BulletType.Bullet,
                    anchorB: "w_b",
                    isFirstReleaseSkill: true,
                    isLastReleaseSkill: false,
                }
        );
        // GetByType returns the first command of a kind and GetSkillExpParser the last, here the
        // bomb.
        Assert.True(
            spell.GetSkillExpParser(SkillExpType.FireBullet)
                is SkillExp_FireBullet { bulltType: BulletType.Bomb, isLastReleaseSkill: true }
        );
        Assert.True(
            spell.GetByType(SkillExpType.ReleaseSkill)
                is SkillExp_ReleaseSkill { deathDelay: 0.6f, isFirstReleaseSkill: true, isLastReleaseSkill: true }
        );
        Assert.Equal(SkillExpType.ReleaseBuff, spell.GetSkillExpParser(SkillExpType.ReleaseBuff)?.type);
        Assert.Null(spell.GetByType(SkillExpType.PlaySound));
        // A track or a bullet kind is named; a number is no name.
        foreach (var kinds in (string[])["Curve", "1", "BulletLine|0"])
            Assert.Throws<FormatException>(() =>
                new ExpGroupSet("", $"#attack\nFireBullet, 0, 0.1, bolt|{kinds}, a, b")
            );
    }

    [Fact]
    public void TheSettlementsCompanionsGuardTheirFactorsAndCountDown()
    {
        // The figures agree with 3000 + 7000 * a / (a + b): equal values give 3000 + 3500, and a
        // zero on either side gives one of the two ends.
        Assert.Equal(
            (6500, 10000, 3000),
            (Formula.TpFormula(100, 100), Formula.TpFormula(100, 0), Formula.TpFormula(0, 5))
        );
        // Zero and below become 1 here, while the variant below lets zero stand and lifts only
        // negatives, to 0.
        Assert.Equal(
            (1, 1, 7),
            (
                GameUtility.SettlementFactorChanger(-3),
                GameUtility.SettlementFactorChanger(0),
                GameUtility.SettlementFactorChanger(7)
            )
        );
        Assert.Equal(
            (0, 0, 7),
            (
                GameUtility.SettlementFactorChangerZero(-3),
                GameUtility.SettlementFactorChangerZero(0),
                GameUtility.SettlementFactorChangerZero(7)
            )
        );

        Counter counter = new(first: 0);
        counter.Reset(3);
        // Set to 3, the counter answers yes at the third try and no again at the fourth.
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(_ => counter.Try()));
        counter.Reset(2);
        counter.Disable();
        Assert.False(counter.Try());
    }

    [Fact]
    public void ARemovedSkillRequestLeavesTheOthersInTheirOrder()
    {
        BigSkillQueue queue = new();
        foreach (var station in new[] { 3, 9, 1 })
            queue.Enqueue(new(station, SkillSlot.Big, needToChangeMp: true));
        queue.RemoveSkill(9);
        // No request comes from station 4, so this must change nothing.
        queue.RemoveSkill(4);

        // The elements are evaluated from left to right, so the queue is emptied in this order.
        // Once empty it returns null and does not throw.
        Assert.Equal([3, 1], [queue.Dequeue()!.Roleidx, queue.Dequeue()!.Roleidx]);
        Assert.Null(queue.Dequeue());
    }

    [Fact]
    public void ATriggerKnowsItsTypeAndNoneIsMadeOutsideTheSixteen()
    {
        foreach (var type in Enumerable.Range(1, 16).Select(value => (TriggerType)value))
            Assert.Equal(type, Trigger.CreateTrigger(type)?.type);
        // Values on either side of 1 to 16 give null, so a caller has to check for it.
        Assert.Null(Trigger.CreateTrigger(TriggerType.None));
        Assert.Null(Trigger.CreateTrigger((TriggerType)17));
    }

    [Fact]
    public void QualityUnlocksProfessionAbilities()
    {
        foreach (var (id, code, amount) in new[] { (1, 1003, 100), (2, 1203, 20), (3, 1101, 3) })
            _stage.Abilities[id] = new() { Property = code, PrecentValue = amount };
        // Professions and qualities must be set before Start, because the factor is worked out
        // from the live roles.
        var (hero, foe) = (_stage.Role(0), _stage.Role(9));
        (hero.CardProf, hero.Quality, hero.CardQualityProf) = (1, 4, [1, 2, 1]);
        (foe.CardProf, foe.Quality, foe.CardQualityProf) = (3, 2, [3, 3]);
        _stage.Start();

        Assert.Equal(11617, ProfessionFactors.CalOccFactor2(Stage.At(0), Stage.At(9), Stage.At(0).skill0!));
    }

    /// <summary>
    /// Connects anew at each call, so fill the tables first. A test that asks for the waves and
    /// then for their summon has to keep one helper for both.
    /// </summary>
    private BattleHostHelper Helper() => _stage.Connect().GetBattleHostHelper()!;
}

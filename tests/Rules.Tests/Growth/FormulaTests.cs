/*
 * Pins the numbers of the growth formulas, from a hero's final stats to the fighters sent into
 * battle. Each test starts from a fresh player owning one recruited hero, changes fields on the
 * hero or the bag, and reads the result through StatFormula.Of or BattleCards.Of, which work from
 * the state at the time of the call. The expected values come from the tables SmallWorld fills, so
 * a change there moves the sums here. Many cases sit right at a cut or a rounding, where a
 * different order of steps would give another whole number.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Rules.Tests;

[Collection(nameof(TableTest))]
public sealed class FormulaTests
{
    /// <summary>Base 100, two stars 20, first quality 1, first step 2.</summary>
    private const int RecruitAttack = 123;

    /// <summary>
    /// Each entry pairs a change to the hero or player with the attack it adds to the recruit's
    /// 123. The theory passes only the key, and the test looks the action up again. BreakStep is
    /// read by bits: 0b1010 sets bits 1 and 3 and gives 5 + 13, but with Foster.Level at 1 the same
    /// bits add just 1. In the artifact entry the inner assignment puts id 7 in the hero's slot and
    /// uses it as the bag key at once.
    /// </summary>
    private static readonly Dictionary<string, (int Gain, Action<Card, Player> Raise)> Sources = new()
    {
        ["nothing"] = (0, (_, _) => { }),
        ["a step done"] = (2, (hero, _) => hero.Step = 0b10),
        ["quality and the first passive"] = (3 + 6 + 5, (hero, _) => hero.Quality = 4),
        ["two passives, summed before the cut"] = (6 + 12 + 11, (hero, _) => hero.Quality = 7),
        ["enhance level 10"] = (45, (hero, _) => hero.StepEnhanceLevel[0] = 10),
        ["enhance level 11 and its master"] = (53 + 11, (hero, _) => hero.StepEnhanceLevel = [11, 10, 10, 10]),
        ["an enchantment"] = (17, (hero, _) => hero.StepEnchantLevel[0] = 1),
        ["training"] = (8, (hero, _) => hero.Foster.Value = [900, 8, 0, 0]),
        ["challenges 1 and 3"] = (5 + 13, (hero, _) => hero.Foster.BreakStep = 0b1010),
        ["the finished challenge"] = (1, (hero, _) => (hero.Foster.BreakStep, hero.Foster.Level) = (0b1010, 1)),
        ["a bond"] = (20, (hero, _) => hero.Relations[1][Partner] = new() { Type = 1, Value = 20 }),
        ["aptitudes"] = (303, (hero, _) => (hero.AptitudesId, hero.AptitudesStep) = (2, 2)),
        ["the last of two frames"] = (3, (_, player) => player.Achievements.Frames = new() { [1] = 0, [2] = 0 }),
        ["an artifact master"] = (4, (hero, _) => hero.ArtifactMasters[2] = 2),
        ["an artifact"] = (
            1230,
            (hero, player) => player.Bag.Artifact[hero.Artifacts[1] = 7] = new() { ArtifactId = Harp, Level = 1 }
        ),
    };

    /// <summary>
    /// xUnit builds the class anew for each case, so a change made by one source does not reach the
    /// next. The hero field and the player's card are the same object.
    /// </summary>
    private readonly Player _player = new();
    private readonly Card _hero;

    public FormulaTests()
    {
        Fill();
        _hero = _player.Cards[Hero] = NewCards.Recruit(Hero);
    }

    public static TheoryData<string> SourceNames => [.. Sources.Keys];

    /// <summary>
    /// Worked out again on each read, so it sees changes made after the constructor ran.
    /// </summary>
    private int Attack => StatFormula.Of(_hero, _player).Get(PropertyType.FightAP);

    [Theory, MemberData(nameof(SourceNames))]
    public void EachSourceAddsItsAttack(string source)
    {
        Sources[source].Raise(_hero, _player);
        Assert.Equal(RecruitAttack + Sources[source].Gain, Attack);
    }

    [Fact]
    public void LevelsGrowInSinglePrecision()
    {
        (_hero.Level, _hero.Star, _hero.Quality) = (11, 3, 4);
        CardTableData shown = new();
        StatFormula.Of(_hero, _player).WriteTo(shown);

        // The sum is 261: base 100, 114 for the ten levels above the first, 30 for three stars
        // where a recruit has 20 for two, then 4, 8 and 5 from quality 4.
        Assert.Equal(100 + 114 + 30 + 4 + 8 + 5, shown.FinalAttack);
        Assert.Equal(1 + 10 * 2, shown.FinalBloodRecover);
        Assert.Equal(2.5f, shown.FinalCrit);
    }

    [Fact]
    public void WornPiecesAddToEachOtherAndToTheChallengeBonus()
    {
        _hero.Foster.Level = 1;
        Wear(
            new()
            {
                EquipId = Sword,
                Level = 6,
                Star = 25,
                RefineLevel = 2,
            },
            new()
            {
                EquipId = Helm,
                Level = 1,
                Star = 9,
            }
        );
        // Attack comes to 123 + 1 + 50 + 40 + 61 = 275, the half being a whole-number division.
        // With the challenge's 1 counted in, 124 / 2 would give 62 and the total would be 276.
        var stats = StatFormula.Of(_hero, _player);

        // The suit's half is taken of the hero's own attack, without the pieces and the challenge.
        Assert.Equal(RecruitAttack + 1 + 50 + 40 + RecruitAttack / 2, stats.Get(PropertyType.FightAP));
        Assert.Equal(1000 + 2 + 4 + (25 + 300) + 9, stats.Get(PropertyType.FightHP));
        Assert.Equal(250 + 9, stats.Get(PropertyType.FightCP));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 6)]
    public void TheEquipmentMasterNeedsAllFourSlots(int pieces, int bonus)
    {
        Wear([.. Enumerable.Range(0, pieces).Select(_ => new Equip { EquipId = Sword, Level = 19 })]);
        var stats = StatFormula.Of(_hero, _player);

        Assert.Equal(2 + bonus, stats.Get(PropertyType.FightDPP));
        // This holds for three pieces as for four, so only the master's 6 depends on the last
        // slot.
        Assert.Equal(250 + 1500, stats.Get(PropertyType.FightCP));
    }

    [Fact]
    public void RefiningFindsItsRowByThePiecesQualityAndNotByTheRowsId()
    {
        var sword = EquipmentRules.Row(new Equip { EquipId = Sword });
        // A failed lookup of the refinement makes the third value null, which fails the comparison
        // rather than throwing.
        Assert.Equal(
            (300, 2000, 7),
            (
                EquipmentRules.RefineCoin(sword, 0),
                EquipmentRules.RefineChance(sword, 0, [Salt, Salt]),
                EquipmentRules.Refinement(sword)?.SmeltPoint[0]
            )
        );
    }

    [Fact]
    public void SuitBonusesAreLeftWithTheOwnersSourcesAndOnlyHeroesHaveMasters()
    {
        // The second argument is one above the array index. A first argument of 1 stores the value
        // as a ratio, 1500 becoming 0.15, except for property 6, which keeps its plain 1500. The
        // calls with 0 and 2 for property 1 leave 30 and not 60.
        HeroSources sources = new(_player);
        sources.UpdateSuitPro(1, 4, 1500);
        sources.UpdateSuitPro(1, 6, 1500);
        sources.UpdateSuitPro(0, 1, 30);
        sources.UpdateSuitPro(2, 1, 30);
        Assert.Equal(
            [0.15f, 1500, 30],
            [sources.EquipArrBaiFenBi[3], sources.EquipArrValue[5], sources.EquipArrValue[0]]
        );
        Assert.Equal(0, sources.EquipArrBaiFenBi[5]);

        // A new hero's equipment starts the arrays again.
        Wear(new Equip { EquipId = Sword, Level = 1 }, new Equip { EquipId = Sword, Level = 1 });
        Stats row = new();
        sources.SetEquipProperty(_hero, ref row);
        // The 1500 and the 30 stored earlier are gone, and the two swords leave only their suit's
        // half.
        Assert.Equal((0.5f, 0, 0), (sources.EquipArrBaiFenBi[0], sources.EquipArrValue[5], sources.EquipArrValue[0]));

        _hero.StepEnhanceLevel = [11, 10, 10, 10];
        Stats master = new();
        // Both calls write to the same Stats and the total is 11, not 22, so the master counts
        // once across the two.
        sources.SetMasterGrowthProperty(_hero, ref master, MasterGrowthType.CardEnhance);
        sources.SetEquipMasterGrowthProperty(_hero, ref master, MasterGrowthType.CardEnhance);
        Assert.Equal(11, master.Get(PropertyType.FightAP));
        _hero.Type = 2;
        // The setters add to what they are given, so the check needs an empty Stats or the earlier
        // 11 would remain.
        master = new();
        sources.SetMasterGrowthProperty(_hero, ref master, MasterGrowthType.CardEnhance);
        Assert.Equal(0, master.Get(PropertyType.FightAP));
    }

    /// <summary>
    /// Power moves in steps of 23: 805 is 35 times 23. A first value of 28 just lifts the weighted
    /// sum to 1, while 27 leaves it below 1 and the cut makes it 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 100, 805)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(27, 0, 0, 0, 0)]
    [InlineData(28, 0, 0, 0, 23)]
    public void TrainingPowerIsTheWeightedSumCutBeforeTimes23(int a, int b, int c, int d, int power)
    {
        _hero.Foster.Value = [a, b, c, d];
        Assert.Equal(power, Fostering.Power(_hero));
    }

    [Fact]
    public void AGodKeepsItsOwnTalentsAndLendsTheOthers()
    {
        var god = _player.Cards[God] = NewCards.Recruit(God);
        god.Talent = [1, 2, 0];
        // A hero's place in the list is its battle slot and 0 leaves a slot empty, so the hero
        // fights at index 1. The fighting god follows the six hero slots, at index 6. The hero's
        // attack is 123 + 50 + 6 = 179, as 136 / 20 is 6.8 before the cut.
        var fighters = BattleCards.Of(new EmbattleBase { Heros = [0, Hero], BattleAnimal = God }, _player);

        // Its lineup talents, 50, and a twentieth of its own attack of 136, cut to 6.
        Assert.Equal([0, RecruitAttack + 50 + 6, 0, 0, 0, 0, 136], fighters.Select(card => card.Ap));
        Assert.Equal([10001, 0, 12001, 0, 0], [.. fighters[1].Skills, .. fighters[1].PassSkills]);

        // Placed and not fighting, it still lends its lineup talents with its share, once though listed twice; a
        // taken-down team's god lends its talents alone.
        var placed = BattleCards.Of(new EmbattleBase { Heros = [Hero], Animals = [God, 0, God] }, _player);
        var takenDown = BattleCards.Of([_hero], god, _player);
        Assert.Equal(
            (RecruitAttack + 50 + 6, 0, RecruitAttack + 50),
            (placed[0].Ap, placed[BattleCards.HeroSlots].Id, takenDown[0].Ap)
        );
    }

    [Fact]
    public void EveryPlacedGodLendsATwentiethOfItsStrengthSummedBeforeTheCut()
    {
        // Health shows the same order of steps as attack: 399 and 1 together make 400 and lend 20,
        // where cut apart they would lend 19 and 0.
        var placed = Stats.Of(ap: 19, dpp: 39, dmp: 40, hp: 399);
        placed.Set(PropertyType.FightCP, 1000);
        var other = Stats.Of(ap: 21, dpp: 0, dmp: 0, hp: 1);
        var bonus = BattleCards.GodBonus([placed, other]);

        // 40 attack lends 2 where 19 and 21 apart would lend 0 and 1; 39 lends 1; crit is not lent.
        Assert.Equal(
            (2, 1, 2, 20, 0),
            (
                bonus.Get(PropertyType.FightAP),
                bonus.Get(PropertyType.FightDPP),
                bonus.Get(PropertyType.FightDMP),
                bonus.Get(PropertyType.FightHP),
                bonus.Get(PropertyType.FightCP)
            )
        );

        // A god placed beside the one that fights lends too; a taken-down team's god lends only its talents.
        var god = _player.Cards[God] = NewCards.Recruit(God);
        var own = StatFormula.Of(_hero, _player).Get(PropertyType.FightHP);
        var share = (int)(0.05f * StatFormula.Of(god, _player).Get(PropertyType.FightHP));
        var lineup = BattleCards.Of(new EmbattleBase { Heros = [Hero], Animals = [God, 0] }, _player);
        var takenDown = BattleCards.Of([_hero], god, _player);
        // A god listed only under Animals does not fight, so the slot after the heroes has Id 0
        // although its share reaches the hero.
        Assert.Equal((own + share, 0), (lineup[0].MaxHp, lineup[BattleCards.HeroSlots].Id));
        Assert.Equal(own, takenDown[0].MaxHp);
    }

    [Fact]
    public void AnAidLendsEveryFightingHeroAFifthOfItsOwnFinalProperties()
    {
        var aid = _player.Cards[Partner] = NewCards.Recruit(Partner);
        aid.Level = 9;
        var lent = StatFormula.Of(aid, _player);
        var own = StatFormula.Of(_hero, _player);
        // The aid's place and a place of a card the keeper lacks: only the owned aid lends.
        var fighters = BattleCards.Of(new EmbattleBase { Heros = [0, Hero], Helps = [Partner, 4242, 0] }, _player);

        // The share is cut by itself and then added to the hero's whole number.
        Assert.Equal(own.Get(PropertyType.FightAP) + (int)(0.2f * lent.Get(PropertyType.FightAP)), fighters[1].Ap);
        Assert.Equal(own.Get(PropertyType.FightHP) + (int)(0.2f * lent.Get(PropertyType.FightHP)), fighters[1].MaxHp);
        // The empty slot stays at 0; the aid's share goes only to slots that hold a hero.
        Assert.Equal(0, fighters[0].Ap);
        Assert.DoesNotContain(fighters, card => card.Id == Partner);
    }

    [Fact]
    public void TheAidsSharesAreSummedBeforeTheCutAndLendNothingBeyondTheTwelveColumns()
    {
        // The same stats stand in for two aids. Attack 3 + 3 lends 1.2, cut to 1, where each alone
        // would lend 0.6 and so nothing. FightVP is outside the lent columns, so its 200 gives 0.
        var one = Stats.Of(ap: 3, dpp: 0, dmp: 0, hp: 0);
        one.Set(PropertyType.FightCP, 250);
        one.Set(PropertyType.FightREP, 5);
        one.Set(PropertyType.FightVP, 100);
        var bonus = BattleCards.AidBonus([one, one]);

        Assert.Equal(
            (1, 100, 2, 0),
            (
                bonus.Get(PropertyType.FightAP),
                bonus.Get(PropertyType.FightCP),
                bonus.Get(PropertyType.FightREP),
                bonus.Get(PropertyType.FightVP)
            )
        );
    }

    /// <summary>
    /// Buffs are in ten-thousandths and multiply each other: 12345 x 1.15 x 0.8 is 11357.4, so
    /// 11357, where adding them to 0.95 would give about 11728. The halves 4.5 and 10.5 go to the
    /// even 4 and 10. The last case has no buff and still loses 1, because 16777217 is the first
    /// whole number a float cannot hold.
    /// </summary>
    [Theory]
    [InlineData(10000, 500, 0, 10500)]
    [InlineData(12345, 1500, -2000, 11357)]
    [InlineData(3, 5000, 0, 4)]
    [InlineData(7, 5000, 0, 10)]
    [InlineData(16777217, 0, 0, 16777216)]
    public void BuffsRoundHalfToEven(int hp, int selfBuff, int defeatBuff, int expected)
    {
        var card = BattleCards.Of(_hero, _player);
        (card.Hp, card.Dpp, card.Break) = (hp, hp, true);
        var role = DataConvert1.GetRoleData(card, selfBuff, defeatBuff)!;

        // Dpp comes through unbuffed and exact, even at 16777217, so only health takes the path
        // through the buffs.
        Assert.Equal((expected, hp), (role.Hp, role.Dpp));
        Assert.Equal(["trained"], role.SkillScript);
    }

    [Theory]
    [InlineData(0.15f, 1500)]
    [InlineData(0.00025f, 2)]
    [InlineData(-0.3f, -3000)]
    public void ASkillsEffectIsScaledAndItsOtherFractionsAreCut(float effect, long expected)
    {
        // Two fields of one row follow different rules: -12.9 is cut to -12, where rounding would
        // give -13.
        var skill = DataConvert1.ToBattle(new SkillTableData { EffectValue = effect, AddDamage = -12.9f });
        Assert.Equal((expected, -12), (skill.EffectValue, skill.AddDamage));
    }

    [Fact]
    public void PreviewsAndMonstersFollowTheCurve()
    {
        MonsterGroupData group = new()
        {
            Level = 10,
            Star = 3,
            Quality = 3,
            Threshold = 2.25f,
        };

        Assert.Equal([2, 4], [GrowthCurve.StarUpValue(1, 2, 1, 2), GrowthCurve.StarUpValue(1, 2, 1, 3)]);
        Assert.Equal(5.83, GrowthCurve.HpFormula(1, 0, 2, 20, 20), 4);
        // 1468 x 1.2 is 1761.6, and the fraction is dropped.
        Assert.Equal(1761, MonsterFormula.GetMonsterHp(Table<CardTableData>.me.Require(Hero), group)); // 1468 x 1.2, as in battle
        // The last three digits give way to 012, so 12345 becomes 12012 and 345 becomes 12, while
        // the two-digit 45 comes back unchanged.
        Assert.Equal(
            [12012, 12, 45],
            ((int[])[12345, 345, 45]).Select(id => MonsterFormula.DealSkillID(id, group, 1, 1, 0, 1, 60))
        );
    }

    /// <summary>
    /// Puts the pieces on the hero in the order given, starting at slot 0. The inner assignment
    /// writes the id, slot + 1, to the hero's slot and uses it as the bag key, so the two agree. A
    /// second call reuses the same ids and replaces the earlier pieces.
    /// </summary>
    private void Wear(params Equip[] pieces)
    {
        foreach (var (slot, piece) in pieces.Index())
            _player.Bag.Equip[_hero.Equips[slot] = slot + 1] = piece;
    }
}

/*
 * Checks how rows of the game tables become the battle's own records through the overloads of
 * DataConvert1.ToBattle. A skill's EffectValue is scaled and rounded, while the other fractional
 * fields checked here just lose their fraction. The hero test fills the small test tables before
 * it converts its row.
 */
using Lanternfall.Battle;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

/// <summary>
/// Classes that name the same collection run one after another in xUnit, so a refill of the shared
/// tables by one cannot overlap a test of another.
/// </summary>
[Collection(nameof(TableTest))]
public sealed class TableRowConversionTests
{
    /// <summary>
    /// The factor is 10000 and a half goes to the even neighbour: 0.00025 gives 2.5 and so 2,
    /// 0.00005 gives 0.5 and so 0.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 1500)]
    [InlineData(0.00025f, 2)]
    [InlineData(0.00005f, 0)]
    [InlineData(-0.3f, -3000)]
    public void ASkillsEffectIsScaledAndRoundedToEven(float value, long scaled) =>
        Assert.Equal(scaled, DataConvert1.ToBattle(new SkillTableData { EffectValue = value }).EffectValue);

    [Fact]
    public void OtherFractionsAreCutTowardNought()
    {
        var skill = DataConvert1.ToBattle(
            new SkillTableData
            {
                AbsorbMP = 7.9f,
                AddDamage = -3.5f,
                BuffComeProb = 0.99f,
            }
        );
        Assert.Equal(
            (7L, -3L, 0L, RoleProperty.Hp),
            (skill.AbsorbMP, skill.AddDamage, skill.BuffComeProb, skill.EffectProperty)
        );

        var buff = DataConvert1.ToBattle(
            new BuffTableData
            {
                EffectValue1 = 12.9f,
                EffectValue2 = -12.9f,
                BuffComeProb = 0.99f,
                Round = 3,
            }
        );
        Assert.Equal((12L, -12L, 0L, 3), (buff.EffectValue1, buff.EffectValue2, buff.BuffComeProb, buff.Step));

        // A passive or god skill takes no chance of its own, and its values are cut too.
        SkillData[] passives =
        [
            DataConvert1.ToBattle(new PassiveSkillTableData { BuffComeProb = 5000, Value1 = 2.7f }),
            DataConvert1.ToBattle(new ArtifactSkillTableData { BuffComeProb = 5000, Value1 = 2.7f }),
        ];
        Assert.All(
            passives,
            passive =>
                Assert.Equal(
                    (0L, 2L, RoleProperty.Hp),
                    (passive.BuffComeProb, passive.PassivePropertyValue1, passive.EffectProperty)
                )
        );
    }

    [Fact]
    public void AHeroRowFightsWithFullEnergyRoomAndItsFirstGodSkillSlotSet()
    {
        SmallWorld.Fill();
        var role = DataConvert1.ToBattle(
            new CardTableData
            {
                Id = 1001,
                CardHp = 900,
                MP = 200,
            }
        );
        // CardHp fills both health fields, while MP sets only the starting energy of 200 and
        // leaves the ceiling at 1000.
        Assert.Equal(
            (900L, 900L, 200L, 1000L, 1, 0),
            (role.Hp, role.MaxHp, role.Mp, role.MaxMp, role.GodSkill0, role.GodSkill1)
        );
        Assert.Empty(role.SkillSeq);
        Assert.Empty(role.SkillScript);

        // The cast picks the overload, since a bare null would fit several row types.
        Assert.Null(DataConvert1.ToBattle((BuffTableData?)null));
        Assert.NotSame(DataConvert1.GetOccData(0), DataConvert1.GetOccData(0));
        Assert.Equivalent(new OccData(), DataConvert1.GetOccData(12));
    }
}

using Lanternfall.Battle;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Content.Tests;

/// <summary>A <see cref="Skirmish"/> throws on any data that the simulation would have to skip.</summary>
public sealed class BattleContentTests : ContentTest
{
    private const int WorldBossStages = 12;

    [Fact]
    public void Every_hero_and_god_and_every_stage_fights_without_a_fault()
    {
        Skirmish skirmish = new(Built);
        var heroes = Fighters(RoleData.HeroType);
        var gods = Fighters(RoleData.GodType);
        var stages = Table<InstanceData>.me.GetAllDataList().Where(stage => stage.Step1 != 0);

        Assert.All(
            stages,
            stage =>
            {
                Random random = new(stage.Id);
                BattleServerCard[] lineup =
                [
                    .. random.GetItems(heroes, BattleCards.HeroSlots),
                    .. random.GetItems(gods, 1),
                ];
                // A world boss cannot fall: its battle ends when the rounds run out, as that mode's battles do.
                var type =
                    stage.MapType == WorldBossStages ? BattleType.BattleType_WorldBoss : BattleType.BattleType_None;
                Assert.Equal(ErrorCode.Succeed, skirmish.Fight(stage.Id, lineup, seed: stage.Id, type: type).errorCode);
            }
        );
    }

    /// <summary>Each card with all its skills open, in every form that it has.</summary>
    private static BattleServerCard[] Fighters(int type) =>
        [
            .. Table<CardTableData>
                .me.GetAllDataList()
                .Where(row => row.Type == type)
                .SelectMany(row =>
                    Enumerable.Range(0, 1 + row.Foster).Select(form => Raised(row.Id, isBroken: form > 0))
                ),
        ];

    private static BattleServerCard Raised(int id, bool isBroken)
    {
        var card = NewCards.Raised(id, level: 60, star: 3, HeroGrowth.SecondPassiveQuality);
        var fighter = BattleCards.Of(card, new Player());
        fighter.Break = isBroken;
        return fighter;
    }
}

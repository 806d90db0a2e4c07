using Lanternfall.Battle;
using static Lanternfall.Play.Rehearsal;

namespace Lanternfall.Play;

/// <summary>What each side of the field answers about its stations as roles fall and are taken off.</summary>
public sealed class CampScenarios
{
    private const int Swordsman = 1002;
    private const int Blob = 20011;
    private const int God = 100001;

    [Fact]
    public Task A_camp_skips_the_fallen_and_the_removed_and_only_the_enemy_has_a_boss() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var (own, enemy) = (Fight.camps[0], Fight.camps[1]);
            var hero = Cast(Swordsman, Stations.PlayerIndex1);
            var god = Cast(God, Stations.PlayerAnimal0);
            hero.data.IsBoss = true;
            var front = Cast(Blob, Stations.MonsterIndex0);
            var boss = Cast(Blob, Stations.MonsterIndex1);
            var back = Cast(Blob, Stations.MonsterIndex4);
            boss.data.IsBoss = true;

            Assert.Null(own.GetBoss());
            Assert.Same(boss, enemy.GetBoss());
            Assert.Same(god, own.GetCampAnimal());
            Assert.True(own.HasAnimalInBattle());
            Assert.Null(own.GetById(God));
            Assert.Same(hero, own.GetById(Swordsman));
            Assert.Equal([hero, god], own.InBattle());
            Assert.Equal([hero], own.All());
            Assert.Equal(2, own.AliveCount());
            // A boss of an ordinary stage has no bar of its own.
            Assert.Null(enemy.GetSpecialBoss());

            // The fallen stays on its station but no longer counts.
            front.ProcessOutBaseData(new OutRoleDeath());
            game.Until(() => !front.isAlive, "the front monster to fall");
            Assert.Same(front, enemy.GetRoleByIndex(0));
            Assert.Equal([boss, back], enemy.All());
            Assert.Equal([boss, back], enemy.InBattle());
            Assert.Equal(2, enemy.AliveCount());
            Assert.Equal([back, boss], enemy.GetRolesByIndex([13, 9, 10]));
            Assert.Null(enemy.GetRolesByIndex([9, 11, 12]));

            // Taking off a wave leaves the fallen, and a removed role is found by nothing.
            enemy.RemoveAll();
            Assert.Equal([true, true], new[] { boss.isRemoved, back.isRemoved });
            Assert.False(front.isRemoved);
            Assert.Null(enemy.GetBoss());
            Assert.Equal((0, 0), (enemy.AliveCount(), enemy.All().Length));
            Fight.RemoveRole(Stations.PlayerAnimal0);
            Assert.False(own.HasAnimalInBattle());
        });
}

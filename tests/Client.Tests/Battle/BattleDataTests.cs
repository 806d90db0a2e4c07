/*
 * Pins down two things that battles on the client rest on: what a reset of the battle data clears
 * or keeps, and the numbers the random generator gives for a seed. The generator's state is common
 * to its instances, so a test seeds it again before it relies on a particular draw.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class BattleDataTests
{
    [Fact]
    public void A_reset_empties_the_lineups_and_waves_in_place_and_keeps_the_drops_the_summon_and_the_camera()
    {
        var battle = new BattleData();
        Assert.Equal(
            (BattleCameraType.CameraMain, 0, ""),
            (battle.battlecameratype, battle.waveCount, battle.battleSceneForOnlyOneWave)
        );
        // A wave battle built without a summon hands the simulation none, never a blank monster to place.
        Assert.Null(battle.callRole);

        // These references are taken before the reset to show that it clears the same arrays and
        // list, so whoever holds them sees them emptied and not replaced.
        var (roles, opposite, waves) = (battle.roles, battle.oppositeRoles, battle.monsterDatas);
        BattleDropPacks drops = new() { DropCoin = 40 };
        RoleData summon = new() { Id = 31001 };
        battle.randomSeed = 99;
        battle.battleType = BattleType.BattleType_Arena;
        battle.roles[0] = battle.oppositeRoles[6] = new RoleData { Id = 1 };
        battle.monsterDatas.Add(new BattleMosnterRoundData { sceneName = "BattleScene020" });
        (battle.waveCount, battle.replay, battle.battleSceneForOnlyOneWave) = (3, true, "BattleScene020");
        (battle.dropPacks, battle.callRole, battle.battlecameratype) = (drops, summon, BattleCameraType.CameraSecond);

        battle.Reset();

        Assert.Same(roles, battle.roles);
        Assert.Same(opposite, battle.oppositeRoles);
        Assert.Same(waves, battle.monsterDatas);
        Assert.Equal(new RoleData?[7], battle.roles);
        Assert.Equal(new RoleData?[7], battle.oppositeRoles);
        Assert.Empty(battle.monsterDatas);
        Assert.Equal(
            (0ul, BattleType.BattleType_None, 0, false, ""),
            (battle.randomSeed, battle.battleType, battle.waveCount, battle.replay, battle.battleSceneForOnlyOneWave)
        );
        Assert.Same(drops, battle.dropPacks);
        Assert.Same(summon, battle.callRole);
        Assert.Equal(BattleCameraType.CameraSecond, battle.battlecameratype);
    }

    [Fact]
    public void The_client_generator_gives_the_reference_words_and_every_generator_shares_one_state()
    {
        var generator = new MT19937(5489);
        Assert.Equal(
            [14514284786278117030, 4620546740167642908, 13109570281517897720],
            new[] { generator.Int63(), generator.Int63(), generator.Int63() }
        );

        // A second generator re-seeds the words that the first one reads.
        var other = new MT19937(12345);
        // The common state now runs on seed 12345: generator takes its first word and other the
        // second.
        Assert.Equal(6597103971274460346ul, generator.Int63());
        Assert.Equal(7386862472818278521ul, other.Int63());

        RandomHelper.Instance.InitRandomValue(12345);
        // The first word, 6597103971274460346, is 346 modulo 10000.
        Assert.Equal(346ul, new MT19937(12345).IntN(10000));
        // IntN used up a draw, so the seed is set again. The next draws are 346 and 8521: chance
        // 345 misses by one and chance 8521 hits, so a draw equal to the chance counts as a hit.
        RandomHelper.Instance.InitRandomValue(12345);
        Assert.Equal(
            [false, true],
            new[] { RandomHelper.Instance.IsRandomHit(345), RandomHelper.Instance.IsRandomHit(8521) }
        );
    }

    /// <summary>
    /// The draw is 346 in each case. A chance of 9999 covers the highest draw possible, while a
    /// negative one hits although no draw is as low, so it cannot come from the comparison alone.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(9999, true)]
    [InlineData(-1, true)]
    [InlineData(int.MinValue, true)]
    public void A_chance_of_9999_or_below_nought_always_hits(int chance, bool hits)
    {
        RandomHelper.Instance.InitRandomValue(12345);
        Assert.Equal(hits, RandomHelper.Instance.IsRandomHit(chance));
    }
}

using System.Collections.Concurrent;

namespace Lanternfall.Battle.Tests;

public class DeterminismTests
{
    private const int Battles = 10_000;

    /// <summary>Fresh seeds in each run, so that the runs together try far more than one. A fault names its seed.</summary>
    private static readonly int FirstSeed = Random.Shared.Next(int.MaxValue - Battles);

    private static readonly ParallelOptions FourThreads = new() { MaxDegreeOfParallelism = 4 };

    [Fact]
    public void GeneratorGivesThePublishedSequence()
    {
        MT19937 generator = new(Stage.KnownSeed);
        var words = Enumerable.Range(0, 10_000).Select(_ => generator.Int63()).ToList();

        Assert.Equal(14514284786278117030, words[0]);
        Assert.Equal(9981545732273789042, words[^1]);
    }

    [Fact]
    public void ARangeDrawsOnceFromItsLowerBoundUpToItsUpperAndAResetStartsAgain()
    {
        RandomHelper.me.Reset(Stage.KnownSeed);
        var first = Enumerable.Range(0, 50).Select(_ => RandomHelper.me.Range(5, 8)).ToList();
        RandomHelper.me.Reset(Stage.KnownSeed);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => RandomHelper.me.GetRandomNum(3) + 5));
        Assert.Equal([5, 6, 7], first.Distinct().Order());
    }

    [Theory]
    [InlineData(7029, false)]
    [InlineData(7030, true)]
    [InlineData(-1, true)]
    public void ChanceIncludesItsOwnValue(int chance, bool hits)
    {
        RandomHelper.me.Reset(Stage.KnownSeed);
        Assert.Equal(hits, RandomHelper.me.IsRandomHit(chance));
    }

    [Fact]
    public void SeededBattlesEndTheSameSteppedInOneCallAndOnParallelThreads()
    {
        var inOneCall = new string[Battles];
        for (var i = 0; i < Battles; i++)
            WithSeed(
                FirstSeed + i,
                stage => inOneCall[i] = Transcript.Describe(stage.Connect(log: false).GetBattleResult(stage.Input))
            );

        ConcurrentDictionary<OutType, bool> seen = [];
        Parallel.For(
            0,
            Battles,
            FourThreads,
            i =>
                WithSeed(
                    FirstSeed + i,
                    stage =>
                    {
                        var battle = stage.Play();
                        Assert.Equal(inOneCall[i], Transcript.Describe(battle.Result));
                        Assert.Equal(Enumerable.Range(0, battle.Steps.Count), battle.Steps.Select(step => step.step));
                        Assert.False(RunawayGuard.me.HasTripped);
                        foreach (var kind in battle.All<OutBase>().Select(record => record.outType).Distinct())
                            seen[kind] = true;
                    }
                )
        );

        // The battles are varied enough to bring out every record that the simulation can make.
        Assert.Equal(
            [OutType.OutRelaseBullet, OutType.OutAddSkill, OutType.OutRemoveSkill],
            Enum.GetValues<OutType>().Except(seen.Keys)
        );
    }

    /// <summary>Seeds that once made battles the runaway guard cut: one whose buffs bred, one whose round never closed.</summary>
    [Theory]
    [InlineData(1250580250)]
    [InlineData(1300143513)]
    public void SeedsOfRunawayBattlesMakeBattlesThatEnd(int seed) =>
        WithSeed(
            seed,
            stage =>
            {
                stage.Play();
                Assert.False(RunawayGuard.me.HasTripped);
            }
        );

    /// <summary>
    /// A seed whose first draw bred buffs: an aura gave every role a buff of no state, and a skill's rule on no state
    /// turned each of those back into the aura. Its tables now lose that rule, as the content check refuses the loop.
    /// </summary>
    [Fact]
    public void TheFirstDrawOfASeedWhoseBuffsBredEndsByItsRules()
    {
        const int Seed = 20139541;
        var stage = RandomBattle.Raw(Seed);
        var inOneCall = stage.Connect(log: false).GetBattleResult(stage.Input);
        Assert.False(RunawayGuard.me.HasTripped);

        var stepped = RandomBattle.Raw(Seed).Play();
        Assert.False(RunawayGuard.me.HasTripped);
        Assert.Equal(ErrorCode.Succeed, stepped.Result.errorCode);
        Assert.Equal(Transcript.Describe(inOneCall), Transcript.Describe(stepped.Result));
    }

    [Fact]
    public void RecordedBattlesReplayRecordForRecord()
    {
        var replayed = 0;
        Parallel.For(
            FirstSeed,
            FirstSeed + Battles,
            FourThreads,
            seed =>
                WithSeed(
                    seed,
                    stage =>
                    {
                        if (PlayAndRecord(stage, new(seed)) is not { } live)
                            return;

                        var canCheckLocally =
                            stage.Input.battleType is not (BattleType_LabourIns or BattleType_WorldBoss);
                        stage.Input.bIsPVELocalCheck = canCheckLocally && seed % 3 == 0;
                        var host = stage.Connect(
                            stage.Input.bIsPVELocalCheck ? HostType.Client : HostType.Server,
                            log: false
                        );
                        host.StartBattle(stage.Input);
                        Assert.Equal(live.Lines(), Transcript.Of(host).Lines());
                        Interlocked.Increment(ref replayed);
                    }
                )
        );

        Assert.InRange(replayed, Battles / 3, Battles);
    }

    /// <summary>Plays with a player who taps now and then, and puts the record into the input.</summary>
    /// <returns>Null if the record cannot tell the whole battle.</returns>
    private static Transcript? PlayAndRecord(Stage stage, Random player)
    {
        var host = stage.Connect(log: false);
        host.StartBattle(stage.Input);
        if (host.GetManualQueue() is not { } manuals)
            return null;

        var hasInputWaited = false;
        var battle = Transcript.Of(
            host,
            betweenSteps: () =>
            {
                var hero = player.Next(6);
                if (Host.Battle.me.roles[hero]?.CanUseBigSkill() == true && BigSkillQueue.me.Count == 0)
                    host.ManualFireSkill(hero, SkillSlot.Big);
                if (!stage.Input.isAutoBattle && player.Next(20) == 0)
                    host.ManualCallAnimal();
                hasInputWaited |= IsInputHoldingUpTheFlow();
            }
        );

        stage.Input.manuals = new(manuals);
        stage.Input.callAnimalStep = host.GetCallAnimalStep();
        return hasInputWaited ? null : battle;
    }

    /// <summary>
    /// A record says when an input was shot, not when it was made. While it waits it holds up the end of the round, and
    /// the charging of campaign monsters, which a replay cannot know.
    /// </summary>
    private static bool IsInputHoldingUpTheFlow() =>
        BigSkillQueue.me.Count > 0
        && Host.Battle.me switch
        {
            { shotQueue.Count: 0, buffStep: >= BattleParameters.BuffTicksPerRound } => true,
            { battleType: BattleType_None, shotQueue: var turns } => turns.All(station => station > 5),
            _ => false,
        };

    private static void WithSeed(int seed, Action<Stage> test)
    {
        try
        {
            test(RandomBattle.From(seed));
        }
        catch (Exception error)
        {
            Assert.Fail($"The battle of seed {seed} failed: {error}");
        }
    }
}

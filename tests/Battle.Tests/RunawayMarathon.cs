using System.Diagnostics;

namespace Lanternfall.Battle.Tests;

/// <summary>
/// A million fresh seeds, each drawn once as it comes, without the redraw of <see cref="RandomBattle.From"/>, and fought
/// both stepped and in one call: every battle must end by its rules, never by the runaway guard. It takes the better
/// part of an hour on four threads, so it runs only when asked for:
/// <c>dotnet test tests/Battle.Tests -c Release --no-build --output Detailed -- --filter-class '*RunawayMarathon' --explicit only</c>.
/// </summary>
public class RunawayMarathon(ITestOutputHelper output)
{
    private const int Seeds = 1_000_000;
    private const int ProgressEvery = 20_000;

    private static readonly ParallelOptions FourThreads = new() { MaxDegreeOfParallelism = 4 };

    [Fact(Explicit = true)]
    public void AMillionRawSeedsEndByTheirRules()
    {
        var firstSeed = Random.Shared.Next(int.MaxValue - Seeds);
        var clock = Stopwatch.StartNew();
        int byRule = 0,
            byGuard = 0,
            differ = 0,
            done = 0;
        System.Collections.Concurrent.ConcurrentBag<string> faults = [];
        Parallel.For(
            firstSeed,
            firstSeed + Seeds,
            FourThreads,
            seed =>
            {
                var stage = RandomBattle.Raw(seed);
                var inOneCall = Transcript.Describe(stage.Connect(log: false).GetBattleResult(stage.Input));
                var oneCallCut = RunawayGuard.me.HasTripped;
                var stepped = RandomBattle.Raw(seed).Play();
                var steppedCut = RunawayGuard.me.HasTripped;

                Interlocked.Add(ref byGuard, (oneCallCut ? 1 : 0) + (steppedCut ? 1 : 0));
                Interlocked.Add(ref byRule, (oneCallCut ? 0 : 1) + (steppedCut ? 0 : 1));
                if (Interlocked.Increment(ref done) % ProgressEvery == 0)
                    output.WriteLine(
                        $"{done} seeds: {byRule} battles ended by their rules, {byGuard} by the guard, "
                            + $"{clock.Elapsed.TotalMinutes:0.0} minutes"
                    );
                if (oneCallCut || steppedCut)
                    faults.Add(
                        $"seed {seed}: cut by the guard {(oneCallCut ? "in one call" : "")} {(steppedCut ? "stepped" : "")}"
                    );
                else if (inOneCall != Transcript.Describe(stepped.Result))
                {
                    Interlocked.Increment(ref differ);
                    faults.Add($"seed {seed}: stepped and in one call end apart");
                }
            }
        );

        output.WriteLine(
            $"seeds {firstSeed} to {firstSeed + Seeds - 1}: {2 * Seeds} battles, {byRule} ended by their rules, "
                + $"{byGuard} by the guard, {differ} seeds ended apart stepped and in one call, "
                + $"{clock.Elapsed.TotalMinutes:0.0} minutes on four threads"
        );
        foreach (var fault in faults.Take(20))
            output.WriteLine(fault);
        Assert.Empty(faults);
    }
}

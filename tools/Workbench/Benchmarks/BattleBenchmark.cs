using System.Diagnostics;
using Lanternfall.Battle;

namespace Lanternfall.Workbench;

/// <summary>Whole arena battles, six against six, on one thread and on eight.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int Threads = 8;
    private const int Seeds = 200;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(2);

    public IEnumerable<Figure> Measure()
    {
        var shotsPerBattle = CountShots() / (double)Seeds;
        BattlesPerSecond(); // Gives the runtime time to optimise.
        var alone = BattlesPerSecond();
        yield return new("battle.per_second", alone, "battles/s");
        yield return new("battle.actions_per_second", alone * shotsPerBattle, "shots/s");

        var workers = Enumerable
            .Range(0, Threads)
            .Select(_ => Task.Factory.StartNew(BattlesPerSecond, TaskCreationOptions.LongRunning))
            .ToList();
        yield return new("battle.scaling", workers.Sum(worker => worker.Result) / alone, "x");
    }

    private static double BattlesPerSecond()
    {
        var host = BenchmarkArena.Connect();
        var input = BenchmarkArena.Input();
        var watch = Stopwatch.StartNew();
        ulong battles = 0;
        while (watch.Elapsed < Duration)
        {
            input.seed = battles++ % Seeds;
            host.GetBattleResult(input);
        }
        return battles / watch.Elapsed.TotalSeconds;
    }

    private static int CountShots()
    {
        var host = BenchmarkArena.Connect();
        var input = BenchmarkArena.Input();
        var shots = 0;
        for (input.seed = 0; input.seed < Seeds; input.seed++)
        {
            host.StartBattle(input);
            while (host.GetNextOutStep() is { } step)
                shots += step.outqueue.Exists(record => record is OutFireSkill) ? 1 : 0;
        }
        return shots;
    }
}

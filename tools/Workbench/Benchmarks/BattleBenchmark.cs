using Lanternfall.Battle;

namespace Lanternfall.Workbench;

/// <summary>
/// Whole arena battles, six against six, on one thread and on eight; and the time of a shot with one a side against
/// six a side. The floor is a fixed loop of arithmetic on one core, run in turn with them, in five rounds: each figure
/// is the middle of the five, so that a swing of the machine's load in one round moves none of them. The battles'
/// scaling over eight threads is printed beside the machine's own for eight copies of the loop of arithmetic.
/// </summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int Threads = 8;
    private const int Seeds = 200;
    private const int FullSide = 6;
    private const int Rounds = 5;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(2);

    public IEnumerable<Figure> Measure()
    {
        Arena full = new(FullSide);
        Arena single = new(1);
        Floors.Interleaved(Duration, full.Fight, single.Fight); // Gives the runtime time to optimise.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => Floors.Interleaved(Duration, Floors.Arithmetic, full.Fight, single.Fight))
            .ToList();

        // The round whose battles over its floor are the middle of the five gives both the figure and its floor.
        var (floor, alone) = rounds
            .Select(rates => (rates[0], rates[1]))
            .OrderBy(pair => pair.Item2 / pair.Item1)
            .ElementAt(Rounds / 2);
        yield return new("battle.per_second", alone, "battles/s", floor);
        yield return new("battle.actions_per_second", alone * full.ShotsPerBattle, "shots/s", floor);

        // A ratio of two times taken in turn in one run needs no floor.
        var growth = rounds.ConvertAll(rates => rates[2] * single.ShotsPerBattle / (rates[1] * full.ShotsPerBattle));
        yield return new("battle.shot_growth", growth.Median(), "x");

        yield return new("battle.scaling", Scaling(() => new Arena(FullSide).Fight), "x");
        yield return new("battle.machine_scaling", Scaling(() => Floors.Arithmetic), "x");
    }

    /// <summary>
    /// How many times the work of one thread the machine does on eight that start together, each with its own copy of
    /// the work, against one thread alone just before.
    /// </summary>
    private static double Scaling(Func<Action> copy)
    {
        var alone = Floors.Interleaved(Duration, copy())[0];
        using Barrier start = new(Threads);
        var workers = Enumerable
            .Range(0, Threads)
            .Select(_ =>
                Task.Factory.StartNew(
                    () =>
                    {
                        // A battle host belongs to the thread that made it.
                        var work = copy();
                        start.SignalAndWait();
                        return Floors.Interleaved(Duration, work)[0];
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToList();
        return workers.Sum(worker => worker.Result) / alone;
    }

    /// <summary>One host fighting the benchmark's battle of a size, a seed after another.</summary>
    private sealed class Arena
    {
        private readonly IBattleHost _host = BenchmarkArena.Connect();
        private readonly InputData _input;
        private ulong _battles;

        public Arena(int perSide)
        {
            _input = BenchmarkArena.Input(perSide);
            ShotsPerBattle = BenchmarkArena.ShotsPerBattle(_host, _input, Seeds);
        }

        public double ShotsPerBattle { get; }

        public void Fight()
        {
            _input.seed = _battles++ % Seeds;
            _host.GetBattleResult(_input);
        }
    }
}

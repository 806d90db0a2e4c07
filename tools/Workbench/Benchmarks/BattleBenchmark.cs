using Lanternfall.Battle;

namespace Lanternfall.Workbench;

/// <summary>
/// Whole arena battles, six against six, on one thread and on eight; and the time of a shot with one a side against
/// six a side. The floor is a fixed loop of arithmetic on one core, run in turn with them.
/// </summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int Threads = 8;
    private const int Seeds = 200;
    private const int FullSide = 6;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(2);

    public IEnumerable<Figure> Measure()
    {
        Arena full = new(FullSide);
        Arena single = new(1);
        Floors.Interleaved(Duration, full.Fight, single.Fight); // Gives the runtime time to optimise.
        var rates = Floors.Interleaved(3 * Duration, Floors.Arithmetic, full.Fight, single.Fight);
        var (floor, alone, alone1) = (rates[0], rates[1], rates[2]);
        yield return new("battle.per_second", alone, "battles/s", floor);
        yield return new("battle.actions_per_second", alone * full.ShotsPerBattle, "shots/s", floor);

        // A ratio of two times taken in turn in one run needs no floor.
        yield return new("battle.shot_growth", alone1 * single.ShotsPerBattle / (alone * full.ShotsPerBattle), "x");

        var workers = Enumerable
            .Range(0, Threads)
            .Select(_ =>
                Task.Factory.StartNew(
                    () => Floors.Interleaved(Duration, new Arena(FullSide).Fight)[0],
                    TaskCreationOptions.LongRunning
                )
            )
            .ToList();
        yield return new("battle.scaling", workers.Sum(worker => worker.Result) / alone, "x");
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
            var shots = 0;
            for (_input.seed = 0; _input.seed < Seeds; _input.seed++)
            {
                _host.StartBattle(_input);
                while (_host.GetNextOutStep() is { } step)
                    shots += step.outqueue.Exists(record => record is OutFireSkill) ? 1 : 0;
            }
            ShotsPerBattle = shots / (double)Seeds;
        }

        public double ShotsPerBattle { get; }

        public void Fight()
        {
            _input.seed = _battles++ % Seeds;
            _host.GetBattleResult(_input);
        }
    }
}

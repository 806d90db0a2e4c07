using System.Collections.Concurrent;
using System.Diagnostics;
using Lanternfall.Battle;
using Lanternfall.Driver;
using Lanternfall.Rules;
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>
/// A shot of a real arena battle, a late-game player's six heroes and spirit beast against the strongest rival's, with
/// the game's own tables and skill scripts, beside a shot of the synthetic arena of <see cref="BattleBenchmark"/>. A
/// battle host belongs to its thread, so each kind is fought on a thread of its own; the two take turns, one slice of
/// 50 ms at a time, and never run at once. The ratio of the two times a shot needs no floor.
/// </summary>
internal sealed class RealBattleBenchmark : IBenchmark
{
    private const string Name = "veteran";
    private const int Seeds = 200;
    private const int Rounds = 5;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(2);

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using var server = StandIn.Start(new() { DataFolder = folder.FullName, Port = ServerOptions.AnyFreePort });
        server.CreateAccount(Name, "1");
        server.Edit(Name, ServerBenchmark.PlayForMonths);
        server.Edit(Name, ServerBattleBenchmark.FieldTheStrongest);
        var player = server.Read(Name);
        var rival = ServerBattleBenchmark.Match(player);
        PVPServerBattleData sides = new()
        {
            Self = BattleCards.Of(player.Embattle, player),
            Target = BattleCards.Of(rival.Embattle, rival),
            BattleType = (int)BattleType.BattleType_Arena,
        };
        var input = ServerBattle.InputOf(sides, BattleType.BattleType_Arena);

        using Fighter real = new(
            () =>
            {
                var setup = HostSetup.Of(ReadScript);
                // As the stand-in sets up its battle thread.
                (setup.hostType, setup.Serialize) = (HostType.Server, _ => "");
                GetHost.Get().Init(setup);
                return GetHost.Get();
            },
            input
        );
        using Fighter synthetic = new(BenchmarkArena.Connect, BenchmarkArena.Input());
        if (real.Lineups != (ServerBattle.LineupSize, ServerBattle.LineupSize))
            throw new InvalidDataException("A side of the real battle did not field six heroes and a spirit beast.");

        Interleaved(real, synthetic); // Gives the runtime time to optimise.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Interleaved(real, synthetic)).ToList();
        var (realShot, syntheticShot) = rounds.OrderBy(pair => pair.Real / pair.Synthetic).ElementAt(Rounds / 2);
        Console.Error.WriteLine(
            $"A real battle plays {real.ShotsPerBattle:0.0} shots, the synthetic arena's {synthetic.ShotsPerBattle:0.0}."
        );
        return
        [
            new("battle.real_shot_us", realShot, "us"),
            new("battle.synthetic_shot_us", syntheticShot, "us"),
            new("battle.real_shot_ratio", realShot / syntheticShot, "x"),
        ];
    }

    /// <returns>The time of a shot of each, in microseconds.</returns>
    private static (double Real, double Synthetic) Interleaved(Fighter real, Fighter synthetic)
    {
        var (realTime, realShots, syntheticTime, syntheticShots) = (TimeSpan.Zero, 0.0, TimeSpan.Zero, 0.0);
        for (var elapsed = TimeSpan.Zero; elapsed < Duration; elapsed = realTime + syntheticTime)
        {
            var (time, shots) = real.Slice();
            (realTime, realShots) = (realTime + time, realShots + shots);
            (time, shots) = synthetic.Slice();
            (syntheticTime, syntheticShots) = (syntheticTime + time, syntheticShots + shots);
        }
        return (realTime.TotalMicroseconds / realShots, syntheticTime.TotalMicroseconds / syntheticShots);
    }

    /// <summary>Each script is read once, as the stand-in reads them; only the real battle's thread asks.</summary>
    private static readonly Dictionary<string, string?> Scripts = [];

    private static string? ReadScript(string name)
    {
        if (!Scripts.TryGetValue(name, out var text))
        {
            var path = SkillScripts.PathOf(ProjectFolders.BuiltContent, name);
            Scripts[name] = text = File.Exists(path) ? File.ReadAllText(path) : null;
        }
        return text;
    }

    /// <summary>A thread with a host of its own that fights one battle, a seed after another, when asked.</summary>
    private sealed class Fighter : IDisposable
    {
        private static readonly TimeSpan SliceTime = TimeSpan.FromMilliseconds(50);

        private readonly BlockingCollection<Action> _work = [];
        private readonly Thread _thread;
        private readonly InputData _input;
        private IBattleHost? _host;
        private ulong _battles;

        public Fighter(Func<IBattleHost> connect, InputData input)
        {
            _input = input;
            _thread = new Thread(Serve) { Name = "Fighter", IsBackground = true };
            _thread.Start();
            Run(() =>
            {
                _host = connect();
                _input.seed = 0;
                var first = MsgJson.JsonSerializeObject(ServerBattle.PvpResultOf(_host.GetBattleResult(_input)));
                ShotsPerBattle = BenchmarkArena.ShotsPerBattle(_host, _input, Seeds);
                _input.seed = 0;
                var result = ServerBattle.PvpResultOf(_host.GetBattleResult(_input));
                // Each battle starts from the same input, so that a seed fought again ends as before.
                if (MsgJson.JsonSerializeObject(result) != first)
                    throw new InvalidDataException("A battle fought again from its input ended otherwise.");
                Lineups = (result.Self.Count, result.Target.Count);
            });
        }

        public double ShotsPerBattle { get; private set; }

        /// <summary>How many cards each side fielded, as the battle's result lists them.</summary>
        public (int Self, int Target) Lineups { get; private set; }

        /// <summary>Fights battles for about 50 ms.</summary>
        /// <returns>The time taken and the shots fought in it, by the shots a battle plays.</returns>
        public (TimeSpan Time, double Shots) Slice()
        {
            var (time, battles) = (TimeSpan.Zero, 0);
            Run(() =>
            {
                var watch = Stopwatch.StartNew();
                do
                {
                    _input.seed = _battles++ % Seeds;
                    _host!.GetBattleResult(_input);
                    battles++;
                } while (watch.Elapsed < SliceTime);
                time = watch.Elapsed;
            });
            return (time, battles * ShotsPerBattle);
        }

        public void Dispose()
        {
            _work.CompleteAdding();
            _thread.Join();
        }

        private void Run(Action work)
        {
            using ManualResetEventSlim done = new();
            Exception? fault = null;
            _work.Add(() =>
            {
                try
                {
                    work();
                }
                catch (Exception error)
                {
                    fault = error;
                }
                finally
                {
                    done.Set();
                }
            });
            done.Wait();
            if (fault is not null)
                throw new InvalidOperationException("A battle failed.", fault);
        }

        private void Serve()
        {
            foreach (var work in _work.GetConsumingEnumerable())
                work();
        }
    }
}

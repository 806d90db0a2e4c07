using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Platform;

namespace Lanternfall.Workbench;

/// <summary>Five heroes and a spirit beast against full waves, on auto, so that big skills fire.</summary>
internal sealed class BattleScreenBenchmark : IBenchmark
{
    private const int Stage = 10810;
    private const int Level = 40;
    private const int God = 100001;
    private const int WarmUpBattles = 5;
    private const int Battles = 50;
    private const int FramesPerDrawing = 20;

    private static readonly int[] Heroes = [1031, 1001, 1010, 1002, 1003];

    public IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("lanternfall-");
        try
        {
            using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
            game.LogInUnseen(prepare: call => Playthrough.Prepare(call, Stage, Level, [.. Heroes, God]));

            var heapAtFirst = HeapAfter(game, WarmUpBattles);
            Figure growth = new("battle.heap_growth_mb", HeapAfter(game, Battles - WarmUpBattles) - heapAtFirst, "MB");
            return [growth, .. Frames(game), Drawing(game)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Begin(Playthrough game)
    {
        game.Server.Edit(Playthrough.DefaultName, call => call.Player.Vigour.Value = call.Player.Vigour.MaxValue);
        game.StartStage(Stage, Heroes, God);
    }

    private static double HeapAfter(Playthrough game, int battles)
    {
        for (var battle = 0; battle < battles; battle++)
        {
            Begin(game);
            game.FinishBattle();
        }
        return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
    }

    /// <summary>Calls <paramref name="frame"/>, which must step the game, until a battle has ended.</summary>
    private static void Fight(Playthrough game, Action frame)
    {
        Begin(game);
        PlayerPrefabManager.me.SetToLocalBoolNomal(PlayerPreName.BattleAuto, true);
        while (BattleClient.me.IsRunning)
            frame();
        game.UntilAnswered();
    }

    private static Figure[] Frames(Playthrough game)
    {
        DrawList list = new();
        List<double> times = [];
        var mostCalls = 0;
        Fight(
            game,
            () =>
            {
                var start = Stopwatch.GetTimestamp();
                game.Step(1 / 60f);
                list.Collect();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                mostCalls = Math.Max(mostCalls, list.Items.Length);
            }
        );
        return
        [
            new("battle.frame_cpu_ms", times.Order().ElementAt(times.Count * 99 / 100), "ms"),
            new("battle.draw_calls", mostCalls, "calls"),
        ];
    }

    private static Figure Drawing(Playthrough game)
    {
        Stopwatch drawing = new();
        var frames = 0;
        Fight(
            game,
            () =>
            {
                game.Wait(FramesPerDrawing * Playthrough.FrameSeconds);
                drawing.Start();
                Offscreen.DrawFrame();
                drawing.Stop();
                frames++;
            }
        );
        return new("battle.fps", frames / drawing.Elapsed.TotalSeconds, "fps");
    }
}

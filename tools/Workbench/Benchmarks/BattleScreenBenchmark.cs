/*
 * Plays one stage repeatedly in a single logged-in game and takes heap, frame time, drawing and
 * memory figures from it. Measure first plays its heap battles through HeapAfter, which ends them
 * with FinishBattle, then goes on to Fight, which runs a callback until the battle is over.
 * FrameTime and Drawing differ in the callback they hand to Fight, and Begin starts the battles of
 * both kinds. The parts share the game and run in order, so frame times come from a client that
 * has already been through fifty battles.
 */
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
    /// <summary>
    /// Includes the warm-up: 5 battles come before the first heap reading and 45 between it and the
    /// second.
    /// </summary>
    private const int Battles = 50;
    private const int FramesPerDrawing = 5;

    private static readonly int[] Heroes = [1031, 1001, 1010, 1002, 1003];

    public IEnumerable<Figure> Measure()
    {
        // The renderer is there from the start, as the game opens its window while the stand-in and the client load.
        Offscreen.DrawFrame();
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.LogInUnseen(prepare: call => Playthrough.Prepare(call, Stage, Level, [.. Heroes, God]));

        var heapAtFirst = HeapAfter(game, WarmUpBattles);
        Figure growth = new("battle.heap_growth_mb", HeapAfter(game, Battles - WarmUpBattles) - heapAtFirst, "MB");
        return [growth, FrameTime(game, "battle.frame_cpu_ms"), .. Drawing(game), LargeFrameTime(game)];
    }

    private static void Begin(Playthrough game)
    {
        // Refilled before each start, so that entering does not depend on the vigour that earlier
        // battles used.
        game.Server.Edit(Playthrough.DefaultName, call => call.Player.Vigour.Value = call.Player.Vigour.MaxValue);
        game.StartStage(Stage, Heroes, God);
        if (BattleClient.me.Enemies.Count() < BattleClient.HeroSlots)
            throw new InvalidOperationException($"Stage {Stage} no longer begins with a full wave.");
    }

    private static double HeapAfter(Playthrough game, int battles)
    {
        for (var battle = 0; battle < battles; battle++)
        {
            Begin(game);
            game.FinishBattle();
        }
        // The forced collection drops garbage that was only waiting, so the difference of two
        // readings shows what the battles keep alive.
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
        if (BattleClient.me.OwnGod is not { isHadInBattle: true })
            throw new InvalidOperationException("The battle ended before the spirit beast entered.");
    }

    /// <summary>A battle's frames at 2560 x 1440.</summary>
    private static Figure LargeFrameTime(Playthrough game) =>
        ScreenSizes.AtLarge(() => FrameTime(game, ScreenSizes.Large("battle.frame_cpu_ms")));

    private static Figure FrameTime(Playthrough game, string name)
    {
        DrawList list = new();
        FrameProbe probe = new();
        Fight(
            game,
            () =>
                probe.Frame(() =>
                {
                    // Each frame advances the game by a fixed 1/60 s, however long it takes to
                    // compute, and the time covers the step and the collecting of the draw list,
                    // without a call to Offscreen.
                    game.Step(1 / 60f);
                    list.Collect();
                })
        );
        probe.Report(name);
        return new(name, probe.Times.Percentile(99), "ms");
    }

    private static Figure[] Drawing(Playthrough game)
    {
        Stopwatch drawing = new();
        List<int> calls = [];
        long resident = 0;
        Fight(
            game,
            () =>
            {
                // The game advances outside the stopwatch, so the rate is that of drawing alone:
                // 100 drawings in 0.25 s give 400 fps.
                game.Wait(FramesPerDrawing * Playthrough.FrameSeconds);
                drawing.Start();
                calls.Add(Offscreen.DrawFrame());
                drawing.Stop();
                resident = Math.Max(resident, Environment.WorkingSet);
            }
        );
        // BenchTool chooses floors by name and unit: the "memory." prefix brings the bare window's
        // memory as a floor, while calls and fps get none.
        return
        [
            new("battle.draw_calls", calls.Max(), "calls"),
            new("battle.fps", calls.Count / drawing.Elapsed.TotalSeconds, "fps"),
            new("memory.rss_mb", resident / 1e6, "MB"),
        ];
    }
}

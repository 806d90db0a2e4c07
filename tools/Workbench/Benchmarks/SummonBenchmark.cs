using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Platform;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>
/// The summoning hall: opening it from the hub over its painted loft, and a grand ten-draw whose new hero stops the
/// cells for the lens, the burst of light and the showcase; then fifty ten-draws, for what the heap keeps of them.
/// </summary>
internal sealed class SummonBenchmark : IBenchmark
{
    private const string GrandTen = "DiamondDraw/ZuanShiShiLianZhao";
    private const string Confirm = "Acbuttons/QueDing";
    private const int WarmUpDraws = 5;
    private const int Draws = 50;
    private const int FramesPerDrawing = 5;

    /// <summary>Long enough for a machine loaded many times over: it catches a hang, not a slow opening.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: call => call.Wallet.Gain(Currency.Diamond, 2700 * (Draws + 2)));

        var opening = OpenHall(game);
        var (frames, fps) = Show(game);
        var heapAtFirst = HeapAfter(game, WarmUpDraws - 1);
        int owned = UserData.Player.Cards.Count;
        var growth = HeapAfter(game, Draws - WarmUpDraws) - heapAtFirst;
        // A hero who joins is shown with its model; the last models stay cached, and the clips of each way of moving.
        Console.Error.WriteLine(
            $"{UserData.Player.Cards.Count - owned} heroes joined from the 5th ten-draw to the 50th."
        );
        return
        [
            new("summon.open_ms", opening, "ms"),
            new("summon.frame_cpu_ms", frames, "ms"),
            new("summon.fps", fps, "fps"),
            new("summon.heap_growth_mb", growth, "MB"),
        ];
    }

    /// <summary>From the hub's button until the hall is open and its loft painted, the game's clock following the wall's.</summary>
    private static double OpenHall(Playthrough game)
    {
        var button = PanelManage.Get<UiMain>().m_callBtn;
        game.Until(() => game.CanClick(button), "the summon button to take a click");
        Clock.Scale = 1;
        var clock = Stopwatch.StartNew();
        game.ClickAt(Playthrough.CentreOf(button));
        var stepped = TimeSpan.Zero;
        while (PanelManage.Visible<UiCallHero>() is null || Scenes.Find("changjing_chouka") is null)
        {
            if (clock.Elapsed > Patience)
                throw new InvalidOperationException("The summoning hall never opened.");
            if (stepped + Frame - clock.Elapsed is { Ticks: > 0 } early)
                Thread.Sleep(early);
            var now = clock.Elapsed;
            game.Step((float)(now - stepped).TotalSeconds);
            stepped = now;
        }
        Offscreen.DrawFrame();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The first ten-draw, whose tenth is a hero: the game's work in each frame, and drawing it off screen.</summary>
    private static (double FrameCpu, double Fps) Show(Playthrough game)
    {
        DrawList list = new();
        List<double> times = [];
        Stopwatch drawing = new();
        var drawn = 0;
        game.Click<UiCallHero>(GrandTen);
        game.UntilAnswered();
        for (var frame = 0; PanelManage.Visible<UiAccquireTalk>() is null; frame++)
        {
            if (frame > 60 * 60)
                throw new InvalidOperationException("No new hero was presented.");
            FramePacer.Next();
            times.Add(
                Timings.ProcessorMillisecondsOf(() =>
                {
                    game.Step(1 / 60f);
                    list.Collect();
                })
            );
            if (frame % FramesPerDrawing != 0)
                continue;
            drawing.Start();
            Offscreen.DrawFrame();
            drawing.Stop();
            drawn++;
        }
        game.RevealAll(settle: 0);
        game.Click<UiCallReward>(Confirm);
        game.Panel<UiCallHero>();
        Console.Error.WriteLine(
            $"A frame of the show takes {times.Percentile(50):0.00} ms in the middle, of {times.Count}."
        );
        return (times.Percentile(99), drawn / drawing.Elapsed.TotalSeconds);
    }

    private static double HeapAfter(Playthrough game, int draws)
    {
        for (var draw = 0; draw < draws; draw++)
        {
            game.Click<UiCallHero>(GrandTen);
            game.UntilAnswered();
            game.RevealAll(settle: 0);
            game.Click<UiCallReward>(Confirm);
            game.Panel<UiCallHero>();
        }
        return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
    }
}

using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>
/// From the click on "Fight!" to the first frame of the battle, with the game's clock following the wall clock, so that
/// waits count as the player feels them: the slowest of five entries, the first of them cold.
/// </summary>
internal sealed class BattleEnterBenchmark : IBenchmark
{
    private const int Stage = 10104;
    private const int Level = 10;
    private const int Entries = 5;

    /// <summary>Long enough for a machine loaded many times over: it catches a hang, not a slow entry.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);
    private static readonly int[] Heroes = [1001, 1031, 1010];

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.LogInUnseen(prepare: call => Playthrough.Prepare(call, Stage, Level, Heroes));
        List<double> times = [];
        for (var entry = 0; entry < Entries; entry++)
        {
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Vigour.Value = call.Player.Vigour.MaxValue);
            times.Add(Enter(game));
            game.FinishBattle();
            PanelManage.me.HideAll();
        }
        return [new("battle.enter_ms", times.Max(), "ms")];
    }

    private static double Enter(Playthrough game)
    {
        game.OpenLineup(Stage);
        game.Click<UIGrid1Instance>("OneNum");
        game.Click<UIGrid1Instance>("StartBattle");
        var fight = game.Panel<UiCheckTeam>().m_battle_Btn;
        game.Until(() => game.CanClick(fight), "Fight! to take a click");

        // As the result screens leave it for a player.
        Clock.Scale = 1;
        // The last battle's system stays until the next one replaces it.
        var before = BattleClientSystem.GetInstance;
        var clock = Stopwatch.StartNew();
        game.ClickAt(Playthrough.CentreOf(fight));
        var stepped = TimeSpan.Zero;
        var framesOfBattle = 0;
        while (framesOfBattle < 2)
        {
            if (clock.Elapsed > Patience)
                throw new InvalidOperationException("The battle never began.");
            // Frames come at most as often as the window's, and each advances the game by the time that it took.
            if (stepped + Frame - clock.Elapsed is { Ticks: > 0 } early)
                Thread.Sleep(early);
            var now = clock.Elapsed;
            game.Step((float)(now - stepped).TotalSeconds);
            stepped = now;
            if (BattleClientSystem.GetInstance != before && BattleClient.me.IsRunning)
                framesOfBattle++;
        }
        return clock.Elapsed.TotalMilliseconds;
    }
}

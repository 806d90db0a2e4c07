using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>The game's own work in the city: a frame up to its draw list, and the first opening of each panel.</summary>
internal sealed class CityBenchmark : IBenchmark
{
    private const int Frames = 3000;
    private const float FrameSeconds = 1 / 60f;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("lanternfall-");
        try
        {
            using Playthrough game = new(data.FullName) { Audits = false };
            game.LogIn(prepare: call => call.Team.RaiseTo(25));
            TimeFrames(game);
            var frames = TimeFrames(game);
            var (panel, slowest) = UnopenedPanels().Select(id => (id, Time: TimeOpening(id))).MaxBy(open => open.Time);
            Console.Error.WriteLine($"The slowest panel to open is {panel}.");
            return [new("city.frame_cpu_ms", frames[Frames * 99 / 100], "ms"), new("panel.open_ms", slowest, "ms")];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static List<PanelID> UnopenedPanels() =>
        [
            .. Enum.GetValues<PanelID>()
                .Where(PanelManage.me.Has)
                .Except(PanelManage.me.BuiltPanels.Select(panel => panel.GetPanelID())),
        ];

    private static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <returns>The shortest first.</returns>
    private List<double> TimeFrames(Playthrough game)
    {
        List<double> times = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            WebCall.Settle();
            game.Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            times.Add(
                Time(() =>
                {
                    Runtime.Step(FrameSeconds);
                    _list.Collect();
                })
            );
        }
        times.Sort();
        return times;
    }

    /// <summary>Reads, builds and lays out a panel. Most need data from their opener, so their show step is left out.</summary>
    private double TimeOpening(PanelID id)
    {
        var time = Time(() =>
        {
            PanelManage.me.Require(id).Root.Active = true;
            _list.Collect();
        });
        PanelManage.me.Require(id).Root.Active = false;
        return time;
    }
}

using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>
/// The game's own work in the city: a frame up to its draw list, with the developers' overlay and a log window of a
/// thousand lines over it, and the first opening of each panel.
/// </summary>
internal sealed class CityBenchmark : IBenchmark
{
    private const int Frames = 3000;
    private const float FrameSeconds = 1 / 60f;
    private const int LogLines = 1000;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false, Dev = DevMode.Game };
        game.LogIn(prepare: call => call.Team.RaiseTo(25));
        for (var line = 0; line < LogLines; line++)
            WindowDebug.OutDebug($"ProcessExceptionReport:SendMsg!_{line}");
        TimeFrames(game);
        var frames = TimeFrames(game);
        var (panel, slowest) = UnopenedPanels().Select(id => (id, Time: TimeOpening(id))).MaxBy(open => open.Time);
        Console.Error.WriteLine($"The slowest panel to open is {panel}.");
        return [new("city.frame_cpu_ms", frames.Percentile(99), "ms"), new("panel.open_ms", slowest, "ms")];
    }

    private static List<PanelID> UnopenedPanels() =>
        [
            .. Enum.GetValues<PanelID>()
                .Where(PanelManage.me.Has)
                .Except(PanelManage.me.BuiltPanels.Select(panel => panel.GetPanelID())),
        ];

    /// <returns>The shortest first.</returns>
    private List<double> TimeFrames(Playthrough game)
    {
        List<double> times = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            FramePacer.Next();
            WebCall.Settle();
            game.Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            times.Add(
                Timings.ProcessorMillisecondsOf(() =>
                {
                    Runtime.Step(FrameSeconds);
                    _list.Collect();
                })
            );
        }
        return times;
    }

    /// <summary>Reads, builds and lays out a panel. Most need data from their opener, so their show step is left out.</summary>
    private double TimeOpening(PanelID id)
    {
        var time = Timings.MillisecondsOf(() =>
        {
            PanelManage.me.Require(id).Root.Active = true;
            _list.Collect();
        });
        PanelManage.me.Require(id).Root.Active = false;
        return time;
    }
}

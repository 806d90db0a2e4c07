using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using Lanternfall.Platform;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Workbench;

/// <summary>
/// The sea map with its fifteen islands and twenty boats with their markers: its frames, its draw calls and how fast
/// it draws, and its frames while a fresh roll of twenty boats merges into the markers; the frames at both sizes of
/// <see cref="ScreenSizes"/>.
/// </summary>
internal sealed class SeaMapBenchmark : IBenchmark
{
    private const int Level = 32;
    private const int SeaEntry = 0;
    private const int Boats = 20;
    private const int Frames = 600;
    private const int MergeFrames = 60;
    private const int RestingFrames = 60;
    private const int MostOpeningFrames = 1200;
    private const float FrameSeconds = 1 / 60f;
    private const int FramesPerDrawing = 5;
    private const int Drawings = 40;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: call => call.Team.RaiseTo(Level));
        // Every frame is drawn, as a window draws it, so that the map's first frame pays only for what is new in it.
        game.Drawing = _list;
        FrameProbe.Warm(game, _list, 0.5f);
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(SeaEntry);
        game.Until(() => game.CanClick(hall.m_GotoBtn), "the hall's go to take a click");
        FrameProbe.Warm(game, _list, 0.5f);
        game.ClickAt(Playthrough.CentreOf(hall.m_GotoBtn));
        var opening = TimeOpening();
        var map = game.Panel<UISeaRoutePanel>();
        var sea = DataManager.getSeawayData();

        // Twenty boats: those at sea, and copies of them under other owners, set out a little apart.
        Boat[] Fleet(int shift) =>
            [
                .. Enumerable
                    .Range(0, Boats)
                    .Select(i => sea.Boats[i % sea.Boats.Count(slot => slot.boat is not null)].boat!)
                    .Select((boat, i) => Copy(boat, 900_000 + shift * Boats + i, ServerTime.Now - 30 * i)),
            ];
        Game.Ins.StartRoutine(sea.CheckBoatList(Fleet(0)));
        game.Wait(1);
        if (map.shipItems.Count < Boats)
            throw new InvalidDataException($"The map made {map.shipItems.Count} markers, too few to measure.");

        var idle = TimeFrames("sea");
        var fresh = Fleet(1);
        Game.Ins.StartRoutine(sea.CheckBoatList(fresh));
        var merging = TimeMerge(() => fresh.All(boat => sea.GetBoatByPid(boat.PID) is not null), "sea merging");

        // The same at 2560 x 1440, after a second for the map to be laid out again at that size.
        var (largeIdle, largeMerging) = ScreenSizes.AtLarge(() =>
        {
            game.Wait(1);
            var idle = TimeFrames("sea 1440");
            var fresh = Fleet(2);
            Game.Ins.StartRoutine(sea.CheckBoatList(fresh));
            return (
                idle,
                TimeMerge(() => fresh.All(boat => sea.GetBoatByPid(boat.PID) is not null), "sea merging 1440")
            );
        });
        game.Wait(1);

        Stopwatch drawing = new();
        List<int> calls = [];
        for (var i = 0; i < Drawings; i++)
        {
            game.Wait(FramesPerDrawing * FrameSeconds);
            drawing.Start();
            calls.Add(Offscreen.DrawFrame());
            drawing.Stop();
        }
        return
        [
            new("sea.open_frame_cpu_ms", opening.Max(), "ms"),
            new("sea.frame_cpu_ms", idle.Percentile(99), "ms"),
            new("sea.draw_calls", calls.Max(), "calls"),
            new("sea.fps", calls.Count / drawing.Elapsed.TotalSeconds, "fps"),
            new("sea.merge_frame_ms", merging.Percentile(99), "ms"),
            new(ScreenSizes.Large("sea.frame_cpu_ms"), largeIdle.Percentile(99), "ms"),
            new(ScreenSizes.Large("sea.merge_frame_ms"), largeMerging.Percentile(99), "ms"),
        ];
    }

    private static Boat Copy(Boat boat, long pid, long sailTime)
    {
        var copy = MsgJson.JsonDeserializeObject<Boat>(MsgJson.JsonSerializeObject(boat));
        (copy.PID, copy.SailTime) = (pid, sailTime);
        return copy;
    }

    /// <summary>
    /// The frames of a merge, at the game's pace of sixty a second: at least <see cref="MergeFrames"/>, and on until
    /// every boat has its marker.
    /// </summary>
    private List<double> TimeMerge(Func<bool> merged, string reported)
    {
        FrameProbe probe = new();
        for (var frame = 0; frame < MergeFrames || !merged(); frame++)
        {
            if (frame >= 10 * MergeFrames)
                throw new InvalidDataException("The roll did not merge in ten seconds.");
            WebCall.Settle();
            probe.Frame(() =>
            {
                Runtime.Step(FrameSeconds);
                _list.Collect();
            });
        }
        probe.Report(reported);
        return probe.WallTimes;
    }

    /// <summary>
    /// The frames from the click on the hall's go until the map has shown its boats, has its replies and has rested a
    /// second, at the game's pace of sixty a second.
    /// </summary>
    private List<double> TimeOpening()
    {
        FrameProbe probe = new();
        var painted = UiRoot.ArtPaintedWhereDrawn;
        for (var (frame, resting) = (0, 0); resting < RestingFrames; frame++)
        {
            if (frame >= MostOpeningFrames)
                throw new InvalidDataException("The map did not open in twenty seconds.");
            WebCall.Settle();
            probe.Frame(() =>
            {
                Runtime.Step(FrameSeconds);
                _list.Collect();
            });
            var shown = PanelManage.Visible<UISeaRoutePanel>() is { shipItems.Count: > 0 } && HttpMgr.IsIdle;
            resting = shown ? resting + 1 : 0;
        }
        probe.Report("sea opening");
        var slowest = probe.Times.IndexOf(probe.Times.Max());
        Console.Error.WriteLine(
            $"The map opened in {probe.Times.Count - RestingFrames} frames; the slowest, frame {slowest}, took "
                + $"{probe.Times[slowest]:0.0} ms of the main thread's processor time ({probe.WallTimes[slowest]:0.0} "
                + $"by the clock); {UiRoot.ArtPaintedWhereDrawn - painted} pictures were painted in the frames that drew them."
        );
        return probe.Times;
    }

    private List<double> TimeFrames(string reported)
    {
        FrameProbe probe = new();
        for (var frame = 0; frame < Frames; frame++)
        {
            WebCall.Settle();
            probe.Frame(() =>
            {
                Runtime.Step(FrameSeconds);
                _list.Collect();
            });
        }
        probe.Report(reported);
        return probe.Times;
    }
}

using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>The mailbox with ten letters and with four thousand: a frame of the open list, and opening it.</summary>
internal sealed class ListBenchmark : IBenchmark
{
    private const int Few = 10;
    private const int Many = 4000;
    private const int Frames = 300;
    private const float FrameSeconds = 1 / 60f;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: call => Send(call, Few));

        // The first opening builds the panel.
        OpenAndStep(game, Few);
        var (fewFrame, fewOpening) = OpenAndStep(game, Few);
        game.Server.Edit(Playthrough.DefaultName, call => Send(call, Many - Few));
        var (manyFrame, opening) = OpenAndStep(game, Many);
        Console.Error.WriteLine(
            $"A frame of the list takes {fewFrame:0.00} ms with {Few} letters and {manyFrame:0.00} with {Many}; "
                + $"opening it takes {fewOpening:0} ms with {Few} and {opening:0} with {Many}, "
                + $"{(opening - fewOpening) / (Many - Few):0.000} ms for each letter more."
        );
        return
        [
            new("ui.list_frame_ms", manyFrame, "ms"),
            new("ui.list_frame_growth", manyFrame / fewFrame, "x"),
            new("ui.list_open_ms", opening, "ms"),
        ];
    }

    private static void Send(PlayerCall call, int letters)
    {
        for (var letter = 0; letter < letters; letter++)
            call.SendLetter($"Notice {letter}", "The harbour master's weekly notice.");
    }

    /// <returns>The median frame with the list open, and the time from opening to the list drawn.</returns>
    private (double Frame, double Opening) OpenAndStep(Playthrough game, int letters)
    {
        PanelManage.me.HideAll();
        Runtime.Step(FrameSeconds);
        var start = Stopwatch.GetTimestamp();
        Game.Open(PanelID.EmailPanel);
        game.Until(() => DataManager.getMailData().mMails.Count >= letters, "the mailbox to fill");
        Runtime.Step(FrameSeconds);
        _list.Collect();
        var opening = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        List<double> times = [];
        for (var frame = 0; frame < Frames; frame++)
            times.Add(
                Timings.MillisecondsOf(() =>
                {
                    Runtime.Step(FrameSeconds);
                    _list.Collect();
                })
            );
        return (times.Median(), opening);
    }
}

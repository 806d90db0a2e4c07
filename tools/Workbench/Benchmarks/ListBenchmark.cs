using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>
/// The mailbox with ten letters and with four thousand: a frame of the open list at rest, paced as a window presents
/// it, and opening it, which should cost what the window shows rather than what the list holds. The two sizes are
/// taken in turn, the save's letters cut back and given again between them, so that neither always runs the warmer
/// code.
/// </summary>
internal sealed class ListBenchmark : IBenchmark
{
    private const int Few = 10;
    private const int Many = 4000;
    private const int Frames = 100;
    private const int Rounds = 3;
    private const float FrameSeconds = 1 / 60f;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: call => Send(call, Many));
        Dictionary<int, MailData> letters = [];
        game.Server.Edit(Playthrough.DefaultName, call => letters = new(call.Player.Mail.Mails));

        // The first opening builds the panel.
        OpenAndStep(game, letters, Few);
        List<double> many = [];
        List<double> few = [];
        List<double> manyOpenings = [];
        List<double> fewOpenings = [];
        for (var round = 0; round < Rounds; round++)
        {
            var (frames, opening) = OpenAndStep(game, letters, Many);
            many.AddRange(frames);
            manyOpenings.Add(opening);
            (frames, opening) = OpenAndStep(game, letters, Few);
            few.AddRange(frames);
            fewOpenings.Add(opening);
        }
        var (manyFrame, fewFrame) = (many.Median(), few.Median());
        var (manyOpening, fewOpening) = (manyOpenings.Median(), fewOpenings.Median());
        Console.Error.WriteLine(
            $"A frame of the list takes {fewFrame:0.00} ms with {Few} letters and {manyFrame:0.00} with {Many}; "
                + $"opening it takes {fewOpening:0} ms with {Few} and {manyOpening:0} with {Many}, "
                + $"{(manyOpening - fewOpening) / (Many - Few):0.000} ms for each letter more."
        );
        return
        [
            new("ui.list_frame_ms", manyFrame, "ms"),
            new("ui.list_frame_growth", manyFrame / fewFrame, "x"),
            new("ui.list_open_ms", manyOpening, "ms"),
            new("ui.list_open_growth", manyOpening / fewOpening, "x"),
        ];
    }

    private static void Send(PlayerCall call, int letters)
    {
        for (var letter = 0; letter < letters; letter++)
            call.SendLetter($"Notice {letter}", "The harbour master's weekly notice.");
    }

    /// <summary>Leaves the account the first letters of those it was sent, opens the mailbox and times its frames at rest.</summary>
    /// <returns>The frames, stepped and collected, and the time from opening to the list drawn.</returns>
    private (List<double> Frames, double Opening) OpenAndStep(
        Playthrough game,
        Dictionary<int, MailData> letters,
        int kept
    )
    {
        game.Server.Edit(
            Playthrough.DefaultName,
            call =>
            {
                var mails = call.Player.Mail.Mails;
                mails.Clear();
                foreach (var (id, letter) in letters.OrderBy(pair => pair.Key).Take(kept))
                    mails[id] = letter;
            }
        );
        PanelManage.me.HideAll();
        Runtime.Step(FrameSeconds);
        var start = Stopwatch.GetTimestamp();
        Game.Open(PanelID.EmailPanel);
        game.Until(() => DataManager.getMailData().mMails.Count == kept, "the mailbox to fill");
        Runtime.Step(FrameSeconds);
        _list.Collect();
        var opening = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        var times = FrameProbe.AtRest(game, _list, Frames, FrameSeconds);
        return (times, opening);
    }
}

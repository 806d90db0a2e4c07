/*
 * Answers the client's request for scrolling lines with the fixed texts in Lines, each stamped
 * with times counted from the moment of the request.
 */
namespace Lanternfall.Server;

/// <summary>The lines that scroll across the top of the screen now and then.</summary>
internal static class Notices
{
    private const int FirstAfterSeconds = 90;
    private const int SecondsApart = 600;

    private static readonly string[] Lines =
    [
        "Welcome to Lanternfall, keeper. The great lamps will not relight themselves!",
        "The harbour bell rings in a new day at midnight, UTC+8, and your daily attempts return with it.",
        "Heroes who share a bond grow stronger, even when only one of them takes the field.",
    ];

    [Route(ReqURL.LOOP_NOTIFY)]
    private static void List(PlayerCall call)
    {
        // The lines take turns: they start 90, 690 and 1290 seconds from now, and each has an
        // interval of 3 * 600 = 1800, which puts the first line's second turn at 1890, again 600
        // after the last. Adding a line lengthens the interval by itself.
        var notices = Lines.Select(
            (line, index) =>
                new LoopNotify
                {
                    Id = index + 1,
                    Content = line,
                    StartTime = call.Now + FirstAfterSeconds + index * SecondsApart,
                    EndTime = call.Now + GameDay.Seconds,
                    Interval = Lines.Length * SecondsApart,
                }
        );
        call.Send(MsgId.ACK_LOOP_NOTIFY, new LoopNotifies { Notify = [.. notices] });
    }
}

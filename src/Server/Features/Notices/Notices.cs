/*
 * Holds the board's text and answers the request for scrolling lines. List computes each line's
 * times from the moment of the request and stores nothing.
 */
namespace Lanternfall.Server;

/// <summary>The notice board, and the lines that scroll across the top of the screen now and then.</summary>
internal static class Notices
{
    /// <summary>The notice board is plain text, and needs no session.</summary>
    public const string BoardPath = "notify";

    /// <summary>
    /// The reset times are written out here and again in Lines, and neither is derived from code.
    /// Change both together if the hours ever move.
    /// </summary>
    public const string Board = """
        [8A1F4E]Welcome to Lanternfall[-]

        The great lamps have gone dark, and the harbour needs a keeper. Gather your heroes, take the road inland, and light them again.

        [8A1F4E]About this server[-]

        It runs on your own computer and saves after every step. Daily attempts return at midnight, UTC+8; the sign-in calendar turns its day three hours later, at 03:00 UTC+8.
        """;

    private const int FirstAfterSeconds = 90;
    private const int MinutesApart = 10;

    /// <summary>
    /// The order sets each line's id and start, and the length sets the interval, so a line can be
    /// added here alone.
    /// </summary>
    private static readonly string[] Lines =
    [
        "Welcome to Lanternfall, keeper. The great lamps will not relight themselves!",
        "Your daily attempts return at midnight, UTC+8; the sign-in calendar turns its day three hours later, at 03:00 UTC+8.",
        "Heroes who share a bond grow stronger, even when only one of them takes the field.",
    ];

    [Route(ReqURL.LOOP_NOTIFY)]
    private static void List(PlayerCall call)
    {
        // Starts are staggered in seconds: 90, 690 and 1290 from now for three lines. Each repeats
        // after a whole round, 3 * 10 = 30 minutes, which keeps the lines from falling together.
        var notices = Lines.Select(
            (line, index) =>
                new LoopNotify
                {
                    Id = index + 1,
                    Content = line,
                    StartTime = call.Now + FirstAfterSeconds + index * MinutesApart * 60,
                    EndTime = call.Now + GameDay.Seconds,
                    Interval = Lines.Length * MinutesApart,
                }
        );
        call.Send(MsgId.ACK_LOOP_NOTIFY, new LoopNotifies { Notify = [.. notices] });
    }
}

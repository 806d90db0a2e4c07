/*
 * Starts a server on a scratch folder with a clock that the benchmark moves, prepares the accounts
 * by direct edits and logs each in over HTTP. Each round books every account but the last, moves
 * the clock just past the opening and times a single request from that last account. The letters
 * of one booked account are counted at the end, so a round whose fights did not run fails the
 * benchmark instead of giving a fast figure.
 */
using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;
using static Lanternfall.Workbench.Forms;

namespace Lanternfall.Workbench;

/// <summary>
/// The first request of a world boss's window, over HTTP, with twenty accounts booked: the stand-in fights each one's
/// five attempts with its booked lineup and posts its letter before it answers.
/// </summary>
internal sealed class BossBookingsBenchmark : IBenchmark
{
    private const int Booked = 20;
    private const int Windows = 3;
    private const string Key = "1";

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        MovableClock clock = new();
        using var server = StandIn.Start(
            new()
            {
                DataFolder = folder.FullName,
                Port = ServerOptions.AnyFreePort,
                Time = clock,
            }
        );
        using HttpClient http = HttpTo(server.Url);
        // One account more than is booked: keeper0 to keeper19 book, and keeper20 only opens the
        // window. The edit comes before the login so that the returned player reflects it, and the
        // list is built at once so that no account is created twice.
        var keepers = Enumerable
            .Range(0, Booked + 1)
            .Select(i =>
            {
                string name = $"keeper{i}";
                server.CreateAccount(name, Key);
                server.Edit(
                    name,
                    call =>
                    {
                        ServerBenchmark.PlayForMonths(call);
                        call.Player.Diamond = 10_000;
                    }
                );
                return MsgJson.JsonDeserializeObject<Player>(
                    Post(http, ReqURL.LOGIN, new() { ["uid"] = name, ["keysum"] = Key })
                );
            })
            .ToList();
        var (latecomer, booked) = (keepers[^1], keepers[..^1]);

        // The world opened today at noon, so the boss first comes out tomorrow at 20:00.
        var open = clock.Now.Date.AddHours(36);
        var times = new double[Windows];
        for (int window = 0; window < Windows; window++)
        {
            foreach (var keeper in booked)
            {
                string reply = Post(http, ReqURL.WORLDBOSS_APOINTMENT, Booking(keeper));
                if (!reply.Contains($"\"MsgId\": {(int)MsgId.ACK_WORLD_BOSS_INFO}", StringComparison.Ordinal))
                    throw new InvalidDataException($"A booking was refused: {reply[..Math.Min(reply.Length, 300)]}");
            }
            // Days are counted from the fixed first opening, not from the moved clock, so the
            // rounds fall 0, 1 and 2 days after it.
            clock.Now = open.AddDays(window).AddSeconds(1);
            times[window] = Timings.MillisecondsOf(() =>
                Post(http, ReqURL.WORLDBOSS_OPEN, new() { ["sid"] = latecomer.Sid })
            );
            clock.Now = open.AddDays(window).AddMinutes(45);
            Post(http, ReqURL.WORLDBOSS_OPEN, new() { ["sid"] = latecomer.Sid });
        }
        // The count must be exact, so both a missing letter and a doubled one fail: three rounds
        // must leave three letters.
        var letters = server
            .Read(booked[0].User.Nick)
            .Mail.Mails.Values.Count(letter => letter.Title == "Your booked fight");
        if (letters != Windows)
            throw new InvalidDataException($"The first keeper had {letters} letters of booked fights, not {Windows}.");
        return [new("server.boss_bookings_ms", times.Median(), "ms")];
    }

    private static Dictionary<string, string> Booking(Player keeper) =>
        new()
        {
            ["sid"] = keeper.Sid,
            ["autoBuy"] = "0",
            ["heros"] = string.Join('-', keeper.Embattle.Heros),
            ["animals"] = string.Join('-', keeper.Embattle.Animals),
            ["ba"] = $"{keeper.Embattle.BattleAnimal}",
            ["helps"] = string.Join('-', keeper.Embattle.Helps),
        };

    private sealed class MovableClock : TimeProvider
    {
        /// <summary>Noon at UTC+8.</summary>
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 4, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Only the time of day is replaced. The base class's timers and timestamps still run on
        /// the real clock, so moving Now fires no timer.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}

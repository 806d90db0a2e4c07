/*
 * Prepares one account by direct edits, logs it in for its session and lineup, then sends 500
 * challenges one after another and times only the request that fights. Before each one the
 * account's arena counters and place are set again, so that the last result does not carry over. A
 * refusal stops the run, as its quick reply would otherwise distort the figures.
 */
using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;
using static Lanternfall.Workbench.Forms;

namespace Lanternfall.Workbench;

/// <summary>
/// Arena challenges over HTTP, battle and commit included: a late-game player, second on the ladder, against the full
/// lineup of the keeper at the top.
/// </summary>
internal sealed class DuelBenchmark : IBenchmark
{
    private const string Name = "veteran";
    private const int WarmUps = 100;
    private const int Duels = 400;

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using var server = StandIn.Start(
            new()
            {
                DataFolder = folder.FullName,
                Port = ServerOptions.AnyFreePort,
                AllowGm = true,
            }
        );
        server.CreateAccount(Name, "1");
        server.Edit(Name, ServerBenchmark.PlayForMonths);
        server.Edit(Name, ServerBattleBenchmark.FieldTheStrongest);

        using HttpClient http = HttpTo(server.Url);
        var player = MsgJson.JsonDeserializeObject<Player>(
            Post(http, ReqURL.LOGIN, new() { ["uid"] = Name, ["keysum"] = "1" })
        );
        // This is the copy parsed from the login reply, so clearing its last place changes nothing
        // on the server by itself; the change travels in the heros field of each challenge.
        var lineup = player.Embattle;
        // The strongest six, less the sixth, for which no place opens.
        lineup.Heros[^1] = 0;
        // Adds the session to each form, so Form() alone gives just sid. A key given twice would
        // throw in ToDictionary.
        Dictionary<string, string> Form(params (string Key, string Value)[] entries) =>
            entries.Append(("sid", player.Sid)).ToDictionary(entry => entry.Item1, entry => entry.Item2);

        // Every stage cleared, so that every place of the lineup is open.
        Post(http, "gm", Form(("action", "chapteropen")));
        var times = new double[WarmUps + Duels];
        for (int i = 0; i < times.Length; i++)
        {
            server.Edit(Name, call => (call.Player.Arena.DailyTimes, call.Player.Arena.FailCD) = (0, 0));
            Post(http, "gm", Form(("action", "arena"), ("pos", "2")));
            Post(http, ReqURL.ARENA_RANDOM, Form());
            var challenge = Form(
                ("pid", "1"),
                ("pos", "0"),
                ("heros", string.Join('-', lineup.Heros)),
                ("animals", string.Join('-', lineup.Animals)),
                ("ba", $"{lineup.BattleAnimal}"),
                ("helps", string.Join('-', lineup.Helps))
            );
            // Declared outside the timed action so that the reply can be checked after the time is
            // taken.
            string reply = "";
            times[i] = Timings.MillisecondsOf(() => reply = Post(http, ReqURL.ARENA_START, challenge));
            // The id is accepted with or without a space after the colon.
            if (
                !reply.Contains($"\"MsgId\": {(int)MsgId.ACK_ARENA_START}")
                && !reply.Contains($"\"MsgId\":{(int)MsgId.ACK_ARENA_START}")
            )
                throw new InvalidDataException($"A challenge was refused: {reply[..Math.Min(reply.Length, 300)]}");
        }
        // Drops the 100 warm-ups and keeps the 400 duels after them.
        double[] measured = times[WarmUps..];
        return
        [
            new("server.duel_ms", measured.Median(), "ms"),
            new("server.duel_p99_ms", measured.Percentile(99), "ms"),
        ];
    }
}

using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>
/// The first sea request after two days away, over HTTP: the stand-in plays the islands forward to the clock, the
/// rivals' holds, the player's own island robbing the boats that pass it and the rivals' attacks on it, before it
/// answers.
/// </summary>
internal sealed class SeaBenchmark : IBenchmark
{
    private const string Name = "keeper";
    private const int Absences = 12;
    private static readonly TimeSpan Away = TimeSpan.FromHours(48);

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
        server.CreateAccount(Name, "1");
        server.Edit(Name, call => call.Team.RaiseTo(40));
        using HttpClient http = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(server.Url) };
        var player = MsgJson.JsonDeserializeObject<Player>(
            Post(http, ReqURL.LOGIN, new() { ["uid"] = Name, ["keysum"] = "1" })
        );
        Dictionary<string, string> Form(params (string Key, string Value)[] entries) =>
            entries.Append(("sid", player.Sid)).ToDictionary(entry => entry.Item1, entry => entry.Item2);

        var times = new double[Absences];
        int held = 0;
        for (int i = 0; i < times.Length; i++)
        {
            // Hold an island of a route while away, so that its robbing and its defence are played too.
            var map = Read<IslandMapMsg>(Post(http, ReqURL.OPEN_ISLANDMAP, Form()), MsgId.ACK_SEAWAY_ISLANDMAP);
            Post(http, ReqURL.GET_ISLAND_REWARD, Form());
            if (map.Island.Values.FirstOrDefault(island => island.PID == 0 && island.ID <= 9) is { } free)
            {
                string taken = Post(http, ReqURL.ATTACK_ISLAND_START, Form(("id", $"{free.ID}"), ("force", "1")));
                held += taken.Contains($"\"MsgId\": {(int)MsgId.ACK_SEAWAY_CAPTURE_ISLAND}", StringComparison.Ordinal)
                    ? 1
                    : 0;
            }
            clock.Now += Away;
            times[i] = Timings.MillisecondsOf(() => Post(http, ReqURL.OPEN_ISLANDMAP, Form()));
        }
        if (held == 0)
            throw new InvalidDataException("The keeper never held an island, so the measure leaves its part out.");
        return [new("server.sea_catchup_ms", times.Median(), "ms")];
    }

    private static T Read<T>(string reply, MsgId id)
        where T : class =>
        Client.HttpMgr.SplitMessages(reply).FirstOrDefault(message => message.MsgId == id)?.Read<T>()
        ?? throw new InvalidDataException($"The reply has no {id}: {reply[..Math.Min(reply.Length, 300)]}");

    private static string Post(HttpClient http, string path, Dictionary<string, string> form)
    {
        using var response = http.Send(new(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(form) });
        using StreamReader body = new(response.Content.ReadAsStream());
        return body.ReadToEnd();
    }

    private sealed class MovableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 4, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}

using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>
/// The first guild request after two days away, over HTTP: the stand-in plays the rivals' part of every guild up to
/// the clock (members online, contributions, worship, research, digs, boss fights, comings and goings) before it
/// answers.
/// </summary>
internal sealed class GuildBenchmark : IBenchmark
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
        server.Edit(Name, call => call.Team.RaiseTo(60));
        using HttpClient http = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(server.Url) };
        var player = MsgJson.JsonDeserializeObject<Player>(
            Post(http, ReqURL.LOGIN, new() { ["uid"] = Name, ["keysum"] = "1" })
        );
        Dictionary<string, string> Form(params (string Key, string Value)[] entries) =>
            entries.Append(("sid", player.Sid)).ToDictionary(entry => entry.Item1, entry => entry.Item2);

        // The fullest guild that takes all.
        var guilds = Enumerable
            .Range(0, 3)
            .SelectMany(page =>
                Read<LabourList>(
                    Post(http, ReqURL.LABOUR_OPEN, Form(("page", $"{page}"))),
                    MsgId.ACK_LABOUR_LIST
                ).Labours
            );
        var chosen = guilds.Where(guild => guild.Require == 0).MaxBy(guild => guild.Members)!;
        Post(http, ReqURL.LABOUR_APPLY, Form(("id", $"{chosen.ID}")));

        var times = new double[Absences];
        int members = 0;
        int bossesHit = 0;
        for (int i = 0; i < times.Length; i++)
        {
            clock.Now += Away;
            string reply = "";
            times[i] = Timings.MillisecondsOf(() => reply = Post(http, ReqURL.LABOUR_OPEN, Form(("page", "0"))));
            members = Read<LabourOpen>(reply, MsgId.ACK_LABOUR).Labour.Members.Count;
            bossesHit = Read<LabourInstanceMsg>(reply, MsgId.ACK_LABOUR_INSTANCE).LabourInstance.BossesHp.Count;
        }
        if (members < 10)
            throw new InvalidDataException($"The guild had {members} members, too few to measure.");
        if (bossesHit == 0)
            throw new InvalidDataException("No rival fought the guild's bosses, so the measure leaves them out.");
        return [new("server.guild_catchup_ms", times.Median(), "ms")];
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

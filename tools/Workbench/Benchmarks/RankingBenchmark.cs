using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;
using static Lanternfall.Workbench.Forms;

namespace Lanternfall.Workbench;

/// <summary>
/// The team-level ranking asked for over HTTP in a world of 10 accounts and then of 1,000, each time after the asker's
/// heroes have grown, so that its row has changed and its place is found again: what the ranking reads must not grow with
/// the accounts.
/// </summary>
internal sealed class RankingBenchmark : IBenchmark
{
    private const int Few = 10;
    private const int Many = 1000;
    private const int WarmUps = 50;
    private const int Asks = 300;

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
        using HttpClient http = HttpTo(server.Url);
        string[] sids = LogIn(http, 0, Few);
        var (few, _) = TimeAsks(http, sids);
        LogIn(http, Few, Many);
        var (many, floors) = TimeAsks(http, sids);
        return
        [
            new("server.ranking_ms", many.Median(), "ms", floors.Median()),
            new("server.ranking_growth", many.Median() / few.Median(), "x"),
        ];
    }

    /// <summary>Makes the accounts from <paramref name="first"/> up to <paramref name="end"/> by logging them in, a few at once.</summary>
    /// <returns>Their sessions.</returns>
    private static string[] LogIn(HttpClient http, int first, int end)
    {
        var sids = new string[end - first];
        Parallel.For(
            first,
            end,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            index =>
            {
                string reply = Post(http, ReqURL.LOGIN, new() { ["uid"] = $"keeper{index}", ["keysum"] = "1" });
                sids[index - first] = MsgJson.JsonDeserializeObject<Player>(reply).Sid;
            }
        );
        return sids;
    }

    /// <summary>The first account asks for the ranking each time after it has changed its heroes' level.</summary>
    /// <returns>Each ask's time, and a bare commit's taken in turn.</returns>
    private static (double[] Asks, double[] Floors) TimeAsks(HttpClient http, string[] sids)
    {
        var times = new double[WarmUps + Asks];
        var floors = new double[times.Length];
        using BareHost bare = new(1024);
        Dictionary<string, string> ask = new() { ["sid"] = sids[0], ["type"] = $"{(int)RankingType.TeamLevelRank}" };
        for (int i = 0; i < times.Length; i++)
        {
            Dictionary<string, string> grow = new()
            {
                ["sid"] = sids[0],
                ["action"] = "upcard",
                ["level"] = $"{2 + i % 2}",
            };
            Post(http, "gm", grow);
            string reply = "";
            times[i] = Timings.MillisecondsOf(() => reply = Post(http, ReqURL.RANKING_MSG, ask));
            floors[i] = bare.TimeOne(ask);
            if (!reply.Contains("keeper0"))
                throw new InvalidDataException(
                    $"The ranking does not list the asker: {reply[..Math.Min(300, reply.Length)]}"
                );
        }
        return (times[WarmUps..], floors[WarmUps..]);
    }
}

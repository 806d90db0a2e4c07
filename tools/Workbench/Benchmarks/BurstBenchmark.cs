/*
 * Logs ten accounts in to a server on a scratch folder and sends it bursts of concurrent requests,
 * each timed from its sending to the end of its reply. Accounts and kinds of request are dealt out
 * by the request's number in the burst. The coins of all accounts are summed before and after, so
 * a change that was answered but not kept fails the run.
 */
using System.Diagnostics;
using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>Times the stand-in's answers when ten players send many requests at once.</summary>
internal sealed class BurstBenchmark : IBenchmark
{
    private const int Accounts = 10;
    private const int RequestsInABurst = 200;
    private const int WarmUps = 2;
    private const int Bursts = 10;

    /// <summary>What a player's screens ask for most: a change that commits, the rankings, the chat and the keep-alive.</summary>
    private static readonly (string Path, string Form)[] Mix =
    [
        ("gm", "action=coin&value=1"),
        (ReqURL.RANKING_MSG, $"type={(int)RankingType.HeroGridRank}"),
        (ReqURL.CHAT_WORLD_REF, ""),
        (ReqURL.IDLE_TIME, ""),
    ];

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
        using HttpClient http = Forms.HttpTo(server.Url);
        // The logins come before the coins are first summed, so nothing a login might grant is
        // taken for a change made by the bursts.
        string[] sessions = [.. Enumerable.Range(0, Accounts).Select(n => LogIn(server, http, $"veteran{n}"))];
        long coins = Coins(server);

        List<double> times = [];
        for (int burst = 0; burst < WarmUps + Bursts; burst++)
        {
            // Each request is started without waiting for the one before. With ten accounts and
            // four kinds, request 14 is account 4 asking for the chat; the coin changes, at
            // multiples of four, fall on even accounts only.
            var answers = Task.WhenAll(
                    Enumerable
                        .Range(0, RequestsInABurst)
                        .Select(n => Timed(http, sessions[n % Accounts], Mix[n % Mix.Length]))
                )
                .GetAwaiter()
                .GetResult();
            if (burst >= WarmUps)
                times.AddRange(answers);
        }

        // The warm-ups change coins too: 12 bursts of 200 requests, a quarter of them adding one
        // coin, make 600. A burst size that is not a multiple of the mix's length would break this
        // sum.
        int changes = (WarmUps + Bursts) * RequestsInABurst / Mix.Length;
        if (Coins(server) != coins + changes)
            throw new InvalidDataException("The server lost requests.");
        return [new("server.burst_p99_ms", times.Percentile(99), "ms")];
    }

    private static string LogIn(StandIn server, HttpClient http, string name)
    {
        server.CreateAccount(name, "1");
        string reply = Post(http, ReqURL.LOGIN, $"uid={name}&keysum=1").GetAwaiter().GetResult();
        return MsgJson.JsonDeserializeObject<Player>(reply).Sid;
    }

    private static long Coins(StandIn server) =>
        Enumerable.Range(0, Accounts).Sum(n => server.Read($"veteran{n}").Coin);

    /// <summary>The time to a reply that is not a refusal.</summary>
    private static async Task<double> Timed(HttpClient http, string session, (string Path, string Form) request)
    {
        long start = Stopwatch.GetTimestamp();
        string reply = await Post(http, request.Path, $"{request.Form}&sid={session}");
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // The reply is searched after the time is taken, so the check adds nothing to the figure.
        return reply.Contains($"\"MsgId\": {(int)MsgId.ACK_ERROR},", StringComparison.Ordinal)
            ? throw new InvalidDataException($"The server refused {request.Path}: {reply}")
            : milliseconds;
    }

    private static async Task<string> Post(HttpClient http, string path, string form)
    {
        using StringContent content = new(form, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
        using var response = await http.PostAsync(path, content);
        return await response.Content.ReadAsStringAsync();
    }
}

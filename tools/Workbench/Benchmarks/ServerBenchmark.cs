using Lanternfall.Battle;
using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;
using static Lanternfall.Workbench.Forms;

namespace Lanternfall.Workbench;

/// <summary>
/// Times requests over HTTP that change a late-game player and commit to disk, and the same request of a late-game
/// player who also keeps 1,000 letters: what a request did not touch should cost it nothing. The floor is the same form
/// posted to a bare host that commits as many bytes as the request writes.
/// </summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const string Name = "veteran";
    private const string Hoarder = "hoarder";
    private const int Letters = 1000;
    private const int WarmUps = 500;
    private const int Requests = 2000;
    private const int EquipmentPieces = 300;

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        var (times, floors, hoarding) = TimeRequests(folder.FullName);
        return
        [
            new("server.request_ms", times.Median(), "ms", floors.Median()),
            new("server.request_p99_ms", times.Percentile(99), "ms", floors.Percentile(99)),
            new("server.request_growth", hoarding.Median() / times.Median(), "x"),
        ];
    }

    /// <summary>A player's saved game as the stand-in stores it: each part's bytes by its name.</summary>
    private static Dictionary<string, byte[]> PartsOf(string folder, string name)
    {
        using Microsoft.Data.Sqlite.SqliteConnection saves = new(
            $"Data Source={Path.Combine(folder, "saves.db")};Mode=ReadOnly;Pooling=False"
        );
        saves.Open();
        using var query = saves.CreateCommand();
        query.CommandText = "SELECT part, body FROM parts JOIN accounts USING (pid) WHERE name = $name";
        query.Parameters.AddWithValue("$name", name);
        using var row = query.ExecuteReader();
        Dictionary<string, byte[]> parts = [];
        while (row.Read())
            parts[row.GetString(0)] = (byte[])row[1];
        return parts;
    }

    /// <summary>The bytes of the parts of the save that a request rewrote.</summary>
    private static int WrittenBytes(string folder, string name, Action request)
    {
        var before = PartsOf(folder, name);
        request();
        return PartsOf(folder, name)
            .Where(part => !before.TryGetValue(part.Key, out var was) || !was.AsSpan().SequenceEqual(part.Value))
            .Sum(part => part.Value.Length);
    }

    /// <returns>
    /// Each request's time, beside it the time of the same form posted to a bare host that commits a part of the size
    /// that the request writes, and the time of the same request
    /// of the player with the letters, all taken in turn.
    /// </returns>
    private static (double[] Requests, double[] Floors, double[] Hoarding) TimeRequests(string folder)
    {
        using var server = StandIn.Start(
            new()
            {
                DataFolder = folder,
                Port = ServerOptions.AnyFreePort,
                AllowGm = true,
            }
        );
        foreach (string name in (string[])[Name, Hoarder])
        {
            server.CreateAccount(name, "1");
            server.Edit(name, PlayForMonths);
        }
        server.Edit(
            Hoarder,
            call =>
            {
                for (int i = 0; i < Letters; i++)
                    call.LeaveLetter("A letter kept", "Kept for the count.", new Reward(RewardType.Coin, 0, 10));
            }
        );

        using HttpClient http = HttpTo(server.Url);
        var gainCoin = GainCoin(http, Name);
        var hoarderGainsCoin = GainCoin(http, Hoarder);
        long coins = server.Read(Name).Coin;
        int letters = server.Read(Hoarder).Mail.Mails.Count;

        var times = new double[WarmUps + Requests];
        var floors = new double[times.Length];
        var hoarding = new double[times.Length];
        var bytes = WrittenBytes(folder, Name, () => Post(http, "gm", gainCoin));
        var hoarderBytes = WrittenBytes(folder, Hoarder, () => Post(http, "gm", hoarderGainsCoin));
        Console.Error.WriteLine(
            $"A request rewrites {bytes} bytes of the late-game player's save, and {hoarderBytes} with {Letters} letters."
        );
        coins++;
        using BareHost bare = new(bytes);
        for (int i = 0; i < times.Length; i++)
        {
            // Each player goes first every other time, so that neither always follows the bare commit.
            if (i % 2 == 0)
                times[i] = Timings.MillisecondsOf(() => Post(http, "gm", gainCoin));
            hoarding[i] = Timings.MillisecondsOf(() => Post(http, "gm", hoarderGainsCoin));
            if (i % 2 == 1)
                times[i] = Timings.MillisecondsOf(() => Post(http, "gm", gainCoin));
            floors[i] = bare.TimeOne(gainCoin);
        }

        return server.Read(Name).Coin == coins + times.Length && server.Read(Hoarder).Mail.Mails.Count == letters
            ? (times[WarmUps..], floors[WarmUps..], hoarding[WarmUps..])
            : throw new InvalidDataException("The server lost requests, or letters.");
    }

    /// <summary>The form of a GM request that gives the player one coin, once logged in.</summary>
    private static Dictionary<string, string> GainCoin(HttpClient http, string name) =>
        new()
        {
            ["sid"] = LogIn(http, name),
            ["action"] = "coin",
            ["value"] = "1",
        };

    /// <summary>Every card, a full bag and every stage cleared.</summary>
    internal static void PlayForMonths(PlayerCall call)
    {
        call.Team.RaiseTo(Team.MaxLevel);
        foreach (var row in Table<CardTableData>.me.GetAllDataList())
        {
            if (row.Type is RoleData.HeroType or RoleData.GodType && !call.Player.Cards.ContainsKey(row.Id))
                call.Cards.GainExp(call.Cards.Gain(row.Id), int.MaxValue);
        }

        var equipment = Table<EquipmentData>.me.GetAllDataList();
        for (int i = 0; i < EquipmentPieces; i++)
            call.Bag.GainEquipment(equipment[i % equipment.Count].Id);
        foreach (var item in Table<ItemData>.me.GetAllDataList())
            call.Player.Bag.Item[item.Id] = 999;
        foreach (var stage in Table<InstanceData>.me.GetAllDataList())
            call.Player.Instance.Instances[stage.Id] = 3;
    }
}

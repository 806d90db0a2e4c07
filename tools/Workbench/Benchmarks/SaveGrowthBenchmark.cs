using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;
using static Lanternfall.Workbench.Forms;

namespace Lanternfall.Workbench;

/// <summary>
/// Times two small requests over HTTP for a player whose save holds 1,000 items, pieces of equipment and letters, and
/// for one whose save holds 10,000 of each, in turn: using one stamina item, and claiming one letter. A request should
/// cost what it changes, not what the save holds. The items beyond the kinds that the tables have are of ids that no
/// table row has, as a bag that outgrew its tables would hold them.
/// </summary>
internal sealed class SaveGrowthBenchmark : IBenchmark
{
    private const string Small = "keeper";
    private const string Large = "hoarder";
    private const int Few = 1000;
    private const int Many = 10_000;
    private const int WarmUps = 100;
    private const int Requests = 400;

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using var server = StandIn.Start(new() { DataFolder = folder.FullName, Port = ServerOptions.AnyFreePort });
        var stamina = Table<ItemData>
            .me.GetAllDataList()
            .First(row => (ENUM_ITEMTYPE)row.ItemType == ENUM_ITEMTYPE.TiLiItem)
            .Id;
        server.CreateAccount(Small, "1");
        server.CreateAccount(Large, "1");
        server.Edit(Small, call => Fill(call, Few, stamina));
        server.Edit(Large, call => Fill(call, Many, stamina));

        using HttpClient http = HttpTo(server.Url);
        var small = new Keeper(http, Small, server.Read(Small));
        var large = new Keeper(http, Large, server.Read(Large));
        var staminaBefore = (server.Read(Small).Vigour.Value, server.Read(Large).Vigour.Value);

        List<double> smallUses = [],
            largeUses = [],
            smallClaims = [],
            largeClaims = [];
        for (int i = 0; i < WarmUps + Requests; i++)
        {
            // Each player goes first every other time.
            var (first, second) = i % 2 == 0 ? (small, large) : (large, small);
            var useFirst = first.Use(stamina);
            var useSecond = second.Use(stamina);
            var claimFirst = first.Claim();
            var claimSecond = second.Claim();
            if (i < WarmUps)
                continue;
            (first == small ? smallUses : largeUses).Add(useFirst);
            (second == small ? smallUses : largeUses).Add(useSecond);
            (first == small ? smallClaims : largeClaims).Add(claimFirst);
            (second == small ? smallClaims : largeClaims).Add(claimSecond);
        }

        var used = WarmUps + Requests;
        if (
            server.Read(Small).Vigour.Value <= staminaBefore.Item1
            || server.Read(Large).Vigour.Value <= staminaBefore.Item2
            || server.Read(Small).Mail.Mails.Values.Count(mail => mail.IsRead != 0) != used
            || server.Read(Large).Mail.Mails.Values.Count(mail => mail.IsRead != 0) != used
        )
            throw new InvalidDataException("The server lost requests.");
        return
        [
            new("server.bag_request_ms", largeUses.Median(), "ms"),
            new("server.bag_request_growth", largeUses.Median() / smallUses.Median(), "x"),
            new("server.mail_request_ms", largeClaims.Median(), "ms"),
            new("server.mail_request_growth", largeClaims.Median() / smallClaims.Median(), "x"),
        ];
    }

    /// <summary>Items of as many kinds, as many pieces of equipment and as many unclaimed letters.</summary>
    private static void Fill(PlayerCall call, int count, int stamina)
    {
        var kinds = Table<ItemData>.me.GetAllDataList().Select(row => row.Id).ToList();
        var beyond = kinds.Max() + 1;
        for (int i = 0; i < count; i++)
            call.Player.Bag.Item[i < kinds.Count ? kinds[i] : beyond++] = 5;
        call.Player.Bag.Item[stamina] = 1_000_000;
        var equipment = Table<EquipmentData>.me.GetAllDataList();
        for (int i = 0; i < count; i++)
            call.Bag.GainEquipment(equipment[i % equipment.Count].Id);
        for (int i = 0; i < count; i++)
            call.LeaveLetter("A letter kept", "Kept for the count.", new Reward(RewardType.Coin, 0, 10));
    }

    /// <summary>A logged-in player and the letters left to claim.</summary>
    private sealed class Keeper(HttpClient http, string name, Player saved)
    {
        private readonly string _sid = LogIn(http, name);
        private readonly Queue<int> _letters = new(saved.Mail.Mails.Keys.Order());

        public double Use(int item) =>
            Timings.MillisecondsOf(() =>
                Post(
                    http,
                    ReqURL.ITEM_USE,
                    new()
                    {
                        ["sid"] = _sid,
                        ["id"] = $"{item}",
                        ["count"] = "1",
                    }
                )
            );

        public double Claim()
        {
            var letter = _letters.Dequeue();
            return Timings.MillisecondsOf(() =>
                Post(http, ReqURL.MAILL_READ, new() { ["sid"] = _sid, ["id"] = $"{letter}" })
            );
        }
    }
}

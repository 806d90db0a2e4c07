using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.Json;
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// Ranks the accounts among the rivals. A list names the leaders and every real account, and leaves gaps for the rest,
/// so that a player far down still learns their rank.
/// </summary>
internal static class Rankings
{
    private const int Leaders = 50;

    /// <summary>Rivals never change, and raising them all takes a moment.</summary>
    private static readonly Lazy<RankData[]> RivalRows = new(() =>
        [.. Enumerable.Range(1, Rivals.Count).Select(Rivals.Get).Select(RowOf)]
    );

    /// <summary>The rivals' rows as they are written in a list.</summary>
    private static readonly Lazy<string[]> RivalJson = new(() =>
        [.. RivalRows.Value.Select(MsgJson.JsonSerializeObject)]
    );

    /// <summary>
    /// The last list of each ranking, with the rows that it was made from: most asks find nothing changed. A row read
    /// again is a new object, so a list is sent again only while its rows are the very ones it was made from.
    /// </summary>
    private static readonly ConcurrentDictionary<RankingType, (RankRow[] Rows, string Json)> LastLists = [];

    /// <summary>Each row as read, and as it is written in a list; null for a row that cannot be read.</summary>
    private static readonly ConditionalWeakTable<RankRow, Listed?> Read = [];

    private sealed record Listed(RankData Row, string Json);

    [Route(ReqURL.RANKING_MSG)]
    private static void List(PlayerCall call, RankingType type)
    {
        var (id, score) = type switch
        {
            RankingType.TeamLevelRank => (MsgId.ACK_RANK_LEVEL, row => row.Level),
            RankingType.HeroGridRank => (MsgId.ACK_RANK_CARDGRID, row => row.Fp),
            RankingType.BsetestCardRank => (MsgId.ACK_RANK_BESTCARD, row => row.Card?.Fp ?? 0),
            RankingType.ArenaRank => (MsgId.ACK_RANK_AREAN, (Func<RankData, int>?)null),
            _ => throw new Refusal("There is no such ranking."),
        };
        if (score is null)
        {
            call.Send(id, ArenaLeaders());
            return;
        }

        RankRow[] rows = [.. call.Saves.ReadRanks()];
        if (
            LastLists.TryGetValue(type, out var last)
            && last.Rows.SequenceEqual(rows, ReferenceEqualityComparer.Instance)
        )
        {
            call.Reply.AddWritten(id, last.Json);
            return;
        }
        var json = Ranked(rows, score);
        LastLists[type] = (rows, json);
        call.Reply.AddWritten(id, json);
    }

    [Route(ReqURL.RANK_EMBATTLE)]
    private static void ShowLineup(PlayerCall call, long pid)
    {
        var player =
            Rivals.IsRival(pid) ? Rivals.Get((int)pid)
            : call.Saves.FindByPid(pid) is { } account ? call.TryOpen(account)?.Player
            : null;
        Refuse.If(player is null, "There is no such keeper, or their lineup cannot be shown.");
        var side = Lineups.ToPvpData(player, player.Embattle);
        call.Send(
            MsgId.ACK_RANK_EMBATTLE,
            new RankEmbattle
            {
                Fp = side.FP,
                PvpData = side,
                EmBattle = player.Embattle,
            }
        );
    }

    /// <summary>The list as JSON: a <see cref="NetRankDataBack"/>, made of the rows as they were written before.</summary>
    private static string Ranked(RankRow[] rows, Func<RankData, int> score)
    {
        var ranked = RivalRows
            .Value.Zip(RivalJson.Value, (row, json) => new Listed(row, json))
            .Concat(rows.Select(row => Read.GetValue(row, ListedOf)).OfType<Listed>())
            .OrderByDescending(listed => score(listed.Row))
            .ThenByDescending(listed => listed.Row.Fp)
            .Select((listed, place) => place < Leaders || !Rivals.IsRival(listed.Row.Pid) ? listed.Json : "null");
        string empty = MsgJson.JsonSerializeObject(new NetRankDataBack());
        int list = empty.IndexOf("[]", StringComparison.Ordinal) + 1;
        return string.Concat(empty.AsSpan(0, list), string.Join(',', ranked), empty.AsSpan(list));
    }

    private static Listed? ListedOf(RankRow row) =>
        TryRead(row.Row) is { } data ? new Listed(data, MsgJson.JsonSerializeObject(data)) : null;

    /// <summary>The rivals' and the accounts' rows, strongest first: the power contest's order. They are shared: read only.</summary>
    public static List<RankData> ByPower(Call call) =>
        [
            .. RivalRows
                .Value.Concat(
                    call.Saves.ReadRanks().Select(row => Read.GetValue(row, ListedOf)?.Row).OfType<RankData>()
                )
                .OrderByDescending(row => row.Fp)
                .ThenBy(row => row.Pid),
        ];

    /// <summary>The ladder as it stands before anyone has fought on it.</summary>
    private static ArenaTop ArenaLeaders() => new() { Top = [.. RivalRows.Value.Take(Leaders).Select(ArenaRowOf)] };

    /// <summary>Keeps the account's row in the rankings' own table, in the transaction of the request that changed it.</summary>
    [Listener]
    private static void KeepRow(PlayerCall call, GameWritten _) =>
        call.Saves.WriteRank(call.Player.User.Pid, SaveJson.Write(RowOf(call.Player)));

    /// <summary>Gives a row to each account that has none, such as those of an older save file. A damaged game gets none.</summary>
    public static void AddMissingRows(Call call)
    {
        foreach (var account in call.Saves.AccountsWithoutRank())
        {
            if (call.TryOpen(account) is { } player)
                call.Saves.WriteRank(account.Pid, SaveJson.Write(RowOf(player.Player)));
        }
    }

    private static RankData? TryRead(byte[] row)
    {
        try
        {
            return SaveJson.Read<RankData>(row);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static RankData RowOf(Player player) =>
        new()
        {
            Pid = player.User.Pid,
            Nick = player.User.Nick,
            Head = player.User.HeadPort,
            Frame = player.User.Frame,
            Level = player.TeamLevel,
            Fp = Lineups.ToPvpData(player, player.Embattle).FP,
            Card = player.OwnedHeroes().MaxBy(card => card.Fp),
        };

    private static TopData ArenaRowOf(RankData row, int position) =>
        new()
        {
            Pid = (int)row.Pid,
            Nick = row.Nick,
            Head = row.Head,
            Frame = row.Frame,
            Level = row.Level,
            Position = position,
        };
}

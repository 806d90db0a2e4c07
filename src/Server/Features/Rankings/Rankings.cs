using System.Collections.Concurrent;
using System.Security.Cryptography;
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

    /// <summary>The last list of each ranking, with the rows that it was made from: most asks find nothing changed.</summary>
    private static readonly ConcurrentDictionary<RankingType, (byte[] Rows, string Json)> LastLists = [];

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

        var rows = call.Saves.ReadRanks();
        var digest = Digest(rows);
        if (LastLists.TryGetValue(type, out var last) && last.Rows.AsSpan().SequenceEqual(digest))
        {
            call.Reply.AddWritten(id, last.Json);
            return;
        }
        var json = MsgJson.JsonSerializeObject(Ranked(rows, score));
        LastLists[type] = (digest, json);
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

    private static NetRankDataBack Ranked(List<StoredLine> rows, Func<RankData, int> score) =>
        new()
        {
            RankData =
            [
                .. RivalRows
                    .Value.Concat(rows.Select(row => TryRead(row.Body)).OfType<RankData>())
                    .OrderByDescending(score)
                    .ThenByDescending(row => row.Fp)
                    .Select((row, place) => place < Leaders || !Rivals.IsRival(row.Pid) ? row : null),
            ],
        };

    /// <summary>The rivals' and the accounts' rows, strongest first: the power contest's order.</summary>
    public static List<RankData> ByPower(Call call) =>
        [
            .. RivalRows
                .Value.Concat(call.Saves.ReadRanks().Select(row => TryRead(row.Body)).OfType<RankData>())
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

    /// <summary>What the accounts' rows hold, in a few bytes. A row that cannot be read is ranked without, as it is.</summary>
    private static byte[] Digest(List<StoredLine> rows)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var row in rows)
        {
            hash.AppendData(BitConverter.GetBytes(row.Id));
            hash.AppendData(BitConverter.GetBytes(row.Body.Length));
            hash.AppendData(row.Body);
        }
        return hash.GetHashAndReset();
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

using System.Runtime.CompilerServices;
using System.Text.Json;
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// Ranks the accounts among the rivals. A list names the leaders, and the asker at its own place with a gap for each
/// place between, so that a player far down still learns their rank. It reads the leaders and the asker's row from the
/// rankings' own table, along its order, so an ask costs the same however many accounts there are.
/// </summary>
internal static class Rankings
{
    private const int Leaders = 50;

    /// <summary>The unlock row of the gods.</summary>
    private const int GodsOpen = 1;

    /// <summary>Rivals never change, and raising them all takes a moment.</summary>
    private static readonly Lazy<RankData[]> RivalRows = new(() =>
        [.. Enumerable.Range(1, Rivals.Count).Select(Rivals.Get).Select(RowOf)]
    );

    /// <summary>The rivals in the order of each ranking, as they are written in a list.</summary>
    private static readonly Lazy<Dictionary<RankOrder, Listed[]>> RivalsInOrder = new(() =>
        Enum.GetValues<RankOrder>()
            .ToDictionary(
                order => order,
                order =>
                    (Listed[])
                        [
                            .. RivalRows
                                .Value.Select(row => new Listed(row, MsgJson.JsonSerializeObject(row)))
                                .OrderByDescending(listed => KeyOf(order, ScoresOf(listed.Row))),
                        ]
            )
    );

    /// <summary>Each row as read, and as it is written in a list; null for a row that cannot be read.</summary>
    private static readonly ConditionalWeakTable<RankRow, Listed?> Read = [];

    private sealed record Listed(RankData Row, string Json);

    /// <summary>What each game's row was last made of, while the game is kept between requests.</summary>
    private static readonly ConditionalWeakTable<SavedGame, RowSource> MadeOf = [];

    /// <summary>
    /// What a row is made of: the members that it shows, each as the save holds it (the same array until the member is
    /// written anew), the cleared stages that open lineup places, and the team level, the one number of the record's
    /// own that it shows. A row made of the same is the same row.
    /// </summary>
    private sealed record RowSource(byte[] User, byte[] Cards, byte[] Stages, int TeamLevel)
    {
        public static RowSource? Of(SavedGame game) =>
            game.StoredMember(nameof(Player.User)) is { } user
            && game.StoredMember(nameof(Player.Cards)) is { } cards
            && game.StoredMember(nameof(Player.Instance)) is { } stages
                ? new(user, cards, stages, game.Player.TeamLevel)
                : null;
    }

    [Route(ReqURL.RANKING_MSG)]
    private static void List(PlayerCall call, RankingType type)
    {
        var (id, order) = type switch
        {
            RankingType.TeamLevelRank => (MsgId.ACK_RANK_LEVEL, RankOrder.Level),
            RankingType.HeroGridRank => (MsgId.ACK_RANK_CARDGRID, RankOrder.Power),
            RankingType.BsetestCardRank => (MsgId.ACK_RANK_BESTCARD, RankOrder.BestCard),
            RankingType.ArenaRank => (MsgId.ACK_RANK_AREAN, (RankOrder?)null),
            _ => throw new Refusal("There is no such ranking."),
        };
        if (order is { } ranked)
            call.Reply.AddWritten(id, Ranked(call, ranked));
        else
            call.Send(id, ArenaLeaders(call));
    }

    /// <summary>The list as JSON: a <see cref="NetRankDataBack"/>, made of the rows as they were written before.</summary>
    private static string Ranked(PlayerCall call, RankOrder order)
    {
        var rivals = RivalsInOrder.Value[order];
        var accounts = call.Saves.ReadLeaders(order, Leaders);
        List<string> places = new(Leaders + 1);
        int rival = 0;
        int account = 0;
        while (places.Count < Leaders && (rival < rivals.Length || account < accounts.Count))
        {
            // A rival comes before an account of the same scores, as the rivals were there first.
            if (
                account == accounts.Count
                || rival < rivals.Length
                    && KeyOf(order, ScoresOf(rivals[rival].Row)).CompareTo(KeyOf(order, accounts[account].Scores)) >= 0
            )
                places.Add(rivals[rival++].Json);
            else
                places.Add(Read.GetValue(accounts[account++], ListedOf)?.Json ?? "null");
        }

        long pid = call.Player.User.Pid;
        if (call.Saves.ReadRank(pid) is { } own && Read.GetValue(own, ListedOf) is { } asker)
        {
            int place =
                RivalsBefore(rivals, order, KeyOf(order, own.Scores)) + call.Saves.CountBefore(order, own.Scores, pid);
            if (place >= Leaders)
                places.AddRange([.. Enumerable.Repeat("null", place - Leaders), asker.Json]);
        }
        string empty = MsgJson.JsonSerializeObject(new NetRankDataBack());
        int list = empty.IndexOf("[]", StringComparison.Ordinal) + 1;
        return string.Concat(empty.AsSpan(0, list), string.Join(',', places), empty.AsSpan(list));
    }

    /// <summary>How many rivals come before an account with this key: those of a higher key, and those of the same.</summary>
    private static int RivalsBefore(Listed[] rivals, RankOrder order, (int, int) key)
    {
        int low = 0;
        int high = rivals.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (KeyOf(order, ScoresOf(rivals[middle].Row)).CompareTo(key) >= 0)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    [Route(ReqURL.RANK_EMBATTLE)]
    private static void ShowLineup(PlayerCall call, long pid)
    {
        var player =
            Rivals.IsRival(pid) ? Rivals.InCity(call, (int)pid)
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

    /// <summary>
    /// The leaders of the Arena's ladder as it stands now, the one the Arena itself shows: each place is held by one
    /// keeper, and an account that has climbed stands at its own place, not the rival it took that place from. An asker
    /// below the leaders comes after them at its own place, as in the other lists, so that its rank is the place the
    /// Arena gives it.
    /// </summary>
    private static ArenaTop ArenaLeaders(PlayerCall call)
    {
        var ladder = ArenaLadder.Of(call);
        List<TopData> rows = [];
        for (int position = 0; position < Math.Min(Leaders, ladder.Pids.Count); position++)
            if (ArenaChallenges.TryKeeper(call, ladder.Pids[position]) is { } keeper)
                rows.Add(ArenaChallenges.RowOf(keeper, position));
        int own = ladder.PositionOf(call.Player.User.Pid);
        if (own >= Leaders)
            rows.Add(ArenaChallenges.RowOf(call.Player, own));
        return new() { Top = [.. rows] };
    }

    /// <summary>
    /// Keeps the account's row in the rankings' own table, in the transaction of the request that changed it. A change
    /// of nothing that the row shows, such as a coin, leaves the row as it was made.
    /// </summary>
    [Listener]
    private static void KeepRow(PlayerCall call, GameWritten _)
    {
        var source = RowSource.Of(call.Game);
        if (source is not null && MadeOf.TryGetValue(call.Game, out var made) && made == source)
            return;
        Keep(call, call.Player);
        if (source is not null)
            MadeOf.AddOrUpdate(call.Game, source);
    }

    /// <summary>Gives a row to each account that has none, such as those of an older save file. A damaged game gets none.</summary>
    public static void AddMissingRows(Call call)
    {
        foreach (var account in call.Saves.AccountsWithoutRank())
        {
            if (call.TryOpen(account) is { } player)
                Keep(call, player.Player);
        }
    }

    private static void Keep(Call call, Player player)
    {
        var row = RowOf(player);
        call.Saves.WriteRank(row.Pid, SaveJson.Write(row), ScoresOf(row));
    }

    private static RankScores ScoresOf(RankData row) => new(row.Level, row.Fp, row.Card?.Fp ?? 0);

    /// <summary>What a ranking orders its rows by, highest first: its score, then the power.</summary>
    private static (int Score, int Power) KeyOf(RankOrder order, RankScores scores) =>
        order switch
        {
            RankOrder.Level => (scores.Level, scores.Power),
            RankOrder.Power => (scores.Power, scores.Power),
            _ => (scores.BestCard, scores.Power),
        };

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

    /// <summary>A row reads only what <see cref="RowSource"/> names; one that comes to read more must name it there.</summary>
    private static RankData RowOf(Player player) =>
        new()
        {
            Pid = player.User.Pid,
            Nick = player.User.Nick,
            Head = player.User.HeadPort,
            Frame = player.User.Frame,
            Level = player.TeamLevel,
            // A rival's power is that of the lineup it fights with, as its lineup from the list reads it.
            Fp = Rivals.IsRival(player.User.Pid)
                ? Lineups.Fielded(player, player.Embattle).Sum(card => card.Fp)
                : ShownPower(player),
            Card = player.OwnedHeroes().MaxBy(card => card.Fp),
        };

    /// <summary>
    /// The power that the city and the lineup show: the strongest heroes, as many as the lineup has places open, and
    /// once gods are open the strongest gods for their open places. The last battle's lineup may be smaller or older.
    /// </summary>
    private static int ShownPower(Player player)
    {
        int places = LineupPlaces.Heroes(player) + LineupPlaces.FirstAids(player) + LineupPlaces.SecondAids(player);
        int power = Strongest(RoleData.HeroType, places);
        var gods = Table<SystemUnlockData>.me.GetById(GodsOpen);
        bool godsOpen =
            gods is null
            || (gods.NeedPassId == 0 || player.HasCleared(gods.NeedPassId)) && player.TeamLevel >= gods.NeedLevel;
        return godsOpen ? power + Strongest(RoleData.GodType, LineupPlaces.Gods(player)) : power;

        int Strongest(int type, int count) =>
            player
                .Cards.Values.Where(card => card.Type == type)
                .Select(card => card.Fp)
                .OrderDescending()
                .Take(count)
                .Sum();
    }
}

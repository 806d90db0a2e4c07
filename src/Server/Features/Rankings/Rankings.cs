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

    [Route(ReqURL.RANKING_MSG)]
    private static void List(PlayerCall call, RankingType type)
    {
        var (id, list) = type switch
        {
            RankingType.TeamLevelRank => (MsgId.ACK_RANK_LEVEL, Ranked(call, row => row.Level)),
            RankingType.HeroGridRank => (MsgId.ACK_RANK_CARDGRID, Ranked(call, row => row.Fp)),
            RankingType.BsetestCardRank => (MsgId.ACK_RANK_BESTCARD, Ranked(call, row => row.Card?.Fp ?? 0)),
            RankingType.ArenaRank => (MsgId.ACK_RANK_AREAN, (NetMsg)ArenaLeaders()),
            _ => throw new Refusal("There is no such ranking."),
        };
        call.Send(id, list);
    }

    [Route(ReqURL.RANK_EMBATTLE)]
    private static void ShowLineup(PlayerCall call, long pid)
    {
        var player = Rivals.IsRival(pid)
            ? Rivals.Get((int)pid)
            : Accounts(call).FirstOrDefault(one => one.User.Pid == pid);
        Refuse.If(player is null, "There is no such keeper.");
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

    private static NetRankDataBack Ranked(PlayerCall call, Func<RankData, int> score) =>
        new()
        {
            RankData =
            [
                .. RivalRows
                    .Value.Concat(Accounts(call).Select(RowOf))
                    .OrderByDescending(score)
                    .ThenByDescending(row => row.Fp)
                    .Select((row, place) => place < Leaders || !Rivals.IsRival(row.Pid) ? row : null),
            ],
        };

    /// <summary>The ladder as it stands before anyone has fought on it.</summary>
    private static ArenaTop ArenaLeaders() => new() { Top = [.. RivalRows.Value.Take(Leaders).Select(ArenaRowOf)] };

    private static IEnumerable<Player> Accounts(PlayerCall call) =>
        call.Saves.AllAccounts().Select(account => call.Open(account).Player);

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

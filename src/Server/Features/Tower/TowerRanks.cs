using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The tower's standings: a reward for each best floor reached, the top list among the city's keepers, whose floors
/// follow their levels, and the daily letter of the bracket that the keeper's rank falls in. One order serves all three:
/// by the highest floor reached, the keeper before rivals who reached the same floor, then rivals by id.
/// </summary>
public static class TowerRanks
{
    public const int Shown = 50;
    public const int Unranked = -1;
    private const int Unlock = 21;
    private const string Name = "The Tower";
    private const int UnrankedBracket = 99999;

    /// <summary>Rivals below this team level have not climbed a floor.</summary>
    private const int ClimbsFromLevel = 20;

    /// <summary>The highest floor that a rival has reached.</summary>
    public static int FloorOf(int pid) => Math.Max(0, Rivals.LevelOf(pid) - ClimbsFromLevel);

    /// <summary>The highest floor that the keeper has reached, as the climbing rewards count it.</summary>
    public static int FloorOf(PlayerCall call)
    {
        var tower = TowerRun.Of(call);
        return Math.Max(tower.HistoryProgress, tower.OneceProgress);
    }

    /// <summary>The keeper's place, counted from 1, among rivals who have reached higher; -1 before a floor is won.</summary>
    public static int RankOf(PlayerCall call)
    {
        int floor = FloorOf(call);
        if (floor <= 1)
            return Unranked;
        return 1 + Enumerable.Range(1, Rivals.Count).Count(pid => FloorOf(pid) > floor);
    }

    [Route(ReqURL.TOWER_STEP)]
    private static void ClaimStep(PlayerCall call, [Range(1, int.MaxValue)] int id)
    {
        var tower = TowerRun.Of(call);
        var row = Table<Rules.Tables.TowerStepReward>.me.GetOrRefuse(id, "There is no such reward.");
        Refuse.If(
            Math.Max(tower.HistoryProgress, tower.OneceProgress) < row.NeedStep,
            "Climb higher to earn that reward."
        );
        var claimed = BitSet.FromBase64(tower.StepReward);
        Refuse.If(claimed.Get(id), "That reward has been claimed already.");
        claimed.Set(id);
        tower.StepReward = claimed.ToBase64();
        call.Wallet.Gain(Currency.Diamond, row.Diamond);
        call.Wallet.Gain(Currency.Coin, row.Coin);
        call.Grant(
            row.Item.Zip(row.ItemCount)
                .Where(item => item.First != 0)
                .Select(item => new Reward(RewardType.Item, item.First, item.Second))
        );
        call.Send(MsgId.ACK_TOWER_STEPREWARD, new Rules.Messages.TowerStepReward { Bit = id });
    }

    /// <summary>
    /// The first keepers of the standings. The keeper is among them only where the rank that the rules page and the
    /// daily letter give falls on the list.
    /// </summary>
    /// <param name="times">What the client counts; the list does not depend on it.</param>
    [Route(ReqURL.QCT_TOP_DATA)]
    private static void TopList(PlayerCall call, int times)
    {
        var player = call.Player;
        var rows = Enumerable
            .Range(1, Rivals.Count)
            .Select(pid => (Pid: (long)pid, Floor: FloorOf(pid)))
            .OrderByDescending(row => row.Floor)
            .ThenBy(row => row.Pid)
            .Take(Shown)
            .ToList();
        int rank = RankOf(call);
        if (rank is not Unranked and <= Shown)
        {
            rows.Insert(rank - 1, (player.User.Pid, FloorOf(call)));
            rows.RemoveAt(Shown);
        }
        call.Send(
            MsgId.ACK_TOWER_TOPDATA,
            new TowerTopList
            {
                Data =
                [
                    .. rows.Select(
                        (row, index) =>
                            row.Pid == player.User.Pid
                                ? Entry(player, row.Floor, player.Tower.HistoryStar, index)
                                : Entry(Rivals.InCity(call, (int)row.Pid), row.Floor, RivalStars(row.Floor), index)
                    ),
                ],
            }
        );
    }

    [Route(ReqURL.TOWER_SELF_FRANK)]
    private static void SelfRank(PlayerCall call) =>
        call.Send(MsgId.ACK_TOWER_RANKREWARD, new TowerSelfFrank { Index = RankOf(call) });

    /// <summary>Before the run is made anew, the day's letter of the keeper's bracket, once the tower is open to them.</summary>
    [Listener]
    private static void SendDailyLetter(PlayerCall call, DayBegan _)
    {
        if (SystemUnlocks.WhyLocked(call.Player, Unlock, Name) is not null)
            return;
        int rank = RankOf(call);
        int bracket = rank == Unranked ? UnrankedBracket : rank;
        if (
            Table<TowerReward>
                .me.GetAllDataList()
                .FirstOrDefault(row => row.LevelTop <= bracket && bracket <= row.LevelBottom)
            is not { } row
        )
            return;
        List<Reward> rewards = [new(RewardType.Coin, 0, row.Coin)];
        rewards.AddRange(
            row.Item.Zip(row.ItemCount)
                .Where(item => item.First != 0)
                .Select(item => new Reward(RewardType.Item, item.First, item.Second))
        );
        string place = rank == Unranked ? "not ranked yet" : $"ranked {rank}";
        call.SendLetter(
            "The tower's purse",
            $"You are {place} among the tower's climbers. Here is the day's purse.",
            rewards
        );
    }

    /// <summary>A rival's stars: every floor below the one reached, won with all its stars.</summary>
    private static int RivalStars(int floor) => Math.Max(0, floor - 1) * StageRules.AllStars;

    /// <summary>
    /// A row of the list. Its power is that of the team that climbs, as its lineup check adds it up: the keeper's tower
    /// lineup once there is one, else the main lineup, which is also a rival's.
    /// </summary>
    private static TowerTopData Entry(Player keeper, int floor, int stars, int index)
    {
        var climbers = keeper.Tower.Embattle.Heros.Any(id => id != 0) ? keeper.Tower.Embattle : keeper.Embattle;
        return new()
        {
            Pid = keeper.User.Pid,
            Nick = keeper.User.Nick,
            Level = keeper.TeamLevel,
            Head = keeper.User.HeadPort,
            Frame = keeper.User.Frame,
            FP = Lineups.Fielded(keeper, climbers).Sum(card => card.Fp),
            LabourName = keeper.Labour.Name,
            Progress = floor,
            Star = stars,
            Index = index,
        };
    }
}

/// <summary>
/// The tester's word for the tower: mode 1 puts the run on a floor, ready to fight, with no buffs or box of the floor
/// below waiting (none was won to get there); mode 2 sets the sweep limit.
/// </summary>
internal static class GmTower
{
    [GmCommand("tower")]
    private static void Set(PlayerCall call, [Range(1, 2)] int mode, [Range(1, 1000)] int value)
    {
        var tower = TowerRun.Of(call);
        if (mode == 1)
        {
            tower.OneceProgress = value;
            (tower.PreviousResult, tower.Buff, tower.BuffCancel, tower.FreeBox) = (false, [], true, false);
            call.State<TowerBattle>().Clear();
            TowerRun.SendFloor(call, tower);
        }
        else
            tower.HardProgress = value;
        TowerRun.SendAll(call);
    }
}

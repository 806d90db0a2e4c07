namespace Lanternfall.Server;

/// <summary>
/// A keeper's run up the tower: ready from the first login, and made anew each day at floor 1, with the heroes healed
/// and the stars, buffs, boxes and sweep cleared; the lineup that climbed stands ready for the new run. The sweep then
/// reaches the best run's floors, rounded down to fives.
/// </summary>
public static class TowerRun
{
    public const int MaxBoxNum = 10;
    public const int SweepStep = 5;

    /// <summary>The tower's record, begun if this account has none yet.</summary>
    public static Tower Of(PlayerCall call)
    {
        var tower = call.Player.Tower;
        if (tower.OneceProgress < 1)
            Begin(call.Player.Tower, tower.HardProgress);
        return call.Player.Tower;
    }

    /// <summary>The floors won in the best run of this account.</summary>
    public static int BestWon(PlayerCall call) => call.State<TowerBest>().FloorsWon;

    public static void Won(PlayerCall call, Tower tower)
    {
        int won = tower.OneceProgress - 1;
        var best = call.State<TowerBest>();
        best.FloorsWon = Math.Max(best.FloorsWon, won);
        tower.HistoryProgress = Math.Max(tower.HistoryProgress, tower.OneceProgress);
        tower.HistoryStar = Math.Max(tower.HistoryStar, tower.OneceGetStar);
    }

    /// <summary>Offers the floor that the run stands on.</summary>
    public static void SendFloor(PlayerCall call, Tower tower)
    {
        tower.EnemyCards = TowerFloors.LineupsOf(tower.OneceProgress);
        tower.EnemyCardsInfo = TowerFloors.FreshHealth(tower.EnemyCards);
        tower.OnlyProf = TowerFloors.ProfessionsOf(tower.OneceProgress);
        tower.HardMode = TowerFloors.AnyDifficulty;
        call.Send(
            MsgId.ACK_NEW_TOWER,
            new NewTower
            {
                Progress = tower.OneceProgress,
                CardS = tower.EnemyCards,
                CardsInfo = tower.EnemyCardsInfo,
                HardMode = tower.HardMode,
                Prof = tower.OnlyProf,
            }
        );
    }

    public static void SendAll(PlayerCall call) => call.Send(MsgId.ACK_TOWER_INFO, new TowerInfo { Tower = Of(call) });

    [Listener]
    private static void BeginFirst(PlayerCall call, AccountCreated _) => Of(call);

    [Listener]
    private static void BeginIfNone(PlayerCall call, LoggedIn _) => Of(call);

    [Listener]
    private static void BeginAnew(PlayerCall call, DayBegan _)
    {
        int sweep = BestWon(call) / SweepStep * SweepStep;
        var old = call.Player.Tower;
        call.Player.Tower = new Tower
        {
            HistoryProgress = old.HistoryProgress,
            HistoryStar = old.HistoryStar,
            StepReward = old.StepReward,
            Embattle = old.Embattle,
        };
        Begin(call.Player.Tower, Math.Max(old.HardProgress, sweep));
        call.State<TowerBattle>().Clear();
        SendAll(call);
    }

    private static void Begin(Tower tower, int hardProgress)
    {
        tower.OneceProgress = 1;
        tower.HardProgress = hardProgress;
        tower.HistoryProgress = Math.Max(tower.HistoryProgress, 1);
        tower.MaxBoxNum = MaxBoxNum;
        tower.HardMode = TowerFloors.AnyDifficulty;
        tower.EnemyCards = TowerFloors.LineupsOf(1);
        tower.EnemyCardsInfo = TowerFloors.FreshHealth(tower.EnemyCards);
        tower.OnlyProf = TowerFloors.ProfessionsOf(1);
        if (tower.StepReward is "" or "0")
            tower.StepReward = BitSet.EmptyText;
    }

    private sealed class TowerBest
    {
        public int FloorsWon { get; set; }
    }
}

/// <summary>The tower battle that was started and not yet settled.</summary>
internal sealed class TowerBattle
{
    public int Floor { get; set; }

    /// <summary>The lineup fought, from 0; read only while <see cref="IsOpen"/>.</summary>
    public int Difficulty { get; set; }
    public PVPServerBattleData? Sides { get; set; }

    public bool IsOpen => Sides is not null;

    public void Clear() => (Floor, Difficulty, Sides) = (0, 0, null);
}

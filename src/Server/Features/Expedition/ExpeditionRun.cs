using System.ComponentModel.DataAnnotations;
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// The expedition: a run of ten teams, drawn when it opens and at each reset. Nine are rivals nearest 60 % of the power
/// of the player's best five heroes, their beasts counted, rising 6 % a fight; the tenth is the dragon Umbrage alone, a
/// stronger one in hard mode. Both sides carry their wounds from fight to fight.
/// </summary>
public static class ExpeditionRun
{
    public const int Unlock = 12;
    public const string Name = "The Expedition";
    public const int Fights = 10;

    public const int Dragon = 39801;
    public const int HardDragon = 39901;

    /// <summary>The key of <c>Ext.ExtTimes</c> that holds extra resets, and of the day's counters that counts them.</summary>
    public const int ExtraResetsKey = 5;

    public const int ResetsUsedKey = 50000;

    private const int BestHeroes = 5;

    /// <summary>
    /// The first keeper's power, counting the beast it brings, as a share of the player's best heroes. A keeper's beast
    /// lends its heroes more than its own power tells, so the keepers stand below the share that sets the dragon.
    /// </summary>
    private const double KeeperShare = 0.6;

    /// <summary>The share of the player's best heroes that, risen to the ninth fight, sets the dragon's level.</summary>
    private const double FirstShare = 0.7;
    private const double Rise = 1.06;
    private const int HardFromLevel = 50;
    private const int HardFromVip = 8;

    /// <summary>
    /// What Umbrage stands at beside the ninth team: well above it, and well grown, since the keepers field no aids and
    /// the player's aids and spirit beasts lend the heroes who fight.
    /// </summary>
    private const int DragonLevelsAbove = 10;

    /// <summary>
    /// Umbrage's stars on the common road: a team fresh at the level that opens the Expedition beats it about one time
    /// in three, and twenty levels later nearly always.
    /// </summary>
    private const int DragonStars = 3;

    /// <summary>Every rival's power, with its beast and of its heroes alone. Rivals never change.</summary>
    private static readonly Lazy<(int Pid, long Power, long Heroes)[]> RivalPowers = new(() =>
        [
            .. Enumerable
                .Range(1, Rivals.Count)
                .Select(pid => Rivals.Get(pid))
                .Select(rival => ((int)rival.User.Pid, PowerOf(rival), HeroesPowerOf(rival))),
        ]
    );

    [Route(ReqURL.EXPD_OPEN)]
    private static void Open(PlayerCall call)
    {
        var run = Of(call);
        call.Send(MsgId.ACK_EXPD_INFO, new ExpdResetmsg { Expd = run });
    }

    /// <summary>The run, drawn the first time the expedition opens.</summary>
    internal static Expd Of(PlayerCall call)
    {
        SystemUnlocks.Require(call.Player, Unlock, Name);
        var run = call.Player.Expd;
        if (run.EnemyCards.Length != Fights)
            Draw(call, run, hard: false);
        return run;
    }

    /// <param name="hard">1 for hard mode.</param>
    [Route(ReqURL.EXPD_RESET)]
    private static void Reset(PlayerCall call, [Range(0, 1)] int hard)
    {
        var run = Of(call);
        var player = call.Player;
        var counts = player.Instance.DailyInstanceTimes;
        int used = counts.GetValueOrDefault(ResetsUsedKey);
        Refuse.Unless(used < Allowance(player), "No resets of the Expedition are left today.");
        if (hard == 1)
        {
            Refuse.Unless(player.OneTime.DefeatExpdBoss, "Beat Umbrage once before you try the hard road.");
            Refuse.Unless(
                player.TeamLevel >= HardFromLevel || player.Vip >= HardFromVip,
                "The hard road opens at team level 50, or at VIP8."
            );
        }
        counts[ResetsUsedKey] = (byte)(used + 1);
        call.State<ExpeditionBattle>().Clear();
        Draw(call, run, hard == 1);
        call.Send(MsgId.ACK_EXPD_INFO, new ExpdResetmsg { Expd = run });
        call.Send(MsgId.ACK_REFTIME_CHANGE, new RefTimesChange { RefId = ResetsUsedKey, Value = used + 1 });
    }

    /// <summary>The day's resets: the extra ones and those of the VIP level.</summary>
    public static int Allowance(Player player) =>
        player.Ext.ExtTimes.GetValueOrDefault(ExtraResetsKey)
        + (Table<VipData>.me.GetAllDataList().FirstOrDefault(row => row.Level == player.Vip)?.Expd ?? 0);

    /// <summary>
    /// A new run: fresh heroes, ten fresh teams, the claimed rewards kept. The keepers of the run before are passed
    /// over, so that a reset meets new teams as its prompt says.
    /// </summary>
    internal static void Draw(PlayerCall call, Expd run, bool hard)
    {
        var teams = TeamsFor(
            BestFive(call.Player),
            hard,
            run.EnemyCards.OfType<PvpData>().Select(team => team.Pid).ToHashSet()
        );
        // Each keeper stands in the guild the city's guild list has it in, as in every other list.
        foreach (var team in teams.Where(team => Rivals.IsRival(team.Pid)))
            team.Labour = Rivals.GuildOf(call, team.Pid)?.Name ?? "";
        (run.Progress, run.HardMode, run.Sign) = (0, hard, (byte)1);
        run.CardsInfo = [];
        run.EnemyCards = [.. teams];
        run.EnemyCardsInfo = [.. teams.Select(FreshHealth)];
    }

    /// <summary>
    /// The ten teams for a player whose five strongest heroes have this power: nine keepers, each a little stronger
    /// than the one before, and the dragon.
    /// </summary>
    /// <param name="earlier">Keepers to pass over, as long as enough others are left.</param>
    public static List<PvpData> TeamsFor(long power, bool hard, IReadOnlySet<int>? earlier = null)
    {
        var taken = new HashSet<int>();
        if (earlier is not null && RivalPowers.Value.Count(rival => !earlier.Contains(rival.Pid)) >= Fights - 1)
            taken.UnionWith(earlier);
        List<PvpData> teams = [];
        for (int fight = 0; fight < Fights - 1; fight++)
        {
            double target = KeeperShare * power * Math.Pow(Rise, fight);
            var (pid, _, _) = RivalPowers
                .Value.Where(rival => !taken.Contains(rival.Pid))
                .MinBy(rival => Math.Abs(rival.Power - target));
            taken.Add(pid);
            var rival = Rivals.Get(pid);
            teams.Add(Lineups.Facing(rival, rival.Embattle));
        }
        // Umbrage stands beside the keeper whose heroes alone have the ninth fight's power: a keeper's beast makes
        // its team stronger than its level tells, and the dragon keeps the strength of the road's last fight.
        double last = FirstShare * power * Math.Pow(Rise, Fights - 2);
        var beside = RivalPowers.Value.MinBy(rival => Math.Abs(rival.Heroes - last));
        teams.Add(DragonTeam(hard ? HardDragon : Dragon, Rivals.LevelOf(beside.Pid) + DragonLevelsAbove, hard));
        return teams;
    }

    /// <summary>The power of the player's five strongest heroes.</summary>
    public static long BestFive(Player player) =>
        player
            .Cards.Values.Where(card => Table<CardTableData>.me.GetById(card.Id)?.Type == RoleData.HeroType)
            .Select(card => (long)card.Fp)
            .OrderDescending()
            .Take(BestHeroes)
            .Sum();

    /// <summary>The power that the keeper's team shows and fields: its heroes and the beast that it brings.</summary>
    private static long PowerOf(Player rival) => Lineups.Facing(rival, rival.Embattle).TotalFP;

    private static long HeroesPowerOf(Player rival) =>
        rival.Embattle.Heros.Where(id => id != 0).Sum(id => (long)rival.Cards[id].Fp);

    private static PvpData DragonTeam(int dragon, int level, bool hard)
    {
        int top = Math.Min(level, Team.MaxLevel);
        var limits = Table<LevelData>.me.Require(top);
        var card = NewCards.Raised(
            dragon,
            limits.CardLvl_Max,
            Math.Min(hard ? GrowthCurve.MaxStar : DragonStars, GrowthCurve.MaxStar),
            Math.Min(1 + top / 6, GrowthCurve.MaxQuality)
        );
        var row = Table<CardTableData>.me.Require(dragon);
        var owner = new Player { TeamLevel = top };
        card.Fp = Power.Of(card, owner);
        return new PvpData
        {
            FP = card.Fp,
            TotalFP = card.Fp,
            Pid = -dragon,
            Head = dragon,
            Nick = row.CardName,
            TeamLevel = top,
            Cards = [card, null, null, null, null, null],
        };
    }

    /// <summary>The record that a team's properties are computed for.</summary>
    public static Player Owner(PvpData team) => new() { TeamLevel = team.TeamLevel };

    /// <summary>
    /// A team as it fights, unwounded: its six places, then the spirit beast that a keeper brings as the seventh card.
    /// A team drawn before keepers brought their beasts has six cards, and fights without one.
    /// </summary>
    public static List<BattleServerCard> Fighters(PvpData team)
    {
        var god = team.Cards.ElementAtOrDefault(BattleCards.HeroSlots);
        return BattleCards.Of(
            [.. team.Cards.Take(BattleCards.HeroSlots)],
            god is { Type: RoleData.GodType } ? god : null,
            Owner(team)
        );
    }

    /// <summary>Its heroes at full health. Its beast carries nothing from fight to fight, as the player's does not.</summary>
    internal static Dictionary<int, ExpdCardsInfo> FreshHealth(PvpData team) =>
        Fighters(team)
            .Where(fighter => fighter.Id != 0 && fighter.Type != RoleData.GodType)
            .ToDictionary(
                fighter => fighter.Id,
                fighter => new ExpdCardsInfo { Hp = fighter.MaxHp, MaxHp = fighter.MaxHp }
            );

    /// <summary>Moves the run to a fight, the earlier ones counted as won.</summary>
    [GmCommand("expd")]
    private static void MoveTo(PlayerCall call, [Range(0, Fights)] int value)
    {
        var run = Of(call);
        run.Progress = value;
        call.State<ExpeditionBattle>().Clear();
        call.Send(MsgId.ACK_EXPD_INFO, new ExpdResetmsg { Expd = run });
    }
}

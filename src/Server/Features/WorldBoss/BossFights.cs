using System.ComponentModel.DataAnnotations;
using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// A player's fights with the world boss. A fight is started in the window with an attempt, and its finish replays it
/// on the stand-in with the player's recorded inputs: the damage counted is the stand-in's own.
/// </summary>
internal static class BossFights
{
    public const int Attempts = 5;
    public const int Purchases = 4;
    public const int PriceRow = 21;

    private const int AssistPrice = 30;
    private const int AssistBuff = 2000;

    /// <summary>The stations of the player's side in a battle's statistics.</summary>
    private const int LastOwnStation = 8;

    private const int LeastCoins = 2000;
    private const int MostCoins = 30000;

    /// <summary>Every so much damage is worth one more coin above the least.</summary>
    private const int DamagePerCoin = 40;

    private const int SoulCoinsPerFight = 20;
    private const int LongestQueue = 16 * 1024;

    [Route(ReqURL.WORLDBOSS_OPEN)]
    private static void Open(PlayerCall call)
    {
        SystemUnlocks.Require(call.Player, BossWindows.Unlock, BossWindows.Name);
        SendRecord(call);
    }

    [Route(ReqURL.WORLDBOSS_BUYTIME)]
    private static void Buy(PlayerCall call)
    {
        SystemUnlocks.Require(call.Player, BossWindows.Unlock, BossWindows.Name);
        var window = BossWindows.Today(call);
        // The purchase is still taken at the closing second, which the panel shows as closed.
        Refuse.Unless(window.Open <= call.Now && call.Now <= window.Close, "Attempts are sold while the boss is out.");
        var keeper = BossKeeper.Of(call, window);
        Refuse.Unless(keeper.BuyTimes < Purchases, "No more attempts can be bought in this window.");
        call.Wallet.Spend(Currency.Diamond, PriceOf(keeper.BuyTimes));
        keeper.BuyTimes++;
        keeper.LeftTimes++;
        SendRecord(call);
    }

    /// <summary>The diamonds of the next purchase, the last price repeating.</summary>
    public static int PriceOf(int bought)
    {
        int[] prices = Table<SystemRefreshCostData>.me.Require(PriceRow).NeedMoney;
        return prices[Math.Min(bought, prices.Length - 1)];
    }

    [Route(ReqURL.WORLDBOSS_BATTLE_START)]
    private static void Start(
        PlayerCall call,
        int[] heros,
        int[] animals,
        int ba,
        int[] helps,
        [Range(0, 1)] int assist = 0
    )
    {
        SystemUnlocks.Require(call.Player, BossWindows.Unlock, BossWindows.Name);
        var window = BossWindows.Today(call);
        Refuse.Unless(window.IsOpen(call.Now), "The boss is not out now.");
        var keeper = BossKeeper.Of(call, window);
        Refuse.If(keeper.Booking is not null, "Your booked lineup fights this boss for you. Cancel the booking first.");
        Refuse.Unless(keeper.LeftTimes > 0, "No attempts are left in this window.");
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);
        if (assist == 1)
            call.Wallet.Spend(Currency.Diamond, AssistPrice);
        keeper.LeftTimes--;

        var sides = Sides(BattleCards.Of(lineup, call.Player), window.Boss, call.Random);
        sides.SelfFPBuff = assist == 1 ? AssistBuff : 0;
        keeper.Fight = new(window.Open, sides);
        call.Send(
            MsgId.ACK_START_INSTANCE,
            new PVEBattleClientStartMsg { InstanceId = window.Boss, PveStruct = sides }
        );
    }

    /// <param name="queue">The big skills that the player fired, as the battle recorded them.</param>
    /// <param name="callAnimalStep">The step in which the god entered, or 0.</param>
    [Route(ReqURL.WORLDBOSS_BATTLE_END)]
    private static void Finish(PlayerCall call, [MaxLength(LongestQueue)] string queue, int callAnimalStep = 0)
    {
        var window = BossWindows.Today(call);
        var keeper = BossKeeper.Of(call, window);
        Refuse.Unless(keeper.Fight is { } fight && fight.Window == window.Open, "That battle is already over.");
        var sides = keeper.Fight!.Sides;
        keeper.Fight = null;
        sides.Manuals = Inputs(queue);

        var result = call.Fight(sides, callAnimalStep);
        ulong damage = DamageOf(result);
        int boss = Table<InstanceData>.me.Require(window.Boss).Id;
        call.Send(
            MsgId.ACK_WORLD_BOSS_INSTANCE_FINISH,
            new PVEBattleClientFinishMsg { InstanceId = boss, Result = result }
        );

        var before = BossBoard.Standing(call, window);
        BossBoard.Add(call, window, call.Player, damage);
        keeper.Damage += damage;
        call.Wallet.Gain(Currency.Coin, CoinsFor(damage));
        SendRecord(call);
        call.Send(MsgId.ACK_WORLD_BOSS_RANK_CHANGE, BossBoard.Change(call, window, before));
        call.Grant(Drops(window.Boss, call.Random));
        call.Wallet.Gain(Currency.Soul, SoulCoinsPerFight);
    }

    public static int CoinsFor(ulong damage) => (int)Math.Min(LeastCoins + damage / DamagePerCoin, (ulong)MostCoins);

    public static int SoulCoins => SoulCoinsPerFight;

    /// <summary>One of each of the boss stage's drop lists.</summary>
    public static Reward[] Drops(int boss, Random random)
    {
        var stage = Table<InstanceData>.me.Require(boss);
        return
        [
            .. new[] { stage.Drop1, stage.Drop2 }.Select(drop => Rewards.Draw(drop, random)).Where(r => r.Count > 0),
        ];
    }

    public static PVEServerBattleData Sides(List<BattleServerCard> self, int boss, Random random) =>
        new()
        {
            Self = self,
            MonsterGroup = [Table<InstanceData>.me.Require(boss).Step1],
            Seed = (ulong)random.NextInt64(),
            BattleType = (int)BattleType.BattleType_WorldBoss,
        };

    /// <summary>What the player's side dealt: its stations' damage in the battle's statistics.</summary>
    public static ulong DamageOf(PVEBattleResultData result) =>
        (ulong)
            result
                .Statistics.StatsHpList.Where(station => station.RoleIndex <= LastOwnStation)
                .Sum(station => Math.Max(station.DamageHp, 0));

    private static Queue<ManualInputData> Inputs(string queue)
    {
        if (queue is "" or "0")
            return new();
        try
        {
            return MsgJson.JsonDeserializeObject<Queue<ManualInputData>>(queue) ?? new();
        }
        catch (System.Text.Json.JsonException)
        {
            throw new Refusal("That record of the battle cannot be read.");
        }
    }

    /// <summary>The boss's record (230): today's window, the ranking, and the player's attempts and booking.</summary>
    public static void SendRecord(PlayerCall call)
    {
        var window = BossWindows.Today(call);
        BossBoard.Settle(call);
        var keeper = BossKeeper.Of(call, window);
        (call.Player.Ext.WorldBossOpenTime, call.Player.Ext.WorldBossCloseTime) = (window.Open, window.Close);
        var standing = BossBoard.Standing(call, window);
        int own = standing.FindIndex(row => row.Pid == call.Player.User.Pid);
        call.Send(
            MsgId.ACK_WORLD_BOSS_INFO,
            new WorldBossInfo
            {
                WorldBoss = new()
                {
                    BossID = window.Boss,
                    Top = [.. standing.Take(BossBoard.Shown).Select((row, index) => row.ToDamage(index + 1))],
                    OpenTime = window.Open,
                    CloseTime = window.Close,
                    SelfDamage = own < 0 ? null : standing[own].ToDamage(own + 1),
                    Appointment = keeper.Booking?.Order,
                    LeftTimes = keeper.LeftTimes,
                    RefTime = Math.Min(call.Now, window.Close),
                    BuyTimes = keeper.BuyTimes,
                },
            }
        );
    }
}

/// <summary>A fight that was started and not yet finished.</summary>
internal sealed record StartedBossFight(long Window, PVEServerBattleData Sides);

/// <summary>A booked lineup, for the window of a game day.</summary>
internal sealed record BossBooking(int Day, TWorldBossAppointment Order);

/// <summary>The player's share of one window: attempts, purchases, damage and the fight under way.</summary>
internal sealed class BossKeeper
{
    public long Window { get; set; }
    public int LeftTimes { get; set; }
    public int BuyTimes { get; set; }
    public ulong Damage { get; set; }
    public StartedBossFight? Fight { get; set; }
    public BossBooking? Booking { get; set; }

    /// <summary>The keeper's state, with fresh attempts once a new window has come.</summary>
    public static BossKeeper Of(PlayerCall call, BossWindows.Window window)
    {
        var keeper = call.State<BossKeeper>();
        if (keeper.Window != window.Open)
        {
            (keeper.Window, keeper.LeftTimes, keeper.BuyTimes, keeper.Damage) = (
                window.Open,
                BossFights.Attempts,
                0,
                0
            );
            if (keeper.Fight?.Window != window.Open)
                keeper.Fight = null;
        }
        return keeper;
    }
}

/*
 * Keeps a player's progress in the configured events and pays its rewards. When a kind's round
 * changes, ConfiguredEvents calls Begin to clear the progress, and then Started if the new round
 * is running. From then on the listeners add to the records on call.Player.Event, and the routes
 * check those records against the goals in ConfiguredSheet. Counted holds what the records lack:
 * the last day counted and the gifts taken, so Begin has to reset both together. Changes to
 * progress are mostly followed by a message that carries the new record to the client.
 */
using static Lanternfall.Server.ConfiguredSheet;

namespace Lanternfall.Server;

/// <summary>
/// What the configured events count, by listening to what happens while their round runs, and their claims. A claim
/// never counts: it checks the round, the tier, the goal and the claimed bit, and pays through the shared claim.
/// </summary>
internal static class ConfiguredProgress
{
    /// <summary>
    /// The daytype of a daily claim, which is also the tier id in the sheet: tier 1 asks for
    /// diamonds recharged today, tier 2 for days with a recharge.
    /// </summary>
    private const int OneDay = 1;
    private const int ManyDays = 2;

    /// <summary>
    /// The states of a single-recharge gift as the client receives them; SendSingle works them out
    /// anew from the two counts.
    /// </summary>
    private const int NotBought = 0;
    private const int Claimable = 1;
    private const int AllClaimed = 2;

    /// <summary>The days already counted, and the single-recharge gifts already taken.</summary>
    internal sealed class Counted
    {
        /// <summary>
        /// The GameDay number last counted as a login. Begin puts it back to 0, so that a day
        /// counted in the old round can count again in the new one.
        /// </summary>
        public int LoginDay { get; set; }
        public int RechargeDay { get; set; }
        /// <summary>
        /// Claims made in this round by product id, compared with the purchases in SingleReward.
        /// </summary>
        public Dictionary<int, int> SingleTaken { get; set; } = [];
    }

    /// <summary>A new round starts from nothing.</summary>
    public static void Begin(PlayerCall call, int kind)
    {
        // This can run well before the round opens, because RoundAt moves to the next round as
        // soon as one ends. Coin spending runs 96 of 168 hours, so an arrival at hour 100 already
        // clears its progress for the round that starts at hour 168. Kinds without a case, such as
        // the dial, keep no progress here.
        var events = call.Player.Event;
        switch (kind)
        {
            case CoinSpending:
                Send(call, events.CnfUseCoin = new(), MsgId.ACK_EVENT_CNFUSECOIN);
                break;
            case DiamondSpending:
                Send(call, events.CnfUseDiamond = new(), MsgId.ACK_EVENT_CNFUSEDIAMOND);
                break;
            case Recharge:
                Send(call, events.CnfRecharge = new(), MsgId.ACK_EVENT_CNFRECHARGE);
                break;
            case DiamondSummons:
                Send(call, events.CnfDiamondRoll = new(), MsgId.ACK_EVENT_CFGDIAMONDROLL);
                break;
            case PowerGoals:
                Send(call, events.CnfFight = new(), MsgId.ACK_EVENT_FIGHT);
                break;
            // Unlike the other records, Count here is the power to measure from, not the progress
            // made.
            case PowerRise:
                Send(call, events.CnfFightUp = new() { Count = call.Player.HistoryFp }, MsgId.ACK_EVENT_FIGHTUP);
                break;
            case LoginDays:
                Send(call, events.CnfTotalLogin = new(), MsgId.ACK_EVENT_CNFTOTALLOGIN);
                call.State<Counted>().LoginDay = 0;
                break;
            case ConfiguredSheet.DailyRecharge:
                events.CnfDailyRecharge = new();
                call.State<Counted>().RechargeDay = 0;
                SendDaily(call);
                break;
            // The slot machine's count is cleared without a message.
            case ConfiguredSheet.SlotMachine:
                events.CnfFineSister = 0;
                break;
            case Exchange:
                events.CnfExchange = [];
                call.Send(MsgId.ACK_EVENT_CFGEXCHANGE, new ExchangeRecord { Record = events.CnfExchange });
                break;
            // Purchases and claims must be cleared together: a claim needs more purchases than
            // claims, so old claims left behind would block gifts bought in the new round.
            case SingleRecharge:
                events.SingleReward = [];
                call.State<Counted>().SingleTaken.Clear();
                call.Send(MsgId.ACK_EVENT_SINGLE_RECHARGE, new SingleData { SingleReward = events.SingleReward });
                break;
        }
    }

    /// <summary>A round has begun: the power it rises from is the power now, and today is a day of it.</summary>
    public static void Started(PlayerCall call, int kind)
    {
        if (kind == PowerRise)
        {
            // Replaces the starting power that Begin stored, which may date from before the
            // opening; power gained in between must not count.
            call.Player.Event.CnfFightUp.Count = call.Player.HistoryFp;
            Send(call, call.Player.Event.CnfFightUp, MsgId.ACK_EVENT_FIGHTUP);
        }
        if (kind == LoginDays)
            CountLogin(call);
    }

    [Listener]
    private static void CountSpending(PlayerCall call, CurrencySpent spent)
    {
        var events = call.Player.Event;
        if (spent.Currency == Currency.Coin && ConfiguredEvents.IsRunning(call, CoinSpending))
            Add(call, events.CnfUseCoin, spent.Amount, MsgId.ACK_EVENT_CNFUSECOIN);
        else if (spent.Currency == Currency.Diamond && ConfiguredEvents.IsRunning(call, DiamondSpending))
            Add(call, events.CnfUseDiamond, spent.Amount, MsgId.ACK_EVENT_CNFUSEDIAMOND);
    }

    /// <summary>
    /// The three checks are independent, so one payment can count towards the total, daily and
    /// single recharge events at once.
    /// </summary>
    [Listener]
    private static void CountRecharge(PlayerCall call, Recharged paid)
    {
        var events = call.Player.Event;
        if (ConfiguredEvents.IsRunning(call, Recharge))
            Add(call, events.CnfRecharge, paid.Diamonds, MsgId.ACK_EVENT_CNFRECHARGE);
        if (ConfiguredEvents.IsRunning(call, ConfiguredSheet.DailyRecharge))
        {
            var daily = events.CnfDailyRecharge;
            daily.Count = Sum(daily.Count, paid.Diamonds);
            // Num counts days, not payments: only the first recharge of a day raises it. Two
            // payments of 30 diamonds on one day give Count 60 and Num 1.
            var today = GameDay.Of(call.Now);
            if (call.State<Counted>().RechargeDay != today)
                (call.State<Counted>().RechargeDay, daily.Num) = (today, daily.Num + 1);
            SendDaily(call);
        }
        // For this kind the tier id is the product id, and the tier's Count is how often the gift
        // can be claimed, not a goal.
        if (ConfiguredEvents.IsRunning(call, SingleRecharge) && TierOf(SingleRecharge, paid.Product) is { } gift)
        {
            var status = events.SingleReward.GetValueOrDefault(paid.Product) ?? new SingleStatus();
            status.Count++;
            // Stored before SendSingle, which reads the status back from the map.
            events.SingleReward[paid.Product] = status;
            SendSingle(call, paid.Product, gift.Count);
        }
    }

    [Listener]
    private static void CountSummonings(PlayerCall call, GrandSummoned drawn)
    {
        if (ConfiguredEvents.IsRunning(call, DiamondSummons))
            Add(call, call.Player.Event.CnfDiamondRoll, drawn.Times, MsgId.ACK_EVENT_CFGDIAMONDROLL);
    }

    [Listener]
    private static void NewDay(PlayerCall call, DayBegan _)
    {
        // Only the one-day half starts over: the diamonds of the day and bit 0. The day count and
        // the many-days bit last until Begin, so a Bit of 3 becomes 2.
        var daily = call.Player.Event.CnfDailyRecharge;
        (daily.Count, daily.Bit) = (0, daily.Bit & ~1u);
        SendDaily(call);
        CountLogin(call);
    }

    [Route(ReqURL.CFGUSE_COIN)]
    private static void ClaimCoins(PlayerCall call, int seqid) =>
        ClaimTier(call, CoinSpending, call.Player.Event.CnfUseCoin, seqid, MsgId.ACK_EVENT_CNFUSECOIN);

    [Route(ReqURL.CFGUSE_DIAMOND)]
    private static void ClaimDiamonds(PlayerCall call, int seqid) =>
        ClaimTier(call, DiamondSpending, call.Player.Event.CnfUseDiamond, seqid, MsgId.ACK_EVENT_CNFUSEDIAMOND);

    [Route(ReqURL.CFGUSE_RECHARGE)]
    private static void ClaimRecharge(PlayerCall call, int seqid) =>
        ClaimTier(call, Recharge, call.Player.Event.CnfRecharge, seqid, MsgId.ACK_EVENT_CNFRECHARGE);

    [Route(ReqURL.CF_GDIAMONDROLL)]
    private static void ClaimSummonings(PlayerCall call, int seqid) =>
        ClaimTier(call, DiamondSummons, call.Player.Event.CnfDiamondRoll, seqid, MsgId.ACK_EVENT_CFGDIAMONDROLL);

    [Route(ReqURL.CFLOGIN_TOTAL)]
    private static void ClaimLogins(PlayerCall call, int seqid) =>
        ClaimTier(call, LoginDays, call.Player.Event.CnfTotalLogin, seqid, MsgId.ACK_EVENT_CNFTOTALLOGIN);

    /// <summary>A power goal is met at the power itself.</summary>
    [Route(ReqURL.CFFORCE_TO)]
    private static void ClaimPower(PlayerCall call, int seqid) =>
        ClaimTier(call, PowerGoals, call.Player.Event.CnfFight, seqid, MsgId.ACK_EVENT_FIGHT, call.Player.HistoryFp);

    [Route(ReqURL.CFFORCE_UP)]
    private static void ClaimPowerRise(PlayerCall call, int seqid)
    {
        // Progress is the power gained since the stored start: from 12000 to 13500 is 1500, which
        // just meets tier 2.
        var record = call.Player.Event.CnfFightUp;
        ClaimTier(call, PowerRise, record, seqid, MsgId.ACK_EVENT_FIGHTUP, call.Player.HistoryFp - record.Count);
    }

    [Route(ReqURL.CFG_DAILY_RECHARGE)]
    private static void ClaimDaily(PlayerCall call, [Range(OneDay, ManyDays)] int daytype)
    {
        ConfiguredEvents.RequireRunning(call, ConfiguredSheet.DailyRecharge);
        var daily = call.Player.Event.CnfDailyRecharge;
        var tier = TierOf(ConfiguredSheet.DailyRecharge, daytype) ?? throw new Refusal("There is no such reward.");
        // Daytype 1 uses bit 0 and daytype 2 uses bit 1, one lower than in ClaimTier. NewDay
        // clears bit 0 and relies on this layout.
        var bit = 1u << (daytype - 1);
        call.Claim(
            new Prize
            {
                IsEarned = (daytype == OneDay ? daily.Count : daily.Num) >= tier.Count,
                IsTaken = (daily.Bit & bit) != 0,
                MarkTaken = () => daily.Bit |= bit,
                Rewards = tier.Reward.Select(Reward.Of),
            }
        );
        SendDaily(call);
    }

    [Route(ReqURL.CFG_DAILY_RECHARGEREFRESH)]
    private static void RefreshDaily(PlayerCall call) => SendDaily(call);

    [Route(ReqURL.EVENT_EXCHANGE)]
    private static void Trade(PlayerCall call, int id)
    {
        ConfiguredEvents.RequireRunning(call, Exchange);
        var offer = Of(Exchange).Offers.FirstOrDefault(entry => entry.Id == id);
        // When nothing matches, FirstOrDefault gives a zeroed tuple. Its Id of 0 would match a
        // requested id of 0, so the null Costs are what reveals that case.
        Refuse.If(offer.Id != id || offer.Costs is null, "There is no such exchange.");
        var made = call.Player.Event.CnfExchange;
        Refuse.If(made.GetValueOrDefault(id) >= offer.Limit, "That exchange is sold out.");
        // Costs come first, so a refusal in Pay ends the request before the trade is counted or
        // the goods are granted.
        foreach (var (type, itemId, count) in offer.Costs.Select(Reward.Of))
            Pay(call, type, itemId, count);
        made[id] = made.GetValueOrDefault(id) + 1;
        call.Grant(offer.Goods);
        call.Send(MsgId.ACK_EVENT_CFGEXCHANGE, new ExchangeRecord { Record = made });
    }

    [Route(ReqURL.CF_SINGLECHARGE)]
    private static void ClaimSingle(PlayerCall call, int productId)
    {
        ConfiguredEvents.RequireRunning(call, SingleRecharge);
        var gift = TierOf(SingleRecharge, productId) ?? throw new Refusal("There is no such reward.");
        var taken = call.State<Counted>().SingleTaken;
        var paid = call.Player.Event.SingleReward.GetValueOrDefault(productId)?.Count ?? 0;
        // Each claim uses up one purchase until the limit is reached. Product 3 has a limit of 2:
        // bought three times and claimed twice, it is still earned but counts as taken.
        call.Claim(
            new Prize
            {
                IsEarned = paid > taken.GetValueOrDefault(productId),
                IsTaken = taken.GetValueOrDefault(productId) >= gift.Count,
                MarkTaken = () => taken[productId] = taken.GetValueOrDefault(productId) + 1,
                Rewards = gift.Reward.Select(Reward.Of),
            }
        );
        SendSingle(call, productId, gift.Count);
    }

    /// <summary>
    /// Shared by the kinds with a claimed mask by tier id. Progress is passed where the record's
    /// Count is not the measure, as for the power events; null means Count itself.
    /// </summary>
    private static void ClaimTier(
        PlayerCall call,
        int kind,
        RewardRecord record,
        int seqid,
        MsgId message,
        int? progress = null
    )
    {
        ConfiguredEvents.RequireRunning(call, kind);
        var tier = TierOf(kind, seqid) ?? throw new Refusal("There is no such reward.");
        // Tier 1 uses the mask value 2 and tier 4 uses 16. A shift of a uint wraps at 32, so an id
        // of 33 would share tier 1's bit.
        var bit = 1u << tier.Id;
        call.Claim(
            new Prize
            {
                IsEarned = (progress ?? record.Count) >= tier.Count,
                IsTaken = (record.Bit & bit) != 0,
                MarkTaken = () => record.Bit |= bit,
                Rewards = tier.Reward.Select(Reward.Of),
            }
        );
        Send(call, record, message);
    }

    /// <summary>A tier of this round; tier ids stay below 32, the bits of the claimed mask.</summary>
    private static (int Id, int Count, int[][] Reward)? TierOf(int kind, int id) =>
        Of(kind).Tiers.Where(tier => tier.Id == id).Select(tier => ((int, int, int[][])?)tier).FirstOrDefault();

    /// <summary>
    /// Takes one cost of an offer. Items, coins and diamonds are the only payments known here, so
    /// an offer in the sheet that asks for another type is refused.
    /// </summary>
    private static void Pay(PlayerCall call, RewardType type, int id, int count)
    {
        if (type == RewardType.Item)
        {
            Refuse.If(call.Bag.Count(id) < count, "You do not have enough for that exchange.");
            call.Bag.Spend(id, count);
        }
        else if (type == RewardType.Coin)
            call.Wallet.Spend(Currency.Coin, count);
        else if (type == RewardType.Diamond)
            call.Wallet.Spend(Currency.Diamond, count);
        else
            throw new Refusal("That exchange cannot be paid.");
    }

    private static void CountLogin(PlayerCall call)
    {
        var today = GameDay.Of(call.Now);
        var counted = call.State<Counted>();
        // Started and NewDay can both call this on the same day, and the second call stops here.
        // The day is marked only while the round runs, so a day first seen before the opening can
        // still count after it.
        if (counted.LoginDay == today || !ConfiguredEvents.IsRunning(call, LoginDays))
            return;
        counted.LoginDay = today;
        Add(call, call.Player.Event.CnfTotalLogin, 1, MsgId.ACK_EVENT_CNFTOTALLOGIN);
    }

    private static void Add(PlayerCall call, RewardRecord record, int amount, MsgId message)
    {
        record.Count = Sum(record.Count, amount);
        Send(call, record, message);
    }

    /// <summary>
    /// Adds as long and caps at int.MaxValue, so that a huge total stays at the top instead of
    /// wrapping to a negative number that would fail each goal.
    /// </summary>
    private static int Sum(int a, int b) => (int)Math.Min((long)a + b, int.MaxValue);

    private static void Send(PlayerCall call, RewardRecord record, MsgId message) =>
        EventRounds.SendProgress(call, message, record);

    private static void SendDaily(PlayerCall call)
    {
        var daily = call.Player.Event.CnfDailyRecharge;
        call.Send(
            MsgId.ACK_EVENT_CFGDAILYRECHARGE,
            new DailyPayData
            {
                Count = daily.Count,
                Num = daily.Num,
                Bit = daily.Bit,
            }
        );
    }

    /// <summary>A gift can be claimed while it was paid for more often than taken, up to its limit.</summary>
    private static void SendSingle(PlayerCall call, int product, int limit)
    {
        var status = call.Player.Event.SingleReward.GetValueOrDefault(product) ?? new SingleStatus();
        var taken = call.State<Counted>().SingleTaken.GetValueOrDefault(product);
        // The limit is tested first, so a gift claimed to its limit shows AllClaimed even with
        // purchases left over. With a limit of 2 and three purchases, one claim leaves it
        // Claimable and two make it AllClaimed.
        status.Status =
            taken >= limit ? AllClaimed
            : status.Count > taken ? Claimable
            : NotBought;
        // Needed when the product had no entry yet: the new status must be in the map to be part
        // of the message.
        call.Player.Event.SingleReward[product] = status;
        call.Send(MsgId.ACK_EVENT_SINGLE_RECHARGE, new SingleData { SingleReward = call.Player.Event.SingleReward });
    }
}

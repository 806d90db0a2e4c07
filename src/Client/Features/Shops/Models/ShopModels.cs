/*
 * Supplies the shop models that ShopDataManager creates once and keys by shopType. The base
 * constructor calls Init, so a model is complete as soon as it exists. To open a shop, the manager
 * asks IsOpen, then uses the stock from getShopData, or sends getNetItemsData when that stock is
 * empty or due. Refreshes, purchases and claims go through the shown shop's model, with the
 * manager's callback as the reply handler. Stock and balances are read from the player at each
 * call, so a model holds no copy that could go stale.
 */
namespace Lanternfall.Client;

// The eleven shops of the shop screen. Each fills in its texts, record, balance, requests and open rule.

/// <summary>The shard merchant, paid in soul coins; a Merchant's Token refreshes him.</summary>
public sealed class HeroShopPanelData : ShopPanelDataBase
{
    private const string TokenSprite = "common42";

    /// <summary>
    /// Runs from the base constructor. The type must be set before base.Init, which builds both
    /// picture names from its number; the other models keep the same order.
    /// </summary>
    public override void Init()
    {
        (shopType, currencyType) = (NewShopType.HEROSHOP, CurrencyType.SoulCoin);
        base.Init();
    }

    public override string getShopName() => Text(1209);

    public override string getShopDesc() => Text(1223);

    public override string getTiShi() => Text(1210);

    public override bool IsOpen() => Unlocks.IsOpen(SystemUnlockType.ShopOpen);

    public override Net.Shop getShopData() => Player.SoulShop;

    public override long getCoin() => Player.SoulCoin;

    /// <summary>
    /// Counted from the bag at each call. Above zero, a refresh costs a token and no soul coins;
    /// the other shops keep the base's 0.
    /// </summary>
    public override int getPropCount() => UiBagData.me.GetDrugCountById(ShopRows.MerchantsToken);

    public override string getIconShuaName() => TokenSprite;

    /// <summary>
    /// Sent when the held stock is empty or a schedule hour has passed; the manager's handler then
    /// makes this the shown shop and opens the screen.
    /// </summary>
    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.OPEN_SOUL_SHOP, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.REF_SOUL_SHOP, refShopBack);

    /// <summary>
    /// The index comes from the goods cell that the player picked, and goes to the server as "addr"
    /// in every shop here.
    /// </summary>
    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.BUY_SOUL_SHOP, buyItemBack, ("addr", index));
}

/// <summary>The market, for coins and diamonds.</summary>
public class PuTongShopPanelData : ShopPanelDataBase
{
    /// <summary>
    /// GuildMineShopPanelData runs this too and then replaces the type, so whatever is set here
    /// must suit both shops.
    /// </summary>
    public override void Init()
    {
        (shopType, currencyType) = (NewShopType.PUTONGSHOP, CurrencyType.Diamond);
        base.Init();
    }

    public override string getShopName() => Text(145);

    public override string getShopDesc() => Text(1218);

    public override string getTiShi() => Text(165);

    public override bool IsOpen() => Unlocks.IsOpen(SystemUnlockType.ShopOpen);

    /// <summary>
    /// The guild mine inherits this source along with the balance and the requests, so both
    /// counters show one stock and a purchase at either changes it for both.
    /// </summary>
    public override Net.Shop getShopData() => Player.Shop;

    public override long getCoin() => Player.Diamond;

    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.SHOP_OPEN, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.SHOP_REF, refShopBack);

    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.SHOP_BUY, buyItemBack, ("addr", index));
}

/// <summary>The guild mine's counter: the market's goods, under the market's name, for a guild's member.</summary>
public sealed class GuildMineShopPanelData : PuTongShopPanelData
{
    public override void Init()
    {
        // Goes first because it sets the market's type and picture names; run last, it would undo
        // the two assignments below.
        base.Init();
        // The model needs its own type, as the manager keys models by it and would otherwise put
        // this one in the market's place. The picture names were built from the market's number,
        // so they are built again.
        shopType = NewShopType.GuildMine;
        (shopIcon, shopTagIcon) = ($"TouXiang{(int)shopType}", $"BiaoTi{(int)shopType}");
    }

    /// <summary>
    /// A guild id of 0 means no guild. Only membership counts here, not the unlock that the market
    /// asks for.
    /// </summary>
    public override bool IsOpen() => Player.Labour.Id != 0;

    /// <summary>
    /// The base would look the schedule up by this model's own type. The stock is the market's, so
    /// its refresh hours must be the market's as well, or the two counters would disagree on when
    /// it is due.
    /// </summary>
    public override SystemRefreshTime? getRefTime() => ShopRows.Schedule(NewShopType.PUTONGSHOP);

    /// <summary>
    /// Taken from the market's row for the same reason: a paid refresh here sends the market's
    /// request.
    /// </summary>
    public override SystemRefreshCostData? getCurrencyType() => ShopRows.Cost(NewShopType.PUTONGSHOP);
}

/// <summary>The patron's shop: open while a victory's invitation lasts, or always at a high VIP level.</summary>
public sealed class GaoJiShopPanelData : ShopPanelDataBase
{
    private const int InvitedFromLevel = 9;

    public override void Init()
    {
        (shopType, currencyType) = (NewShopType.GAOJISHOP, CurrencyType.Diamond);
        base.Init();
    }

    public override string getShopName() => Text(590);

    public override string getShopDesc() => Text(1217);

    public override string getTiShi() => Text(165);

    /// <summary>
    /// Two ways in. With at least a second of invitation left and a team level of 9 or more, a
    /// ShopVIP of 0 or 1 opens the shop; otherwise only 1 does. So a player with ShopVIP 0 and 60
    /// seconds left gets in at level 9 but not at level 8, and any other ShopVIP value keeps the
    /// shop closed either way.
    /// </summary>
    public override bool IsOpen()
    {
        // Seconds of invitation left by the server's clock; zero or less once it has run out.
        int seconds = (int)(Player.DailyCDS.VIPShopTriggerCD - ServerTime.Now);
        var row = Table<VipData>.me.GetByStrId(Player.Vip, nameof(VipData.Level));
        // A VIP level without a row counts as 0, so such a player needs the invitation.
        int shopVip = row?.ShopVIP ?? 0;
        return seconds >= 1 && Player.TeamLevel >= InvitedFromLevel ? shopVip is 0 or 1 : shopVip == 1;
    }

    public override Net.Shop getShopData() => Player.VIPShop;

    public override long getCoin() => Player.Diamond;

    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.VSHOP_OPEN, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.VSHOP_REF, refShopBack);

    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.VSHOP_BUY, buyItemBack, ("addr", index));
}

/// <summary>The arena shop, for arena points. Once the player has reached it, it stays open for the run.</summary>
public sealed class ArenaShopPanelData : ShopPanelDataBase
{
    public override void Init()
    {
        // Must come before base.Init, as the picture names are built from this type.
        SetShopType(NewShopType.ARENASHOP);
        currencyType = CurrencyType.ArenaCoin;
        base.Init();
    }

    public override string getShopName() => Text(147);

    public override string getShopDesc() => Text(1222);

    public override string getTiShi() => Text(91);

    /// <summary>
    /// Asking also remembers: once true, isOpen short-circuits the test and the level isn't
    /// compared again. Nothing in the model sets it back to false.
    /// </summary>
    public override bool IsOpen() =>
        isOpen =
            isOpen || Player.TeamLevel >= Table<SystemUnlockData>.me.Require((int)SystemUnlockType.ArenaOpen).NeedLevel;

    public override Net.Shop getShopData() => Player.Arena.Shop;

    public override long getCoin() => Player.Arena.Value;

    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.ARENA_OPENSHOP, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.ARENA_REFSHOP, refShopBack);

    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.ARENA_BUYITEM, buyItemBack, ("addr", index));
}

/// <summary>The guild shop, for guild coins, with rewards for the member's contribution.</summary>
public sealed class LabourShopPanelData : ShopPanelDataBase
{
    public override void Init()
    {
        (shopType, currencyType) = (NewShopType.LABOURSHOP, CurrencyType.LabourCoin);
        base.Init();
    }

    public override string getShopName() => Text(474);

    public override string getShopDesc() => Text(1219);

    public override string getTiShi() => Text(46);

    /// <summary>
    /// Unlike the arena's, this answer is worked out afresh and overwritten at each call, so
    /// leaving the guild closes the shop at the next question.
    /// </summary>
    public override bool IsOpen() => isOpen = Unlocks.IsOpen(SystemUnlockType.LabourOpen) && Player.Labour.Id != 0;

    public override Net.Shop getShopData() => Player.Labour.Shop;

    public override long getCoin() => Player.Labour.Coin;

    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.LABOUR_OPENSHOP, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.LABOUR_REFSHOP, refShopBack);

    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.LABOUR_BUYITEMS, buyItemBack, ("addr", index));

    /// <summary>
    /// A claim sends the reward cell's index as "itemid", where a purchase uses "addr". The shops
    /// with rewards all override this, as the base does nothing.
    /// </summary>
    public override void buyCJShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.LABOUR_REWARD, buyItemBack, ("itemid", index));

    /// <summary>
    /// Lit by either cause: goods due for renewal, or a reward reached and not yet claimed.
    /// </summary>
    public override bool RedPoint() => IsRefTime() || checkCJRedPoint();

    /// <summary>
    /// Without a guild no reward can wait. Otherwise the scan needs the table in ascending order of
    /// contribution. With thresholds 100, 200 and 500, a contribution of 250 and only the first
    /// claimed, it stops at the second with true; with both claimed, it ends at 500 with false.
    /// </summary>
    public override bool checkCJRedPoint() =>
        Player.Labour.Id != 0
        && Achievements.AnyWaiting(
            Table<LabourReardData>.me.GetAllDataList().Select(row => (row.Id, row.LabourContribution)),
            Player.Labour.MyExp,
            Player.Labour.labourBitSet
        );
}

/// <summary>The expedition shop, for expedition points, with rewards for the wins.</summary>
public sealed class YiJiShopPanelData : ShopPanelDataBase
{
    public override void Init()
    {
        SetShopType(NewShopType.YIJISHOP);
        currencyType = CurrencyType.YiJiCoin;
        base.Init();
    }

    public override string getShopName() => Text(146);

    public override string getShopDesc() => Text(1221);

    public override string getTiShi() => Text(128);

    /// <summary>
    /// Follows the unlock alone and keeps no remembered answer.
    /// </summary>
    public override bool IsOpen() => Unlocks.IsOpen(SystemUnlockType.ExpedOpen);

    public override Net.Shop getShopData() => Player.ExpdShop;

    public override long getCoin() => Player.ExpdScore;

    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.EXPD_OPENSHOP, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.EXPD_REFSHOP, refShopBack);

    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.EXPD_BUYITEM, buyItemBack, ("addr", index));

    public override void buyCJShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.EXPD_REWARD, buyItemBack, ("itemid", index));

    public override bool RedPoint() => IsRefTime() || checkCJRedPoint();

    /// <summary>
    /// Compares the number of wins with each row's WinCount, in ascending order. A missing claim
    /// set counts as nothing claimed, so one reached row is enough for true.
    /// </summary>
    public override bool checkCJRedPoint() =>
        Achievements.AnyWaiting(
            Table<ExpdReward>.me.GetAllDataList().Select(row => (row.Id, row.WinCount)),
            Player.Expd.WinCount,
            Player.Expd.expdBitSet
        );
}

/// <summary>The sea-route shop, for sea coins, with rewards for the boats robbed.</summary>
public sealed class SeawayShopPanelData : ShopPanelDataBase
{
    public override void Init()
    {
        (shopType, currencyType) = (NewShopType.SEAWAYSHOP, CurrencyType.SeawayCoin);
        base.Init();
    }

    public override string getShopName() => Text(734);

    public override string getShopDesc() => Text(1220);

    public override string getTiShi() => Text(769);

    public override bool IsOpen() => Unlocks.IsOpen(SystemUnlockType.SeawayInstanceOpen);

    public override Net.Shop getShopData() => Player.Seaway.Shop;

    public override long getCoin() => Player.Seaway.Coin;

    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.OPEN_SEAWAY_SHOP, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.REF_SEAWAY_SHOP, refShopBack);

    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.BUY_SEAWAY_BUY, buyItemBack, ("addr", index));

    public override void buyCJShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.SEAWAY_REWARD, buyItemBack, ("itemid", index));

    /// <summary>
    /// The base looks only at the schedule; the override adds the waiting rewards, or the hub's dot
    /// would miss them.
    /// </summary>
    public override bool RedPoint() => IsRefTime() || checkCJRedPoint();

    /// <summary>
    /// The running total of robberies is the progress here, so buying with sea coins doesn't affect
    /// which rewards are reached.
    /// </summary>
    public override bool checkCJRedPoint() =>
        Achievements.AnyWaiting(
            Table<SeaRewardData>.me.GetAllDataList().Select(row => (row.Id, row.RobberyCount)),
            Player.Seaway.TotalRobBoatTimes,
            Player.Seaway.seaBitSet
        );
}

/// <summary>The tourney shop, for tourney coins.</summary>
public sealed class TourneyShopPanelData : ShopPanelDataBase
{
    /// <summary>
    /// No reward list belongs to this shop, so the base's red point, from the schedule alone, is
    /// left as it is.
    /// </summary>
    public override void Init()
    {
        (shopType, currencyType) = (NewShopType.Tourney, CurrencyType.TourneyCoin);
        base.Init();
    }

    public override string getShopName() => Text(1362);

    public override string getShopDesc() => Text(1366);

    public override string getTiShi() => Text(1363);

    public override bool IsOpen() => Unlocks.IsOpen(SystemUnlockType.TourneyOpen);

    public override Net.Shop getShopData() => Player.TourneyShop;

    public override long getCoin() => Player.TourneyCoin;

    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.TOURNEY_SHOP_OPEN, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.TOURNEY_SHOP_REF, refShopBack);

    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.TOURNEY_SHOP_BUY, buyItemBack, ("addr", index));
}

/// <summary>The tower shop, for tower coins.</summary>
public sealed class QianCengTaShopData : ShopPanelDataBase
{
    /// <summary>
    /// Same order as in the other models: type first, then base.Init for the picture names.
    /// </summary>
    public override void Init()
    {
        (shopType, currencyType) = (NewShopType.QianCengTa, CurrencyType.QCTCoin);
        base.Init();
    }

    public override string getShopName() => Text(1364);

    public override string getShopDesc() => Text(1367);

    public override string getTiShi() => Text(1365);

    public override bool IsOpen() => Unlocks.IsOpen(SystemUnlockType.QianCengT);

    public override Net.Shop getShopData() => Player.TowerShop;

    public override long getCoin() => Player.TowerCoin;

    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.QCT_SHOP_OPEN, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.QCT_SHOP_REF, refShopBack);

    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.QCT_SHOP_BUY, buyItemBack, ("addr", index));
}

/// <summary>The grand arena's shop, for glory, with rewards for the best rank reached.</summary>
public sealed class ArenaOnlineShopPanelData : ShopPanelDataBase
{
    public override void Init()
    {
        SetShopType(NewShopType.ArenaOnline);
        currencyType = CurrencyType.GloryCoin;
        base.Init();
    }

    public override string getShopName() => Text(1408);

    public override string getShopDesc() => Text(1409);

    public override string getTiShi() => Text(1411);

    /// <summary>
    /// Remembers a yes as the arena shop does, but tests the level of its own unlock row.
    /// </summary>
    public override bool IsOpen() =>
        isOpen =
            isOpen
            || Player.TeamLevel >= Table<SystemUnlockData>.me.Require((int)SystemUnlockType.ArenaOnlie).NeedLevel;

    public override Net.Shop getShopData() => Player.GloryShop;

    public override long getCoin() => Player.GloryCoin;

    public override void getNetItemsData(MsgCallBackHandler openShop) => Send(ReqURL.CROSS_SHOP_OPEN, openShop);

    public override void refShopItemsData(MsgCallBackHandler refShopBack) => Send(ReqURL.CROSS_SHOP_REF, refShopBack);

    public override void buyShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.CROSS_SHOP_BUY, buyItemBack, ("addr", index));

    public override void buyCJShopItem(MsgCallBackHandler buyItemBack, int index) =>
        Send(ReqURL.CROSS_SHOP_REWARD, buyItemBack, ("itemid", index));

    public override bool RedPoint() => IsRefTime() || checkCJRedPoint();

    /// <summary>
    /// Has its own test because a lower rank is better, while Achievements.AnyWaiting takes a
    /// higher progress as better. It looks through the rows in any order until one is reached and
    /// unclaimed.
    /// </summary>
    public override bool checkCJRedPoint()
    {
        var online = Player.CrossArena;
        // A best rank of 0 stands for none reached; let through, it would pass as better than
        // every positive NeedRank. A missing claim set also gives false here, where the other
        // reward shops treat it as nothing claimed.
        if (online.HistoryTop == 0 || online.GloaryRewardBit is not { } claimed)
            return false;
        // A row is reached when the best rank is at or above the one it asks for. With a best rank
        // of 50, rows for rank 100 and 50 are reached and one for rank 10 is not.
        return Table<GloryRewardData>
            .me.GetAllDataList()
            .Any(row => row.NeedRank >= online.HistoryTop && !claimed.Get(row.Id));
    }
}

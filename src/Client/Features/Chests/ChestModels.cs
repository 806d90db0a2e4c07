/*
 * Models the enchant and artifact draw chests: the abstract base holds the page's texts and icons,
 * the diamond checks and the sending of draws, and each subclass supplies its prices, tables and
 * currency. Construction runs Init, which fills the display fields. A draw passes from
 * OnRollOneHandle or OnRollTenHandl to Send, which records the selection and hands the request to
 * the chest manager. The shop methods getSinglePrice and getPosId answer for the item held in
 * UiShopBuyData, so a good must be chosen before they give a useful result.
 */
namespace Lanternfall.Client;

public enum ChestType
{
    /// <summary>
    /// No chest chosen yet; UIChestManager.GetNowChesetData treats it as Enchant.
    /// </summary>
    None = 0,
    Enchant = 1,
    Artifect = 2,
}

/// <summary>One of the two draw chests: what its page shows, its prices and draws, its prizes and its points shop.</summary>
public abstract class ChestDataBase
{
    private const int NotEnoughDiamonds = 17;
    private const int AgainOnce = 283;
    private const int AgainTen = 285;
    protected const int Free = 281;

    /// <summary>
    /// Set by both draw handlers before they call Send, which writes the draw's type and count into
    /// it.
    /// </summary>
    public UiCallReward? _callReward;
    public string exchangeBtnName = "";
    public string exhachangeBtnIcon = "";
    public string rewardIcon = "";
    public string rewardName = "";
    public int shilianCoin;
    public string shopDes = "";
    public string shilianwenzi = "";
    public string shopName = "";
    public bool isArtifact;
    /// <summary>
    /// The buy dialog invokes this after a purchase; the shop sets it to its points refresh each
    /// time it shows.
    /// </summary>
    public Action? acBack;
    public string boxName = "";
    public string shopTitleIcon1 = "";

    /// <summary>
    /// Runs the subclass's Init before the subclass's own constructor body. The base field
    /// initializers have already run by then, so the empty strings above cannot overwrite what Init
    /// sets, but an override must not rely on state that a subclass constructor would assign.
    /// </summary>
    protected ChestDataBase() => Init();

    protected abstract int Type { get; }
    protected abstract int OnePrice { get; }
    /// <summary>
    /// Selection id of the single draw; the ten-draw takes the next number, so 5 yields 5 and 6,
    /// and 7 yields 7 and 8. OnRollCardBack maps these four ids to the price shown.
    /// </summary>
    protected abstract int FirstSelection { get; }
    /// <summary>
    /// Single draws already made today, as the player data counts them; at 0 the next one is free.
    /// </summary>
    protected abstract int Today { get; }
    /// <summary>
    /// Used as a plain pair of DropItemData ids with both ends included, unlike the usual reading
    /// of a Range, whose end is excluded.
    /// </summary>
    protected abstract Range Previews { get; }

    public abstract string getChestName();

    public abstract int[] getJilvIds();

    public List<int> getPreviewIds() =>
        [
            .. Table<DropItemData>
                .me.GetAllDataList()
                .Select(row => row.Id)
                .Where(id => id >= Previews.Start.Value && id <= Previews.End.Value),
        ];

    public virtual void Init() { }

    /// <summary>
    /// True once today's free draw is used, so the page negates it to light the red point.
    /// </summary>
    public bool IsRed() => Today > 0;

    public string GetOnePrice() => Today < 1 ? StringManager.GetById(Free) : $"{OnePrice}";

    public void OnRollOneHandle()
    {
        _callReward = PanelManage.Get<UiCallReward>();
        // The diamond check applies only after the free draw: with a price of 80, a count of 0
        // passes even with no diamonds, while a count of 1 with 79 diamonds stops here.
        if (Today >= 1 && UserData.Player.Diamond < OnePrice)
        {
            GameData.ShowTips(StringManager.GetById(NotEnoughDiamonds), 2);
            return;
        }
        Send(1, FirstSelection, AgainOnce);
    }

    public void OnRollTenHandl()
    {
        _callReward = PanelManage.Get<UiCallReward>();
        // The ten-draw has no free turn, so the full price is always checked.
        if (UserData.Player.Diamond < shilianCoin)
        {
            GameData.ShowTips(StringManager.GetById(NotEnoughDiamonds), 2);
            return;
        }
        Send(10, FirstSelection + 1, AgainTen);
    }

    private void Send(int times, int selection, int againText)
    {
        // The selection and button text are stored before the request goes out, because the reply
        // handler reads mSelectId to pick the price to show.
        var draws = DataManager.getCallRewardData();
        (draws.mSelectId, draws.mButtonName) = (selection, StringManager.GetById(againText));
        DataManager.getChestManager().ProcessSendMsg(Type, times);
        (_callReward!.m_type, _callReward.m_times) = (Type, times);
    }

    public abstract int getMyCoin();

    public abstract int getSinglePrice();

    public abstract List<int> getData();

    public abstract int getPosId();

    /// <summary>
    /// A second way to afford a good; the buy dialog allows the purchase if either the points
    /// suffice or this is true.
    /// </summary>
    public abstract bool Is2CanNeed();

    /// <summary>
    /// Null when no good is chosen, as after the buy dialog closes; price and position then fall
    /// back to 0.
    /// </summary>
    protected static ItemData? Chosen => UiShopBuyData.me.m_itemData;
}

/// <summary>The enchant chest: runes, salt and food, for enchant points.</summary>
public sealed class EnchantChestData : ChestDataBase
{
    protected override int Type => 3;
    protected override int OnePrice => 80;
    protected override int FirstSelection => 5;
    protected override int Today => UserData.Player.DailyTimes.EnchantRoll;
    protected override Range Previews => 920001..929999;

    public override void Init()
    {
        base.Init();
        SetData();
    }

    public void SetData()
    {
        exchangeBtnName = StringManager.GetById(1434);
        exhachangeBtnIcon = "FuMo/02";
        shopTitleIcon1 = "FuMo/03";
        rewardIcon = "FuMo/01";
        rewardName = StringManager.GetById(1436);
        shilianwenzi = StringManager.GetById(1437);
        shopName = StringManager.GetById(1460);
        shopDes = StringManager.GetById(1439);
        boxName = "Icon179";
        shilianCoin = 680;
    }

    public override string getChestName() => StringManager.GetById(1443);

    /// <summary>Four prizes of the chest, the rarest first.</summary>
    public override int[] getJilvIds() => [5022, 2103, 5012, 5021];

    public override int getMyCoin() => UserData.Player.EnchantCoin;

    /// <summary>
    /// Points for one unit, or 0 if nothing is chosen or the item has no value row.
    /// </summary>
    public override int getSinglePrice() =>
        Chosen is { } good ? Table<ItemValueData>.me.GetById(good.Id)?.EnchantCoin ?? 0 : 0;

    public override List<int> getData() => [.. Table<EmchantShopData>.me.GetAllDataList().Select(row => row.ItemId)];

    public override int getPosId() => PositionOf(Chosen?.Id ?? 0);

    /// <summary>The enchant shop's place of a good, which its purchase names: the first row that sells it, 0 for none.</summary>
    public static int PositionOf(int itemId) =>
        Table<EmchantShopData>.me.GetAllDataList().Find(row => row.ItemId == itemId)?.Id ?? 0;

    public override bool Is2CanNeed() => false;
}

/// <summary>The artifact chest: polish and artifact pieces, for glory.</summary>
public sealed class ArtifectChesetData : ChestDataBase
{
    protected override int Type => 4;
    protected override int OnePrice => 100;
    protected override int FirstSelection => 7;
    protected override int Today => UserData.Player.DailyTimes.ArtifactRoll;
    protected override Range Previews => 930001..939999;

    public override void Init() => SetData();

    public void SetData()
    {
        isArtifact = true;
        exchangeBtnName = StringManager.GetById(1435);
        exhachangeBtnIcon = "FuMo/04";
        shopTitleIcon1 = "common43";
        rewardIcon = "FuMo/01";
        rewardName = StringManager.GetById(1436);
        shilianwenzi = StringManager.GetById(1438);
        shopName = StringManager.GetById(1461);
        shopDes = StringManager.GetById(1440);
        boxName = "Icon180";
        shilianCoin = 880;
    }

    public override string getChestName() => StringManager.GetById(1448);

    /// <summary>Four prizes of the chest: the pieces of the two legendary artifacts, and the polish.</summary>
    public override int[] getJilvIds() => [70050, 70060, 2303, 2302];

    public override int getMyCoin() => UserData.Player.GloryCoin;

    public override int getSinglePrice() =>
        Chosen is { } good ? Table<ItemValueData>.me.GetById(good.Id)?.GloryCoin ?? 0 : 0;

    /// <summary>
    /// Orders by item quality, lowest first; a row whose item is missing counts as quality 0.
    /// UIEnchantShop.AddItem sorts with the same comparer to find second prices, so a change here
    /// moves both lists together.
    /// </summary>
    public static int CompareByArtifact(ArtifactShopData x, ArtifactShopData y) =>
        (Table<ItemData>.me.GetById(x.ItemId)?.Quality ?? 0).CompareTo(
            Table<ItemData>.me.GetById(y.ItemId)?.Quality ?? 0
        );

    public override List<int> getData()
    {
        var rows = Table<ArtifactShopData>.me.GetAllDataList().ToList();
        // A stable sort, so that the shop and its second prices agree on rows of one quality.
        return [.. rows.Order(Comparer<ArtifactShopData>.Create(CompareByArtifact)).Select(row => row.ItemId)];
    }

    /// <summary>
    /// Gives the id of the shop row, not the place on screen, since getData sorts the rows. With
    /// nothing chosen the comparison with null matches no row and the result is 0.
    /// </summary>
    public override int getPosId() =>
        Table<ArtifactShopData>.me.GetAllDataList().Find(row => row.ItemId == Chosen?.Id)?.Id ?? 0;

    public override bool Is2CanNeed() =>
        Table<ArtifactShopData>.me.GetById(getPosId()) is { NeedItemId: not -1 } row
        && UiBagData.me.GetDrugCountById(row.NeedItemId) > row.NeedItemNum;
}

/*
 * Draws one progress reward of the shop now shown and hands itself to the buy dialog when clicked.
 * UpdateUi stores the row, takes its claimed and reached flags from StateOf and fills the widgets.
 * OnItemClick checks nothing afresh: it reads the sold tag and canGet as the last UpdateUi left
 * them, so new progress or a new claim counts only after another UpdateUi.
 */
namespace Lanternfall.Client;

/// <summary>One achievement reward of the shop screen: reached by progress, then bought once.</summary>
public sealed class UiShopItem4 : UiCommon
{
    private static readonly Color Reached = new(0.31f, 0.80f, 0.42f);

    private Label name => field ??= Child<Label>("TiTle/MingCheng");
    private Label coin => field ??= Child<Label>("WuPinTu/JiaGe/JiaGe");
    private Sprite currenty => field ??= Child<Sprite>("WuPinTu/JiaGe/JinQianBiao");
    private Label desc => field ??= Child<Label>("XuQiu/Label");
    private Label num => field ??= Child<Label>("WuPinTu/WuPin/NumsLabel");
    private Sprite kuang => field ??= Child<Sprite>("WuPinTu/WuPin/Kuang");
    private Sprite di => field ??= Child<Sprite>("WuPinTu/WuPin/Di");
    private Sprite icon => field ??= Child<Sprite>("WuPinTu/WuPin/Tu");
    private SceneObject suipian => field ??= Child("WuPinTu/WuPin/SuiPian");
    private SceneObject objSellOver => field ??= Child("SellTag");

    public AchievementData? ajData;
    public bool canGet;

    private static ShopDataManager Shops => DataManager.getShopDataManager();

    /// <summary>The row id that the claim sends.</summary>
    public int getIndex() => ajData?.id ?? 0;

    public bool IsClaimed => objSellOver.Active;

    /// <summary>The frame and base that the reward is shown on, which the buy dialog shows in turn.</summary>
    public string FrameName => kuang.SpriteName;
    public string BaseName => di.SpriteName;

    protected override void Init() => Owner.OnClick(OnItemClick);

    /// <summary>Shows a reward; null shows the stored one again.</summary>
    public void UpdateUi(AchievementData? data)
    {
        EnsureInit();
        if (data is not null)
            ajData = data;
        // With null passed and no row stored yet, the widgets and canGet stay as they were.
        if (ajData is not { } row)
            return;

        var (claimed, reached) = StateOf(Shops.nowShowShop, row);
        canGet = reached;
        // The tag is also the cell's only record of the claim: IsClaimed and OnItemClick read it
        // back.
        objSellOver.Active = claimed;
        desc.Color = canGet ? Reached : Utils.getRedColor();
        (name.Text, coin.Text, desc.Text, num.Text) = (
            row.item.item.Name,
            $"{row.needCoin}",
            row.decs,
            $"{row.item.count}"
        );
        ParameterDef.SetItemAtlasAndIcon(icon, row.item.item.Icon);
        di.SpriteName = GameData.BgQualityOf(row.item.item.Quality);
        kuang.SpriteName = CardUtils.getQualityBoxName(row.item.item.Quality);
        currenty.SpriteName = Utils.getCurrencyIconName((int)Shops.GetNowShowShopDataBase().currencyType);
        suipian.Active = row.item.Kind == ENUM_ITEMTYPE.EquipPicec;
    }

    public void OnItemClick()
    {
        if (objSellOver.Active || !canGet)
            return;
        // The dialog gets the cell, not a copy of its row, and gets it before the panel opens.
        Shops.SetBuyCjItem(this);
        Game.Open(PanelID.NewShopBuyPanel);
    }

    /// <summary>Whether the row is claimed, and whether the player's progress has reached it.</summary>
    public static (bool Claimed, bool Reached) StateOf(NewShopType shop, AchievementData row)
    {
        var player = UserData.Player;
        // Claims are looked up by row id, and tiaoJian is a minimum here: with 10, a count of 10
        // reaches the row and 9 does not. A shop without a case gives false for both, so its rows
        // show as unreached and ignore clicks.
        return shop switch
        {
            NewShopType.LABOURSHOP => (player.Labour.labourBitSet.Get(row.id), player.Labour.MyExp >= row.tiaoJian),
            NewShopType.YIJISHOP => (player.Expd.expdBitSet.Get(row.id), player.Expd.WinCount >= row.tiaoJian),
            NewShopType.SEAWAYSHOP => (
                player.Seaway.seaBitSet.Get(row.id),
                player.Seaway.TotalRobBoatTimes >= row.tiaoJian
            ),
            NewShopType.ArenaOnline => GloryState(player.CrossArena, row),
            _ => (false, false),
        };
    }

    /// <summary>
    /// The comparison runs the other way here, as a lower HistoryTop is better: with tiaoJian 10, a
    /// 5 reaches the row and an 11 does not. Zero would pass that test, so it is ruled out first.
    /// </summary>
    private static (bool, bool) GloryState(CrossArena online, AchievementData row)
    {
        // The bits may not be there yet, so they are requested before the read; if still null, the
        // row counts as unclaimed.
        if (online.GloaryRewardBit is null)
            UserData.me.SerializationCrossRewardToBytes();
        return (
            online.GloaryRewardBit?.Get(row.id) == true,
            online.HistoryTop != 0 && online.HistoryTop <= row.tiaoJian
        );
    }
}

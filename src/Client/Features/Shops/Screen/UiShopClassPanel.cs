/*
 * Shows the shop that ShopDataManager currently holds and switches between its goods (state 0) and
 * its achievement rewards (state 1). Initimp wires the buttons and creates the goods cells once;
 * onShow fetches the manager, registers the reply callbacks and paints each part of the screen.
 * Shop is looked up on each access, so the Update methods work on whichever shop is current when
 * they run. Purchases and refreshes come back through the three On...Back methods, which repaint
 * only what they changed. onHide clears the shops and returns to the goods tab.
 */
namespace Lanternfall.Client;

/// <summary>
/// The shop screen: six goods of the shown shop, its achievement rewards where it has them, the refresh bar, the
/// balances, and arrows to the next open shop.
/// </summary>
[Panel(PanelID.NewShopPanel, "UiShop/UiShopClass", "UiShop/UiShopItem3", "UiShop/UiShopItem4")]
public sealed class UiShopClassPanel : PanelBase
{
    private const int NoRefreshesLeft = 65;
    private const int FreeRefresh = 281;
    private const float RewardStep = 252.3f;
    private static readonly Vector2 CellStep = new(280, 198);

    /// <summary>
    /// One cell for each stock place, filled by AddItem and kept for the life of the panel; a cell
    /// without stock hides itself.
    /// </summary>
    private readonly UiShopItem3[] shopItems = new UiShopItem3[ShopRows.StockSize];
    /// <summary>
    /// Unlike the goods cells, these are added and destroyed in UpdateCJItem to match the number of
    /// rewards.
    /// </summary>
    private readonly List<UiShopItem4> cjObjs = [];

    private SceneObject GoodsTemplate => field ??= Template("UiShopItem3");
    private SceneObject RewardTemplate => field ??= Template("UiShopItem4");
    private SceneObject itemParent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject itemView => field ??= Child("ScrollViewBody/ScrollView");
    private ScrollView cjView => field ??= Child<ScrollView>("ScrollViewAchievement/ScrollViewAchievement");
    private SceneObject cjGrid => field ??= Child("ScrollViewAchievement/ScrollViewAchievement/Grid");
    private Label lblShopName => field ??= Child<Label>("Bg/TiTle/Name");
    private Sprite sprCurrencyType1 => field ??= Child<Sprite>("JiFen/TuBiao");
    private Sprite sprCurrencyType2 => field ??= Child<Sprite>("RefZuanShi/TuBiao");
    private Label lblRefNeed => field ??= Child<Label>("RefZuanShi/Label");
    private SceneObject buttonRight => field ??= Child("RefZuanShi");
    private SceneObject buttonleft => field ??= Child("ShuXin");
    private Label lblLeftRefTimes => field ??= Child<Label>("ShuXin/CiShu/Num");
    private Label lblNextRefTime => field ??= Child<Label>("ShuXin/Time/Num");
    private SceneObject refBtn => field ??= Child("ShuanXin");
    private SceneObject coinTypeObj => field ??= Child("TopJiFen/DuiYingSprite");
    private Label lblCoinHave => field ??= Child<Label>("TopJiFen/DuiYingSprite/BgSprite/Label");
    private Sprite topMoneyType => field ??= Child<Sprite>("TopJiFen/DuiYingSprite/Sprite");
    private Label lblCoinNum => field ??= Child<Label>("TopJiFen/CoinSprite/ShuZi");
    private Label lblDiamondNum => field ??= Child<Label>("TopJiFen/DiamoadSprite/ShuZi");
    private SceneObject chooseObj => field ??= Child("Choose");
    private SceneObject itemBtn => field ??= Child("Choose/WuPin");
    private SceneObject jiangLiBtn => field ??= Child("Choose/JiangLi");
    private Picture keeper => field ??= Child<Picture>("Keeper");
    private Label greeting => field ??= Child<Label>("Greeting/Label");

    /// <summary>
    /// Assigned in onShow, so nothing that uses it or Shop may run from Initimp.
    /// </summary>
    private ShopDataManager ShopManager = null!;

    private ShopPanelDataBase Shop => ShopManager.GetNowShowShopDataBase();

    /// <summary>The goods cells, for scenarios.</summary>
    public IReadOnlyList<UiShopItem3> GoodsCells => shopItems;

    public IReadOnlyList<UiShopItem4> RewardCells => cjObjs;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        ResourceManager.SetShopBackdrop(Child<Picture>("BgPic"));
        itemBtn.OnClick(() => OnTagClick(0));
        jiangLiBtn.OnClick(() => OnTagClick(1));
        Child("HuaDong/Zuo").OnClick(OnPreClick);
        Child("HuaDong/You").OnClick(OnNextClick);
        refBtn.OnClick(OnRefClick);
        Child("TopJiFen/CoinSprite/JiaSprite").OnClick(ShowDiamondtoCoin);
        Child("TopJiFen/DiamoadSprite/JiaSprite").OnClick(ShowDiamondChongzhi);
        Child("TopJiFen/DuiYingSprite/BgSprite/JiaSprite").OnClick(OngetGain);
        // Needs no shop data: it only places the cells and gives each its index. Their content
        // comes with UpdateItem.
        AddItem();
    }

    protected override void onShow()
    {
        base.onShow();
        // Runs ahead of UpdateItem, whose cells ask this object for their friend and collecting
        // marks.
        SingletonShopItem.me.Init();
        ShopManager = DataManager.getShopDataManager();
        // Must precede UpdateItem: it puts the state back to 0 for a shop without achievements,
        // and UpdateItem picks the view by that state.
        UpdateChooseBtn();
        ShopManager.AddBuyItemBackAction(OnBuyItemBack);
        ShopManager.AddRefItemBackAction(OnRefItemBack);
        ShopManager.AddBuyCJItemBackAction(OnBuyCJItemBack);
        Raise(cjView.Owner);
        Raise(itemView);
        UpdateItem();
        UpdateInfoShow();
        UpdateCoinValue();
        UpdateRefInfo();
        CheckIsShowRollShop();
        // The first opening paints the whole screen: its pieces are painted side by side on other threads.
        UiRoot.PrepareArt(Root);
    }

    protected override void onHide()
    {
        base.onHide();
        Debuger.Log("清除商店列表1");
        DataManager.getShopDataManager().ClaarShops();
        // The state lives in the manager and outlasts the panel, so without this the next opening
        // would start on the tab used last.
        DataManager.getShopDataManager().state = 0;
    }

    public void UpdateChooseBtn()
    {
        // The tab buttons make sense only where there are rewards to switch to.
        chooseObj.Active = Shop.achievement;
        if (!Shop.achievement)
            ShopManager.state = 0;
        UpdateRedPoint();
    }

    public void UpdateItem()
    {
        bool showsRewards = ShopManager.state == 1;
        cjView.Owner.Active = showsRewards;
        // The goods list and the refresh controls appear and vanish together, as the opposite of
        // the rewards view.
        itemView.Active = buttonleft.Active = buttonRight.Active = refBtn.Active = !showsRewards;
        if (showsRewards)
            UpdateCJItem();
        else
            foreach (var cell in shopItems)
                cell.UpdateShowIcon();
        UpdateTag();
    }

    public void UpdateInfoShow()
    {
        lblNextRefTime.Text = Shop.nextRefTime();
        // Both icons start with the shop's currency. In onShow, UpdateRefInfo runs later and may
        // replace the second with the refresh token's icon, so that order matters.
        sprCurrencyType1.SpriteName = sprCurrencyType2.SpriteName = Utils.getCurrencyIconName((int)Shop.currencyType);
        lblShopName.Text = Shop.getShopName();
        greeting.Text = Shop.getShopDesc();
        // If no picture loads, the keeper's present texture stays.
        if (ResourceManager.Load<Texture>("UiTexUseCode/Shop/" + Shop.shopIcon) is { } picture)
            keeper.Texture = picture;
    }

    public void UpdateCoinValue()
    {
        // Coins and diamonds have permanent counters in the top bar, so the extra balance appears
        // only for a shop with another currency.
        bool ownCurrency = Shop.currencyType is not (CurrencyType.Coin or CurrencyType.Diamond);
        coinTypeObj.Active = ownCurrency;
        if (ownCurrency)
        {
            lblCoinHave.Text = $"{Shop.getCoin()}";
            topMoneyType.SpriteName = Utils.getCurrencyIconName((int)Shop.currencyType);
        }
        lblCoinNum.Text = $"{UserData.Player.Coin}";
        lblDiamondNum.Text = $"{UserData.Player.Diamond}";
    }

    public void UpdateRefInfo()
    {
        // Missing shop or price data is replaced by empty objects, so the lines below need no null
        // checks.
        var shop = Shop.getShopData() ?? new();
        var cost = Shop.getCurrencyType() ?? new();
        int left = cost.SystemCount - shop.RefNum;
        // Stops at 0: with 5 refreshes allowed and 7 used, left is -2 and the label reads 0.
        // OnRefClick compares this exact text.
        lblLeftRefTimes.Text = left < 1 ? "0" : $"{left}";
        int price = ShopClock.RefreshPrice(cost, shop);
        int tokens = Shop.getPropCount();
        // A free refresh comes first, then the price when no tokens are held, then the token
        // count, such as X3 for three. OnRefClick reads this text back to choose its path, so a
        // change of format can change what the button does.
        lblRefNeed.Text =
            cost.NeedMoney.Length > 0 && price == 0 ? StringManager.GetById(FreeRefresh)
            : tokens < 1 ? $"{price}"
            : $"X{tokens}";
        // Follows the token count as the label does: a price stands beside the currency's icon,
        // tokens beside their own.
        sprCurrencyType2.SpriteName =
            tokens < 1 ? Utils.getCurrencyIconName((int)Shop.currencyType) : Shop.getIconShuaName();
    }

    public void OnBuyItemBack()
    {
        if (ShopManager.getItemIndex()?.shopItem is { } bought)
        {
            // Matches by id rather than by cell, so that every place selling the same item
            // repaints its stock and the number held.
            foreach (var cell in shopItems.Where(cell => cell.shopItem?.Id == bought.Id))
                cell.UpdateChangeData();
        }
        UpdateCoinValue();
    }

    public void OnBuyCJItemBack()
    {
        ShopManager.getCJItemIndex()?.UpdateUi(null);
        UpdateCoinValue();
        // Taking a reward can change whether the tab still needs its red dot.
        UpdateRedPoint();
    }

    public void OnRefItemBack()
    {
        // A refresh can change the entire stock, so the cells are painted anew, along with the
        // balance paid from and the refreshes left.
        UpdateItem();
        UpdateCoinValue();
        UpdateRefInfo();
    }

    /// <summary>Fills a cell of a recycling list of rewards.</summary>
    public void InitSet(SceneObject cell, int index, object data)
    {
        // A recycled cell already carries the component; it is added only the first time.
        var reward = cell.Get<UiShopItem4>() ?? cell.Add<UiShopItem4>();
        reward.UpdateUi(data as AchievementData);
    }

    private void AddItem()
    {
        for (int i = 0; i < shopItems.Length; i++)
        {
            var copy = PanelTools.AddChild(itemParent, GoodsTemplate);
            // Three cells to a row: x runs -280, 0, 280, and each row is 198 lower. Index 4 lands
            // at x 0, y -108.
            copy.LocalPosition = new(i % 3 * CellStep.X - CellStep.X, 90 - i / 3 * CellStep.Y, 0);
            shopItems[i] = copy.Require<UiShopItem3>();
            shopItems[i].Init(i);
        }
    }

    private void UpdateRedPoint() => jiangLiBtn.Require("RedPoint").Active = Shop.checkCJRedPoint();

    private void OnTagClick(int tab)
    {
        // Clicking the open tab does nothing, which also keeps the rewards list from jumping back
        // to its start.
        if (ShopManager.state == tab)
            return;
        // Set before UpdateItem, which reads the state to choose the view and the highlighted tab.
        ShopManager.state = tab;
        UpdateItem();
    }

    private void UpdateTag()
    {
        foreach (var (tab, value) in new[] { (itemBtn, 0), (jiangLiBtn, 1) })
        {
            bool selected = ShopManager.state == value;
            tab.Require("XuanZhong").Active = selected;
            tab.Require("WeiXuanZhong").Active = !selected;
        }
    }

    private void UpdateCJItem()
    {
        var rewards = ShopManager.getAchievementList();
        // The two loops bring the cell count level with the reward count, so that the Zip below
        // leaves no cell or reward unpaired.
        while (cjObjs.Count < rewards.Count)
            AddCJItem();
        while (cjObjs.Count > rewards.Count)
        {
            // The scene object is destroyed while the list still refers to it; removing the entry
            // alone would leave it on screen.
            cjObjs[^1].Owner.Destroy();
            cjObjs.RemoveAt(cjObjs.Count - 1);
        }
        // Four shops have an order of their own; in the others the rewards keep the order the
        // manager gave.
        Comparison<AchievementData>? order = ShopManager.nowShowShop switch
        {
            NewShopType.LABOURSHOP => Utils.CompareByCJStateLabour,
            NewShopType.YIJISHOP => Utils.CompareByCJStateExpd,
            NewShopType.SEAWAYSHOP => Utils.CompareByCJStateSeaway,
            NewShopType.ArenaOnline => Utils.CompareByCJStateArenaOnline,
            _ => null,
        };
        // Sorting has to come before the pairing, since a reward's place in the list decides its
        // cell.
        if (order is not null)
            rewards.StableSort(order);
        foreach (var (cell, reward) in cjObjs.Zip(rewards))
            cell.UpdateUi(reward);
        cjView.ResetPosition();
    }

    private void AddCJItem()
    {
        var copy = PanelTools.AddChild(cjGrid, RewardTemplate);
        // Count is read before the new cell is added, so the first stands at -252.3, the second at
        // 0 and the third at 252.3.
        copy.LocalPosition = new((cjObjs.Count - 1) * RewardStep, 0, 0);
        cjObjs.Add(copy.Add<UiShopItem4>());
    }

    private static void CheckIsShowRollShop()
    {
        if (UiShopSellData.me.CanSell())
            Game.Open(PanelID.ShopSellPanel);
    }

    private void OnRefClick()
    {
        // Decides by the painted label, so UpdateRefInfo must have run since the last change of
        // the refresh count.
        if (lblLeftRefTimes.Text == "0")
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoRefreshesLeft));
            return;
        }
        // A readable amount is a price: too small a balance gives the shop's tip, otherwise the
        // refresh panel opens. Text that doesn't read as an amount goes on to refresh directly.
        if (Utils.TryReadAmount(lblRefNeed.Text, out long price))
        {
            if (Shop.getCoin() < price)
                GameData.ShowTips(Shop.getTiShi());
            else
                Game.Open(PanelID.NewShopRefPanel);
            return;
        }
        ShopManager.RefShopItemDatas();
    }

    private void OnPreClick() => ShopManager.OpenPreShop();

    private void OnNextClick() => ShopManager.OpenNextShop();

    private void ShowDiamondtoCoin()
    {
        ShopManager.isFromShop = true;
        // Hands over the repaint of the balances, as the exchange happens in another panel while
        // this one stays open.
        ShopManager.AddChnageCoin(UpdateCoinValue);
        Game.Open(PanelID.ChangeToCoin);
    }

    private void ShowDiamondChongzhi()
    {
        PanelManage.Get<UiVip>().SetisInDetails(true);
        // Tested before Hide, so that the shop stays on screen when the VIP panel can't be opened.
        if (!Game.CanOpen(PanelID.VipPanel))
            return;
        Hide();
        Game.Open(PanelID.VipPanel);
    }

    /// <summary>
    /// Chooses by the shop's currency the panel to go to for more of it. Labour coins count only
    /// when the player's Labour.Id isn't 0; that case and currencies not listed give null, and the
    /// click does nothing.
    /// </summary>
    private void OngetGain()
    {
        (PanelID Target, Action Go)? way = Shop.currencyType switch
        {
            CurrencyType.ArenaCoin => (PanelID.ArenaPanel, () => LeaveFor(PanelID.ArenaPanel)),
            CurrencyType.YiJiCoin => (PanelID.CrusadeListPanel, () => ExpedBeforeBattle.me.StartExpedMain(true)),
            CurrencyType.LabourCoin when UserData.Player.Labour.Id != 0 => (
                PanelID.LabourMainNew,
                () => LeaveFor(PanelID.LabourMainNew)
            ),
            CurrencyType.SeawayCoin => (
                PanelID.SeaRoute,
                () => LeaveFor(PanelID.SeaRoute, GameData.SeaWaySceneName, SwitchPanelType.SwitchSceneAndPanel)
            ),
            CurrencyType.SoulCoin => (PanelID.UIRelifeMaster, () => LeaveFor(PanelID.UIRelifeMaster)),
            _ => null,
        };
        // Skips the move when the target is already visible; comparing with true also lets it go
        // ahead when getPanel returns null.
        if (way is { } go && PanelManage.me.getPanel(go.Target)?.IsVisible() != true)
            go.Go();
    }
}

namespace Lanternfall.Client;

public delegate void OnRefBackDo();

public delegate void OnBuyBackDo();

public delegate void OnBuyCJBackDo();

public delegate void OnChangeCoin();

/// <summary>
/// The one entry to the eleven shops of the shop screen: it opens them, keeps the list that the hub and the arrows
/// step through, sends the shown shop's refreshes, purchases and claims, and tells the screens of each reply.
/// </summary>
public class ShopDataManager : IFeatureModel
{
    public readonly Dictionary<NewShopType, ShopPanelDataBase> shopPanelDatas = [];
    public List<NewShopType> openShops = [];
    public NewShopType nowShowShop;

    /// <summary>0 while the shop screen shows goods, 1 while it shows achievement rewards.</summary>
    public int state;

    /// <summary>True while the coin exchange was opened from the shop screen.</summary>
    public bool isFromShop;

    public OnChangeCoin? changeBackDo;

    private readonly Dictionary<NewShopType, List<AchievementData>> achievements = [];
    private readonly List<OnRefBackDo> refBackDo = [];
    private readonly List<OnBuyBackDo> buyBackDo = [];
    private readonly List<OnBuyCJBackDo> buyCJBackDo = [];
    private UiShopItem3? m_Item;
    private UiShopItem4? shopItem4;

    private static readonly NewShopType[] WithAchievements =
    [
        NewShopType.SEAWAYSHOP,
        NewShopType.LABOURSHOP,
        NewShopType.YIJISHOP,
        NewShopType.ArenaOnline,
    ];

    public void Init()
    {
        ShopPanelDataBase[] models =
        [
            new HeroShopPanelData(),
            new PuTongShopPanelData(),
            new GaoJiShopPanelData(),
            new ArenaShopPanelData(),
            new LabourShopPanelData(),
            new YiJiShopPanelData(),
            new SeawayShopPanelData(),
            new TourneyShopPanelData(),
            new QianCengTaShopData(),
            new ArenaOnlineShopPanelData(),
            new GuildMineShopPanelData(),
        ];
        foreach (var model in models)
            shopPanelDatas[model.shopType] = model;
        foreach (var type in WithAchievements)
            shopPanelDatas[type].achievement = true;
        openShops = [];
    }

    /// <summary>Shows a shop: from the stock held while no schedule hour has passed, else after asking for it.</summary>
    /// <param name="shown">Runs just before the shop shows, and not at all when it can't be shown.</param>
    /// <remarks>
    /// The shown shop changes only once the shop can be shown: a closed shop or a refused open leaves the screen on
    /// the shop that it shows, where its purchases go.
    /// </remarks>
    public void OpenShop(NewShopType shopType, Action? shown = null)
    {
        var model = shopPanelDatas[shopType];
        if (achievements.Count == 0)
            initACData();
        if (!model.IsOpen())
            return;

        if (model.getShopData() is { Items.Length: > 0 } && !model.IsRefTime())
        {
            nowShowShop = shopType;
            shown?.Invoke();
            onShopOpenHandler(null);
            return;
        }
        model.getNetItemsData(reply =>
        {
            nowShowShop = shopType;
            shown?.Invoke();
            onShopOpenHandler(reply);
        });
    }

    /// <summary>The global handlers have already stored the stock; this only shows the screen.</summary>
    public virtual void onShopOpenHandler(List<MsgData>? datas)
    {
        PanelManage.Visible<UiShopMain2Panel>()?.Hide();
        if (PanelManage.Visible<UiShopClassPanel>() is { } screen)
        {
            screen.UpdateChooseBtn();
            screen.UpdateItem();
            screen.UpdateInfoShow();
            screen.UpdateCoinValue();
            screen.UpdateRefInfo();
            return;
        }
        Game.Open(PanelID.NewShopPanel);
    }

    /// <summary>The three shops of the market always, with a lock while closed; the others while open.</summary>
    public void CheckOpenShop()
    {
        openShops.Clear();
        for (int type = 1; type <= shopPanelDatas.Count; type++)
        {
            if (shopPanelDatas.TryGetValue((NewShopType)type, out var model) && (type < 4 || model.IsOpen()))
                openShops.Add((NewShopType)type);
        }
    }

    public List<NewShopType> getOpenList() => openShops;

    public void ClaarShops() => openShops.Clear();

    public void OpenNextShop() => OpenNeighbour(+1);

    public void OpenPreShop() => OpenNeighbour(-1);

    public ShopPanelDataBase getSingleDataBase(NewShopType type) => shopPanelDatas[type];

    public ShopPanelDataBase GetNowShowShopDataBase() => shopPanelDatas[nowShowShop];

    public void SetBuyItem(UiShopItem3 cell) => m_Item = cell;

    public UiShopItem3? getItemIndex() => m_Item;

    public void SetBuyCjItem(UiShopItem4 cell) => shopItem4 = cell;

    public UiShopItem4? getCJItemIndex() => shopItem4;

    public void RefShopItemDatas() => GetNowShowShopDataBase().refShopItemsData(RefShopItemsBack);

    public void BuyShopItem()
    {
        if (m_Item is { } cell)
            GetNowShowShopDataBase().buyShopItem(BuyShopItemBack, cell.getIndex());
    }

    public void ButCJShopItem()
    {
        if (shopItem4 is { } cell)
            GetNowShowShopDataBase().buyCJShopItem(BuyCJShopItemBack, cell.getIndex());
    }

    public void RefShopItemsBack(List<MsgData> datas) => Run(refBackDo, callback => callback());

    public void BuyShopItemBack(List<MsgData> datas)
    {
        UiNewActivityData.MsgBack(datas);
        Run(buyBackDo, callback => callback());
    }

    public void BuyCJShopItemBack(List<MsgData> datas)
    {
        UiNewActivityData.MsgBack(datas);
        Run(buyCJBackDo, callback => callback());
    }

    public void AddRefItemBackAction(OnRefBackDo callback) => Subscribe(refBackDo, callback);

    public void AddBuyItemBackAction(OnBuyBackDo callback) => Subscribe(buyBackDo, callback);

    public void AddBuyCJItemBackAction(OnBuyCJBackDo callback) => Subscribe(buyCJBackDo, callback);

    public void AddChnageCoin(OnChangeCoin callback)
    {
        changeBackDo -= callback;
        changeBackDo += callback;
    }

    /// <summary>The market's button in the city: a shop is due, or a reward waits.</summary>
    public bool MainPanelRedPoint() =>
        Unlocks.IsOpen(SystemUnlockType.ShopOpen)
        && shopPanelDatas.Values.Any(model => model.IsOpen() && model.RedPoint());

    public void initACData()
    {
        achievements[NewShopType.SEAWAYSHOP] = getSeawayReward();
        achievements[NewShopType.LABOURSHOP] = getLabourReward();
        achievements[NewShopType.YIJISHOP] = getExpdReward();
        achievements[NewShopType.ArenaOnline] = getOnLineReward();
    }

    /// <summary>The rewards of the shown shop. The same list at every call: the shop screen sorts it in place.</summary>
    public List<AchievementData> getAchievementList() => achievements.GetValueOrDefault(nowShowShop) ?? [];

    public static List<AchievementData> getSeawayReward() =>
        Rows(
            Table<SeaRewardData>.me.GetAllDataList(),
            r => Achievements.Of(r.Id, r.RewardType, r.ItemId, r.Count, r.SeaCoin, r.RobberyCount, r.Desc)
        );

    public static List<AchievementData> getLabourReward() =>
        Rows(
            Table<LabourReardData>.me.GetAllDataList(),
            r => Achievements.Of(r.Id, r.RewardType, r.ItemId, r.Count, r.LabourCoin, r.LabourContribution, r.Desc)
        );

    public static List<AchievementData> getExpdReward() =>
        Rows(
            Table<ExpdReward>.me.GetAllDataList(),
            r => Achievements.Of(r.Id, r.RewardType, r.ItemId, r.Count, r.ExpdScore, r.WinCount, r.Desc)
        );

    public static List<AchievementData> getOnLineReward() =>
        Rows(
            Table<GloryRewardData>.me.GetAllDataList(),
            r => Achievements.Of(r.Id, r.RewardType, r.ItemId, r.Count, r.GloryCoin, r.NeedRank, r.Desc)
        );

    private static List<AchievementData> Rows<T>(List<T> rows, Func<T, AchievementData?> entryOf) =>
        [.. rows.Select(entryOf).OfType<AchievementData>()];

    /// <summary>
    /// Steps along the open list to the next or previous shop, past one closed entry. From the second entry with the
    /// first closed, going back wraps to the last.
    /// </summary>
    private void OpenNeighbour(int step)
    {
        state = 0;
        if (openShops.Count == 0)
            CheckOpenShop();
        int count = openShops.Count;
        int at = openShops.IndexOf(nowShowShop);
        int i = step > 0 ? (at + 1) % count : (at - 1 + count) % count;
        if (at < 0 && step < 0)
            i = count - 1;
        if (!shopPanelDatas[openShops[i]].IsOpen())
            i = ((i + step) % count + count) % count;
        OpenShop(openShops[i]);
    }

    private static void Subscribe<T>(List<T> subscribers, T callback)
        where T : Delegate
    {
        subscribers.Remove(callback);
        subscribers.Add(callback);
    }

    private static void Run<T>(List<T> subscribers, Action<T> call)
        where T : Delegate
    {
        foreach (var callback in subscribers.ToArray())
            call(callback);
    }
}

public static partial class DataManager
{
    public static ShopDataManager getShopDataManager() => Model<ShopDataManager>();
}

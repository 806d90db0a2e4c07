/*
 * Runs the tabbed shop screen, in which seven counters take turns on one set of widgets. Initimp
 * hands every counter the same root and cell template and builds the tab buttons; onShow then
 * shows the counter selected by mType, and TabBtnClick switches between them. The old counter's
 * cells are cleared before the next one is shown, because they share one grid. While the screen is
 * visible, update keeps the patron tab's lock and its two countdown labels in step with the VIP
 * level and the invitation's end time.
 */
namespace Lanternfall.Client;

/// <summary>
/// The counters: a tabbed screen of the general, arena, guild, expedition, sea, patron and smelting counters, which
/// opens on the tab shown last and counts down the patron's invitation.
/// </summary>
[Panel(PanelID.ShopPanel, "UiShop/UiShopMain", "UiShop/UiShopItem")]
public sealed class UIShopManager : PanelBase
{
    private const int PatronAlwaysFrom = 5;
    private const int TabDepth = 18;
    private const string Background = "ShopBg1";

    /// <summary>
    /// This array, UnlockKeys, mShops and TabNames are parallel, and are indexed by the integer
    /// value of ShopType. A new tab needs an entry at the same position in all four; the names must
    /// also match the children of "BiaoQian".
    /// </summary>
    private static readonly string[] tabBtnName =
    [
        "PuTong",
        "JingJiChang",
        "GongHui",
        "YiJi",
        "HaiShangHeiShi",
        "GaoJi",
        "RongLian",
    ];

    private static readonly int[] UnlockKeys =
    [
        (int)SystemUnlockType.ShopOpen,
        (int)SystemUnlockType.ArenaOpen,
        TabBtnItem.GuildKey,
        (int)SystemUnlockType.ExpedOpen,
        (int)SystemUnlockType.SeawayInstanceOpen,
        TabBtnItem.PatronKey,
        (int)SystemUnlockType.EquipOpen,
    ];

    /// <summary>
    /// An entry may be null: Initimp skips it, and TabBtnClick returns before changing any tab or
    /// label.
    /// </summary>
    private readonly Shop?[] mShops =
    [
        new UiShop(),
        new UIArenaShop(),
        new UiLabourShop(),
        new UiCrusadeShop(),
        new UISeaShopPanel(),
        new UIVipShop(),
        new UiEquipRongLianShop(),
    ];

    private static readonly int[] TabNames = [5745, 5746, 5747, 5748, 5749, 5750, 5751];

    private readonly TabBtnItem[] tabBtnItems = new TabBtnItem[tabBtnName.Length];

    /// <summary>
    /// The counter whose cells are on screen, null until the first onShow. Clear its items before
    /// replacing it.
    /// </summary>
    public Shop? mShowShop;

    /// <summary>The tab to show when the screen opens.</summary>
    public ShopType mType = ShopType.PuTong;

    /// <summary>
    /// Looked up on first use and kept. This label sits in the header, while timeRight sits on the
    /// patron's tab button.
    /// </summary>
    private Label timeLeft => field ??= Child<Label>("Bg/BeiJingZu/TimeLeft");
    private Label timeRight => field ??= Child<Label>("BiaoQian/GaoJi/TimeRight");
    private SceneObject scroollView => field ??= Child("ScrollViewBody/ScrollView");
    private Picture m_tex => field ??= Child<Picture>("BgPic");

    private Action? ClosePanelDo;
    private int shopTrrigerCd;

    private static Player Player => UserData.Player;
    /// <summary>
    /// Only valid once Initimp has filled tabBtnItems; the same holds for TabOf.
    /// </summary>
    private TabBtnItem Patron => tabBtnItems[(int)ShopType.GaoJi];

    public TabBtnItem TabOf(ShopType type) => tabBtnItems[(int)type];

    protected override void Initimp()
    {
        foreach (var shop in mShops)
            shop?.Init(Root, Template("UiShopItem"));
        ResourceManager.SetTexture(m_tex, "UiTexUseCode/Shop/" + Background, Background);
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        timeLeft.Owner.Active = timeRight.Owner.Active = false;
        for (int i = 0; i < tabBtnName.Length; i++)
        {
            var button = Child("BiaoQian/" + tabBtnName[i]);
            // The name filter matters: the patron's button also contains the TimeRight label,
            // whose countdown text must not be replaced by the tab's title.
            foreach (
                var label in button.GetAllInChildren<Label>(includeInactive: true).Where(l => l.Owner.Name == "Label")
            )
                label.Text = StringManager.GetById(TabNames[i]);
            button.OnClick(() => TabBtnClick(button));
            tabBtnItems[i] = new TabBtnItem { index = UnlockKeys[i] };
            tabBtnItems[i].Init(button);
        }
    }

    protected override void onShow()
    {
        base.onShow();
        PanelManage.Get<UiMain>().FirstOpenShop();
        mDepthCount = TabDepth;
        Raise(scroollView);
        mShowShop?.ClearItems();
        mShowShop = mShops[(int)mType];
        mShowShop?.onShow();
        for (int i = 0; i < tabBtnItems.Length; i++)
            tabBtnItems[i].isChose = i == (int)mType;
        RefTab();
        SetTab();
    }

    public override void update()
    {
        base.update();
        if (!IsVisible())
            return;
        bool isVip = Player.Vip >= PatronAlwaysFrom;
        // Below VIP 5 the tab closes once the end time has passed; at exactly the end time it is
        // still left alone.
        if (Player.DailyCDS.VIPShopTriggerCD < ServerTime.Now && !isVip)
        {
            timeLeft.Owner.Active = timeRight.Owner.Active = false;
            Patron.isOpen = false;
            Patron.ShowTab();
        }
        UpdateTime();
        if (mType != ShopType.GaoJi)
            timeLeft.Owner.Active = false;
        if (isVip)
            timeLeft.Owner.Active = timeRight.Owner.Active = false;
    }

    public void UpdateTime()
    {
        // Turns negative after the end time. The text is still written then, but update has
        // already hidden both labels.
        shopTrrigerCd = (int)(Player.DailyCDS.VIPShopTriggerCD - ServerTime.Now);
        timeLeft.Text = timeRight.Text = Utils.GetTimeDiffFormatString(shopTrrigerCd);
        if (Player.Vip >= PatronAlwaysFrom)
        {
            Patron.isOpen = true;
            Patron.ShowTab();
        }
    }

    /// <summary>Moves the patron's countdown from the tab's button to the header.</summary>
    public void HighShop()
    {
        if (timeRight.Owner.Active)
            timeRight.Owner.Active = false;
        timeLeft.Owner.Active = true;
    }

    /// <summary>
    /// Takes an index in ShopType order and checks neither the lock nor isChose; TabBtnClick does
    /// both around this call.
    /// </summary>
    public void ShowShop(int i)
    {
        mShowShop?.ClearItems();
        mShowShop = mShops[i];
        mShowShop?.onShow();
    }

    public void RefTab()
    {
        foreach (var tab in tabBtnItems)
            tab.IsOpen(false);
    }

    public void SetTab()
    {
        foreach (var tab in tabBtnItems)
            tab.ShowTab();
    }

    public void SetClosePanelDo(Action action) => ClosePanelDo = action;

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        DataManager.getGainData().ReopenIfWaiting();
        // The action runs once. It is cleared before the call so that an action which sets a new
        // one through SetClosePanelDo does not have it wiped.
        var after = ClosePanelDo;
        ClosePanelDo = null;
        after?.Invoke();
    }

    private void TabBtnClick(SceneObject go)
    {
        int i = Array.IndexOf(tabBtnName, go.Name);
        if (i < 0 || !tabBtnItems[i].IsOpen(true))
            return;
        if (mShops[i] is null)
            return;
        // With 90 left, a click on the patron's tab shows the header label and hides the button's;
        // another tab does the reverse. With less than 1 left, both stay as they are.
        if (Player.DailyCDS.VIPShopTriggerCD - ServerTime.Now >= 1)
            (timeLeft.Owner.Active, timeRight.Owner.Active) = (i == (int)ShopType.GaoJi, i != (int)ShopType.GaoJi);
        for (int j = 0; j < tabBtnItems.Length; j++)
        {
            // A click on the tab already chosen does not show its counter again. Moving from tab 5
            // to tab 1 calls ShowShop(1) while tab 5 is still marked chosen, since the loop has
            // not reached it yet.
            if (j == i && !tabBtnItems[j].isChose)
            {
                tabBtnItems[j].isChose = true;
                ShowShop(j);
            }
            else if (j != i)
                tabBtnItems[j].isChose = false;
        }
        SetTab();
    }
}

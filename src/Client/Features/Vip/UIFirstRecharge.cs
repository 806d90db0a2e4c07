namespace Lanternfall.Client;

/// <summary>The gifts of the first recharge: a way to the gem counter before any purchase, and a claim after it.</summary>
[Panel(PanelID.FirstRerchargePanel, "UiOperate/UiFirstRechargeReward")]
public sealed class UIFirstRecharge : PanelBase
{
    private const int PoolSize = 6;
    private const float CellStep = 100;
    private const float FirstX = -36;
    private const float RowY = 20;
    private const float RowStep = 120;
    private const int HeroTipLift = 120;
    private const int ItemTipX = -200;

    private readonly SceneObject?[] m_ItemsGo = new SceneObject?[PoolSize];
    private UiItemTips? tips;
    private UiHeadTips? headTips;

    private SceneObject m_GoChongZhi => field ??= Child("GoChongZhi");
    private SceneObject m_GetRewardBtn => field ??= Child("GetReward");
    private SceneObject m_ItemList => field ??= Child("Well/ItemList");

    /// <summary>The claim button's background, which its kit draws and nothing here recolours.</summary>
    private Sprite btnState => field ??= Child<Sprite>("GetReward");

    private static UiOnlineData Gifts => DataManager.getOnlineData();

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        m_GetRewardBtn.OnClick(OnGetRewardHandle);
        m_GoChongZhi.OnClick(ChongZhiBtnClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUi();
    }

    protected override void onHide()
    {
        base.onHide();
        DataManager.getNewActivityData().nowShow = PanelID.Null;
        PanelManage.Visible<UiMain>()?.RefreshRedPoint();
    }

    /// <summary>Hides the page without going back.</summary>
    public void hidePanel() => Hide();

    /// <summary>Redraws the buttons; the gifts are asked for once and drawn when they come.</summary>
    private void UpdateUi()
    {
        UpdateBtnShow(UiOnlineData.GetShowFirstCharge());
        Gifts.GetGiftsInfo(CreateList);
    }

    private void UpdateBtnShow(bool isBought)
    {
        m_GoChongZhi.Active = !isBought;
        m_GetRewardBtn.Active = isBought && !UserData.Player.OneTime.FirstChargeDone;
    }

    /// <summary>Opens the recharge list in the page's place, so that Back from it skips the page.</summary>
    private void ChongZhiBtnClick()
    {
        PanelManage.Get<UiVip>().SetisInDetails(true);
        if (!Game.CanOpen(PanelID.VipPanel))
            return;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.VipPanel);
        PanelManage.me.BackPrevPanelDel(1);
        Hide();
    }

    private void OnGetRewardHandle() => Gifts.GetGifts(UpdateUi);

    /// <summary>Draws the gifts in the pool's cells along one row; the cells left over stay hidden.</summary>
    private void CreateList(List<Item> items)
    {
        RecoverPool();
        for (int i = 0; i < items.Count && i < PoolSize; i++)
        {
            var cell = GetPoolGo(i);
            cell.Active = true;
            cell.OnPress(onPressTips);
            cell.Require<BagItem>().InitShow(items[i], true, BagItem.BagItemPanelType.Default);
            cell.LocalPosition = new(i % PoolSize * CellStep + FirstX, RowY + RowStep * (-i / PoolSize), 0);
        }
    }

    private void RecoverPool()
    {
        foreach (var cell in m_ItemsGo)
            cell?.Active = false;
    }

    private SceneObject GetPoolGo(int index) =>
        m_ItemsGo[index] ??= PanelTools.AddChild(m_ItemList, Game.Ins.mBagItemPrefab);

    /// <summary>The hero tip for a whole hero, the item tip to the left of the cell for anything else.</summary>
    private void onPressTips(SceneObject go, bool pressed)
    {
        tips = PanelManage.Get<UiItemTips>();
        headTips = PanelManage.Get<UiHeadTips>();
        if (!pressed)
        {
            tips.Hide();
            headTips.Hide();
        }
        else if (go.Require<BagItem>().ItemData is not { } item)
            return;
        else if (item is { IsCard: true, count: 1 })
        {
            var hero = Table<CardTableData>.me.Require(item.item.Id);
            headTips.Display(hero, hero.Level, go, HeroTipLift);
        }
        else
            tips.Display(UiBagData.me.GetDrugCountById(item.item.Id), item.item, go, ItemTipX, 0, false);
    }
}

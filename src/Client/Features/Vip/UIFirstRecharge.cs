namespace Lanternfall.Client;

/// <summary>The gifts of the first recharge: a way to the gem counter before any purchase, and a claim after it.</summary>
[Panel(PanelID.FirstRerchargePanel, "UiOperate/UiFirstRechargeReward")]
public sealed class UIFirstRecharge : PanelBase
{
    private SceneObject m_GoChongZhi => field ??= Child("GoChongZhi");
    private SceneObject m_GetRewardBtn => field ??= Child("GetReward");
    private SceneObject m_ItemList => field ??= Child("Well/ItemList");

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
        PanelManage.Visible<UiMain>()?.RefreshRedPoint();
    }

    private void UpdateUi()
    {
        UpdateBtnShow(UiOnlineData.GetShowFirstCharge());
        Gifts.GetGiftsInfo(CreateList);
        if (Gifts.mRewardList is not null)
            CreateList(Gifts.mItemList);
    }

    private void UpdateBtnShow(bool isBought)
    {
        m_GoChongZhi.Active = !isBought;
        m_GetRewardBtn.Active = isBought && !UserData.Player.OneTime.FirstChargeDone;
    }

    private void ChongZhiBtnClick()
    {
        PanelManage.Get<UiVip>().SetisInDetails(true);
        Hide();
        Game.Open(PanelID.VipPanel);
    }

    private void OnGetRewardHandle() => Gifts.GetGifts(UpdateUi);

    private void CreateList(List<Item> items) => m_ItemList.ShowItems(items);
}

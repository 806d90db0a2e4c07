/*
 * Shows the price of a skill point refill and sends the purchase; the reply refreshes the card
 * panel, if it is visible, and closes this one.
 */
namespace Lanternfall.Client;

/// <summary>Sells a full set of skill points for diamonds.</summary>
[Panel(PanelID.ChangeToSkillPoint, "UiDiamondToSkillPoint")]
public sealed class UiDiamondToSkillPoint : PanelBase
{
    private const int OfferStart = 300;
    private const int OfferMiddle = 476;
    private const int OfferEnd = 302;

    private Label mShowLbl => field ??= Child<Label>("ShowLbl");

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonBack");
        Child("Button1").OnClick(OnCashHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
    }

    private void UpdateUI()
    {
        // The price depends on the purchases already made, the number of points on the VIP level.
        // Format fills the points into the middle text, while the purchase count is appended after
        // it.
        var bought = UserData.Player.SkillPoint.BuyTimes;
        var points = RecoveryRules.SkillPointCap(UserData.Player.Vip);
        mShowLbl.Text =
            $"{StringManager.GetById(OfferStart)}{RecoveryRules.SkillPointPrice(bought)}"
            + $"{StringManager.Format(OfferMiddle, points)}{bought}{StringManager.GetById(OfferEnd)}";
    }

    private void OnCashHandle() =>
        HttpMgr.SendMsg(ReqURL.ITEM_EXCHANGE, [("type", (int)ExchangeType.SkillPoints)], AddSkillPointCallBack);

    private void AddSkillPointCallBack(List<MsgData> reply)
    {
        PanelManage.Visible<UiCard>()?.UpdateSkillPointFromServer();
        Hide();
    }
}

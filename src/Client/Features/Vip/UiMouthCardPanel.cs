/*
 * Hosts two MonthCardItem passes and gives each its product id and UpdateShow as the reply
 * handler. Opening the page and a claim's reply both end in UpdateShow, which redraws the two
 * passes from the player's data and refreshes the hub's red point.
 */
namespace Lanternfall.Client;

/// <summary>The month-pass page: the normal pass and the high pass.</summary>
[Panel(PanelID.MonthCardPanel, "UiOperate/UiMonthCard")]
public sealed class UiMouthCardPanel : PanelBase
{
    private const int NormalCard = 1;
    private const int HighCard = 2;

    private MonthCardItem monthCard => field ??= Child("YueKa1").GetOrAdd<MonthCardItem>();
    private MonthCardItem gaoJiMonthCard => field ??= Child("YueKa2").GetOrAdd<MonthCardItem>();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        monthCard.Init(NormalCard, UpdateShow);
        gaoJiMonthCard.Init(HighCard, UpdateShow);
    }

    protected override void onShow()
    {
        base.onShow();
        // There is no reply on opening, so only the redraw runs and no gains are shown.
        UpdateShow(null);
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Get<UiActionPanel>().Close();
    }

    /// <summary>Shows the claimed diamonds of a reply, and redraws both passes.</summary>
    public void UpdateShow(List<MsgData>? reply)
    {
        if (reply is not null)
            UiNewActivityData.MsgBack(reply);
        monthCard.UpdateState(false);
        gaoJiMonthCard.UpdateState(true);
        PanelManage.Get<UiActionPanel>().UpdateSingleRedPoint((int)ActivityType.MonthCard);
    }
}

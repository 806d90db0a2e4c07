/*
 * Shows the rebate event's period, description and time left, with the player's VipExp as the
 * diamond total. Each show looks the event up among the running activities, stores its end time,
 * and puts UpdateActivityTime on the game's shared tick. The handler leaves the tick when the time
 * runs out or the page hides. Closing the page, or going on to the VIP page, closes the hub as
 * well.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The pay-back page: the rebate event's period and countdown, what it is about, and the diamonds bought.</summary>
[Panel(PanelID.PayBack, "UiOperate/UiRechargeRebateReward")]
public sealed class UiPayBackPanel : PanelBase
{
    private const int DateFormat = 860;
    private const int DiamondsWord = 173;

    /// <summary>
    /// Set at each show and read by every tick. It is 0 when the event is not among the activities.
    /// </summary>
    private long endTime;

    private Label dataTime => field ??= Child<Label>("Body/Period/Label");
    private Label cdTime => field ??= Child<Label>("Body/TimePill/Time");
    private Label decs => field ??= Child<Label>("Body/Desc");
    private Label dia => field ??= Child<Label>("Body/Total/Value");
    private SceneObject RechargeButton => field ??= Child("Body/ChongZhi");

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        RechargeButton.OnClick(() => OnChongZhiClick(RechargeButton));
    }

    protected override void onShow()
    {
        base.onShow();
        var activity = DataManager.getNewActivityData().activityIds.GetValueOrDefault((int)ActivityType.PayBack);
        // Has to be set before the countdown starts, since the handler works from this field.
        endTime = activity?.endTime ?? 0;
        string format = StringManager.GetById(DateFormat);
        // The period runs from the world's opening to the event's end. The invariant culture keeps
        // the player's locale from changing the separators.
        dataTime.Text =
            Utils.GetTime(UserData.Player.OpenTime).ToString(format, CultureInfo.InvariantCulture)
            + "-"
            + Utils.GetTime(endTime).ToString(format, CultureInfo.InvariantCulture);
        // Removing the handler first keeps it on the tick once, even if the page is shown again
        // without a hide between.
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
        decs.Text = activity?.mData.Desc ?? "";
        dia.Text = $"{UserData.Player.VipExp}{StringManager.GetById(DiamondsWord)}";
    }

    protected override void onHide()
    {
        base.onHide();
        // The tick outlives the page, so without this the handler would go on writing to a hidden
        // label.
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    public void UpdateActivityTime()
    {
        // An end at 1000 and a server time of 940 leave 60 seconds. With no event the result is
        // negative, so the handler draws once and then leaves the tick.
        long remaining = endTime - ServerTime.Now;
        cdTime.Text = Utils.GetTimeActivity(remaining);
        if (remaining <= 0)
            Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }

    private void OnChongZhiClick(SceneObject button)
    {
        Game.Ins.RestPanel();
        // Set before the VIP page opens, so the page opens with this choice already made.
        PanelManage.Get<UiVip>().SetisInDetails(!button.Name.Contains("Vip", StringComparison.Ordinal));
        Game.Open(PanelID.VipPanel);
        Hide();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }
}

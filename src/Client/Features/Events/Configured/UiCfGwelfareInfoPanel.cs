namespace Lanternfall.Client;

/// <summary>An event of no rewards of its own: its dates, its text and how long it still runs.</summary>
[Panel(PanelID.CfGwelfare, "UiOperate/UiFuLiHuoDong")]
public sealed class UiCfGwelfareInfoPanel : PanelBase
{
    private const int Dates = 974;

    private Label desc => field ??= Child<Label>("Notice/Desc");
    private Label m_activityTime => field ??= Child<Label>("Notice/Date");
    private Label overTime => field ??= Child<Label>("Notice/TimePill/Time");

    private static MEventData? Entry =>
        DataManager.getNewActivityData().activityIds.GetValueOrDefault((int)ActivityType.CfGwelfareInfo);

    protected override void Initimp() => m_clostBtn = Child("AnchorTopLeft/ButtonBack");

    protected override void onShow()
    {
        base.onShow();
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
        UpdateActivityTime();
        var (start, end) = (Utils.GetTime(Entry?.startTime ?? 0), Utils.GetTime(Entry?.endTime ?? 0));
        m_activityTime.Text = StringManager.Format(Dates, start.Month, start.Day, end.Month, end.Day);
        desc.Text = Entry?.mData.Desc ?? "";
    }

    protected override void onHide()
    {
        base.onHide();
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Get<UiActionPanel>().Close();
    }

    private void UpdateActivityTime()
    {
        var diff = (Entry?.endTime ?? 0) - ServerTime.Now;
        overTime.Text = Utils.GetTimeActivity(diff);
        if (diff <= 0)
            Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }
}

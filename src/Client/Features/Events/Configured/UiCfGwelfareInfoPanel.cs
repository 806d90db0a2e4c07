namespace Lanternfall.Client;

/// <summary>An event of no rewards of its own: its dates, its text and how long it still runs.</summary>
[Panel(PanelID.CfGwelfare, "UiOperate/UiFuLiHuoDong")]
public sealed class UiCfGwelfareInfoPanel : ConfiguredEventPage
{
    private const int Dates = 974;

    private Label desc => field ??= Child<Label>("Notice/Desc");
    private Label m_activityTime => field ??= Child<Label>("Notice/Date");

    /// <summary>The page names no template file of its own.</summary>
    public override string GetResPath() => "";

    protected override ActivityType Type => ActivityType.CfGwelfareInfo;
    private Label overTime => field ??= Child<Label>("Notice/TimePill/Time");
    protected override Label Countdown => overTime;

    protected override void onShow()
    {
        base.onShow();
        StartCountdown();
        var (start, end) = (Utils.GetTime(Entry?.startTime ?? 0), Utils.GetTime(Entry?.endTime ?? 0));
        m_activityTime.Text = StringManager.Format(Dates, start.Month, start.Day, end.Month, end.Day);
        desc.Text = Entry?.mData.Desc ?? "";
    }
}

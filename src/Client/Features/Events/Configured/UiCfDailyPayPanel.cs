namespace Lanternfall.Client;

/// <summary>
/// The configured daily recharge: a goal for today and one for many days. Each show asks the server for the day's
/// progress, and once today's goal is met a second countdown runs to the next day.
/// </summary>
[Panel(PanelID.CfDailyPayPanel, "UiOperate/UiDailyRecharge")]
public sealed class UiCfDailyPayPanel : ConfiguredEventPage
{
    private const int OneDay = 1;
    private const int ManyDays = 2;
    private const int NextDayIn = 879;
    private const int SecondsPerDay = 86400;

    private readonly CFDailyPayItem oneDayPay = new();
    private readonly CFDailyPayItem fiveDayPay = new();

    /// <summary>The page names no template file of its own.</summary>
    public override string GetResPath() => "";

    protected override ActivityType Type => ActivityType.CfDailyPay;
    private Label cdTime => field ??= Child<Label>("Info/TimePill/Time");
    protected override Label Countdown => cdTime;
    private Label daoJiShi => field ??= Child<Label>("Task1/DaoJiShi");

    protected override void Initimp()
    {
        base.Initimp();
        Child<Label>("Info/Desc").Text = Entry?.mData.Desc ?? "";
        Child<Label>("Title").Text = Entry?.mData.Name ?? "";
        daoJiShi.Owner.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        StartCountdown();
        CreatItemREwardList();
        HttpMgr.SendMsg(ReqURL.CFG_DAILY_RECHARGEREFRESH, UpdateUi);
    }

    public void SetCallBack() => Events.SetCallBack(UpdateUi);

    /// <summary>Both goals recompute their state from the progress that the server has sent.</summary>
    public void UpdateUi()
    {
        oneDayPay.UpdateState();
        fiveDayPay.UpdateState();
        PanelManage.Get<UiActionPanel>().UpdateSingleRedPoint((int)ActivityType.CfDailyPay);
    }

    /// <summary>A goal not met leads to the recharge list: the city becomes the way back.</summary>
    public void ClosePanel()
    {
        Game.Ins.RestPanel();
        Hide();
        PanelManage.Get<UiActionPanel>().Close();
    }

    private void UpdateUi(List<MsgData> reply) => UpdateUi();

    private void CreatItemREwardList()
    {
        var tiers = Events.cfDailyRecharge?.Reward ?? [];
        Bind(oneDayPay, "Task1", tiers.GetValueOrDefault(OneDay), OneDay);
        Bind(fiveDayPay, "Task2", tiers.GetValueOrDefault(ManyDays), ManyDays);
    }

    private void Bind(CFDailyPayItem row, string block, ConsumGift? tier, int type)
    {
        row.Init(Child(block), OnItemPress);
        row.UpdateRewardData(tier ?? new ConsumGift(), type);
    }

    /// <summary>Once today's goal is met, the time to the next day runs beside the event's own countdown.</summary>
    protected override void UpdateActivityTime()
    {
        base.UpdateActivityTime();
        if (!oneDayPay.IsChongZhi)
        {
            daoJiShi.Text = "";
            return;
        }
        var untilEnd = Events.GetActiviyEndTime(ActivityType.CfDailyPay) - ServerTime.Now;
        if (untilEnd <= 0)
        {
            daoJiShi.Text = StringManager.Format(NextDayIn, Utils.GetTimeDiffFormatString(0));
            return;
        }
        daoJiShi.Owner.Active = true;
        daoJiShi.Text = StringManager.Format(NextDayIn, Utils.GetTimeDiffFormatString(untilEnd % SecondsPerDay));
    }
}

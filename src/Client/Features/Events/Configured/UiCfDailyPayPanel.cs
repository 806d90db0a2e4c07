namespace Lanternfall.Client;

/// <summary>
/// The configured daily recharge: a goal for today and one for many days. Each show asks the server for the day's
/// progress, and once today's goal is met a second countdown runs to the next day.
/// </summary>
[Panel(PanelID.CfDailyPayPanel, "UiOperate/UiDailyRecharge")]
public sealed class UiCfDailyPayPanel : PanelBase
{
    private const int OneDay = 1;
    private const int ManyDays = 2;
    private const int NextDayIn = 879;
    private const int SecondsPerDay = 86400;

    private readonly CFDailyPayItem oneDayPay = new();
    private readonly CFDailyPayItem fiveDayPay = new();

    private Label cdTime => field ??= Child<Label>("Info/TimePill/Time");
    private Label daoJiShi => field ??= Child<Label>("Task1/DaoJiShi");

    private static UiNewActivityData Events => DataManager.getNewActivityData();
    private static MEventData? Entry => Events.activityIds.GetValueOrDefault((int)ActivityType.CfDailyPay);

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child<Label>("Info/Desc").Text = Entry?.mData.Desc ?? "";
        Child<Label>("Title").Text = Entry?.mData.Name ?? "";
        daoJiShi.Owner.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
        UpdateActivityTime();
        CreatItemREwardList();
        HttpMgr.SendMsg(ReqURL.CFG_DAILY_RECHARGEREFRESH, UpdateUi);
    }

    protected override void onHide()
    {
        base.onHide();
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        HoldTips.Hide();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Get<UiActionPanel>().Close();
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

    private void UpdateActivityTime()
    {
        var diff = (Entry?.endTime ?? 0) - ServerTime.Now;
        cdTime.Text = Utils.GetTimeActivity(diff);
        if (diff <= 0)
            Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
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

    private static void OnItemPress(BagItem cell, bool boolen)
    {
        if (cell.ItemData is { } item)
            HoldTips.OfItem(item, cell.Owner, boolen);
    }
}

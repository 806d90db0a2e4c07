namespace Lanternfall.Client;

/// <summary>
/// The daily recharge: today's goal, which resets each day and counts down to the reset once it is reached, and the
/// goal of days with a recharge. A goal not reached leads to the gem counter.
/// </summary>
[Panel(PanelID.DailyPayPanel, "UiOperate/UiDailyRecharge")]
public sealed class UiDailyPayPanel : PanelBase
{
    private const int SecondsPerHour = 3600;
    private const long DaySeconds = 86400;
    private const int ResetsIn = 879;
    private const int OneDay = 1;

    private readonly DailyPayItem oneDayPay = new();
    private readonly DailyPayItem fiveDayPay = new();
    private readonly List<DailyPayRewardData> rechageDataList = [];
    private int eventId;
    private int rewardLunCount;

    private Label cdTime => field ??= Child<Label>("Info/TimePill/Time");
    private Label daoJiShi => field ??= Child<Label>("Task1/DaoJiShi");
    private Label title => field ??= Child<Label>("Title");
    private Label desc => field ??= Child<Label>("Info/Desc");
    private SceneObject Task1 => field ??= Child("Task1");
    private SceneObject Task2 => field ??= Child("Task2");

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        oneDayPay.Init(this, Task1);
        fiveDayPay.Init(this, Task2);
        if (Events.activityIds.GetValueOrDefault((int)ActivityType.DailyPay)?.mData is { } running)
            (title.Text, desc.Text) = (running.Name, running.Desc);
        daoJiShi.Owner.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        eventId = UserData.Player.Event.EventIds.GetValueOrDefault((int)ActivityType.DailyPay);
        rewardLunCount = Table<EventData>.me.GetById(eventId)?.RewardParam ?? 0;
        CreatItemREwardList();
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
        UpdateActivityTime();
        HttpMgr.SendMsg(ReqURL.Daily_Update, UpdateUi);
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
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    /// <summary>Has the next claim reply redraw both goals.</summary>
    public void SetCallBack() => Events.SetCallBack(UpdateUi);

    public void UpdateUi(List<MsgData> reply) => UpdateUi();

    public void UpdateUi()
    {
        oneDayPay.UpdateState();
        fiveDayPay.UpdateState();
        PanelManage.Visible<UiActionPanel>()?.UpdateSingleRedPoint((int)ActivityType.DailyPay);
    }

    /// <summary>Gives up this page and the hub, for the gem counter.</summary>
    public void ClosePanel()
    {
        Game.Ins.RestPanel();
        Hide();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    private void CreatItemREwardList()
    {
        rechageDataList.Clear();
        foreach (
            var row in Table<DailyPayRewardData>.me.GetAllDataList().Where(row => row.RewardParam == rewardLunCount)
        )
        {
            rechageDataList.Add(row);
            (row.Type == OneDay ? oneDayPay : fiveDayPay).UpdateRewardData(row);
        }
    }

    private void UpdateActivityTime()
    {
        if (Table<EventData>.me.GetById(eventId) is not { EndTime: [var hours, ..] })
            return;
        long remaining = UserData.Player.OpenTime + (long)hours * SecondsPerHour - ServerTime.Now;
        cdTime.Text = Utils.GetTimeActivity(remaining);
        if (!oneDayPay.IsChongZhi)
            daoJiShi.Text = "";
        else
        {
            long d = remaining % DaySeconds;
            daoJiShi.Owner.Active = d > 0 || daoJiShi.Owner.Active;
            daoJiShi.Text = StringManager.Format(
                ResetsIn,
                d <= 0 ? Utils.GetTimeDiffFormatString(0) : Utils.GetTimeDiffFormatString(d)
            );
        }
        if (remaining <= 0)
            Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }
}

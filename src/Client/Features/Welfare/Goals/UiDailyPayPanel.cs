/*
 * Runs the two daily recharge goals as one page. Each show reads the account's reward round, gives
 * the matching table rows to the two DailyPayItem blocks, starts the countdown and asks the server
 * for an update. The reply leads to UpdateUi, which draws both states and the hub's red point; a
 * claim reply takes the same way. The countdown tick reads the one-day block's IsChongZhi, so the
 * reset text follows the last drawn state.
 */
using DailyPayRewardTable = Lanternfall.Rules.Tables.Table<Lanternfall.Rules.Tables.DailyPayRewardData>;

namespace Lanternfall.Client;

/// <summary>
/// The daily recharge: today's goal, which resets each day and counts down to the reset once it is reached, and the
/// goal of days with a recharge. A goal not reached leads to the gem counter.
/// </summary>
[Panel(PanelID.DailyPayPanel, "UiOperate/UiDailyRecharge")]
public sealed class UiDailyPayPanel : HubGoalPage
{
    private const long DaySeconds = 86400;
    private const int ResetsIn = 879;
    private const int OneDay = 1;

    private readonly DailyPayItem oneDayPay = new();
    private readonly DailyPayItem fiveDayPay = new();
    private readonly List<DailyPayRewardData> rechageDataList = [];

    private Label daoJiShi => field ??= Child<Label>("Task1/DaoJiShi");
    private SceneObject Task1 => field ??= Child("Task1");
    private SceneObject Task2 => field ??= Child("Task2");

    protected override ActivityType Type => ActivityType.DailyPay;

    protected override void Initimp()
    {
        base.Initimp();
        oneDayPay.Init(this, Task1, OnItemPress);
        fiveDayPay.Init(this, Task2, OnItemPress);
        daoJiShi.Owner.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        // Comes first because the row filter needs rewardLunCount and the countdown needs the
        // event id, and both are read here.
        ReadRound();
        CreatItemREwardList();
        StartCountdown();
        HttpMgr.SendMsg(ReqURL.Daily_Update, UpdateUi);
    }

    /// <summary>Has the next claim reply redraw both goals.</summary>
    public void SetCallBack() => Events.SetCallBack(UpdateUi);

    /// <summary>
    /// The reply's content is not used: the goals are redrawn from the player's record.
    /// </summary>
    public void UpdateUi(List<MsgData> reply) => UpdateUi();

    public void UpdateUi()
    {
        oneDayPay.UpdateState();
        fiveDayPay.UpdateState();
        PanelManage.Visible<UiActionPanel>()?.UpdateSingleRedPoint((int)ActivityType.DailyPay);
    }

    private void CreatItemREwardList()
    {
        rechageDataList.Clear();
        // Type 1 fills the first block and any other type the second. If two rows of the round
        // share a block, the later one replaces the earlier.
        foreach (var row in DailyPayRewardTable.me.GetAllDataList().Where(row => row.RewardParam == rewardLunCount))
        {
            rechageDataList.Add(row);
            (row.Type == OneDay ? oneDayPay : fiveDayPay).UpdateRewardData(row);
        }
    }

    protected override void UpdateActivityTime()
    {
        if (Remaining(UserData.Player.OpenTime) is not { } remaining)
            return;
        cdTime.Text = Utils.GetTimeActivity(remaining);
        if (!oneDayPay.IsChongZhi)
            daoJiShi.Text = "";
        else
        {
            // Days are measured back from the event's end: 90000 seconds left gives 3600, an hour
            // to the reset. After the end the remainder is zero or negative, and the text is
            // formatted from 0.
            long d = remaining % DaySeconds;
            // This only ever turns the label on. At exactly 0 it keeps its current visibility, and
            // a goal not reached blanks the text instead.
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

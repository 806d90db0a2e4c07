/*
 * Runs the seven-day offer page around two LimitVipItem objects and a row of day tabs. Showing the
 * panel works out the cycle's current day from the start time, subscribes the countdown to the
 * game's timer event and selects day 1. Selecting a tab loads that day's row into both offers and
 * repaints the tabs, unless the day lies ahead. After a purchase either offer calls UpdateUI,
 * which refreshes both. Hiding the panel drops the timer subscription.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The VIP offers: two discounted goods for each day of a seven-day cycle, the second for a VIP level. Days up to the
/// cycle's current day can be chosen; the page opens on day 1.
/// </summary>
[Panel(PanelID.LimitVipPanel, "UiOperate/UiDiscountMain")]
public sealed class UiLimitVipPanel : PanelBase
{
    private const int CycleDays = 7;
    private const long WeekSeconds = 604800;
    private const long DaySeconds = 86400;
    private const int SecondsPerHour = 3600;
    private const int EndsIn = 898;
    private const int NotOpenYet = 899;
    private const float TipSeconds = 2;

    private readonly List<LimitVipData> rechageDataList = [];
    /// <summary>
    /// The cycle's current day, 1 to 7, and so the highest tab that can be opened; it is not the
    /// tab being viewed.
    /// </summary>
    private int showDay = 1;
    private EventData? data;
    /// <summary>
    /// Seconds left, as last computed by UpdateActivityTime; onHide reads it to tell whether time
    /// has run out.
    /// </summary>
    private long DaoJiShi;
    private int eventId;
    private int rewardLunCount;

    public LimitVipItem m_Item1 => field ??= new(0, Child("DaoJu1"), UpdateUI);
    public LimitVipItem m_Item2 => field ??= new(1, Child("DaoJu2"), UpdateUI);

    private tabItem[] btns =>
        field ??= [.. Enumerable.Range(1, CycleDays).Select(day => new tabItem(day, Child($"TianShu/{day}")))];

    private Label daojiShi => field ??= Child<Label>("TimePill/Time");

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        // Creating the two items here also hooks up their buy and press handlers.
        _ = (m_Item1, m_Item2);
        foreach (var tab in btns)
            tab.obj.OnClick(() => OnTabClick(tab.obj));
    }

    protected override void onShow()
    {
        base.onShow();
        eventId = UserData.Player.Event.EventIds.GetValueOrDefault((int)ActivityType.XianShiZeKou);
        data = Table<EventData>.me.GetById(eventId);
        var now = Utils.GetTime(ServerTime.Now);
        // StartTime's first entry counts hours from the player's OpenTime; a missing activity or
        // empty array counts as 0.
        int startHours = Events.activityIds.GetValueOrDefault((int)ActivityType.XianShiZeKou)?.mData.StartTime
            is [var hours, ..]
            ? hours
            : 0;
        string startText = Utils
            .GetTime(UserData.Player.OpenTime + (long)startHours * SecondsPerHour)
            .ToString("O", CultureInfo.InvariantCulture);
        var start = DateTime.Parse(startText, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // Whole days since the start become a 1-based day wrapped at seven: 6 days gives 7, where
        // the remainder 0 is turned back into 7, and 8 days gives 9, so day 2. Less than one day,
        // or a start still ahead, gives day 1.
        long days = (long)Math.Truncate((now - start).TotalSeconds / DaySeconds);
        long m = days >= 1 ? days + 1 : 1;
        showDay = m % CycleDays == 0 ? CycleDays : (int)(m % CycleDays);
        // Removing before adding keeps a single subscription when the panel is shown again without
        // a hide in between.
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
        OnTabClick(null);
    }

    protected override void onHide()
    {
        base.onHide();
        if (DaoJiShi <= 0)
            HttpMgr.SendMsg(ReqURL.IDLE_TIME, LoginBack, quiet: true);
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        HoldTips.Hide();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    /// <summary>A day's tab; a day after the cycle's current one only says that it is not open yet.</summary>
    public void OnTabClick(SceneObject? go)
    {
        // The tab object's name must be the day number, since it is parsed; null stands for day 1.
        int id = go is null ? 1 : int.Parse(go.Name, CultureInfo.InvariantCulture);
        if (showDay < id)
        {
            GameData.ShowTips(StringManager.GetById(NotOpenYet), TipSeconds);
            return;
        }
        UpdateItem(id);
        UpdateTab(id);
    }

    public void UpdateItem(int id)
    {
        eventId = UserData.Player.Event.EventIds.GetValueOrDefault((int)ActivityType.XianShiZeKou);
        rewardLunCount = Table<EventData>.me.GetById(eventId)?.RewardParam ?? 0;
        rechageDataList.Clear();
        // Rows of the event's current reward round stay in table order, and the day is used as a
        // position in them.
        rechageDataList.AddRange(
            Table<LimitVipData>.me.GetAllDataList().Where(row => row.RewardParam == rewardLunCount)
        );
        // With no row for that day, the offers keep what they showed before.
        if (id - 1 >= rechageDataList.Count)
            return;
        var row = rechageDataList[id - 1];
        m_Item1.UpdateUi(row, false);
        m_Item2.UpdateUi(row, false);
    }

    public void UpdateTab(int day)
    {
        foreach (var tab in btns)
            tab.SetState(
                tab.day > showDay ? 2
                : tab.day != day ? 1
                : 0
            );
    }

    /// <summary>Redraws both offers' prices, limits and what is left, after a purchase.</summary>
    public void UpdateUI()
    {
        m_Item1.ShowValue(false);
        m_Item2.ShowValue(false);
    }

    public void UpdateActivityTime()
    {
        int endHours = Events.activityIds.GetValueOrDefault((int)ActivityType.XianShiZeKou)?.mData.EndTime
            is [var hours, ..]
            ? hours
            : 0;
        long diff = UserData.Player.OpenTime + (long)endHours * SecondsPerHour - ServerTime.Now;
        // With more than a week left, the countdown runs to the end of the first week.
        DaoJiShi = diff <= WeekSeconds ? diff : diff - WeekSeconds;
        daojiShi.Text = StringManager.Format(EndsIn, Utils.GetTimeActivity(DaoJiShi));
        // Once time is up the handler unsubscribes itself; the next onShow adds it again.
        if (DaoJiShi <= 0)
            Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }

    private static void LoginBack(List<MsgData> reply) { }
}

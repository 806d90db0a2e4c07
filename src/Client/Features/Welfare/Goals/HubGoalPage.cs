namespace Lanternfall.Client;

/// <summary>
/// What the hub's pages of goal events share: the event's name and text, the round of rewards that the account's
/// event runs, a countdown to the event's end from the hours of its table row, and a close that leaves the hub too.
/// </summary>
public abstract class HubGoalPage : PanelBase
{
    private const int SecondsPerHour = 3600;
    private const int TipX = 0;
    private const int TipY = 40;

    private int eventId;

    /// <summary>The kind of event that the page shows.</summary>
    protected abstract ActivityType Type { get; }

    /// <summary>The round of rewards that the account's event runs, read at each show.</summary>
    protected int rewardLunCount { get; private set; }

    protected Label cdTime => field ??= Child<Label>("Info/TimePill/Time");
    private Label title => field ??= Child<Label>("Title");
    private Label desc => field ??= Child<Label>("Info/Desc");

    protected static UiNewActivityData Events => DataManager.getNewActivityData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        if (Events.activityIds.GetValueOrDefault((int)Type)?.mData is { } running)
            (title.Text, desc.Text) = (running.Name, running.Desc);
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

    /// <summary>Gives up this page and the hub, for another screen.</summary>
    public void ClosePanel()
    {
        Game.Ins.RestPanel();
        Hide();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    /// <summary>Reads which event the account runs, and so which round of rewards the page lists.</summary>
    protected void ReadRound()
    {
        eventId = UserData.Player.Event.EventIds.GetValueOrDefault((int)Type);
        rewardLunCount = Table<EventData>.me.GetById(eventId)?.RewardParam ?? 0;
    }

    /// <summary>
    /// Puts the countdown on the tick, once however often the page shows. A tick that starts now draws it at once; one
    /// that already runs draws it at its next second.
    /// </summary>
    protected void StartCountdown()
    {
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
    }

    /// <summary>The seconds left of an event that began at a time, or none where its row gives no hours.</summary>
    protected long? Remaining(long start) =>
        Table<EventData>.me.GetById(eventId) is { EndTime: [var hours, ..] }
            ? start + (long)hours * SecondsPerHour - ServerTime.Now
            : null;

    protected abstract void UpdateActivityTime();

    /// <summary>Holding a reward's cell shows the tip of its item, and letting go hides it.</summary>
    public static void OnItemPress(BagItem cell, bool isPressed)
    {
        if (cell.ItemData is { } item)
            HoldTips.OfItem(item, cell.Owner, isPressed, TipX, TipY);
    }
}

namespace Lanternfall.Client;

/// <summary>
/// What every page of a configured event shares: the event's entry, a countdown to its end that ticks while the page
/// shows, and a close that leaves the events' hub too.
/// </summary>
public abstract class ConfiguredEventPage : PanelBase
{
    /// <summary>The kind of event that the page shows.</summary>
    protected abstract ActivityType Type { get; }

    /// <summary>The label that counts down to the event's end.</summary>
    protected abstract Label Countdown { get; }

    protected static UiNewActivityData Events => DataManager.getNewActivityData();
    protected MEventData? Entry => Events.activityIds.GetValueOrDefault((int)Type);

    protected override void Initimp() => m_clostBtn = Child("AnchorTopLeft/ButtonBack");

    /// <summary>
    /// Whether hiding the page takes its countdown off the tick and its tips away, and its close button the hub too; a
    /// page without steps of its own hides alone and counts down until the event ends.
    /// </summary>
    protected virtual bool HasOwnLeaving => true;

    protected override void onHide()
    {
        base.onHide();
        if (!HasOwnLeaving)
            return;
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        HoldTips.Hide();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        if (HasOwnLeaving)
            PanelManage.Get<UiActionPanel>().Close();
    }

    /// <summary>Puts the countdown on the tick, once however often the page shows, and draws it now.</summary>
    protected void StartCountdown()
    {
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
        UpdateActivityTime();
    }

    /// <summary>The countdown to the event's end, which leaves the tick once it has run out.</summary>
    protected virtual void UpdateActivityTime()
    {
        var diff = (Entry?.endTime ?? 0) - ServerTime.Now;
        Countdown.Text = Utils.GetTimeActivity(diff);
        if (diff <= 0)
            Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }

    /// <summary>Holding a reward's cell shows the tip of its item.</summary>
    protected static void OnItemPress(BagItem cell, bool boolen)
    {
        if (cell.ItemData is { } item)
            HoldTips.OfItem(item, cell.Owner, boolen);
    }
}

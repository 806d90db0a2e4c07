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

    /// <summary>The page's own template file; the registry loads the templates that the page's attribute names.</summary>
    public virtual string GetResPath() =>
        Path.GetFileName(PanelAttribute.Of(GetType()).Templates[0]) + TemplateFileExtension;

    private const string TemplateFileExtension = ".xml";

    protected override void Initimp() => m_clostBtn = Child("AnchorTopLeft/ButtonBack");

    /// <summary>
    /// Whether hiding the page takes its countdown off the tick and its tips away; a page without a hide step of its own
    /// goes on counting down until the event ends.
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

    /// <summary>Whether closing the page closes the events' hub too.</summary>
    protected virtual bool ClosesHub => true;

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        if (ClosesHub)
            PanelManage.Get<UiActionPanel>().Close();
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

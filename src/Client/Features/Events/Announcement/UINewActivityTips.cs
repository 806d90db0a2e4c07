namespace Lanternfall.Client;

/// <summary>
/// The day's announcement: one picture for each running event that has one, with a button that goes to it. Go and
/// close both move on to the next; the last one leaves the queue empty as it closes.
/// </summary>
[Panel(PanelID.ActivityTipsOpen, "UiOperate/UiActiveTips")]
public sealed class UINewActivityTips : PanelBase
{
    private const string PictureFolder = "UiTexUseCode/Word/";
    private const float RankingWait = 1.5f;

    private Picture Picture => field ??= Child<Picture>("Picture");

    private static List<MEventData> Queue => DataManager.getUiNewActivityTipsssData().activityList;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
        Child("GoButton").OnClick(OnGoHandle);
    }

    protected override void onHide()
    {
        base.onHide();
        DataManager.getNewActivityData().m_CanShowAcPanel = false;
    }

    /// <summary>Shows the picture of the first queued event, over the page that the last go opened.</summary>
    public void UpdataShow()
    {
        if (Queue is not [var first, ..])
            return;
        PanelTools.SetTexture(Picture, PictureFolder + first.mData.ActivityTextureId);
        if (IsVisible())
            Raise(Root);
    }

    /// <summary>The carnival opens by itself; any other event through the register.</summary>
    private void OnGoHandle()
    {
        if (Queue is not [var first, ..])
        {
            Hide();
            return;
        }
        var type = (ActivityType)first.mData.Type;
        if (type == ActivityType.OpenDressCarnival)
            Game.TryOpen(PanelID.CarnivalPanel);
        else
            DataManager.getNewActivityData().OpenNewSingleActivity(type);
        if (Queue.Count < 2)
            Finish();
        else if (type == ActivityType.ForcsRewards)
            Game.Ins.InvokeFun(SetShow, RankingWait);
        else
            SetShow();
    }

    public override void OnCloseBtnClick()
    {
        if (Queue.Count < 2)
            Finish();
        else
            SetShow();
    }

    private void SetShow()
    {
        if (Queue.Count > 0)
            Queue.RemoveAt(0);
        UpdataShow();
    }

    /// <summary>The last picture leaves the queue too, or it would come back at the next announcement.</summary>
    private void Finish()
    {
        Queue.Clear();
        Hide();
    }
}

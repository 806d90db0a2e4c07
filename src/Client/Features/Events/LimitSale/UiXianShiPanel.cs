namespace Lanternfall.Client;

/// <summary>
/// The limited sale's page on the hub: the day's packs, each bought a few times at a reduced price, the time to the
/// sale's end and to the next day's packs.
/// </summary>
[Panel(PanelID.XianShiPanel, "UiOperate/UiXianShiReward", "UiOperate/UiXianShiRewardItem")]
public sealed class UiXianShiPanel : PanelBase
{
    private const int Rows = 6;
    private const long Day = 86400;
    private const long Hour = 3600;

    private Label overTime => field ??= Child<Label>("Info/OverPill/Time");
    private Label shuaXinTime => field ??= Child<Label>("Info/RefreshPill/Time");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");

    /// <summary>The row's template: the page holds its six rows already, so it is kept and never copied.</summary>
    private SceneObject limitItem => field ??= Template("UiXianShiRewardItem");
    private LimitItem[] mItems =>
        field ??= [
            .. Enumerable
                .Range(1, Rows)
                .Select(k =>
                {
                    var row = new LimitItem();
                    row.Init(mGrid.Require($"UiXianShiRewardItem{k}"));
                    return row;
                }),
        ];

    /// <summary>Seconds left to the sale's end at the last tick.</summary>
    private long times;

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        _ = (limitItem, mItems);
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        Game.Ins.UpdateCDTimeDo -= UpdateTime;
        Game.Ins.UpdateCDTimeDo += UpdateTime;
        Game.Ins.InvokeRepet();
        UpdateList();
    }

    protected override void onHide()
    {
        base.onHide();
        if (times < 0)
            HttpMgr.SendMsg(ReqURL.IDLE_TIME, _ => { }, quiet: true);
        Game.Ins.UpdateCDTimeDo -= UpdateTime;
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Get<UiActionPanel>().Close();
    }

    public void UpdateList()
    {
        Events.CheckXianShiData();
        Events.UpdateItemsData(Events.xianShiDay);
        for (var k = 0; k < Rows; k++)
        {
            mItems[k].SetActiveObj(k < Events.items.Count);
            if (k < Events.items.Count)
                mItems[k].UpdateShow(Events.items[k]);
        }
    }

    /// <summary>The sale's end counts its hours from the world's opening; the next packs come at each whole day left.</summary>
    private void UpdateTime()
    {
        var row = Events.activityIds.GetValueOrDefault((int)ActivityType.DiscountGift)?.mData;
        var end = (int)(UserData.Player.OpenTime + Hour * (row?.EndTime.FirstOrDefault() ?? 0));
        times = end - ServerTime.Now;
        if (times <= 0)
        {
            overTime.Text = Utils.GetTimeActivity(0);
            shuaXinTime.Text = overTime.Text[2..];
            Game.Ins.UpdateCDTimeDo -= UpdateTime;
            return;
        }
        overTime.Text = Utils.GetTimeActivity(times);
        if (times % Day is > 0 and var rest)
            shuaXinTime.Text = Utils.GetTimeActivity(rest)[2..];
    }
}

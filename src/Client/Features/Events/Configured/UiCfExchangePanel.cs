namespace Lanternfall.Client;

/// <summary>The exchange's page: every offer, those still on offer first, made again after each trade.</summary>
[Panel(PanelID.ExchangePanel, "UiOperate/UiExchange", "UiOperate/UiExchangeItem")]
public sealed class UiCfExchangePanel : ConfiguredEventPage
{
    private const float RowPitch = -110;

    private readonly List<ExchangeItem> exchangeItem = [];
    private readonly List<SceneObject> _objeList = [];
    private readonly List<ExchangeGift> exchangeList = [];
    private ConfEvent? listData;

    private Label lblDecs => field ??= Child<Label>("Desc");
    protected override ActivityType Type => ActivityType.CFExchange;
    private Label lblCDTime => field ??= Child<Label>("Time");
    protected override Label Countdown => lblCDTime;
    private Label lblTitle => field ??= Child<Label>("Title");
    private SceneObject objScroll => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject templateObj => field ??= Template("UiExchangeItem");
    private SceneObject objView => field ??= Child("ScrollViewBody/ScrollView");

    /// <summary>The page has no close of its own: the hub's back button, kept over the page, closes both.</summary>
    protected override void Initimp() { }

    protected override bool ClosesHub => false;

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(objView);
        // Shown again by a way back, the page is lifted over the hub, or comes without it: the hub's strip and back
        // button, which close the page, go back on top.
        var hub = PanelManage.Get<UiActionPanel>();
        if (!hub.IsVisible())
        {
            Game.Open(PanelID.ActionPanel);
            hub.UpdateTabState();
        }
        hub.StayOnTop();
        listData = Events.getCfExchangeData();
        UpdateListShow();
        StartCountdown();
        lblTitle.Text = Entry?.mData.Name ?? "";
        lblDecs.Text = Entry?.mData.Desc ?? "";
    }

    /// <summary>Makes every row again: the offers still on offer by key, then those sold out.</summary>
    public void UpdateListShow()
    {
        var offers = listData?.Exchange ?? [];
        CreateList(offers.Count);
        exchangeList.Clear();
        var made = UserData.Player.Event.CnfExchange ?? [];
        var position = 0;
        foreach (var key in offers.Keys.Order())
        {
            var offer = offers[key];
            if (made.TryGetValue(key, out var count) && count == offer.LimitTimes)
                exchangeList.Add(offer);
            else
                exchangeItem[position++].UpdateShow(offer);
        }
        foreach (var soldOut in exchangeList)
            exchangeItem[position++].UpdateShow(soldOut);
    }

    private void CreateList(int count)
    {
        ClearObjects();
        for (var i = 0; i < count; i++)
        {
            var row = PanelTools.AddChild(objScroll, templateObj);
            row.LocalPosition = new(0, RowPitch * i, 0);
            _objeList.Add(row);
            var item = new ExchangeItem();
            item.Init(row);
            exchangeItem.Add(item);
        }
    }

    private void ClearObjects()
    {
        _objeList.ForEach(row => row.Destroy());
        _objeList.Clear();
        exchangeItem.Clear();
    }
}

namespace Lanternfall.Client;

/// <summary>A pack on the sale's page: the item, its price now and before, the buys left, and sold out at its limit.</summary>
public sealed class LimitItem
{
    private const int Price = 871;
    private const int WasPrice = 872;

    private SceneObject obj = null!;
    private BagItem bagitem = null!;

    /// <summary>The row's buy button, never bound: a click anywhere on the row opens the purchase.</summary>
    public SceneObject? buyBtn;

    private Label nowSell = null!;
    private Label shouldSell = null!;
    private Label times = null!;
    private SceneObject sellTag = null!;

    public LimitItemData? mData { get; private set; }

    public void Init(SceneObject row)
    {
        obj = row;
        bagitem = row.Require<BagItem>("UiBagItem");
        nowSell = row.Require<Label>("NowSell/Label");
        shouldSell = row.Require<Label>("ShouldSell");
        times = row.Require<Label>("Times");
        sellTag = row.Require("SellOut");
    }

    public void UpdateShow(LimitItemData data)
    {
        obj.OnClick(OnBtnCLick);
        sellTag.Active = false;
        mData = data;
        bagitem.InitShow(data.item, true, BagItem.BagItemPanelType.Default);
        nowSell.Text = StringManager.Format(Price, $"{data.nowSell}");
        shouldSell.Text = StringManager.Format(WasPrice, $"{data.shouldSell}");
        var counts = UserData.Player.Event.LimitItemCount;
        if (counts.TryGetValue(data.Id, out var day) && day.TryGetValue(data.item.item.Id, out var bought))
        {
            var left = data.maxTimes - bought;
            sellTag.Active = left < 1;
            times.Text = left < 1 ? $"0/{data.maxTimes}" : $"{left}/{data.maxTimes}";
        }
        else
            times.Text = $"{data.maxTimes}/{data.maxTimes}";
    }

    public void SetActiveObj(bool isShown) => obj.Active = isShown;

    /// <summary>A sold-out pack opens its dialog too: the stand-in decides.</summary>
    private void OnBtnCLick()
    {
        DataManager.getNewActivityData().buyData = mData;
        Game.Open(PanelID.XianShiBuyPanel);
    }
}

namespace Lanternfall.Client;

/// <summary>How a payment of the growth fund stands.</summary>
public enum GrowthItemStatus
{
    Receiveed = 0,
    CanReceive = 1,
    CannotReceive = 2,
    HasNotBuy = 3,
}

/// <summary>The widgets of a growth fund row, each set by the row's template.</summary>
public sealed class UiGrowthItem : UiCommon
{
    public Label title = null!;
    public Label level = null!;
    public Label diamonds = null!;
    public SceneObject LingQuButton = null!;
    public SceneObject CannotLingQu = null!;
    public SceneObject HasLingQu = null!;

    /// <summary>The team level of the row's payment; nothing reads it.</summary>
    public int teamLevel;
}

/// <summary>One payment of the growth fund: it makes its row, draws its status and reports a claim.</summary>
public sealed class GrowthItem
{
    private const int Title = 160;
    private const int Level = 20;

    public GrowthItemStatus status { get; set; }
    private readonly Action<UiGrowthData>? mClickHandle;
    private readonly UiGrowthItem uiItem;
    public SceneObject item { get; }
    public UiGrowthData data { get; }

    public GrowthItem(
        SceneObject grid,
        SceneObject template,
        UiGrowthData data,
        float x,
        float y,
        float z,
        Action<UiGrowthData> clickHandle,
        List<SceneObject> items,
        int isFirst
    )
    {
        (mClickHandle, this.data) = (clickHandle, data);
        item = PanelTools.AddChild(grid, template);
        items.Add(item);
        item.LocalPosition = new(x, y, z);
        uiItem = item.Require<UiGrowthItem>();
        uiItem.title.Text = StringManager.Format(Title, data.NeedLevel);
        uiItem.level.Text = StringManager.Format(Level, data.NeedLevel);
        uiItem.diamonds.Text = $"X{data.Diamond}";
        uiItem.teamLevel = data.NeedLevel;
        uiItem.LingQuButton.OnClick(OnClickHandle);
        if (isFirst == 1)
            status = GrowthItemStatus.HasNotBuy;
        UpdataShow();
    }

    public void UpdataShow()
    {
        if (status > GrowthItemStatus.HasNotBuy)
            return;
        uiItem.HasLingQu.Active = status == GrowthItemStatus.Receiveed;
        uiItem.LingQuButton.Active = status == GrowthItemStatus.CanReceive;
        uiItem.CannotLingQu.Active = status is GrowthItemStatus.CannotReceive or GrowthItemStatus.HasNotBuy;
    }

    private void OnClickHandle() => mClickHandle?.Invoke(data);
}

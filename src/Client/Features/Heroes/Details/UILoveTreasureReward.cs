namespace Lanternfall.Client;

/// <summary>
/// The items of the shared reward list, shown once: the list is emptied as they are drawn. The registry leaves it
/// out, so the game never opens it.
/// </summary>
[Panel(PanelID.LoveRewardTreasurePanel, "UILoveTreasureReward", "UiBagItem", Registered = false)]
public sealed class UILoveTreasureReward : PanelBase
{
    private SceneObject mItem => field ??= Template("UiBagItem");
    private Grid grid => field ??= Child<Grid>("Grid");

    /// <summary>The item cells made.</summary>
    private readonly List<SceneObject> GoArr = [];

    /// <summary>The cells on show, for a scenario.</summary>
    public IReadOnlyList<SceneObject> Cells => GoArr;

    private static GameData State => GameData.Ins;

    protected override void Initimp() => Child("QueDing").OnClick(OnClose);

    protected override void onShow()
    {
        base.onShow();
        foreach (var cell in GoArr)
            cell.Destroy();
        GoArr.Clear();
        foreach (var (i, item) in State.RewardItemId.Index())
        {
            var cell = PanelTools.AddChild(grid.Owner, mItem);
            cell.Name = $"reward{i}";
            cell.Require<BagItem>().InitShow(item, true, BagItem.BagItemPanelType.Default);
            GoArr.Add(cell);
        }
        grid.Reposition();
        State.RewardItemId = [];
    }

    private void OnClose() => Hide();
}

/*
 * Fills one copied task row from a task whose state the model has already worked out, and reports
 * a claim through the callback given to it. The constructor finds the row's parts, hooks up the
 * claim button and draws everything once. A claim does not change the row itself: the page
 * destroys its rows and builds new ones when the reply arrives.
 */
namespace Lanternfall.Client;

/// <summary>A claim of a carnival task, by its id.</summary>
public sealed record EventGetRewardClick(int id);

/// <summary>A task row of the carnival: what it asks, its points and progress, up to five rewards, and its state.</summary>
public sealed class UICarnivalItem
{
    private const int Progress = 927;
    private const float CellScale = 0.8f;
    private const float CellStep = 70;
    private const float FirstCellX = -120;
    private const float CellY = -60;

    /// <summary>
    /// The task wrapper, shared with the model's lists; its own data property is the table row,
    /// hence data.data below.
    /// </summary>
    private readonly CarnivalTaskItem data;
    private readonly SceneObject cellTemplate;
    /// <summary>
    /// May be null, in which case a click on the claim button does nothing.
    /// </summary>
    private readonly Action<EventGetRewardClick>? onTaskClickHandle;
    private readonly Label labelTaskDesc;
    private readonly Label labelJinduNum;
    private readonly Label labeljindu;
    private readonly SceneObject gridParent;
    private readonly SceneObject objKelingqu;
    private readonly SceneObject objWeilingqu;
    private readonly SceneObject objYilingqu;
    private readonly List<SceneObject> listItemObjs = [];

    public SceneObject Root { get; }

    public UICarnivalItem(
        SceneObject row,
        CarnivalTaskItem task,
        SceneObject template,
        Action<EventGetRewardClick>? claim
    )
    {
        (Root, data, cellTemplate, onTaskClickHandle) = (row, task, template, claim);
        labelTaskDesc = row.Require<Label>("Desc");
        labelJinduNum = row.Require<Label>("Points/Label");
        labeljindu = row.Require<Label>("Progress");
        gridParent = row.Require("Rewards");
        objKelingqu = row.Require("Kelingqu");
        objWeilingqu = row.Require("Weilingqu");
        objYilingqu = row.Require("Yilingqu");
        // The only part that claims, and RefreshLingqu shows it only while the task is claimable.
        objKelingqu.OnClick(LingQuClickHandle);
        Init();
    }

    public void Init()
    {
        RefreshUI();
        RefreshRewards();
        RefreshLingqu();
    }

    private static UiCarnivalData Model => DataManager.getCarnivalData();

    public void RefreshUI()
    {
        labelTaskDesc.Text = data.data.Desc;
        labelJinduNum.Text = $"{data.data.Point}";
        // Worked out from the player's record at this moment, whereas the state shown by
        // RefreshLingqu is the one last stored on the task.
        var progress = Model.GetFinishProgress(data.data.Type, data.data.FinishId, data.data.FinishValue);
        labeljindu.Text = StringManager.GetById(Progress) + progress.FirstIndex + "/" + progress.SecondIndex;
    }

    public void RefreshRewards()
    {
        // Clears the earlier cells so that a second call does not stack new ones over them.
        listItemObjs.ForEach(cell => cell.Destroy());
        listItemObjs.Clear();
        // The order here sets the place of each reward, since its index becomes k in UpdateShow.
        int[][] rewards =
        [
            data.data.Reward1,
            data.data.Reward2,
            data.data.Reward3,
            data.data.Reward4,
            data.data.Reward5,
        ];
        foreach (var (k, reward) in rewards.Index())
            UpdateShow(k, Utils.RewardItem(reward));
    }

    /// <summary>A reward that gives nothing has no cell, and the others keep their places.</summary>
    private void UpdateShow(int k, Item? item)
    {
        if (item is null)
            return;
        var cell = cellTemplate.Copy(gridParent);
        cell.LocalScale = new(CellScale, CellScale, 1);
        // Cells stand 70 apart from -120: the first at -120, the third at 20, the fifth at 160. If
        // the second gives nothing, the third still stands at 20.
        cell.LocalPosition = new(CellStep * k + FirstCellX, CellY, 0);
        cell.Active = true;
        cell.Require<BagItem>().InitShow(item, true, BagItem.BagItemPanelType.Default);
        cell.OnPress(ItemPress);
        listItemObjs.Add(cell);
    }

    /// <summary>Holding a reward shows its hero's tip or its item's, and letting go hides them.</summary>
    private static void ItemPress(SceneObject cell, bool pressed)
    {
        // The item is read back from the cell, so one static handler serves the cells of all rows;
        // a cell without an item shows no tip.
        if (cell.Require<BagItem>().ItemData is { } item)
            HoldTips.OfItem(item, cell, pressed);
    }

    /// <summary>
    /// Exactly one of the three parts is on, as the three states exclude one another. It shows the
    /// stored finishType, so that must be brought up to date before the row is built.
    /// </summary>
    public void RefreshLingqu()
    {
        objKelingqu.Active = data.finishType == CarnivalFinishType.CanFinish;
        objWeilingqu.Active = data.finishType == CarnivalFinishType.NotFinish;
        objYilingqu.Active = data.finishType == CarnivalFinishType.HadFinish;
    }

    private void LingQuClickHandle() => onTaskClickHandle?.Invoke(new EventGetRewardClick(data.data.Id));
}

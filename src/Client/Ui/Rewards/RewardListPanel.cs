namespace Lanternfall.Client;

/// <summary>Lists the rewards of a reply, one to a line, over a confirm button.</summary>
public abstract class RewardListPanel : PanelBase
{
    private const float RowStep = 60;

    private SceneObject taskItem => field ??= Template("UITaskFinishRwardItem");
    private Sprite bg => field ??= Child<Sprite>("Bg/Background");
    private SceneObject grid => field ??= Child("gridPos/Grid");
    private SceneObject btn => field ??= Child("BtnPos/Button");

    /// <summary>The rows shown.</summary>
    private readonly List<SceneObject> goArr = [];

    protected abstract List<MsgData> Reply { get; }

    /// <summary>The frame's height and its centre's height for so many rows.</summary>
    protected abstract (float Height, float Y) Background(int count);

    /// <summary>The rows, in order: a reward and its count, or none for a row left empty.</summary>
    protected virtual IReadOnlyList<(Item? Reward, int Count)> Rows() =>
        [.. Reply.Gains().Select(reward => ((Item?)reward, Math.Max(reward.count, 1)))];

    protected override void Initimp()
    {
        mIsCanEase = true;
        btn.OnClick(SureBtnClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUi();
    }

    public void ClearItem()
    {
        foreach (var row in goArr)
            row.Destroy();
        goArr.Clear();
    }

    public void UpdateUi()
    {
        ClearItem();
        var rows = Rows();
        foreach (var (i, (reward, count)) in rows.Index())
        {
            var row = taskItem.Copy(grid);
            row.Active = true;
            goArr.Add(row);
            row.LocalPosition = new(0, -RowStep * i, 0);
            var cell = row.Require<UiTaskRewarditem>();
            if (reward is null)
                cell.Clear();
            else
                cell.UpdateUi(reward, count, false);
        }
        (bg.Height, var y) = Background(rows.Count);
        bg.Owner.LocalPosition = new(0, y, 0);
        // The button stands at the frame's foot, so that no row covers it.
        btn.LocalPosition = new(0, y - bg.Height / 2 - btn.Parent!.LocalPosition.Y, 0);
    }

    protected virtual void SureBtnClick() => Hide();
}

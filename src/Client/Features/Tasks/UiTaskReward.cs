namespace Lanternfall.Client;

/// <summary>Lists the rewards in <see cref="GameData.TaskReward"/> over a confirm button.</summary>
[Panel(PanelID.TaskRewardPanel, "UiTaskReward", "UITaskFinishRwardItem")]
public sealed class UiTaskReward : PanelBase
{
    private const float RowHeight = 60;
    private const float HeightWithoutRows = 150;

    private Sprite bg => field ??= Child<Sprite>("Bg/Background");
    private SceneObject grid => field ??= Child("gridPos/Grid");
    private SceneObject btn => field ??= Child("BtnPos/Button");

    private Action? mBack;

    /// <summary>Sets what the confirm button does besides closing the panel.</summary>
    public void WaitClose(Action? action) => mBack = action;

    protected override void Initimp()
    {
        mIsCanEase = true;
        btn.OnClick(SureBtnClick);
    }

    protected override void onShow()
    {
        base.onShow();
        GameData.Ins.m_TeamUpdteFrom = TeamUpdtaFromType.Task;
        UpdateUi();
    }

    private void UpdateUi()
    {
        var rewards = GameData.Ins.TaskReward.Gains();
        grid.Fill(Template(1), rewards, (UiTaskRewarditem row, Item reward) => row.UpdateUi(reward));
        bg.Height = HeightWithoutRows + RowHeight * rewards.Count;
        btn.LocalPosition = new(0, -bg.Height / 2, 0);
    }

    private void SureBtnClick()
    {
        Hide();
        mBack?.Invoke();
    }
}

/// <summary>A reward on a line of its own.</summary>
public sealed class UiTaskRewarditem : UiCommon
{
    private BagItem Cell => field ??= Child<BagItem>("Cell");
    private Label RewardName => field ??= Child<Label>("Name");
    private Label NumLbl => field ??= Child<Label>("Count");

    public void UpdateUi(Item reward)
    {
        Cell.ShowWithTips(reward, showCount: false);
        Cell.MyNameLabel.Owner.Active = false;
        (RewardName.Text, NumLbl.Text) = (Cell.MyNameLabel.Text, $"X{Math.Max(reward.count, 1)}");
    }
}

namespace Lanternfall.Client;

/// <summary>Lists the rewards in <see cref="GameData.TaskReward"/> over a confirm button.</summary>
[Panel(PanelID.TaskRewardPanel, "UiTaskReward", "UITaskFinishRwardItem")]
public sealed class UiTaskReward : RewardListPanel
{
    private Action? mBack;

    protected override List<MsgData> Reply => GameData.Ins.TaskReward;

    /// <summary>Sets what the confirm button does besides closing the panel.</summary>
    public void WaitClose(Action? action) => mBack = action;

    protected override void onShow()
    {
        base.onShow();
        GameData.Ins.m_TeamUpdteFrom = TeamUpdtaFromType.Task;
    }

    protected override void SureBtnClick()
    {
        base.SureBtnClick();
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

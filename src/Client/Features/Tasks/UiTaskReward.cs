namespace Lanternfall.Client;

/// <summary>Lists the rewards in <see cref="GameData.TaskReward"/> over a confirm button.</summary>
[Panel(PanelID.TaskRewardPanel, "UiTaskReward", "UITaskFinishRwardItem")]
public sealed class UiTaskReward : RewardListPanel
{
    private Action? mBack;

    /// <summary>The confirm button, found once the panel has settled.</summary>
    private SceneObject? pConfirm;

    protected override List<MsgData> Reply => GameData.Ins.TaskReward;

    /// <summary>Sets what the confirm button does besides closing the panel.</summary>
    public void WaitClose(Action? action) => mBack = action;

    protected override void onShow()
    {
        base.onShow();
        GameData.Ins.m_TeamUpdteFrom = TeamUpdtaFromType.Task;
        Game.Ins.InvokeFun(onDelay, 0.1f);
    }

    protected override (float Height, float Y) Background(int count) =>
        count > 2 ? (50 * count + 210, 55 - 25 * count) : (300, 10);

    private void onDelay() => pConfirm = Child("BtnPos/Button");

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

    /// <param name="isTeamExp">Team experience looks like any other reward.</param>
    public void UpdateUi(Item reward, int count, bool isTeamExp)
    {
        Cell.ShowWithTips(reward, showCount: false);
        Cell.MyNameLabel.Owner.Active = false;
        (RewardName.Text, NumLbl.Text) = (Cell.MyNameLabel.Text, $"X{count}");
    }
}

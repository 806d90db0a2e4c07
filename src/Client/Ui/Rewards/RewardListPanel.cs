namespace Lanternfall.Client;

/// <summary>Lists the rewards of a reply, one to a line, over a confirm button.</summary>
public abstract class RewardListPanel : PanelBase
{
    private const float RowHeight = 60;
    private const float HeightWithoutRows = 150;

    private SceneObject RowTemplate => field ??= Template("UITaskFinishRwardItem");
    private Sprite bg => field ??= Child<Sprite>("Bg/Background");
    private SceneObject grid => field ??= Child("gridPos/Grid");
    private SceneObject btn => field ??= Child("BtnPos/Button");

    protected abstract List<MsgData> Reply { get; }

    protected override void Initimp()
    {
        mIsCanEase = true;
        btn.OnClick(SureBtnClick);
    }

    protected override void onShow()
    {
        base.onShow();
        var rewards = Reply.Gains();
        grid.Fill(RowTemplate, rewards, (UiTaskRewarditem row, Item reward) => row.UpdateUi(reward));
        bg.Height = HeightWithoutRows + RowHeight * rewards.Count;
        btn.LocalPosition = new(0, -bg.Height / 2, 0);
    }

    protected virtual void SureBtnClick() => Hide();
}

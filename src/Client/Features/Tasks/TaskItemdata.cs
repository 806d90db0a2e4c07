namespace Lanternfall.Client;

/// <summary>One task of the list. A click anywhere on a finished one claims it.</summary>
public sealed class TaskItemdata : UiCommon
{
    private const float RewardScale = 0.8f;

    private Label TaskName => field ??= Child<Label>("Name");
    private Label TaskDes => field ??= Child<Label>("Description");
    private Sprite TaskIcon => field ??= Child<Sprite>("Picture/Icon");
    private ProgressBar Bar => field ??= Child<ProgressBar>("Progress");
    private Label Taskprogress => field ??= Child<Label>("Progress/Label");
    private SceneObject RewardGrid => field ??= Child("RewardGrid");
    private SceneObject m_highBg => field ??= Child("HighBg");
    public SceneObject TaskGet => field ??= Child("Go");
    public SceneObject TaskFinish => field ??= Child("Claim");

    public int TaskId { get; private set; }
    public bool IsFinished { get; private set; }

    public void init(Quest quest)
    {
        var (task, progress) = quest;
        (TaskId, IsFinished) = (task.Id, quest.IsClaimable);
        TaskName.Text = task.Name;
        TaskDes.Text = task.Desc;
        TaskIcon.SpriteName = $"TaskIcon/{task.Icon}";
        Taskprogress.Text = quest.FinishProgress;
        Bar.Owner.Active = !IsFinished && progress.Target > 0;
        Bar.Value = Utils.Share(progress.Value, progress.Target);
        RewardGrid.ShowItems(RewardsOf(task).Where(reward => reward?.count > 0), RewardScale);

        m_highBg.Active = TaskFinish.Active = IsFinished;
        TaskGet.Active = !IsFinished && task.GoId != 0;
        TaskGet.OnClick(() => DataManager.getQuestData().GoTaskTarget(task.GoId, task.GoArgs));
    }

    public void onToFiniSh()
    {
        if (IsFinished)
            DataManager.getQuestData().QuestFinish(TaskId);
        else
            GameData.ShowTips(StringManager.GetById(UiQuestData.NotFinished));
    }

    protected override void Init()
    {
        Owner.OnClick(onToFiniSh);
        TaskFinish.OnClick(onToFiniSh);
    }

    private static Item?[] RewardsOf(TaskData task) =>
        [
            Utils.CurrencyItem(RewardType.TeamExp, task.Exp),
            Utils.CurrencyItem(RewardType.Coin, task.Coin),
            Utils.CurrencyItem(RewardType.Diamond, task.Diamond),
            ClaimReply.CurrencyItem(MsgId.ACK_SOUL_COIN, task.SoulCoin),
            Item.Of(task.ItemId1, task.ItemCount1),
            Item.Of(task.ItemId2, task.ItemCount2),
            ClaimReply.CurrencyItem(MsgId.ACK_VIGOUR, task.Vigour),
        ];
}

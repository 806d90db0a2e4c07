/*
 * Draws one row of the task list and answers its clicks. init fills the texts, bar and buttons
 * from a Quest, then ShowRewards calls SetReward for each reward, which places the cells from left
 * to right through the shared nWide. init sets neither TaskId nor mTaskData; the code that makes
 * the row must do so, because the claim and go handlers read them.
 */
namespace Lanternfall.Client;

/// <summary>One task of the list. A click anywhere on a finished one claims it.</summary>
public sealed class TaskItemdata : UiCommon
{
    // The kinds of reward cell, by the template that draws them.
    private const int CurrencyCell = 0;
    /// <summary>
    /// The one kind that carries a fragment mark and a hero's aptitude.
    /// </summary>
    private const int ItemCell = 1;
    private const int ExperienceCell = 2;

    /// <summary>
    /// Distance of the first cell from the grid's origin. The pitches below are the room for a cell
    /// without its count, whose width is added to them.
    /// </summary>
    private const int FirstRewardAt = 10;
    private const int ExperiencePitch = 80;
    private const int RewardPitch = 62;
    private const int FragmentType = 9;
    /// <summary>
    /// Item ids from here to LastHeroId, both included, count as heroes and show their aptitude.
    /// </summary>
    private const int FirstHeroId = 1000;
    private const int LastHeroId = 1999;
    private const float TipCooldown = 2;

    private Label TaskName => field ??= Child<Label>("Name");
    private Label TaskDes => field ??= Child<Label>("Description");
    private Sprite TaskIcon => field ??= Child<Sprite>("Picture/Icon");
    private ProgressBar Bar => field ??= Child<ProgressBar>("Progress");
    private Label Taskprogress => field ??= Child<Label>("Progress/Label");
    private SceneObject RewardGrid => field ??= Child("RewardGrid");
    private SceneObject RewardItem => field ??= Child("RewardItem");
    private SceneObject RewardItem1 => field ??= Child("RewardItem1");
    private SceneObject RewardItem2 => field ??= Child("RewardItem2");
    private SceneObject? m_highBg;
    public SceneObject TaskGet => field ??= Child("Go");
    public SceneObject TaskFinish => field ??= Child("Claim");

    public int TaskId { get; set; }

    /// <summary>The task's state: 1 when it can be claimed.</summary>
    public int IsFinished { get; private set; }

    public TaskData? mTaskData { get; set; }

    /// <summary>Where the next reward cell stands.</summary>
    private int nWide;

    /// <summary>
    /// Fills the row. It adds reward cells and removes none, so it expects an empty grid.
    /// </summary>
    public void init(Quest quest)
    {
        var (task, _, progress) = quest;
        nWide = FirstRewardAt;
        TaskName.Text = task.Name;
        TaskIcon.SpriteName = $"TaskIcon/{task.Icon}";
        TaskDes.Text = task.Desc;
        Taskprogress.Text = quest.FinishProgress;
        TaskGet.Active = TaskFinish.Active = false;
        IsFinished = (int)quest.state;
        m_highBg = Child("HighBg");
        m_highBg.Active = false;
        // A task with target 0 has no bar and, through FinishProgress, no progress text.
        Bar.Value = Utils.Share(progress.Value, progress.Target);
        Bar.Owner.Active = progress.Target > 0;

        // A finished task shows the claim button and the highlight in place of its progress; any
        // other state shows the go button.
        if (quest.IsClaimable)
        {
            Taskprogress.Text = "";
            Bar.Owner.Active = false;
            TaskFinish.Active = m_highBg.Active = true;
        }
        else
        {
            TaskGet.Active = true;
            TaskGet.OnClick(OnGetTaskHandle);
        }
        // Comes after the branch above because it overrides it: a task with no place to go shows
        // no go button.
        if (task.GoId == 0)
            TaskGet.Active = false;
        ShowRewards(task);
    }

    /// <summary>
    /// Runs for a click on the row or on the claim button. IsFinished is the state as init last saw
    /// it, and an unfinished task gets only a tip.
    /// </summary>
    public void onToFiniSh()
    {
        if (IsFinished == (int)TaskState.Finished)
            DataManager.getQuestData().QuestFinish(TaskId);
        else
            GameData.ShowTips(StringManager.GetById(UiQuestData.NotFinished), TipCooldown);
    }

    public void OnGetTaskHandle()
    {
        // Without task data the click does nothing.
        if (mTaskData is { } task)
            DataManager.getQuestData().GoTaskTarget(task.GoId, task.GoArgs);
    }

    /// <summary>Adds a reward cell after the others, and moves the place of the next past its count.</summary>
    public void SetReward(string icon, int count, int kind, int itemType, int quality, ItemData? item = null)
    {
        var cell = (
            kind switch
            {
                ItemCell => RewardItem1,
                ExperienceCell => RewardItem2,
                _ => RewardItem,
            }
        ).Copy(RewardGrid);
        if (kind == ItemCell)
        {
            // The fragment mark is switched both ways, so the cell does not depend on how the
            // template was left.
            cell.Require("SuiPian").Active = itemType == FragmentType;
            cell.Require<Sprite>("Kuang").SpriteName = CardUtils.getQualityBoxName(quality);
            // ShowRewards passes the item for the first reward only; without it the aptitude stays
            // as it is in the template.
            if (item is not null)
            {
                var aptitude = cell.Require<Sprite>("ZiZhi/Num0");
                aptitude.Owner.Active = item.Id is >= FirstHeroId and <= LastHeroId;
                if (aptitude.Owner.Active && DataManager.getHeroTuJianData().GetShowCard(item.Id) is { } hero)
                    Utils.TalentShow(hero, aptitude);
            }
        }
        else if (kind != ExperienceCell)
            cell.Require<Sprite>("Kuang").SpriteName = CardUtils.getQualityBoxName(quality);
        // Quality counts from 1 here, so a cell with this background must not be given 0.
        // Experience and vigour pass a fixed 1 and take the first background.
        if (cell.FindByName("Di")?.Get<Sprite>() is { } background)
            background.SpriteName = GameData.m_BgQuality[quality - 1];

        cell.Active = true;
        (cell.LocalPosition, cell.LocalEuler, cell.LocalScale) = (new(nWide, 0, 0), Vector3.Zero, Vector3.One);
        ParameterDef.SetItemAtlasAndIcon(cell.Get<Sprite>()!, icon);
        var label = cell.Require<Label>("Label");
        label.Text = $"X {count}";
        // Read after the text is set, since the width depends on it. From 10, a currency cell with
        // a count 30 wide puts the next at 10 + 62 + 30 = 102; an experience cell would put it at
        // 120.
        nWide += (kind == ExperienceCell ? ExperiencePitch : RewardPitch) + (int)label.Width;
    }

    /// <summary>
    /// Binds the claim handler to both the row and its button. This is a separate method from init,
    /// which fills the row with a task.
    /// </summary>
    protected override void Init()
    {
        Owner.OnClick(onToFiniSh);
        TaskFinish.OnClick(onToFiniSh);
    }

    /// <summary>
    /// The order of the calls is the order on screen. A reward of 0 is left out and leaves no gap,
    /// because nWide moves only when a cell is added.
    /// </summary>
    private void ShowRewards(TaskData task)
    {
        if (task.Exp > 0)
            SetReward("100001", task.Exp, ExperienceCell, 0, 1);
        if (task.Coin > 0)
            SetReward("100000", task.Coin, CurrencyCell, 0, CurrencyQuality(Utils.CurrencyItemType, task.Coin, 100002));
        if (task.Diamond > 0)
            SetReward("ZuanShi01", task.Diamond, CurrencyCell, 0, CurrencyQuality(10001, task.Diamond, 100001));
        if (task.SoulCoin > 0)
            SetReward("LingHunShi01", task.SoulCoin, CurrencyCell, 0, CurrencyQuality(10003, task.SoulCoin, 100003));
        // An item is skipped when its count is 0 or its id is not in the table.
        foreach (
            var (id, count, showsAptitude) in new[]
            {
                (task.ItemId1, task.ItemCount1, true),
                (task.ItemId2, task.ItemCount2, false),
            }
        )
            if (count > 0 && Table<ItemData>.me.GetById(id) is { } item)
                SetReward(item.Icon, count, ItemCell, item.ItemType, item.Quality, showsAptitude ? item : null);
        if (task.Vigour > 0)
            SetReward("TiLi01", task.Vigour, CurrencyCell, 0, 1);
    }

    private static int CurrencyQuality(int itemType, int count, int id) =>
        Utils.UpdateCoinOrDiamondQuality(itemType, count, id);
}

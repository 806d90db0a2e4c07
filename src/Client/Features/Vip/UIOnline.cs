/*
 * Shows the online reward held by UiOnlineData, which owns the step, the claimable flag and the
 * claim itself. Opening the panel draws the time and builds the reward cells; after that, update
 * redraws only the time and the button on each call. A claim goes to the model, whose reply
 * handler hides the panel and opens the reward pop-up.
 */
namespace Lanternfall.Client;

/// <summary>The older reward for time online: the current step's reward, the time, and a claim once the wait is over.</summary>
[Panel(PanelID.OnlineRewardPanel, "UiOperate/UiOnlineReward")]
public sealed class UIOnline : PanelBase
{
    private const string RewardSound = "Audios/ui/U_0011";

    /// <summary>A step's reward holds at most coins, diamonds and three items.</summary>
    private const int PoolSize = 5;
    private const float CellStep = 100;
    private const float WideStart = -50;

    private readonly SceneObject?[] m_ItemsGo = new SceneObject?[PoolSize];
    private UiItemTips? tips;

    private SceneObject ClaimButton => field ??= Child("BeginButton");
    private SceneObject ListParent => field ??= Child("Prizes/Grid");
    private Label TimeLabel => field ??= Child<Label>("TimePill/CDTime");

    private static UiOnlineData Model => DataManager.getOnlineData();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonBack");
        ClaimButton.OnClick(OnGetRewardHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        ShowState();
        CreateList();
    }

    public override void update() => ShowState();

    protected override void onHide()
    {
        base.onHide();
        // A tip still open under a held press would outlive the panel; the field is null if no
        // cell was pressed.
        tips?.Hide();
    }

    public override void OnCloseBtnClick() => Hide();

    public void CreateList()
    {
        RecoverPool();
        // getData also copies the list to the mail model, from which the claim's pop-up is filled.
        var list = Model.getData();
        if (list.Count == 0)
            return;
        // Four or five cells start further left: five stand at -50, 50, 150, 250 and 350, three at
        // 0, 100 and 200.
        var x = list.Count >= 4 ? WideStart : 0;
        for (var i = 0; i < list.Count && i < PoolSize; i++)
        {
            var cell = GetPoolGo(i);
            cell.Active = true;
            var item = list[i];
            cell.OnPress((_, isDown) => onPressTips(item, cell, isDown));
            cell.Require<BagItem>().InitShow(item);
            cell.LocalPosition = new(x, 0, 0);
            x += CellStep;
        }
    }

    public void RecoverPool()
    {
        foreach (var cell in m_ItemsGo)
            cell?.Active = false;
    }

    /// <summary>
    /// Cells are made on first use and kept by index, so a redraw reuses them.
    /// </summary>
    public SceneObject GetPoolGo(int index) =>
        m_ItemsGo[index] ??= PanelTools.AddChild(ListParent, Game.Ins.mBagItemPrefab);

    public void OnGetRewardHandle()
    {
        if (!Model.mIsCanGetReward)
            return;
        AudioManager.PlaySound(RewardSound);
        Model.GetReward();
    }

    private void onPressTips(Item item, SceneObject cell, bool isDown)
    {
        tips = PanelManage.Get<UiItemTips>();
        if (!isDown)
            tips.Hide();
        else
            tips.Display(UiBagData.me.GetDrugCountById(item.item.Id), item.item, cell);
    }

    private void ShowState()
    {
        TimeLabel.Text = Utils.GetTimeDiffFormatStringChina(Model.m_onlineTime);
        ClaimButton.Require<Button>().Interactable = Model.mIsCanGetReward;
    }
}

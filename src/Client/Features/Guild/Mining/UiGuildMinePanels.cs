/*
 * Holds the mining mode's side panels: two that only close, the slave slots, and two lists that
 * share GuildMineListPanel. The slave panel rebuilds its rows on each show from mSlaveNum in the
 * shared GuildMiningData, so an added slot outlives hiding the panel. The list panels read
 * m_MineDatas from the same model, which UpdateMineDatas refills, and so show the mines as last
 * drawn on the main screen.
 */
namespace Lanternfall.Client;

/// <summary>One mine: what it yields and its harvests. Nothing fills it yet, and its buttons do nothing.</summary>
[Panel(PanelID.SingleMinePanel, "UiHomeFight/UiHomeFightNormal")]
public sealed class UiSingleMinePanel : PanelBase
{
    protected override void Initimp() => m_clostBtn = Child("CloseButton");
}

/// <summary>The guilds that are the player's guild's foes. Nothing fills it yet.</summary>
[Panel(
    PanelID.GuildMineHostileForces,
    "UiHomeFight/UiHomeFightDiDui",
    "UiHomeFight/UiHomeFightDiDuiItem1",
    "UiHomeFight/UiHomeFightDiDuiItem2"
)]
public sealed class UiGuildMineHostileForces : PanelBase
{
    protected override void Initimp() => m_clostBtn = Child("CloseButton");
}

/// <summary>The player's slave slots, and a row that adds one, up to five.</summary>
[Panel(
    PanelID.GuildMineSlave,
    "UiHomeFight/UiHomeFightNuLi",
    "UiHomeFight/UiHomeFightNuLiItem1",
    "UiHomeFight/UiHomeFightNuLiItem2"
)]
public sealed class UiGuildMineSlavePanel : PanelBase
{
    private const float RowStep = 140;
    private const float BuyRowX = -303;
    /// <summary>
    /// Counts slot rows only, without the buy row.
    /// </summary>
    private const int RowsBeforeDrag = 2;

    private SceneObject grid => field ??= Child("Scroll View/Grid");
    private ScrollView View => field ??= Child<ScrollView>("Scroll View");
    private ClickArea mCollider => field ??= Child<ClickArea>("BG");
    private SceneObject SlotTemplate => field ??= Template("UiHomeFightNuLiItem1");
    private SceneObject BuyTemplate => field ??= Template("UiHomeFightNuLiItem2");

    private SceneObject? buyBtn;
    private int itemCount;

    private static GuildMiningData Model => DataManager.getGuildMiningData();

    public int SlotRows => itemCount;
    public SceneObject? BuyRow => buyBtn;

    protected override void Initimp() => m_clostBtn = Child("CloseButton");

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(View.Owner);
        Model.UpdateSlaveListData();
        grid.DestroyChildren();
        // DestroyChildren took the buy row too; a kept reference would stop PlaceBuyRow from
        // copying a new one.
        buyBtn = null;
        // The row count comes from mSlaveNum, not from the length of mSlaveDatas.
        itemCount = Model.mSlaveNum;
        for (int i = 0; i < itemCount; i++)
            SlotTemplate.Copy(grid).LocalPosition = new(0, -RowStep * i, 0);
        PlaceBuyRow();
        View.ResetPosition();
    }

    protected override void onHide()
    {
        base.onHide();
        grid.DestroyChildren();
        buyBtn = null;
    }

    /// <summary>
    /// Keeps the buy row just below the last slot, or removes it at the limit. Call it after
    /// itemCount changes, because both the position and the drag area depend on it. With 1 slot the
    /// row stands at y -140; at 5 slots IsHaveMaxSlave is true and the row goes.
    /// </summary>
    private void PlaceBuyRow()
    {
        if (Model.IsHaveMaxSlave)
        {
            buyBtn?.Destroy();
            buyBtn = null;
        }
        else
        {
            buyBtn ??= BuyTemplate.Copy(grid);
            buyBtn.LocalPosition = new(BuyRowX, -RowStep * itemCount, 0);
            buyBtn.OnClick(BuySlot);
        }
        // Dragging starts at the third slot row.
        mCollider.Enabled = itemCount > RowsBeforeDrag;
    }

    /// <summary>A slot more, kept on this client only.</summary>
    private void BuySlot()
    {
        // Raised first, because the new row's position and the limit test both read it.
        Model.mSlaveNum++;
        // Takes the place the buy row held: when the count becomes 2, y is 140 - 280 = -140, the
        // same as index 1 in onShow.
        SlotTemplate.Copy(grid).LocalPosition = new(0, RowStep - RowStep * Model.mSlaveNum, 0);
        itemCount = Model.mSlaveNum;
        PlaceBuyRow();
    }
}

/// <summary>The guild's mine record and the mines' details: one row for each mine, which take touches only in a long list.</summary>
public abstract class GuildMineListPanel : PanelBase
{
    private const int RowsBeforeDrag = 3;

    /// <summary>
    /// Must match the last part of the row path in the subclass's Panel attribute.
    /// </summary>
    protected abstract string RowTemplateName { get; }

    private ScrollView mView => field ??= Child<ScrollView>("Scroll View");
    private OptimizeScroll mGrid => field ??= Child<OptimizeScroll>("Scroll View/Grid");
    private SceneObject RowTemplate => field ??= Template(RowTemplateName);

    public bool isDrag;

    protected override void Initimp() => m_clostBtn = Child("CloseButton");

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mView.Owner);
        var mines = DataManager.getGuildMiningData().m_MineDatas;
        // Set before SetData because the row callback reads it: 3 mines give false, 4 give true.
        isDrag = mines.Count > RowsBeforeDrag;
        // A row without a ClickArea is skipped by the null-conditional assignment.
        mGrid.SetData<MineItemData>((row, _, _) => row.Get<ClickArea>()?.Enabled = isDrag, mines, RowTemplate);
    }
}

[Panel(PanelID.GuildMineRecord, "UiHomeFight/UiHomeFightZhanJi", "UiHomeFight/UiHomeFightZhanJiItem")]
public sealed class UiGuildMineRecordPanel : GuildMineListPanel
{
    protected override string RowTemplateName => "UiHomeFightZhanJiItem";
}

[Panel(PanelID.GuildMineInfo, "UiHomeFight/UiHomeFightXiangQing", "UiHomeFight/UiHomeFightXiangQingItem")]
public sealed class UiGuildMineInfoPanel : GuildMineListPanel
{
    protected override string RowTemplateName => "UiHomeFightXiangQingItem";
}

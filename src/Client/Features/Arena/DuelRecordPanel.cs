namespace Lanternfall.Client;

/// <summary>
/// A list of recorded duels, newest first, shared by both arenas. A row replays its duel on this device from its
/// lineups and seed; how the replay ends decides where the player goes.
/// </summary>
public abstract class DuelRecordPanel : PanelBase
{
    private const float RowSpan = 100;

    /// <summary>The height of a row, and the space above the first and below the last.</summary>
    private const float RowHeight = 92;
    private const float ListMargin = 6;

    /// <summary>The rows that the empty notice needs room for.</summary>
    private const int EmptyRows = 2;

    private SceneObject mGridParent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject mRecordItem => field ??= Template("UiArenaRecordItem");
    private SceneObject mNumberItem => field ??= Template("ShuZi");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject mEmpty => field ??= Child("NoRecords");
    private Widget Window => field ??= Root.Require<Widget>();
    private Widget Well => field ??= Child<Widget>("ScrollViewBody");
    private SceneObject Watermark => field ??= Child("ScrollViewBody/Watermark");

    /// <summary>The heights of the window, the well and the list as the template has them, for a full list.</summary>
    private (float Window, float Well, float List)? fullHeights;

    private readonly List<SceneObject> mRecordRows = [];

    /// <summary>The records to list.</summary>
    protected abstract ArenaLog Log { get; }

    /// <summary>The mode of the replayed battles.</summary>
    protected abstract BattleType Mode { get; }

    /// <summary>Where the result panels lead after a replay.</summary>
    protected abstract SceneTypeEnum AfterReplay { get; }

    /// <summary>Notes whom a replay is fought against, before it starts.</summary>
    protected abstract void Replaying(PVPServerBattleData pvpData);

    /// <summary>Runs when the player leaves a replay before its end.</summary>
    protected abstract void ReplayLeft();

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        Raise(mScrollView.Owner);
        UpdateGridList();
    }

    public void UpdateGridList()
    {
        mRecordRows.ForEach(row => row.Destroy());
        mRecordRows.Clear();
        var logs = Log.Logs;
        foreach (var (record, i) in logs.Select((record, i) => (record, i)))
        {
            var row = PanelTools.AddChild(mGridParent, mRecordItem);
            mRecordRows.Add(row);
            row.LocalPosition = new(0, -RowSpan * i, 0);
            _ = new ArenaLogItem(row, OnClickHandle, record, mNumberItem);
        }
        mEmpty.Active = logs.Count == 0;
        FitToRows(logs.Count);
        mScrollView.ResetPosition();
    }

    /// <summary>
    /// A short list shrinks the window to its rows, so that a record or two do not sit atop an empty well; a list
    /// longer than the well scrolls in the window at its full height.
    /// </summary>
    private void FitToRows(int rows)
    {
        var list = mScrollView.Panel;
        var full = fullHeights ??= (Window.Height, Well.Height, list.Height);
        var needed = (rows == 0 ? EmptyRows : rows) * RowSpan - (RowSpan - RowHeight) + 2 * ListMargin;
        var shrink = Math.Max(0, full.List - needed);
        (Window.Height, Well.Height, list.Height) = (full.Window - shrink, full.Well - shrink, full.List - shrink);
        // The emblem fills a well that rows leave bare; a fitted well has none.
        Watermark.Active = shrink == 0;
        UiLayout.Apply(Root);
    }

    /// <summary>Plays the recorded battle again, from its lineups and seed.</summary>
    public virtual void OnClickHandle(PVPServerBattleData pvpData)
    {
        PanelManage.me.HideAll();
        Replaying(pvpData);
        GameData.Ins.mBattleReplay = true;
        pvpData.BattleType = (int)Mode;
        BattleStartData start = new()
        {
            replay = true,
            battleType = Mode,
            pvpData = pvpData,
        };
        BattleManageController.Instance.StartBattle(start, BattleReplayOver);
    }

    private void BattleReplayOver(BattleResultData battleResult)
    {
        GameData.Ins.SceneTypeEnum = AfterReplay;
        switch (battleResult.battleResultType)
        {
            case BattleResultType.BattleBreak:
                ReplayLeft();
                break;
            case BattleResultType.BattleSucceed:
                Game.Open(PanelID.ArenaWinPanel);
                break;
            case BattleResultType.BattleFailed:
                Game.Open(PanelID.BattleFailPanel);
                break;
        }
    }
}

namespace Lanternfall.Client;

/// <summary>
/// A list of recorded duels, newest first, shared by both arenas. A row replays its duel on this device from its
/// lineups and seed; how the replay ends decides where the player goes.
/// </summary>
public abstract class DuelRecordPanel : PanelBase
{
    private const float RowSpan = 100;

    private SceneObject mGridParent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject mRecordItem => field ??= Template("UiArenaRecordItem");
    private SceneObject mNumberItem => field ??= Template("ShuZi");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    /// <summary>The rows made by the last refresh.</summary>
    protected readonly List<SceneObject> mRecordRows = [];

    /// <summary>
    /// Whether the battle being replayed was a defence. Its record holds the attacker as its own side, so the
    /// replay's end is turned round to tell the player how the defence went, as its row does.
    /// </summary>
    private bool mReplayingDefence;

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
        mScrollView.ResetPosition();
    }

    /// <summary>Plays the recorded battle again, from its lineups and seed.</summary>
    public virtual void OnClickHandle(PVPServerBattleData pvpData)
    {
        PanelManage.me.HideAll();
        mReplayingDefence = Log.Logs.Any(record => ReferenceEquals(record.PvpCache, pvpData) && !record.IsAttacker);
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
        switch (FromThePlayersSide(battleResult.battleResultType))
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

    /// <summary>A defence is won when its attacker loses, and lost when the attacker wins.</summary>
    private BattleResultType FromThePlayersSide(BattleResultType attackers) =>
        (mReplayingDefence, attackers) switch
        {
            (true, BattleResultType.BattleSucceed) => BattleResultType.BattleFailed,
            (true, BattleResultType.BattleFailed) => BattleResultType.BattleSucceed,
            _ => attackers,
        };
}

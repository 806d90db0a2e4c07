using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

/// <summary>The Arena's recent battles, newest first. Each can be watched again from its record.</summary>
[Panel(PanelID.ArenaRecordPanel, "UiArena/UiArenaRecord", "UiArena/UiArenaRecordItem", "UiArena/ShuZi")]
public sealed class UIArenaRecord : PanelBase
{
    private const float RowSpan = 100;

    private SceneObject mGridParent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject mRecordItem => field ??= Template("UiArenaRecordItem");
    private SceneObject mNumberItem => field ??= Template("ShuZi");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject mEmpty => field ??= Child("NoRecords");

    private readonly List<SceneObject> mRecordRows = [];

    private static UiArenaData Model => DataManager.getArenaData();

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
        var logs = Model.mArenaLog.Logs;
        foreach (var (record, i) in logs.Select((record, i) => (record, i)))
        {
            var row = PanelTools.AddChild(mGridParent, mRecordItem);
            mRecordRows.Add(row);
            row.LocalPosition = new(0, -RowSpan * i, 0);
            _ = new ArenaLogItem(row, OnClickHandle, record, mNumberItem);
        }
        mEmpty.Active = logs.Count == 0;
        mScrollView.ResetPosition();
    }

    /// <summary>Plays the recorded battle again, from its lineups and seed, and tells the stand-in it was seen.</summary>
    public void OnClickHandle(PVPServerBattleData pvpData)
    {
        PanelManage.me.HideAll();
        Model.ReplayTarget = pvpData.Target;
        GameData.Ins.mBattleReplay = true;
        pvpData.BattleType = (int)BattleType.BattleType_Arena;
        BattleStartData start = new()
        {
            replay = true,
            battleType = BattleType.BattleType_Arena,
            pvpData = pvpData,
        };
        BattleManageController.Instance.StartBattle(start, BattleReplayOver);
        Model.SendReadlog();
    }

    private void BattleReplayOver(BattleResultData battleResult)
    {
        GameData.Ins.SceneTypeEnum = Battle_Result_To_ArenaReplay;
        switch (battleResult.battleResultType)
        {
            case BattleResultType.BattleBreak:
                base.OnCloseBtnClick();
                Game.Open(PanelID.ArenaRecordPanel);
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

using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

/// <summary>The Grand Arena's recent duels, attacks and defences, newest first; a row replays its duel.</summary>
[Panel(PanelID.ArenaOnlineRecordPanel, "UiArena/UiArenaRecord", "UiArena/UiArenaRecordItem", "UiArena/ShuZi")]
public sealed class UiArenaOnlineRecordPanel : PanelBase
{
    private const float RowSpan = 100;

    private SceneObject mGridParent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject mRecordItem => field ??= Template("UiArenaRecordItem");
    private SceneObject mNumberItem => field ??= Template("ShuZi");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject mEmpty => field ??= Child("NoRecords");

    private readonly List<SceneObject> rows = [];

    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    public override void OnCloseBtnClick()
    {
        Game.Ins.BackJumpInitNull();
        Hide();
    }

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        Model.isCanMove = false;
        Raise(mScrollView.Owner);
        UpdateGridList();
    }

    protected override void onHide()
    {
        base.onHide();
        Model.isCanMove = true;
    }

    public void UpdateGridList()
    {
        rows.ForEach(row => row.Destroy());
        rows.Clear();
        var logs = Model.mArenaLog.Logs;
        foreach (var (record, i) in logs.Select((record, i) => (record, i)))
        {
            var row = PanelTools.AddChild(mGridParent, mRecordItem);
            rows.Add(row);
            row.LocalPosition = new(0, -RowSpan * i, 0);
            _ = new ArenaLogItem(row, OnClickHandle, record, mNumberItem);
        }
        mEmpty.Active = logs.Count == 0;
        mScrollView.ResetPosition();
    }

    /// <summary>Replays the duel on this device from its lineups and seed; nothing is sent.</summary>
    public void OnClickHandle(PVPServerBattleData pvpData)
    {
        PanelManage.me.HideAll();
        Model.ReplayTarget = pvpData.Target;
        GameData.Ins.mBattleReplay = true;
        pvpData.BattleType = (int)BattleType.BattleType_ArenaOnLine;
        BattleStartData start = new()
        {
            replay = true,
            battleType = BattleType.BattleType_ArenaOnLine,
            pvpData = pvpData,
        };
        BattleManageController.Instance.StartBattle(start, BattleReplayOver);
    }

    private void BattleReplayOver(BattleResultData result)
    {
        GameData.Ins.SceneTypeEnum = Battle_Result_To_ArenaOnlineReplay;
        switch (result.battleResultType)
        {
            case BattleResultType.BattleBreak:
                OnCloseBtnClick();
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

namespace Lanternfall.Client;

/// <summary>The Grand Arena's recent duels, attacks and defences, newest first; a row replays its duel, sending nothing.</summary>
[Panel(PanelID.ArenaOnlineRecordPanel, "UiArena/UiArenaRecord", "UiArena/UiArenaRecordItem", "UiArena/ShuZi")]
public sealed class UiArenaOnlineRecordPanel : DuelRecordPanel
{
    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    /// <summary>Declared with the panel's fields; the template has no such label, and the panel never fills it.</summary>
    public Label? mRankLabel;

    /// <inheritdoc cref="mRankLabel"/>
    public Label? mPowerLabel;

    /// <inheritdoc cref="mRankLabel"/>
    public Label? mRivalTimesLabel;

    protected override ArenaLog Log => Model.mArenaLog;
    protected override BattleType Mode => BattleType.BattleType_ArenaOnLine;
    protected override SceneTypeEnum AfterReplay => SceneTypeEnum.Battle_Result_To_ArenaOnlineReplay;

    public override void OnCloseBtnClick()
    {
        Game.Ins.BackJumpInitNull();
        Hide();
    }

    protected override void onShow()
    {
        base.onShow();
        Model.isCanMove = false;
    }

    protected override void onHide()
    {
        base.onHide();
        Model.isCanMove = true;
    }

    protected override void Replaying(PVPServerBattleData pvpData) => Model.ReplayTarget = pvpData.Target;

    /// <summary>A replay left before its end returns to the hall, as after its result.</summary>
    protected override void ReplayLeft()
    {
        Hide();
        UiArenaOnlinePanel.ReturnFromReplay();
    }
}

namespace Lanternfall.Client;

/// <summary>The Arena's recent battles, newest first. Each can be watched again from its record.</summary>
[Panel(PanelID.ArenaRecordPanel, "UiArena/UiArenaRecord", "UiArena/UiArenaRecordItem", "UiArena/ShuZi")]
public sealed class UIArenaRecord : DuelRecordPanel
{
    private static UiArenaData Model => DataManager.getArenaData();

    /// <summary>Declared with the panel's fields; this panel neither sets nor shows it.</summary>
    public Label? mRankLabel;

    /// <inheritdoc cref="mRankLabel"/>
    public Label? mPowerLabel;

    /// <inheritdoc cref="mRankLabel"/>
    public Label? mRivalTimesLabel;

    /// <summary>The panel's id.</summary>
    public new int id = (int)PanelID.ArenaRecordPanel;

    protected override ArenaLog Log => Model.mArenaLog;
    protected override BattleType Mode => BattleType.BattleType_Arena;
    protected override SceneTypeEnum AfterReplay => SceneTypeEnum.Battle_Result_To_ArenaReplay;

    /// <summary>Replays the battle, and tells the stand-in that the records were seen.</summary>
    public override void OnClickHandle(PVPServerBattleData pvpData)
    {
        base.OnClickHandle(pvpData);
        Model.SendReadlog();
    }

    protected override void Replaying(PVPServerBattleData pvpData) => Model.ReplayTarget = pvpData.Target;

    protected override void ReplayLeft()
    {
        base.OnCloseBtnClick();
        Game.Open(PanelID.ArenaRecordPanel);
    }
}

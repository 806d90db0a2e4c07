/*
 * Sets up the lineups used between players, for attack and for defence. Each screen calls Offer
 * and then settles the starting lineup: attackers recall one by grid type, the two arena defences
 * load the player's DefenseEmbattle into the shared m_gridTempArr, and the guild mine calls Begin
 * with no cards.
 */
namespace Lanternfall.Client;

[Panel(PanelID.GridArenaAttackPanel, RootTemplate, CellTemplate)]
public sealed class UIGrid1ArenaAttack : UIGridBase
{
    protected override void initCardList()
    {
        Offer();
        Recall(GridType.ArenaChallengeGrid);
    }
}

[Panel(PanelID.GridArenaDefendPanel, RootTemplate, CellTemplate)]
public sealed class UIGrid1ArenaDefend : UIGridBase
{
    private const int Confirm = 1020;

    protected override int DefenceTitle => 28311;

    protected override void initCardList()
    {
        Offer();
        // Replaces the shared array that the base class edits, so the screen starts from the
        // stored defence.
        GameData.Ins.m_gridTempArr = UtilsGrid.GetBattleGrids(UserData.Player.Arena.DefenseEmbattle);
        btnLabel.Text = StringManager.GetById(Confirm);
    }
}

[Panel(PanelID.GuildMineGridDefend, RootTemplate, CellTemplate)]
public sealed class UiGuildMineGridDefend : UIGridBase
{
    protected override int DefenceTitle => 28315;

    protected override void initCardList()
    {
        Offer();
        Begin();
    }
}

[Panel(PanelID.ArenaOnlineGridAttack, RootTemplate, CellTemplate)]
public sealed class UiArenaOnlineGridAttack : UIGridBase
{
    protected override void initCardList()
    {
        Offer();
        Recall(GridType.ArenaOnlineGridAttack);
    }
}

[Panel(PanelID.ArenaOnlineGridDefend, RootTemplate, CellTemplate)]
public sealed class UiArenaOnlineGridDefend : UIGridBase
{
    protected override int DefenceTitle => 28312;

    protected override void initCardList()
    {
        Offer();
        var defence = UserData.Player.CrossArena.DefenseEmbattle;
        GameData.Ins.m_gridTempArr = UtilsGrid.GetBattleGrids(defence);
        // The chosen god is held apart from the lineup array, so it is taken from the same defence
        // to keep the two matched.
        GameData.Ins.mCurrentGridSelectGodId = defence.BattleAnimal;
    }
}

/*
 * Sets up the lineups for boss fights, each by overriding how UIGridBase fills its card list. The
 * guild and world boss screens call Offer and then recall a lineup by grid type, while the defence
 * against the world boss recalls through its own Keys.
 */
namespace Lanternfall.Client;

/// <summary>The lineup against a boss of the guild.</summary>
[Panel(PanelID.GridLabourInstance, RootTemplate, CellTemplate)]
public sealed class UiGrid1LabourIns : UIGridBase
{
    protected override void initCardList()
    {
        GameData.SetGridTuiJian(BattleTargets.GuildStage);
        Offer();
        Recall(GridType.LabourIns);
    }
}

[Panel(PanelID.GridWorldBoss, RootTemplate, CellTemplate)]
public sealed class UIGridWorldBoss : UIGridBase
{
    protected override void InitAttackUpShow() => OfferAttackUp();

    protected override void initCardList()
    {
        Offer();
        Recall(GridType.WorldBossGrid);
    }
}

/// <summary>The lineup that fights the world boss while the player is away.</summary>
[Panel(PanelID.GridWorldBossDefend, RootTemplate, CellTemplate)]
public sealed class UIGridWorldBossDefend : UIGridBase
{
    /// <summary>
    /// Built anew at each read, so the last part follows the world boss targeted at that moment.
    /// </summary>
    public static LineupKeys Keys =>
        new(PlayerPreName.GridWorldBossDefend, PlayerPreName.GridWorldBossDefend1, $"{BattleTargets.WorldBoss}");

    protected override void initCardList()
    {
        Offer();
        Keys.Recall();
    }
}

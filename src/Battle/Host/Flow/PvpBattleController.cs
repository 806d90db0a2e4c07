namespace Lanternfall.Battle.Host;

/// <summary>The flows of battles between two players' lineups.</summary>
internal abstract class PvpBattleController : BattleFlowController;

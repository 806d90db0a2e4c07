namespace Lanternfall.Battle.Host;

/// <summary>Two players' lineups meet, and fatigue hurries a long fight along. Also runs the sea routes' battles.</summary>
internal sealed class ArenaBattleController : PvpBattleController
{
    protected override BattleTiredLevel? FatigueAfter(int round) =>
        round switch
        {
            TIRED_ONE_ROUND_IN_BATTLE => BattleTiredLevel.TiredLevelOne,
            TIRED_TWO_ROUND_IN_BATTLE => BattleTiredLevel.TiredLevelTwo,
            TIRED_THREE_ROUND_IN_BATTLE => BattleTiredLevel.TiredLevelThree,
            _ => null,
        };
}

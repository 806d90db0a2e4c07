namespace Lanternfall.Battle.Host;

/// <summary>Two players' lineups meet, and fatigue hurries a long fight along. Also runs the sea routes' battles.</summary>
internal sealed class ArenaBattleController : PvpBattleController
{
    /// <summary>Places every role at once and brings all but the god animals onto the field. No flow calls it.</summary>
    public override void InitRoles(InputData input)
    {
        battle.InitRoles(input);
        foreach (var role in battle.AllRoles.Where(role => !role.isAnimal))
            role.EnterBattle();
    }

    protected override BattleTiredLevel? FatigueAfter(int round) =>
        round switch
        {
            TIRED_ONE_ROUND_IN_BATTLE => BattleTiredLevel.TiredLevelOne,
            TIRED_TWO_ROUND_IN_BATTLE => BattleTiredLevel.TiredLevelTwo,
            TIRED_THREE_ROUND_IN_BATTLE => BattleTiredLevel.TiredLevelThree,
            _ => null,
        };
}

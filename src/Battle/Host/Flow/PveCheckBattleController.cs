namespace Lanternfall.Battle.Host;

/// <summary>The campaign, and the base of the other modes that a client can check by replaying its own record.</summary>
internal class PveCheckBattleController : RecordingBattleController
{
    protected bool HasEnemyOutlasted => battle.IsOutOfRounds && battle.AnimyCamp.HasAlived();

    public override BattleResult GetBattleResult() => LostIf(HasEnemyOutlasted, FinalResult());

    protected override bool IsReplay(InputData input) => IsServer || input.bIsPVELocalCheck;

    protected override void ReplayInputs()
    {
        if (!ReleaseCardSkillByInputQueue())
            AutoReleaseMonsterSkill();
    }
}

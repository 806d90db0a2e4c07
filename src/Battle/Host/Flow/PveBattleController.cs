/*
 * Runs a battle as a series of waves on top of the base class's step loop. When a wave other than
 * the last has no living enemy, one step empties the enemy camp and restores the heroes, and the
 * opening of the next step brings on the new wave. The flag canBanchStart carries that hand-over
 * from one step to the other. Each wave counts its rounds afresh from 1.
 */
namespace Lanternfall.Battle.Host;

/// <summary>A battle against waves of monsters.</summary>
internal abstract class PveBattleController : BattleFlowController
{
    private const int MonsterCharge = 1000;

    /// <summary>A wave has been cleared, and the next has not come yet.</summary>
    private bool canBanchStart;

    /// <summary>Declared; nothing uses it.</summary>
    protected bool hasAddMonsterBigSkil;

    /// <summary>Whether time is up. A mode with a limit of its own applies it to the last wave only.</summary>
    protected virtual bool IsOutOfTime => battle.IsOutOfRounds;

    /// <summary>
    /// The input gives the number of waves and banch counts from 0, so of three waves the last has
    /// banch 2.
    /// </summary>
    protected bool IsLastBanch() => inputData.banchs == banch + 1;

    /// <summary>Back to the first wave, with none cleared.</summary>
    public override void Reset()
    {
        banch = 0;
        canBanchStart = false;
    }

    /// <summary>
    /// Once rounds run out, an empty enemy camp is no win while waves remain, hence the second
    /// test.
    /// </summary>
    public override BattleResult GetBattleResult() =>
        LostIf(battle.IsOutOfRounds && (battle.AnimyCamp.HasAlived() || !IsLastBanch()), base.GetBattleResult());

    protected static BattleResult LostIf(bool isLost, BattleResult result)
    {
        if (isLost)
            (result.winlose, result.star) = (false, 0);
        return result;
    }

    protected override void StartStep()
    {
        // The step must be open first, because starting a wave marks it through OpenStep.
        base.StartStep();
        if (canBanchStart)
            ProcessBanchStart();
    }

    protected override void EndStep()
    {
        CheckReleaseMonsterSkill();
        base.EndStep();
    }

    /// <summary>
    /// The wave's end is tested before the round's. Ending the round first would raise its number,
    /// and could run the battle out of time although the wave was cleared.
    /// </summary>
    protected override void ProcessFight()
    {
        if (gods.CanAnimalLeave())
            gods.ProcessAnimalLeave();
        else if (CanBanchOver())
            ProcessBanchOver();
        else if (CanRoundOver())
            ProcessRoundOver();
        else if (CanAnimalEnter())
            gods.ProcessAnimalEnter();
        else
            ProcessShot();
    }

    protected override bool CanBattleOver() =>
        battle.HasOverflowed
        || !battle.OurCamp.HasAlived()
        || (IsLastBanch() && !battle.AnimyCamp.HasAlived())
        || IsOutOfTime;

    /// <summary>Left to itself, an automatic battle saves the gods for the last wave.</summary>
    private bool CanAnimalEnter() =>
        gods.CanAnimalEnter() && (!battle.isAutoBattle || gods.manualCall || IsLastBanch());

    /// <summary>
    /// CanBattleOver is asked earlier in the step and ends the battle on the last wave, so this
    /// leads on to another wave.
    /// </summary>
    private bool CanBanchOver() => !battle.AnimyCamp.HasAlived();

    private void ProcessBanchOver()
    {
        canBanchStart = true;
        DestroyAnimyCamp();
        foreach (var hero in battle.OurCamp.Fighters)
        {
            hero.ClearBuff();
            hero.TryChangePropertity(RoleProperty.Hp, hero.data.Rhp, new(ChangePropertyByWayType.ChangeBySelfPro));
            hero.TryChangePropertity(RoleProperty.Mp, hero.data.Rep, new(ChangePropertyByWayType.ChangeBySelfPro));
        }
        // The heroes' buffs have just been cleared, so this makes TrySetUp release their passives
        // again.
        battle.hasOurCampReady = false;
        MarkStep(BattleFlowSwitchType.SwitchBanchOver);
        new BattleEvent_BanchOver().post();
    }

    private void ProcessBanchStart()
    {
        // Raised before the camp is placed, since GenerateAnimyCamp takes its key offset from it:
        // banch 2 skips twice Camp.HelpCount.
        banch++;
        MarkStep(BattleFlowSwitchType.SwitchBanchStart);
        GenerateAnimyCamp();
        AnimyCampEnterBattle();
        gods.manualCall = false;
        battle.ResetSkillQueue();
        battle.ResetShotQueue();
        battle.inputQueue.Reset();
        battle.buffStep = 0;
        battle.round = 1;
        canBanchStart = false;
        battle.ResetRound();
    }

    private void MarkStep(BattleFlowSwitchType flowSwitch)
    {
        OpenStep.banch = banch;
        OpenStep.flowSwitchType = flowSwitch;
    }

    /// <summary>Campaign monsters gain no energy. In odd rounds they are charged one by one, after the heroes' turns.</summary>
    private void CheckReleaseMonsterSkill()
    {
        if (battle.battleType != BattleType.BattleType_None || battle.round % 2 == 0)
            return;

        HostDebuger.Log("BattleHost: CheckReleaseMonsterSkill:Battle.me.round=", battle.round);
        if (IsPlayerShot())
            return;

        HostDebuger.Log("BattleHost: CheckReleaseMonsterSkill:IsPlayerShot(=", false);
        if (battle.inputQueue.Count > 0)
            return;

        HostDebuger.Log("BattleHost: CheckReleaseMonsterSkill:Battle.me.inputQueue.Count=", battle.inputQueue.Count);
        if (battle.AnimyCamp.Fighters.FirstOrDefault(CanBeCharged) is { } monster)
        {
            monster.ChangePropertity(RoleProperty.Mp, MonsterCharge);
            // Bars this monster from the next search, so the charge passes to another one.
            monster.IsRoundBig = false;
        }
    }

    private bool IsPlayerShot() => battle.shotQueue.Any(station => station < Camp.FighterCount);

    private static bool CanBeCharged(Role monster) =>
        monster is { IsRoundBig: true, isAlive: true, skill2: not null, CanAttack: true }
        && !monster.HasBuffOfType(BuffStatusType.Silent);
}

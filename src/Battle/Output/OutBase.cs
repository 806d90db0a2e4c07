namespace Lanternfall.Battle;

/// <summary>Something that happened in a step.</summary>
/// <remarks>Field names, misspelt ones too, are the keys of recorded battles. Do not rename them.</remarks>
public abstract class OutBase(OutType outType, long time = 0, int roleIndex = 0)
{
    /// <summary>The station of the role concerned.</summary>
    public int roleIndex = roleIndex;

    /// <summary>Ten-thousandths of a second since the start of the step.</summary>
    public long time = time;
    public OutType outType = outType;
    public MatchingTime matchingTime = MatchingTime.OutTime;
}

public enum OutType
{
    OutFireSkill = 0,
    OutReleaseSkill = 1,
    OutRelaseBullet = 2,
    OutRolePropertityChanged = 3,
    OutBuffChanged = 4,
    OutRoleDeath = 5,
    OutBattleResult = 6,
    OutRoleEnterBattle = 7,
    OutRoleLeaveBattle = 8,
    OutAnimalEnter = 9,
    OutAnimalLeave = 10,
    OutAddRole = 11,
    OutRemoveRole = 12,
    OutAddSkill = 13,
    OutRemoveSkill = 14,
    OutChangeSkill = 15,
    OutRoleSwitchScript = 16,
    OutBuffTrigger = 17,
    OutCombo = 18,
    OutShowDanger = 101,
    OutSacrifice = 102,
    OutSpeciallBoss = 103,
    OutSpecialMessage = 104,
    OutBattleTired = 105,
}

/// <summary>Whether a record plays at its own time or once the step has played out.</summary>
public enum MatchingTime
{
    OutTime = 0,
    StepOver = 1,
}

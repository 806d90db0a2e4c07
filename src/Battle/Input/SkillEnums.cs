namespace Lanternfall.Battle;

/// <summary>The kind of a skill, which is also its slot on a role.</summary>
public enum SkillType
{
    Normal = 0,
    Small = 1,
    Big = 2,
    Passive1 = 3,
    Passive2 = 4,
    GodPassive1 = 5,
    GodPassive2 = 6,
    Pursuit3 = 7,
    Pursuit4 = 8,
    Death = 10,
    FlyStart = 11,
    FlyMiddle = 12,
    BeHitDown = 13,
    BeHit = 14,
}

public enum DamageType
{
    None = 0,
    PhysicDamage = 1,
    MagicDamage = 2,
}

public enum TargetCamp
{
    None = 0,
    Foe = 1,
    Friend = 2,
    FollowSkill = 3,
    Self = 4,
    Attacker = 5,
    AllRole = 6,
}

public enum TargetSelect
{
    None = 0,
    FrontAll = 1,
    BackAll = 2,
    ColumnAll = 3,
    All = 4,
    FrontSingle = 5,
    BackSingle = 6,
    Single = 7,
    LowHp = 8,
    RandomOne = 9,
    RandomTwo = 10,
    RandomThree = 11,
    Faster = 12,
    LowPhysicsDef = 13,
    HighestMp = 14,
    HighestAp = 15,
    HighestPhysicsDef = 16,
    RandomOneExceptSelf = 17,
    SelfBoss = 18,
    Man = 19,
    Woman = 20,
    RandomTwoToFour = 21,
}

/// <summary>The groups of a skill script, spelt as in the files. A skill plays the group numbered like its slot.</summary>
public enum SkillExpGroupUseage
{
    attack = 0,
    spell01 = 1,
    spell02 = 2,
    chuchang = 3,
    reserver1 = 4,
    combo01 = 7,
    combo02 = 8,
    death = 10,
    fukong01 = 11,
    fukong02 = 12,
    jifei = 13,
    behit = 14,
}

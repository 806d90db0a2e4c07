namespace Lanternfall.Battle;

public enum BuffType
{
    Normal = 1,
    PassiveSkill = 2,
    Aura = 3,
    AuraResult = 4,
}

/// <summary>The state that a buff gives its carrier. The glossary explains the pinyin names.</summary>
public enum BuffStatusType : long
{
    None = 0,
    Stagger = 1,
    Silent = 2,
    Invincible = 3,
    PhyImmune = 4,
    MagImmune = 5,
    Sealed = 6,
    Frozen = 7,
    Lifting = 8,
    BianYang = 9,
    ShiHua = 10,
    JinGu = 11,
    JinLiao = 12,
    JiSi = 13,
    JingHua = 14,
    QuSanJianYi = 15,
    QuSanZengYi = 16,
    MianKong = 17,
    Shufu = 18,
    BiBao = 19,
    BianShenQiShi = 20,
    Counter = 21,
    DingShen = 22,
    RanShao = 23,
    ZhongDu = 24,
    LiuXue = 25,
    KuangBao = 26,
    ReLive = 27,
    SkillImmune = 28,
    BuffDamageDouble = 29,
    ZiBao = 30,
    PassiveHuiHe = 31,
    Jeering = 40,
    AidProtection = 41,
    DefenseUpTwenty = 42,
    BossWarden = 101,
    BossSummoner = 102,
    BossBatLord = 103,
    BossKuLouWang = 104,
    BossShuangTouGou = 105,
    BossDaHuoQiu = 106,
    BossMoGu = 107,
    BossHuoYanLong = 108,
    BossYuanZhengLong = 199,
    Count = 200,
}

/// <summary>What makes a buff release its follow-up buff.</summary>
public enum TriggerType
{
    None = 0,
    BeHit = 1,
    BeDamage = 2,
    OnSelfStepStart = 3,
    OnDodged = 4,
    OnStaggered = 5,
    BuffAttached = 6,
    BuffDetached = 7,
    Dead = 8,
    CallRoleDeath = 9,
    NingGu = 10,
    Crit = 11,
    BeCrit = 12,
    SelfCampDeath = 13,
    SelfNormalSkill = 14,
    SelfSmallSkill = 15,
    SelfBigSkill = 16,
}

public enum BufferEffectType
{
    None = 0,

    /// <summary>Added at the end of every round of the buff's life.</summary>
    ContinuesAddFixedValue = 1,

    /// <summary>Added on attaching, and taken back on removal.</summary>
    AddFixedValue = 2,

    /// <summary>Added on attaching, for good.</summary>
    ImmediateFixedValue = 3,

    /// <summary>Taken off the damage of every skill.</summary>
    DamageImmune = 4,

    /// <summary>The same, but only while the carrier stands in for an ally.</summary>
    DamageImmuneOnlyAid = 5,
}

public enum GainLose
{
    None = 0,
    Gain = 1,
    Lose = 2,
}

/// <summary>What is left when a skill's buff B meets a state A on the target and combines into a buff C.</summary>
public enum BuffCompType
{
    None = 0,
    APlusBEqualC = 1,
    APlusBEqualABC = 2,
    APlusBEqualAC = 3,
    APlusBEqualBC = 4,
}

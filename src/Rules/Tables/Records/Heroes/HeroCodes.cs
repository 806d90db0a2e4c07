namespace Lanternfall.Rules.Tables;

/// <summary>A hero's stats, as the tables number them.</summary>
public enum ENUM_EQUIPATT
{
    None = 0,

    /// <summary>Attack.</summary>
    Ap = 1,

    /// <summary>Physical defence.</summary>
    Dpp = 2,

    /// <summary>Magic defence.</summary>
    Dmp = 3,

    /// <summary>Health.</summary>
    Hp = 4,

    /// <summary>Speed.</summary>
    Sp = 5,

    /// <summary>Critical chance, in ten-thousandths.</summary>
    Cp = 6,

    /// <summary>Reduction of critical damage, in ten-thousandths.</summary>
    Dcp = 7,

    /// <summary>Hit.</summary>
    Tp = 8,

    /// <summary>Dodge.</summary>
    Dtp = 9,

    /// <summary>Energy at the start of a battle.</summary>
    OriMp = 10,

    /// <summary>Health recovery.</summary>
    HpRe = 11,

    /// <summary>Energy recovery.</summary>
    MpRe = 12,

    /// <summary>Life steal.</summary>
    HpTake = 13,
}

/// <summary>A hero's profession.</summary>
public enum CardOccupation
{
    Swordsman = 1,
    Magician = 2,
    Fightingman = 3,
    Almighty = 4,
}

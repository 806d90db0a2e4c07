namespace Lanternfall.Battle;

public enum Sex
{
    Male = 1,
    Female = 2,
}

/// <summary>Names a fight value of <see cref="RoleData"/>.</summary>
public enum RoleProperty
{
    None = 0,
    Ap = 1,
    Dpp = 2,
    Dmp = 3,
    Hp = 4,
    Sp = 5,
    Cp = 6,
    Dcp = 7,
    Tp = 8,
    Dtp = 9,
    OriginMp = 10,
    Mp = 13,
    MaxHp = 14,
    MaxMp = 15,
    Efb = 16,
    Count = 17,
}

/// <summary>The places on the field, nine to a camp, followed by selectors of groups of them.</summary>
public enum Stations
{
    None = -1,
    PlayerIndex0 = 0,
    PlayerIndex1 = 1,
    PlayerIndex2 = 2,
    PlayerIndex3 = 3,
    PlayerIndex4 = 4,
    PlayerIndex5 = 5,
    PlayerAnimal0 = 6,
    PlayerAnimal1 = 7,
    PlayerReserve = 8,
    MonsterIndex0 = 9,
    MonsterIndex1 = 10,
    MonsterIndex2 = 11,
    MonsterIndex3 = 12,
    MonsterIndex4 = 13,
    MonsterIndex5 = 14,
    MonsterAnimal0 = 15,
    MonsterAnimal1 = 16,
    MonsterReserve = 17,
    RoleCount = 18,
    FriendCamp = 19,
    FoeCamp = 20,
    FrontRow = 21,
    BackRow = 22,
    LeftColumn = 23,
    MiddleColumn = 24,
    RightColumn = 25,
}

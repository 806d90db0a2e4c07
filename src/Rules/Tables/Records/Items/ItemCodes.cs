namespace Lanternfall.Rules.Tables;

/// <summary>The kinds of item.</summary>
public enum ENUM_ITEMTYPE
{
    NONE = 0,

    /// <summary>A hero fragment.</summary>
    ItemFrag = 1,
    Exp = 2,
    Groceries = 3,

    /// <summary>A beast soul.</summary>
    ShouHun = 4,

    /// <summary>Strengthening material.</summary>
    QiangHuaCaiLiao = 5,
    LoveItem = 6,

    /// <summary>Restores stamina.</summary>
    TiLiItem = 7,

    /// <summary>A gift pack.</summary>
    LiBaoItem = 8,

    /// <summary>An equipment fragment.</summary>
    EquipPicec = 9,

    /// <summary>Advancement material.</summary>
    JinJieItem = 10,
    GodFrag = 11,
    TeamFrag = 12,

    /// <summary>Training material.</summary>
    PeiYang = 13,

    /// <summary>Breakthrough material.</summary>
    TuPo = 14,
    Refine = 15,

    /// <summary>A common summoning token.</summary>
    NomalZhaoHuanLing = 16,

    /// <summary>A rare summoning token.</summary>
    HighZhaoHuanLing = 17,
    GodSkillSoul = 18,
    Enchant = 19,
    RandomGift = 20,
    SelectGift = 21,
    RefreshProp = 22,
    GiftProp = 23,
    Artifact = 24,
    ArtifactPiece = 25,
    ArtifactExp = 26,

    /// <summary>A rune.</summary>
    FuWen = 100,
    Equip = 101,
    ShowItem = 1000,

    /// <summary>A currency.</summary>
    HuoBi = 10000,
}

/// <summary>The equipment slots.</summary>
public enum ENUM_EQUIPTYPE
{
    Weapon = 1,
    Helmet = 2,
    Necklace = 3,
    Breastplate = 4,
}

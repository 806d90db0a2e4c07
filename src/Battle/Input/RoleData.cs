namespace Lanternfall.Battle;

/// <summary>A hero, god or monster as it goes into battle. Chances are in ten-thousandths.</summary>
public sealed class RoleData
{
    public const int HeroType = 1;
    public const int GodType = 2;
    public const int MonsterType = 3;
    public const int OpeningHeroType = 4;

    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>One of the <c>…Type</c> constants.</summary>
    public int Type { get; set; }
    public string Icon { get; set; } = "";
    public string[] Model { get; set; } = [];
    public float ModelScale { get; set; }
    public Sex CardSex { get; set; }
    public float HealthGrowth { get; set; }
    public float ApGrowth { get; set; }
    public float DppGrowth { get; set; }
    public float DmpGrowth { get; set; }
    public float TpGrowth { get; set; }
    public float DtpGrowth { get; set; }

    /// <summary>Script file names: the usual one, then that of the transformed role.</summary>
    public string[] SkillScript { get; set; } = [];

    /// <summary>Attack.</summary>
    public long Ap { get; set; }

    /// <summary>Physical defence.</summary>
    public long Dpp { get; set; }

    /// <summary>Magic defence.</summary>
    public long Dmp { get; set; }

    /// <summary>Speed.</summary>
    public long Sp { get; set; }

    /// <summary>Hit rating.</summary>
    public long Tp { get; set; }

    /// <summary>Dodge rating.</summary>
    public long Dtp { get; set; }

    /// <summary>Critical chance.</summary>
    public long Cp { get; set; }

    /// <summary>Critical resistance.</summary>
    public long Dcp { get; set; }
    public long Hp { get; set; }

    /// <summary>Energy.</summary>
    public long Mp { get; set; }
    public long MaxHp { get; set; }
    public long MaxMp { get; set; }

    /// <summary>The energy with which a god animal enters the battle.</summary>
    public long Efb { get; set; }

    /// <summary>The normal attack.</summary>
    public int Skill0 { get; set; }

    /// <summary>The small skill.</summary>
    public int Skill1 { get; set; }

    /// <summary>The big skill.</summary>
    public int Skill2 { get; set; }

    /// <summary>The first passive skill.</summary>
    public int Skill3 { get; set; }

    /// <summary>The second passive skill.</summary>
    public int Skill4 { get; set; }
    public int GodSkill0 { get; set; }
    public int GodSkill1 { get; set; }
    public int Pursuit0 { get; set; }
    public int Pursuit1 { get; set; }
    public bool IsBoss { get; set; }

    /// <summary>The cycle of ordinary turns: 2 asks for the small skill, anything else for the normal attack.</summary>
    public int[] SkillSeq { get; set; } = [];

    /// <summary>Health regained between waves.</summary>
    public int Rhp { get; set; }

    /// <summary>Energy regained between waves.</summary>
    public int Rep { get; set; }

    /// <summary>The card's star count.</summary>
    public int Start { get; set; }
    public int Quality { get; set; }

    /// <summary>Profession, 1 to 4.</summary>
    public int CardProf { get; set; }
    public int Level { get; set; }

    /// <summary>Profession ability ids, in the order in which quality unlocks them.</summary>
    public int[] CardQualityProf { get; set; } = [];

    /// <summary>The card has broken through to its advanced form.</summary>
    public bool Break { get; set; }

    /// <summary>A copy of every property. The arrays are shared.</summary>
    public RoleData Copy() => (RoleData)MemberwiseClone();
}

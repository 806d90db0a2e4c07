namespace Lanternfall.Rules.Tables;

/// <summary>A role that can stand in a lineup: a hero, a god, a monster or a boss.</summary>
public sealed class CardTableData
{
    public int Id { get; set; }
    public string CardName { get; set; } = "";

    /// <summary>The epithet under the name; "0" for none.</summary>
    public string CardName2 { get; set; } = "";

    /// <summary>1 hero, 2 god, 3 monster, 4 a hero of the opening battle only, 5 framed like a god.</summary>
    public int Type { get; set; }
    public int CardSex { get; set; }

    /// <summary>A <see cref="CardOccupation"/>.</summary>
    public int CardProf { get; set; }

    /// <summary>Occupation abilities, which open at qualities 2, 4 and 7.</summary>
    public int[] CardQualityProf { get; set; } = [];
    public string[] SkillScript { get; set; } = [];
    public string[] ModelName { get; set; } = [];
    public float ModelScale { get; set; }

    /// <summary>The sprite of the portrait and the head icon.</summary>
    public string Card2DFigure { get; set; } = "";
    public int GroupId { get; set; }

    /// <summary>1 lists the hero among those still to be recruited.</summary>
    public int DisplayStat { get; set; }
    public int Star { get; set; }
    public int NormalSkill { get; set; }
    public int SmallSkill { get; set; }
    public int BigSkill { get; set; }
    public int PassSkill1 { get; set; }
    public int PassSkill2 { get; set; }
    public int CardHp { get; set; }

    /// <summary>Attack. The other short names are explained at <see cref="ENUM_EQUIPATT"/>.</summary>
    public int Ap { get; set; }
    public int Cmp { get; set; }
    public int Cp { get; set; }
    public int Dcp { get; set; }
    public int Dmp { get; set; }
    public int Dpp { get; set; }
    public int Dtp { get; set; }
    public int Level { get; set; }
    public int Lp { get; set; }
    public int MaxHP { get; set; }

    /// <summary>Energy at the start of a battle.</summary>
    public int MP { get; set; }
    public int Sp { get; set; }
    public int Tp { get; set; }
    public float HealthGrowth { get; set; }
    public float ApGrowth { get; set; }
    public float DppGrowth { get; set; }
    public float DmpGrowth { get; set; }
    public float TpGrowth { get; set; }
    public float DtpGrowth { get; set; }

    /// <summary>The rotation: 2 tries the small skill, anything else is a normal attack.</summary>
    public int[] SkillSeq { get; set; } = [];
    public float SkillFpIndex { get; set; }

    /// <summary>The five spokes of the radar chart.</summary>
    public int[] PropertyGraph { get; set; } = [];
    public string Desc { get; set; } = "";
    public int Quality { get; set; }

    /// <summary>Health recovery.</summary>
    public float Rhp { get; set; }

    /// <summary>Energy recovery.</summary>
    public float Rep { get; set; }
    public float RhpGrowth { get; set; }
    public float RepGrowth { get; set; }
    public bool IsBoss { get; set; }

    /// <summary>
    /// The Final columns are outputs: the stat formulas write them into a hero's own copy of the row.
    /// </summary>
    public int FinalHp { get; set; }
    public int FinalAttack { get; set; }
    public int FinalPhysicalDefense { get; set; }
    public int FinalMagicDefense { get; set; }
    public float FinalSpeed { get; set; }
    public float FinalCrit { get; set; }
    public float FinalCriteDefense { get; set; }
    public int FinalTp { get; set; }
    public int FinalDtp { get; set; }
    public int FinalInitEnergy { get; set; }
    public int FinalBloodRecover { get; set; }
    public int FinalEnergyRecover { get; set; }

    /// <summary>The first entry is the talent grade, 1 to 6.</summary>
    public int[] Talent { get; set; } = [];
    public string Feature { get; set; } = "";
    public string BigSkillDesc { get; set; } = "";
    public string SmallSkillDesc { get; set; } = "";

    /// <summary>1 when the hero can be trained and broken through.</summary>
    public int Foster { get; set; }
    public string[] FosterSkillScript { get; set; } = [];
    public string[] FosterModelName { get; set; } = [];
    public string Foster2DFigure { get; set; } = "";

    /// <summary>A copy to write totals into. It shares the lists, which nothing changes.</summary>
    public CardTableData Clone() => (CardTableData)MemberwiseClone();
}

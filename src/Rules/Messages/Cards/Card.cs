namespace Lanternfall.Rules.Messages;

/// <summary>One hero or god as the server keeps it.</summary>
public sealed class Card : BaseNetData
{
    /// <summary>Kind of card: 1 hero, 2 god.</summary>
    public byte Type { get; set; }

    /// <summary>Unique ids of the equipment worn, by equipment slot.</summary>
    public long[] Equips { get; set; } = [];

    /// <summary>Artifacts worn: int key to unique artifact id.</summary>
    public Dictionary<int, long> Artifacts { get; set; } = [];

    /// <summary>Artifact mastery levels by mastery kind.</summary>
    public Dictionary<int, int> ArtifactMasters { get; set; } = [];

    public long[] EquipBind { get; set; } = [];

    /// <summary>Ids of the three active skills (rows of the skill table), in skill-slot order.</summary>
    public int[] Skills { get; set; } = [];

    /// <summary>Ids of the two passive skills (rows of the passive-skill table).</summary>
    public int[] PassSkills { get; set; } = [];

    /// <summary>Talent (pursuit-skill) ids; the talent refresh replaces them.</summary>
    public int[] PursuitSkills { get; set; } = [];

    /// <summary>Quality grade (advancement).</summary>
    public int Quality { get; set; }

    /// <summary>
    /// Bond attributes: one map per bond group (list index = group index), other card's id to
    /// <c>RelationProperty</c>.
    /// </summary>
    public List<Dictionary<int, RelationProperty>> Relations { get; set; } = [];

    public int Star { get; set; }
    public int Level { get; set; }

    /// <summary>A god's talent ids (rows of the talent-up table), 0 for an empty talent slot.</summary>
    public int[] Talent { get; set; } = [];

    /// <summary>Experience within the current level.</summary>
    public int Exp { get; set; }

    /// <summary>Bond points of the card.</summary>
    public int Lp { get; set; }

    /// <summary>Bond level of the card.</summary>
    public int LpLevel { get; set; }

    /// <summary>Bond attribute set by <c>ACK_LOVE_METTLE</c>.</summary>
    public int Mettle { get; set; }

    /// <summary>Bond attribute set by <c>ACK_LOVE_CULTIVATION</c>.</summary>
    public int Cultivation { get; set; }

    /// <summary>Bond attribute set by <c>ACK_LOVE_KNOWLEDGE</c>.</summary>
    public int Knowledge { get; set; }

    /// <summary>Fighting power as the server computed it.</summary>
    public int Fp { get; set; }

    /// <summary>Time the card was obtained, seconds.</summary>
    public long CreateTime { get; set; }

    /// <summary>
    /// Bit set of the breakthrough sub-steps done: bits 1 to 4 all set means the next breakthrough is possible.
    /// </summary>
    public int Step { get; set; }

    /// <summary>A god's star experience.</summary>
    public int ExpStar { get; set; }

    /// <summary>Time from which a god's training counts, seconds.</summary>
    public long UpStarTime { get; set; }

    /// <summary>Training (challenge) state.</summary>
    public CardFoster Foster { get; set; } = new();

    /// <summary>Enhance level per enhance step, indexed by step.</summary>
    public int[] StepEnhanceLevel { get; set; } = [];

    /// <summary>Enchant level per step, index step minus 1; level 6 is the highest.</summary>
    public int[] StepEnchantLevel { get; set; } = [];

    /// <summary>Current aptitude (imprint) id.</summary>
    public int AptitudesId { get; set; }

    /// <summary>Current aptitude step.</summary>
    public int AptitudesStep { get; set; }

    /// <summary>Set by the client when it lists cards in the fighting-power tips: the card is in the lineup.</summary>
    public bool isbattle { get; set; }

    /// <summary>Set by the client in the same list: the card is an aid hero.</summary>
    public bool ishelper { get; set; }

    /// <summary>Set by the client in the same list: the card is a god.</summary>
    public bool isanimal { get; set; }

    /// <summary>A copy to change without touching this one; the lists are shared, so change only plain values.</summary>
    public Card Copy() => (Card)MemberwiseClone();
}

/// <summary>The card's training.</summary>
public sealed class CardFoster
{
    /// <summary>Training breakthrough step.</summary>
    public uint BreakStep { get; set; }

    /// <summary>Training level.</summary>
    public int Level { get; set; }

    /// <summary>Trained attribute values, one per trained attribute (four).</summary>
    public int[] Value { get; set; } = [];

    /// <summary>Attribute values of the last training roll not yet accepted.</summary>
    public int[] TempValue { get; set; } = [];

    public int[] Times { get; set; } = [];

    /// <summary>Training suit level.</summary>
    public int FosterSuitLevel { get; set; }

    public int Item { get; set; }
    public int Coin { get; set; }
    public int Diamond { get; set; }
}

/// <summary>One bond attribute.</summary>
public sealed class RelationProperty
{
    /// <summary>Attribute kind added by the bond.</summary>
    public int Type { get; set; }

    /// <summary>Amount added.</summary>
    public int Value { get; set; }
}

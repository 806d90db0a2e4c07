namespace Lanternfall.Rules.Messages;

/// <summary>The result of a training roll.</summary>
public sealed class FostValues
{
    /// <summary>Framing of the message.</summary>
    public Netcode? NetCode { get; set; }

    public int Id { get; set; }

    /// <summary>The four rolled attribute values.</summary>
    public int[] Values { get; set; } = [];
}

/// <summary>A change of one bond of one card.</summary>
public sealed class RelationData : NetMsg
{
    public int CardId { get; set; }

    /// <summary>Bond group index into <c>Card.Relations</c>.</summary>
    public int GroupIndex { get; set; }

    /// <summary>The other card of the bond, the key within the group.</summary>
    public int TargetId { get; set; }

    /// <summary>The new attribute of the bond.</summary>
    public RelationProperty Relation { get; set; } = new();
}

/// <summary>A card obtained or changed.</summary>
public sealed class NewCard : NetMsg
{
    /// <summary>The whole card.</summary>
    public Card Card { get; set; } = new();
}

/// <summary>A level or experience change.</summary>
public sealed class CardLevelAndExp : NetMsg
{
    public int CardId { get; set; }

    /// <summary>Experience within the new level.</summary>
    public int Exp { get; set; }

    /// <summary>Experience gained.</summary>
    public int AddExp { get; set; }

    /// <summary>New level.</summary>
    public int Level { get; set; }

    /// <summary>Levels gained.</summary>
    public int LevelChange { get; set; }

    /// <summary>Experience gained; reward displays show it.</summary>
    public int Changed { get; set; }
}

/// <summary>A card's new star count, or a line of arena points.</summary>
public sealed class UpStar : NetMsg
{
    /// <summary>Card id, or score kind.</summary>
    public int Id { get; set; }

    /// <summary>New star count, or arena points.</summary>
    public int Value { get; set; }
}

/// <summary>A quality or breakthrough change of one card.</summary>
public sealed class QualityValue : NetMsg
{
    public int Id { get; set; }

    /// <summary>New quality grade.</summary>
    public int Value { get; set; }

    /// <summary>Index of the breakthrough sub-step bit that the handler sets in <c>Card.Step</c>.</summary>
    public int Value2 { get; set; }
}

/// <summary>The result of a talent refresh.</summary>
public sealed class TalentRefresh : NetMsg
{
    public int Id { get; set; }

    /// <summary>The new talent (pursuit-skill) ids.</summary>
    public int[] Values { get; set; } = [];
}

public sealed class TalentUp : BaseNetData;

/// <summary>The preview of what a rebirth returns.</summary>
public sealed class RelifePrevie
{
    /// <summary>Framing of the message.</summary>
    public Netcode? NetCode { get; set; }

    /// <summary>Currencies returned: currency id to amount.</summary>
    public Dictionary<int, int> Currency { get; set; } = [];

    /// <summary>Items returned: item id to count.</summary>
    public Dictionary<int, int> Items { get; set; } = [];
}

/// <summary>The new aptitude (imprint) state of a card after an imprint or its breakthrough.</summary>
public sealed class AptitudeValue : NetMsg
{
    /// <summary>New aptitude id.</summary>
    public int Id { get; set; }

    /// <summary>New aptitude step.</summary>
    public int Value { get; set; }
}

/// <summary>The god-training switch: one god starts training, another stops.</summary>
public sealed class AnimalTrain : NetMsg
{
    /// <summary>Card id of the god that now trains, 0 for none.</summary>
    public int StartId { get; set; }

    /// <summary>That god's star experience.</summary>
    public int StartCardExp { get; set; }

    /// <summary>That god's training start.</summary>
    public long StartCardUpTime { get; set; }

    /// <summary>Card id of the god that stopped, 0 for none.</summary>
    public int StopId { get; set; }

    /// <summary>That god's star experience.</summary>
    public int StopCardExp { get; set; }

    /// <summary>That god's new <c>Card.UpStarTime</c>.</summary>
    public long StopCardUpTime { get; set; }
}

/// <summary>The result of a god's star breakthrough.</summary>
public sealed class GodTuPoMsg : NetMsg
{
    /// <summary>The god's new star experience.</summary>
    public int Exp { get; set; }

    /// <summary>The god's new training start time.</summary>
    public long BTime { get; set; }
}

/// <summary>State of the free coin summon after a summon.</summary>
public sealed class FreeGoldRoll : NetMsg
{
    /// <summary>End of the free summon's cooldown.</summary>
    public long CDTime { get; set; }

    /// <summary>Free coin summons left today.</summary>
    public int Times { get; set; }
}

/// <summary>State of the free diamond summon after a summon.</summary>
public sealed class FreeDiamondRoll : NetMsg
{
    /// <summary>End of the free summon's cooldown.</summary>
    public long CDTime { get; set; }

    /// <summary>Free diamond summons left today.</summary>
    public int Times { get; set; }
}

/// <summary>The VIP soul box offer.</summary>
public sealed class SoulBoxMsg : NetMsg
{
    public SoulBox SoulBox { get; set; } = new();
}

/// <summary>The VIP soul box: a featured hero and its soul stones.</summary>
public sealed class SoulBox
{
    /// <summary>Diamond price of a draw.</summary>
    public int NeedDiamond { get; set; }

    /// <summary>Card id of the featured hero.</summary>
    public int CardID { get; set; }

    /// <summary>Ids of the soul stones shown with the box.</summary>
    public int[] SoulsID { get; set; } = [];
}

/// <summary>A card's new bond points.</summary>
public sealed class LP : BaseNetData;

/// <summary>Experience returned by a skill upgrade.</summary>
public sealed class ReturnRemainExp : NetMsg
{
    /// <summary>Experience returned.</summary>
    public int Exp { get; set; }
}

/// <summary>Power by card id, or purchases by item id.</summary>
public sealed class FrameChangedFb : NetMsg
{
    public Dictionary<int, int> FPs { get; set; } = [];
}

/// <summary>The role's highest total fighting power.</summary>
public sealed class FpValue : NetMsg
{
    /// <summary>New highest fighting power.</summary>
    public int Id { get; set; }
}

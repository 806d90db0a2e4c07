namespace Lanternfall.Rules.Messages;

/// <summary>An item stack changed: <c>Value</c> is the new count.</summary>
public sealed class Item : BaseNetData;

/// <summary>One piece of equipment.</summary>
public sealed class Equip
{
    /// <summary>Unique id of this piece.</summary>
    public int Id { get; set; }

    /// <summary>Item id of the equipment kind (row of the item table).</summary>
    public int EquipId { get; set; }

    /// <summary>Strengthening level.</summary>
    public int Level { get; set; }

    public int Star { get; set; }

    /// <summary>Coin value of the piece; the recycling and smelting previews multiply it.</summary>
    public int Coin { get; set; }

    /// <summary>Items the piece returns when recycled: item id to count.</summary>
    public Dictionary<int, int> Items { get; set; } = [];

    /// <summary>Star-up luck in units of 1/20000 (20000 is certain).</summary>
    public int Lucky { get; set; }

    /// <summary>Card id of the hero wearing it, 0 when worn by none.</summary>
    public int CardId { get; set; }

    /// <summary>Refining level.</summary>
    public int RefineLevel { get; set; }
}

/// <summary>One enchant attribute of a piece.</summary>
public sealed class EquipAddAttr
{
    /// <summary>Attribute source kind.</summary>
    public byte Type { get; set; }

    /// <summary>Attribute kind.</summary>
    public int Property { get; set; }

    public int Value { get; set; }
}

/// <summary>An enchant preview of one piece.</summary>
public sealed class EquipEnchant
{
    /// <summary>Unique id of the piece.</summary>
    public long Id { get; set; }

    /// <summary>The previewed attributes.</summary>
    public EquipAddAttr[] EnchantAttr { get; set; } = [];
}

public sealed class EquipEnhantMsg : NetMsg
{
    public EquipEnchant EnchantPreview { get; set; } = new();
}

/// <summary>The aggregate strengthening levels after a batch strengthen.</summary>
public sealed class EquipValue : NetMsg
{
    /// <summary>Levels reached, in order.</summary>
    public int[] Value { get; set; } = [];
}

/// <summary>A piece obtained or changed.</summary>
public sealed class NewEquip : NetMsg
{
    /// <summary>The whole piece.</summary>
    public Equip Equip { get; set; } = new();
}

/// <summary>The result of one star-up attempt.</summary>
public sealed class UpStarEquip : NetMsg
{
    /// <summary>The attempt succeeded.</summary>
    public bool Success { get; set; }

    /// <summary>The piece after the attempt.</summary>
    public Equip Equip { get; set; } = new();
}

/// <summary>Pieces removed from the bag.</summary>
public sealed class EquipDel : NetMsg
{
    /// <summary>Unique ids of the removed pieces.</summary>
    public long[] Ids { get; set; } = [];
}

/// <summary>A piece put on or taken off.</summary>
public sealed class EquipOn : NetMsg
{
    /// <summary>Card id of the hero.</summary>
    public int CardId { get; set; }

    /// <summary>Equipment slot.</summary>
    public int Addr { get; set; }

    /// <summary>Unique id of the piece.</summary>
    public long EquipId { get; set; }
}

/// <summary>The result of a refining.</summary>
public sealed class EquipRefine : NetMsg
{
    /// <summary>The refining succeeded.</summary>
    public bool Success { get; set; }

    /// <summary>The piece after refining.</summary>
    public Equip Equip { get; set; } = new();
}

/// <summary>The diamond price of a guaranteed star-up, asked before the attempt.</summary>
public sealed class EquipUpStarInt : NetMsg
{
    /// <summary>Diamonds needed.</summary>
    public int Id { get; set; }
}

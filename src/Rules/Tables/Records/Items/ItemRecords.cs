namespace Lanternfall.Rules.Tables;

/// <summary>Anything that can be shown in an item cell.</summary>
public sealed class ItemData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Icon { get; set; } = "";

    /// <summary>An <see cref="ENUM_ITEMTYPE"/>.</summary>
    public int ItemType { get; set; }

    /// <summary>The summon pool that yields it.</summary>
    public int GroupId { get; set; }
    public int UseType { get; set; }
    public int NeedLevel { get; set; }
    public int Quality { get; set; }
    public int SellCoin { get; set; }

    /// <summary>
    /// By kind: fragments for one piece, experience, refining points, or the row of a gift's contents.
    /// </summary>
    public int Value { get; set; }
    public string Desc { get; set; } = "";

    /// <summary>A copy that can be changed without touching the table.</summary>
    public ItemData Clone() => (ItemData)MemberwiseClone();
}

/// <summary>What an item is worth in each currency.</summary>
public sealed class ItemValueData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int ItemType { get; set; }
    public int Coin { get; set; }
    public int Diamond { get; set; }
    public int ExpdScore { get; set; }
    public int ArenaCoin { get; set; }
    public int LabourCoin { get; set; }
    public int SeaCoin { get; set; }
    public int SmeltCoin { get; set; }
    public int SoulCoin { get; set; }
    public int EnchantCoin { get; set; }
    public int GloryCoin { get; set; }
    public int RecycleSoul { get; set; }
}

/// <summary>A recipe: Count of the item Id make one ResultItemId.</summary>
public sealed class ItemSynthesis
{
    public int Id { get; set; }
    public int Count { get; set; }
    public int ResultItemId { get; set; }
    public int Coin { get; set; }
}

/// <summary>The choices of a selectable gift.</summary>
public sealed class ItemGiftChooseData
{
    public int Id { get; set; }
    public int[] ItemGroup { get; set; } = [];
    public int[] NumGroup { get; set; } = [];
}

/// <summary>A drop list. The four arrays run side by side.</summary>
public sealed class DropItemData
{
    public int Id { get; set; }
    public int[] Items { get; set; } = [];
    public int[] Probs { get; set; } = [];
    public int[] Count { get; set; } = [];
    public int[] Type { get; set; } = [];
}

namespace Lanternfall.Rules.Tables;

/// <summary>The daily allowances of a VIP level. Rows ascend in Level.</summary>
public sealed class VipData
{
    public int Level { get; set; }
    public int Sweep { get; set; }
    public int Vigour { get; set; }

    /// <summary>Exchanges of diamonds for coins.</summary>
    public int GoldHand { get; set; }
    public int HighInstance { get; set; }
    public int Arena { get; set; }

    /// <summary>Guild worships.</summary>
    public int Labour { get; set; }

    /// <summary>Extra expedition resets.</summary>
    public int Expd { get; set; }
    public int Animal { get; set; }
    public float ExpdGoldChance { get; set; }
    public int Tourney { get; set; }
    public int EquipSize { get; set; }
    public int Chat { get; set; }
    public string Desc { get; set; } = "";

    /// <summary>Anything but 0 opens the VIP summon.</summary>
    public int SoulBox { get; set; }
    public int ShopVIP { get; set; }

    /// <summary>Extra attacks in the online arena.</summary>
    public int Glory { get; set; }
    public int OnlineRoll { get; set; }
}

/// <summary>The threshold and gift pack of a VIP level.</summary>
public sealed class VipLevelData
{
    public int Id { get; set; }
    public int VipExp { get; set; }
    public string Desc { get; set; } = "";
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
    public int[] Reward4 { get; set; } = [];
    public int[] Reward5 { get; set; } = [];

    /// <summary>The crossed-out price.</summary>
    public int Cost { get; set; }
    public int NeedDiamond { get; set; }
}

/// <summary>Something sold for real money.</summary>
public sealed class ProductData
{
    public int Id { get; set; }
    public string ProductName { get; set; } = "";
    public string ProductIcon { get; set; } = "";
    public int ProductType { get; set; }
    public int VipExp { get; set; }
    public float Price { get; set; }
    public int Diamond { get; set; }
    public int PlusDiamond { get; set; }
    public int FirstDiamond { get; set; }
    public string Label { get; set; } = "";
    public string ProductId { get; set; } = "";
    public string TemporaryName { get; set; } = "";

    /// <summary>The diamonds that a purchase credits: its own and a bonus, which is larger on the first purchase.</summary>
    public int DiamondsFor(bool isFirst) => Diamond + (isFirst ? FirstDiamond : PlusDiamond);
}

namespace Lanternfall.Client;

public static partial class Utils
{
    // Currencies are not in the bag. A cell shows them as items with these ids and types.
    public const int ArenaPointsItemId = 100000;
    public const int DiamondItemId = 100001;
    public const int CoinItemId = 100002;
    public const int CurrencyItemType = (int)ENUM_ITEMTYPE.HuoBi;
    public const int DiamondItemType = 10001;
    public const int PrizeItemType = 10002;

    private static readonly Dictionary<RewardType, (int Id, int Name, string Icon)> CurrencyRewards = new()
    {
        [RewardType.Coin] = (CoinItemId, 577, "JinBi01"),
        [RewardType.Diamond] = (DiamondItemId, 578, "ZuanShi01"),
        [RewardType.ArenaPoints] = (ArenaPointsItemId, 586, "JingJiChangJiFen01"),
        [RewardType.GuildCoin] = (100004, 587, "GongHuiBi01"),
        [RewardType.WarPoints] = (100005, 588, "ZhanZhengJiFen01"),
        [RewardType.SeaCoin] = (100007, 583, "HangHaiBi01"),
        [RewardType.TeamExp] = (100005, 581, "100001"),
        [RewardType.GloryCoin] = (100008, 1410, "RongYaoBi01"),
        [RewardType.SoulCoin] = (100008, 995, "LingHunShi01"),
    };

    private static readonly Dictionary<CurrencyType, Purse> Purses = new()
    {
        [CurrencyType.Coin] = new(player => player.Coin, 284, "common22"),
        [CurrencyType.Diamond] = new(player => player.Diamond, 165, "common20"),
        [CurrencyType.ArenaCoin] = new(player => player.Arena.Value, 91, "common18"),
        [CurrencyType.YiJiCoin] = new(player => player.ExpdScore, 128, "common19"),
        [CurrencyType.LabourCoin] = new(player => player.Labour.Coin, 46, "common17"),
        [CurrencyType.SeawayCoin] = new(player => player.Seaway.Coin, 769, "common25"),
        [CurrencyType.RongLianCoin] = new(player => player.SmeltCoin, 1078, "common16"),
        [CurrencyType.SoulCoin] = new(player => player.SoulCoin, 1210, "common37"),
        [CurrencyType.TourneyCoin] = new(player => player.TourneyCoin, 1363, "common40"),
        [CurrencyType.QCTCoin] = new(player => player.TowerCoin, 1365, "common41"),
        [CurrencyType.GloryCoin] = new(player => player.GloryCoin, 1411, "common43"),
    };

    /// <summary>An entry for something that has no row in the item table.</summary>
    public static Item CreateClientItem(
        int count,
        int id,
        string name,
        string icon,
        int type,
        bool showName,
        int quality
    ) =>
        new()
        {
            count = count,
            ShowName = showName,
            item = new()
            {
                Id = id,
                Name = name,
                Icon = icon,
                ItemType = type,
                Quality = quality,
            },
        };

    /// <summary>The entry of an amount of a currency.</summary>
    public static Item CurrencyItem(RewardType currency, int count, bool showName = false)
    {
        var (id, name, icon) = CurrencyRewards[currency];
        var type = currency == RewardType.Diamond ? DiamondItemType : CurrencyItemType;
        return CreateClientItem(count, id, StringManager.GetById(name), icon, type, showName, quality: 1);
    }

    /// <summary>Null for a reward of an unknown type or item.</summary>
    public static Item? RewardItem(Gift reward) => RewardItem((RewardType)reward.Type, reward.ItemId, reward.Count);

    /// <summary>The entry of a table's reward triple: type, id, count. Null also for an empty reward.</summary>
    public static Item? RewardItem(int[] reward) =>
        reward is [var type, var id, var count and not 0, ..] ? RewardItem((RewardType)type, id, count) : null;

    /// <summary>Adds a drop to a list. Unless it may repeat, it joins an entry of the same thing.</summary>
    public static List<Item> AddToArrayList(Item dropData, List<Item> datas, bool isReapt)
    {
        // Some currencies share an id, and only their icons tell them apart.
        var same = isReapt
            ? null
            : datas.Find(entry => entry.item.Id == dropData.item.Id && entry.item.Icon == dropData.item.Icon);
        if (same is null)
            datas.Add(dropData);
        else
            same.count += dropData.count;
        return datas;
    }

    /// <summary>The frame quality of a currency reward: more is finer.</summary>
    public static int UpdateCoinOrDiamondQuality(int itemType, int count, int id) =>
        (itemType, count) switch
        {
            _ when id is > CoinItemId or ArenaPointsItemId => 7,
            (PrizeItemType, _) or (DiamondItemType, >= 99) or (CurrencyItemType, >= 999_999) => 7,
            (DiamondItemType, >= 10) or (CurrencyItemType, >= 100_000) => 4,
            _ => 2,
        };

    /// <summary>How much of a <see cref="CurrencyType"/> the player has.</summary>
    public static long getCurrencyValue(int currency) => PurseOf(currency)?.Amount(UserData.Player) ?? 0;

    /// <summary>The tip for a price that the player cannot pay.</summary>
    public static string getTiShi(int currency) =>
        PurseOf(currency) is { } purse ? StringManager.GetById(purse.Shortfall) : "";

    public static string getCurrencyIconName(int currency) => PurseOf(currency)?.Icon ?? "";

    /// <summary>The coins that a strengthening by this much experience costs.</summary>
    public static int CaclStrengthCoinExpend(int exp) => 2 * exp;

    private static Purse? PurseOf(int currency) => Purses.GetValueOrDefault((CurrencyType)currency);

    private static Item? RewardItem(RewardType type, int id, int count)
    {
        if (CurrencyRewards.ContainsKey(type))
            return CurrencyItem(type, count);
        var entry = type switch
        {
            RewardType.Card => Item.Of(id, 1),
            RewardType.Item => Item.Of(id, count),
            RewardType.Equipment => Item.Of(id, Item.Uncounted),
            _ => null,
        };
        entry?.IsCard = type == RewardType.Card;
        return entry;
    }

    private sealed record Purse(Func<Player, long> Amount, int Shortfall, string Icon);
}

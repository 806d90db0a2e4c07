namespace Lanternfall.Client;

/// <summary>One target of a hero's bond row: a partner, and what it raises by the partner's quality.</summary>
public sealed class Friend(
    int groupIndex,
    int id,
    string name,
    int targetId,
    int targetType,
    int[] targetValues,
    int targetOpen
)
{
    /// <summary>The target's place in its group, 0 to 2.</summary>
    public int GroupIndex { get; set; } = groupIndex;

    /// <summary>The hero whose row it is.</summary>
    public int Id { get; set; } = id;

    /// <summary>The group's name.</summary>
    public string Name { get; set; } = name;

    public int TargetId { get; set; } = targetId;

    /// <summary>The property that it raises, 1 to 13.</summary>
    public int TargetType { get; set; } = targetType;

    /// <summary>Entry q − 1 is the bonus while the partner has quality q.</summary>
    public int[] TargetValues { get; set; } = targetValues;

    public int TargetOpen { get; set; } = targetOpen;

    public bool FriendShipIsOpen => TargetOpen != 0;
}

/// <summary>The two bond groups of one hero, from its row of the bond table.</summary>
public sealed class FriendShipManager
{
    public const int Groups = 2;

    public FriendShipManager(int carID)
    {
        this.carID = carID;
        FriendShipInit();
    }

    public int carID { get; }

    /// <summary>Element 0 is group 1, element 1 group 2. Every target is listed, open or not.</summary>
    public readonly List<Friend>[] friendList =
    [
        [],
        [],
    ];

    public void FriendShipInit()
    {
        foreach (var group in friendList)
            group.Clear();
        if (Table<FriendshipData>.me.GetById(carID) is not { } row)
            return;

        friendList[0]
            .AddRange([
                new(0, row.Id, row.Name1, row.Target1_1Id, row.Target1_1Type, row.Target1_1Values, row.Target1_1Open),
                new(1, row.Id, row.Name1, row.Target1_2Id, row.Target1_2Type, row.Target1_2Values, row.Target1_2Open),
                new(2, row.Id, row.Name1, row.Target1_3Id, row.Target1_3Type, row.Target1_3Values, row.Target1_3Open),
            ]);
        friendList[1]
            .AddRange([
                new(0, row.Id, row.Name2, row.Target2_1Id, row.Target2_1Type, row.Target2_1Values, row.Target2_1Open),
                new(1, row.Id, row.Name2, row.Target2_2Id, row.Target2_2Type, row.Target2_2Values, row.Target2_2Open),
                new(2, row.Id, row.Name2, row.Target2_3Id, row.Target2_3Type, row.Target2_3Values, row.Target2_3Open),
            ]);
    }

    /// <param name="group">0 or 1.</param>
    public bool FriendShipIsOpenByGroup(int group) => friendList[group].Exists(friend => friend.FriendShipIsOpen);
}

/// <summary>One bond that a view shows: the card property that it raises and its current value.</summary>
public sealed class MFriendShip
{
    public int mType;
    public int mTypeValue;

    public MFriendShip(int type, int typeValue)
    {
        mType = type;
        mTypeValue = typeValue;
    }
}

/// <summary>What a bond view shows of one target.</summary>
public sealed class FriendShipItemData(
    int quality,
    CardTableData partner,
    string name,
    string cardName,
    string cardLevelStr,
    string typeStr,
    int rpValue,
    string rpValuePercent,
    string nextAddValue,
    bool isGroupActive,
    bool IsHavePro,
    int type
)
{
    /// <summary>Whether the whole group was active when the entry was made.</summary>
    public bool isGroupActive { get; set; } = isGroupActive;
    public string name { get; set; } = name;
    public string cardName { get; set; } = cardName;
    public string cardLevelStr { get; set; } = cardLevelStr;
    public string typeStr { get; set; } = typeStr;

    /// <summary>The bonus now; 0 while the target is not active.</summary>
    public int rpValue { get; set; } = rpValue;
    public string rpValuePercent { get; set; } = rpValuePercent;

    /// <summary>The next bonus, or the words for the top.</summary>
    public string nextAddValue { get; set; } = nextAddValue;
    public string kuang { get; set; } = CardUtils.getQualityBoxName(quality);
    public string icon { get; set; } = UiCardData.me.GetCardIconName(partner.Id, partner.Card2DFigure);
    public bool IsHavePro { get; set; } = IsHavePro;
    public int type { get; set; } = type;
    public int cardid { get; set; } = partner.Id;
}

/// <summary>The strongest heroes, as many as a lineup fields, and the bond partners that they still lack.</summary>
public sealed class SingletonShopItem : Singleton<SingletonShopItem>
{
    public List<Card> collectCard = [];
    public readonly List<int> friendNeedCard = [];

    /// <summary>Sorts the owned heroes for every screen that reads them, then takes the strongest.</summary>
    public void Init()
    {
        var owned = CardList.me.cards;
        owned.StableSort(Utils.CompareByHeroCardsFp);
        var grid = DataManager.getGridData();
        grid.UpdateGridAidHeroTwoLock();
        grid.UpdateGridAidHeroLock();
        grid.UpdateGridLock();
        collectCard = [.. owned.Take(Math.Min(grid.OpenHeroSlots, owned.Count))];

        // A partner counts until the player owns it.
        friendNeedCard.Clear();
        foreach (var hero in collectCard)
        foreach (var friend in new FriendShipManager(hero.data.Id).friendList.SelectMany(group => group))
            if (
                friend.FriendShipIsOpen
                && !friendNeedCard.Contains(friend.TargetId)
                && CardList.me.GetSingleCard(friend.TargetId) is null
            )
                friendNeedCard.Add(friend.TargetId);
    }

    public bool IsCollecting(int cardId) => collectCard.Exists(hero => hero.card.Id == cardId);

    public bool IsFriend(int cardId) => friendNeedCard.Contains(cardId);
}

/*
 * Fills a hero's two bond groups from its FriendShipManager and the player's cards.
 * UpdateFriendShip drives the work: it blanks the groups, lets FriendShipInit turn open partners
 * into entries of FriendShipItemList, has FriendShipShow draw these into the cells, and lastly
 * moves the shown groups up. OnCreate must have built the cells before that, from an itemNew that
 * is already filled. The index g stands for the same group in itemNew, mFriendItem,
 * FriendShipItemList and FriendShipIsActive.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The two bond groups of one hero in their compact form: each group's name and its partners with their bonus.</summary>
public sealed class ChouKaJiBan : Behaviour
{
    private const int Partners = 3;
    private const int LevelText = 93;
    private const int AtTheTop = 190;
    private const int NextBonus = 191;

    /// <summary>The two group objects, the first group's first.</summary>
    public List<SceneObject> itemNew = [];

    public readonly List<FriendShipItemData>[] FriendShipItemList =
    [
        [],
        [],
    ];

    private readonly FriendItem[,] mFriendItem = new FriendItem[FriendShipManager.Groups, Partners];
    /// <summary>
    /// The groups' starting places, read once before ItemNewResetPos first moves a group; reading
    /// them later would take moved places for the starting ones.
    /// </summary>
    private readonly List<Vector3> poslist = [];
    /// <summary>
    /// Set to true at each update, and cleared by a partner of the group that has no relation yet.
    /// </summary>
    private readonly bool[] FriendShipIsActive = new bool[FriendShipManager.Groups];

    protected override void OnCreate()
    {
        foreach (var (g, group) in itemNew.Index())
            for (int n = 0; n < Partners; n++)
                mFriendItem[g, n] = FriendItem.On(group.Require($"JiBanItem{n + 1}"), isChouKa: true);
    }

    public void UpdateFriendShip(CardTableData row)
    {
        // ShowItem later touches only the cells that have an entry, so cells left from the
        // previous hero must be hidden first.
        HideIitem();
        FriendShipManager bonds = new(row.Id);
        for (int g = 0; g < FriendShipManager.Groups; g++)
        {
            itemNew[g].Active = false;
            InitItemNew(g);
            FriendShipIsActive[g] = true;
        }

        // A hero that the player does not hold has no bonds to show.
        bool isOwned = UserData.Player.Cards.ContainsKey(row.Id);
        // FriendShipInit indexes the player's cards by the hero's id, so it may run only when
        // isOwned holds. The lists are cleared in either case, which drops the previous hero's
        // entries.
        for (int g = 0; g < FriendShipManager.Groups; g++)
        {
            FriendShipItemList[g].Clear();
            if (isOwned && bonds.FriendShipIsOpenByGroup(g))
                foreach (var friend in bonds.friendList[g])
                    FriendShipInit(g, friend, row);
        }
        for (int g = 0; g < FriendShipManager.Groups; g++)
            if (isOwned && bonds.FriendShipIsOpenByGroup(g))
            {
                itemNew[g].Active = true;
                FriendShipShow(g);
            }
        ItemNewResetPos();
    }

    public void HideIitem()
    {
        foreach (var cell in mFriendItem)
            cell.Hide();
    }

    public void InitItemNew(int group)
    {
        var item = itemNew[group];
        item.Require<Label>("Name").Text = "";
        for (int n = 1; n <= Partners; n++)
        {
            item.Require<Label>($"MiaoShu{n}_1").Text = "";
            item.Require<Label>($"MiaoShu{n}_2").Text = "";
        }
    }

    public void FriendShipInit(int g, Friend friend, CardTableData row)
    {
        if (poslist.Count == 0)
            poslist.AddRange(itemNew.Select(group => group.LocalPosition));
        if (!friend.FriendShipIsOpen)
            return;

        var partner = Table<CardTableData>.me.Require(friend.TargetId);
        var relations = UserData.Player.Cards[row.Id].Relations;
        // A Relations list too short for g gives null, and so takes the same branch as a partner
        // without a relation.
        var relation = relations.ElementAtOrDefault(g)?.GetValueOrDefault(friend.TargetId);
        bool isPercent = friend.TargetType is 6 or 7;
        int current;
        string next;
        int quality;
        if (relation is not null)
        {
            current = relation.Value;
            quality = UserData.Player.Cards.GetValueOrDefault(friend.TargetId)?.Quality ?? 1;
            // TargetValues starts with the bonus of quality 1, so the index quality already points
            // at the next one: with five values, quality 2 reads the third, and quality 5 has none
            // left and gets the AtTheTop text.
            next =
                quality >= friend.TargetValues.Length
                    ? StringManager.GetById(AtTheTop)
                    : StringManager.GetById(NextBonus) + Shown(friend.TargetValues[quality], isPercent);
        }
        else
        {
            // Without a relation there is no bonus yet, so the next one is the first value.
            current = 0;
            quality = 1;
            next = StringManager.GetById(NextBonus) + Shown(friend.TargetValues[0], isPercent);
            FriendShipIsActive[g] = false;
        }

        MFriendShip pair = new(friend.TargetType, current);
        FriendShipItemList[g]
            .Add(
                new(
                    quality,
                    partner,
                    friend.Name,
                    partner.CardName,
                    StringManager.GetById(LevelText),
                    GetTypeStr(friend.TargetType),
                    pair.mTypeValue,
                    Shown(pair.mTypeValue, isPercent),
                    next,
                    FriendShipIsActive[g],
                    relation is not null,
                    friend.TargetType
                )
            );
    }

    public void FriendShipShow(int g)
    {
        foreach (var (k, entry) in FriendShipItemList[g].Index())
            SetFriendShipItem(g, entry, "", "", k);
    }

    public void SetFriendShipItem(int g, FriendShipItemData entry, string _, string __, int position)
    {
        itemNew[g].Require<Label>("Name").Text = entry.name;
        // Positions 0 to 2 have a cell. An entry at position 3 is logged and not drawn, as
        // mFriendItem has no place for it.
        if (position >= Partners)
        {
            Debuger.LogError("不应该大于3");
            return;
        }
        mFriendItem[g, position].ShowItem(entry);
    }

    /// <summary>The shown groups take the places of the first ones.</summary>
    public void ItemNewResetPos()
    {
        // If only the second group is shown, it takes the first group's place; when both are shown
        // again, each is back in its own. While poslist is empty, groups stay where they are.
        int k = 0;
        foreach (var group in itemNew.Where(group => group.Active))
            group.LocalPosition = k < poslist.Count ? poslist[k++] : group.LocalPosition;
    }

    /// <summary>A property's name, as the hero screen's bonds give it.</summary>
    public static string GetTypeStr(int type) => UICardTeZhi.getValueType(type);

    public static string getValueType(int type) => GetTypeStr(type);

    private static string Shown(int value, bool isPercent) =>
        isPercent ? Utils.Percent(value, "0.00") : value.ToString(CultureInfo.InvariantCulture);
}

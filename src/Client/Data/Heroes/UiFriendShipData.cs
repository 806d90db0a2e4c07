/*
 * Matches the bond rows, looked up by hero id, against the heroes the player owns. A check empties
 * the shared result list, then looks both ways: the new hero's row against the owned heroes, and
 * each owned hero's row against the new one. One matching partner is enough to list a bond. The
 * entries stay until the next check clears them.
 */
namespace Lanternfall.Client;

/// <summary>Finds the bonds that a new hero brings to life, in either direction.</summary>
public sealed class UiFriendShipData : IFeatureModel
{
    private const int InUse = 1;

    private static readonly int[] Groups = [1, 2];

    /// <summary>What the last check found.</summary>
    public readonly List<SingleFriendShip> FriendShipActiveItems = [];

    /// <summary>The partners of a hero's first or second bond.</summary>
    public static List<FriendItem> PartnersOf(FriendshipData row, int group)
    {
        // Only 1 picks the first bond; any other number reads the second.
        FriendItem[] slots =
            group == 1
                ?
                [
                    new(row.Target1_1Id, row.Target1_1Type, row.Target1_1Values, row.Target1_1Open),
                    new(row.Target1_2Id, row.Target1_2Type, row.Target1_2Values, row.Target1_2Open),
                    new(row.Target1_3Id, row.Target1_3Type, row.Target1_3Values, row.Target1_3Open),
                ]
                :
                [
                    new(row.Target2_1Id, row.Target2_1Type, row.Target2_1Values, row.Target2_1Open),
                    new(row.Target2_2Id, row.Target2_2Type, row.Target2_2Values, row.Target2_2Open),
                    new(row.Target2_3Id, row.Target2_3Type, row.Target2_3Values, row.Target2_3Open),
                ];
        // Slots not in use are dropped here, so they neither cause a match nor appear in a listed
        // bond.
        return [.. slots.Where(slot => slot.ShipIsOpen == InUse)];
    }

    public void Init() { }

    public bool CheckIsShowFriendActivity(int checkcardId)
    {
        FriendShipActiveItems.Clear();
        var owned = CardList.me.cards.ConvertAll(hero => hero.data.Id);
        AddBonds(checkcardId, owned, checkcardId);
        // If the new hero is already owned, its row comes up again, but only against its own id,
        // so its bonds with others are not listed twice.
        foreach (var heroId in owned)
            AddBonds(heroId, [checkcardId], checkcardId);
        return FriendShipActiveItems.Count > 0;
    }

    public void SetToShipList(FriendshipData _data, int index, int getcardid) =>
        FriendShipActiveItems.Add(
            new(getcardid, _data.Id, index == 1 ? _data.Name1 : _data.Name2, index, PartnersOf(_data, index))
        );

    /// <summary>Lists those bonds of a hero that name one of the partners.</summary>
    private void AddBonds(int heroId, List<int> partners, int newHeroId)
    {
        if (Table<FriendshipData>.me.GetById(heroId) is not { } row)
            return;
        // Groups are tested, not slots: if group 2 names heroes 7 and 9 and both are among the
        // partners, it still gives one entry, holding both.
        foreach (
            var group in Groups.Where(group =>
                PartnersOf(row, group).Exists(slot => partners.Contains(slot.ShipCardId))
            )
        )
            SetToShipList(row, group, newHeroId);
    }

    /// <param name="Getcardid">The new hero.</param>
    /// <param name="MainCardId">The hero whose bond it is.</param>
    public sealed record SingleFriendShip(
        int Getcardid,
        int MainCardId,
        string ShipName,
        int ShipIndex,
        List<FriendItem> items
    );

    public sealed record FriendItem(int ShipCardId, int ShipPropertyType, int[] ShipPropertyValue, int ShipIsOpen);
}

public static partial class DataManager
{
    public static UiFriendShipData getFriendShipData() => Model<UiFriendShipData>();
}

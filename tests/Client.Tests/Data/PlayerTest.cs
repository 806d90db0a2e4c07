/*
 * Gives the tests of player data a common starting state and helpers to fill it. The constructor
 * ends any earlier run, loads the tables, installs a new player and rebuilds the client's lists;
 * xUnit creates an instance per test case, so this happens before each one. The helpers write to
 * the player's record first and then update the matching client list, because the code under test
 * may read either.
 */
using Lanternfall.Rules;
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

/// <summary>The game's own tables, and a new player who owns nothing.</summary>
public abstract class PlayerTest
{
    protected PlayerTest()
    {
        SessionScope.EndRun();
        // LoadAll must return an empty collection, otherwise the test stops here.
        Assert.Empty(TableCatalogue.LoadAll(ProjectFolders.BuiltContent));
        UserData.me.player = new() { TeamLevel = 1 };
        Rebuild();
    }

    protected static Net.Player Player => UserData.Player;

    /// <summary>The ids of the heroes that can be recruited.</summary>
    protected static int[] HeroIds =>
        [
            .. Rows<CardTableData>()
                .Where(row => row is { Type: RoleData.HeroType, DisplayStat: 1 })
                .Select(row => row.Id),
        ];

    protected static List<T> Rows<T>()
        where T : class, new() => Table<T>.me.GetAllDataList();

    /// <summary>
    /// First throws when the tables hold no item of this kind, so a caller never gets a made-up id.
    /// </summary>
    protected static int ItemOf(ENUM_ITEMTYPE kind) => Rows<ItemData>().First(row => row.ItemType == (int)kind).Id;

    protected static void Rebuild()
    {
        UserData.me.InitEquip();
        UserData.me.InitArtifact();
        UserData.me.InitBag();
        UserData.me.InitCard();
    }

    protected static Card Own(int heroId, int power = 0)
    {
        var record = Player.Cards[heroId] = NewCards.Recruit(heroId);
        // The power is set before the card is handed to the client list.
        record.Fp = power;
        UserData.me.AddSingleCard(record);
        return CardList.me.GetSingleCard(heroId)!;
    }

    protected static void Hold(int itemId, int count)
    {
        Player.Bag.Item[itemId] = count;
        BagList.me.UpdateCountOrAddOrDel(itemId, count);
    }

    /// <summary>Gives the player a piece for the slot, worn if a hero is named.</summary>
    protected static Equip Piece(int id, int slot = 1, int level = 1, Card? wearer = null)
    {
        var row = Rows<EquipmentData>().First(row => row.Type == slot);
        Player.Bag.Equip[id] = new()
        {
            Id = id,
            EquipId = row.Id,
            Level = level,
            CardId = wearer?.card.Id ?? 0,
        };
        // Slots count from 1 and the array from 0. Both ends of the link are written, the piece's
        // CardId and the hero's Equips, and a CardId of 0 means the piece is not worn.
        wearer?.card.Equips[slot - 1] = id;
        EquipList.me.UpdateEquip(Player.Bag.Equip[id]);
        return EquipList.me.GetSingleEquip(id)!;
    }

    /// <summary>
    /// The record is serialized to JSON, so the code under test has to parse it as it would a
    /// reply.
    /// </summary>
    protected static MsgData Message(Net.MsgId id, object record) => new(id, Net.MsgJson.JsonSerializeObject(record));
}

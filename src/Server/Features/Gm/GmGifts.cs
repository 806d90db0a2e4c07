/*
 * Grants currencies, experience, items, equipment, artifacts and cards on a typed command. The
 * methods look up an id or a currency name, then hand the gain to the call's wallet, team, bag or
 * cards, which do the adding. Both card commands rely on CanBeOwned to keep out rows that are
 * neither hero nor god.
 */
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>The GM commands that hand things out. A feature keeps the commands for its own state in its own folder.</summary>
internal static class GmGifts
{
    private const int MaxEquipmentStar = 60;

    /// <summary>
    /// The keys must match the command words on GiveCurrency letter for letter, case included,
    /// since the lookup there throws on a missing key. A new currency needs both its word in the
    /// attribute and its entry here.
    /// </summary>
    private static readonly Dictionary<string, Currency> Currencies = new()
    {
        ["coin"] = Currency.Coin,
        ["diamond"] = Currency.Diamond,
        ["vigour"] = Currency.Stamina,
        ["arenascore"] = Currency.Arena,
        ["expdscore"] = Currency.Expedition,
        ["labourCoin"] = Currency.Guild,
        ["seawayCoin"] = Currency.Sea,
        ["smeltcoin"] = Currency.Smelt,
        ["vipcoin"] = Currency.Vip,
        ["soulCoin"] = Currency.Soul,
        ["enchantCoin"] = Currency.Enchant,
        ["tourneyCoin"] = Currency.Tourney,
        ["towerCoin"] = Currency.Tower,
        ["glory"] = Currency.Glory,
    };

    [GmCommand("coin", "diamond", "vigour", "arenascore", "expdscore", "labourCoin", "seawayCoin")]
    [GmCommand("smeltcoin", "vipcoin", "soulCoin", "enchantCoin", "tourneyCoin", "towerCoin", "glory")]
    private static void GiveCurrency(PlayerCall call, string action, int value) =>
        call.Wallet.Gain(Currencies[action], value);

    [GmCommand("teamexp")]
    private static void GiveTeamExp(PlayerCall call, int value) => call.Team.GainExp(value);

    [GmCommand("vip")]
    private static void GiveVipExp(PlayerCall call, int value) => call.Team.GainVipExp(value, isPaidFor: false);

    /// <summary>
    /// The table lookup runs before the gain, so an unknown id is refused with the bag untouched.
    /// </summary>
    [GmCommand("item")]
    private static void GiveItem(PlayerCall call, int id, int count) =>
        call.Bag.Gain(Table<ItemData>.me.GetOrRefuse(id, "There is no such item.").Id, count);

    [GmCommand("createEquip")]
    private static void GiveEquipment(PlayerCall call, int id, [Range(0, MaxEquipmentStar)] int star) =>
        call.Bag.GainEquipment(Table<EquipmentData>.me.GetOrRefuse(id, "There is no such equipment.").Id, star);

    [GmCommand("createArtifact")]
    private static void GiveArtifact(PlayerCall call, int id) =>
        call.Bag.GainArtifact(Table<ArtifactTableData>.me.GetOrRefuse(id, "There is no such artifact.").Id);

    [GmCommand("card")]
    private static void GiveCard(PlayerCall call, [AllowedValues("add")] string subaction, int id)
    {
        // An id without a row fails the pattern and is refused just like a row of another type.
        Refuse.Unless(
            Table<CardTableData>.me.GetById(id) is { } row && CanBeOwned(row),
            "There is no such hero or god."
        );
        call.Cards.Gain(id);
    }

    [GmCommand("allcard")]
    private static void GiveAllCards(PlayerCall call)
    {
        // The loop walks the card table and not the player's cards, so gaining a card inside it
        // does not disturb the enumeration. Owned cards are skipped, so a second run grants
        // nothing new.
        foreach (
            var row in Table<CardTableData>
                .me.GetAllDataList()
                .Where(row => CanBeOwned(row) && !call.Player.Cards.ContainsKey(row.Id))
        )
            call.Cards.Gain(row.Id);
    }

    private static bool CanBeOwned(CardTableData row) => row.Type is RoleData.HeroType or RoleData.GodType;
}

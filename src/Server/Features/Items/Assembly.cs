/*
 * Turns fragments of the bag into one whole per request. The two routes differ only in the unlock
 * they require and the fragment type they accept; Assemble does the rest.
 */
namespace Lanternfall.Server;

/// <summary>Enough fragments make the whole: a piece of equipment or an artifact, whose id is a tenth of theirs.</summary>
internal static class Assembly
{
    private const int EquipmentUnlock = 13;
    private const int ArtifactUnlock = 52;

    [Route(ReqURL.EQUIP_MERGE)]
    private static void MergeEquipment(PlayerCall call, int id)
    {
        SystemUnlocks.Require(call.Player, EquipmentUnlock, "Equipment");
        Assemble(call, id, ENUM_ITEMTYPE.EquipPicec);
    }

    [Route(ReqURL.ARTIFACT_MERGE)]
    private static void ComposeArtifact(PlayerCall call, int id)
    {
        SystemUnlocks.Require(call.Player, ArtifactUnlock, "Artifacts");
        Assemble(call, id, ENUM_ITEMTYPE.ArtifactPiece);
    }

    private static void Assemble(PlayerCall call, int id, ENUM_ITEMTYPE fragments)
    {
        var fragment = Table<ItemData>.me.GetOrRefuse(id, "There is no such item.");
        // The id comes from the client, so the type check keeps each route, and its unlock, to its
        // own kind of fragment.
        Refuse.Unless((ENUM_ITEMTYPE)fragment.ItemType == fragments, $"{fragment.Name} makes nothing.");
        Refuse.If(
            call.Bag.Count(id) < fragment.Value,
            $"It takes {fragment.Value} of {fragment.Name} to make the whole."
        );
        call.Bag.Spend(id, fragment.Value);
        // Integer division drops the last digit: fragment 12345 would make item 1234.
        call.Bag.Gain(id / 10, 1);
    }
}

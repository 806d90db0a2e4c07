/*
 * Keeps the player's bag in step with the messages in replies. A handler for items, equipment or a
 * whole artifact writes the bag's dictionary first and then tells the matching list object. Star
 * and level messages instead change the held artifact in place and redraw the screens that show
 * it.
 */
namespace Lanternfall.Client;

/// <summary>Items, equipment and artifacts. A message about a piece that the player does not hold changes nothing.</summary>
internal sealed class BagHandlers : DataTrigger
{
    private static Bag Bag => Player.Bag;

    protected override void Register()
    {
        On<Net.Item>(MsgId.ACK_ITEM, m => StoreItem(m, m.Value));
        // This message is applied as a difference: with 3 held and a change of 2, the bag stores
        // 5. An item not held counts as 0.
        On<Net.Item>(MsgId.ACK_OTHER_ITEM, m => StoreItem(m, Bag.Item.GetValueOrDefault(m.Id) + m.Changed));

        On<NewEquip>(MsgId.ACK_NEW_EQUIP, m => StoreEquip(Present(m.Equip)));
        On<UpStarEquip>(MsgId.ACK_EQUIP_UPSTAR, m => StoreEquip(Present(m.Equip)));
        On<EquipRefine>(MsgId.ACK_EQUIP_REFINE, m => StoreEquip(Present(m.Equip)));
        On<EquipDel>(MsgId.ACK_DEL_EQUIP, m => Array.ForEach(m.Ids, RemoveEquip));
        On<EquipOn>(MsgId.ACK_ON_EQUIP, SetWearer);
        On<EquipOn>(
            MsgId.ACK_UNLOAD_EQUIP,
            m =>
            {
                // Taking a piece off is the same step as putting it on, with card 0 as the wearer,
                // so the message is altered and sent down the same path.
                m.CardId = 0;
                SetWearer(m);
            }
        );

        On<NewAritifact>(MsgId.ACK_ARTIFACT, m => StoreArtifact(Present(m.Artifact)));
        On<NewArtifactUpstar>(MsgId.ACK_ARTIFACT_UPSTAR, OnArtifactStar);
        On<NewArtifactEnchance>(MsgId.ACK_ARTIFACT_LEVEL_AND_EXP, OnArtifactLevel);
    }

    private static void StoreItem(Net.Item message, int count)
    {
        // A Value of zero drops the entry whatever count was passed in, so the bag keeps no entry
        // for a used-up item.
        if (message.Value == 0)
            Bag.Item.Remove(message.Id);
        else
            Bag.Item[message.Id] = count;
        BagList.me.UpdateCountOrAddOrDel(message.Id, message.Value);
    }

    private static void StoreEquip(Net.Equip piece)
    {
        Debuger.Log($"item >> {MsgJson.JsonSerializeObject(piece)}");
        Bag.Equip[piece.Id] = piece;
        EquipList.me.UpdateEquip(piece);
    }

    private static void RemoveEquip(long id)
    {
        Bag.Equip.Remove(id);
        EquipList.me.DelEquip(id);
    }

    private static void SetWearer(EquipOn message)
    {
        // The held piece is changed in place; for an id that is not held the assignment is
        // skipped.
        Bag.Equip.GetValueOrDefault(message.EquipId)?.CardId = message.CardId;
        EquipList.me.UpdateEquip(message);
    }

    private static void StoreArtifact(Artifect artifact)
    {
        Bag.Artifact[artifact.Id] = artifact;
        ArtifactList.me.UpdateArtifectList(artifact);
    }

    private static void OnArtifactStar(NewArtifactUpstar message)
    {
        if (!Bag.Artifact.TryGetValue(message.ArtifactId, out var artifact))
            return;
        (artifact.CardId, artifact.Star) = (message.CardId, message.UpStar);
        (artifact.Skill1, artifact.Skill2) = (message.Skill1, message.Skill2);
        // Slots that show this artifact are pointed at the bag's record, so they carry the values
        // just written. A null slot matches no id and is passed over.
        foreach (var slot in UiCardData.me.mainPanel.artifacts.Where(slot => slot?.artifect.Id == artifact.Id))
            slot?.artifect = artifact;
        RefreshArtifactScreens();
    }

    private static void OnArtifactLevel(NewArtifactEnchance message)
    {
        if (!Bag.Artifact.TryGetValue(message.ArtifactId, out var artifact))
            return;
        (artifact.Exp, artifact.Level) = (message.Exp, message.Level);
        RefreshArtifactScreens();
    }

    private static void RefreshArtifactScreens()
    {
        PanelManage.Visible<UiCard>()?.uiCardMain.uiEquipGroup.UpdateUi();
        // The hero screen is refreshed above on its own account; the rest concerns the artifact
        // page and ends here when that is not visible.
        if (PanelManage.Visible<UIArtifactMain>() is not { } main)
            return;
        main.baseInfoCommon.UpdateItemData(ArtifactRedType.none);
        // A tab that is not yet initialised, or whose owner is inactive, is left alone.
        foreach (UiCommon tab in (UiCommon[])[main.upstarCommon, main.enchantCommon])
            if (tab.isInit && tab.Owner.Active)
                tab.UpdateUi();
    }
}

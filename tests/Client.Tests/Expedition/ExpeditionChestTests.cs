/*
 * Feeds a hand-made server reply for an expedition chest to the crusade data and checks where its
 * messages end up. TakeChest sets the expedition progress, puts the rewards to show in the mail
 * data's item list, and notes a hero that arrived as stones in the call reward data's card list.
 */
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class ExpeditionChestTests : PlayerTest
{
    [Fact]
    public void A_chest_keeps_its_equipment_record_and_a_hero_come_as_stones_brings_their_count()
    {
        var hero = HeroIds[0];
        var helm = Rows<EquipmentData>()[0].Id;
        List<MsgData> reply =
        [
            Message(Net.MsgId.ACK_EXPD_GETCHEST, new Net.LoveRoll { State = 4 }),
            Message(Net.MsgId.ACK_COIN, new Net.BaseNetData { Changed = 300 }),
            Message(Net.MsgId.ACK_COIN, new Net.BaseNetData { Changed = 200 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = hero, Changed = 12 }),
            Message(Net.MsgId.ACK_CARD_TRANSFORM, new Net.BaseNetData { Id = hero }),
            Message(Net.MsgId.ACK_CARD_TRANSFORM, new Net.BaseNetData { Id = helm + 1 }),
            Message(
                Net.MsgId.ACK_NEW_EQUIP,
                new Net.NewEquip
                {
                    Equip = new() { Id = 7, EquipId = helm },
                }
            ),
        ];

        DataManager.getCrusadeData().TakeChest(reply);

        Assert.Equal(4, Player.Expd.Progress);
        var pending = DataManager.getMailData().mItemList;
        // Seven messages leave three entries: the 300 coins, a card and the equipment. The second
        // coin message and the transform for helm + 1 add none.
        Assert.Equal(3, pending.Count);
        Assert.Equal(("300", 0), (pending[0].item.Name, pending[0].count));
        Assert.True(pending[1].IsCard);
        Assert.Equal(7, Assert.IsType<Equip>(pending[2]).equip.Id);
        Assert.Equal(
            [(hero, 12)],
            DataManager.getCallRewardData().mCardList.Select(card => (card.Card.Id, card.Card.Changed))
        );
    }
}

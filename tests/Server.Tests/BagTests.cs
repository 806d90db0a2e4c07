/*
 * Checks over HTTP what the things in a bag turn into: coins, the contents of packs and boxes, a
 * chosen gift, a merged weapon, a bought reward. A test puts items in the bag through Server.Edit
 * or raises a figure with a gm command, then posts a form and compares the reply's messages, the
 * refusal text and the state read back through Saved. The steps of a test build on one another,
 * because what one request leaves decides the answer to the next.
 */
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

public sealed class BagTests : ServerTest
{
    [Fact]
    public void SellingPaysEachItemsPriceAndGroceriesGoAllAtOnce()
    {
        Gain((Teacup, 4), (SwordFragment, 3));

        var sold = Client.Post("item/sell", $"id={Teacup}&count=2");
        Assert.Equal([MsgId.ACK_ITEM, MsgId.ACK_COIN], sold.Ids);
        // Two teacups bring 400, so one sells for 200, and the two still held bring the same 400
        // from the grocer below.
        Assert.Equal(400, sold.Last<BaseNetData>(MsgId.ACK_COIN).Changed);

        var all = Client.Post("item/groceries");
        Assert.Equal(400, all.Last<BaseNetData>(MsgId.ACK_COIN).Changed);
        // A stack sold down to nothing loses its key instead of staying at zero, and the fragments
        // are left because they are no groceries.
        Assert.Equal([SwordFragment], Saved.Bag.Item.Keys);

        Assert.Equal("You have nothing for the grocer.", Client.Post("item/groceries").Refusal.Desc);
        Assert.Equal(
            "EquipPicec: you need more.",
            Client.Post("item/sell", $"id={SwordFragment}&count=4").Refusal.Desc
        );
        Assert.Equal("Exp cannot be sold.", Client.Post("item/sell", $"id={Potion}&count=1").Refusal.Desc);
    }

    [Fact]
    public void APackGivesAllItHoldsAndABoxOneDrawEach()
    {
        Gain((Satchel, 2), (Crate, 60), (HerosLot, 2));

        var packs = Client.Post("item/use", $"id={Satchel}&count=2");
        Assert.Equal(1000, packs.Last<BaseNetData>(MsgId.ACK_COIN).Changed);
        // Two satchels give two potions each, and these 4 are part of the count after the crates.
        Assert.Equal(4, packs.Last<Item>(MsgId.ACK_ITEM).Value);

        Client.Post("item/use", $"id={Crate}&count=50");
        // 60 crates less 50 leave 10, and one potion from each of the 50 on top of the satchels' 4
        // makes 54.
        Assert.Equal((10, 54), (Saved.Bag.Item[Crate], Saved.Bag.Item[Potion]));
        // Only 10 crates are left, yet the refusal names the limit of 50, so the limit is checked
        // before the stock.
        Assert.Equal("Open at most 50 boxes at a time.", Client.Post("item/use", $"id={Crate}&count=51").Refusal.Desc);
        Assert.Equal(10, Saved.Bag.Item[Crate]);

        // Two are held, so it is the rule about heroes that refuses here and not a shortage.
        Assert.Equal(
            "Boxes that hold a hero open one at a time.",
            Client.Post("item/use", $"id={HerosLot}&count=2").Refusal.Desc
        );
        Client.Post("item/use", $"id={HerosLot}&count=1");
        Assert.Contains(Partner, Saved.Cards.Keys);
    }

    [Fact]
    public void AGiftWithAChoiceGivesTheChosenOptionForEachBox()
    {
        Server.Edit(Name, call => call.Bag.Gain(ChoiceBox, 3));

        var reply = Client.Post("item/itemchoose", $"itemid={ChoiceBox}&chooseid={Potion}&usecount=2");
        // Two boxes at three potions each make 6, and one box of the three remains for the
        // refusals that follow.
        Assert.Equal(6, reply.Last<Item>(MsgId.ACK_ITEM).Value);
        Assert.Equal(
            "SelectGift does not hold that.",
            Client.Post("item/itemchoose", $"itemid={ChoiceBox}&chooseid=1010&usecount=1").Refusal.Desc
        );
        Assert.Equal(
            "SelectGift: you need more.",
            Client.Post("item/itemchoose", $"itemid={ChoiceBox}&chooseid={Potion}&usecount=2").Refusal.Desc
        );
        Assert.Equal(
            "Exp offers no choice.",
            Client.Post("item/itemchoose", $"itemid={Potion}&chooseid={Potion}&usecount=1").Refusal.Desc
        );
    }

    [Fact]
    public void TenFragmentsMakeTheSword()
    {
        Server.Edit(Name, call => call.Bag.Gain(SwordFragment, 9));
        Assert.Equal(
            "It takes 10 of EquipPicec to make the whole.",
            Client.Post("equip/merge", $"id={SwordFragment}").Refusal.Desc
        );

        // The refused merge took nothing, so one more fragment on top of the 9 reaches the 10
        // needed.
        Server.Edit(Name, call => call.Bag.Gain(SwordFragment, 1));
        var reply = Client.Post("equip/merge", $"id={SwordFragment}");
        Assert.Equal([MsgId.ACK_ITEM, MsgId.ACK_NEW_EQUIP], reply.Ids);
        Assert.Equal(Sword, Saved.Bag.Equip.Values.Single().EquipId);
        Assert.Equal("Equip makes nothing.", Client.Post("equip/merge", $"id={Sword}").Refusal.Desc);
    }

    [Fact]
    public void AnAchievementIsBoughtOnceItIsReached()
    {
        Assert.Equal("You have not reached that yet.", Client.Post("expd/expdreward", "itemid=1").Refusal.Desc);
        Client.Post("gm", "action=expdValue&value=3");
        // The value of 3 is now enough, so the refusal moves on from the goal to the price: the
        // goal is checked first.
        Assert.Equal("Not enough expedition points.", Client.Post("expd/expdreward", "itemid=1").Refusal.Desc);

        Client.Post("gm", "action=expdscore&value=150");
        var reply = Client.Post("expd/expdreward", "itemid=1");
        Assert.Equal(1, reply.Last<Lanternfall.Rules.Messages.TowerStepReward>(MsgId.ACK_REWARD_EXPD).Bit);
        // The reward costs 100 of the 150 points and gives two potions.
        Assert.Equal((50, 2), (Saved.ExpdScore, Saved.Bag.Item[Potion]));
        // The 50 points left would not pay for a second one, so this answer also shows that the
        // claim is checked before the price.
        Assert.Equal("You have already claimed that.", Client.Post("expd/expdreward", "itemid=1").Refusal.Desc);
        Assert.Equal("There is no such reward.", Client.Post("expd/expdreward", "itemid=2").Refusal.Desc);
    }

    /// <summary>
    /// Adds the stacks in a single edit on the server, without a request, so that a test's first
    /// reply holds only what its own request caused.
    /// </summary>
    private void Gain(params (int Item, int Count)[] stacks) =>
        Server.Edit(
            Name,
            call =>
            {
                foreach (var (item, count) in stacks)
                    call.Bag.Gain(item, count);
            }
        );
}

/*
 * Brings one account into a state where a long list of shop and bag requests must fail, then posts
 * them one after another. The state is built with ordinary requests, tester commands and a direct
 * edit of the account, and the cases share it. A case that changed the account would spoil the
 * ground for those after it, so the saved account is serialized before and after each request and
 * the two texts are compared.
 */
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

/// <summary>Every request of the shops and the bag that the server must turn down: each says why, and changes nothing.</summary>
public sealed class ShopRefusalTests : ServerTest
{
    [Fact]
    public void EachBadRequestSaysWhyAndChangesNothing()
    {
        // A sold-out shelf in the market, the merchant's free refresh used, one claimed expedition reward, the beast
        // bought in the points mall, and a bag of boxes, gifts and fragments, but no groceries.
        Client.Post("shop/open");
        Client.Post("shop/buy", "addr=0");
        Client.Post("soulshop/open");
        Client.Post("soulshop/ref");
        Client.Post("gm", "action=expdValue&value=3");
        Client.Post("gm", "action=expdscore&value=100");
        Client.Post("expd/expdreward", "itemid=1");
        Server.Edit(
            Name,
            call =>
            {
                // The points must cover the beast bought below and still fall short of three of
                // offer 1. Four of that offer are refused for the count instead, so the two cases
                // reach different checks.
                call.Wallet.Gain(Currency.Vip, 200);
                // Four refreshes use up the day's allowance, so shop/ref is refused for the limit
                // and not for its price.
                call.Player.Shop.RefNum = 4;
                foreach (var (item, count) in Stacks)
                    call.Bag.Gain(item, count);
            }
        );
        // The new card proves that the purchase went through; without it the later case for an
        // owned beast would not reach that refusal.
        Assert.Single(Client.Post("vmall/buy", "addr=2&count=1").All<NewCard>(MsgId.ACK_NEW_CARD));

        (string Path, string Form, string Why)[] cases =
        [
            ("labour/openshop", "", "Join a guild first."),
            ("arena/buyitem", "addr=0", "The arena shop opens at team level 10."),
            ("vshop/buy", "addr=0", "The patron's shop has closed its doors for now."),
            ("shop/buy", "addr=6", "The parameter \"addr\" is out of range: 0 to 5."),
            ("shop/buy", "addr=-1", "The parameter \"addr\" is out of range: 0 to 5."),
            ("shop/buy", "addr=0", "That is sold out."),
            ("soulshop/buy", "addr=1", "Not enough soul coins."),
            ("soulshop/ref", "", "Not enough soul coins."),
            ("shop/ref", "", "No refreshes are left today."),
            ("expd/expdreward", "itemid=5", "You have not reached that yet."),
            ("expd/expdreward", "itemid=1", "You have already claimed that."),
            ("vmall/buy", "addr=3&count=1", "This offer opens at team level 50."),
            ("vmall/buy", "addr=1&count=4", "You cannot buy that many of this offer."),
            ("vmall/buy", "addr=1&count=3", "Not enough VIP points."),
            ("vmall/buy", "addr=2&count=1", "You already have that beast."),
            ("item/sell", $"id={SwordFragment}&count=10", "EquipPicec: you need more."),
            ("item/sell", $"id={Potion}&count=1", "Exp cannot be sold."),
            ("item/use", $"id={Satchel}&count=2", "LiBaoItem: you need more."),
            ("item/use", $"id={SwordFragment}&count=1", "EquipPicec cannot be used like that."),
            ("item/use", $"id={Crate}&count=51", "Open at most 50 boxes at a time."),
            ("item/use", $"id={HerosLot}&count=2", "Boxes that hold a hero open one at a time."),
            ("item/itemchoose", $"itemid={ChoiceBox}&chooseid={Potion}&usecount=2", "SelectGift: you need more."),
            ("item/itemchoose", $"itemid={Potion}&chooseid={Potion}&usecount=1", "Exp offers no choice."),
            ("item/itemchoose", $"itemid={ChoiceBox}&chooseid=1010&usecount=1", "SelectGift does not hold that."),
            ("equip/merge", $"id={SwordFragment}", "It takes 10 of EquipPicec to make the whole."),
            ("artifact/compose", $"id={BellPiece}", "It takes 10 of Bell Piece to make the whole."),
            ("artifact/compose", $"id={SwordFragment}", "EquipPicec makes nothing."),
            ("item/groceries", "", "You have nothing for the grocer."),
        ];

        foreach (var (path, form, why) in cases)
        {
            string before = MsgJson.JsonSerializeObject(Saved);
            // The path and form stand on both sides so that a failed comparison names the case it
            // belongs to.
            Assert.Equal((path, form, why), (path, form, Client.Post(path, form).Refusal.Desc));
            Assert.Equal(before, MsgJson.JsonSerializeObject(Saved));
        }
    }

    /// <summary>
    /// The counts sit at the edges of the rules. Nine fragments are one short of the ten that a
    /// merge or the sale asks for, and one satchel is one short of two. Sixty crates cover the 51
    /// requested, and two of HerosLot cover the two requested, so those cases meet the limit on
    /// opening and not a shortage.
    /// </summary>
    private static readonly (int Item, int Count)[] Stacks =
    [
        (Potion, 1),
        (Satchel, 1),
        (Crate, 60),
        (HerosLot, 2),
        (ChoiceBox, 1),
        (SwordFragment, 9),
        (BellPiece, 9),
    ];
}

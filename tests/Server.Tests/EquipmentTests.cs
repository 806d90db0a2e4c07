/*
 * Drives the server's equipment, item and card requests through a test client and checks three
 * things after each: the message ids of the reply, the values it carries, and the saved player.
 * Give changes the player directly to set up a case, Client.Post sends the request, and Saved is
 * read for the outcome. Steps within a test build on one another, so a balance or item count
 * asserted late depends on the earlier posts. Expected numbers are mostly written as sums, so that
 * each cost can be followed.
 */
using Lanternfall.Rules.Tables;
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

/// <summary>Wearing, strengthening, stars, refining and smelting of equipment on the small tables.</summary>
public sealed class EquipmentTests : ServerTest
{
    private Equip Piece(long id) => Saved.Bag.Equip[id];

    /// <summary>
    /// The callback hands the new id out through a captured local, because Give itself is used here
    /// without a result. The default makes a sword, which fits slot 1.
    /// </summary>
    private long NewPiece(int equipId = Sword)
    {
        long id = 0;
        Give(call => id = call.Bag.GainEquipment(equipId).Id);
        return id;
    }

    private void SetCoins(int coins) => SetBalance(Currency.Coin, coins);

    /// <summary>
    /// Sets an exact balance by spending or gaining the difference from the present one. With
    /// 100000 held and 750 wanted it spends 99250; with equal amounts it gains 0.
    /// </summary>
    private void SetBalance(Currency currency, int amount) =>
        Give(call =>
        {
            int balance = call.Wallet.Balance(currency);
            if (balance > amount)
                call.Wallet.Spend(currency, balance - amount);
            else
                call.Wallet.Gain(currency, amount - balance);
        });

    /// <summary>
    /// Slots and pieces are matched by position: addr=1-2 with equipid=a-b puts a in slot 1 and b
    /// in slot 2. The state runs on through the test, so the refusals at the end rely on the first
    /// sword being back in the bag.
    /// </summary>
    [Fact]
    public void PiecesArePutOnTakenOffAndMovedBetweenHeroes()
    {
        Give(call => call.Team.RaiseTo(5));
        Give(call => call.Cards.Gain(Partner));
        long first = NewPiece(),
            second = NewPiece(),
            helm = NewPiece(Helm);
        // Taken before anything is worn, so that the later comparison shows the pieces adding to
        // the hero's power.
        int power = Saved.Cards[Hero].Fp;

        var worn = Client.Post("equip/on", $"cardid={Hero}&addr=1-2&equipid={first}-{helm}");
        // Just the first three ids are compared, one ACK_ON_EQUIP for each piece and then the
        // card; whatever follows them is left open.
        Assert.Equal([MsgId.ACK_ON_EQUIP, MsgId.ACK_ON_EQUIP, MsgId.ACK_CARD], worn.Ids.Take(3));
        Assert.Equal([first, helm], Saved.Cards[Hero].Equips.Take(2));
        Assert.Equal(Hero, Piece(first).CardId);
        Assert.True(Saved.Cards[Hero].Fp > power);

        // Another piece for the slot sends the first one back to the bag.
        var swapped = Client.Post("equip/on", $"cardid={Hero}&addr=1&equipid={second}");
        Assert.Equal([MsgId.ACK_UNLOAD_EQUIP, MsgId.ACK_ON_EQUIP], swapped.Ids.Take(2));
        Assert.Equal(0, Piece(first).CardId);

        // A piece that another hero wears comes off him; both heroes are sent anew.
        var moved = Client.Post("equip/on", $"cardid={Partner}&addr=1&equipid={second}");
        Assert.Equal(2, moved.Ids.Count(id => id == MsgId.ACK_CARD));
        Assert.Equal((0L, second), (Saved.Cards[Hero].Equips[0], Saved.Cards[Partner].Equips[0]));

        // A piece id of 0 empties its slot. Four zeros clear all four places at once, and the
        // helm, which was still worn in slot 2, loses its CardId.
        Client.Post("equip/on", $"cardid={Hero}&addr=1-2-3-4&equipid=0-0-0-0");
        Assert.All(Saved.Cards[Hero].Equips, id => Assert.Equal(0, id));
        Assert.Equal(0, Piece(helm).CardId);

        // The sword is free by now, so the refusal is about the slot and not about a wearer. The
        // cases below each break one rule of the request: equal counts, distinct slots, slots 1 to
        // 4, ownership of the piece, and a recruited hero.
        Refused("equip/on", $"cardid={Hero}&addr=2&equipid={first}", "another slot");
        Refused("equip/on", $"cardid={Hero}&addr=1-2&equipid={first}", "each slot");
        Refused("equip/on", $"cardid={Hero}&addr=1-1&equipid={first}-0", "named twice");
        Refused("equip/on", $"cardid={Hero}&addr=5&equipid={first}", "no such slot");
        Refused("equip/on", $"cardid={Hero}&addr=1&equipid=999", "not yours");
        Refused("equip/on", $"cardid=1099&addr=1&equipid={first}", "not recruited");
        // The team stands at level 5, one short of the level that opens this slot, so a fitting
        // piece in slot 3 is still refused.
        long locket = NewPiece(Locket);
        Refused("equip/on", $"cardid={Hero}&addr=3&equipid={locket}", "Necklaces opens at team level 6");
    }

    /// <summary>
    /// The price of reaching level n is 100 times n: 200 for level 2, 700 for level 7. The sums
    /// below all follow from that.
    /// </summary>
    [Fact]
    public void StrengtheningStepsUpToTheTeamsLevelAndOneKeyPaysWhatItShowed()
    {
        Give(call => call.Team.RaiseTo(6));
        long sword = NewPiece();
        SetCoins(100_000);

        var once = Client.Post("equip/agg", $"id={sword}&type=1");
        // A running coin spree reports its progress besides.
        Assert.Equal(
            [MsgId.ACK_NEW_EQUIP, MsgId.ACK_EQUIP_AGG_LEVELS, MsgId.ACK_COIN],
            once.Ids.Where(id => id != MsgId.ACK_EVENT_CNFUSECOIN)
        );
        // Value holds one entry for each paid step, and the entry is the number of levels that the
        // step gained. Type 1 pays one step, hence the single entry.
        int[] steps = once.Last<EquipValue>(MsgId.ACK_EQUIP_AGG_LEVELS).Value;
        Assert.Single(steps);
        Assert.Equal(1 + steps[0], Piece(sword).Level);
        // One step from level 1 costs 200 even when it was critical and gained more than one
        // level. The piece keeps its own count of the coins spent on it.
        Assert.Equal((100_000 - 200, 200), (Saved.Coin, Piece(sword).Coin));

        // Up to the team's level: each step pays the next level's price, and a critical step skips levels.
        var all = Client.Post("equip/agg", $"id={sword}&type=2");
        int[] levels = all.Last<EquipValue>(MsgId.ACK_EQUIP_AGG_LEVELS).Value;
        Assert.Equal(6, Piece(sword).Level);
        // Levels 1 to 6 are five gains, however the critical steps split them between the two
        // requests.
        Assert.Equal(5, steps.Concat(levels).Sum());
        // Critical steps make the total spent vary, so the wallet is checked against the piece's
        // own count instead of a fixed number. This holds because nothing else has been paid for
        // yet.
        Assert.Equal(100_000 - Piece(sword).Coin, Saved.Coin);
        Refused("equip/agg", $"id={sword}&type=1", "as far as the team's level allows");

        // One-key raises every worn piece for exactly the total of the prompt, with no critical steps.
        Give(call => call.Team.RaiseTo(10));
        long helm = NewPiece(Helm);
        Client.Post("equip/on", $"cardid={Hero}&addr=1-2&equipid={sword}-{helm}");
        // The prompt's total is worked out before the request, while the pieces still have their
        // old levels. The sword starts at 6 and the helm at 1.
        long total =
            EquipmentRules.GetOneKeyRenCoin(Piece(sword), Piece(sword).Level, 10)
            + EquipmentRules.GetOneKeyRenCoin(Piece(helm), 1, 10);
        // The sword pays for levels 7 to 10, which is 3400. The helm pays for levels 2 to 10,
        // whose numbers add up to 54, which is 5400. Together that is 8800.
        Assert.Equal(700 + 800 + 900 + 1000 + 5400, total);
        long before = Saved.Coin;
        int power = Saved.Cards[Hero].Fp;
        Client.Post("equip/onekeyagg", $"id={Hero}");
        Assert.Equal((10, 10), (Piece(sword).Level, Piece(helm).Level));
        Assert.Equal(before - total, Saved.Coin);
        Assert.True(Saved.Cards[Hero].Fp > power);
        // Both pieces now stand at the team's level 10, so there is nothing left to pay for and
        // the request is refused instead of passing as an empty success.
        Refused("equip/onekeyagg", $"id={Hero}", "Every piece");
    }

    /// <summary>
    /// Running out of coins part of the way is no error as long as one step was paid. The levels
    /// reached so far are kept, and the remainder stays in the wallet.
    /// </summary>
    [Fact]
    public void StrengtheningShortOfCoinsRaisesWhatItCan()
    {
        Give(call => call.Team.RaiseTo(10));
        long sword = NewPiece(),
            helm = NewPiece(Helm);
        Client.Post("equip/on", $"cardid={Hero}&addr=1-2&equipid={sword}-{helm}");

        // The lowest piece goes first, level by level: 200 + 200 + 300 pays both to 2, then the sword to 3.
        SetCoins(750);
        Client.Post("equip/onekeyagg", $"id={Hero}");
        // The three steps cost 700 of the 750. The 50 left cannot pay 300 for the helm's next
        // level, so the run ends there.
        Assert.Equal((3, 2, 50), (Piece(sword).Level, Piece(helm).Level, Saved.Coin));

        // One step of the helm costs 300; type 2 stops when the coins run out, and refuses only with none paid.
        SetCoins(299);
        Refused("equip/agg", $"id={helm}&type=2", "more coins");
        Refused("equip/agg", $"id={helm}&type=1", "more coins");
        // Exactly the price is enough: 300 pays one step and leaves 0, so type 2 reports a single
        // entry.
        SetCoins(300);
        Assert.Single(Client.Post("equip/agg", $"id={helm}&type=2").Last<EquipValue>(MsgId.ACK_EQUIP_AGG_LEVELS).Value);
        Assert.Equal(0, Saved.Coin);
        Refused("equip/agg", $"id=999&type=1", "not yours");
        Refused("equip/agg", $"id={helm}&type=3", "out of range");
    }

    /// <summary>
    /// An attempt always takes its coins and materials, and its result is either a star or 400 more
    /// luck. The loop accepts either result each time and then requires that both have been seen.
    /// </summary>
    [Fact]
    public void StarsSucceedOrLeaveLuckAndAShortfallIsPricedInDiamonds()
    {
        long sword = NewPiece();
        SetCoins(100_000);
        SetBalance(Currency.Diamond, 1000);
        Give(call => call.Bag.Gain(Whetstone, 40));
        Give(call => call.Bag.Gain(StarRivet, 20));

        bool sawSuccess = false,
            sawFailure = false;
        for (int attempt = 0; attempt < 12; attempt++)
        {
            // Holds the star and luck from before the attempt, as the expected values are worked
            // out from them after the piece has changed.
            var before = Piece(sword);
            var reply = Client.Post("equip/upstar", $"id={sword}&buy=0");
            Assert.Equal(MsgId.ACK_EQUIP_UPSTAR, reply.Ids[0]);
            var outcome = reply.Last<UpStarEquip>(MsgId.ACK_EQUIP_UPSTAR);
            // A success adds one star and sets the luck back to 0. A failure keeps the star and
            // adds 400 luck up to a ceiling of 1600, which four failures in a row reach.
            if (outcome.Success)
                Assert.Equal((before.Star + 1, 0), (Piece(sword).Star, Piece(sword).Lucky));
            else
                Assert.Equal(
                    (before.Star, Math.Min(1600, before.Lucky + 400)),
                    (Piece(sword).Star, Piece(sword).Lucky)
                );
            sawSuccess |= outcome.Success;
            sawFailure |= !outcome.Success;
        }
        Assert.True(sawSuccess && sawFailure);
        // Twelve attempts cost 1200 coins, 24 whetstones and 12 rivets, or 100, 2 and 1 for each.
        // That leaves 16 of 40 and 8 of 20, and the piece records what it consumed.
        Assert.Equal((1200, 16, 8), (Piece(sword).Coin, Saved.Bag.Item[Whetstone], Saved.Bag.Item[StarRivet]));
        Assert.Equal((24, 12), (Piece(sword).Items[Whetstone], Piece(sword).Items[StarRivet]));

        // Short of materials, the reply names the price alone; buying pays it and tries.
        Give(call => call.Bag.Spend(Whetstone, 15));
        Give(call => call.Bag.Spend(StarRivet, 8));
        // The whole saved player is compared as text, which shows that asking for the price
        // changes nothing at all, not even the coins.
        string before2 = MsgJson.JsonSerializeObject(Saved);
        var asked = Client.Post("equip/upstar", $"id={sword}&buy=0");
        Assert.Equal([MsgId.ACK_EQUIP_UPSTAR_NEED_DIAMOND], asked.Ids);
        // One missing whetstone and one missing rivet are priced together at 25 diamonds.
        Assert.Equal(5 + 20, asked.Last<EquipUpStarInt>(MsgId.ACK_EQUIP_UPSTAR_NEED_DIAMOND).Id);
        Assert.Equal(before2, MsgJson.JsonSerializeObject(Saved));
        Assert.Contains(MsgId.ACK_DIAMOND, Client.Post("equip/upstar", $"id={sword}&buy=1").Ids);
        // Buying takes the 25 diamonds from 1000. The whetstone that was still held is used up as
        // well, and a count that reaches 0 drops out of the bag's table.
        Assert.Equal(975, Saved.Diamond);
        Assert.False(Saved.Bag.Item.ContainsKey(Whetstone));

        // A quality-4 piece has three big stars.
        Give(call => call.Player.Bag.Equip[sword].Star = 30);
        Refused("equip/upstar", $"id={sword}&buy=1", "every star");
        // One coin short of the 100 for an attempt. The star is put back to 3 as well, because a
        // piece with all its stars would be refused for that reason first.
        SetCoins(99);
        Give(call => call.Player.Bag.Equip[sword].Star = 3);
        Refused("equip/upstar", $"id={sword}&buy=1", "more coins");
    }

    /// <summary>
    /// Refining takes up to four materials, with 0 for an empty place. Each material adds to a
    /// chance out of 10000, and the materials are gone whether or not the attempt succeeds.
    /// </summary>
    [Fact]
    public void RefiningSpendsItsMaterialsEitherWayAndSaltMakesFlux()
    {
        long sword = NewPiece();
        SetCoins(100_000);
        Give(call => call.Bag.Gain(Salt, 40));
        Give(call => call.Bag.Gain(Flux, 2));

        var sword0 = Piece(sword);
        // Two salts give 2000 and two fluxes give 10000, which is certain. Empty places add
        // nothing, wherever they stand in the list.
        Assert.Equal(2000, EquipmentRules.RefineChance(EquipmentRules.Row(sword0), 0, [Salt, 0, Salt, 0]));
        Assert.Equal(10000, EquipmentRules.RefineChance(EquipmentRules.Row(sword0), 0, [Flux, Flux]));

        var reply = Client.Post("equip/refine", $"id={sword}&items=0-{Salt}-0-{Salt}");
        Assert.Equal(MsgId.ACK_EQUIP_REFINE, reply.Ids[0]);
        // This attempt may succeed or fail, so the checks cover what it spends either way: 2 salts
        // and 300 coins, both also recorded on the piece.
        Assert.Equal((38, 100_000 - 300), (Saved.Bag.Item[Salt], Saved.Coin));
        Assert.Equal((300, 2), (Piece(sword).Coin, Piece(sword).Items[Salt]));

        // Read anew, because the salt attempt may already have raised the level. The certain
        // attempt with flux must then add exactly one.
        int level = Piece(sword).RefineLevel;
        Assert.True(
            Client
                .Post("equip/refine", $"id={sword}&items={Flux}-{Flux}-0-0")
                .Last<EquipRefine>(MsgId.ACK_EQUIP_REFINE)
                .Success
        );
        Assert.Equal(level + 1, Piece(sword).RefineLevel);

        // Both fluxes went into the last attempt, so naming even one is more than the bag holds.
        Refused("equip/refine", $"id={sword}&items={Flux}-0-0-0", "need more");
        Refused("equip/refine", $"id={sword}&items={Whetstone}", "does not refine");
        Refused("equip/refine", $"id={sword}&items=0-0-0-0", "material first");
        Refused("equip/refine", $"id={sword}&items={Salt}-{Salt}-{Salt}-{Salt}-{Salt}", "four");
        Give(call => call.Player.Bag.Equip[sword].RefineLevel = 5);
        Refused("equip/refine", $"id={sword}&items={Salt}", "as far as it goes");

        // Five salt and 50 coins make a flux.
        Client.Post("item/synthesis", $"id={Salt}&count=2");
        // Two fluxes take 10 of the 38 salts and leave 28. The flux count was 0 after refining, so
        // it is now 2.
        Assert.Equal((28, 2), (Saved.Bag.Item[Salt], Saved.Bag.Item[Flux]));
        Refused("item/synthesis", $"id={Salt}&count=0", "out of range");
        // Ten fluxes would take 50 salts and 28 are left; the refusal names the amount needed.
        Refused("item/synthesis", $"id={Salt}&count=10", ": it takes 50 to make that many.");
        Refused("item/synthesis", $"id={Flux}&count=1", "Nothing is made");
    }

    /// <summary>
    /// The pieces play different parts: the first is grown with coins, the second has stars and
    /// refining, the third stays plain for taking apart, and the last is worn so that smelting it
    /// is refused.
    /// </summary>
    [Fact]
    public void SmeltingPaysTheEstimateAndTakingApartReturnsAShare()
    {
        Give(call => call.Team.RaiseTo(5));
        SetCoins(100_000);
        long first = NewPiece(),
            second = NewPiece(),
            third = NewPiece(),
            worn = NewPiece();
        Client.Post("equip/agg", $"id={first}&type=2");
        Give(call => call.Player.Bag.Equip[second].Star = 4);
        Give(call => call.Player.Bag.Equip[second].RefineLevel = 2);
        Client.Post("equip/on", $"cardid={Hero}&addr=1&equipid={worn}");

        // Must be worked out before the request, which removes both pieces from the bag.
        var estimate = EquipmentRules.Smelt([Piece(first), Piece(second)]);
        Assert.Equal(40 + 40 + 14 + 12, estimate.SmeltPoints);
        // The second piece's star and refine level were set directly, so no spent materials are
        // recorded on it. The 20 of each kind is therefore the yield of the two pieces themselves.
        Assert.Equal((20, 20), (estimate.Items[Whetstone], estimate.Items[StarRivet]));
        var player = Saved;
        var reply = Client.Post("equip/smelt", $"equips={first}-{second}-0-0-0");
        Assert.Equal(
            [MsgId.ACK_SMELT_COIN, MsgId.ACK_COIN, MsgId.ACK_ITEM, MsgId.ACK_ITEM, MsgId.ACK_DEL_EQUIP],
            reply.Ids
        );
        Assert.Equal(player.SmeltCoin + estimate.SmeltPoints, Saved.SmeltCoin);
        Assert.Equal(player.Coin + estimate.Coin, Saved.Coin);
        Assert.Equal((20, 20), (Saved.Bag.Item[Whetstone], Saved.Bag.Item[StarRivet]));
        Assert.False(Saved.Bag.Equip.ContainsKey(first) || Saved.Bag.Equip.ContainsKey(second));

        Refused("equip/smelt", $"equips={worn}-0-0-0-0", "off its hero");
        Refused("equip/smelt", $"equips={third}-{third}-0-0-0", "twice");
        // The first piece was smelted above, so its id no longer belongs to the player.
        Refused("equip/smelt", $"equips={first}-0-0-0-0", "not yours");
        Refused("equip/smelt", "equips=0-0-0-0-0", "Choose");

        // Taking apart returns 0.6 of what growth spent, rounded up in single precision: 5 whetstones give 3, and a
        // coin of 5 gives 3, where a product in double precision lands above 3 and would give 4.
        Give(call => call.Player.Bag.Equip[third].Items[Whetstone] = 5);
        Give(call => call.Player.Bag.Equip[third].Coin = 5);
        var share = EquipmentRules.Disenchant([Piece(third)], whole: false);
        // The 3 is the share of the 5 whetstones recorded as spent, and the 10 comes from the
        // piece itself.
        Assert.Equal((3 + 10, 3L), (share.Items[Whetstone], share.Coin));
        int whetstones = Saved.Bag.Item[Whetstone];
        Client.Post("equip/disenchant", $"id={third}&type=0");
        Assert.Equal(whetstones + 13, Saved.Bag.Item[Whetstone]);
        Assert.False(Saved.Bag.Equip.ContainsKey(third));

        // The whole return costs 50 diamonds for each grown piece.
        long grown = NewPiece();
        // A raised level makes the piece count as grown, and so the whole return has its price.
        // With 49 diamonds it is refused, and the fiftieth pays it exactly.
        Give(call => call.Player.Bag.Equip[grown].Level = 3);
        SetBalance(Currency.Diamond, 49);
        Refused("equip/disenchant", $"id={grown}&type=1", "Not enough diamonds");
        Give(call => call.Wallet.Gain(Currency.Diamond, 1));
        Client.Post("equip/disenchant", $"id={grown}&type=1");
        Assert.Equal(0, Saved.Diamond);
    }
}

/// <summary>The recycling centre's counters and the rebirth of a hero.</summary>
public sealed class RecyclingTests : ServerTest
{
    /// <summary>
    /// A hero's id serves as an item id here too. Fractions are cut once on the sum and not for
    /// each item: cutting each rune's 2.5 first would give 10 instead of 12.
    /// </summary>
    [Fact]
    public void EachKindPaysItsCounterExactly()
    {
        Give(call => call.Bag.Gain(Hero, 10));
        Give(call => call.Bag.Gain(Rune, 10));
        Give(call => call.Bag.Gain(HarpPiece, 10));

        // Five runes count 12.5, truncated to 12; three harp pieces 4.5, to 4.
        Assert.Equal(
            (15, 12, 4),
            (
                RecyclingRules.Counter([Hero, Hero, Hero, Hero, Hero]),
                RecyclingRules.Counter([Rune, Rune, Rune, Rune, Rune]),
                RecyclingRules.Counter([HarpPiece, HarpPiece, HarpPiece, 0, 0])
            )
        );
        Refused("item/decompose", $"ids={Rune}-0-0-0-0", "opens at team level 3");
        Give(call => call.Team.RaiseTo(3));

        // The soul coins are measured from their present amount, while the other two counters are
        // expected to start at 0.
        var soul = Saved.SoulCoin;
        Assert.Contains(
            MsgId.ACK_SOUL_COIN,
            Client.Post("item/decompose", $"ids={Hero}-{Hero}-{Hero}-{Hero}-{Hero}").Ids
        );
        Assert.Contains(
            MsgId.ACK_ENCHANT_COIN,
            Client.Post("item/decompose", $"ids={Rune}-{Rune}-{Rune}-{Rune}-{Rune}").Ids
        );
        Assert.Contains(
            MsgId.ACK_GLORY_COIN,
            Client.Post("item/decompose", $"ids={HarpPiece}-{HarpPiece}-{HarpPiece}-0-0").Ids
        );
        Assert.Equal((soul + 15, 12, 4), (Saved.SoulCoin, Saved.EnchantCoin, Saved.GloryCoin));
        Assert.Equal((5, 5, 7), (Saved.Bag.Item[Hero], Saved.Bag.Item[Rune], Saved.Bag.Item[HarpPiece]));

        Refused("item/decompose", $"ids={Hero}-{Rune}-0-0-0", "one kind");
        Refused("item/decompose", $"ids={Potion}-0-0-0-0", "cannot be recycled");
        Refused("item/decompose", $"ids={Hero}-{Hero}-{Hero}-{Hero}-{Hero}-{Hero}", "five");
        Refused("item/decompose", "ids=0-0-0-0-0", "Choose");
        // Of the 5 hero items left, 4 are spent, so a request that names two asks for more than
        // the bag holds.
        Give(call => call.Bag.Spend(Hero, 4));
        Refused("item/decompose", $"ids={Hero}-{Hero}-0-0-0", "fewer");
        Refused("item/decompose", "ids=99999-0-0-0-0", "no such item");
    }

    [Fact]
    public void ARebirthPaysWhatItsPreviewShowed()
    {
        Give(call => call.Team.RaiseTo(3));
        Refused("card/reborn", $"id={Hero}", "no levels");

        // Levels 1 and 2 took 50 each, and 30 more are held: one big potion (100) and one small (20); 10 are lost.
        Give(call => call.Cards.GainExp(call.Cards[Hero], 130));
        var preview = Client.Post("card/rebornpv", $"id={Hero}").Last<RelifePrevie>(MsgId.ACK_REBORN_PREVIEW);
        Assert.Equal(new Dictionary<int, int> { [BigPotion] = 1, [SmallPotion] = 1 }, preview.Items);
        // The preview leaves the hero as he was: 130 experience paid 50 and 50 for two levels, and
        // 30 are held at level 3.
        Assert.Equal((3, 30), (Saved.Cards[Hero].Level, Saved.Cards[Hero].Exp));

        // The counts from before the rebirth. A potion may be missing from the table, which is why
        // the comparison reads it with a default of 0.
        var bag = Saved.Bag.Item;
        var reply = Client.Post("card/reborn", $"id={Hero}");
        Assert.Contains(MsgId.ACK_CARD, reply.Ids);
        Assert.Equal((1, 0), (Saved.Cards[Hero].Level, Saved.Cards[Hero].Exp));
        foreach (var (potion, count) in preview.Items)
            Assert.Equal(bag.GetValueOrDefault(potion) + count, Saved.Bag.Item[potion]);
        Refused("card/rebornpv", "id=1099", "not recruited");
    }
}

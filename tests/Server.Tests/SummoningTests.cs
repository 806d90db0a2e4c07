/*
 * Posts draws to card/roll and checks the price, the counters and the number of cells shown in the
 * reply. The tests set the purse or bag to the exact price or one short of it, so that a draw
 * which took the wrong payment would show in what is left. Draw counters run on through a test,
 * and the guaranteed heroes depend on them, so the order and number of earlier draws matter. The
 * last test spends the points that chests pay out, in the two shops that take them.
 */
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

/// <summary>Common, grand and patron's summonings: what each costs, and that every draw is one cell of the reveal.</summary>
public sealed class SummoningTests : ServerTest
{
    private const int CopperSummons = Potion;

    /// <summary>
    /// Fixes the path for the draws. The complaint may be a fragment of the refusal, such as
    /// "type".
    /// </summary>
    private void Refused(string form, string complaint) => Refused("card/roll", form, complaint);

    /// <summary>The messages that make a cell of the reveal; the summons that were spent are not shown.</summary>
    private static int Shown(Messages reply) =>
        reply.All<Item>(MsgId.ACK_ITEM).Count(item => item.Id is not (CopperSummons or GoldenSummons))
        + reply.All<NewCard>(MsgId.ACK_NEW_CARD).Count
        + reply.Ids.Count(id => id == MsgId.ACK_NEW_EQUIP);

    [Fact]
    public void CommonSummoningsAreFreeEveryFiveMinutesAndEveryTenthIsAHero()
    {
        var free = Client.Post("card/roll", "type=1&times=1");
        Assert.Equal(1, Shown(free));
        var state = free.Last<FreeGoldRoll>(MsgId.ACK_ROLL_CARD_STATE);
        // A free draw stamps the time it was taken and lowers the number of free draws left, here
        // to 4.
        Assert.Equal((Clock.Seconds, 4), (state.CDTime, state.Times));
        Assert.Equal(1, free.Last<OneTimeMsg>(MsgId.ACK_ONE_TIME).OneTime.CoinRollTimes);

        // The wait is 300 seconds, so after 299 one second remains and a single draw needs a
        // summons.
        Clock.Seconds += 299;
        Refused("type=1&times=1", "The next free summoning comes in 00:01, and you have no Copper Summons.");
        Refused("type=1&times=10", "take ten Copper Summons, and you have 0");
        Refused("type=1&times=6", "no such summoning");
        Refused("type=5&times=1", "type");

        Give(call => call.Bag.Gain(CopperSummons, 10));
        var paid = Client.Post("card/roll", "type=1&times=1");
        Assert.Equal((1, 9), (Shown(paid), Saved.Bag.Item[CopperSummons]));
        // A paid draw leaves the free draw's state alone, so the wait still runs from the first
        // draw.
        Assert.DoesNotContain(MsgId.ACK_ROLL_CARD_STATE, paid.Ids);

        Clock.Seconds += 1;
        // Once the wait is over the free draw goes first, although nine summons are in the bag;
        // they are still needed below.
        Assert.Equal(3, Client.Post("card/roll", "type=1&times=1").Last<FreeGoldRoll>(MsgId.ACK_ROLL_CARD_STATE).Times);

        // Draws 4 to 12: the tenth is a hero whole, new or owned; the others are one cell each.
        Give(call => call.Bag.Gain(CopperSummons, 1));
        var ten = Client.Post("card/roll", "type=1&times=10");
        Assert.Equal(10, Shown(ten));
        Assert.Equal(0, Saved.Bag.Item.GetValueOrDefault(CopperSummons));
        // One free, one paid, one free and ten at once make 13 draws, so the tenth falls inside
        // the batch.
        Assert.Equal(13, Saved.OneTime.CoinRollTimes);
        Assert.True(
            ten.All<NewCard>(MsgId.ACK_NEW_CARD).Count + ten.Ids.Count(id => id == MsgId.ACK_CARD_TRANSFORM) >= 1
        );
    }

    [Fact]
    public void GrandSummoningsTakeTheFreeOneThenSummonsThenDiamonds()
    {
        var free = Client.Post("card/roll", "type=2&times=1");
        Assert.Equal(0, free.Last<FreeDiamondRoll>(MsgId.ACK_ROLL_CARD_CD).Times);
        Assert.Equal(1, Shown(free));

        // One diamond short of the price of 300, with the free draw used and no summons in the
        // bag.
        Give(call => call.Player.Diamond = 299);
        Refused("type=2&times=1", "a Golden Summons or 300 diamonds");
        Give(call => call.Bag.Gain(GoldenSummons, 1));
        Client.Post("card/roll", "type=2&times=1");
        // The summons paid for the draw and the diamonds were not touched.
        Assert.Equal((299, 0), (Saved.Diamond, Saved.Bag.Item.GetValueOrDefault(GoldenSummons)));

        Give(call => call.Player.Diamond = 300);
        Client.Post("card/roll", "type=2&times=1");
        Assert.Equal(0, Saved.Diamond);

        // Draws 4 to 43: the tenth, twentieth and thirtieth bring a hero of talent 4 or more, the fortieth of 5.
        Refused("type=2&times=10", "2700 diamonds");
        var heroes = new List<int>();
        // Three draws came before, so the batches cover 4 to 13, 14 to 23, 24 to 33 and 34 to 43.
        // Each holds one multiple of ten and so one guaranteed hero.
        for (int ten = 0; ten < 4; ten++)
        {
            Give(call => call.Player.Diamond = 2700);
            var reply = Client.Post("card/roll", "type=2&times=10");
            Assert.Equal(10, Shown(reply));
            heroes.AddRange(reply.All<NewCard>(MsgId.ACK_NEW_CARD).Select(card => card.Card.Id));
            // A hero already owned arrives as a transform and not as a new card, so both kinds are
            // gathered to find every hero drawn.
            heroes.AddRange(reply.All<BaseNetData>(MsgId.ACK_CARD_TRANSFORM).Select(card => card.Id));
        }
        Assert.Equal(4, heroes.Count);
        Assert.All(heroes, hero => Assert.Contains(hero, (int[])[1010, 1031]));
        // The last batch holds draw 40, whose hero must be the one of the higher talent.
        Assert.Equal(1031, heroes[^1]);
        Assert.Equal(43, Saved.OneTime.DiamondRollTimes);
    }

    [Fact]
    public void ThePatronsSummoningOpensWithTheVipLevelAndFeaturesAHeroOfTheWeek()
    {
        var box = Client.Post("card/getsoulbox").Last<SoulBoxMsg>(MsgId.ACK_SOULBOX).SoulBox;
        Assert.Contains(box.CardID, (int[])[1031, GiftHero]);
        Assert.Equal(4, box.SoulsID.Length);
        Assert.DoesNotContain(box.CardID, box.SoulsID);
        Clock.Seconds += 7 * GameDay.Seconds;
        var nextWeek = Client.Post("card/getsoulbox").Last<SoulBoxMsg>(MsgId.ACK_SOULBOX).SoulBox;
        Assert.NotEqual(box.CardID, nextWeek.CardID);
        // The price and hero of the new week are the ones that hold for the draws below.
        box = nextWeek;

        // Plenty of diamonds, so that the VIP level is the only thing that can refuse the draw.
        Give(call => call.Player.Diamond = 10_000);
        Refused("type=2&times=6", "opens at VIP9");
        Give(call => call.Player.Vip = 9);
        Give(call => call.Player.Diamond = 3599);
        Refused("type=2&times=60", "take 3600 diamonds");

        // Pays for sixty draws and then six with nothing over, which the zero balance below
        // confirms.
        Give(call => call.Player.Diamond = 3600 + box.NeedDiamond);
        var sixty = Client.Post("card/roll", "type=2&times=60");
        Assert.Equal(60, Shown(sixty));
        Assert.True(sixty.Last<OneTimeMsg>(MsgId.ACK_ONE_TIME).OneTime.FirstSoulBoxTenDone);
        Assert.Equal(6, Shown(Client.Post("card/roll", "type=2&times=6")));
        Assert.Equal(0, Saved.Diamond);
        Refused("type=2&times=6", $"take {box.NeedDiamond} diamonds");
    }

    [Fact]
    public void AChestGivesTheDaysFirstDrawFreeThenTakesDiamondsAndPaysItsPoints()
    {
        Refused("type=3&times=1", "The enchant chest opens at team level 3.");
        Give(call => call.Team.RaiseTo(3));

        var free = Client.Post("card/roll", "type=3&times=1");
        Assert.Equal(1, Shown(free));
        Assert.Equal(10, free.Last<BaseNetData>(MsgId.ACK_ENCHANT_COIN).Changed);
        // The free draw counts toward the day and pays 10 points, but the 300 diamonds stay.
        Assert.Equal(
            (1, 2, 10, 300),
            (Saved.DailyTimes.EnchantRoll, Saved.Bag.Item[SmallPotion], Saved.EnchantCoin, Saved.Diamond)
        );

        Give(call => call.Player.Diamond = 79);
        Refused("type=3&times=1", "take 80 diamonds");
        Refused("type=3&times=6", "no such summoning");
        // Ten draws cost 680, less than ten single ones at 80, which would be 800.
        Give(call => call.Player.Diamond = 680);
        Assert.Equal(10, Shown(Client.Post("card/roll", "type=3&times=10")));
        // One free draw and ten paid ones give 11 draws and 110 points.
        Assert.Equal((11, 110, 0), (Saved.DailyTimes.EnchantRoll, Saved.EnchantCoin, Saved.Diamond));

        // This chest has its own free draw and counter, so it opens with no diamonds left, and it
        // pays glory instead.
        Assert.Equal(1, Shown(Client.Post("card/roll", "type=4&times=1")));
        Assert.Equal((1, 10, 1), (Saved.DailyTimes.ArtifactRoll, Saved.GloryCoin, Saved.Bag.Item[HarpPiece]));

        // A new day brings the free draws back.
        Clock.Seconds += GameDay.Seconds;
        Client.Post("card/roll", "type=3&times=1");
        // The count restarts at 1 instead of going on to 12, and the draw succeeds with an empty
        // purse, so it was free.
        Assert.Equal((1, 0), (Saved.DailyTimes.EnchantRoll, Saved.Diamond));
    }

    [Fact]
    public void PointsShopsSellAtTheItemsValueAndTheArtifactShopTakesItsNeedItemWhenGloryIsShort()
    {
        // Without a complaint the purchase is only posted, and the caller checks its result. With
        // one, the refusal must contain it and the saved account must stay the same.
        void Buy(string path, string form, string? complaint = null)
        {
            if (complaint is null)
                Client.Post(path, form);
            else
            {
                string before = MsgJson.JsonSerializeObject(Saved);
                Assert.Contains(complaint, Client.Post(path, form).Refusal.Desc);
                Assert.Equal(before, MsgJson.JsonSerializeObject(Saved));
            }
        }

        // At 10 points each, three runes would cost 30 and are refused; two cost 20 and leave 5.
        Give(call => call.Wallet.Gain(Currency.Enchant, 25));
        Buy("enchantshop/buy", "addr=1&count=3", "Not enough");
        Buy("enchantshop/buy", "addr=2&count=1", "does not sell");
        Buy("enchantshop/buy", "addr=1&count=0", "count");
        Buy("enchantshop/buy", "addr=1&count=2");
        Assert.Equal((2, 5), (Saved.Bag.Item[Rune], Saved.EnchantCoin));

        // Two pieces at 3 glory each take all 6, so later purchases must fall back on the pearls.
        Give(call => call.Wallet.Gain(Currency.Glory, 6));
        Buy("artifact/exchange", "itemIndex=1&count=2");
        Assert.Equal((0, 2), (Saved.GloryCoin, Saved.Bag.Item[HarpPiece]));
        Give(call => call.Bag.Gain(Pearl, 5));
        // A piece costs two pearls when glory is short: three need 6 and only 5 are held, while
        // two take 4 and leave 1.
        Buy("artifact/exchange", "itemIndex=1&count=3", "or 6 ");
        Buy("artifact/exchange", "itemIndex=1&count=2");
        Assert.Equal((1, 4), (Saved.Bag.Item[Pearl], Saved.Bag.Item[HarpPiece]));
        Buy("artifact/exchange", "itemIndex=7&count=1", "does not sell");
    }
}

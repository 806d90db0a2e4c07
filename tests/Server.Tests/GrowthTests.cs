/*
 * Drives hero growth through the test client, from potions and quality to talents, training and
 * aptitudes. A test stocks the player through Give, posts a form, then checks the reply's messages
 * and reads SavedHero for what was stored, while Refused posts a form and expects a phrase of the
 * complaint. Steps within a test build on each other, because stock, levels and prices carry over,
 * so adding or moving a line shifts the numbers after it. The small tables set those numbers: a
 * hero there needs 50 experience for level 2 and 50 more for level 3.
 */
using Lanternfall.Rules.Tables;
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

/// <summary>Every way to grow a hero, its price and its refusals, on the small tables.</summary>
public sealed class GrowthTests : ServerTest
{
    private const int TalentRoll = 12;

    /// <summary>
    /// Goes through Saved again at every use, so an assertion sees the hero as the latest post left
    /// it. Copy a value to a local first where a later comparison needs the earlier state.
    /// </summary>
    private Card SavedHero => Saved.Cards[Hero];

    [Fact]
    public void PotionsRaiseAHeroUntilTheTeamsCap()
    {
        Give(call => call.Bag.Gain(SmallPotion, 10));
        var fed = Client.Post("item/use", $"id={SmallPotion}&cardid={Hero}&count=2");
        // Two potions at 20 experience make 40, still 10 short of level 2.
        Assert.Equal(40, fed.Last<CardLevelAndExp>(MsgId.ACK_LEVEL_AND_EXP).AddExp);

        // Ten more experience reach level 2: one small potion, though a big one is there too.
        Give(call => call.Bag.Gain(BigPotion, 1));
        var risen = Client.Post("card/uplevel", $"id={Hero}").Last<CardLevelAndExp>(MsgId.ACK_LEVEL_AND_EXP);
        // 40 + 20 = 60 experience, of which level 2 takes 50 and 10 stay in the bar.
        Assert.Equal((2, 10, 1), (risen.Level, risen.Exp, risen.LevelChange));
        Assert.Equal((7, 1), (Saved.Bag.Item[SmallPotion], Saved.Bag.Item[BigPotion]));

        // The team's level 1 lets heroes reach 3 and fill its bar, 90 more: a potion goes in only where all of it is
        // kept, so the big one is refused and four of seven small ones are spent.
        Refused("item/use", $"id={BigPotion}&cardid={Hero}&count=1", "until the team grows");
        // From level 2 with 10, level 3 takes 40 and its bar holds 50. Four potions bring 80, and
        // the 10 of room left is less than a fifth one's 20, so the request is cut short instead
        // of refused.
        var filled = Client.Post("item/use", $"id={SmallPotion}&cardid={Hero}&count=7");
        Assert.Equal(80, filled.Last<CardLevelAndExp>(MsgId.ACK_LEVEL_AND_EXP).AddExp);
        Assert.Equal((3, 40, 3), (SavedHero.Level, SavedHero.Exp, Saved.Bag.Item[SmallPotion]));
        Refused("item/use", $"id={SmallPotion}&cardid={Hero}&count=1", "until the team grows");
        Refused("card/uplevel", $"id={Hero}", "until the team grows");
        Refused("item/use", $"id={SmallPotion}&cardid={Partner}&count=1", "not recruited");
        Refused("item/use", $"id={Lens}&cardid={Hero}&count=1", "cannot be given");
        // Three small potions are left, so eight fail on stock. The form names another hero
        // because Hero stands at the team's cap and could be refused for that instead.
        Refused("item/use", $"id={SmallPotion}&cardid={1010}&count=8", "need more");
    }

    [Fact]
    public void FourPartsBreakThroughAndThenTheQualityRises()
    {
        Give(call => call.Bag.Gain(Lens, 20));
        Refused("card/upquality", $"id={Hero}", "all four parts");

        // The first part by default; a part's coins are those of the row above it.
        var first = Client.Post("card/upstep", $"id={Hero}");
        // A running coin spree reports its progress besides.
        Assert.Equal(
            [MsgId.ACK_ITEM, MsgId.ACK_COIN, MsgId.ACK_CARD_QUALITY, MsgId.ACK_CARD],
            first.Ids.Where(id => id != MsgId.ACK_EVENT_CNFUSECOIN).Take(4)
        );
        Assert.Equal(
            (1, 1),
            (
                first.Last<QualityValue>(MsgId.ACK_CARD_QUALITY).Value,
                first.Last<QualityValue>(MsgId.ACK_CARD_QUALITY).Value2
            )
        );
        Assert.Equal(FirstLogin.Coin - 200, Saved.Coin);
        Refused("card/upstep", $"id={Hero}&step=1", "already through");
        Refused("card/upstep", $"id={Hero}&step=5", "out of range");

        // The order 3, 2, 4 shows that parts need not go through in sequence.
        foreach (int step in (int[])[3, 2, 4])
            Client.Post("card/upstep", $"id={Hero}&step={step}");
        // Part n sets bit n and bit 0 stays clear: 2 + 4 + 8 + 16 = 0b11110.
        Assert.Equal(0b11110, SavedHero.Step);
        Refused("card/upstep", $"id={Hero}", "Every part is through");

        var quality = Client.Post("card/upquality", $"id={Hero}");
        Assert.Equal([MsgId.ACK_CARD_QUALITY, MsgId.ACK_CARD], quality.Ids.Take(2));
        // The rise clears the part bits, so the four parts start over at the new quality.
        Assert.Equal((2, 0), (SavedHero.Quality, SavedHero.Step));
        Assert.True(SavedHero.Fp > FirstLogin.Cards[Hero].Fp);

        // Quality 2's parts need hero level 2, and its lenses run short after one.
        Refused("card/upstep", $"id={Hero}", "needs hero level 2");
        // Fifty experience is just what level 2 takes, which lifts the refusal above.
        Give(call => call.Cards.GainExp(call.Cards[Hero], 50));
        // Leaves lenses for one part of quality 2, so that the second request below runs into the
        // shortage.
        Give(call => call.Bag.Spend(Lens, 10));
        Client.Post("card/upstep", $"id={Hero}");
        Refused("card/upstep", $"id={Hero}&step=2", "need more");
    }

    [Fact]
    public void AStarCostsShardsCoinsAndALevel()
    {
        // A hero's shards lie in the bag under the hero's own id, so this adds 50 shards and no
        // second hero.
        Give(call => call.Bag.Gain(Hero, 50));
        Refused("card/upstar", $"id={Hero}", "needs hero level 3");
        Give(call => call.Cards.GainExp(call.Cards[Hero], 100));

        var star = Client.Post("card/upstar", $"id={Hero}");
        // The rise is told by the whole card and not by a star message of its own.
        Assert.DoesNotContain(MsgId.ACK_CARD_STAR, star.Ids);
        Assert.Equal(3, star.Last<NewCard>(MsgId.ACK_CARD).Card.Star);
        // Ten of 50 shards are left, so the star took 40 of them besides 300 coins.
        Assert.Equal((10, FirstLogin.Coin - 300), (Saved.Bag.Item[Hero], Saved.Coin));
        // Ten shards would not pay the price just charged, yet the refusal names the stars: the
        // top is checked before the cost.
        Refused("card/upstar", $"id={Hero}", "every star");
    }

    [Fact]
    public void EnhancingStopsAtTheTeamsCapAndEnchantingFollowsItsRows()
    {
        // A part starts at enhancement level 1, which is already the cap at team level 1.
        Refused("card/enhance", $"id={Hero}&step=1&times=1", "as far as the team's level allows");
        Refused("card/enchant", $"id={Hero}&step=1", "opens at team level 3");
        Give(call => call.Team.RaiseTo(5));

        // Levels 2 to 4 cost 20, 30 and 40; a lucky level is free, and never passes the cap of 5.
        long coins = Saved.Coin;
        Client.Post("card/enhance", $"id={Hero}&step=2&times=3");
        // Three paid levels lead from 1 to 4 and a lucky one may make it 5, hence a range here but
        // one fixed price below. The form counts parts from one and the array from zero, so step 2
        // is index 1.
        Assert.InRange(SavedHero.StepEnhanceLevel[1], 4, 5);
        Assert.Equal(coins - 90, Saved.Coin);
        // Part 1 still stands at 1, so five more levels would reach 6, above the cap of 5. The
        // whole request is refused, where a request for too many potions is cut short.
        Refused("card/enhance", $"id={Hero}&step=1&times=5", "more levels until the team grows");
        // Five times got as far as the team's cap, while six already fails on the range, so five
        // is the most that one request may ask.
        Refused("card/enhance", $"id={Hero}&step=1&times=6", "out of range");

        Refused("card/enchant", $"id={Hero}&step=1", "need more");
        // Three lenses pay for exactly the first two enchant levels of part 3.
        Give(call => call.Bag.Gain(Lens, 3));
        Client.Post("card/enchant", $"id={Hero}&step=3");
        Client.Post("card/enchant", $"id={Hero}&step=3");
        Assert.Equal([0, 0, 2, 0], SavedHero.StepEnchantLevel);
        // An item that is used up may have no entry in the bag, so a missing one counts as 0.
        Assert.Equal(0, Saved.Bag.Item.GetValueOrDefault(Lens));
    }

    [Fact]
    public void SkillsRiseForAPointAndCoinsUpToTheHerosLevel()
    {
        Refused("card/upskill", $"id={Hero}&type=2&pass=0&times=1", "cannot pass the hero's level");
        Give(call => call.Cards.GainExp(call.Cards[Hero], 100));

        var raised = Client.Post("card/upskill", $"id={Hero}&type=2&pass=0&times=1");
        // The id carries the skill's level: 12002 is level 2, and 12003 below is level 3.
        Assert.Equal(12002, raised.Last<NewCard>(MsgId.ACK_CARD).Card.Skills[2]);
        // One of ten points is gone and the coins are untouched, so this rise costs a point alone.
        // The next one also takes 20 coins.
        Assert.Equal((9, FirstLogin.Coin), (Saved.SkillPoint.Value, Saved.Coin));
        Refused("card/upskill", $"id={Hero}&type=1&pass=0&times=1", "opens at quality 2");
        Refused("card/upskill", $"id={Hero}&type=0&pass=1&times=1", "opens at quality 4");
        Refused("card/upskill", $"id={Hero}&type=2&pass=1&times=1", "no such skill");
        Refused("card/upskill", $"id={Hero}&type=2&pass=0&times=2", "out of range");

        Refused("card/onekeyupskill", $"id={Hero}", "VIP10");
        // 1000 VIP experience makes VIP 10, which the refusal above asks for.
        Give(call => call.Team.GainVipExp(1000, isPaidFor: false));
        Client.Post("card/onekeyupskill", $"id={Hero}");
        // The hero is at level 3, so the request takes the skill from 2 to 3 and stops there, for
        // one more point.
        Assert.Equal((12003, 8), (SavedHero.Skills[2], Saved.SkillPoint.Value));
        Assert.Equal(FirstLogin.Coin - 20, Saved.Coin);
        Refused("card/onekeyupskill", $"id={Hero}", "as high as the hero allows");

        // Uses up the points. The refusal that follows still names the hero's level, so that is
        // checked before the price.
        Give(call => call.Wallet.Spend(Currency.SkillPoints, 8));
        Refused("card/upskill", $"id={1031}&type=2&pass=0&times=1", "cannot pass");
    }

    [Fact]
    public void TalentsAreFreeThreeTimesADayThenPricedAndALockKeepsOne()
    {
        int[] born = SavedHero.PursuitSkills;
        var free = Client.Post("card/rollpursuit", $"id={Hero}&lock=0");
        // The list is exact: without a message about diamonds, the roll was not charged.
        Assert.Equal([MsgId.ACK_DAILY_TIMES, MsgId.ACK_PURSUIT_SKILLS], free.Ids);

        // Even a free re-roll charges for its lock, and the locked talent stays.
        int kept = SavedHero.PursuitSkills[1];
        // The lock counts talents from one, with 0 for none, so lock=2 holds index 1.
        Client.Post("card/rollpursuit", $"id={Hero}&lock=2");
        // The balance is down by one lock and nothing else, so both rolls so far were free.
        Assert.Equal((kept, FirstLogin.Diamond - TalentRolls.LockPrice), (SavedHero.PursuitSkills[1], Saved.Diamond));
        // Uses up the third free roll, so that the next one has a price.
        Client.Post("card/rollpursuit", $"id={Hero}&lock=0");

        int diamonds = Saved.Diamond;
        var paid = Client.Post("card/rollpursuit", $"id={Hero}&lock=1");
        // The fourth roll costs 10 diamonds, with the lock on top.
        Assert.Equal(diamonds - 10 - TalentRolls.LockPrice, Saved.Diamond);
        Assert.Equal(4, paid.Last<ResetCDTimes>(MsgId.ACK_DAILY_TIMES).Times.RollPursuitSkillsTimes);
        Assert.All(SavedHero.PursuitSkills, id => Assert.Equal(Hero, Table<PursuitSkillData>.me.Require(id).CardId));
        // The first talent comes from group 1 and the second from group 2, so the two cannot be
        // the same.
        Assert.Equal([1, 2], SavedHero.PursuitSkills.Select(id => Table<PursuitSkillData>.me.Require(id).SkillGroup));
        Refused("card/rollpursuit", $"id={Hero}&lock=3", "out of range");

        // Sets both talents by hand, since draws cannot be relied on to bring the highest quality.
        // For a hero 1001 the ids would be 10015 and 10014.
        Give(call => call.Cards[Hero].PursuitSkills = [Hero * 10 + 5, Hero * 10 + 4]);
        Refused("card/rollpursuit", $"id={Hero}&lock=0", "highest quality");
        Assert.NotEqual(born, SavedHero.PursuitSkills);
    }

    [Fact]
    public void DrawsFollowTheOddsOfEachQuality()
    {
        // A fixed seed gives the same 10,000 draws in every run on the same runtime.
        Random random = new(7);
        var pool = TalentRolls.Pool(Hero, 1);
        var qualities = Enumerable
            .Range(0, 10_000)
            .CountBy(_ => Table<PursuitSkillData>.me.Require(TalentRolls.Draw(pool, random)).SkillQuality)
            .ToDictionary();
        // The bounds lie around shares of 60, 30 and 10 percent. At 60 percent the standard
        // deviation is about 49 draws, so 200 either way allows some four of them, and another
        // seed should pass too.
        Assert.InRange(qualities[1], 5800, 6200);
        Assert.InRange(qualities[2], 2800, 3200);
        Assert.InRange(qualities[3], 850, 1150);
        Assert.Equal(80, TalentRolls.Price(99, isLocked: false));
    }

    [Fact]
    public void TrainingWaitsToBeKeptAndFullBarsOpenTheNextLevel()
    {
        Refused("card/foster", $"id={Hero}&type=0&times=1", "need more");
        // Thirty manuals end the shortage, so the next two refusals are about the VIP level and
        // the number of trainings.
        Give(call => call.Bag.Gain(Manual, 30));
        Refused("card/foster", $"id={Hero}&type=0&times=5", "VIP2");
        Refused("card/foster", $"id={Hero}&type=0&times=3", "once, five times or ten");

        var trained = Client.Post("card/foster", $"id={Hero}&type=1&times=1");
        int[] changes = trained.Last<FostValues>(MsgId.ACK_CARD_FOSTER).Values;
        Assert.All(changes, change => Assert.InRange(change, 1, 5));
        Assert.Equal(changes, SavedHero.Foster.TempValue);
        // Rolling keeps nothing: the level, and with it the finished training's bonus, waits for full bars.
        Assert.Equal(0, SavedHero.Foster.Level);

        // The pending result survives a restart, and a keep adds it.
        Restart();
        Client.LogIn(Name, Key);
        Client.Post("card/fosterapply", $"id={Hero}");
        Assert.Equal(changes, SavedHero.Foster.Value);
        // Keeping sets the pending changes back to four zeros, so a second keep has nothing to
        // add.
        Assert.Equal(new int[4], SavedHero.Foster.TempValue);
        Refused("card/fosterapply", $"id={Hero}", "no gain");

        // A pending result that would only lose is refused like an empty one.
        Give(call => call.Cards[Hero].Foster.TempValue = [-1, 0, 0, 0]);
        Refused("card/fosterapply", $"id={Hero}", "no gain");

        // A training never takes a value below 0 or past the cap; full bars raise the level and the master level.
        // A hero still at 0 trains at the first level, so filling its bars opens the second, as a saved level 1 does.
        foreach (int saved in (int[])[0, 1])
        {
            // Sets level, values and pending changes afresh, because the keep in the round before
            // has changed them.
            Give(call => call.Cards[Hero].Foster.Level = saved);
            Give(call => call.Cards[Hero].Foster.Value = [9, 10, 10, 10]);
            // 9 + 5 = 14 is cut to the cap of 10, so all four bars are full and the level becomes
            // 2.
            Give(call => call.Cards[Hero].Foster.TempValue = [5, 0, 0, 0]);
            Client.Post("card/fosterapply", $"id={Hero}");
            Assert.Equal((2, 0), (SavedHero.Foster.Level, SavedHero.Foster.FosterSuitLevel));
        }
        // Jumps to level 5, where the suit level is 2; at level 2 it was still 0.
        Client.Post("gm", $"action=mFoster&id={Hero}&level=5&type=1");
        Assert.Equal(2, SavedHero.Foster.FosterSuitLevel);
        Refused("card/foster", $"id={Hero}&type=0&times=1", "finished its training");
    }

    [Fact]
    public void AptitudeMarksLeadToABreak()
    {
        // For a hero 1001 this is 100111. The rows do not follow each other by one: the chain goes
        // on at first + 6 and then at first + 10.
        int first = Hero * 100 + 11;
        Give(call => call.Bag.Gain(Pearl, 9));
        Refused("card/aptitudestep", $"id={first}&step=2", "not the next mark");
        Refused("card/aptitudestep", $"id={first + 6}&step=1", "not this hero's next");
        Refused("card/aptitudebreak", $"id={first}", "Fill every kind");

        // Marks are bought one at a time and in order, since a request for a later one is refused.
        for (int mark = 1; mark <= AptitudeChain.MarksPerRow; mark++)
        {
            var bought = Client.Post("card/aptitudestep", $"id={first}&step={mark}");
            Assert.Equal(mark, bought.Last<AptitudeValue>(MsgId.ACK_APTITUDES).Value);
        }
        // Nine pearls less two: the full row took seven.
        Assert.Equal(2, Saved.Bag.Item[Pearl]);
        // With the first row full, this row is refused for its missing break and no longer for its
        // place in the chain.
        Refused("card/aptitudestep", $"id={first + 6}&step=1", "needs its break");
        Refused("card/aptitudebreak", $"id={first + 6}", "need more");

        // The break also takes the hero's own shards, and three of them settle the shortage.
        Give(call => call.Bag.Gain(Hero, 3));
        var broken = Client.Post("card/aptitudebreak", $"id={first + 6}").Last<AptitudeValue>(MsgId.ACK_APTITUDES);
        // The break itself moves the hero on to this row, with no mark filled yet.
        Assert.Equal((first + 6, 0), (broken.Id, broken.Value));
        Assert.Equal((first + 6, 0), (SavedHero.AptitudesId, SavedHero.AptitudesStep));
        Refused("card/aptitudestep", $"id={first + 10}&step=1", "needs hero level 9");
    }

    [Theory]
    [InlineData("card/upstep", "id=1002", "not recruited")]
    [InlineData("card/upstar", "id=100001", "Only heroes")]
    [InlineData("card/enchant", "id=1001&step=0", "out of range")]
    [InlineData("card/foster", "id=1001&type=2&times=1", "out of range")]
    [InlineData("gm", "action=mCardEnchant&id=1001&level=6", "out of range")]
    public void BadInputIsRefused(string path, string form, string complaint)
    {
        // Adds a card that is owned and yet no hero, so that a refusal can be about its kind and
        // not about its absence.
        Give(call => call.Cards.Gain(God));
        Refused(path, form, complaint);
    }

    [Fact]
    public void GmWordsRaiseSkillsPartsAndTraining()
    {
        // Levels come first, because a skill rises no further than its hero: level 3 here allows
        // the 12003 below.
        Client.Post("gm", "action=upcard&level=3");
        Client.Post("gm", "action=upskill");
        Client.Post("gm", $"action=mCardEnhance&id={Hero}&level=7");
        Client.Post("gm", $"action=mCardEnchant&id={Hero}&level=2");
        // This index counts from zero, so 1 is the second value, unlike the step of the card
        // forms, which counts from one.
        Client.Post("gm", $"action=foster&id={Hero}&index=1&value=7");

        Assert.Equal(12003, SavedHero.Skills[2]);
        Assert.Equal([7, 7, 7, 7], SavedHero.StepEnhanceLevel);
        Assert.Equal([2, 2, 2, 2], SavedHero.StepEnchantLevel);
        Assert.Equal(7, SavedHero.Foster.Value[1]);
    }
}

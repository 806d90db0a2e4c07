/*
 * Tests the growth of a spirit beast through the requests that a client sends. Each test recruits
 * the beast, sets up levels and goods on the server with Give, posts to the card and item routes,
 * and compares the save and the replies with exact numbers. Within a test the steps build on each
 * other: goods left over, stars gained and time passed carry into the next check, so a step moved
 * or removed changes the numbers after it. Training is measured by the test clock, which moves
 * only when a test moves it.
 */
using Lanternfall.Rules.Tables;
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

/// <summary>A spirit beast's levels, training, break-throughs, stars and talents, with their refusals.</summary>
public sealed class GodTests : ServerTest
{
    /// <summary>
    /// Looked up anew at each use, so a value needed for a later comparison, such as the power
    /// before a talent rises, has to be copied first.
    /// </summary>
    private Card SavedGod => Saved.Cards[God];

    /// <summary>
    /// The beast joins at level 1 whatever the team's level, which is the ceiling for its own.
    /// </summary>
    private void Recruit(int teamLevel) =>
        Give(call =>
        {
            call.Cards.Gain(God);
            call.Team.RaiseTo(teamLevel);
        });

    [Fact]
    public void FoodRaisesAGodUpToTheTeamsLevel()
    {
        Recruit(teamLevel: 3);
        Give(call => call.Bag.Gain(GodFood, 10));

        // One level takes one berry; the god's level-up ends with the god whole.
        var risen = Client.Post("card/uplevel", $"id={God}");
        Assert.Equal(
            (2, 0, 1),
            (SavedGod.Level, SavedGod.Exp, risen.Last<CardLevelAndExp>(MsgId.ACK_LEVEL_AND_EXP).LevelChange)
        );
        Assert.Contains(MsgId.ACK_CARD, risen.Ids);
        Assert.Equal(9, Saved.Bag.Item[GodFood]);

        // Of eight berries it takes the one that reaches the team's level, and at that level it takes none.
        Client.Post("item/use", $"id={GodFood}&cardid={God}&count=8");
        Assert.Equal((3, 8), (SavedGod.Level, Saved.Bag.Item[GodFood]));
        Refused("item/use", $"id={GodFood}&cardid={God}&count=1", "cannot pass the team's level, 3");
        Refused("card/uplevel", $"id={God}", "cannot pass the team's level");

        // Lifts the ceiling above the beast's level 3, so that the refusals that follow come from
        // their own causes.
        Give(call => call.Team.RaiseTo(5));
        Refused("item/use", $"id={SmallPotion}&cardid={God}&count=1", "cannot be given to a spirit beast");
        Refused("item/use", $"id={GodFood}&cardid={God}&count=10000", "At most 9999");
        // Takes the last eight berries; both ways of feeding must then refuse.
        Give(call => call.Bag.Spend(GodFood, 8));
        Refused("card/uplevel", $"id={God}", "Not enough food");
        Refused("item/use", $"id={GodFood}&cardid={God}&count=1", "need more");

        // A big salmon is worth six levels but the team allows two, and the whole fish is eaten.
        Give(call => call.Bag.Gain(BigGodFood, 1));
        Client.Post("item/use", $"id={BigGodFood}&cardid={God}&count=1");
        Assert.Equal(5, SavedGod.Level);
        Refused("item/use", $"id={GodFood}&cardid={Hero}&count=1", "cannot be given to a hero");
    }

    [Fact]
    public void TrainingAddsTenByTheWholeMinuteOneGodAtATime()
    {
        Recruit(teamLevel: 1);
        Refused("card/training", $"startid={God}&stopid=0", "opens at team level 3");
        Give(call => call.Team.RaiseTo(GodGrowthLevel));
        Refused("card/training", $"startid={Hero}&stopid=0", "Only spirit beasts");
        // Nothing is training yet, so a stopid other than 0 does not match.
        Refused("card/training", $"startid={God}&stopid={Hero}", "Another spirit beast is training");

        var started = Client.Post("card/training", $"startid={God}&stopid=0");
        var training = started.Last<AnimalTrain>(MsgId.ACK_CARD_ANIMALTRAINING);
        Assert.Equal((God, Clock.Seconds, 0), (training.StartId, training.StartCardUpTime, training.StopId));
        Assert.Equal(God, Saved.AnimalTraining);
        // Here stopid does name the beast in training, and the request fails because the same
        // beast is to start again.
        Refused("card/training", $"startid={God}&stopid={God}", "already training");

        // 150 seconds are two minutes: a break-through settles them and keeps the half minute.
        Clock.Seconds += 150;
        Give(call => call.Bag.Gain(Charm, 20));
        var broken = Client.Post("card/break", $"id={God}&type=0&times=1").Last<GodTuPoMsg>(MsgId.ACK_CARD_ANIMALSTAR);
        // Two whole minutes give 20 and the break-through another 20. The start of the count moves
        // up by 120 seconds of the 150, to 30 seconds ago.
        Assert.Equal((20 + 20, Clock.Seconds - 30), (broken.Exp, broken.BTime));

        // Sixty minutes more would be 600, but the bar stops at the need; the star then rises, and training goes on.
        Clock.Seconds += 3600;
        Refused("card/break", $"id={God}&type=0&times=1", "bar is full");
        Client.Post("card/upanimalstar", $"id={God}");
        // The count starts again at the moment the star rises: the odd half minute is not carried
        // over this time, as it was at the break-through.
        Assert.Equal(
            (3, 0, Clock.Seconds, God),
            (SavedGod.Star, SavedGod.ExpStar, SavedGod.UpStarTime, Saved.AnimalTraining)
        );
        Refused("card/upanimalstar", $"id={God}", "not full yet");
    }

    [Fact]
    public void ABreakThroughChargesItsKindATimeAndStopsAtTheNeed()
    {
        Recruit(teamLevel: GodGrowthLevel);
        Give(call => call.Bag.Gain(Charm, 30));
        long coins = Saved.Coin;
        long diamonds = Saved.Diamond;

        // Three of 35 fill the bar of 100: ten are asked, three are charged.
        Client.Post("card/break", $"id={God}&type=1&times=10");
        // Three times 35 is 105, cut to the need of 100. Each time costs two charms and 100 coins,
        // so 30 charms become 24 and the seven times not needed cost nothing.
        Assert.Equal((100, 24, coins - 300), (SavedGod.ExpStar, Saved.Bag.Item[Charm], Saved.Coin));
        Client.Post("card/upanimalstar", $"id={God}");

        Client.Post("card/break", $"id={God}&type=2&times=1");
        Assert.Equal((60, diamonds - 5), (SavedGod.ExpStar, Saved.Diamond));
        Refused("card/break", $"id={God}&type=3&times=1", "type");
        Refused("card/break", $"id={God}&type=0&times=11", "times");
        Refused("card/break", $"id={God}&type=0&times=0", "times");
        // Leaves three charms at most, too few for a single try.
        Give(call => call.Bag.Spend(Charm, 21));
        Refused("card/break", $"id={God}&type=0&times=1", "need more");

        // The last star is set together with a full bar, and few charms are left, to show that the
        // star limit is the reason given.
        Give(call => (call.Cards[God].Star, call.Cards[God].ExpStar) = (15, 100));
        Refused("card/break", $"id={God}&type=0&times=1", "all 15 stars");
        Refused("card/upanimalstar", $"id={God}", "all 15 stars");
        Refused("card/training", $"startid={God}&stopid=0", "all 15 stars");
    }

    [Fact]
    public void ATalentClimbsForWispsBelowTheGodsLevelInSlotsThatItsStarsOpen()
    {
        Recruit(teamLevel: 1);
        Refused("card/talentup", $"id={God}&index=0", "opens at team level 3");
        Give(call => call.Team.RaiseTo(GodGrowthLevel));
        Give(call => call.Bag.Gain(Wisp, 2));
        // The team's level and the wisps now suffice, so only the beast's own level stands in the
        // way.
        Refused("card/talentup", $"id={God}&index=0", "cannot pass its spirit beast's level, 1");

        // Enough experience to lift the beast above level 1, after which the request just refused
        // succeeds.
        Give(call => call.Cards.GainExp(call.Cards[God], 200));
        int power = SavedGod.Fp;
        var raised = Client.Post("card/talentup", $"id={God}&index=0");
        Assert.Equal(102, raised.Last<BaseNetData2>(MsgId.ACK_TALENT_UP).Value);
        Assert.Contains(MsgId.ACK_CARD, raised.Ids);
        // Only the slot asked for changes; the second stays 0 until the beast has three stars.
        Assert.Equal([102, 0], SavedGod.Talent);
        Assert.Equal(1, Saved.Bag.Item[Wisp]);
        Assert.True(SavedGod.Fp > power);

        Refused("card/talentup", $"id={God}&index=1", "opens at 3 stars");
        Refused("card/talentup", $"id={God}&index=2", "no such talent");
        // Sets the talent to its last value directly, which spares the climb and the wisps for it.
        Give(call => call.Cards[God].Talent[0] = 105);
        Refused("card/talentup", $"id={God}&index=0", "highest level");
    }
}

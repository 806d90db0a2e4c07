/*
 * Checks the rules beneath the game's requests: edits that fail as a whole, rewards, drop odds,
 * experience, refilling stamina and skill points, the daily reset and the rivals. Tests change the
 * player either by Server.Edit, which runs a block on a call, or by a gm request, and then read
 * the reply or Saved. Time moves through Clock alone, so waits are exact to the second.
 */
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

public sealed class MechanismTests : ServerTest
{
    private const int HalfADay = GameDay.Seconds / 2;

    [Fact]
    public void AShortageTakesBackWhatWasAlreadyDone()
    {
        var refusal = Assert.Throws<Refusal>(() =>
            Server.Edit(
                Name,
                call =>
                {
                    call.Bag.Gain(Potion, 3);
                    call.Wallet.Spend(Currency.Diamond, FirstLogin.Diamond);
                    // One coin more than the player owns, placed last so that a gain and a paid
                    // price are already there to be taken back.
                    call.Wallet.Spend(Currency.Coin, (int)FirstLogin.Coin + 1);
                }
            )
        );

        Assert.Equal("Not enough coins.", refusal.Message);
        Assert.Equal((FirstLogin.Diamond, 0), (Saved.Diamond, Saved.Bag.Item.Count));
    }

    [Fact]
    public void CoinsStopBelowWhatAnIntHolds()
    {
        var coins = Client.Post("gm", $"action=coin&value={int.MaxValue}").Last<BaseNetData>(MsgId.ACK_COIN);
        // The change reported is what was really added, up to the limit, and not the amount asked
        // for.
        Assert.Equal(
            (Wallet.Limit, Wallet.Limit - FirstLogin.Coin, "/gm"),
            (coins.Value, coins.Changed, coins.Netcode?.ReqURL)
        );
    }

    [Fact]
    public void RewardsReachTheirPlaces()
    {
        // A reward is a type, an id and a count. The last two, type -1 and an empty one, add
        // nothing and do not stop the others.
        Server.Edit(
            Name,
            call => call.Grant([1, 0, 50], [7, Potion, 2], [9, Sword, 2], [7, Harp, 1], [6, God, 1], [-1, 0, 1], [])
        );
        Server.Edit(Name, call => call.Bag.Spend([Potion], [2]));
        var player = Saved;

        Assert.Equal(FirstLogin.Diamond + 50, player.Diamond);
        Assert.Empty(player.Bag.Item);
        // Equipment and artifacts share one numbering: the two swords are 1 and 2, the harp 3.
        // Though the harp came with the type of a plain item, it is not among the items.
        Assert.Equal([1, 2, 3], player.Bag.Equip.Keys.Concat(player.Bag.Artifact.Keys));
        Assert.Contains(God, player.Cards.Keys);
    }

    [Fact]
    public void ADropListGivesEachEntryItsShareAndTheRestNothing()
    {
        Random random = new(1);
        var draws = Enumerable.Range(0, 10000).CountBy(_ => Rewards.Draw(Loot, random)).ToDictionary();

        Assert.InRange(draws[new Reward(RewardType.Item, Potion, 3)], 4800, 5200);
        Assert.InRange(draws[new Reward(RewardType.Equipment, Sword, 1)], 900, 1100);
        // The entries cover 50 and 10 percent, and the other 40 percent of draws return the
        // default reward, which stands for nothing won.
        Assert.InRange(draws[default], 3800, 4200);
    }

    [Fact]
    public void ASecondCopyOfAHeroComesAsStones()
    {
        var reply = Client.Post("gm", $"action=card&subaction=add&id={Hero}");

        Assert.Equal([MsgId.ACK_ITEM, MsgId.ACK_CARD_TRANSFORM], reply.Ids);
        Assert.Equal(30, reply.Last<Item>(MsgId.ACK_ITEM).Changed);
    }

    [Fact]
    public void ABondFollowsItsPartner()
    {
        // Partner is the one added, but the last card in the reply is Hero, sent again because the
        // bond changed its values.
        var hero = Client.Post("gm", $"action=card&subaction=add&id={Partner}").Last<NewCard>(MsgId.ACK_CARD).Card;
        Assert.Equal((Hero, 20), (hero.Id, hero.Relations[1][Partner].Value));
        Assert.True(hero.Fp > FirstLogin.Cards[Hero].Fp);

        Client.Post("gm", "action=upstep&level=5");
        Assert.Equal(30, Saved.Cards[Hero].Relations[1][Partner].Value);
    }

    [Fact]
    public void TheTeamClimbsSeveralLevelsAtOnceAndStopsAtTheTop()
    {
        var reply = Client.Post("gm", "action=teamexp&value=250");
        var rise = reply.Last<TeamUpdate>(MsgId.ACK_TEAM_LEVEL_UP);

        // Levels 2 and 3 take 200 of the 250 experience. The rise adds 20 stamina to the 60 at
        // hand, and the resulting 80 may exceed the maximum of 62.
        Assert.Equal((1, 3, 20, 80), (rise.OldTeamLevel, rise.NewTeamLevel, rise.AddVigour, rise.CurVigour));
        Assert.Equal(50, reply.Last<TeamAndLevel>(MsgId.ACK_TEAM_LEVEL).Value);
        Assert.Equal(62, reply.Last<VigourChange>(MsgId.ACK_VIGOUR).Vigour.MaxValue);

        Client.Post("gm", $"action=teamexp&value={int.MaxValue}");
        Assert.Equal((10, 100), (Saved.TeamLevel, Saved.TeamExp));
    }

    [Fact]
    public void AHeroStopsAtTheLevelThatTheTeamAllows()
    {
        Server.Edit(Name, call => call.Cards.GainExp(call.Cards[Hero], 9999));
        var hero = Saved.Cards[Hero];

        // Level 2, level 3 and a full bar take 50 each, and the rest of the 9999 is lost.
        Assert.Equal((3, 50), (hero.Level, hero.Exp));
        Assert.True(hero.Fp > FirstLogin.Cards[Hero].Fp);
    }

    /// <summary>
    /// A point returns every 360 seconds, starting from 55. At 359 it is granted a second early and
    /// the step still set to 360; at 800 two points move it to 720. A full bar, or a clock that
    /// went back, sets it to the present moment.
    /// </summary>
    [Theory]
    [InlineData(100, 55, 0)]
    [InlineData(359, 56, 360)]
    [InlineData(800, 57, 720)]
    [InlineData(9000, 60, 9000)]
    [InlineData(-5000, 55, -5000)]
    public void StaminaGrowsBackFromTheMomentItIsSpent(int wait, int stamina, int lastStep)
    {
        long spentAt = Clock.Seconds += 1000;
        Server.Edit(Name, call => call.Wallet.Spend(Currency.Stamina, 5));
        Clock.Seconds += wait;

        var vigour = Client.Post("card/rv").Last<VigourChange>(MsgId.ACK_VIGOUR).Vigour;
        Assert.Equal((stamina, spentAt + lastStep), (vigour.Value, vigour.LastReTime));
    }

    [Fact]
    public void SkillPointsFollowTheVipLevel()
    {
        Client.Post("gm", "action=vip&value=600");
        Clock.Seconds += 3 * 90;
        // Three points at 90 seconds each on top of the first 10, so this VIP level lets them grow
        // past 10.
        Assert.Equal(13, Client.Post("card/rs").Last<SkillPointChange>(MsgId.ACK_SKILLPOINT).SkillPoint.Value);
    }

    [Fact]
    public void TheNewDayRidesOnceOnTheNextReplyThatIsRead()
    {
        Server.Edit(Name, call => call.Player.Instance.DailyInstanceTimes[10101] = 3);
        // The clock starts half a day before the reset, so this stops one second short of it.
        Clock.Seconds += HalfADay - 1;
        Assert.DoesNotContain(MsgId.ACK_DAILY_RESET, Client.Post("idle").Ids);

        Clock.Seconds += 1;
        // The trace is encoded twice: %2520 becomes %20 and then a space, which is why the log
        // reads "at Main". Neither this reply nor the error one uses up the reset.
        Assert.Empty(Client.Post("setting/crash", "condition=Boom&trace=at%2520Main").Ids);
        Assert.Equal([MsgId.ACK_ERROR], Client.Post("gm", "action=error&id=9").Ids);
        Assert.Contains(MsgId.ACK_DAILY_RESET, Client.Post("setting/loop").Ids);
        Assert.DoesNotContain(MsgId.ACK_DAILY_RESET, Client.Post("idle").Ids);

        Assert.Equal((2, 0), (Saved.Other.LoginDays, Saved.Instance.DailyInstanceTimes.Count));
        Assert.Contains("at Main", File.ReadAllText(Path.Combine(Options.DataFolder, "crashes.log")));
    }

    [Fact]
    public void RivalsAreAlwaysTheSameAndWeakenDownTheLadder()
    {
        var sides = Enumerable
            .Range(1, Rivals.Count)
            .Select(Rivals.Get)
            .Select(rival => Lineups.ToPvpData(rival, rival.Embattle))
            .ToList();

        Assert.Distinct(sides.Select(side => side.Nick));
        Assert.True(sides[0].TotalFP > sides[^1].TotalFP);
        // Compares the written JSON, because two separately built rivals need not be equal as
        // objects.
        Assert.Equal(MsgJson.JsonSerializeObject(Rivals.Get(7)), MsgJson.JsonSerializeObject(Rivals.Get(7)));
    }
}

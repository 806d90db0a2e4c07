/*
 * Checks the ways in which an account's company grows apart from fighting. The tests share one
 * pattern: Give changes the player on the server, Refused expects a request to fail with a given
 * text, and Client.Post makes the request that succeeds. Refusals come before and after the
 * success, so they also show that a failed request spends nothing and that a second one is turned
 * away.
 */
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

/// <summary>Heroes recruited from shards, the gift hero after the early campaign, and the peak skills.</summary>
public sealed class CollectionTests : ServerTest
{
    [Fact]
    public void AHeroIsRecruitedFromTheShardsOfItsStartingStars()
    {
        // Partner starts with two stars, which cost 10 and 20 shards.
        Give(call => call.Bag.Gain(Partner, 29));
        // A hero's shards lie in the bag under the hero's own id, which is why Partner serves both
        // as item and as card.
        Refused("card/buy", $"id={Partner}", "needs 30 shards, and you have 29");
        Refused("card/buy", $"id={Hero}", "already in your company");
        Refused("card/buy", "id=9999", "no such hero");
        Refused("card/buy", $"id={God}", "no such hero");

        // 29 and 6 make 35, of which the 30 needed are taken, so 5 stay in the bag.
        Give(call => call.Bag.Gain(Partner, 6));
        var recruited = Client.Post("card/buy", $"id={Partner}");
        // The shards are taken before the card is given. Only the first two messages are compared,
        // because the bond's message comes as well.
        Assert.Equal([MsgId.ACK_ITEM, MsgId.ACK_NEW_CARD], recruited.Ids.Take(2));
        Assert.Equal(Partner, recruited.Last<NewCard>(MsgId.ACK_NEW_CARD).Card.Id);
        Assert.Equal(5, Saved.Bag.Item[Partner]);

        // The hero's bond with the new partner opens, and is sent.
        var bond = recruited.Last<RelationData>(MsgId.ACK_RELATION);
        Assert.Equal((Hero, 1, Partner, 20), (bond.CardId, bond.GroupIndex, bond.TargetId, bond.Relation.Value));
        Assert.Equal(20, Saved.Cards[Hero].Relations[1][Partner].Value);
        Refused("card/buy", $"id={Partner}", "already in your company");
    }

    [Fact]
    public void TheGiftHeroIsChosenOnceAfterTheEarlyStage()
    {
        Refused("card/guideroll", $"id={GiftHero}", "once");
        // The gift depends on a record of stage 10202 being there, so an empty one is enough.
        Give(call => call.Player.Instance.Instances[10202] = new());
        Refused("card/guideroll", $"id={Hero}", "not among the gifts");

        var gift = Client.Post("card/guideroll", $"id={GiftHero}");
        Assert.True(gift.Last<OneTimeMsg>(MsgId.ACK_ONE_TIME).OneTime.GuideSelectRollDone);
        Assert.Equal(GiftHero, gift.Last<NewCard>(MsgId.ACK_NEW_CARD).Card.Id);
        // This flag, kept with the account, is what turns away a second choice.
        Assert.True(Saved.OneTime.GuideSelectRollDone);
        Assert.Contains(GiftHero, Saved.Cards.Keys);
        Refused("card/guideroll", $"id={GiftHero}", "already chosen");
    }

    [Fact]
    public void ExperiencePastTheTopTeamLevelRaisesThePeakAndItsSkills()
    {
        // Each skill starts at its type times 1000, and its level is added to that, so skill 2 at
        // level 1 reads 2001.
        Assert.Equal(
            new Dictionary<int, int>
            {
                [1] = 1000,
                [2] = 2000,
                [3] = 3000,
                [4] = 4000,
            },
            FirstLogin.Peak.SkillLevels
        );
        Refused("card/uppeakskill", "type=1", "no higher than your peak level, 0");

        // The top team level's bar of 100 fills first, and the rest is peak experience.
        Give(call => call.Team.RaiseTo(10));
        Give(call => call.Team.GainExp(150));
        Assert.Equal((10, 100, 0, 50), (Saved.TeamLevel, Saved.TeamExp, Saved.Peak.TeamLevel, Saved.Peak.TeamExp));
        // 50 and 60 make 110: the first peak level takes 100, and 10 carry over.
        Give(call => call.Team.GainExp(60));
        Assert.Equal((1, 10), (Saved.Peak.TeamLevel, Saved.Peak.TeamExp));

        long coins = Saved.Coin;
        var raised = Client.Post("card/uppeakskill", "type=2");
        var level = raised.Last<BaseNetData>(MsgId.ACK_PEAK_SKILL_LEVEL);
        Assert.Equal((2, 2001), (level.Id, level.Value));
        // A raise costs 500 coins, and the refusal that follows costs none.
        Assert.Equal(coins - 500, Saved.Coin);
        Refused("card/uppeakskill", "type=2", "no higher than your peak level, 1");

        // With the 10 carried over this makes 100, enough for peak level 2, which allows skill 2
        // its second raise.
        Give(call => call.Team.GainExp(90));
        Client.Post("card/uppeakskill", "type=2");
        // This wording also proves the raise above: had it failed, the refusal would name the peak
        // level instead.
        Refused("card/uppeakskill", "type=2", "at its highest level");
        Refused("card/uppeakskill", "type=5", "out of range");
        Refused("card/uppeakskill", "type=0", "out of range");
        // One coin less than the raise of skill 2 cost.
        Give(call => call.Player.Coin = 499);
        Refused("card/uppeakskill", "type=3", "Not enough");
    }
}

/*
 * Plays one player through the goal events in a single long run: the limited VIP offers, the
 * recharge total, the daily recharge, the pay-back page and the diamond spending pages. The steps
 * depend on their order. The offers are first tried below the VIP level they need, a recharge then
 * raises that level and fills the recharge counters, and the purchase it allows feeds the spending
 * page at the end. Claims are made through the panels, while requests that a panel would not send
 * go straight to the server to check that it refuses them as well.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GoalEventScenarios
{
    /// <summary>
    /// Sent as the value of the test recharge, which moves the recharge counters to 120.
    /// </summary>
    private const int Pouch = 3;

    private static Player Player => UserData.Player;

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public Task A_recharge_moves_the_recharge_pages_and_a_vip_offer_is_bought_at_its_level_to_its_limit() =>
        Scenario.Play(game =>
        {
            // These diamonds pay for the offer bought later. They are a plain gain and not a
            // recharge, so the recharge total still reads 120 after the one recharge below.
            game.LogIn(prepare: call => call.Wallet.Gain(Currency.Diamond, 2_000));
            Events.OpenSingleActivityPanel(ActivityType.XianShiZeKou);
            var offers = game.Panel<UiLimitVipPanel>();
            game.Read("VIP1 only");
            game.Read("World stock 1000, sold 0");
            game.Read("3/3");
            // Each price stands after the icon of the diamonds that the sale takes.
            foreach (var offer in (string[])["DaoJu1", "DaoJu2"])
            foreach (var price in (string[])["YuanJia", "XianJia"])
            {
                var text = offers.Root.Require<Label>($"{offer}/{price}");
                var ink = text.TextBounds.Transformed(text.Owner.ToCanvas());
                // The icon's centre must lie within 8 units of the price's in height, and its
                // right edge must end less than 16 units before the ink starts. With ink starting
                // at 100, an icon ending at 84 fails and one ending at 85 passes. The label's
                // bounds were first brought to canvas space, so that both boxes share one scale.
                Assert.Contains(
                    offers.Root.Require(offer).GetAllInChildren<Sprite>(),
                    icon =>
                        icon.SpriteName == "diamond"
                        && icon.IsRunning
                        && icon.Owner.CanvasBounds() is var box
                        && Math.Abs(box.Center.Y - ink.Center.Y) < 8
                        && box.Max.X <= ink.Min.X
                        && ink.Min.X - box.Max.X < 16
                );
            }
            game.Audit(offers);
            game.Shot("LimitVipPanel");
            game.Click<UiLimitVipPanel>("DaoJu2/Button");
            game.Read("Your VIP level is too low to buy this.");
            // Leaves time for another tip, since tips of one kind are held back for two seconds
            // and the next click expects its own.
            game.Wait(2);
            game.Click<UiLimitVipPanel>("TianShu/2");
            game.Read("This day's offers are not open yet.");
            // Here addr counts from 0, so 1 is the second offer, DaoJu2, while dayid counts from
            // 1.
            game.Refused(ReqURL.LIMIT_ITEM_VIP, [("dayid", 1), ("addr", 1), ("rewardParam", 1)], "from VIP1");
            game.Refused(ReqURL.LIMIT_ITEM_VIP, [("dayid", 2), ("addr", 0), ("rewardParam", 1)], "not open yet");
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiLimitVipPanel>();

            game.Ask("gm", ("action", "recharge"), ("value", Pouch));
            game.CloseVipNews(1);
            Assert.Equal(120, Player.Event.AllCharge.Count);
            Assert.Equal((120, 1), (Player.Event.DailyReward.Count, Player.Event.DailyReward.Num));

            Events.OpenSingleActivityPanel(ActivityType.RechargeTotal);
            var total = game.Panel<UIDiamondRewardTotal>();
            game.Read("Recharge Total");
            game.Read("120/300");
            game.Audit(total);
            game.Shot("DiamondRechargeTotal");
            game.ClickText("Claim");
            game.UntilAnswered();
            Assert.NotEmpty(game.TakeRewards());
            // The claim with seqid 1 sets bit 1, so the word becomes 2 and bit 0 stays clear.
            Assert.Equal(1u << 1, Player.Event.AllCharge.Bit);
            game.Read("Claimed");
            // The three refusals each break one rule: a tier already claimed, a tier at 300 with
            // just 120 recharged, and a round other than the current one.
            game.Refused(ReqURL.CHHARGE_DIAMOND, [("seqid", 1), ("rewardParam", 1)], "already");
            game.Refused(ReqURL.CHHARGE_DIAMOND, [("seqid", 2), ("rewardParam", 1)], "comes at 300");
            game.Refused(ReqURL.CHHARGE_DIAMOND, [("seqid", 1), ("rewardParam", 2)], "another round");
            // An end some decades after the world opened is still counted down, its seconds past the 32-bit range.
            var row = Table<EventData>.me.Require(Player.Event.EventIds[(int)ActivityType.RechargeTotal]);
            // The row belongs to the shared table, so its own hours are kept here and put back
            // after the check.
            int[] hours = row.EndTime;
            row.EndTime = [400_000];
            game.Wait(1.5f);
            // The end is counted in hours from the world's opening: 400,000 hours are
            // 1,440,000,000 seconds. Added to an opening time above 707,483,647 this passes the
            // largest int, so the sum is done in long.
            long left = Player.OpenTime + 400_000L * 3600 - ServerTime.Now;
            Assert.True(Player.OpenTime + 400_000L * 3600 > int.MaxValue);
            Assert.Equal(Utils.GetTimeActivity(left), total.Root.Require<Label>("Info/TimePill/Time").Text);
            row.EndTime = hours;

            Events.OpenSingleActivityPanel(ActivityType.DailyPay);
            var daily = game.Panel<UiDailyPayPanel>();
            game.Read("120/60");
            game.Read("1/5");
            game.Read("Next day in");
            game.Audit(daily);
            game.Shot("DailyPayPanel");
            game.ClickText("Claim");
            game.UntilAnswered();
            Assert.NotEmpty(game.TakeRewards());
            // This word keeps its first claim in bit 0, unlike the recharge total's, where the
            // first claim takes bit 1.
            Assert.Equal(1u, Player.Event.DailyReward.Bit);
            // A reached run of days notes the whole claim word before it lights.
            int words = game.LogLines.Count(line => line.EndsWith(": 1"));
            // Five days are set by hand, and the page redrawn, to light the longer run's reward.
            // The log lines were counted beforehand, so just a new one ends the wait. The count of
            // days goes back to 1 before the request that must be refused for want of days.
            Player.Event.DailyReward.Num = 5;
            daily.UpdateUi();
            game.Until(() => game.LogLines.Count(line => line.EndsWith(": 1")) > words, "the claim word");
            Player.Event.DailyReward.Num = 1;
            game.Refused(ReqURL.DAILY_CHARGE, [("daytype", 2), ("rewardParam", 1)], "with a recharge on 5 days");

            Events.OpenSingleActivityPanel(ActivityType.PayBack);
            var payBack = game.Panel<UiPayBackPanel>();
            game.Read("60 diamonds");
            game.Audit(payBack);
            game.Shot("PayBack");

            Events.OpenSingleActivityPanel(ActivityType.XianShiZeKou);
            game.Panel<UiLimitVipPanel>();
            // Read again here because the recharge and the claims have changed the balance since
            // the start.
            long diamonds = Player.Diamond;
            game.Click<UiLimitVipPanel>("DaoJu2/Button");
            game.UntilAnswered();
            Assert.NotEmpty(game.TakeRewards());
            Assert.Equal(diamonds - 150, Player.Diamond);
            game.Read("0/1");
            game.Read("sold 1");
            // The limit is used up, so this click must cost nothing; the direct request after it
            // shows that the server holds the same limit.
            game.Click<UiLimitVipPanel>("DaoJu2/Button");
            game.Wait(0.5f);
            Assert.Equal(diamonds - 150, Player.Diamond);
            game.Refused(
                ReqURL.LIMIT_ITEM_VIP,
                [("dayid", 1), ("addr", 1), ("rewardParam", 1)],
                "as often as it allows"
            );

            Events.OpenSingleActivityPanel(ActivityType.DiamondRewards);
            var spending = game.Panel<UiDiamondCallRewardPanel>();
            // The 150 is the price of the offer bought above, so this page has to be read after
            // that purchase.
            game.Read("150/300");
            game.Audit(spending);
            game.Shot("DiamondCallReward");

            // The grand-summoning rows note each tier's claim flag, the claim word and the tier.
            Game.Open<UiDiamondReward>();
            // The first tier should note an unclaimed flag, an empty claim word and tier 1.
            game.Until(() => game.LogLines.Any(line => line.Contains("False/0/1")), "the first tier's note");
        });
}

/*
 * Plays the daily rolls of the slot machine at VIP 0 until none is left. Each roll is checked from
 * several sides: the reels' digits, the reward shown, the player's diamonds and the count of rolls
 * must agree with the win held by the event data. With the third roll the page changes to its hint
 * about VIP 5, the server refuses another roll, and the city's red mark goes out.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class SlotMachineScenarios
{
    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public Task The_reels_stop_on_the_win_and_at_vip_0_the_third_roll_names_vip_5() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            var city = game.Panel<UiMain>();
            Assert.True(city.Root.Require("AnchorTopLeft/XiMeiFuLiButton/RedPoint").Active);
            game.Click<UiMain>("AnchorTopLeft/XiMeiFuLiButton");
            var page = game.Panel<UiCfRollDiamondPanel>();
            // Each figure stands alone in its label, beside its caption.
            game.Read("Rolls left");
            game.Read("This roll costs");
            Assert.Equal("3", page.Root.Require<Label>("RollBlock/LeftNum").Text);
            Assert.Equal("50", page.Root.Require<Label>("RollBlock/NeedDiamond").Text);
            Assert.Equal($"{UserData.Player.Diamond}", page.Root.Require<Label>("RollBlock/MyDiamond").Text);
            game.Read("won");
            game.Audit(page);
            game.Shot("XiMeiFuLi");

            var reels = page.Root.Require("JiangLi/Parent");
            // The resting place is taken before the first roll; leaving it shows that the reels
            // have begun to settle, and being back at it that they are done.
            var reelsAtRest = reels.LocalPosition;
            for (var roll = 1; roll <= 3; roll++)
            {
                var diamonds = UserData.Player.Diamond;
                game.Click<UiCfRollDiamondPanel>("RollBlock/RollButton");
                // The reels stop, drop a little and settle back into place.
                game.Until(() => reels.LocalPosition != reelsAtRest, "the reels to settle", patience: 5);
                game.UntilAnswered();
                // The win is kept from the event data and serves below as the expected figure for
                // both the reward and the reels.
                var won = Events.getValue;
                var gains = game.TakeRewards();
                Assert.Equal(reelsAtRest, reels.LocalPosition);
                Assert.Equal(won, Assert.Single(gains).count);
                // The win is padded to five digits, one for each reel: 123 becomes "00123" and
                // must show as 0, 0, 1, 2, 3.
                Assert.Equal(won.ToString("00000").Select(digit => digit - '0'), page.ReelDigits);
                // The cost has been taken and the win added by now, so a win must be worth more
                // than its roll cost.
                Assert.True(UserData.Player.Diamond > diamonds);
                Assert.Equal(roll, UserData.Player.Event.CnfFineSister);
            }
            game.Read("VIP5");
            game.Read("Recharge to reach this VIP level");
            Assert.False(page.Root.Require("RollBlock").Active);
            game.Audit(page);
            // The hint sits under the level it names, clear of the recharge button and of the winners' log.
            var hint = page
                .Root.Require("NoRolls")
                .GetAllInChildren<Label>()
                .Single(label => label.Owner.Name == "Tishi2");
            // Label, button and log have different parents, so their areas are brought into canvas
            // coordinates before they are compared.
            var hintArea = hint.TextBounds.Transformed(hint.Owner.ToCanvas());
            var button = page.Root.Require<ClickArea>("NoRolls/ChongZhi");
            Assert.True(button.Bounds.Transformed(button.Owner.ToCanvas()).Intersect(hintArea).IsEmpty);
            Assert.True(OnCanvas(page.Root.Require<Sprite>("Log")).Intersect(hintArea).IsEmpty);
            game.Shot("XiMeiFuLi.NoRolls");
            game.Refused(ReqURL.CFGFINESISTER, [], "no rolls left");

            game.Click<UiCfRollDiamondPanel>("ButtonBack");
            game.UntilHidden<UiCfRollDiamondPanel>();
            // The last roll's result put out the city's mark, which stood behind the page.
            Assert.False(city.Root.Require("AnchorTopLeft/XiMeiFuLiButton/RedPoint").Active);
        });

    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());
}

/*
 * Covers the VIP page with its store tiles and privilege pages, the notice of a new level, and the
 * prompt that sends a player there. The first scenario is one long visit in which a payment raises
 * the level, the level opens a pack, and closing the page lets the waiting notice appear. The last
 * one checks how reward triples become item cells by calling UiVip directly, then looks at the
 * same cells and at a reply's gains on the live page. Steps depend on the diamonds and VIP level
 * left by those before them.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class VipScenarios
{
    private const int Pouch = 3;

    private static Player Player => UserData.Player;

    [Fact]
    public Task The_gem_counter_sells_through_the_test_store_and_a_new_level_is_announced() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            int diamonds = Player.Diamond;
            game.ClickText("Diamonds");
            var vip = game.Panel<UiVip>();
            // The page is called by the word every other screen uses for it.
            Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "VIP");
            // Searches every label found in the scenes, not just the page's title, so another name
            // for VIP left anywhere on show is caught.
            Assert.DoesNotContain(
                Scenes.FindAll<Label>(),
                label => label.Text.Contains("Patron", StringComparison.Ordinal)
            );
            Assert.Equal(8, Scenes.FindAll<ProductItem>().Count());
            game.Read("0.99 USD");
            game.Read("99.99 USD");
            game.Read("First purchase bonus: +60 diamonds");
            game.Read("Diamonds now, 100 a day for 30 days");
            // The bar counts VIP experience, apart from the points that the points mall spends.
            game.Read("60 more VIP experience to reach VIP1");
            // Reads the depth of the panel at a path below the page; the empty path stands for the
            // page's own panel.
            int Depth(string path) => vip.Root.Require<DrawPanel>(path).Depth;
            // The depths must rise from the page to its scrolling list to the detail, or one layer
            // would be drawn behind the one it should cover.
            Assert.True(Depth("") < Depth("ScrollViewBody/ScrollView"));
            Assert.True(Depth("ScrollViewBody/ScrollView") < Depth("Detail/Container"));
            game.Audit(vip);
            game.Shot("VipPanel");

            game.ClickText("Pouch of 60 Diamonds");
            game.Panel<UiTestStore>();
            game.ClickText("Cancel");
            game.UntilHidden<UiTestStore>();
            // The cancelled order must leave the balance untouched and the first purchase bonus
            // unspent, as the sum after the real payment shows.
            Assert.Equal((diamonds, 0), (Player.Diamond, Player.Vip));

            game.ClickText("Pouch of 60 Diamonds");
            game.Panel<UiTestStore>();
            game.ClickText("Pay (test)");
            game.UntilHidden<UiTestStore>();
            game.UntilAnswered();
            // 60 diamonds for the pouch and 60 as the first purchase bonus make 120, and the 60
            // experience needed for VIP1 is reached exactly.
            Assert.Equal((diamonds + 120, 1), (Player.Diamond, Player.Vip));
            // With the first purchase made, the tile offers the smaller standing bonus of 6 in
            // place of 60.
            game.Read("Bonus: +6 diamonds");

            game.ClickText("VIP privileges");
            game.Read("VIP1 privileges");
            game.Read("Guild worships a day: 1");
            game.Read("Lucky Lanterns to light: 3 of 8");
            game.ClickText("Buy");
            game.UntilAnswered();
            Assert.NotEmpty(game.TakeRewards());
            // The pack of VIP1 costs 150, more than the 120 just bought, so the balance ends 30
            // below where it began.
            Assert.Equal(diamonds + 120 - 150, Player.Diamond);
            game.Read("Bought");
            game.Shot("VipPanel.Pages");

            game.Click<UiVip>("Detail/XiaYiGe");
            game.Read("VIP2 privileges");
            game.ClickText("Buy");
            // The player is VIP1 and the page now shows VIP2, so the pack can be looked at but not
            // bought.
            game.Read("Your VIP level is too low to buy this.");
            game.Refused(ReqURL.VIP_PACKAGE, [("vippkgid", 1)], "already");

            game.Click<UiVip>("Close");
            // The level was reached at the payment, but its notice is met only here, once the VIP
            // page has been closed.
            var notice = game.Panel<UIVipUp>();
            game.Read("Welcome to VIP1");
            Assert.True(notice.Root.Require<DrawPanel>().Depth < notice.Root.Require<DrawPanel>("container").Depth);
            game.Audit(notice);
            game.Shot("VipUpPanel");
            game.ClickText("The next level");
            // VIP2 stands at 300 experience and the player has 60, which leaves 240.
            game.Read("240 more VIP experience to reach VIP2");
            game.Click<UIVipUp>("ButtonQuit");
            game.UntilHidden<UIVipUp>();

            // Sets the notice to the last level, where there is no next one to turn to: ButtonBack
            // then closes it by itself, without ButtonQuit.
            notice.SetDes(UiVip.TopLevel);
            Game.Open(PanelID.VipUpPanel);
            game.Panel<UIVipUp>();
            game.Click<UIVipUp>("ButtonBack");
            game.UntilHidden<UIVipUp>();
        });

    [Fact]
    public Task The_prompt_of_a_sweep_limit_opens_the_pages_at_level_two() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            // The sweep flag turns a plain error message into a prompt with a button that leads to
            // the VIP pages.
            PanelManage.me.ShowCommonError("Sweeping ten times at once opens at VIP 2.", isSweep: true);
            var prompt = game.Panel<UiVipTiShi>();
            game.Read("Sweeping ten times at once opens at VIP 2.");
            game.Audit(prompt);
            game.Shot("VipTishiPanel");
            game.ClickText("See the VIP levels");
            game.Panel<UiVip>();
            // A new player is VIP0, so it is the prompt that chooses the page of level 2, the
            // level at which the sweep opens.
            game.Read("VIP2 privileges");
        });

    [Fact]
    public Task A_pack_lists_its_rewards_and_the_reply_s_gains_as_the_panel_reads_them() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            // Any valid item will do for the types that carry an id of their own, so the first row
            // of the table is taken.
            int anItem = Table<ItemData>.me.GetAllDataList().First().Id;
            // {type, id, count} -> (item id, count, name shown, icon); null: no cell.
            (int[] Reward, (int Id, int Count, bool ShowName, string? Icon)? Cell)[] cases =
            [
                ([0, 0, 500], (100002, 500, true, "JinBi01")),
                ([1, 0, 30], (100001, 30, true, "ZuanShi01")),
                ([3, 0, 20], (100004, 20, true, "GongHuiBi01")),
                ([8, 0, 40], (100005, 40, false, "ZhanZhengJiFen01")),
                ([10, 0, 50], (100007, 50, false, "HangHaiBi01")),
                ([11, 0, 60], (100005, 60, true, "100001")),
                ([9, anItem, 3], (anItem, -1, true, null)),
                ([7, anItem, 3], (anItem, 3, true, null)),
                ([6, 100003, 1], (100003, 1, true, null)),
                ([12, 0, 70], null),
                ([19, 0, 70], null),
                ([-1, anItem, 3], null),
                ([0, 0, 0], null),
                ([], null),
            ];
            // Currency types ignore the id and give a fixed item: {0, 0, 500} becomes 500 of item
            // 100002. Types 8 and 11 share item 100005 but differ in icon and in whether the name
            // shows. Type 9 gives a count of -1 whatever the reward says. An unlisted type, a zero
            // count and an empty array give no cell.
            foreach (var (reward, cell) in cases)
            {
                var item = UiVip.RewardItem(reward);
                // A case without an icon leaves the icon out of the comparison, because those
                // items bring their own from the item table.
                Assert.Equal(
                    cell,
                    item is null
                        ? null
                        : (item.item.Id, item.count, item.ShowName, cell?.Icon is null ? null : item.item.Icon)
                );
            }
            // A reward of type 6 is marked as a card, and that mark decides which tip a press on
            // its cell opens further down.
            Assert.Equal(
                (4, true),
                (UiVip.RewardItem([6, 100003, 1])!.item.Quality, UiVip.RewardItem([6, 100003, 1])!.IsCard)
            );

            game.ClickText("Diamonds");
            var vip = game.Panel<UiVip>();
            game.ClickText("VIP privileges");
            // This player has bought nothing, so the pages open below VIP1 and one step forward is
            // needed to reach its pack.
            game.Click<UiVip>("Detail/XiaYiGe");
            game.Read("VIP1 privileges");
            // The page's reach greys the button when the pack is drawn; from the next frame it shows whether it was bought.
            game.Wait(1);
            Assert.Equal(
                ("Button04", "Buy"),
                (
                    vip.Root.Require<Sprite>("Detail/LiBao/BuyButton").SpriteName,
                    vip.Root.Require<Label>("Detail/LiBao/BuyButton/Label").Text
                )
            );

            game.Shot("VipPanel.Pack");
            // Holding a reward cell of the pack shows its tip through the page's own press, and letting go hides it.
            var firstCell = vip.Root.Require("Detail/LiBao/DaoJu/ScrollView/Grid").Children.First(cell => cell.Active);
            // What the cell holds is read before the press, since it decides which of the two tips
            // to expect.
            var held = firstCell.Require<BagItem>().ItemData!;
            // The check runs while the pointer is still down. A single card opens the head tip,
            // and anything else opens the item tip.
            game.Hold(
                firstCell,
                () =>
                    Assert.True(
                        held is { IsCard: true, count: 1 }
                            ? PanelManage.Visible<UiHeadTips>() is not null
                            : PanelManage.Visible<UiItemTips>() is not null
                    )
            );
            // Both tips are checked after the release, whichever of them was shown.
            Assert.Null(PanelManage.Visible<UiItemTips>());
            Assert.Null(PanelManage.Visible<UiHeadTips>());

            // A reply that takes diamonds and gives coins lists the coins alone; a message the pack never sends lists nothing.
            vip.MsgBack([
                new(MsgId.ACK_DIAMOND, MsgJson.JsonSerializeObject(new BaseNetData { Changed = -150 })),
                new(MsgId.ACK_COIN, MsgJson.JsonSerializeObject(new Coin { Changed = 5000 })),
                new(MsgId.ACK_ARENA_SCORE, MsgJson.JsonSerializeObject(new Coin { Changed = 80 })),
            ]);
            game.Panel<UIMailReward>();
            // The reward panel takes its list from the mail data, so the gains are read there and
            // not from the VIP page.
            var gains = DataManager.getMailData().mItemList;
            // One entry is left of three messages: the -150 diamonds are a cost and the arena
            // score is no gain of a pack, so only the 5,000 coins remain, as item 100002.
            Assert.Equal([(100002, 5000)], gains.Select(entry => (entry.item.Id, entry.count)));
        });
}

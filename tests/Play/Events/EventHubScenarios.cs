namespace Lanternfall.Play;

public sealed class EventHubScenarios
{
    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public Task The_hub_opens_on_its_first_tab_and_closes_with_its_page() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            Assert.True(Events.CheckActivityAlive(ActivityType.MonthCard));
            Assert.True(Events.CheckActivityAlive(ActivityType.OnlineRewards));
            Assert.False(Events.CheckActivityAlive(ActivityType.CfCoinUse));

            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            var hub = game.Panel<UiActionPanel>();
            game.Panel<UiMouthCardPanel>();
            Assert.False(game.IsShowing<UiMain>());
            Assert.Equal(
                [
                    (int)ActivityType.MonthCard,
                    (int)ActivityType.GrowthPlan,
                    (int)ActivityType.DiscountGift,
                    (int)ActivityType.DailyCheck,
                    (int)ActivityType.LoginVip,
                ],
                hub.Tabs.Select(tab => tab.id)
            );
            game.Read("Month Pass");
            game.Read("Lantern Market");
            Assert.True(hub.Tabs[0].Owner.Require("Select").Active);
            game.Audit(hub);
            game.Shot("ActionPanel");

            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiActionPanel>();
            game.UntilHidden<UiMouthCardPanel>();
            game.Panel<UiMain>();
        });

    [Fact]
    public Task A_month_pass_bought_from_the_vip_page_opens_on_its_tab_of_the_hub() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            PanelManage.Get<UiVip>().SetisInDetails(true);
            Game.Open<UiVip>();
            game.Panel<UiVip>();
            game.ClickText("Moonlit Pass");
            game.Panel<UiMouthCardPanel>();
            var hub = game.Panel<UiActionPanel>();
            Assert.Equal((int)ActivityType.MonthCard, hub.Tabs.Single(tab => tab.Owner.Require("Select").Active).id);

            game.Audit(hub);
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiMouthCardPanel>();
            Assert.False(hub.IsVisible());
            game.Panel<UiMain>();
        });
}

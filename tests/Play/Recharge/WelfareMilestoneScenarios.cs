namespace Lanternfall.Play;

/// <summary>The page of the next milestone of all the diamonds bought, which no screen leads to.</summary>
public sealed class WelfareMilestoneScenarios
{
    [Fact]
    public Task The_next_milestone_shows_what_is_still_to_buy_in_the_block_that_fits_it_and_leads_to_the_store() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.GainVipExp(400, isPaidFor: true));
            var page = (UiFuLiRewardPanel)PanelAttribute.BuildUnregistered(typeof(UiFuLiRewardPanel));
            page.Show();
            // 400 bought: past the first milestone (300), the next asks for 1000 and has a description.
            var (withDesc, without) = (page.Root.Require("Ui1"), page.Root.Require("Ui2"));
            Assert.True(withDesc.Active);
            Assert.False(without.Active);
            Assert.Equal(("400", "600"), (Text(withDesc, "WenZi1/Label"), Text(withDesc, "WenZi2/Label")));
            game.Read("A thousand diamonds bought in all: shards and a handful of summons.");
            Assert.Equal(
                [true, true, true, false, false],
                Enumerable.Range(1, 5).Select(k => withDesc.Require($"ScrollViewBody/UiBagItem{k}").Active)
            );
            Assert.False(page.IsMax());
            game.Audit(page);
            game.Shot("FuLiReward");

            // A milestone without a description goes to the other block, which ignores descriptions.
            var third = Table<RecommendRewardData>.me.Require(3);
            page.UpdateShow(third);
            Assert.Equal((false, true), (withDesc.Active, without.Active));
            Assert.Equal("2600", Text(without, "WenZi2/Label"));
            Assert.Null(without.Find("ShuoMing"));

            game.Click(without.Require("RechargeButton"));
            var store = game.Panel<UiVip>();
            Assert.False(page.IsVisible());
            Assert.True(store.Root.Require("ScrollViewBody").Active);
        });

    private static string Text(SceneObject block, string path) => block.Require<Label>(path).Text;
}

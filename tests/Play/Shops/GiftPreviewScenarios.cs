/*
 * Opens the reward pop-up directly with one choice gift, clicks its cell and checks that the
 * preview lists five options without active selection toggles. A click outside then closes the
 * preview.
 */
namespace Lanternfall.Play;

public sealed class GiftPreviewScenarios
{
    private const int ChooserBox = 8061;

    [Fact]
    public Task A_cell_of_a_gift_with_a_choice_previews_its_options_and_a_click_outside_closes_it() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            UIMailReward.Open([Item.Of(ChooserBox, 1)]);
            var popUp = game.Panel<UIMailReward>();
            game.Click(popUp.Root.Require("gridPos/Scroll View/Grid").Children[0]);
            var preview = game.Panel<UIChooseRewardPrivew>();
            Assert.Equal(5, preview.Rows.Count);
            Assert.Equal(Pivot.Left, preview.Root.Require<ScrollView>("JiangLi/Scroll View").ContentPivot);
            Assert.All(preview.Rows, row => Assert.False(row.Require("XuanZhong/Toggle").Active));
            game.Read("Veyl");
            game.Audit(preview);
            game.Shot("GiftChoosePrivew");

            game.ClickAt(new(20, 700));
            game.UntilHidden<UIChooseRewardPrivew>();
            // Closing must also clear the shared choice data, or the last gift's options would
            // outlive their preview.
            Assert.Null(DataManager.getUiChooseData().chooseData);
        });
}

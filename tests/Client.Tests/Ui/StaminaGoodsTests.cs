/*
 * Opens the stamina item's use dialog with one item at several qualities, and checks the
 * background sprite and the count label that UpdateUI sets.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class StaminaGoodsTests : PanelContentTest
{
    [Theory]
    [InlineData(4, "itemquality/ItemBG04")]
    [InlineData(5, "itemquality/ItemBG05")]
    [InlineData(9, "itemquality/ItemBG09")]
    public void The_use_dialog_backs_its_item_with_the_base_of_its_own_quality(int quality, string background)
    {
        // The clone keeps the changed quality out of the shared table's row.
        var row = Table<ItemData>.me.Require(6001).Clone();
        row.Quality = quality;
        var dialog = PanelManage.Get<UiVigourGoodsUsePanel>();
        dialog.Show();

        dialog.UpdateUI(new() { item = row, count = 3 }, isfromBuy: true);

        Assert.Equal(background, dialog.Root.Require<Sprite>("TuBiao/Di").SpriteName);
        // Of the three held, one is chosen at first.
        Assert.Equal("1/3", dialog.Root.Require<Label>("percentLabel").Text);
    }
}

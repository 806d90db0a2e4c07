/*
 * Checks how an item cell, copied from the panel template, shows equipment, plain items and a
 * required material. The first test puts a single cell through several InitShow calls, so it also
 * checks that a call clears what the one before it left. The second puts a cell under a BagSubItem
 * row, whose Init writes the owned-of-needed text and passes clicks on to a callback.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class ItemCellTests : PanelContentTest
{
    private static BagItem NewCell(SceneObject? parent = null) =>
        PanelTools.Template(BagItem.TemplateName).Copy(parent ?? new SceneObject("Grid")).Require<BagItem>();

    /// <summary>
    /// Relies on the table holding at least one row of the kind; First throws otherwise.
    /// </summary>
    private static int ItemOf(ENUM_ITEMTYPE kind) =>
        Table<ItemData>.me.GetAllDataList().First(row => row.ItemType == (int)kind).Id;

    [Fact]
    public void Equipment_shows_its_level_and_whole_stars_without_a_count_and_an_item_its_count_on_the_right()
    {
        var row = Table<EquipmentData>.me.GetAllDataList().First();
        var piece = Equip.From(
            new Net.Equip
            {
                Id = 77,
                EquipId = row.Id,
                Level = 12,
                Star = 35,
            }
        )!;
        var cell = NewCell();

        cell.InitShow(piece);
        Assert.Equal(
            ("+12", "", TextAlign.Left, 77L),
            (cell.equiplevel.Text, cell.ItemNumLabel.Text, cell.ItemNumLabel.Align, cell.EquipId)
        );
        // Stars are stored in tenths: 35 / 10 gives three whole stars, and the remaining 5 lights
        // nothing.
        Assert.Equal([true, true, true, false, false, false], cell.stars.Select(star => star.Active));
        Assert.False(cell.Owner.Require("Refine").Active);
        Assert.Equal("", cell.Owner.Require<Label>("Refine/Label").Text);

        // Unset, the refine level hides the badge; after the change the cell is shown again to
        // pick it up.
        piece.equip.RefineLevel = 3;
        cell.InitShow(piece);
        Assert.True(cell.Owner.Require("Refine").Active);
        Assert.Equal("3", cell.Owner.Require<Label>("Refine/Label").Text);

        // The same cell, reused for a plain item, keeps nothing of the piece.
        cell.InitShow(Item.Of(ItemOf(ENUM_ITEMTYPE.Groceries), 1)!);
        Assert.Equal(
            ("", "1", TextAlign.Right, 0L),
            (cell.equiplevel.Text, cell.ItemNumLabel.Text, cell.ItemNumLabel.Align, cell.EquipId)
        );
        Assert.All(cell.stars, star => Assert.False(star.Active));
        Assert.False(cell.Owner.Require("Refine").Active);
        // A count of 0 leaves the label blank, while 1 is written out.
        cell.InitShow(Item.Of(ItemOf(ENUM_ITEMTYPE.Groceries), 0)!);
        Assert.Equal("", cell.ItemNumLabel.Text);
    }

    [Theory]
    [InlineData(3, "3/5", false)]
    [InlineData(5, "5/5", true)]
    public void A_material_row_reads_owned_of_needed_in_red_when_short_and_its_cell_shows_no_count(
        int owned,
        string text,
        bool isWhite
    )
    {
        var id = ItemOf(ENUM_ITEMTYPE.Groceries);
        UserData.Player.Bag.Item[id] = owned;
        // The label and the cell stand under the row before Init runs, since Init fills both.
        var row = new SceneObject("Material");
        new SceneObject("Label", row).Add<Label>();
        var cell = NewCell(row);
        var material = row.Add(new BagSubItem());
        var needed = Item.Of(id, 5)!;
        int? clicked = null;

        material.Init(needed, item => clicked = item);
        var label = row.Require<Label>("Label");
        Assert.Equal((text, isWhite), (label.Text, label.Color == Color.White));
        // Init blanks the count on the cell but must leave the item's own count at 5.
        Assert.Equal(("", 5), (cell.ItemNumLabel.Text, needed.count));
        cell.Owner.Require<ClickArea>().Click!(cell.Owner);
        Assert.Equal(id, clicked);
    }
}

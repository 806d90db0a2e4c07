/*
 * Checks where the item tip places itself around a cell and what it writes for equipment and for
 * the lowest quality. Display takes the row and the cell, and the placement test then reads the
 * card's canvas bounds, comparing edges through PairComparer.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class ItemTipsTests : PanelContentTest
{
    private static ItemData RowOf(Func<ItemData, bool> test) => Table<ItemData>.me.GetAllDataList().First(test);

    /// <summary>An item cell with its centre at a point of the canvas.</summary>
    private static SceneObject CellAt(float x, float y)
    {
        var cell = PanelTools.Template(BagItem.TemplateName).Copy(UiRoot.Root);
        cell.LocalPosition = new(x, y, 0);
        return cell;
    }

    [Fact]
    public void The_tip_stands_over_the_cell_to_its_left_and_turns_right_at_the_left_side_and_down_at_the_top()
    {
        var tips = PanelManage.Get<UiItemTips>();
        var row = RowOf(row => row.ItemType == (int)ENUM_ITEMTYPE.Groceries);
        var card = tips.Root.Require<Widget>();
        // Measured anew at each call, because Display moves the card.
        Rect Shown() => card.Owner.CanvasBounds();

        tips.Display(0, row, CellAt(0, 0), 0, 40);
        // The cell's edges lie 44 from its centre: the tip's right edge lines up with the cell's,
        // and its bottom rests on the cell's top.
        Assert.Equal((44f, 44f), (Shown().Max.X, Shown().Min.Y), Tolerance);

        // Near this corner the card's left edge goes from x + 44 − w to x + 44 + 88, so its width
        // w drops out of the expected value.
        var half = UiRoot.Canvas.Max;
        tips.Display(0, row, CellAt(-half.X + 50, half.Y - 50), 0, 40);
        // Moved right by the cell's sprite and the card, and down by both.
        Assert.Equal((-half.X + 50 + 44 + 88, half.Y - 50 - 44), (Shown().Min.X, Shown().Max.Y), Tolerance);
    }

    [Fact]
    public void An_equipment_row_describes_its_level_seventy_attribute_and_the_lowest_quality_has_its_own_base()
    {
        var tips = PanelManage.Get<UiItemTips>();
        var gear = Table<EquipmentData>
            .me.GetAllDataList()
            .First(gear => Table<ItemData>.me.GetById(gear.Id) is not null);
        var row = Table<ItemData>.me.Require(gear.Id);
        tips.Display(0, row, CellAt(0, 0));

        // The base value belongs to level 1, so level 70 adds 69 steps of growth.
        var at70 = DataManager
            .getEquipStrengthData()
            .ConvertAttTypeToChinese(gear.BaseAttrProperty, gear.BaseAttrValue + 69 * gear.BaseAttrGrowth);
        Assert.EndsWith($"\n(Lv.70{at70})[-]", tips.Root.Require<Label>("MiaoShu").Text);

        var lowest = RowOf(row => row.Quality == 1);
        tips.Display(0, lowest, CellAt(0, 0));
        Assert.Equal("itemquality/pinzhi_bg", tips.Root.Require<Sprite>("DaoJu/Di").SpriteName);
    }

    private static readonly PairComparer Tolerance = new();

    private sealed class PairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f;

        /// <summary>
        /// Pairs within the tolerance can differ in value yet must share a hash, so the hash is
        /// constant.
        /// </summary>
        public int GetHashCode((float, float) pair) => 0;
    }
}

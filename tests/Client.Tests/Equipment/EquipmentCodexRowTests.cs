/*
 * Checks how the equipment codex presents table rows: in a single row cell, in the list behind its
 * type tabs, and in the detail panel. Cells are copied from the panel templates and filled by
 * Show, while whole panels come from PanelManage and are opened before they are filled or clicked.
 * The last test places a tip over the open codex to check drawing depth.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class EquipmentCodexRowTests : PanelContentTest
{
    [Fact]
    public void A_codex_row_writes_the_pieces_name_and_leaves_its_colour_to_the_row()
    {
        var template = PanelTools.Template("UIEquip2/UiEquipQueryItem");
        // Taken from the template before any copy is filled, so a colour set by Show would appear
        // as a difference.
        var colour = template.Require<Label>("Name").Color;
        // One row for each quality is enough, since quality is what could change the colour.
        foreach (var row in Table<EquipmentData>.me.GetAllDataList().DistinctBy(row => row.Quality))
        {
            var cell = template.Copy(new SceneObject("Grid"));
            cell.GetOrAdd<UIEquipQueryItem>().Show(row);
            Assert.Equal((row.Name, colour), (cell.Require<Label>("Name").Text, cell.Require<Label>("Name").Color));
        }
    }

    [Theory]
    [InlineData(1, "itemquality/ItemBG01")]
    [InlineData(3, "itemquality/ItemBG03")]
    [InlineData(6, "itemquality/ItemBG06")]
    [InlineData(12, "itemquality/ItemBG12")]
    public void A_codex_row_stands_on_the_background_of_its_own_quality(int quality, string background)
    {
        var piece = Table<EquipmentData>.me.GetAllDataList()[0];
        var cell = PanelTools.Template("UIEquip2/UiEquipQueryItem").Copy(new SceneObject("Grid"));
        // A made-up row lets the quality vary while the id stays one the table knows, and the
        // table itself is left alone.
        cell.GetOrAdd<UIEquipQueryItem>()
            .Show(
                new()
                {
                    Id = piece.Id,
                    Quality = quality,
                    Name = piece.Name,
                }
            );
        Assert.Equal(background, cell.Require<Sprite>("Icon/Di").SpriteName);
    }

    [Fact]
    public void The_codex_opens_on_weapons_keeps_the_quality_order_in_each_type_and_lifts_its_list_over_itself()
    {
        var codex = PanelManage.Get<UIEquipQuery>();
        codex.Show();
        var rows = Table<EquipmentData>.me.GetAllDataList();
        foreach (var (tab, type) in new[] { ("1WuQi", 1), ("3ShiPin", 3) })
        {
            var button = codex.Root.Require($"BiaoQian/{tab}");
            // Calls the tab's click handler directly, passing the button as the object clicked.
            button.Get<ClickArea>()!.Click!(button);
            Assert.Equal(type, codex.showType);
            // OrderByDescending is stable, so pieces of equal quality must also keep their table
            // order.
            Assert.Equal(
                rows.Where(row => row.Type == type).OrderByDescending(row => row.Quality),
                codex.ShowEquip(type)
            );
            // Exactly the clicked tab shows Liang and hides Hui; the other tabs show the reverse,
            // so the earlier choice must be undone.
            foreach (var other in codex.Root.Require("BiaoQian").Children)
            {
                bool chosen = other.Name == tab;
                Assert.Equal((chosen, !chosen), (other.Require("Liang").Active, other.Require("Hui").Active));
            }
            var list = codex.Root.Require<ScrollView>("ScrollViewBody/ScrollView").Panel;
            Assert.True(list.Depth > codex.Root.Require<DrawPanel>().Depth);
        }
        // A type without rows gives an empty list, not null.
        Assert.Empty(codex.ShowEquip(5));
    }

    [Fact]
    public void The_codex_detail_shows_a_piece_as_it_comes_on_the_background_of_its_own_quality()
    {
        // The piece needs at least one refinement attribute because RefinementAttr[0] is read
        // below.
        var row = Table<EquipmentData>.me.GetAllDataList().First(row => row.RefinementAttr.Length > 0);
        var detail = PanelManage.Get<UIEquipQueryDetail>();
        detail.Show();
        detail.Show(row);
        var texts = DataManager.getEquipStrengthData();
        string Line(int n) => detail.Root.Require<Label>($"XinXi/ShuXing/ShuXing{n}").Text;
        // The base attribute shows its table value, while the star and refinement lines read 0, as
        // on a piece not yet improved.
        Assert.Equal(
            [
                texts.ShowPropertyToChinese(row.BaseAttrProperty, row.BaseAttrValue),
                texts.ShowPropertyToChinese(row.StarAttr1, 0),
                texts.ShowPropertyToChinese(row.StarAttr2, 0),
                texts.ShowPropertyToChinese(row.RefinementAttr[0], 0),
            ],
            [Line(1), Line(3), Line(4), Line(5)]
        );

        // Qualities of one colour band still each have a background of their own.
        foreach (int quality in new[] { 1, 3, 5, 10 })
        {
            detail.Show(
                new EquipmentData
                {
                    Id = row.Id,
                    Name = row.Name,
                    Type = row.Type,
                    Quality = quality,
                }
            );
            // The number is padded to two digits: quality 3 ends in 03 and quality 10 in 10.
            Assert.Equal($"itemquality/ItemBG{quality:00}", detail.Root.Require<Sprite>("XinXi/Icon/Di").SpriteName);
        }
    }

    [Fact]
    public void The_tip_of_a_spare_piece_takes_the_next_depth_like_any_panel()
    {
        var codex = PanelManage.Get<UIEquipQuery>();
        codex.Show();
        var tip = PanelManage.Get<UiEquipTips>();
        tip.Show();
        // The tip was opened last, so it holds the manager's current depth and lies above the
        // codex.
        Assert.Equal(GameUIManager.me.mDepth, tip.Root.Require<DrawPanel>().Depth);
        Assert.True(tip.Root.Require<DrawPanel>().Depth > codex.Root.Require<DrawPanel>().Depth);
    }
}

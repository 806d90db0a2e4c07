/*
 * Fills the candidate cell of the recycling list and checks the aptitude group it shows and the
 * hero tip it opens. The shared _tapType is set before UpdateShow so that the cell is drawn for
 * the right tab. Both tests change a game table for a while and restore its rows afterwards.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class RecyclingCandidateTests : PanelContentTest
{
    [Fact]
    public void A_shard_candidate_shows_its_aptitude_group_even_when_no_hero_of_the_list_is_found_for_it()
    {
        StrayShard.While(stray =>
        {
            DataManager.getRelifiData()._tapType = TapType.suiPian;
            var cell = PanelTools
                .Template("UiEquip2/UiEquipSelectItem")
                .Copy(new SceneObject("Grid"))
                .GetOrAdd<UiEquipRongLianSelectItem>();

            cell.UpdateShow(Item.Of(stray.Id, 3)!, drag: false);
            Assert.True(cell.Owner.Require("Icon/ZiZhi").Active);
        });
    }

    [Fact]
    public void A_whole_heros_tip_shows_the_hero_at_level_one_whatever_its_row_says()
    {
        var rows = Table<CardTableData>.me.GetAllDataList();
        // A copy of the list, so refilling the table cannot alter what the finally block puts
        // back.
        List<CardTableData> kept = [.. rows];
        // Cloned so that level 7 stays off the row held in kept.
        var hero = rows.First(row => row.Type == RoleData.HeroType).Clone();
        hero.Level = 7;
        try
        {
            // Only the row with this id is swapped; count and order stay the same.
            Table<CardTableData>.me.Fill([.. kept.Select(row => row.Id == hero.Id ? hero : row)]);
            DataManager.getRelifiData()._tapType = TapType.heroRelife;
            var cell = PanelTools
                .Template("UiEquip2/UiEquipSelectItem")
                .Copy(new SceneObject("Grid"))
                .GetOrAdd<UiEquipRongLianSelectItem>();
            cell.UpdateShow(Item.OfCard(hero.Id), drag: false);

            // Simulates pressing the cell, which opens the tip whose label is read next.
            cell.onTipsPressHandle(cell.Owner, true);
            Assert.Equal("Lv. 1", PanelManage.Get<UiHeadTips>().Root.Require<Label>("DengJi").Text);
        }
        finally
        {
            Table<CardTableData>.me.Fill(kept);
        }
    }
}

/*
 * Checks the panel that shows another player's lineup: the order, badges and spacing of its cells,
 * and how it answers presses. Lineup builds the message from real card rows, the panel is shown
 * first, and UpdateRankGridList then turns the message into the cells that the tests read. A press
 * on a cell drives a second panel, the card tip, through DisPlayEnemyDis, while OnPressHandle
 * closes the lineup itself.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class LineupTipsTests : ShellTest
{
    public LineupTipsTests()
    {
        // Tables and panels have to be there before a test asks PanelManage for one; anything
        // LoadAll returns fails the test before its body runs.
        GameClient.ConnectContent();
        Assert.Empty(TableCatalogue.LoadAll(ProjectFolders.BuiltContent));
        PanelInit.RegisterPanels();
    }

    private static List<CardTableData> Rows(int type) =>
        [.. Table<CardTableData>.me.GetAllDataList().Where(row => row.Type == type)];

    private static Net.Card CardOf(CardTableData row, int level = 57) =>
        new()
        {
            Id = row.Id,
            Type = (byte)row.Type,
            Level = level,
            Star = 3,
            Quality = 2,
        };

    /// <summary>
    /// Five fighters around an empty second slot, one god and, if asked for, one aid: seven cards
    /// or six. It needs at least six hero rows, and without aids the list is null rather than
    /// empty.
    /// </summary>
    private static Net.PvpData Lineup(bool withAids)
    {
        var (heroes, gods) = (Rows(RoleData.HeroType), Rows(2));
        return new()
        {
            Nick = "Gull",
            Head = 1000,
            Sex = 0,
            Labour = "",
            Cards = [CardOf(heroes[0]), null, .. heroes.Skip(1).Take(4).Select(row => CardOf(row))],
            Helpers = withAids ? [CardOf(heroes[5])] : null!,
            Animals = [CardOf(gods[0])],
        };
    }

    [Theory]
    [InlineData(true, "ZhuLi ZhuLi ZhuLi ZhuLi ZhuLi YuanZhu ShenShou", true)]
    [InlineData(false, "ZhuLi ZhuLi ZhuLi ZhuLi ZhuLi ShenShou", false)]
    public void The_lineup_lays_fighters_aids_and_gods_ninety_apart_and_scrolls_past_six(
        bool withAids,
        string badges,
        bool scrolls
    )
    {
        var tips = PanelManage.Get<UiZhanLiTips>();
        tips.Show();
        tips.UpdateRankGridList(Lineup(withAids));

        var cells = tips.Cells;
        Assert.Equal(
            badges,
            string.Join(' ', cells.Select(cell => cell.Require<Sprite>("WeiZhi").SpriteName.Split('/')[1]))
        );
        // Cells run from x = −240 in steps of 90, so a seventh is at 300; the empty slot leaves no
        // gap.
        Assert.Equal(
            Enumerable.Range(0, cells.Count).Select(k => new Vector3(90 * k - 240, -160, 0)),
            cells.Select(cell => cell.LocalPosition)
        );
        Assert.Equal(scrolls, tips.Root.Require<ScrollView>("ScrollViewBody/ScrollView").Enabled);
        Assert.Equal(
            ("C0000_nv", StringManager.GetById(93)),
            (
                tips.Root.Require<Sprite>("TouXiangXinXi/TouXiang").SpriteName,
                tips.Root.Require<Label>("LaiZiGongHui/GongHui").Text
            )
        );

        // The god's message also has level 57 and three stars, but its cell shows neither.
        var (hero, god) = (cells[0], cells[^1]);
        Assert.Equal(("Lv57", true), (hero.Require<Label>("LvLabel").Text, hero.Require("Stars").Active));
        Assert.Equal(("", false), (god.Require<Label>("LvLabel").Text, god.Require("Stars").Active));
    }

    [Fact]
    public void Holding_a_card_shows_its_tip_at_the_level_in_its_name_and_letting_go_of_the_shade_closes_the_card()
    {
        var tips = PanelManage.Get<UiZhanLiTips>();
        tips.Show();
        tips.UpdateRankGridList(Lineup(withAids: true));
        var first = tips.Cells[0];
        // The name joins card id and level; the handler below receives the cell and the press
        // state, with no card data.
        Assert.Equal($"{Rows(RoleData.HeroType)[0].Id}|57", first.Name);

        tips.DisPlayEnemyDis(first, true);
        Assert.True(PanelManage.Get<UiHeadTips>().IsVisible());
        tips.DisPlayEnemyDis(first, false);
        Assert.False(PanelManage.Get<UiHeadTips>().IsVisible());

        // Pressing leaves the panel open; the release is what closes it.
        tips.OnPressHandle(tips.Root, true);
        Assert.True(tips.IsVisible());
        tips.OnPressHandle(tips.Root, false);
        Assert.False(tips.IsVisible());
    }
}

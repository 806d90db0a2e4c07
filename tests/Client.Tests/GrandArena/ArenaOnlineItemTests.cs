/*
 * Checks the rows of the online arena list and the prices of its hall. A test builds a row with
 * Row, which first writes the player's rank, attempts and defence into shared player data, then
 * presses a button on it and reads the result from the attack counter, the tip panel or the arena
 * model. The row reads that shared data, so it must be set before UpdateShow. The last test skips
 * the row and compares the two prices with the cost table.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class ArenaOnlineItemTests : PanelContentTest
{
    private const int Defender = 1;
    /// <summary>
    /// Counts the calls of the attack callback given to the row. xUnit makes a new instance for
    /// each test case, so it starts at zero.
    /// </summary>
    private int attacks;

    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();
    private static CrossArena Online => UserData.Player.CrossArena;

    /// <summary>A row for the rival at the rank, the keeper at their own rank (0 for none) with a saved defence.</summary>
    private ArenaOnlineItem Row(int rivalRank, int ownRank, int attemptsLeft = 1, bool defence = true)
    {
        var hero = Table<CardTableData>
            .me.GetAllDataList()
            .First(row => row.Type == RoleData.HeroType && row.DisplayStat == 1)
            .Id;
        var card = UserData.Player.Cards[hero] = NewCards.Recruit(hero);
        // The keeper's own power, 900, differs from the rival's 5000 below, so a test can tell
        // which of the two a row displays.
        card.Fp = 900;
        UserData.me.AddSingleCard(card);
        Online.DefenseEmbattle = new() { Heros = defence ? [hero] : [] };
        // Positions count from zero and ranks from one, so rank 25 is stored as 24. An unranked
        // keeper has no record at all. The keeper's Pid is 1 and the row's is 7 in all cases, so a
        // row can pass for the keeper's own only by its position.
        Online.TopData = ownRank == 0 ? null : new() { Pid = Defender, Position = ownRank - 1 };
        (Online.BuyTimes, Online.DailyTimes) = (0, GameData.m_ArenaOnlineTimes - attemptsLeft);
        var item = new ArenaOnlineItem();
        item.Init(
            PanelTools.Template("UiGloryPeak/UiGloryPeakMainItem").Copy(new SceneObject("Grid")),
            () => attacks++
        );
        item.UpdateShow(
            new()
            {
                Pid = 7,
                Nick = "Tern",
                Position = rivalRank - 1,
            },
            new() { Pid = 7, TotalFP = 5000 }
        );
        return item;
    }

    private static string Tip()
    {
        // The tip panel is updated by hand before its label is read, since no frame runs in these
        // tests.
        var tip = PanelManage.Get<UiPromopt>();
        tip.update();
        return tip.Root.Require<Label>("Sprite/TipsLabel").Text;
    }

    private static void Press(ArenaOnlineItem row, string path)
    {
        // Calls the click handler directly, so no pointer input or hit test is involved; a missing
        // object at the path fails the test here.
        var button = row.Owner.Require(path);
        button.Get<ClickArea>()!.Click!(button);
    }

    /// <summary>
    /// The top ten opens at own rank 20: rank 20 may challenge rank 1, while rank 21 and an
    /// unranked keeper get tip 1414 for rank 10. Rank 11 is open to both. With no attempt left, 5
    /// against 25 breaks two rules and answers 1415, so attempts are checked before rank.
    /// </summary>
    [Theory]
    [InlineData(5, 25, 1, true, 1414)]
    [InlineData(11, 25, 1, true, 0)]
    [InlineData(10, 0, 1, true, 1414)]
    [InlineData(11, 0, 1, true, 0)]
    [InlineData(1, 20, 1, true, 0)]
    [InlineData(10, 21, 1, true, 1414)]
    [InlineData(5, 25, 0, true, 1415)]
    [InlineData(25, 25, 1, true, -1)]
    [InlineData(11, 25, 1, false, 1413)]
    public void A_challenge_needs_a_defence_an_attempt_another_rival_and_rank_20_for_the_top_ten(
        int rivalRank,
        int ownRank,
        int attemptsLeft,
        bool defence,
        int tip
    )
    {
        var row = Row(rivalRank, ownRank, attemptsLeft, defence);
        Press(row, "XinXi/Bg/BG");
        // 0: the challenge goes ahead with this rival; -1: nothing at all happens.
        Assert.Equal(tip == 0 ? 1 : 0, attacks);
        // Without an expected tip both sides are empty strings, so the tip panel is not read and
        // this line proves nothing for those cases.
        Assert.Equal(tip > 0 ? StringManager.GetById(tip) : "", tip > 0 ? Tip() : "");
        if (tip == 0)
            Assert.Equal((7, rivalRank - 1), (Model.mId, Model.mRankPos));
    }

    [Fact]
    public void A_sweep_without_attempts_says_so_before_any_rule_and_the_own_row_wears_its_own_face()
    {
        var below = Row(rivalRank: 30, ownRank: 25, attemptsLeft: 0);
        Assert.True(below.Owner.Require("XinXi/SaoDang").Active);
        // Cleared first, so that finding it still null after the press shows that no sweep result
        // was stored.
        Model.sweepData = null;
        Press(below, "XinXi/SaoDang");
        Assert.Equal(StringManager.GetById(1415), Tip());
        Assert.Null(Model.sweepData);
        Assert.True(below.isdone);
        Assert.Equal(
            ("Basic87", "Basic03", UserData.me.getPowerStr(5000)),
            (
                below.Owner.Require<Sprite>("XinXi/Bg/BG").SpriteName,
                below.Owner.Require<Sprite>("XinXi/Bg/Title").SpriteName,
                below.Owner.Require<Label>("XinXi/Lable/BP").Text
            )
        );

        // Same Pid and rival power as before, but the position matches the keeper's: the sweep
        // button goes, the sprites change, and the power shown is the keeper's 900 instead of
        // 5000.
        var own = Row(rivalRank: 25, ownRank: 25);
        Assert.False(own.Owner.Require("XinXi/SaoDang").Active);
        Assert.Equal(
            ("Basic99", "Basic05", UserData.me.getPowerStr(900)),
            (
                own.Owner.Require<Sprite>("XinXi/Bg/BG").SpriteName,
                own.Owner.Require<Sprite>("XinXi/Bg/Title").SpriteName,
                own.Owner.Require<Label>("XinXi/Lable/BP").Text
            )
        );
    }

    /// <summary>
    /// The index is the number bought, capped at the last entry: 3 bought reads index 3, and so
    /// does 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(40, 3)]
    public void Prices_past_the_end_of_their_list_stay_at_its_last_and_a_free_refresh_reads_free(int bought, int index)
    {
        (Online.BuyTimes, Online.RefreshTimes) = (bought, bought);
        var attempts = Table<SystemRefreshCostData>.me.Require(36).NeedMoney;
        var refreshes = Table<SystemRefreshCostData>.me.Require(37).NeedMoney;
        Assert.Equal(
            (attempts[index], refreshes[index]),
            (UiArenaOnlineData.AttemptPrice, UiArenaOnlineData.RefreshPrice)
        );

        var hall = PanelManage.Get<UiArenaOnlinePanel>();
        hall.UpdateRefTimes();
        var price = refreshes[index];
        // A price of zero is shown as text 281, any other as the bare number.
        Assert.Equal(
            price == 0 ? StringManager.GetById(281) : $"{price}",
            hall.Root.Require<Label>("AnchorBottomRight/HuaFei/Num").Text
        );
    }
}

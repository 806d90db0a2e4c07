/*
 * Checks the tourney model: the marking of fights in a series, the coins shown after a fight and
 * the reward lists. Fight coins take two calls, KeepFightReply to store the reply's messages and
 * OnBattleBreak to take the coins from them. The reward queries read the player's division and
 * points and set the division name on the way.
 */
using System.Globalization;
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class TourneyModelTests : PlayerTest
{
    /// <summary>The series copy before a fight, its type and the fight's outcome; the copy after, and what it decides.</summary>
    [Theory]
    [InlineData(1, "1,0,0", true, "1,1,0", 1)]
    [InlineData(1, "1,-1,0", false, "1,-1,-1", 2)]
    [InlineData(-1, "0,0,0", false, "-1,0,0", 0)]
    [InlineData(-1, "1,-1,0", true, "1,-1,1", -1)]
    [InlineData(-1, "-1,0,0", false, "-1,-1,0", -2)]
    [InlineData(0, "0,0,0", true, "1,0,0", 0)]
    [InlineData(1, "1,1,0", false, "1,1,0", 1)]
    [InlineData(0, "1,-1", true, "1,-1", 0)]
    public void A_fight_is_marked_in_the_series_copy_and_decides_it(
        int type,
        string before,
        bool won,
        string after,
        int outcome
    )
    {
        int[] series = [.. before.Split(',').Select(game => int.Parse(game, CultureInfo.InvariantCulture))];
        // The result goes into the first 0 as 1 or -1. A series already won, such as 1,1,0, and
        // one without a 0 stay as they are.
        UiTourneyData.MarkFight(series, won);
        Assert.Equal(after, string.Join(',', series));
        // Type 1 gives 1 for a won series and 2 for a lost one, type -1 gives -1 and -2; 0 means
        // undecided, and type 0 gives 0 in both its cases.
        Assert.Equal(outcome, UiTourneyData.OutcomeOf(type, series));
    }

    [Fact]
    public void A_fight_that_pays_no_coins_shows_none_rather_than_the_coins_of_the_fight_before()
    {
        var model = DataManager.getTourneyData();
        Player.Tourney.Top = null;
        BattleResultData ended = new(new BattleData(), BattleResultType.BattleSucceed);
        model.KeepFightReply([Message(Net.MsgId.ACK_TOURNEY_COIN, new Net.Coin { Changed = 30 })]);
        model.OnBattleBreak(ended);
        Assert.Equal(30, model.TourneyCoin);

        // An empty reply must replace the stored one, or the 30 coins would show again.
        model.KeepFightReply([]);
        model.OnBattleBreak(ended);
        Assert.Equal(0, model.TourneyCoin);
    }

    [Fact]
    public void The_rewards_follow_the_division_and_in_the_top_one_the_points()
    {
        var model = DataManager.getTourneyData();
        Player.Tourney.Top = new() { DPos = 3, Score = 60 };
        var today = model.GetTodayRewardData();
        Assert.Equal("Tinder I", model.mDposName);
        Assert.Equal([100001, 100002], today.Skip(1).Select(entry => entry.item.Id));

        // Row 9 holds 200 to 399 points of the top division, and both queries fill the model's one list.
        Player.Tourney.Top = new() { DPos = 8, Score = 250 };
        model.GetTodayRewardData();
        Assert.Equal("Lodestar II", model.mDposName);
        // This call overwrites what the query for today returned, so a caller has to use that up
        // first.
        var week = model.GetWeekRewardData();
        Assert.Same(week, model.m_rewardItems);
        var row = Table<TourneyRewardData>.me.Require(9);
        Assert.Contains(week, entry => entry.item.Id == 100001 && entry.count == row.WeekDiamond);
        Assert.Contains(week, entry => entry.item.Id == 100002 && entry.count == row.WeekCoin);
    }
}

/*
 * Sets player fields and then asks the shop models for their state. The models read the player
 * when asked, so one instance can be tested against several states; the arena models also remember
 * that they have opened. Reward checks compare progress with the rows reached and the bits already
 * claimed.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

/// <summary>The shops' open rules, refresh tokens and waiting achievement rewards.</summary>
public sealed class ShopModelTests : PlayerTest
{
    /// <summary>
    /// Both conditions are needed: at level 12 an invitation with no time left keeps the shop
    /// closed, and at level 8 a running one does too.
    /// </summary>
    [Theory]
    [InlineData(12, 30, true)]
    [InlineData(12, 0, false)]
    [InlineData(8, 30, false)]
    public void The_patron_shop_opens_below_its_vip_level_only_while_an_invitation_runs_from_level_nine(
        int teamLevel,
        int secondsLeft,
        bool open
    )
    {
        Player.Vip = Rows<VipData>().First(row => row.ShopVIP == 0).Level;
        Player.TeamLevel = teamLevel;
        Player.DailyCDS.VIPShopTriggerCD = ServerTime.Now + secondsLeft;
        Assert.Equal(open, new GaoJiShopPanelData().IsOpen());

        if (Rows<VipData>().FirstOrDefault(row => row.ShopVIP == 1) is { } always)
        {
            Player.Vip = always.Level;
            Assert.True(new GaoJiShopPanelData().IsOpen());
        }
    }

    [Fact]
    public void Only_the_shard_merchant_counts_refresh_tokens_and_the_arena_shops_stay_open_once_reached()
    {
        Hold(ShopRows.MerchantsToken, 3);
        Assert.Equal(3, new HeroShopPanelData().getPropCount());
        Assert.Equal("common42", new HeroShopPanelData().getIconShuaName());
        Assert.Equal(0, new PuTongShopPanelData().getPropCount());

        var arena = new ArenaShopPanelData();
        var online = new ArenaOnlineShopPanelData();
        Assert.False(arena.IsOpen());
        Assert.False(online.IsOpen());
        Player.TeamLevel = 100;
        Assert.True(arena.IsOpen());
        Assert.True(online.IsOpen());
        Player.TeamLevel = 1;
        Assert.True(arena.IsOpen());
        Assert.True(online.IsOpen());
        // A new model has not seen level 100, so it judges by the present level 1 and stays
        // closed.
        Assert.False(new ArenaShopPanelData().IsOpen());
    }

    [Fact]
    public void A_reward_waits_while_a_reached_row_is_unclaimed_and_the_scan_stops_at_the_first_row_not_reached()
    {
        (int, int)[] rows = [(1, 5), (2, 10), (3, 20)];
        var claimed = new Net.BitSet();
        // Progress 12 reaches the rows that need 5 and 10, so a reward waits until both 1 and 2
        // are claimed.
        Assert.True(Achievements.AnyWaiting(rows, 12, claimed));
        claimed.Set(1);
        Assert.True(Achievements.AnyWaiting(rows, 12, claimed));
        claimed.Set(2);
        Assert.False(Achievements.AnyWaiting(rows, 12, claimed));
        // The first row needs 5 and stops the scan, so the last row, which needs only 3, is not
        // looked at.
        Assert.False(Achievements.AnyWaiting([(1, 5), (2, 20), (3, 3)], 4, new Net.BitSet()));
    }

    [Fact]
    public void The_grand_arena_reaches_the_rows_at_or_above_its_best_rank_and_a_guildless_player_has_no_guild_shop()
    {
        var online = new ArenaOnlineShopPanelData();
        var rows = Rows<GloryRewardData>();
        Player.CrossArena.HistoryTop = 0;
        Assert.False(online.checkCJRedPoint());

        // The smallest NeedRank reaches the whole table, so the loop below has to claim every row
        // before the mark goes out.
        Player.CrossArena.HistoryTop = rows.Min(row => row.NeedRank);
        Assert.True(online.checkCJRedPoint());
        foreach (var row in rows.Where(row => row.NeedRank >= Player.CrossArena.HistoryTop))
            Player.CrossArena.GloaryRewardBit.Set(row.Id);
        Assert.False(online.checkCJRedPoint());

        Player.Labour.Id = 0;
        Player.Labour.MyExp = int.MaxValue;
        var guild = new LabourShopPanelData();
        Assert.False(guild.IsOpen());
        Assert.False(guild.checkCJRedPoint());
        Assert.False(new GuildMineShopPanelData().IsOpen());
    }
}

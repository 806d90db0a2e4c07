/*
 * Checks two figures of the arena model: the daily duel limit, computed from the player's VIP
 * level, and a keeper's total power, computed from the lineups in mArenaRand.
 */
namespace Lanternfall.Client.Tests;

public sealed class GrandArenaModelTests : PlayerTest
{
    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    [Fact]
    public void The_most_duels_of_a_day_are_the_allowance_and_what_the_vip_level_may_buy()
    {
        var vip = Rows<VipData>().First(row => row.Glory > 0);
        Player.Vip = vip.Level;
        Assert.Equal(GameData.m_ArenaOnlineTimes + vip.Glory, UiArenaOnlineData.maxAttackTimes);
        // A level of -1 adds nothing, leaving the bare allowance.
        Player.Vip = -1;
        Assert.Equal(GameData.m_ArenaOnlineTimes, UiArenaOnlineData.maxAttackTimes);
    }

    [Fact]
    public void A_keepers_power_sums_the_heroes_of_every_lineup_the_hall_holds_for_them()
    {
        Model.mArenaRand.PvpData =
        [
            new() { Pid = 7, Cards = [new() { Fp = 100 }, null, new() { Fp = 20 }] },
            new() { Pid = 8, Cards = [new() { Fp = 5000 }] },
            new() { Pid = 7, Cards = [new() { Fp = 3 }] },
        ];
        // 100 + 20 + 3 = 123: both lineups of Pid 7 count, the empty slot is skipped, and Pid 8 is
        // left out. An unknown Pid gives 0.
        Assert.Equal(123, Model.GetFb(7));
        Assert.Equal(0, Model.GetFb(9));
    }
}

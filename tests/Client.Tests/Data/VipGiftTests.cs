/*
 * Checks the VIP gift mark against a mask in which bit n is the gift of level n: at level 2,
 * 0b1011 still marks because bit 2 is clear, while 0b0111 does not.
 */
namespace Lanternfall.Client.Tests;

public sealed class VipGiftTests : PlayerTest
{
    [Theory]
    [InlineData(0, 0u, true)]
    [InlineData(0, 0b1u, false)]
    [InlineData(3, 0b1111u, false)]
    [InlineData(3, 0b0111u, true)]
    [InlineData(3, 0b1110u, true)]
    [InlineData(2, 0b1011u, true)]
    [InlineData(2, 0b0111u, false)]
    public void TheGiftsAreMarkedWhileOneFromLevelZeroToThePlayersIsNotBought(int vip, uint bought, bool marked)
    {
        (Player.Vip, Player.Event.VipGift) = (vip, bought);

        Assert.Equal(marked, DataManager.getVipData().VipRedPoint());
    }
}

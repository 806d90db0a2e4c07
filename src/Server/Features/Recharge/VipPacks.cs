using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>The gift pack of each VIP level, bought once with diamonds by a player who has reached the level.</summary>
internal static class VipPacks
{
    public const int TopLevel = 15;

    [Route(ReqURL.VIP_PACKAGE)]
    private static void Buy(PlayerCall call, [Range(0, TopLevel)] int vippkgid)
    {
        var player = call.Player;
        var pack = Table<VipLevelData>.me.GetOrRefuse(vippkgid, "This VIP level has no gift pack.");
        Refuse.If(vippkgid > player.Vip, $"This gift pack opens at VIP{vippkgid}.");
        uint bit = 1u << vippkgid;
        Refuse.If((player.Event.VipGift & bit) != 0, "You have bought this gift pack already.");
        call.Wallet.Spend(Currency.Diamond, pack.NeedDiamond);
        call.Grant(pack.Reward1, pack.Reward2, pack.Reward3, pack.Reward4, pack.Reward5);
        player.Event.VipGift |= bit;
        call.Send(MsgId.ACK_EVENT_VIPPKG, new GrowthData { Value = player.Event.VipGift });
    }
}

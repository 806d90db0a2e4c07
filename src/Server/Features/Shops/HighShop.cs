namespace Lanternfall.Server;

/// <summary>The patron's shop: open while a victory's invitation lasts, or always at a high enough VIP level.</summary>
public static class HighShop
{
    public const int FromTeamLevel = 9;

    /// <summary>Under an hour, since the counters' countdown shows minutes and seconds.</summary>
    public const int OpenSeconds = 30 * 60;

    private const int MostInvitationsADay = 3;
    private const int OneIn = 8;

    internal static bool IsOpen(Player player, long now)
    {
        int shopVip = player.Allowances().ShopVIP;
        bool invited = player.DailyCDS.VIPShopTriggerCD - now >= 1 && player.TeamLevel >= FromTeamLevel;
        return invited ? shopVip is 0 or 1 : shopVip == 1;
    }

    /// <summary>The day's first campaign win invites the player in, and later ones now and then.</summary>
    [Listener]
    private static void InviteAfterAWin(PlayerCall call, StageWon _) => AfterAWin(call);

    public static void AfterAWin(PlayerCall call)
    {
        var player = call.Player;
        var today = call.State<Invitations>();
        int day = GameDay.Of(call.Now);
        if (today.Day != day)
            (today.Day, today.Wins, today.Count) = (day, 0, 0);
        bool isFirst = today.Wins++ == 0;

        if (player.TeamLevel < FromTeamLevel || IsOpen(player, call.Now) || today.Count >= MostInvitationsADay)
            return;
        if (!isFirst && call.Random.Next(OneIn) != 0)
            return;

        today.Count++;
        player.DailyCDS.VIPShopTriggerCD = call.Now + OpenSeconds;
        call.Send(MsgId.ACK_VIP_SHOP_TRIGGER, new HighShopMsg { Id = player.DailyCDS.VIPShopTriggerCD });
        ShopEngine.Restock(call, ShopKind.Patron);
        ShopKind.Patron.Send(call);
    }

    private sealed class Invitations
    {
        public int Day { get; set; }
        public int Wins { get; set; }
        public int Count { get; set; }
    }
}

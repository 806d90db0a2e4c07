namespace Lanternfall.Server;

/// <summary>The shops' share of the daily reset, and the GM word that makes every stock fall due.</summary>
internal static class ShopDay
{
    /// <summary>The client clears only some counts itself on the reset; it reads the others from these records.</summary>
    private static readonly ShopKind[] SentOnReset = [ShopKind.Patron, ShopKind.Guild, ShopKind.Sea, ShopKind.Smelting];

    [Listener]
    private static void ResetCounts(PlayerCall call, DayBegan _)
    {
        foreach (var kind in ShopKind.All)
        {
            var stock = kind.Stock(call.Player);
            stock.RefNum = stock.PagerRefNum = 0;
        }
        foreach (var kind in SentOnReset.Where(kind => kind.Stock(call.Player).Items.Length > 0))
        {
            if (kind != ShopKind.Guild || call.Player.Labour.Id != 0)
                kind.Send(call);
        }
    }

    /// <summary>Dates every stock back to before the last schedule hour, so that each shop restocks when opened.</summary>
    [GmCommand("hourly")]
    private static void MakeDue(PlayerCall call)
    {
        const int AnHour = 60 * 60;
        foreach (var kind in ShopKind.All)
        {
            var stock = kind.Stock(call.Player);
            if (stock.Items.Length == 0 || kind.Schedule is not { } schedule)
                continue;
            stock.LastRefTime = ShopClock.LastHourBefore(schedule, call.Now) - AnHour;
            kind.Send(call);
        }
        call.Raise(new HoursMadeDue());
    }
}

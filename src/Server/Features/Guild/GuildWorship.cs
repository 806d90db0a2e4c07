/*
 * Keeps two separate incomes. Worship checks every refusal, then records the pid for the day, adds
 * to the worshipper's WorshipIncome and to the Income on the worshipped member's guild entry. The
 * worshipper's coins reach the wallet only when Take is called. All three routes answer with the
 * same counters message, and NewDay empties the list of pids so that the same members can be
 * worshipped again.
 */
namespace Lanternfall.Server;

/// <summary>
/// Worship, the guild's daily courtesy: a member worships one of at least their own level, once a day each and within
/// the VIP limit. The worshipper earns coin by the other's level, and the worshipped by the worshipper's.
/// </summary>
internal static class GuildWorship
{
    private const int CoinPerLevelOfWorshipped = 50;
    private const int CoinPerLevelOfWorshipper = 20;

    public static int IncomeOfWorshipper(int worshippedLevel) => CoinPerLevelOfWorshipped * worshippedLevel;

    public static int IncomeOfWorshipped(int worshipperLevel) => CoinPerLevelOfWorshipper * worshipperLevel;

    /// <summary>
    /// Builds a fresh message from the labour record, so call it after the record has changed, as
    /// Worship and Take do.
    /// </summary>
    public static LabourWorship Counters(Labour labour) =>
        new() { DailyWorship = labour.DailyWorship, WorshipIncome = labour.WorshipIncome };

    [Route(ReqURL.LABOUR_OPENWORSHIP)]
    private static void Open(PlayerCall call)
    {
        GuildSync.Member(call, out _);
        call.Send(MsgId.ACK_LABOUR_WORSHIP, Counters(call.Player.Labour));
    }

    [Route(ReqURL.LABOUR_WORSHIP)]
    private static void Worship(PlayerCall call, long pid)
    {
        var guild = GuildSync.Member(call, out _);
        var player = call.Player;
        var labour = player.Labour;
        var day = call.State<WorshipDay>();
        Refuse.If(pid == player.User.Pid, "You cannot worship yourself.");
        var worshipped = guild.Members.GetValueOrDefault(pid) ?? throw new Refusal("That keeper is not in the guild.");
        // An equal level passes: at level 30 you may worship a 30 but not a 29.
        Refuse.If(worshipped.TeamLevel < player.TeamLevel, "Worship those of your own team level or higher.");
        Refuse.If(day.Worshipped.Contains(pid), $"You have worshipped {worshipped.Nick} today already.");
        Refuse.If(labour.DailyWorship >= player.Allowances().Labour, "You have no worships left today.");

        // Nothing is changed above this point, so a refused worship uses up neither the member nor
        // the day's count.
        day.Worshipped.Add(pid);
        labour.DailyWorship++;
        // A level 30 keeper who worships a level 40 one sets aside 50 * 40 = 2000 here, and the
        // other is due 20 * 30 = 600.
        labour.WorshipIncome += IncomeOfWorshipper(worshipped.TeamLevel);
        // Worshipping a rival still counts and still pays the worshipper; only the rival's own
        // share is left out.
        if (!Rivals.IsRival(pid))
            worshipped.Income += IncomeOfWorshipped(player.TeamLevel);
        guild.Write(call.Now, $"{player.User.Nick} worshipped {worshipped.Nick}.");
        call.Send(MsgId.ACK_LABOUR_WORSHIP, Counters(labour));
    }

    [Route(ReqURL.LABOUR_TAKEWORSHIP)]
    private static void Take(PlayerCall call)
    {
        GuildSync.Member(call, out _);
        var labour = call.Player.Labour;
        Refuse.If(labour.WorshipIncome <= 0, "There is no worship income to take.");
        // Pay before the reset: the amount is read from the field that the next line sets to zero.
        call.Wallet.Gain(Currency.Coin, labour.WorshipIncome);
        labour.WorshipIncome = 0;
        call.Send(MsgId.ACK_LABOUR_WORSHIP, Counters(labour));
    }

    [Listener]
    private static void NewDay(PlayerCall call, DayBegan _) => call.State<WorshipDay>().Worshipped.Clear();

    /// <summary>Whom the account has worshipped today.</summary>
    private sealed class WorshipDay
    {
        public List<long> Worshipped { get; set; } = [];
    }
}

namespace Lanternfall.Server;

/// <summary>A member's worship, research and digs are counted per day; the client hears the guild's counters after the reset.</summary>
internal static class GuildNewDay
{
    [Listener]
    private static void ZeroCounters(PlayerCall call, DayBegan _)
    {
        var labour = call.Player.Labour;
        labour.DailyWorship = labour.DailySkillDevTimes = 0;
        (labour.DailyDigTimes, labour.DailyDigBuyTimes, labour.IsGetTreasure) = (0, 0, false);
        labour.TreasureDigLog = [];
        labour.InstanceData.DailyTimes.Clear();
        if (labour.Id != 0)
            call.Send(MsgId.ACK_LABOUR_CD_TIMES, GuildMembership.Counters(labour));
    }
}

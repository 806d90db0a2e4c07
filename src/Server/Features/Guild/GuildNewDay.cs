namespace Lanternfall.Server;

/// <summary>A member's worship and skill training are counted per day, as the client counts them.</summary>
internal static class GuildNewDay
{
    [Listener]
    private static void ZeroCounters(PlayerCall call, DayBegan _) =>
        call.Player.Labour.DailyWorship = call.Player.Labour.DailySkillDevTimes = 0;
}

namespace Lanternfall.Client;

// The world boss's windows. Its button shows half an hour before the fight opens, on the day of the stored window.
public sealed partial class UiNewActivityData
{
    private const int BossDaySeconds = 86400;
    private const int BossHourSeconds = 3600;
    private const int BossButtonLead = 1800;

    /// <summary>
    /// When the world boss opens for everyone: the day after the world opened, less its hours and seconds. The minutes
    /// stay, so the moment falls up to 59 minutes past that midnight.
    /// </summary>
    public static long WorldBossOpenForAllTime()
    {
        var opened = UserData.Player.OpenTime;
        var local = Utils.GetTime(opened);
        return opened + BossDaySeconds - BossHourSeconds * local.Hour - local.Second;
    }

    public bool IsWorldBossOpenForAll() => ServerTime.Now >= WorldBossOpenForAllTime();

    public bool IsWorldBossOpen()
    {
        var (open, close, now) = (
            UserData.Player.Ext.WorldBossOpenTime,
            UserData.Player.Ext.WorldBossCloseTime,
            ServerTime.Now
        );
        return IsWorldBossOpenForAll()
            && Utils.GetTime(open).Day == Utils.GetTime(now).Day
            && now >= open - BossButtonLead
            && now < close;
    }
}

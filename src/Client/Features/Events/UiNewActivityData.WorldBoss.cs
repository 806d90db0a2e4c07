using Lanternfall.Rules.Events;

namespace Lanternfall.Client;

// The world boss's windows. Its button shows half an hour before the fight opens, on the day of the stored window.
public sealed partial class UiNewActivityData
{
    private const int BossButtonLead = 1800;

    /// <summary>When the world boss opens for everyone: the day after the world opened, on the game's clock.</summary>
    public static long WorldBossOpenForAllTime() => WorldBossGate.OpensForAll(UserData.Player.OpenTime);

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

namespace Lanternfall.Client;

/// <summary>What the lineup screens read from the models of the battle modes.</summary>
public static class LineupModes
{
    /// <summary>The chosen page of the trials or the practice ground, from 1.</summary>
    public static int TrialPage => NotYet.Built("trials: UiActivityData.mFirstIndex", 0);

    /// <summary>The stage of the guild's chosen boss.</summary>
    public static int GuildStage => NotYet.Built("guild: LabourData.mOpenId * 100 + mBossId", 0);

    public static int WorldBoss => NotYet.Built("world boss: UiWorldBossData.m_WorldBossInfo.WorldBoss.BossID", 0);
}

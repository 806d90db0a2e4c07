namespace Lanternfall.Client;

/// <summary>Whom or what the player chose to fight, as each mode's own screens have noted it.</summary>
public static class BattleTargets
{
    private const int EnemiesOnATowerFloor = 3;

    /// <summary>The map type, chapter and stage of the campaign, each counted from 1.</summary>
    public static UrlParam[] CampaignStage =>
        Stage(
            (BattlePveType)(GameData.Ins.mCurrentInstanceType + 1),
            GameData.Ins.currentInsanceChapter + 1,
            GameData.Ins.currentInstanceStep + 1
        );

    public static UrlParam[] HeroTraining =>
        [.. Stage(BattlePveType.HeroTrainType, 4, 1), ("card", DataManager.getChallengeData().cardData?.card.Id ?? 0)];

    /// <summary>The page and stage of a trial, of the practice ground or of the god beasts.</summary>
    public static (int First, int Second) Activity =>
        (DataManager.getActivityData().mFirstIndex, DataManager.getActivityData().mSecondIndex);

    public static (int OpenId, int BossId) GuildBoss =>
        (DataManager.getLabourData().mOpenId, DataManager.getLabourData().mBossId);

    public static int GuildStage => GuildBoss.OpenId * StageId.ChapterSpan + GuildBoss.BossId;

    public static (long Id, int Rank) ArenaRival =>
        (DataManager.getArenaData().mId, DataManager.getArenaData().mRankPos);

    public static (long Id, int Rank) OnlineRival =>
        (DataManager.getArenaOnlineData().mId, DataManager.getArenaOnlineData().mRankPos);

    public static (int Id, int Flag) Expedition =>
        (DataManager.getCrusadeData().mId, DataManager.getCrusadeData().mFlag);

    public static (int Id, int Force) Island =>
        (DataManager.getSeawayData().seawayIslandDefendmsg?.Island.ID ?? 0, DataManager.getSeawayData().robType);

    public static long BoatOwner => DataManager.getSeawayData().seawayShipDefendmsg?.Boat.PID ?? 0L;

    public static int TowerEnemy => DataManager.getQCTdata().EnemyIndex;
    public static int TowerEnemyOnFloor => TowerEnemy % EnemiesOnATowerFloor;

    public static int WorldBoss => DataManager.getWordBossData().m_WorldBossInfo?.WorldBoss.BossID ?? 0;

    public static UrlParam[] Stage(BattlePveType type, int chapter, int index) =>
        [("type", (int)type), ("cid", chapter), ("index", index)];
}

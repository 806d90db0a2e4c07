/*
 * Builds the enemy side of the lineup check. Init clears EnemyGrids and picks one loader by the
 * grid type in force, and that loader finds the opponent in the models or tables of its mode. The
 * loaders end in one of two fillers: AddMonsters marks and stores the rows of a monster group,
 * while AddRivals pairs another player's cards with their table rows. The targets are read only
 * while Init runs, so the mode and its opponent must be chosen before it is called.
 */
namespace Lanternfall.Client;

/// <summary>The enemy lineup of the mode in force, as the last look before a battle shows it.</summary>
public sealed class UiCheckTeamData
{
    /// <summary>
    /// One past the six fighting positions. AddRivals reaches it when its list has a seventh entry,
    /// since index 6 is stored under key 7.
    /// </summary>
    public const int GodKey = 7;

    private const int Positions = 6;
    /// <summary>
    /// Added to a boss position of 1 to 6, it gives a WorldBossIndex of 9 to 14.
    /// </summary>
    private const int StationBeforeTheEnemies = 8;

    /// <summary>Keys 1 to 3 are the front row, 4 to 6 the back row. It outlives the battle, for its statistics.</summary>
    public readonly Dictionary<int, Card> EnemyGrids = [];

    /// <summary>The check panel is open, and a click takes no card out of the lineup.</summary>
    public bool isCheckGrid;

    public int PlayerFp;

    public void Init()
    {
        isCheckGrid = true;
        // The loaders write only the keys they have cards for, so without this, enemies of the
        // previous battle would stay in the empty positions.
        EnemyGrids.Clear();
        // A grid type without a case here leaves the enemy grid empty.
        switch (DataManager.getGridData().m_gridType)
        {
            case GridType.InstanceGrid or GridType.TrialGrid or GridType.TrainGrid or GridType.GodAnimalGrid:
                UpdateEnemyGrid(DataManager.getInstaceDescData().curretInstanceId);
                break;
            case GridType.LabourIns:
                UpdateEnemyGrid(BattleTargets.GuildStage);
                break;
            case GridType.HeroTrain:
                HeroTiaoZhan(DataManager.getChallengeData().breakData?.MonsterGroupId ?? 0);
                break;
            case GridType.WorldBossGrid:
                UpdateWorldBossEnemyGrid(BattleTargets.WorldBoss);
                break;
            case GridType.ArenaChallengeGrid:
                UpdateAreanEnemyGrid();
                break;
            case GridType.ArenaOnlineGridAttack:
                UpdateAreanOnLineEnemyGrid();
                break;
            case GridType.CrusadeGrid:
                UpdateCrusadeEnemyGrid();
                break;
            case GridType.EscortLandGrid:
                UpdateEscortAttackLandEnemyGrid();
                break;
            case GridType.EscortShipGrid:
                UpdateEscortAttackShipEnemyGrid();
                break;
            case GridType.ThousandLayersTower:
                UpdateQCTEnemyGrid();
                break;
        }
    }

    public Card? GetEnermyCard(int key) => EnemyGrids.GetValueOrDefault(key);

    private void UpdateEnemyGrid(int instanceId)
    {
        var stage = Table<InstanceData>.me.GetById(instanceId);
        // Only the last wave of the stage is shown. An unknown stage passes null, which
        // AddMonsters ignores.
        AddMonsters(stage?.LastWave());
    }

    private void HeroTiaoZhan(int groupId) => AddMonsters(Table<MonsterGroupData>.me.GetById(groupId));

    private void UpdateWorldBossEnemyGrid(int bossId)
    {
        var group = Table<MonsterGroupData>.me.GetById(Table<InstanceData>.me.GetById(bossId)?.Step1 ?? 0);
        // A Boss1 outside 1 to 6, or a missing group, counts as 0: Boss1 of 5 gives index 13
        // below, Boss1 of 7 gives 8.
        var bossPosition = group is { Boss1: >= 1 and <= Positions } ? group.Boss1 : 0;
        BattleClient.me.WorldBossIndex = bossPosition + StationBeforeTheEnemies;
        AddMonsters(group);
    }

    private void UpdateAreanEnemyGrid() => AddRival(DataManager.getArenaData().mArenaRand, BattleTargets.ArenaRival.Id);

    private void UpdateAreanOnLineEnemyGrid() =>
        AddRival(DataManager.getArenaOnlineData().mArenaRand, BattleTargets.OnlineRival.Id);

    /// <summary>
    /// If a rival's Pid is listed more than once, the last entry wins. If it is not listed, no
    /// enemy is added.
    /// </summary>
    private void AddRival(ArenaRand offered, long chosen) =>
        AddRivals(offered.PvpData.LastOrDefault(rival => rival.Pid == chosen)?.Cards ?? []);

    /// <summary>Only the expedition's enemies that carry their equipment are shown.</summary>
    private void UpdateCrusadeEnemyGrid() =>
        AddRivals(
            DataManager.getCrusadeData().mExpdEnemyCards.Cards.Select(card => card?.Equips is null ? null : card)
        );

    private void UpdateEscortAttackLandEnemyGrid() =>
        AddRivals(DataManager.getSeawayData().seawayIslandDefendmsg?.PVP.Cards ?? []);

    private void UpdateEscortAttackShipEnemyGrid() =>
        AddRivals(DataManager.getSeawayData().seawayShipDefendmsg?.PVP.Cards ?? []);

    private void UpdateQCTEnemyGrid()
    {
        // An index outside the list of tower enemies yields an empty grid and no exception.
        var chosen = BattleTargets.TowerEnemyOnFloor;
        AddRivals(UserData.Player.Tower.EnemyCards.ElementAtOrDefault(chosen)?.Cards ?? []);
    }

    private void AddMonsters(MonsterGroupData? group)
    {
        if (group is null)
            return;
        foreach (var (key, row) in group.Monsters())
        {
            // The boss mark is written on a clone, so the row that the group handed out stays
            // unmarked for its other users.
            var monster = row.Clone();
            monster.IsBoss = key == group.Boss1;
            AddToEnemyGrid(key, monster, group);
        }
    }

    /// <summary>
    /// The table row tells who the monster is, while level, star and quality come from the group
    /// and are the same for all its monsters.
    /// </summary>
    private void AddToEnemyGrid(int key, CardTableData row, MonsterGroupData group) =>
        EnemyGrids[key] = new()
        {
            data = row,
            card = new()
            {
                Level = group.Level,
                Star = group.Star,
                Quality = group.Quality,
            },
        };

    /// <summary>Takes another player's cards, in which null is an empty position.</summary>
    private void AddRivals(IEnumerable<Net.Card?> cards)
    {
        // The index is counted before empty entries are skipped, so gaps keep their place: a card,
        // null and a card fill keys 1 and 3. A card whose id has no table row is left out too.
        foreach (var (index, card) in cards.Index())
            if (card is not null && Table<CardTableData>.me.GetById(card.Id) is { } row)
                EnemyGrids[index + 1] = new() { data = row, card = card };
    }
}

public static partial class DataManager
{
    public static UiCheckTeamData getCheckTeamData() => Model<UiCheckTeamData>();
}

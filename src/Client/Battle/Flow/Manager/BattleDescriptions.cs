using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

/// <summary>Turns what the server sent for a battle into who fights whom, and where.</summary>
public static class BattleDescriptions
{
    private const string DefaultDuelScene = "BattleScene010";
    private const string TowerScene = "qiancengta";

    // The monsters of the first chapter never dodge.
    private const int FirstChapter = 101;

    private const int OpeningQuality = 7;
    private const int OpeningHeroesRow = 1;

    private static readonly int[] OpeningWaveRows = [3, 4];

    /// <summary>The stage rows that name the scenes of the duelling modes.</summary>
    private static readonly Dictionary<BattleType, int> DuelStages = new()
    {
        [BattleType_Arena] = 40101,
        [BattleType_ArenaOnLine] = 40102,
        [BattleType_Tourney] = 40201,
        [BattleType_EscortLand] = 40301,
        [BattleType_EscortShip] = 40302,
    };

    /// <exception cref="InvalidDataException">The record lacks the sides that its mode needs.</exception>
    public static void Describe(this BattleData battle, BattleStartData start)
    {
        battle.Reset();
        battle.battleType = start.battleType;
        if (start.battleType == BattleType_FakeBattle)
            DescribeOpening(battle);
        else if (BattleClient.HasMonsterWaves(start.battleType))
            DescribeWaves(
                battle,
                start,
                start.pveData ?? throw new InvalidDataException("The battle has no monsters.")
            );
        else
            DescribeDuel(battle, start, start.pvpData ?? throw new InvalidDataException("The battle has no lineups."));
    }

    private static void DescribeWaves(BattleData battle, BattleStartData start, PVEServerBattleData sides)
    {
        var stage = Table<InstanceData>.me.Require(start.instanceId);
        Debuger.Log(
            $"StartPVEBattle:battleType({start.battleType}),StepCount({stage.StepCount}),instanceId({stage.Id})"
        );

        var helper =
            GetHost.Get().GetBattleHostHelper() ?? throw new InvalidOperationException("The simulation is not ready.");
        var monsters = helper.GetBanchesMoster(sides.MonsterGroup, sides.TargetFPBuff);
        foreach (var (key, monster) in monsters)
        {
            if (start.battleType == BattleType_None && stage.Id / StageId.ChapterSpan == FirstChapter)
                monster.Dtp = 0;

            // A guild's boss keeps the wounds of earlier attempts.
            if (start.battleType == BattleType_LabourIns && sides.Monsters?.ElementAtOrDefault(key) is { } wounded)
                monster.Hp = wounded.Hp;
        }

        string[] scenes = [stage.SceneId1, stage.SceneId2, stage.SceneId3];
        battle.monsterDatas.AddRange(
            scenes.Take(stage.StepCount).Select((scene, wave) => FillMonsterRoundData(monsters, wave, scene))
        );
        battle.waveCount = stage.StepCount;
        battle.callRole = helper.GetPveCallMonster();
        battle.randomSeed = sides.Seed;
        battle.dropPacks = start.DropPacks;
        battle.battlecameratype = (BattleCameraType)stage.ViewType;
        GetCampCardRoleDatas(battle.roles, sides.Self, sides.SelfFPBuff, sides.DefeatBuff);
    }

    private static BattleMosnterRoundData FillMonsterRoundData(
        Dictionary<int, RoleData> monsters,
        int waveIndex,
        string scene
    )
    {
        var keys = Enumerable.Range(BattleClient.FirstKeyOfWave(waveIndex), BattleData.LineupSize);
        return new()
        {
            sceneName = scene,
            mosnterCardsData =
            [
                .. keys.Select(key => monsters.GetValueOrDefault(key) is { Hp: not 0 } alive ? alive : null),
            ],
        };
    }

    private static void DescribeDuel(BattleData battle, BattleStartData start, PVPServerBattleData sides)
    {
        battle.randomSeed = sides.Seed;
        battle.waveCount = 1;
        battle.replay =
            start.replay
            && start.battleType is not (BattleType_Exped or BattleType_Tourney or BattleType_ThousandLayersTower);
        battle.battleSceneForOnlyOneWave = start.battleType switch
        {
            BattleType_Exped => ParameterDef.LEVEL_FAKE_BATTLE,
            BattleType_ThousandLayersTower => TowerScene,
            var type => Table<InstanceData>.me.GetById(DuelStages[type])?.SceneId1 ?? DefaultDuelScene,
        };
        GetCampCardRoleDatas(battle.roles, sides.Self);
        GetCampCardRoleDatas(battle.oppositeRoles, sides.Target);
    }

    private static void GetCampCardRoleDatas(
        RoleData?[] lineup,
        List<BattleServerCard> cards,
        int selfBuff = 0,
        int defeatBuff = 0
    )
    {
        foreach (var (slot, card) in cards.Take(lineup.Length).Index())
            lineup[slot] = GetRoleData(card, selfBuff, defeatBuff);
    }

    private static RoleData? GetRoleData(BattleServerCard? card, int selfBuff, int defeatBuff)
    {
        if (card is null || DataConvert1.GetRoleData(card, selfBuff, defeatBuff) is not { } role)
            return null;
        Log.Warning($"GetRoleData:Id({role.Id}),Level({role.Level}),Break({role.Break})");
        return role;
    }

    private static void DescribeOpening(BattleData battle)
    {
        Table<FakeBattleConfigData>.me.LoadDirectly("Csv/FakeBattleConfig", bIsResource: true);
        battle.battleSceneForOnlyOneWave = ParameterDef.LEVEL_FAKE_BATTLE;
        battle.roles = FillRolesByRoleGroup(OpeningHeroesRow);
        battle.monsterDatas.AddRange(
            OpeningWaveRows.Select(row => new BattleMosnterRoundData { mosnterCardsData = FillRolesByRoleGroup(row) })
        );
        battle.monsterDatas[0].sceneName = battle.battleSceneForOnlyOneWave;
        battle.waveCount = OpeningWaveRows.Length;
    }

    private static RoleData?[] FillRolesByRoleGroup(int rowId)
    {
        var row = Table<FakeBattleConfigData>.me.Require(rowId);
        int[] ids = [row.Role0, row.Role1, row.Role2, row.Role3, row.Role4, row.Role5, row.Animal0];
        RoleData?[] lineup = [.. ids.Select(id => id == 0 ? null : DataConvert1.GetRoleData(id))];
        foreach (var fighter in lineup.Take(BattleClient.HeroSlots).OfType<RoleData>())
            (fighter.Quality, fighter.Type) = (OpeningQuality, RoleData.HeroType);
        return lineup;
    }
}

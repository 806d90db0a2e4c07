/*
 * Fills the client's BattleData from the server's start record. Describe resets the battle, then
 * takes one of three ways: the opening battle reads its lineups from a table, a battle in waves
 * uses the PVE sides, and any other mode is a duel that uses the PVP sides. Waves and duels first
 * turn their sides into the simulation's input, and Lineup then cuts the seven slots of each camp
 * out of its keyed roles.
 */
using Lanternfall.Rules.Battles;
using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

/// <summary>Turns what the server sent for a battle into who fights whom, and where.</summary>
public static class BattleDescriptions
{
    /// <summary>
    /// Used when the stage row of a duelling mode is not found.
    /// </summary>
    private const string DefaultDuelScene = "BattleScene010";
    private const string TowerScene = "qiancengta";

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
        // The reset comes before the sides are checked, so a record that lacks them throws with
        // the lineups already emptied and the new battle type set.
        battle.Reset();
        battle.battleType = start.battleType;
        // The opening battle is tested first because it needs neither PVE nor PVP sides.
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

        // One input holds both camps: the own lineup from key 0 and each wave from its own first
        // key.
        var input = ServerBattle.InputOf(sides, start.battleType, stage.Id);
        string[] scenes = [stage.SceneId1, stage.SceneId2, stage.SceneId3];
        // A StepCount of 2 gives waves 0 and 1 with the first two scenes. The stage names three
        // scenes, so a larger count would make waveCount exceed the waves listed here.
        battle.monsterDatas.AddRange(
            scenes
                .Take(stage.StepCount)
                .Select(
                    (scene, wave) =>
                        new BattleMosnterRoundData
                        {
                            sceneName = scene,
                            mosnterCardsData = Lineup(input, ServerBattle.FirstKeyOfWave(wave)),
                        }
                )
        );
        battle.waveCount = stage.StepCount;
        battle.callRole = input.callRole;
        battle.randomSeed = sides.Seed;
        battle.dropPacks = start.DropPacks;
        battle.battlecameratype = (BattleCameraType)stage.ViewType;
        // Lineup builds a new array, so code that holds the earlier one does not see these roles.
        // A key missing from the input becomes a null slot.
        battle.roles = Lineup(input, firstStation: 0);
        LogCards(battle.roles);
    }

    private static void DescribeDuel(BattleData battle, BattleStartData start, PVPServerBattleData sides)
    {
        battle.randomSeed = sides.Seed;
        battle.waveCount = 1;
        // The server's replay flag counts for the arena and escort modes; these three are treated
        // as live battles even when it is set.
        battle.replay =
            start.replay
            && start.battleType is not (BattleType_Exped or BattleType_Tourney or BattleType_ThousandLayersTower);
        // The expedition and the tower must be matched first: they have no entry in DuelStages,
        // and the lookup throws for a type that is missing there.
        battle.battleSceneForOnlyOneWave = start.battleType switch
        {
            BattleType_Exped => ExpedBeforeBattle.SCENE_NAME,
            BattleType_ThousandLayersTower => TowerScene,
            var type => Table<InstanceData>.me.GetById(DuelStages[type])?.SceneId1 ?? DefaultDuelScene,
        };
        var input = ServerBattle.InputOf(sides, start.battleType);
        battle.roles = Lineup(input, firstStation: 0);
        // Both camps come from the same input and differ just in the key where their seven slots
        // begin.
        battle.oppositeRoles = Lineup(input, ServerBattle.FirstEnemy);
        LogCards([.. battle.roles, .. battle.oppositeRoles]);
    }

    /// <summary>The roles of the simulation's input, in the slots of one camp.</summary>
    private static RoleData?[] Lineup(InputData input, int firstStation) =>
        [.. Enumerable.Range(firstStation, BattleData.LineupSize).Select(input.roles.GetValueOrDefault)];

    /// <summary>
    /// OfType drops the null slots, so an empty station leaves no line in the log.
    /// </summary>
    private static void LogCards(RoleData?[] roles)
    {
        foreach (var role in roles.OfType<RoleData>())
            Log.Warning($"GetRoleData:Id({role.Id}),Level({role.Level}),Break({role.Break})");
    }

    private static void DescribeOpening(BattleData battle)
    {
        // The table has to be loaded before the rows for the heroes and the waves are read from it
        // below.
        Table<FakeBattleConfigData>.me.LoadDirectly("Csv/FakeBattleConfig", bIsResource: true);
        battle.battleSceneForOnlyOneWave = ParameterDef.LEVEL_FAKE_BATTLE;
        battle.roles = FillRolesByRoleGroup(OpeningBattle.HeroesRow);
        battle.monsterDatas.AddRange(
            OpeningBattle.WaveRows.Select(row => new BattleMosnterRoundData
            {
                mosnterCardsData = FillRolesByRoleGroup(row),
            })
        );
        // The reset emptied the list, so index 0 is the first opening wave. The later waves keep
        // an empty scene name.
        battle.monsterDatas[0].sceneName = battle.battleSceneForOnlyOneWave;
        battle.waveCount = OpeningBattle.WaveRows.Length;
    }

    private static RoleData?[] FillRolesByRoleGroup(int rowId) =>
        OpeningBattle.Lineup(Table<FakeBattleConfigData>.me.Require(rowId));
}

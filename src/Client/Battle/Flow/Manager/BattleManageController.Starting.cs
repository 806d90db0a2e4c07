using Lanternfall.Rules.Battles;
using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

// Turns what the server sent for a battle into who fights whom, and where, and loads its stage.
public sealed partial class BattleManageController
{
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

    /// <summary>The scenes of an instance battle's waves, in wave order.</summary>
    private readonly List<string> battleScenes = [];

    /// <exception cref="InvalidDataException">The record lacks the sides that its mode needs.</exception>
    private void ReadyStartBattle(BattleStartData start)
    {
        var type = start.battleType;
        switch (type)
        {
            case BattleType_FakeBattle:
                StartFakeBattle();
                break;
            case BattleType_Exped:
                RealStartBattle(type, DuelOf(start), ExpedBeforeBattle.SCENE_NAME, isreplay: false);
                break;
            case BattleType_ThousandLayersTower:
                RealStartBattle(type, DuelOf(start), TowerScene, isreplay: false);
                break;
            case BattleType_Tourney:
                RealStartBattle(type, DuelOf(start), DuelScene(type), isreplay: false);
                break;
            case BattleType_Arena or BattleType_ArenaOnLine or BattleType_EscortLand or BattleType_EscortShip:
                RealStartBattle(type, DuelOf(start), DuelScene(type), start.replay);
                break;
            default:
                StartInstanceBattle(start);
                break;
        }

        static PVPServerBattleData DuelOf(BattleStartData start) =>
            start.pvpData ?? throw new InvalidDataException("The battle has no lineups.");
    }

    private static string DuelScene(BattleType type) =>
        Table<InstanceData>.me.GetById(DuelStages[type])?.SceneId1 ?? DefaultDuelScene;

    private void StartInstanceBattle(BattleStartData start)
    {
        var sides = start.pveData ?? throw new InvalidDataException("The battle has no monsters.");
        var battle = currentBattleData;
        battle.Reset();
        (battle.randomSeed, battle.battleType) = (sides.Seed, start.battleType);
        var stage = Table<InstanceData>.me.Require(start.instanceId);
        Debuger.Log(
            $"StartPVEBattle:battleType({start.battleType}),StepCount({stage.StepCount}),instanceId({start.instanceId})"
        );

        battleScenes.Clear();
        battleScenes.AddRange(new[] { stage.SceneId1, stage.SceneId2, stage.SceneId3 }.Take(stage.StepCount));
        battle.waveCount = stage.StepCount;

        var helper =
            GetHost.Get().GetBattleHostHelper()
            ?? throw new InvalidOperationException("The simulation of this thread is not ready.");
        var monsters = helper.GetBanchesMoster(sides.MonsterGroup, sides.TargetFPBuff);
        ServerBattle.AdjustMonsters(monsters, sides, start.battleType, start.instanceId);
        FillMonsterRoundData(battle, monsters);
        battle.callRole = helper.GetPveCallMonster();
        GetCampCardRoleDatas(battle, sides.Self, sides.SelfFPBuff, sides.DefeatBuff, isSelf: true);
        battle.dropPacks = start.DropPacks;
        battle.battlecameratype = (BattleCameraType)stage.ViewType;
        LoadBattleScene();
    }

    /// <summary>A wave's slot s holds the monster of key 9 + 9w + s, unless it has no health left.</summary>
    private void FillMonsterRoundData(BattleData battle, Dictionary<int, RoleData> monsters)
    {
        for (var wave = 0; wave < battle.waveCount; wave++)
        {
            BattleMosnterRoundData round = new() { sceneName = battleScenes[wave] };
            for (var slot = 0; slot < BattleData.LineupSize; slot++)
                if (monsters.GetValueOrDefault(ServerBattle.FirstKeyOfWave(wave) + slot) is { Hp: not 0 } monster)
                    round.mosnterCardsData[slot] = monster;
            battle.monsterDatas.Add(round);
        }
    }

    /// <summary>A battle between two lineups, on a single stage.</summary>
    private void RealStartBattle(BattleType battleType, PVPServerBattleData pvpData, string sceneName, bool isreplay)
    {
        var battle = currentBattleData;
        battle.Reset();
        // Nothing drops here: a sea route or tower battle would otherwise show the last instance battle's drops.
        (battle.battleType, battle.randomSeed, battle.dropPacks) = (battleType, pvpData.Seed, null);
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, PanelID.MainPanel);
        GetCampCardRoleDatas(battle, pvpData.Self, selfBuff: 0, defeatBuff: 0, isSelf: true);
        GetCampCardRoleDatas(battle, pvpData.Target, selfBuff: 0, defeatBuff: 0, isSelf: false);
        (battle.battleSceneForOnlyOneWave, battle.waveCount, battle.replay) = (sceneName, 1, isreplay);

        // An expedition fights on the stage that its own screen has loaded.
        if (battleType == BattleType_Exped)
        {
            PanelManage.me.HideAll();
            LoadBattleSceneOver();
        }
        else
            LoadBattleScene();
    }

    /// <summary>The server's list order is the slot order: six heroes, then the god. A card with id 0 leaves its slot empty.</summary>
    private static void GetCampCardRoleDatas(
        BattleData battleData,
        List<BattleServerCard> cards,
        int selfBuff,
        int defeatBuff,
        bool isSelf
    )
    {
        var side = isSelf ? battleData.roles : battleData.oppositeRoles;
        for (var i = 0; i < cards.Count && i < side.Length; i++)
            if (cards[i] is { } card)
                side[i] = GetRoleData(card, selfBuff, defeatBuff);
    }

    /// <summary>A server's card as the simulation takes it; null for a card with id 0.</summary>
    public static RoleData? GetRoleData(BattleServerCard serverRoleData, int selfBuff, int defeatBuff)
    {
        if (DataConvert1.GetRoleData(serverRoleData, selfBuff, defeatBuff) is not { } role)
            return null;
        Log.Warning($"GetRoleData:Id({role.Id}),Level({role.Level}),Break({role.Break})");
        return role;
    }

    /// <summary>The opening battle: its lineups come from a table, its steps from a recording.</summary>
    private void StartFakeBattle()
    {
        var battle = currentBattleData;
        battle.Reset();
        (battle.battleType, battle.dropPacks) = (BattleType_FakeBattle, null);
        Table<FakeBattleConfigData>.me.LoadDirectly("Csv/FakeBattleConfig", bIsResource: true);
        battle.battleSceneForOnlyOneWave = ParameterDef.LEVEL_FAKE_BATTLE;
        battle.roles = FillRolesByRoleGroup(OpeningBattle.HeroesRow);
        battle.monsterDatas.AddRange(
            OpeningBattle.WaveRows.Select(row => new BattleMosnterRoundData
            {
                mosnterCardsData = FillRolesByRoleGroup(row),
            })
        );
        battle.monsterDatas[0].sceneName = battle.battleSceneForOnlyOneWave;
        battle.waveCount = OpeningBattle.WaveRows.Length;
        LoadBattleScene();
    }

    private static RoleData?[] FillRolesByRoleGroup(int rowId) =>
        OpeningBattle.Lineup(Table<FakeBattleConfigData>.me.Require(rowId));

    private void LoadBattleScene()
    {
        Game.Ins.DontDestroyOnloadObject();
        Game.Ins.RegisterSceneLoadOver(LoadBattleSceneOver);
        SceneResPreLoad.me.StartUp(currentBattleData);
        Game.Ins.LoadSceneByName(BattleResourceNames.SceneOf(currentBattleData), showLoading: true);
    }
}

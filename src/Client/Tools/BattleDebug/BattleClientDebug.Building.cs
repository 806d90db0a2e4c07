using System.Collections;
using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

// Battles built from the configured role groups, and their start in the ordinary battle player.
public sealed partial class BattleClientDebug
{
    private const string SystemObjectName = "BattleXSystemNoDestroy(Clone)";
    private const string WaveScene = "BattleScene004";
    private const int RandomWaves = 3;
    private const int UnlistedCardType = 3;
    private const string SceneCountFault = "scene count is less than wave count.";

    /// <summary>The tables that a debug battle is built from, loaded before each.</summary>
    private static readonly string[] BattleTables =
    [
        "Card",
        "PassiveSkill",
        "ArtifactSkill",
        "Skill",
        "Buff",
        "rolegroup",
        "ModelConfig",
        "SceneConfig",
        "PursuitSkill",
        "Friendship",
        "BatterConfig",
        "Combo",
    ];

    /// <summary>The types whose enemy comes in waves of role groups; the rest face one lineup.</summary>
    private static bool IsWaveType(BattleType type) =>
        type
            is BattleType_None
                or BattleType_Trial
                or BattleType_Trian
                or BattleType_GodAnimal
                or BattleType_LabourIns
                or BattleType_HeroTrain
                or BattleType_WorldBoss;

    /// <summary>Loads the battle tables from the table files. A table that holds its file already is left as it is.</summary>
    public void LoadTable()
    {
        if (Assets.Files.Locate($"{TableFile.Folder}/{TableDigests.FileName}") is { } digests)
            TableDigests.Expect(File.ReadAllText(digests));
        foreach (var name in BattleTables)
        {
            var table = TableCatalogue.All.First(entry => entry.Name == name);
            if (ReadTableFile(name) is not { } file || !table.Store.Load(name, file))
                Debuger.LogError($"Table<{table.Store.RecordType.Name}> Load Failed.");
        }
    }

    private static byte[]? ReadTableFile(string name)
    {
        try
        {
            return Assets.ReadBytes($"{TableFile.Folder}/{name}{TableFile.Extension}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning(error.Message);
            return null;
        }
    }

    /// <summary>Checks the wave configuration, and logs what is wrong with it.</summary>
    public bool CheckConfig()
    {
        string? fault =
            waveCount < 1 ? "wave count less than 0."
            : monsterGroups.Count < waveCount ? "monster groups count is less than waveCount."
            : null;
        if (fault is not null)
        {
            Debuger.LogError(fault);
            return false;
        }
        if (scenNames.Count < waveCount)
        {
            Debuger.Log(SceneCountFault);
            return false;
        }
        return true;
    }

    /// <returns>The role, or null for a card without a row.</returns>
    public RoleData? GetRoleDataById(int cardid, int roleindex, int bossindex)
    {
        if (DataConvert1.ToBattle(Table<CardTableData>.me.GetById(cardid)) is not { } role)
            return null;
        role.Mp = 0;
        role.Hp = role.MaxHp;
        role.IsBoss = bossindex != 0 && bossindex == roleindex + 1;
        if (Table<BatterConfigData>.me.GetById(role.Id) is { } batter)
            (role.Level, role.Pursuit0, role.Pursuit1) = (batter.Level, batter.Skill_1, batter.Skill_2);
        return role;
    }

    /// <summary>Fills a lineup from a role group: three roles in a tourney, else six and the god.</summary>
    public void FillRoleDatas(RoleData?[] roledatas, RoleGroupData roleGroupData)
    {
        int[] ids =
            battleConfig.battleType == BattleType_Tourney
                ? [roleGroupData.Role0, roleGroupData.Role1, roleGroupData.Role2]
                :
                [
                    roleGroupData.Role0,
                    roleGroupData.Role1,
                    roleGroupData.Role2,
                    roleGroupData.Role3,
                    roleGroupData.Role4,
                    roleGroupData.Role5,
                    roleGroupData.Animal0,
                ];
        foreach (var (position, id) in ids.Index())
            roledatas[position] = id == 0 ? null : GetRoleDataById(id, position, roleGroupData.BossPos);
    }

    public void FillMosnterRoundData(BattleMosnterRoundData roundData, RoleGroupData? monsterGroupData)
    {
        if (monsterGroupData is null)
            return;
        FillRoleDatas(roundData.mosnterCardsData, monsterGroupData);
        roundData.sceneName = WaveScene;
    }

    /// <summary>Builds the configured battle and loads its scene. A configuration that fails its check starts nothing.</summary>
    /// <param name="replay">Not read.</param>
    public void InitBattleData(bool replay)
    {
        if (!CheckConfig())
        {
            // The first scene still loads, and the battle built last, if any, starts in it.
            if (scenNames.Count > 0)
            {
                KeepAlive();
                StartRoutine(LoadAndStart(scenNames[0], input: null));
            }
            return;
        }
        BattleData battle = new() { battleType = battleConfig.battleType };
        var sceneToLoad = scenNames[0];
        if (IsWaveType(battle.battleType))
        {
            for (var index = 0; index < waveCount; index++)
            {
                if (Table<RoleGroupData>.me.GetById(monsterGroups[index]) is not { } group)
                    continue;
                BattleMosnterRoundData wave = new();
                FillMosnterRoundData(wave, group);
                wave.sceneName = scenNames[index];
                battle.monsterDatas.Add(wave);
            }
            if (battle.monsterDatas.Count == 0)
            {
                Refuse("No wave has a role group.");
                return;
            }
            sceneToLoad = battle.monsterDatas[0].sceneName;
            if (battle.battleType == BattleType_Trial)
                battle.callRole = CalledBoss(battle.monsterDatas[^1]);
        }
        else
        {
            waveCount = 1;
            if (Table<RoleGroupData>.me.GetById(monsterGroups[0]) is { } enemy)
                FillRoleDatas(battle.oppositeRoles, enemy);
            battle.battleSceneForOnlyOneWave = sceneToLoad;
            // The battle player reads the opening battle's enemy as a wave.
            if (BattleClient.HasMonsterWaves(battle.battleType))
                battle.monsterDatas.Add(new() { mosnterCardsData = battle.oppositeRoles, sceneName = sceneToLoad });
        }
        battle.battlecameratype = BattleCameraType.CameraMain;
        if (Table<RoleGroupData>.me.GetById(playerGroup) is { } own)
            FillRoleDatas(battle.roles, own);
        currentBattleData = battle;
        KeepAlive();
        StartRoutine(LoadAndStart(sceneToLoad, input: null));
    }

    private RoleData? CalledBoss(BattleMosnterRoundData lastWave) =>
        lastWave.mosnterCardsData.FirstOrDefault(role => role is not null && BossMonsterIds.ContainsKey(role.Id))
            is { } caller
            ? GetRoleDataById(BossMonsterIds[caller.Id], -1, 0)
            : null;

    /// <summary>Loads a battle's scene, polled once a frame, and starts the battle in it.</summary>
    /// <param name="input">Played as given; null builds the input from the battle data.</param>
    private IEnumerator LoadAndStart(string sceneName, InputData? input)
    {
        while (_isReturning)
            yield return null;
        LevelManage.me.LoadLevelAsync(sceneName, bIsAsync: true);
        while (!LevelManage.me.IsLoadLevelEnd())
            yield return null;

        BattleClientSystem.GetInstance?.Owner.DestroyNow();
        SceneObject systemObject = new(SystemObjectName);
        var system = systemObject.Add<BattleClientSystem>();
        var scene = systemObject.Add<BattleClientScene>();
        systemObject.Add<BattleDropManager>();
        if (currentBattleData is not { } battle)
            yield break;

        system.CreateUIDynamicPanel();
        scene.InitBattleScene(battle.battleType);
        if (input is null)
            Client.InitBattleSystem(battle);
        else
            Client.InitBattleDebugSystem(battle, input);
        system.InitBattleConfigAndUI(isFirstWave: true);
        if (Client.IsTourney)
            PanelManage.Get<UIBattleTourneyClient>().InitBattleTourney(battle);
        else
            BattleClient.Hud.UpdateBattleXRolesIcon(battle);
    }

    /// <summary>Plays a battle whose input is ready, as a saved start gives it.</summary>
    public void PlayPrepared(BattleData battle, InputData input, string sceneName)
    {
        (currentBattleData, inputData) = (battle, input);
        KeepAlive();
        StartRoutine(LoadAndStart(sceneName, input));
    }

    /// <summary>Starts the configured battle.</summary>
    public void StartDebugBattle()
    {
        Client.Reset();
        LoadTable();
        DebugHostInit(server: false);
        InitBattleData(replay: false);
    }

    public void StartTourneyDebugBattle()
    {
        battleConfig.battleType = BattleType_Tourney;
        StartDebugBattle();
    }

    /// <summary>Builds the configured battle again; with seed 0 and the same inputs it plays out the same.</summary>
    public void ReplayDebugBattle()
    {
        Client.Reset();
        InitBattleData(replay: true);
    }

    /// <summary>Three waves of six random cards against a seventh random lineup.</summary>
    public void StartSingleRondomTest()
    {
        Client.Reset();
        LoadTable();
        DebugHostInit(server: false);
        BattleData battle = new() { battleType = BattleType_None, waveCount = RandomWaves };
        for (var wave = 0; wave < RandomWaves; wave++)
        {
            BattleMosnterRoundData round = new();
            FillMosnterRoundData(round, RandomGroup());
            battle.monsterDatas.Add(round);
        }
        FillRoleDatas(battle.roles, RandomGroup());
        currentBattleData = battle;
        KeepAlive();
        StartRoutine(LoadAndStart(battle.monsterDatas[0].sceneName, input: null));
    }

    private static RoleGroupData RandomGroup() =>
        new()
        {
            Role0 = RandomGetCardId(),
            Role1 = RandomGetCardId(),
            Role2 = RandomGetCardId(),
            Role3 = RandomGetCardId(),
            Role4 = RandomGetCardId(),
            Role5 = RandomGetCardId(),
        };

    /// <summary>A card drawn from every row but the last, and never one of the unlisted type.</summary>
    public static int RandomGetCardId()
    {
        var rows = Table<CardTableData>.me.datas;
        if (!rows.Take(rows.Count - 1).Any(row => row is { Type: not UnlistedCardType }))
            return 0;
        while (true)
        {
            if (rows[Utils.Chance.Next(0, rows.Count - 1)] is { Type: not UnlistedCardType } row)
                return row.Id;
        }
    }
}

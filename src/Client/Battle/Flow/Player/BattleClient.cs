using Lanternfall.Rules.Battles;
using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

/// <summary>
/// The battle player. It starts the simulation, makes the roles that show the fight, and plays the simulation's steps
/// frame by frame. Between battles it keeps the last one's roles and result.
/// </summary>
public sealed partial class BattleClient : Singleton<BattleClient>
{
    private const int MaxWaves = 3;

    public readonly SingletonManager<ClientBullet> bullets = SingletonManager<ClientBullet>.me;
    public readonly BattleClientController controllerEffect = new();
    public readonly BattleXEffectManager m_EffectManager = new();
    public readonly StoryOperaManage m_StoryOperaManager = new();
    public readonly BattleFakeManage m_BattleFakeManage = new();

    // Which of the battle's lessons have been shown.
    public bool hasFinishGuide1 = true;
    public bool hasFinishGuide2 = true;
    public bool hasFinishGuide3 = true;
    public bool hasFinishGuide4 = true;

    public BattleData currentBattleData { get; private set; } = new();
    public BattleType battleType { get; private set; }
    public bool replay { get; private set; }
    public string currentSceneName { get; set; } = "";

    /// <summary>True from the first battle's set-up on.</summary>
    public bool hasInit { get; set; }

    /// <summary>The battle has been left: no more records are played, and no state follows.</summary>
    public bool isExitBattle { get; set; }

    public bool IsRunning => hasInit && !isExitBattle && BattleClientSystem.instance is not null;

    public BattleState? currentState { get; private set; }
    public BattleState? nextState { get; private set; }

    /// <summary>How long the current state still waits.</summary>
    public float stateTimer { get; set; }

    /// <summary>The input that the simulation was started with.</summary>
    public InputData? m_curDataInput { get; private set; }

    public BattleModeType battleModeType { get; set; }

    /// <summary>The rounds that the player's god still stays: 2 in the round of its entry, then 1.</summary>
    public int nAnimalRound { get; set; }

    public int WorldBossIndex { get; set; }

    public static UIBattleXClient Hud => PanelManage.Get<UIBattleXClient>();

    private static IBattleHost Host => GetHost.Get();

    /// <summary>Whether the enemy comes in waves of monsters, rather than as another player's lineup.</summary>
    public static bool HasMonsterWaves(BattleType type) => ServerBattle.HasMonsterWaves(type);

    /// <summary>Whether the server has fought such a battle before the client shows it.</summary>
    public static bool IsHostCheckBattleType(BattleType type) => ServerBattle.IsServerResolved(type);

    public bool IsHostCheckBattleType() => IsHostCheckBattleType(battleType);

    /// <summary>Whether this is the opening battle, which is a recording.</summary>
    public bool IsFakeBattle() => battleType == BattleType_FakeBattle;

    public bool IsTourney => battleType == BattleType_Tourney;

    public BattleXEffectManager GetEffectManager() => m_EffectManager;

    /// <summary>The player skipped a story of this battle, so its later waves and its win tell none.</summary>
    public bool IsStorySkipped { get; set; }

    /// <summary>Starts a battle in the scene that has just been set up.</summary>
    public void InitBattleSystem(BattleData battleData)
    {
        Debuger.LogWarning(
            $"BattleClient.InitBattleSystem:battleType({battleData.battleType}),randomSeed({battleData.randomSeed})"
        );
        TakeOver(battleData);
        SetUp(battleData, InputOf(battleData));
    }

    /// <summary>Starts the simulation, and notes who is on the field.</summary>
    public void HostStartBattle(InputData input)
    {
        Debuger.Log(
            $"HostStartBattle:battleType({input.battleType}),seed({input.seed}),roles({input.roles.Count}),banchs({input.banchs})"
        );
        foreach (var (station, role) in input.roles)
            Debuger.Log($"Key({station}),ID({role?.Id}),SkillScript({role?.SkillScript.FirstOrDefault()})");
        m_mapRoleGroup = Host.StartBattle(input).infos;
        m_curDataInput = input;
    }

    /// <summary>One frame of the battle.</summary>
    public void Ticker()
    {
        m_EffectManager.OnUpdate();
        if (!isExitBattle)
            UpdateProcessOutStepData();
        bullets.Ticker();
        foreach (var role in roles)
            role?.Ticker();
        if (isExitBattle)
            return;

        if (nextState is { } next)
        {
            currentState?.Exit();
            EnterAtOnce(next);
        }
        if (playpause == BattlePlayPause.Play && !isExitBattle)
            currentState?.Update();
    }

    /// <summary>The switch takes place in the next tick.</summary>
    public void SetNextState(BattleState state)
    {
        Debuger.Log($"SetNextState:nextState({state.stateName}),currentState({currentState?.stateName})_{Clock.Time}");
        nextState = state;
    }

    /// <summary>Passes on an event that concerns the whole battle.</summary>
    public void ProcessEvent(BattleEvent curEvent)
    {
        controllerEffect.onEvent(curEvent);
        if (curEvent.type == BattleEventType.BattleOver)
            foreach (var role in AllRoles)
                role.updateRoleShader.onEvent(curEvent);
        if (curEvent.type == BattleEventType.StepOver || (curEvent.type == BattleEventType.BattleOver && !IsTourney))
            Hud.onEvent(curEvent);
    }

    public void QuitBattle() => isExitBattle = true;

    /// <summary>Ends the battle at once, won or lost. It is a developer's shortcut.</summary>
    public void TestSetGameState(bool isWin)
    {
        BattleStartEndData.me.IsStrengthBattleOver = true;
        m_iOutDataIndex = m_listOutDatas.Count;
        EnterAtOnce(isWin ? BattleState_BattleSucceed.GetInstance() : BattleState_BattleFailed.GetInstance());
        m_BattleResult = new() { star = isWin ? StageRules.AllStars : 0 };
    }

    private void EnterAtOnce(BattleState state)
    {
        (currentState, nextState) = (state, null);
        state.Enter();
    }

    private void SetUp(BattleData battleData, InputData input)
    {
        RandomHelper.Instance.InitRandomValue(battleData.randomSeed);
        m_BattleFakeManage.Init();
        if (IsFakeBattle())
            m_BattleFakeManage.LoadFakeBattleData();
        else
            HostStartBattle(input);

        BattleClientScene.GetInstance().ChangeTourneyStationsTranform();
        InitBattleRoles(battleData);
        InitCamps();
        InitRoleModels();
        BattlePreloading.InitSkillEffects(AllRoles);
        Battle_GodAnimal.me.Init();
        InitDropItems(battleData.dropPacks);
        DropItemsWaveInit(banch - 1);
        InitHostLogic();
        EnterAtOnce(BattleState_BattleStart.GetInstance());
        hasInit = true;
    }

    private void TakeOver(BattleData battleData)
    {
        currentBattleData = battleData;
        battleType = battleData.battleType;
        replay = battleData.replay;
        currentSceneName = BattleResourceNames.SceneOf(battleData);
        totalWaveCount = Math.Clamp(battleData.monsterDatas.Count, 1, MaxWaves);
        (banch, round, step) = (1, 0, 0);
        IsStorySkipped = false;
        battleModeType = BattleModeType.NormalBattle;
        m_bIsAutoBattle = replay || IsHostCheckBattleType();
        isValidOnInput = true;
        isExitBattle = hasFinishGuide1 = hasFinishGuide2 = hasFinishGuide3 = hasFinishGuide4 = false;
    }

    private InputData InputOf(BattleData battleData)
    {
        InputData input = new()
        {
            seed = battleData.randomSeed,
            isAutoBattle = m_bIsAutoBattle,
            battleType = battleType,
        };
        HostInitCampRoleByRoleDatas(battleData.roles, firstKey: 0);
        if (!HasMonsterWaves(battleType))
        {
            HostInitCampRoleByRoleDatas(battleData.oppositeRoles, FirstEnemy);
            return input;
        }

        input.banchs = totalWaveCount;
        input.callRole = battleData.callRole;
        for (var wave = 0; wave < totalWaveCount; wave++)
            HostInitCampRoleByRoleDatas(battleData.monsterDatas[wave].mosnterCardsData, FirstKeyOfWave(wave));
        return input;

        void HostInitCampRoleByRoleDatas(RoleData?[] lineup, int firstKey)
        {
            foreach (var (slot, role) in lineup.Take(BattleData.LineupSize).Index())
                if (role is not null)
                    input.roles[firstKey + slot] = role;
        }
    }
}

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

    public bool IsRunning => hasInit && !isExitBattle && BattleClientSystem.GetInstance is not null;

    public BattleState? currentState { get; private set; }
    public BattleState? nextState { get; private set; }

    /// <summary>How long the current state still waits.</summary>
    public float stateTimer { get; set; }

    /// <summary>The input that the simulation was started with.</summary>
    public InputData? m_curDataInput { get; private set; }

    private BattleModeType _battleModeType;

    public BattleModeType battleModeType
    {
        get => _battleModeType;
        set => _battleModeType = value;
    }

    /// <summary>The step at which the current wave began.</summary>
    public int banchStartStep { get; set; }

    // Kept for the simulation's counts; the player reads neither.
    public int roundStartStep { get; set; }
    public int buffStep { get; set; }

    /// <summary>The rounds that the player's god still stays: 2 in the round of its entry, then 1.</summary>
    public int nAnimalRound { get; set; }

    public int WorldBossIndex { get; set; }

    public static UIBattleXClient Hud => PanelManage.Get<UIBattleXClient>();

    private static IBattleHost Host => GetHost.Get();

    /// <summary>Whether the enemy comes in waves of monsters, rather than as another player's lineup.</summary>
    public static bool HasMonsterWaves(BattleType type) => ServerBattle.HasMonsterWaves(type);

    /// <summary>Whether the simulation is given the enemy as waves of monsters. It never fights the opening battle.</summary>
    public static bool HostHasMonsterWaves(BattleType type) => HasMonsterWaves(type) && type != BattleType_FakeBattle;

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
        hasFinishGuide3 = hasFinishGuide4 = false;
        SetUp(battleData, input: null);
    }

    /// <summary>Starts the simulation on an input built from the battle, and notes who is on the field.</summary>
    public void HostStartBattle(BattleData battleData, ref Dictionary<int, bool> infos)
    {
        m_curDataInput = null;
        InputData input = new()
        {
            seed = currentBattleData.randomSeed,
            isAutoBattle = m_bIsAutoBattle,
            battleType = currentBattleData.battleType,
        };
        HostInitCampRoleByRoleDatas(currentBattleData.roles, false, input.roles, 0);
        if (HostHasMonsterWaves(battleType))
        {
            input.banchs = totalWaveCount;
            for (var wave = 0; wave < totalWaveCount; wave++)
                HostInitCampRoleByRoleDatas(battleData.monsterDatas[wave].mosnterCardsData, true, input.roles, wave);
            input.callRole = battleData.callRole;
        }
        else
            HostInitCampRoleByRoleDatas(battleData.oppositeRoles, true, input.roles, 0);
        HostStartBattle(input, ref infos);
    }

    /// <summary>Starts the simulation on a ready input, and notes who is on the field.</summary>
    public void HostStartBattle(InputData curInputData, ref Dictionary<int, bool> infos)
    {
        Debuger.Log(
            $"HostStartBattle:battleType({curInputData.battleType}),seed({curInputData.seed}),roles({curInputData.roles.Count}),banchs({curInputData.banchs})"
        );
        foreach (var (station, role) in curInputData.roles)
            Debuger.Log($"Key({station}),ID({role?.Id}),SkillScript({role?.SkillScript.FirstOrDefault()})");
        infos = [];
        infos = Host.StartBattle(curInputData).infos;
        m_curDataInput = curInputData;
    }

    /// <summary>
    /// Adds a lineup to the simulation's input: the own side under its slots, the other side's wave w from 9 + 9 × w.
    /// </summary>
    public static void HostInitCampRoleByRoleDatas(
        RoleData?[] roleDatas,
        bool isOpposite,
        Dictionary<int, RoleData?> roles,
        int iCurBanch
    )
    {
        for (var i = 0; i < BattleData.LineupSize && i < roleDatas.Length; i++)
            if (roleDatas[i] is { } role)
                roles[isOpposite ? FirstKeyOfWave(iCurBanch) + i : i] = role;
    }

    public Dictionary<int, bool> GetRoleGroup() => m_mapRoleGroup;

    public void SetRoleGroup(Dictionary<int, bool> map) => m_mapRoleGroup = map;

    /// <summary>Makes the state current without entering it.</summary>
    public void SetCurrentState(BattleState state) => currentState = state;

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

    private void SetUp(BattleData battleData, InputData? input)
    {
        RandomHelper.Instance.InitRandomValue(battleData.randomSeed);
        // An opening battle left half-way must not leave its steps in front of the next one's.
        m_BattleFakeManage.Init();
        if (IsFakeBattle())
            m_BattleFakeManage.LoadFakeBattleData();
        else
        {
            if (input is null)
                HostStartBattle(battleData, ref m_mapRoleGroup);
            else
                HostStartBattle(input, ref m_mapRoleGroup);
        }

        BattleClientScene.GetInstance().ChangeTourneyStationsTranform();
        InitBattleRoles(battleData);
        InitCamps();
        InitRoleModels();
        BattlePreloading.InitSkillEffects(AllRoles);
        InitGodAnimal();
        m_EffectManager.Init();
        if (ShouldDropItems())
        {
            InitDropItems(battleData.dropPacks);
            DropItemsWaveInit(banch - 1);
        }
        InitHostLogic();
        EnterAtOnce(BattleState_BattleStart.GetInstance());
        hasInit = true;
        (m_JeeringBuffSelf, m_JeeringBuffEnemy) = (null, null);
    }

    private static void InitGodAnimal() => Battle_GodAnimal.me.Init();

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
        isExitBattle = hasFinishGuide1 = hasFinishGuide2 = false;
    }
}

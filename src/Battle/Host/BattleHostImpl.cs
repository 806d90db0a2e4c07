/*
 * Runs battles on the calling thread, either step by step for a viewer or straight through to a
 * result. Init must come first, because StartBattle throws without its data. StartBattle checks
 * the input, resets the thread's singletons, selects a flow controller and runs its first step;
 * GetNextOutStep then pulls the rest out of that flow as the caller asks for it. GetBattleResult
 * starts a battle itself and runs it to the end in one call.
 */
namespace Lanternfall.Battle.Host;

/// <summary>The way into the simulation. It drives this thread's singletons and holds no battle state itself.</summary>
internal sealed class BattleHostImpl : IBattleHost
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static BattleHostImpl me => _me ?? Begin();

    /// <summary>
    /// An initializer here would run on one thread only, so the field starts as null and is filled
    /// on each thread's first use.
    /// </summary>
    [ThreadStatic]
    private static BattleHostImpl? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static BattleHostImpl Begin() => _me = new();

    /// <summary>Makes this thread's singletons at once, in a fixed order. Each is also made when first used.</summary>
    public static void CreateSingleton()
    {
        _ = Battle.me;
        _ = BattleEventSystem.me;
        _ = BattleHostDebugerImpl.me;
        _ = BattleHostHelperImpl.me;
        _ = BigSkillQueue.me;
        _ = BuffFactory.me;
        _ = FlowCtrlSelector.me;
        _ = GodAnimalController.me;
        _ = ExecQueue.me;
        _ = RandomHelper.me;
        _ = ResultQueue.me;
    }

    public InitData? initData { get; private set; }

    public InitData InitData =>
        initData ?? throw new InvalidOperationException("Call Init on this thread's host first.");

    private static BattleFlowController? Flow => FlowCtrlSelector.me.controller;

    /// <summary>
    /// Null unless the host is a client and the selected flow records, in which case the two
    /// getters that read it answer null and 0.
    /// </summary>
    private RecordingBattleController? Recorder =>
        initData?.hostType == HostType.Client ? Flow as RecordingBattleController : null;

    public void Init(InitData initData) => this.initData = initData;

    public BattleHostDebuger? GetBattleHostDebuger() =>
        initData is { hostType: not HostType.Server, debug: true } ? BattleHostDebugerImpl.me : null;

    public BattleHostHelper? GetBattleHostHelper() => initData is null ? null : BattleHostHelperImpl.me;

    public BattleStartInfo StartBattle(InputData inputData)
    {
        // Comes before the checks, so missing init data throws here while the previous battle is
        // still untouched.
        InitData.Serialize(inputData);
        if (!CheckIfSupportBattleType(inputData.battleType) || !CheckInputParameter(inputData))
            return new() { canStart = false };

        Reset(inputData.seed);
        var flow = FlowCtrlSelector.me.SelectFlowController(inputData.battleType);
        flow?.InitBattle(inputData);
        flow?.ProcessFirstStep();

        BattleStartInfo start = new();
        foreach (var role in Battle.me.AllRoles)
            start.infos[role.roleIndex] = role.isInBattle;
        return start;
    }

    /// <summary>
    /// Ignored in an automatic battle. A role with a request already waiting gets no second one.
    /// </summary>
    public void ManualFireSkill(int roleIndex, int skillIndex)
    {
        if (!Battle.me.isAutoBattle)
            Battle.me.EnqueueInputData(new(roleIndex, skillIndex, needToChangeMp: true));
    }

    public void ManualCallAnimal() => Flow?.ManualCallAnimal();

    public void SwitchAutoBattle(bool autoBattle)
    {
        if (IsAlwaysAutomatic(Battle.me.battleType))
            return;

        Battle.me.isAutoBattle = autoBattle;
        BigSkillQueue.me.OnSwitchAutoBattle();
    }

    /// <summary>
    /// Queued steps go out before the end is checked, so the last ones still arrive after the
    /// battle is over. The loop is needed because a processed step may produce no output.
    /// </summary>
    public OutStepData? GetNextOutStep()
    {
        while (true)
        {
            if (ResultQueue.me.PopStepData() is { } step)
                return step;
            if (Flow is not { } flow || Battle.me.hasBattleOver)
                return null;
            flow.ProcessOneStep();
        }
    }

    public OutData GetBattleData() => new();

    public Queue<ManualInputData>? GetManualQueue() => Recorder?.manuals;

    public int GetCallAnimalStep() => Recorder?.callAnimalStep ?? 0;

    /// <summary>
    /// Replaces whatever battle this thread was running. Any refused input gives the same error
    /// code, even a supported type such as the arena with isAutoBattle false.
    /// </summary>
    public BattleResult GetBattleResult(InputData inputData)
    {
        if (!StartBattle(inputData).canStart || Flow is not { } flow)
            return new() { errorCode = ErrorCode.UnSupporttedBattleType };

        ResultQueue.me.DiscardSteps();
        while (!Battle.me.hasBattleOver)
            flow.ProcessOneStep();
        return flow.GetBattleResult();
    }

    public Queue<ManualInputData>? GetManualQuue() => null;

    /// <summary>
    /// IsDefined turns away numbers cast to the enum that match no member.
    /// </summary>
    private static bool CheckIfSupportBattleType(BattleType battleType) =>
        Enum.IsDefined(battleType) && battleType != BattleType.BattleType_FakeBattle;

    private static bool CheckInputParameter(InputData inputData) =>
        inputData.isAutoBattle || !IsAlwaysAutomatic(inputData.battleType);

    private static bool IsAlwaysAutomatic(BattleType battleType) =>
        battleType
            is BattleType.BattleType_Arena
                or BattleType.BattleType_EscortLand
                or BattleType.BattleType_EscortShip
                or BattleType.BattleType_ArenaOnLine;

    /// <summary>
    /// The singletons outlive a battle, so state left out here would leak into the next one on this
    /// thread.
    /// </summary>
    private static void Reset(ulong seed)
    {
        FlowCtrlSelector.me.Reset();
        Table.Reset();
        RandomHelper.me.Reset(seed);
        RunawayGuard.me.Reset();
        BattleEventSystem.me.Reset();
        BuffFactory.me.Reset();
        ExecQueue.me.Reset();
        ResultQueue.me.Reset();
        GodAnimalController.me.Reset();
        BigSkillQueue.me.Reset();
        Battle.me.Reset();
    }
}

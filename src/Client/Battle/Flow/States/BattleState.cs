namespace Lanternfall.Client;

/// <summary>A phase of the battle on screen. The battle player calls its three steps; the engine never does.</summary>
public abstract class BattleState(string stateName)
{
    public string stateName { get; } = stateName;

    protected static BattleClient Client => BattleClient.me;
    protected static BattleClientScene Scene => BattleClientScene.GetInstance();

    public virtual void Enter() { }

    /// <summary>Runs in each frame while the battle is not paused, the frame of <see cref="Enter"/> included.</summary>
    public virtual void Update() { }

    public virtual void Exit() { }

    // What the last step has brought about, read as the machine chooses its next state.
    public bool CanEnterAnimalEnterState() => Client.m_bIsAnimalEnter;

    public bool CanEnterAnimalQuitState() => Client.m_bIsAnimalQuit;

    public bool CanEnterBattleOver() => Client.m_bIsBattleOver;

    public bool CanEnterBanchOver() => Client.m_bIsBanchOver;

    public bool CanEnterBattleSucceed() => Client.m_BattleResult is { winlose: true };

    public bool CanEnterBattleFailed() => !CanEnterBattleSucceed();

    /// <summary>The opening battle is a recording: once it is over it is left, with no result of its own.</summary>
    public bool CanQuitBattle() =>
        Client.currentState is BattleState_BattleOver && Client.battleType == BattleType.BattleType_FakeBattle;

    protected static void SwitchTo<T>()
        where T : BattleState<T>, new() => Client.SetNextState(BattleState<T>.GetInstance());

    protected static void TellSystem(BattleEventType type) => BattleClientSystem.GetInstance?.onEvent(new(type));

    /// <summary>Stops the machine, and tells whoever started the battle how it ended.</summary>
    protected static void HandOver(BattleResultType result)
    {
        Client.QuitBattle();
        // The developers' battle scene ends no battle as broken off: every end leads back to its menu.
        if (BattleClientDebug.GetInstance() is { } debug)
            debug.BackToBattleDebug();
        else
            BattleManageController.Instance.EndBattle(result);
    }
}

/// <summary>One instance serves every battle, so <see cref="BattleState.Enter"/> sets all its fields afresh.</summary>
public abstract class BattleState<T>(string stateName) : BattleState(stateName)
    where T : BattleState<T>, new()
{
    private static readonly Lazy<T> Instance = new();

    public static T GetInstance() => Instance.Value;
}

namespace Lanternfall.Client;

/// <summary>Plays one step, until its records are out and its skills have ended.</summary>
public sealed class BattleState_StepStart() : BattleState<BattleState_StepStart>("StepStart")
{
    public override void Enter()
    {
        Debuger.LogWarning($"BattleState_StepStart.Enter:step({Client.step}),round({Client.round})_{Clock.Time}");
        Client.HostProcessStepData();
    }

    public override void Update()
    {
        Client.stateTimer -= Clock.Delta;
        if (Client.stateTimer >= 0 || !Client.IsProcessDataEnd())
            return;
        Client.ResetRolePos();
        Scene.ProcessCollectBigDestEffect();
        SwitchTo<BattleState_StepOver>();
    }
}

/// <summary>Closes a step and chooses what follows. It lasts one tick, unless the opening battle has a story to tell.</summary>
public sealed class BattleState_StepOver() : BattleState<BattleState_StepOver>("StepOver")
{
    private readonly TimePoint timeToLeaveCurrentState = new();

    /// <summary>The step's story, if it has one, has been told.</summary>
    public bool hasFinishStory { get; private set; }

    public override void Enter()
    {
        timeToLeaveCurrentState.Disable();
        hasFinishStory = false;
        Client.ProcessStepOverOutDatas();
        Client.ProcessEvent(new(BattleEventType.StepOver));
        ClientPlaystory.PlayFakeBattleStory(Client.step, OnPlayStoryOver);
    }

    public override void Update()
    {
        if (timeToLeaveCurrentState.Try())
            LeaveCurrentState();
    }

    private void OnPlayStoryOver()
    {
        timeToLeaveCurrentState.Reset(0);
        Client.stateTimer = 0;
        hasFinishStory = true;
    }

    private void LeaveCurrentState()
    {
        if (CanEnterAnimalEnterState())
        {
            Battle_GodAnimal.me.isCallingAnimal = false;
            SwitchTo<BattleState_AnimalToBattle>();
        }
        else if (CanEnterAnimalQuitState())
            SwitchTo<BattleState_AnimalQuit>();
        else if (CanEnterBattleOver())
            SwitchTo<BattleState_BattleOver>();
        else if (CanEnterBanchOver())
            SwitchTo<BattleState_BanchOver>();
        else
            SwitchTo<BattleState_StepStart>();
    }
}

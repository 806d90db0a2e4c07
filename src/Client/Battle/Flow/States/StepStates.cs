namespace Lanternfall.Client;

/// <summary>Plays one step, until its records are out and its skills have ended.</summary>
public sealed class BattleState_StepStart() : BattleState<BattleState_StepStart>("StepStart")
{
    public override void Enter()
    {
        Debuger.LogWarning($"BattleState_StepStart.Enter:step({Client.step}),round({Client.round})_{Clock.Time}");
        Client.PlayNextStep();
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
    private bool hasFinishStory;

    public override void Enter()
    {
        hasFinishStory = false;
        Client.ProcessStepOverOutDatas();
        Client.ProcessEvent(new(BattleEventType.StepOver));
        ClientPlaystory.PlayFakeBattleStory(Client.step, OnPlayStoryOver);
    }

    public override void Update()
    {
        if (hasFinishStory)
            LeaveCurrentState();
    }

    private void OnPlayStoryOver()
    {
        hasFinishStory = true;
        Client.stateTimer = 0;
    }

    private static void LeaveCurrentState()
    {
        if (Client.m_bIsAnimalEnter)
        {
            Battle_GodAnimal.me.isCallingAnimal = false;
            SwitchTo<BattleState_AnimalToBattle>();
        }
        else if (Client.m_bIsAnimalQuit)
            SwitchTo<BattleState_AnimalQuit>();
        else if (Client.m_bIsBattleOver)
            SwitchTo<BattleState_BattleOver>();
        else if (Client.m_bIsBanchOver)
            SwitchTo<BattleState_BanchOver>();
        else
            SwitchTo<BattleState_StepStart>();
    }
}

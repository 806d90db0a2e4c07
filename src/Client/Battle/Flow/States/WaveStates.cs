/*
 * Opens the battle and frames each wave of it. BattleStart passes straight on to BanchStart, which
 * hands over to the steps once its sequence has played. When StepOver finds the wave finished,
 * BanchOver plays the closing sequence and returns to BanchStart. Both wave states must create
 * their sequence in Enter, because Update drives it and asks whether it has ended.
 */
namespace Lanternfall.Client;

/// <summary>
/// Starts the looping music and moves on within Enter, so it needs no Update. Without a scene
/// configuration the battle begins with no music started here.
/// </summary>
public sealed class BattleState_BattleStart() : BattleState<BattleState_BattleStart>("BattleStart")
{
    public override void Enter()
    {
        Debuger.Log($"BattleState_BattleStart.Enter:battleType({Client.battleType})");
        if (BattleClientScene.CurrentConfig is { } config)
            AudioManager.me.Play(
                "Audios/" + BattleResourceNames.MusicOf(config),
                AudioManager.ChannelName.BgMusic,
                loop: true
            );
        SwitchTo<BattleState_BanchStart>();
    }

    public override void Exit() => Debuger.Log("BattleState: Exist BattleStart.");
}

/// <summary>The heroes run in, and the wave's monsters appear.</summary>
public sealed class BattleState_BanchStart() : BattleState<BattleState_BanchStart>("BanchStart")
{
    public override void Enter()
    {
        Debuger.Log("BattleState: Enter BanchStart.");
        // StepStart cannot end until this timer has dropped below zero, so no time may be left
        // over from an earlier step.
        Client.stateTimer = 0;
        Client.m_StoryOperaManager.CreateStoryOpera();
    }

    public override void Update()
    {
        // The sequence is advanced before it is checked, so the frame that ends it also asks for
        // the next state.
        Client.m_StoryOperaManager.OnUpdate();
        if (Client.m_StoryOperaManager.IsEndStoryOpera())
            SwitchTo<BattleState_StepStart>();
    }
}

/// <summary>The heroes run on. The closing sequence sets up the next wave before it ends.</summary>
public sealed class BattleState_BanchOver() : BattleState<BattleState_BanchOver>("BanchOver")
{
    public override void Enter()
    {
        Debuger.Log("BattleState: Banch Over");
        TellSystem(BattleEventType.BanchOver);
        Client.m_StoryOperaManager.CreateStoryOpera();
    }

    public override void Update()
    {
        Client.m_StoryOperaManager.OnUpdate();
        if (!Client.m_StoryOperaManager.IsEndStoryOpera())
            return;
        Debuger.Log("BattleState_BanchOver.SwitchState:");
        SwitchTo<BattleState_BanchStart>();
    }
}

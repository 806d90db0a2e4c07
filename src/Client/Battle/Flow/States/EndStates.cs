/*
 * Ends a battle in two stages: BattleOver clears the field and picks the outcome, then the victory
 * or defeat state plays its closing scene. Both of those finish through HandOver, which stops the
 * machine and reports the result. The victory runs on timers that start only once the closing
 * story is over, the defeat on a countdown that starts on entry.
 */
namespace Lanternfall.Client;

/// <summary>Tidies the field, and chooses between victory and defeat.</summary>
public sealed class BattleState_BattleOver() : BattleState<BattleState_BattleOver>("BattleOver")
{
    public override void Enter()
    {
        Debuger.Log("BattleState_BattleOver.Enter:_" + Clock.Time);
        Client.ProcessEvent(new(BattleEventType.BattleOver));
        // The loot must be counted before the pool is emptied, since it is found by searching the
        // live scene for boxes and sparks.
        BattleDropManager.LandWhatIsLeft();
        ObjectsPoolMgr.me.RemoveAll();
        Client.ClearWhenQuitSmallBattle();
        // The opening battle is tested first because the two tests after it cover every other
        // case: without a winning result, even with none at all, the battle counts as lost.
        if (CanQuitBattle())
            HandOver(BattleResultType.BattleBreak);
        else if (CanEnterBattleSucceed())
            SwitchTo<BattleState_BattleSucceed>();
        else if (CanEnterBattleFailed())
            SwitchTo<BattleState_BattleFailed>();
    }
}

/// <summary>After the stage's closing story, the survivors gather and cheer.</summary>
public sealed class BattleState_BattleSucceed() : BattleState<BattleState_BattleSucceed>("BattleSucceed")
{
    private const float TimeToMove = 0.2f;
    private const float TimeToCheer = 2.2f;
    private const float TimeToFinish = 3.2f;

    private readonly TimePoint fTimeMoveRole = new();
    private readonly TimePoint fTimeToCheer = new();
    private readonly TimePoint fTimeToFinish = new();

    /// <summary>False while the victory story is told.</summary>
    private bool canContinue;

    public override void Enter()
    {
        Debuger.Log("BattleState_BattleSucceed.Enter_" + Clock.Time);
        fTimeMoveRole.Disable();
        fTimeToCheer.Disable();
        fTimeToFinish.Disable();
        UIHpBar.ResetAll();
        canContinue = false;
        // The callback runs only if a dialogue began, so without a story the same method is called
        // directly and the timers start either way.
        if (!ClientPlaystory.PlayInstanceStroy(ClientPlaystory.VictoryStory, _ => OnStoryOver()))
        {
            canContinue = true;
            OnStoryOver();
        }
        TellSystem(BattleEventType.BattleSucceed);
    }

    public override void Update()
    {
        if (!canContinue)
            return;
        if (fTimeMoveRole.Try())
            MoveRole();
        if (fTimeToCheer.Try())
            Cheer();
        if (fTimeToFinish.Try())
            RealBattleSuccess();
    }

    /// <summary>
    /// Starts the timers here and not in Enter, so that the story's length does not use them up. If
    /// the story ends at second 10, the survivors move at 10.2, cheer at 12.2 and the win is handed
    /// over at 13.2.
    /// </summary>
    private void OnStoryOver()
    {
        // Update does not run during a pause, so the timers would go unread for as long as it
        // lasted.
        if (Client.playpause == BattlePlayPause.Pause)
            Client.SetPlayPause(BattlePlayPause.Play);
        fTimeMoveRole.Reset(TimeToMove);
        fTimeToCheer.Reset(TimeToCheer);
        fTimeToFinish.Reset(TimeToFinish);
        canContinue = true;
    }

    private static void RealBattleSuccess() => HandOver(BattleResultType.BattleSucceed);

    /// <summary>
    /// The time that Gather returns is not used: the cheer follows at a fixed two seconds, enough
    /// for a walk of 8 units at 0.25 seconds each.
    /// </summary>
    private static void MoveRole()
    {
        Debuger.Log("MoveRole:_" + Clock.Time);
        VictoryPose.Gather([.. Client.camps[0].InBattle()]);
        foreach (var enemy in Client.camps[1].InBattle())
        {
            Scene.SetMonsterEffectVisable(enemy.statioin, false);
            enemy.model.Active = false;
        }
    }

    /// <summary>
    /// Only heroes may speak, but all survivors cheer; with no hero among them just the voice is
    /// left out.
    /// </summary>
    private static void Cheer()
    {
        List<ClientRole> survivors = [.. Client.camps[0].InBattle()];
        if (VictoryPose.PickSpeaker(survivors.FindAll(role => role.data.Type == RoleData.HeroType)) is { } speaker)
            VictoryPose.Speak(speaker);
        VictoryPose.Cheer(survivors);
    }
}

/// <summary>The heroes fall, also when it is time that has run out.</summary>
public sealed class BattleState_BattleFailed() : BattleState<BattleState_BattleFailed>("BattleFailed")
{
    private const float TimeToFinish = 2.5f;

    /// <summary>How long the fall still lasts before the defeat is handed over.</summary>
    private float fTimeToFinish = TimeToFinish;

    /// <summary>The defeat has been handed over.</summary>
    private bool hasTrigger;

    public override void Enter()
    {
        Debuger.Log("Enter State BattleFailed.");
        UIHpBar.ResetAll();
        (fTimeToFinish, hasTrigger) = (TimeToFinish, false);
        foreach (var hero in Client.Heroes)
            hero.ExpdBattleToDeath();
        TellSystem(BattleEventType.BattleFailed);
    }

    public override void Update()
    {
        fTimeToFinish -= Clock.Delta;
        // The countdown runs on below zero if further frames come, and hasTrigger keeps them from
        // handing the defeat over again. With frames of 0.5 seconds, the fifth brings 2.5 down to
        // 0 and hands over.
        if (fTimeToFinish > 0 || hasTrigger)
            return;
        hasTrigger = true;
        RealFailBattle();
    }

    private static void RealFailBattle() => HandOver(BattleResultType.BattleFailed);
}

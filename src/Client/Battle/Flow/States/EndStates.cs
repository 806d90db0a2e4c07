namespace Lanternfall.Client;

/// <summary>Tidies the field, and chooses between victory and defeat.</summary>
public sealed class BattleState_BattleOver() : BattleState<BattleState_BattleOver>("BattleOver")
{
    public override void Enter()
    {
        Debuger.Log("BattleState_BattleOver.Enter:_" + Clock.Time);
        Client.ProcessEvent(new(BattleEventType.BattleOver));
        ObjectsPoolMgr.me.RemoveAll();
        Client.ClearWhenQuitSmallBattle();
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

    private readonly Cues _cues = new();

    public override void Enter()
    {
        Debuger.Log("BattleState_BattleSucceed.Enter_" + Clock.Time);
        _cues.Clear();
        UIHpBar.ResetAll();
        if (!ClientPlaystory.PlayInstanceStroy(ClientPlaystory.VictoryStory, _ => OnStoryOver()))
            OnStoryOver();
        TellSystem(BattleEventType.BattleSucceed);
    }

    public override void Update() => _cues.RunDue();

    private void OnStoryOver()
    {
        if (Client.playpause == BattlePlayPause.Pause)
            Client.SetPlayPause(BattlePlayPause.Play);
        _cues.After(TimeToMove, MoveRole);
        _cues.After(TimeToCheer, Cheer);
        _cues.After(TimeToFinish, RealBattleSuccess);
    }

    private static void RealBattleSuccess() => HandOver(BattleResultType.BattleSucceed);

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

    private readonly Cues _cues = new();

    public override void Enter()
    {
        Debuger.Log("Enter State BattleFailed.");
        UIHpBar.ResetAll();
        _cues.Clear();
        _cues.After(TimeToFinish, RealFailBattle);
        foreach (var hero in Client.Heroes)
            hero.ExpdBattleToDeath();
        TellSystem(BattleEventType.BattleFailed);
    }

    public override void Update() => _cues.RunDue();

    private static void RealFailBattle() => HandOver(BattleResultType.BattleFailed);
}

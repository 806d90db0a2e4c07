using static Lanternfall.Client.BattleParameters;

namespace Lanternfall.Client;

/// <summary>The heroes run on, the screen fades to black, and the next wave is set up.</summary>
public sealed class StoryOperaBanchOverNormal : StoryOperaCtrl
{
    private readonly TimePoint timeToHideUi = new();
    private readonly TimePoint timeToRoleMove = new();
    private readonly TimePoint timeToFadeBlack = new();

    /// <summary>Never set: the heroes leave with the run of the role move.</summary>
    private readonly TimePoint timeToRoleLeave = new();

    private readonly TimePoint timeToSwitchScene = new();

    /// <summary>Sets the next wave up one tick after the stage was emptied.</summary>
    private readonly Counter switchSceneOver = new();

    public StoryOperaBanchOverNormal()
        : base(StoryOperaType.BanchOverNormal)
    {
        timeToHideUi.Reset(TIME_TO_HIDE_UI_SINCE_STATE_BANCH_OVER);
        timeToRoleMove.Reset(TIME_TO_ROLE_MOVE_SINCE_STATE_BANCH_OVER);
        timeToFadeBlack.Reset(TIME_TO_FADE_BLACK_SINCE_STATE_BANCH_OVER);
        timeToSwitchScene.Reset(TIME_TO_LEAVE_STATE_SINCE_STATE_BANCH_OVER);
    }

    public override void OnUpdate()
    {
        if (timeToHideUi.Try())
            HideUi();
        if (timeToRoleMove.Try())
            RunOn();
        if (timeToFadeBlack.Try())
            UIMask.GetInstance().BeginShowMask(1, 0, null);
        if (timeToSwitchScene.Try())
            SwitchScene();
        if (switchSceneOver.Try())
        {
            Debuger.Log("StoryOperaBanchOverNormal.SwitchState:");
            SwitchState();
        }
    }

    private static void RunOn()
    {
        var distance = Vector3.Distance(Scene.trsRolePos.Position, Scene.trsEndPos.Position);
        RoleMove(distance / SPEED_FOR_ROLE_MOVE_IN_STATE_BANCH_OVER, bIsStart: false);
    }

    private void SwitchScene()
    {
        Debuger.Log("StoryOperaBanchOverNormal.SwitchScene:");
        StopHeroes();
        Scene.objMonsterDefinePos?.Destroy();
        Scene.objMonsterDefinePos = null;
        switchSceneOver.Reset(2);
    }
}

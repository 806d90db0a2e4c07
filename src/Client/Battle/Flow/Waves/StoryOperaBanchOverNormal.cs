using static Lanternfall.Client.BattleParameters;

namespace Lanternfall.Client;

/// <summary>The heroes run on, the screen fades to black, and the next wave is set up.</summary>
public sealed class StoryOperaBanchOverNormal : StoryOperaCtrl
{
    private bool _isStageEmpty;

    public StoryOperaBanchOverNormal()
    {
        Cues.After(TIME_TO_HIDE_UI_SINCE_STATE_BANCH_OVER, HideUi);
        Cues.After(TIME_TO_ROLE_MOVE_SINCE_STATE_BANCH_OVER, RunOn);
        Cues.After(TIME_TO_FADE_BLACK_SINCE_STATE_BANCH_OVER, () => UIMask.GetInstance().BeginShowMask(1, 0, null));
        Cues.After(TIME_TO_LEAVE_STATE_SINCE_STATE_BANCH_OVER, SwitchScene);
    }

    public override void OnUpdate()
    {
        if (!_isStageEmpty)
        {
            base.OnUpdate();
            return;
        }
        Debuger.Log("StoryOperaBanchOverNormal.SwitchState:");
        SwitchState();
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
        _isStageEmpty = true;
    }
}

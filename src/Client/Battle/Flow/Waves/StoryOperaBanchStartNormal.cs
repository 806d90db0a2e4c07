using static Lanternfall.Client.BattleParameters;

namespace Lanternfall.Client;

/// <summary>The heroes run in, the monsters appear, and a boss or a story may come before the fight.</summary>
public sealed class StoryOperaBanchStartNormal : StoryOperaCtrl
{
    private BattleAccelerate m_eCurAccelerate;

    public StoryOperaBanchStartNormal()
    {
        HideUi();
        Cues.After(TIME_TO_ROLE_MOVE_SINCE_STATE_BANCH_START, RunIn);
        Cues.After(TIME_TO_MONSTER_EFFECT_OCCUR_SINCE_STATE_BANCH_START, MonsterEffectOccur);
        Cues.After(TIME_TO_MONSTER_OCCUR_SINCE_STATE_BANCH_START, MosterOccur);
        Cues.After(TIME_TO_ROLE_STORY_SINCE_STATE_BANCH_START, ProcessHeroShow);
    }

    protected override void LeaveState()
    {
        if (Client.IsTourney)
            NotYet.Built("tourney: UIBattleTourneyClient.SetRoundStart(1)");
        base.LeaveState();
    }

    private static void RunIn()
    {
        if (Client.battleType == BattleType.BattleType_ThousandLayersTower)
            Scene.objRoleDefinePos.Position = Scene.trsRolePos.Position;
        else
            RoleMove(
                TIME_TO_MONSTER_EFFECT_OCCUR_SINCE_STATE_BANCH_START - TIME_TO_ROLE_MOVE_SINCE_STATE_BANCH_START,
                bIsStart: true
            );
    }

    private void ProcessHeroShow()
    {
        NotYet.Built("story: introduce the wave's boss first; show the dialogue panel's JumpPass2");
        StartPlayStory();
    }

    private void StartPlayStory()
    {
        m_eCurAccelerate = Client.currentAccelerate;
        Client.SetAccelerate(BattleAccelerate.BattleAccelerate_Normal);
        if (!ClientPlaystory.PlayInstanceStroy(Client.banch - 1, _ => OnPlayStoryOver()))
            OnPlayStoryOver();
    }

    private void OnPlayStoryOver()
    {
        Cues.After(TIME_TO_SHOW_UI_SINCE_STATE_BANCH_START, ShowUIBattle);
        Cues.After(TIME_TO_LEAVE_STATE_SINCE_STATE_BANCH_START, LeaveState);
        Client.SetAccelerate(m_eCurAccelerate);
    }
}

using static Lanternfall.Client.BattleParameters;

namespace Lanternfall.Client;

/// <summary>The heroes run in, the monsters appear, and a boss or a story may come before the fight.</summary>
public sealed class StoryOperaBanchStartNormal : StoryOperaCtrl
{
    /// <summary>The tutorial's step counter while the game's opening plays.</summary>
    private const ulong TutorialOpening = 1;

    private BattleAccelerate m_eCurAccelerate;

    public StoryOperaBanchStartNormal()
    {
        HideUi();
        Cues.After(TIME_TO_ROLE_MOVE_SINCE_STATE_BANCH_START, RunIn);
        CueMonsters();
        Cues.After(TIME_TO_ROLE_STORY_SINCE_STATE_BANCH_START, ProcessHeroShow);
        if (GuideManager.me.stepCount != TutorialOpening)
            PanelManage.Get<UiDialogCommon>().OfferStorySkip();
    }

    /// <summary>In a fight against another lineup, the current stage is only the one that was last looked at.</summary>
    private static bool MayIntroduceBoss =>
        Game.Ins.ShowsFigures && !BattleClient.IsDebugScene && BattleClient.HasMonsterWaves(Client.battleType);

    protected override void LeaveState()
    {
        if (Client.IsTourney)
            PanelManage.Get<UIBattleTourneyClient>().SetRoundStart(1);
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
        var introduction = DataManager.getBattleHeroShowData();
        var groupId = GameData.Ins.currentInsanceId * 10 + Client.banch;
        if (!MayIntroduceBoss || !introduction.IsShowHero(groupId))
        {
            StartPlayStory();
            return;
        }

        var group = Table<MonsterGroupData>.me.Require(groupId);
        if (RoleAt(Stations.MonsterIndex0 + group.Boss1 - 1) is not { } boss)
        {
            Debuger.LogWarning($"Error ShowHeroShow:iMonsterID({groupId}),monData.BossShow({group.BossShow})");
            StartPlayStory();
            return;
        }

        introduction.SetAction(StartPlayStory);
        if (boss.realmodel?.Find(Mounts.Top) is { } head)
        {
            var place = UIUtility.PointOver(head.Position, Scene.GetBattleCamera());
            introduction.setHeroVec(place.X, place.Y, 0);
        }
        PanelManage.Get<UiBattleHeroShowPanel>().Show();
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

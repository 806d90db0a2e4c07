/*
 * Runs the ordinary start of a wave along two tracks. On one, the constructor's timers bring in
 * the heroes and then the monsters, whatever the story is doing. On the other, ProcessHeroShow may
 * introduce a boss, StartPlayStory plays the wave's story if there is one, and OnPlayStoryOver
 * sets the timers that show the interface and end the sequence. Each branch of that second track
 * must reach OnPlayStoryOver, or the wave never starts its fight.
 */
using static Lanternfall.Client.BattleParameters;

namespace Lanternfall.Client;

/// <summary>The heroes run in, the monsters appear, and a boss or a story may come before the fight.</summary>
public sealed class StoryOperaBanchStartNormal : StoryOperaCtrl
{
    /// <summary>The tutorial's step counter while the game's opening plays.</summary>
    private const ulong TutorialOpening = 1;

    private readonly TimePoint timeToShowUi = new();
    private readonly TimePoint timeToRoleMove = new();
    private readonly TimePoint timeToPlayStory = new();
    private readonly TimePoint timeToMonsterEffectOccur = new();
    private readonly TimePoint timeToMosterOccur = new();

    /// <summary>Never set: no step of the wave's start waits on it.</summary>
    private readonly TimePoint timeToShowHalo = new();

    private readonly TimePoint timeToLeaveState = new();
    private bool hasFinishStory;
    private BattleAccelerate m_eCurAccelerate;

    public StoryOperaBanchStartNormal()
        : base(StoryOperaType.BanchStartNormal)
    {
        HideUi();
        timeToRoleMove.Reset(TIME_TO_ROLE_MOVE_SINCE_STATE_BANCH_START);
        timeToMonsterEffectOccur.Reset(TIME_TO_MONSTER_EFFECT_OCCUR_SINCE_STATE_BANCH_START);
        timeToMosterOccur.Reset(TIME_TO_MONSTER_OCCUR_SINCE_STATE_BANCH_START);
        timeToPlayStory.Reset(TIME_TO_ROLE_STORY_SINCE_STATE_BANCH_START);
    }

    /// <summary>In a fight against another lineup, the current stage is only the one that was last looked at.</summary>
    private static bool MayIntroduceBoss =>
        Game.Ins.ShowsFigures && !BattleClient.IsDebugScene && BattleClient.HasMonsterWaves(Client.battleType);

    public override void OnUpdate()
    {
        if (timeToPlayStory.Try())
            ProcessHeroShow();
        if (timeToRoleMove.Try())
            RunIn();
        if (timeToMonsterEffectOccur.Try())
            MonsterEffectOccur();
        // Offered on every tick, before the check below, so it does not wait for the story to end.
        if (GuideManager.me.stepCount != TutorialOpening)
            PanelManage.Get<UiDialogCommon>().OfferStorySkip();
        if (timeToMosterOccur.Try())
            MosterOccur();
        if (!hasFinishStory)
            return;
        if (timeToShowUi.Try())
            ShowUIBattle();
        if (timeToLeaveState.Try())
            LeaveState();
    }

    /// <summary>
    /// A tourney's round start is set before the base method marks the sequence as ended.
    /// </summary>
    protected override void LeaveState()
    {
        if (Client.IsTourney)
            PanelManage.Get<UIBattleTourneyClient>().SetRoundStart(1);
        base.LeaveState();
    }

    /// <summary>
    /// In the tower the glide has equal ends and no duration, and the heroes get no run clip.
    /// Elsewhere the run fills the gap between its own start and the birth effect: with waits of 1
    /// and 3 seconds it would last 2.
    /// </summary>
    private static void RunIn()
    {
        if (Client.battleType == BattleType.BattleType_ThousandLayersTower)
            LerpTransform.Begin(Scene.objRoleDefinePos, Scene.trsRolePos, Scene.trsRolePos, 0, 0, true);
        else
            RoleMove(
                TIME_TO_MONSTER_EFFECT_OCCUR_SINCE_STATE_BANCH_START - TIME_TO_ROLE_MOVE_SINCE_STATE_BANCH_START,
                bIsStart: true
            );
    }

    private void ProcessHeroShow()
    {
        var introduction = DataManager.getBattleHeroShowData();
        // The last digit is the wave: stage 1203, wave 2 gives 12032, and IsShowHero divides by 10
        // to get the stage back. This holds only for waves below 10.
        var groupId = GameData.Ins.currentInsanceId * 10 + Client.banch;
        // The order matters: IsShowHero also stores the card to show, so it is asked only where an
        // introduction is allowed.
        if (!MayIntroduceBoss || !introduction.IsShowHero(groupId))
        {
            StartPlayStory();
            return;
        }

        var group = Table<MonsterGroupData>.me.Require(groupId);
        // Boss1 counts from one, so 1 means MonsterIndex0 itself. With no role at that station,
        // the story starts without an introduction.
        if (RoleAt(Stations.MonsterIndex0 + group.Boss1 - 1) is not { } boss)
        {
            Debuger.LogWarning($"Error ShowHeroShow:iMonsterID({groupId}),monData.BossShow({group.BossShow})");
            StartPlayStory();
            return;
        }

        // The panel runs this action when the player closes it, so the story waits until then. The
        // action and the marker's place are set before Show, because the panel reads the place as
        // it opens.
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
        // Kept so that OnPlayStoryOver can restore the player's speed after a story at normal
        // speed.
        m_eCurAccelerate = Client.currentAccelerate;
        Client.SetAccelerate(BattleAccelerate.BattleAccelerate_Normal);
        // The story index counts from zero, so wave 1 asks for 0. On false the end is called
        // directly, as no callback is relied on.
        if (!ClientPlaystory.PlayInstanceStroy(Client.banch - 1, _ => OnPlayStoryOver()))
            OnPlayStoryOver();
    }

    private void OnPlayStoryOver()
    {
        // Despite the constants' names, both waits count from the end of the story, not from the
        // start of the wave.
        timeToShowUi.Reset(TIME_TO_SHOW_UI_SINCE_STATE_BANCH_START);
        timeToLeaveState.Reset(TIME_TO_LEAVE_STATE_SINCE_STATE_BANCH_START);
        hasFinishStory = true;
        Client.SetAccelerate(m_eCurAccelerate);
    }
}

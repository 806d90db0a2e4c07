/*
 * Plays the scripted start and end of the opening battle's first wave, and the start of its
 * second. Each sequence takes its first steps in the constructor or on the first tick; after that
 * OnUpdate polls the timers, and in the first wave the end of a story sets the next batch of them.
 * A story that never calls back would therefore stall its sequence. The two starts finish through
 * LeaveState and the end through SwitchState; both set m_bIsEnd, which IsEndStoryOpera reports.
 */
namespace Lanternfall.Client;

/// <summary>The first wave of the opening battle: two stories, and then the heroes turn and run in.</summary>
public sealed class StoryOperaBanchStartFakeOne : StoryOperaCtrl
{
    private const int FirstStory = 99;
    private const int TurningStory = 100;

    private readonly TimePoint timeToRoleTowardLeft = new();
    private readonly TimePoint timeToShowUi = new();
    private readonly TimePoint timeToRoleMove = new();
    private readonly TimePoint timeToMonsterEffectOccur = new();
    private readonly TimePoint timeToMosterOccur = new();
    private readonly TimePoint timeToLeaveState = new();

    public StoryOperaBanchStartFakeOne()
        : base(StoryOperaType.BanchStartFakeOne)
    {
        HideUi();
        Scene.ResetBattlePos();
        // The heroes stand turned by 90 degrees during the stories; OnUpdate turns them back to 0
        // just before they run.
        RolesRotate(90);
        Game.Open(PanelID.FakeMaskChange);
        ClientPlaystory.PlayFakeBattleStory(FirstStory, StartBlackScreen);
    }

    public override void OnUpdate()
    {
        // StartBlackScreen sets this timer when the first story ends. The other timers stay unset,
        // and so cannot fire, until the second story calls OnPlayStoryOver.
        if (timeToRoleTowardLeft.Try())
        {
            ClientPlaystory.PlayFakeBattleStory(TurningStory, OnPlayStoryOver);
            Game.Close(PanelID.FakeMaskChange);
        }
        if (timeToRoleMove.Try())
        {
            RolesRotate(0);
            RoleMove(3, bIsStart: true);
            Scene.ResetCameraPosMove();
        }
        if (timeToMonsterEffectOccur.Try())
            MonsterEffectOccur();
        if (timeToMosterOccur.Try())
            MosterOccur();
        // Checked before the leave timer, so a long tick that makes both due still shows the
        // interface before the sequence ends.
        if (timeToShowUi.Try())
            ShowUIBattle();
        if (timeToLeaveState.Try())
            LeaveState();
    }

    private void StartBlackScreen()
    {
        timeToRoleTowardLeft.Reset(1);
        PanelManage.Get<UIFakeMaskChange>().ChangeMoveStart();
    }

    /// <summary>
    /// Every wait counts from the end of the second story. The run sets off at 0.1 and takes 3
    /// seconds, so it is due to end at 3.1, when LeaveState takes the anchor off its glide. A
    /// longer run needs a later leave, or it is cut short.
    /// </summary>
    private void OnPlayStoryOver()
    {
        Client.SetAccelerate(BattleAccelerate.BattleAccelerate_Normal);
        timeToRoleMove.Reset(0.1f);
        timeToMonsterEffectOccur.Reset(2);
        timeToMosterOccur.Reset(2.5f);
        timeToShowUi.Reset(3);
        timeToLeaveState.Reset(3.1f);
    }
}

/// <summary>The end of the opening battle's first wave: the foe flees, and the lead hero gives chase.</summary>
public sealed class StoryOperaBanchOverFakeOne : StoryOperaCtrl
{
    private const int FlightStory = 101;
    private const int ChaseStory = 102;
    private const string Cry = "Audios/cutin/1001_1";

    private readonly TimePoint timeToHideUi = new();

    /// <summary>Never set: the next wave is set up by <see cref="switchSceneOver"/>.</summary>
    private readonly TimePoint timeToSwitchScene = new();

    private readonly TimePoint timeToRolePlayMusic = new();
    private readonly TimePoint timeToRolePlayShake = new();
    private readonly TimePoint timeToRoleTowardLeft = new();
    private readonly TimePoint timeToMoveRight = new();
    private readonly Counter switchSceneOver = new();
    /// <summary>
    /// Set with m_bEndTime in either order; whichever comes second starts switchSceneOver.
    /// </summary>
    private bool m_bEndStory2;
    private bool m_bEndTime;

    /// <summary>
    /// A wait of zero is due at the first tick, so the flight story starts from OnUpdate and not
    /// during construction.
    /// </summary>
    public StoryOperaBanchOverFakeOne()
        : base(StoryOperaType.BanchOverFakeOne) => timeToHideUi.Reset(0);

    public override void OnUpdate()
    {
        if (timeToHideUi.Try())
        {
            HideUi();
            ClientPlaystory.PlayFakeBattleStory(FlightStory, OnPlayStoryOver);
        }
        if (timeToMoveRight.Try())
            Chase();
        if (timeToRolePlayMusic.Try())
        {
            AudioManager.me.Play(Cry, AudioManager.ChannelName.Cutin, bIsUsePool: true);
            ClientPlaystory.PlayFakeBattleStory(ChaseStory, OnPlayStoryOver2);
            // The foe sets off at 1 second and runs for 1.5, so it reaches the end position at
            // about 2.5, when this timer disables it.
            RoleAt(Stations.MonsterIndex1)?.SetEnable(false);
        }
        if (timeToRolePlayShake.Try())
            ShakeCamera();
        // If the chase story ended at 5 seconds, the counter starts here at 7. If it ends at 9,
        // this step only records the time, and OnPlayStoryOver2 starts the counter.
        if (timeToRoleTowardLeft.Try())
        {
            m_bEndTime = true;
            if (m_bEndStory2)
                switchSceneOver.Reset(2);
        }
        if (switchSceneOver.Try())
            SwitchState();
    }

    private void OnPlayStoryOver()
    {
        timeToMoveRight.Reset(1);
        timeToRolePlayMusic.Reset(2.5f);
        timeToRolePlayShake.Reset(5);
        timeToRoleTowardLeft.Reset(7);
        switchSceneOver.Disable();
    }

    /// <summary>The chase's story is over: the next wave waits only for the seven seconds, if they still run.</summary>
    private void OnPlayStoryOver2()
    {
        m_bEndStory2 = true;
        if (m_bEndTime)
            switchSceneOver.Reset(2);
    }

    private static void ShakeCamera() =>
        CameraShakeClient.Begin(
            Scene.GetMainCameraObject(),
            CameraShakeClient.Waveform.SineWave,
            delay: 0,
            duation: 1,
            count: 10,
            amplitude: 0.3f,
            angle: 0
        );

    /// <summary>
    /// The hero runs to the foe's station while the foe runs on to the end position. Either may be
    /// missing: without a hero the foe still flees, and without a foe the hero still runs.
    /// </summary>
    private static void Chase()
    {
        var foePlace = PlaceOf(Stations.MonsterIndex1);
        if (RoleAt(Stations.PlayerIndex1) is { } hero)
            RunTo(hero, PlaceOf(Stations.PlayerIndex1), foePlace, 1);
        if (RoleAt(Stations.MonsterIndex1) is not { } foe)
            return;
        foe.model.LocalEuler = new(0, 90, 0);
        RunTo(foe, foePlace, Scene.trsEndPos.Position, 1.5f, isResetPose: false);
    }
}

/// <summary>The second wave of the opening battle: the lead hero runs in alone.</summary>
public sealed class StoryOperaBanchStartFakeTwo : StoryOperaCtrl
{
    /// <summary>
    /// Serves as both the length of the run and the wait for its end, so the interface and the
    /// leave are timed from the hero's arrival.
    /// </summary>
    private const float ROLE_MOVE_TIME = 4;

    private readonly TimePoint timeToRoleMoveEnd = new();
    private readonly TimePoint timeToShowUi = new();
    private readonly TimePoint timeToMonsterEffectOccur = new();
    private readonly TimePoint timeToMosterOccur = new();
    private readonly TimePoint timeToLeaveState = new();

    /// <summary>The lead hero, who runs in alone.</summary>
    private readonly ClientRole? roleSel;

    private readonly Vector3 vecStartRolePos;

    public StoryOperaBanchStartFakeTwo()
        : base(StoryOperaType.BanchStartFakeTwo)
    {
        roleSel = RoleAt(Stations.PlayerIndex1);
        // Read before Scene.ResetBattlePos, so the run starts from where the hero stood when the
        // sequence was created. Without a hero no run starts, but the timers still carry the
        // sequence to its end.
        vecStartRolePos = roleSel?.model.Position ?? default;
        HideUi();
        Scene.ResetBattlePos();
        if (roleSel is not null)
            RunTo(roleSel, vecStartRolePos, PlaceOf(Stations.PlayerIndex1), ROLE_MOVE_TIME);
        Scene.ResetCameraPosMove();
        Scene.ChangeFakeStationsTranform();
        Client.SetAccelerate(BattleAccelerate.BattleAccelerate_Normal);
        timeToRoleMoveEnd.Reset(ROLE_MOVE_TIME);
        timeToMonsterEffectOccur.Reset(2);
        timeToMosterOccur.Reset(2.5f);
    }

    public override void OnUpdate()
    {
        // The last two waits start only now: the interface shows at about 4 + 2.6 = 6.6 seconds
        // and the sequence ends at about 7.
        if (timeToRoleMoveEnd.Try())
        {
            timeToShowUi.Reset(2.6f);
            timeToLeaveState.Reset(3);
        }
        if (timeToMonsterEffectOccur.Try())
            MonsterEffectOccur();
        // The monsters appear at 2.5 seconds, while the hero is still running. Past the first
        // wave, MosterOccur also has the client process its reserve data.
        if (timeToMosterOccur.Try())
            MosterOccur();
        if (timeToShowUi.Try())
        {
            BattleClient.Hud.UpdateBattleXRolesIcon(Client.currentBattleData);
            ShowUIBattle();
        }
        if (timeToLeaveState.Try())
            LeaveState();
    }
}

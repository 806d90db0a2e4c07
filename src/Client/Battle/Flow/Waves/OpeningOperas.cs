namespace Lanternfall.Client;

/// <summary>The first wave of the opening battle: two stories, and then the heroes turn and run in.</summary>
public sealed class StoryOperaBanchStartFakeOne : StoryOperaCtrl
{
    private const int FirstStory = 99;
    private const int TurningStory = 100;

    public StoryOperaBanchStartFakeOne()
    {
        HideUi();
        Scene.ResetBattlePos();
        RolesRotate(90);
        Game.Open(PanelID.FakeMaskChange);
        ClientPlaystory.PlayFakeBattleStory(FirstStory, StartBlackScreen);
    }

    private void StartBlackScreen()
    {
        Cues.After(1, TellTurningStory);
        PanelManage.Get<UIFakeMaskChange>().ChangeMoveStart();
    }

    private void TellTurningStory()
    {
        ClientPlaystory.PlayFakeBattleStory(TurningStory, OnPlayStoryOver);
        Game.Close(PanelID.FakeMaskChange);
    }

    private void OnPlayStoryOver()
    {
        Client.SetAccelerate(BattleAccelerate.BattleAccelerate_Normal);
        Cues.After(0.1f, RunIn);
        CueMonsters();
        Cues.After(3, ShowUIBattle);
        Cues.After(3.1f, LeaveState);
    }

    private static void RunIn()
    {
        RolesRotate(0);
        RoleMove(3, bIsStart: true);
        Scene.ResetCameraPosMove();
    }
}

/// <summary>The end of the opening battle's first wave: the foe flees, and the lead hero gives chase.</summary>
public sealed class StoryOperaBanchOverFakeOne : StoryOperaCtrl
{
    private const int FlightStory = 101;
    private const int ChaseStory = 102;
    private const string Cry = "Audios/cutin/1001_1";

    private bool m_bEndStory2;
    private bool m_bEndTime;

    public StoryOperaBanchOverFakeOne() => Cues.After(0, TellFlightStory);

    public override void OnUpdate()
    {
        if (m_bEndStory2 && m_bEndTime)
            SwitchState();
        else
            base.OnUpdate();
    }

    private void TellFlightStory()
    {
        HideUi();
        ClientPlaystory.PlayFakeBattleStory(FlightStory, OnPlayStoryOver);
    }

    private void OnPlayStoryOver()
    {
        Cues.After(1, Chase);
        Cues.After(2.5f, TellChaseStory);
        Cues.After(5, ShakeCamera);
        Cues.After(7, () => m_bEndTime = true);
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

    private static void Chase()
    {
        var foePlace = PlaceOf(Stations.MonsterIndex1);
        if (RoleAt(Stations.PlayerIndex1) is { } hero)
            RunTo(hero, PlaceOf(Stations.PlayerIndex1), foePlace, 1);
        if (RoleAt(Stations.MonsterIndex1) is not { } foe)
            return;
        RunTo(foe, foePlace, Scene.trsEndPos.Position, 1.5f);
        foe.model.LocalEuler = new(0, 90, 0);
    }

    private void TellChaseStory()
    {
        AudioManager.me.Play(Cry, AudioManager.ChannelName.Cutin, bIsUsePool: true);
        ClientPlaystory.PlayFakeBattleStory(ChaseStory, () => m_bEndStory2 = true);
        RoleAt(Stations.MonsterIndex1)?.SetEnable(false);
    }
}

/// <summary>The second wave of the opening battle: the lead hero runs in alone.</summary>
public sealed class StoryOperaBanchStartFakeTwo : StoryOperaCtrl
{
    private const float ROLE_MOVE_TIME = 4;

    public StoryOperaBanchStartFakeTwo()
    {
        var roleSel = RoleAt(Stations.PlayerIndex1);
        var vecStartRolePos = roleSel?.model.Position ?? default;
        HideUi();
        Scene.ResetBattlePos();
        if (roleSel is not null)
            RunTo(roleSel, vecStartRolePos, PlaceOf(Stations.PlayerIndex1), ROLE_MOVE_TIME);
        Scene.ResetCameraPosMove();
        Scene.ChangeFakeStationsTranform();
        Client.SetAccelerate(BattleAccelerate.BattleAccelerate_Normal);

        CueMonsters();
        Cues.After(ROLE_MOVE_TIME + 2.6f, ShowHud);
        Cues.After(ROLE_MOVE_TIME + 3, LeaveState);
    }

    private static void ShowHud()
    {
        BattleClient.Hud.UpdateBattleXRolesIcon(Client.currentBattleData);
        ShowUIBattle();
    }
}

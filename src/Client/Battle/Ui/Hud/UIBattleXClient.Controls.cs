using static Lanternfall.Client.BattleAccelerate;

namespace Lanternfall.Client;

// Auto, speed, pause and skip. Auto and speed are remembered for each account.
public sealed partial class UIBattleXClient
{
    private const string AutoOnSprite = "Battle/Battling/Battling0031";
    private const string AutoOffSprite = "Battle/Battling/Battling0029";
    private const int SpeedLockedText = 347;
    private const int SkipLockedText = 699;
    private const int FightPauseNote = 13327;
    private const int ReplayPauseNote = 13328;
    private const int FightQuitText = 13329;
    private const int ReplayQuitText = 13330;
    private const float TipCooldown = 2;
    private const ulong PrologueStep = 1;

    // Either is enough for the third speed.
    private const int TripleSpeedLevel = 40;
    private const int TripleSpeedVip = 5;

    // Either is enough to skip.
    private const int SkipVip = 4;
    private const int SkipRound = 6;

    /// <summary>Tapping locked auto and locked speed in turn this many times switches the tutorial off.</summary>
    private const int BypassTaps = 5;

    private SceneObject btnAuto => field ??= Child("AnchorBottom/ButtonAuto");
    private Sprite spriteAuto => field ??= Child<Sprite>("AnchorBottom/ButtonAuto");
    private SceneObject AutoEffect => field ??= Child("AnchorBottom/ButtonAuto/Effect");
    private SceneObject objAuto => field ??= Child("AnchorBottom/ButtonAuto/Suo");
    private SceneObject btnAccelerate => field ??= Child("Content/ButtonAccelerate");
    private SceneObject spriteAccelerate1 => field ??= Child("Content/ButtonAccelerate/Content/x1");
    private SceneObject spriteAccelerate2 => field ??= Child("Content/ButtonAccelerate/Content/x2");
    private SceneObject spriteAccelerate3 => field ??= Child("Content/ButtonAccelerate/Content/x3");
    private SceneObject btnJump => field ??= Child("Content/TiaoGuo");
    private SceneObject btnPause => field ??= Child("Content/ZhanTing");
    private SceneObject pauseBattle => field ??= Child("Content/UiBattlePause");
    private SceneObject btnContinue => field ??= Child("Content/UiBattlePause/JiXuButton");
    private SceneObject btnQuit => field ??= Child("Content/UiBattlePause/TuiChuButton");

    /// <summary>What leaving costs: a fight leaves its loot behind, a replay only stops.</summary>
    private Label pauseNote => field ??= Child<Label>("Content/UiBattlePause/Note");
    private Label quitLabel => field ??= Child<Label>("Content/UiBattlePause/TuiChuButton/Label");

    /// <summary>Buttons that end the battle at once, for testing: always hidden.</summary>
    private SceneObject btnWin => field ??= Child("Content/UiBattlePause/Win");

    private SceneObject btnLose => field ??= Child("Content/UiBattlePause/Lose");
    private SceneObject passBtn => field ??= Child("JumpPassLayer/JumpPass");
    private DrawPanel passLayer => field ??= Child<DrawPanel>("JumpPassLayer");

    /// <summary>
    /// When Auto and Speed last went from sight between two waves, where they stood, and whether the auto tip stood over
    /// Auto: a press there a moment later was aimed at them as they went.
    /// </summary>
    private (float At, Rect? Auto, Rect? Speed, bool WasTipShown) controlsGone = (
        float.NegativeInfinity,
        null,
        null,
        false
    );

    private BattleAccelerate currentAccelerate;
    private BattlePlayPause currentPlayPause = BattlePlayPause.Play;
    private bool isSkipBattle;

    public bool IsPausedByPlayer => pauseBattle.Active;

    /// <summary>
    /// Escape presses the battle's way out, as a page's Back: its pause, whose Leave ends a replay and whose Retreat a
    /// fight, or its skip where the battle shows that instead. Over the pause, Escape presses its Continue.
    /// </summary>
    public override SceneObject? EscapeTarget =>
        pauseBattle.Active ? null
        : btnPause.Active ? btnPause
        : btnJump.Active ? btnJump
        : null;

    /// <summary>The stage whose description was opened last.</summary>
    private static int ChosenStage => DataManager.getInstaceDescData().curretInstanceId;

    /// <summary>The speed stays normal until the stage that teaches it has been cleared, or is the one chosen.</summary>
    private static bool IsSpeedLocked => !UserData.Player.HasCleared(SpeedStage) && ChosenStage != SpeedStage;

    private static bool HasTripleSpeed =>
        UserData.Player.TeamLevel >= TripleSpeedLevel || UserData.Player.Vip >= TripleSpeedVip;

    public void InitBattleAccelerateAndAuto(int accelerate, bool isAuto)
    {
        currentAccelerate = (BattleAccelerate)accelerate;
        ChangeLabelAccelerate();
        ChangeAutoButtonSprite(isAuto);
    }

    public void InitBattleAccelerateAndAuto(BattleAccelerate accelerate, bool isAuto) =>
        InitBattleAccelerateAndAuto((int)accelerate, isAuto);

    public void InitBattlePlayPause(int playpause) => currentPlayPause = (BattlePlayPause)playpause;

    public void InitBattlePlayPause(BattlePlayPause playpause) => InitBattlePlayPause((int)playpause);

    /// <summary>The speed level: 0 at normal speed.</summary>
    public int IsOpenBattleAccelerateTriple() => (int)currentAccelerate;

    public void ChangeAutoButtonSprite(bool isAuto)
    {
        var isDecided = Client.replay || Client.IsHostCheckBattleType();
        AutoEffect.Active = isAuto && !isDecided;
        spriteAuto.SpriteName = AutoEffect.Active ? AutoOnSprite : AutoOffSprite;
        objAuto.Active = isDecided || (!IsBattleDebugMode() && !IsAutoOpen(showTip: false));
    }

    /// <summary>Shows the mark of the speed level alone. A value that is no level changes nothing.</summary>
    public void ChangeLabelAccelerate()
    {
        if (currentAccelerate is not (BattleAccelerate_Normal or BattleAccelerate_Double or BattleAccelerate_Triple))
            return;
        spriteAccelerate1.Active = currentAccelerate == BattleAccelerate_Normal;
        spriteAccelerate2.Active = currentAccelerate == BattleAccelerate_Double;
        spriteAccelerate3.Active = currentAccelerate == BattleAccelerate_Triple;
    }

    public void CheckisShowJumpObj()
    {
        var isGuildBoss = Client.battleType == BattleType.BattleType_LabourIns;
        var canSkip = Client.IsHostCheckBattleType() && !Client.replay;
        btnJump.Active = !isGuildBoss && canSkip;
        btnPause.Active = !isGuildBoss && !canSkip;
    }

    private static bool IsAutoOpen(bool showTip) =>
        SystemUnlockShowData.me.CanOpen(SystemUnlockType.AutoBattleOpen, showTip);

    private void BindControls()
    {
        btnAuto.OnClick(OnButtonAuto);
        btnAccelerate.OnClick(OnButtonAccelerate);
        btnJump.OnClick(OnButtonJump);
        btnPause.OnClick(OnButtonPause);
        btnContinue.OnClick(OnButtonBattleJixu);
        btnQuit.OnClick(OnButtonQuitBattle);
        passBtn.OnClick(OnPassHandle);
        Pointer.Pressed += TakePressAimedAtGoneControls;
    }

    /// <summary>
    /// The battle screen goes from sight between two waves: a press held on Auto or Speed is taken now, as its click, and
    /// the two buttons' places are kept for a moment, so that a press that was on its way to them as they went is not
    /// lost.
    /// </summary>
    private void NoteControlsGoing()
    {
        if (!Client.IsRunning || Client.IsLastWave())
            return;
        controlsGone = (Clock.UnscaledTime, SpotOf(btnAuto), SpotOf(btnAccelerate), mAutoBattleTip is { Active: true });
        if (Pointer.PressedObject is not { } held || Pointer.IsDragging)
            return;
        if (held.IsWithin(btnAuto))
            TakeGonePress(OnButtonAuto);
        else if (held.IsWithin(btnAccelerate))
            TakeGonePress(OnButtonAccelerate);

        static Rect? SpotOf(SceneObject button) =>
            button.IsActiveInScene && button.Get<ClickArea>() is { } area
                ? area.Bounds.Transformed(button.ToCanvas())
                : null;
    }

    private void TakePressAimedAtGoneControls(SceneObject? pressed)
    {
        if (Root.IsGone || pressed is not null || Clock.UnscaledTime - controlsGone.At > FreshShield.DefaultSeconds)
            return;
        var point = Pointer.Position;
        if (controlsGone.Auto is { } auto && auto.Contains(point) && !btnAuto.IsActiveInScene)
            TakeGonePress(OnButtonAuto);
        else if (controlsGone.Speed is { } speed && speed.Contains(point) && !btnAccelerate.IsActiveInScene)
            TakeGonePress(OnButtonAccelerate);
    }

    private void TakeGonePress(Action click)
    {
        Pointer.LetGo();
        controlsGone.At = float.NegativeInfinity;
        isTakingGonePress = true;
        try
        {
            click();
        }
        finally
        {
            isTakingGonePress = false;
        }
    }

    /// <summary>A press aimed at Auto as the screen went is being taken.</summary>
    private bool isTakingGonePress;

    /// <summary>The auto tip stood over Auto as it went, and the press aimed at it is being taken.</summary>
    private bool IsAutoTipGoneWithControls => isTakingGonePress && controlsGone.WasTipShown;

    private void ShowControls()
    {
        Array.Clear(GameData.Ins.skipguideIndexs);
        ShowStorySkip();
        pauseBattle.Active = btnWin.Active = btnLose.Active = false;
        if (Client.CanClickAuto && !IsBattleDebugMode())
            SetAuto(PlayerPrefabManager.me.GetFromLocalBoolNormal(PlayerPreName.BattleAuto, false));
        CheckisShowJumpObj();
    }

    /// <summary>
    /// The dialogue has two skip buttons: one for the whole prologue, and one for the story being told. In the opening
    /// battle the battle's own skip stands for both.
    /// </summary>
    private void ShowStorySkip()
    {
        var dialogue = PanelManage.Get<UiDialogCommon>();
        if (Guide.stepCount != PrologueStep)
            dialogue.OfferStorySkip();
        dialogue.passBtn2.Active = !dialogue.passBtn.Active;
        dialogue.SayWhatStorySkipEnds();
        passBtn.Active = Client.IsFakeBattle();
        // The opening's skip ends the battle and its story at once: the story's own, which does the same there, gives
        // way to it, so that one button stands for the one press.
        if (passBtn.Active)
            dialogue.passBtn.Active = dialogue.passBtn2.Active = false;
    }

    /// <summary>The opening battle's skip shows: it ends the battle, and every story told over it.</summary>
    public bool ShowsOpeningSkip => passBtn.Active;

    /// <summary>The opening battle's skip, which takes its press for itself over a story.</summary>
    public SceneObject OpeningSkip => passBtn;

    /// <summary>
    /// A story is told over the battle. While the opening's skip shows, it stays above the story, so that one press
    /// ends the opening, whatever is being said.
    /// </summary>
    private void KeepStorySkipOverStory()
    {
        if (!passBtn.Active || PanelManage.Visible<UiDialogCommon>()?.Root.Get<DrawPanel>() is not { } story)
            return;
        if (passLayer.Depth <= story.Depth)
            GameUIManager.me.SetUIPanelDepth(passLayer.Owner);
    }

    private void SetAuto(bool isAuto)
    {
        Client.IsAutoBattle = isAuto;
        ChangeAutoButtonSprite(isAuto);
    }

    private void OnButtonAuto()
    {
        if (IsBattleDebugMode())
        {
            if (Client.CanClickAuto)
                SetAuto(!Client.IsAutoBattle);
        }
        else if (!IsAutoOpen(showTip: true))
        {
            var taps = GameData.Ins.skipguideIndexs;
            taps[0] = Math.Min(taps[0], taps[1]) + 1;
        }
        else if (Client.CanClickAuto)
        {
            DismissAutoTip();
            SetAuto(!Client.IsAutoBattle);
            PlayerPrefabManager.me.SetToLocalBoolNomal(PlayerPreName.BattleAuto, Client.IsAutoBattle);
        }
    }

    private void OnButtonAccelerate()
    {
        Debuger.Log("Accelerate button is clicked");
        if (IsBattleDebugMode())
        {
            currentAccelerate = (BattleAccelerate)(((int)currentAccelerate + 1) % ((int)BattleAccelerate_Triple + 1));
            ChangeLabelAccelerate();
            Client.SetAccelerate(currentAccelerate);
            return;
        }
        if (IsSpeedLocked)
        {
            OnLockedSpeed();
            return;
        }

        var levels = (int)(HasTripleSpeed ? BattleAccelerate_Triple : BattleAccelerate_Double) + 1;
        currentAccelerate = (BattleAccelerate)(((int)currentAccelerate + 1) % levels);
        ChangeLabelAccelerate();
        Client.SetAccelerate(currentAccelerate);
        PlayerPrefabManager.me.SetToLocalInt(PlayerPreName.BattleSpeed, (int)currentAccelerate);
    }

    private static void OnLockedSpeed()
    {
        GuideManager.me.DataeyeStep(GuideTypeData.V55);
        GameData.ShowTips(StringManager.GetById(SpeedLockedText), TipCooldown);

        var taps = GameData.Ins.skipguideIndexs;
        taps[1] = Math.Min(taps[1] + 1, taps[0]);
        if (taps[0] < BypassTaps)
            return;
        GameData.ShowTips("you have skip the guide!!!");
        Game.Ins.isSkipGuid = true;
    }

    private void OnButtonPause()
    {
        currentPlayPause = currentPlayPause == BattlePlayPause.Play ? BattlePlayPause.Pause : BattlePlayPause.Play;
        pauseBattle.Active = true;
        pauseNote.Text = StringManager.GetById(Client.replay ? ReplayPauseNote : FightPauseNote);
        // A replay's fight is already over: its button leaves the replay, where a fight's retreats.
        quitLabel.Text = StringManager.GetById(Client.replay ? ReplayQuitText : FightQuitText);
        Client.SetPlayPause(currentPlayPause);
    }

    private void OnButtonBattleJixu()
    {
        currentPlayPause = BattlePlayPause.Play;
        pauseBattle.Active = false;
        Resume();
    }

    private static void Resume() => Client.SetPlayPause(BattlePlayPause.Play);

    private static void OnButtonQuitBattle()
    {
        BattleManageController.Instance.EndBattle(BattleResultType.BattleBreak);
        BattleMusic.BackToMenus();
    }

    private void OnButtonJump()
    {
        if (UserData.Player.Vip < SkipVip && Client.round < SkipRound)
            GameData.ShowTips(StringManager.GetById(SkipLockedText), TipCooldown);
        else
            isSkipBattle = true;
    }

    private void OnPassHandle()
    {
        GuideManager.me.DataeyeStep(GuideTypeData.V8);
        PanelManage.Get<UiDialogCommon>().passBtn.Active = false;
        passBtn.Active = false;
        ShowContent(true);
        OnButtonQuitBattle();
    }
}

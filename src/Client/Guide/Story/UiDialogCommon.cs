namespace Lanternfall.Client;

/// <summary>Plays one group of rows of the story table: talk, choices, pictures and sound.</summary>
[Panel(PanelID.DialogPanel, "Dialog/UiDialogCommon")]
public sealed partial class UiDialogCommon : PanelBase
{
    private const int StoryEnded = 100;
    private const int BarsInDepth = 2;
    private const int BarsOutDepth = 99;
    private const float BarTravel = 84;
    private const float BarSeconds = 0.5f;
    private const int SkipBattleText = 29871;
    private const int SkipStoryText = 29872;

    /// <summary>Skips the opening of the game.</summary>
    public SceneObject passBtn => field ??= Child("JumpPass");

    /// <summary>Skips a story.</summary>
    public SceneObject passBtn2 => field ??= Child("JumpPass2");

    public UiDialogTalk talkPanel => field ??= Child<UiDialogTalk>("UiDialogTalk");
    private SceneObject MaskBg => field ??= Child("MaskBg");
    private SceneObject MaskTween => field ??= Child("MaskTween");
    private Sprite maskTop => field ??= Child<Sprite>("MaskTween/MaskTop");
    private Sprite maskButton => field ??= Child<Sprite>("MaskTween/MaskButton");
    private (Vector3 Top, Vector3 Button) BarsOnScreen;
    private Tween? _barsIn;
    private Tween? _barsOut;

    private readonly DialogState dlgState = new();
    private List<MStoryDialog> m_listDialogData = [];
    private int curDialogIndex = -1;

    /// <summary>The entry of the row last played.</summary>
    private MStoryDialog? nowStoryData;

    /// <summary>The action being carried out.</summary>
    private DialogData? DlgData;
    private int m_curGroudId;
    private int m_curGroudType;
    private Action<ActionObject>? m_actionBackFun;

    /// <summary>The labels of the pending choice.</summary>
    private string[] SelectGroup = [];

    /// <summary>Clicks do not move the story on.</summary>
    private bool StopGlobalClick;

    /// <returns>False if the group has no rows. Then nothing shows, and <paramref name="action"/> never runs.</returns>
    public bool Say(int cardId, int groudId, int groudType, Action<ActionObject>? action, bool showmask)
    {
        Debuger.LogWarning($"Say:cardId({cardId}),groudId({groudId}),groudType({groudType})");
        var rows = Table<StoryDialogData>
            .me.GetAllDataList()
            .Where(row => row.GroudType == groudType && row.GroudID == groudId)
            .ToList();
        Debuger.Log($"listDialogData({rows.Count})");
        if (rows.Count == 0)
            return false;

        m_listDialogData = [.. rows.Select((row, i) => new MStoryDialog(row, rows.ElementAtOrDefault(i + 1)))];
        (curDialogIndex, m_curGroudId, m_curGroudType, m_actionBackFun) = (-1, groudId, groudType, action);
        MaskBg.Active = showmask;
        Show();
        HidePortraits();
        BgContClearTexture.Owner.Active = false;
        talkPanel.myDelegate += OnSelectBackHandle;
        talkPanel.SetTitlelabel("");
        talkPanel.Setlabel("");
        Execute((int)DialogAction.Next);
        return true;
    }

    /// <summary>
    /// From now on the skip button skips one story, not the opening. While the opening battle's own skip shows, which
    /// ends the battle and its story with it, the story's skip would be a second button for the same press: it stays
    /// hidden.
    /// </summary>
    public void OfferStorySkip()
    {
        (passBtn.Active, passBtn2.Active) = (false, !OpeningSkipShows);
        SayWhatStorySkipEnds();
    }

    private static bool OpeningSkipShows => PanelManage.Visible<UIBattleXClient>() is { ShowsOpeningSkip: true };

    /// <summary>
    /// The story's skip names what it ends: the story, or in the opening battle the battle with it, which is what a
    /// press there does.
    /// </summary>
    public void SayWhatStorySkipEnds() =>
        passBtn2.Require<Label>("Label").Text = StringManager.GetById(
            BattleClient.me.IsFakeBattle() ? SkipBattleText : SkipStoryText
        );

    public override void update()
    {
        if (!Input.WasPointerPressed || StopGlobalClick)
            return;
        // A skip button takes its press for itself: the click reaches it at the release, so the story must still be
        // there, not one line further on or already gone.
        if (
            Pointer.PressedObject is { } pressed
            && (
                pressed.IsWithin(passBtn)
                || pressed.IsWithin(passBtn2)
                || (
                    PanelManage.Visible<UIBattleXClient>() is { ShowsOpeningSkip: true } hud
                    && pressed.IsWithin(hud.OpeningSkip)
                )
            )
        )
            return;
        if (talkPanel.Istalking)
            talkPanel.immediatelyFinish();
        else
            Execute((int)DialogAction.Next);
    }

    protected override void Initimp()
    {
        passBtn2.Active = false;
        passBtn.OnClick(OnPassHandle);
        passBtn2.OnClick(OnPassHandle2);
        dlgState.CallBackFun = ChangeIndex;
        if (!ParameterDef.IsNormalScreen())
            MovePortraitsInwards();
        // Each bar rests where its tween ends: on the screen's edge.
        BarsOnScreen = (maskTop.Owner.LocalPosition, maskButton.Owner.LocalPosition);
    }

    /// <summary>The two black bars slide in over the edges, and the story starts from its first row.</summary>
    public void ResetTweenMask()
    {
        _barsOut?.Stop();
        MaskTween.Active = true;
        maskTop.Depth = maskButton.Depth = BarsInDepth;
        _barsIn = SlideBars(toScreen: true)
            .Then(() =>
            {
                curDialogIndex = -1;
                Execute((int)DialogAction.Next);
            });
    }

    /// <summary>The two black bars slide off the edges, and the story ends.</summary>
    public void PlayOverTween()
    {
        _barsIn?.Stop();
        maskTop.Depth = maskButton.Depth = BarsOutDepth;
        _barsOut = SlideBars(toScreen: false).Then(StoryEndDo);
    }

    /// <returns>The top bar's tween, whose end the story waits for.</returns>
    private Tween SlideBars(bool toScreen)
    {
        var lift = Vector3.UnitY * BarTravel;
        (Vector3 Top, Vector3 Button) away = (BarsOnScreen.Top + lift, BarsOnScreen.Button - lift);
        var (from, to) = toScreen ? (away, BarsOnScreen) : (BarsOnScreen, away);
        (maskTop.Owner.LocalPosition, maskButton.Owner.LocalPosition) = (from.Top, from.Button);
        maskButton.Owner.MoveLocalTo(to.Button, BarSeconds);
        return maskTop.Owner.MoveLocalTo(to.Top, BarSeconds);
    }

    protected override void onHide()
    {
        StopGlobalClick = false;
        ClearPicture();
        talkPanel.myDelegate -= OnSelectBackHandle;
        talkPanel.Hide();
        base.onHide();
        AudioManager.me.StopChannel(AudioManager.ChannelName.Dialogue);
    }

    /// <summary>Plays the next row, if there is one.</summary>
    private void ExecuteAction()
    {
        if (m_listDialogData.ElementAtOrDefault(++curDialogIndex) is not { } entry)
            return;
        nowStoryData = entry;
        Debuger.Log($"ExecuteAction:curDialogIndex({curDialogIndex}),Method({entry.nowLog.Method})");
        dlgState.Run(entry.nowLog);
    }

    /// <summary>Carries out the action that the script object wrote.</summary>
    private void ChangeIndex(DialogData dlgData)
    {
        DlgData = dlgData;
        Execute(dlgData.Id);
    }

    private void Execute(int id)
    {
        talkPanel.Show();
        ClearPicture();
        var action = DlgData ?? dlgState.dlgData;
        switch ((DialogAction)id)
        {
            case DialogAction.Talk or DialogAction.TalkShaking:
                talkPanel.StarupTextAnimation();
                ShowSpeaker(Utils.ToInt(action.CardId, 0), (Place)Utils.ToInt(action.PosId, (int)Place.Nowhere));
                StopGlobalClick = false;
                talkPanel.Setlabel(action.DialogContent);
                break;
            case DialogAction.Choice:
                SelectGroup = [action.SelectDialogGroup1, action.SelectDialogGroup2];
                StopGlobalClick = true;
                talkPanel.ShowSelect(action.SelectDialogGroup1Args, action.SelectDialogGroup2Args);
                break;
            case DialogAction.PictureZoom:
                ZoomPicture(action.BgUrl);
                break;
            case DialogAction.PictureScroll:
                ScrollPicture(action.BgUrl, action.Time);
                break;
            case DialogAction.FixedBackground:
                StopGlobalClick = false;
                ShowPicture(BgContClearTexture, action.BgUrl);
                ExecuteAction();
                break;
            case DialogAction.End:
                StoryEndDo();
                break;
            case DialogAction.Next:
                ExecuteAction();
                break;
        }
    }

    private void StoryEndDo()
    {
        StopGlobalClick = true;
        Hide();
        if (m_curGroudId != 0)
            m_actionBackFun?.Invoke(new(StoryEnded));
    }

    private void OnSelectBackHandle(BackType cID)
    {
        StopGlobalClick = false;
        var label = m_listDialogData.FindIndex(entry => entry.nowLog.Method == SelectGroup[(int)cID]);
        if (label >= 0)
            curDialogIndex = label;
        Execute((int)DialogAction.Next);
    }

    private void OnPassHandle()
    {
        GuideManager.me.OnFakeBattleSubtitleOver();
        passBtn.Active = false;
    }

    private void OnPassHandle2()
    {
        GuideManager.me.DataeyeStep(GuideTypeData.V6);
        if (!BattleClient.me.IsFakeBattle())
        {
            BattleClient.me.IsStorySkipped = true;
            m_listDialogData = [];
            Execute((int)DialogAction.End);
            return;
        }

        passBtn.Active = passBtn2.Active = false;
        BattleManageController.Instance.EndBattle(BattleResultType.BattleBreak);
        AudioManager.me.Play(Game.CityMusic, AudioManager.ChannelName.BgMusic, loop: true);
    }
}

/// <summary>A row of the story being played, and the row after it in its group (none for the last).</summary>
public sealed record MStoryDialog(StoryDialogData nowLog, StoryDialogData? nextLog);

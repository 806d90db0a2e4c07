namespace Lanternfall.Client;

// The lessons of a feature just opened: from the hub's trials button into the hall, centred on the feature's entry,
// and a word on the feature's own screen; and the hint on the campaign's first chapter.
public sealed partial class GuideManager
{
    private const int NoFeature = -1;
    private const int ChapterHint = 649;

    // The hint waits for the second chapter's page: the campaign counts its chapters from 0.
    private const int HintedChapter = 1;
    private const float ChapterHintDelay = 3;

    /// <summary>For each entry of the trials hall: the hint on the hub's button, and the word on the entry's screen.</summary>
    private static readonly (int HubTip, int ScreenText)[] HallLessonTexts =
    [
        (650, 657),
        (651, 658),
        (652, 659),
        (653, 660),
        (654, 661),
        (655, 662),
        (656, 663),
        (1067, 1069),
        (1420, 1421),
        (1066, 1068),
    ];

    private static string HallText(int id, Func<(int HubTip, int ScreenText), int> which) =>
        HallLessonTexts.ElementAtOrDefault(id) is var texts && texts != default ? Text(which(texts)) : NoTip;

    /// <summary>On the hub: the hand on the trials button for a feature of the hall that has just opened.</summary>
    /// <returns>Whether it pointed; false while another feature's lesson is pending.</returns>
    public bool ActivityOpenGuide(int id)
    {
        if (m_curCanOpenId != NoFeature)
            return false;
        m_curCanOpenId = id;
        guidePanel.Show();
        var main = PanelManage.Get<UiMain>();
        Point(main.m_ActivityBtn, HallText(id, texts => texts.HubTip), main.OnActivityShow);
        guidePanel.IsSendSave = true;
        return true;
    }

    /// <summary>In the trials hall, while a feature's lesson is pending: the hand on the go button.</summary>
    /// <returns>Whether it pointed; the hall then centres the feature's entry.</returns>
    public bool ActivityIntoGuide()
    {
        if (m_curCanOpenId == NoFeature)
            return false;
        // Gone to once already, by this hand or another road: coming back to the hall, where a pop-up on the way in
        // was closed, the hand does not ask again, or Back would stay shut until the feature was entered.
        var feature = UiActivityMainScene.SystemUnlockNums[m_curCanOpenId];
        if (Utils.getGuideCommonValue((int)feature, UserData.Player.Guide.ClickFunc))
            return false;
        guidePanel.Show();
        var hall = PanelManage.Get<UiActivityMainScene>();
        Point(hall.m_GotoBtn, null, hall.OnGotoHandle);
        guidePanel.IsSendSave = true;
        return true;
    }

    /// <summary>On a feature's screen, while its lesson is pending: the word that ends the lesson.</summary>
    public void ActivityTextTips()
    {
        if (m_curCanOpenId == NoFeature)
            return;
        guidePanel.Show();
        guidePanel.updatePosAlphaGuid(
            uiPositionTranslate(null),
            null,
            backFun,
            false,
            false,
            HallText(m_curCanOpenId, texts => texts.ScreenText)
        );
        guidePanel.HideEffect();
        guidePanel.IsSendSave = true;
        guidePanel.SpeaksOf =
            PanelManage
                .me.BuiltPanels.Where(page => page.IsVisible())
                .OfType<IExplainedByTheGuide>()
                .FirstOrDefault()
                ?.Explained
            ?? [];
        m_curCanOpenId = NoFeature;
    }

    /// <summary>On the campaign's second chapter, until its first stage is cleared: a hint, once, after a moment.</summary>
    public void FirstChapterInto(int chapter)
    {
        if (
            Utils.getGuideValue((int)GuideNotForced.Guide12)
            || chapter != HintedChapter
            || UserData.Player.HasCleared(instanceId2_1)
        )
            return;
        Game.Ins.InvokeFun(DelayShowGuide12, ChapterHintDelay);
    }

    public void DelayShowGuide12()
    {
        guidePanel.Show();
        guidePanel.updatePosAlphaGuid(uiPositionTranslate(null), null, backFunHide, false, false, Text(ChapterHint));
        Utils.setGuideValue((int)GuideNotForced.Guide12);
        guidePanel.IsSendSave = true;
        SendToSeverSave();
    }
}

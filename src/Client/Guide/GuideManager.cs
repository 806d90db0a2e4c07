using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The forced tutorial: one counter that runs through <see cref="GuideType"/>. A screen offers each step that may
/// belong to the moment, and only the one that the counter names is taken.
/// </summary>
public sealed partial class GuideManager : Singleton<GuideManager>
{
    // The campaign stages that the tutorial leads through or waits for.
    public const int instanceId2 = 10102;
    public const int instanceId3 = 10103;
    public const int instanceId4 = 10104;
    public const int instanceId5 = 10105;
    public const int instanceId6 = 10106;
    public const int instanceId7 = 10107;
    public const int instanceId8 = 10108;
    public const int instanceId2_1 = 10201;
    public const int instanceId2_2 = 10202;
    public const int instanceId2_8 = 10208;
    public const int instanceId2_10 = 10210;
    public const int instanceId3_10 = 10310;

    // Counter values that no step has.
    public const ulong Skipped = 100;
    private const ulong BeforeLogin = 1000;

    private const string playerPrefsName = "dataeyeStepSave";

    // A save that waits for the answer to the one before.
    private bool isSaveHeld;

    /// <summary>The step that may run next.</summary>
    public ulong stepCount { get; set; } = BeforeLogin;

    /// <summary>The step that started last.</summary>
    public ulong m_curStep { get; set; }

    public bool m_isGuideStating { get; set; }

    /// <summary>How far the equipment lesson has come; -1 outside it.</summary>
    public int equipStep { get; set; } = -1;

    /// <summary>How far the star-up lesson has come; -1 outside it.</summary>
    public int upStarStep { get; set; } = -1;

    /// <summary>The feature whose unlock lesson is running, or -1.</summary>
    public int m_curCanOpenId { get; set; } = -1;

    public void Init()
    {
        Debuger.Log("GuideManager.Init:");
        Register();
    }

    /// <summary>Makes the nine lessons that are not forced, once for each session.</summary>
    private void Register()
    {
        if (m_mapGuideNotForcedMgr.Count > 0)
            return;
        GuideBase[] lessons =
        [
            new GuideCallFirstDiamondNoSpend(),
            new GuideMainTask(),
            new GuideUpSkill(),
            new GuidePeiYang(),
            new GuideCardEnchant(),
            new GuideUpGodSkill(),
            new GuideGodUpStar(),
            new GuideAidCardOne(),
            new GuideAidCardTwo(),
        ];
        foreach (var lesson in lessons)
            m_mapGuideNotForcedMgr[lesson.m_eGuideType] = lesson;
    }

    /// <summary>Offers several steps in order, and stops at the first that is taken.</summary>
    public bool StartGuide(params GuideType[] steps) => steps.Any(StartGuide);

    /// <returns>Whether the step was due, and its condition held.</returns>
    public bool StartGuide(GuideType step)
    {
        if (Game.Ins.isSkipGuid)
        {
            if (stepCount < (ulong)GuideType.Max)
                EndForSkip();
            stepCount = Skipped;
            return false;
        }

        Debuger.LogWarning($" stepCount= {(GuideType)stepCount}");
        if (stepCount != (ulong)step)
            return false;

        Debuger.LogWarning($"StartGuide:curNeedDoStep({step}),stepCount({(GuideType)stepCount})");
        m_curStep = stepCount++;
        m_isGuideStating = true;
        if (stepCount != 1)
            PanelManage.Get<UiDialogCommon>().OfferStorySkip();
        guidePanel.HideBuZhenTip();
        guidePanel.HideJianTou();

        var wasShowing = guidePanel.IsVisible();
        if (step != GuideType.ShowCard && step < GuideType.Max)
            guidePanel.Show();
        if (PerformStep(step))
            return true;

        // A step that finds its moment wrong, or nothing to point at, leaves nothing over the screen.
        stepCount = (ulong)step;
        if (!wasShowing)
            guidePanel.Hide();
        return false;
    }

    /// <summary>
    /// The tutorial was switched off while one of its steps may still show, waiting for the next step to take its place,
    /// which no longer comes: the overlay goes, and the end of the tutorial is saved at once.
    /// </summary>
    private void EndForSkip()
    {
        stepCount = Skipped;
        guidePanel.Hide();
        SendToSeverSave();
    }

    /// <summary>Does nothing: the overlay of a lesson stays until its own click.</summary>
    public void HidePanel() { }

    /// <summary>Saves the counter and the three sets of flags of the player's guide record.</summary>
    /// <remarks>
    /// While an earlier save is on its way, this one waits for its answer and is then sent with the values of that
    /// moment, so that a newer counter is never lost. The player never waits for a save: it leaves the clicks free, so
    /// that a press on the next button a lesson asks for, made while its step is saved, counts. A save that is lost
    /// goes out again by itself, and a save held behind it follows all the same.
    /// </remarks>
    public void SendToSeverSave(bool isRepeat = false)
    {
        var guide = UserData.Player.Guide;
        Debuger.Log($"SendToSeverSave{guide.ClickFunc}");
        isSaveHeld = !isRepeat && HttpMgr.QueueIsExit(ReqURL.QUEST_GUIDE);
        if (isSaveHeld)
            return;
        HttpMgr.SendMsg(
            ReqURL.QUEST_GUIDE,
            [
                ("sequeue", stepCount),
                ("separate", guide.Separate),
                ("openfunc", guide.OpenFunc),
                ("clickfunc", guide.ClickFunc),
            ],
            onGuideHandler,
            onGuideLost,
            isRepeatSend: isRepeat,
            quiet: true
        );
    }

    /// <summary>Notes on the device, once, that a milestone was reached.</summary>
    public void DataeyeStep(GuideTypeData step)
    {
        if (!Settings.Has(playerPrefsName))
            Settings.Set(playerPrefsName, "");
        var reached = Settings.GetString(playerPrefsName);
        if (IsExit(reached, (int)step))
            return;
        Settings.Set(playerPrefsName, reached.Length == 0 ? $"{(int)step}" : $"{reached},{(int)step}");
    }

    /// <summary>Whether a comma list of numbers holds the number; a piece that is no number holds none.</summary>
    public static bool IsExit(string list, int number) =>
        list.Length > 0
        && list.Split(',')
            .Any(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out var held) && held == number);

    /// <summary>Whether the lineup being edited holds a card.</summary>
    public bool IsExsitCardIDFromGrid(int cardId) => GameData.Ins.m_gridTempArr.Contains(cardId);

    private void onGuideHandler(List<MsgData> reply)
    {
        if (UserData.Player.HasCleared(instanceId8))
            Game.Ins.AppsFlyerTrack("af_guidefinish", null, $"{stepCount}");
        if (isSaveHeld)
            SendToSeverSave();
    }

    /// <summary>Every try of a save was lost: a newer save held behind it carries the whole record, and goes now.</summary>
    private void onGuideLost()
    {
        if (isSaveHeld)
            SendToSeverSave();
    }
}

namespace Lanternfall.Client;

/// <summary>A lesson outside the forced tutorial. Its key is also the flag that records it as done.</summary>
public class GuideBase(GuideNotForced eGuideType)
{
    /// <summary>The overlay, fetched when the lesson is made; the panel manager builds it on that first request.</summary>
    public UIGuidePanel m_GuidePanel { get; } = PanelManage.Get<UIGuidePanel>();

    public GuideNotForced m_eGuideType { get; } = eGuideType;

    public int m_iCurStep { get; set; }

    /// <summary>Whether the lesson should run on the screen now showing.</summary>
    public virtual bool IsFitCondition() => true;

    /// <summary>Shows the lesson's next step.</summary>
    public virtual void ProcessGuide() { }

    public static Vector3 uiPositionTranslate(SceneObject? go) => GuideManager.uiPositionTranslate(go);

    protected bool IsDone => Utils.getGuideValue((int)m_eGuideType);

    /// <summary>Records the lesson as done, and saves that at once.</summary>
    protected void MarkDone()
    {
        Utils.setGuideValue((int)m_eGuideType);
        GuideManager.me.SendToSeverSave();
    }

    protected static bool Shows(PanelID panel) => PanelManage.me.IsShowing(panel);

    /// <summary>Points at a widget; the click hides the overlay, unless told not to, and then acts.</summary>
    /// <param name="isSaved">The click saves the tutorial's progress, as most lessons' clicks do not.</param>
    protected void Point(SceneObject? target, int tip, Action press, bool isSaved = false, bool hides = true)
    {
        if (target is null)
        {
            Debuger.LogError($"The lesson {m_eGuideType} found nothing to point at.");
            m_GuidePanel.Hide();
            return;
        }
        // A hand on a hidden button would hold the player on a step that cannot be done.
        if (!target.IsActiveInScene)
        {
            Debuger.Log($"The lesson {m_eGuideType} stops: {target.Name} is not on show.");
            m_GuidePanel.Hide();
            return;
        }
        m_GuidePanel.Show();
        m_GuidePanel.updatePosAlpha(
            uiPositionTranslate(target),
            target,
            () =>
            {
                if (hides)
                    m_GuidePanel.Hide();
                press();
            },
            tip == 0 ? "" : StringManager.GetById(tip)
        );
        m_GuidePanel.IsSendSave = !isSaved;
    }

    /// <summary>
    /// Points at an aid tab of the lesson's lineup screen with no tip; the click switches the screen that the lesson
    /// holds by then to that tab, and goes on.
    /// </summary>
    protected void PointAtAidTab(Func<UIGridBase?> grid, int tab) =>
        Point(
            grid()?.getAidTag(tab),
            0,
            () =>
            {
                grid()!.updateBtnState(tab);
                ProcessGuide();
            }
        );

    /// <summary>Her words on a lineup's aids leave its tabs, its places and its power in sight.</summary>
    protected void SpeakOfTheAidPlaces(UIGridBase? grid) => m_GuidePanel.SpeaksOf = grid?.AidLessonSubjects ?? [];

    /// <summary>The guide says a text; the first click anywhere hides it and goes on.</summary>
    /// <param name="letsPressThrough">The lesson's last words: the press that ends them reaches what lies beneath.</param>
    /// <param name="pressGoesAhead">
    /// The words ask for a press on what the next step points at: a press on it that ends them is that step's press too.
    /// </param>
    protected void Talk(
        int tip,
        Action? then = null,
        bool isSaved = false,
        bool letsPressThrough = false,
        bool pressGoesAhead = false
    )
    {
        m_GuidePanel.Show();
        m_GuidePanel.updatePosAlphaGuid(
            uiPositionTranslate(null),
            null,
            () =>
            {
                m_GuidePanel.Hide();
                then?.Invoke();
            },
            false,
            false,
            StringManager.GetById(tip)
        );
        m_GuidePanel.IsSendSave = !isSaved;
        m_GuidePanel.LetsPressThrough = letsPressThrough;
        m_GuidePanel.PressGoesAhead = pressGoesAhead;
    }

    /// <summary>Runs one of the guide manager's pointing steps, whose click saves nothing.</summary>
    protected void Shown(Func<bool> point)
    {
        m_GuidePanel.Show();
        point();
        m_GuidePanel.IsSendSave = true;
    }

    protected void Shown(Action point) =>
        Shown(() =>
        {
            point();
            return true;
        });

    /// <summary>On the hero screen: the tab of a view, whose click opens it and looks for the next step.</summary>
    protected void PointAtTab(UiCardData.Tab tab)
    {
        var hero = PanelManage.Get<UiCard>();
        Point(
            hero.uiCardTab.GetGoById((int)tab),
            0,
            () =>
            {
                hero.uiCardTab.OnTabClick((int)tab);
                hero.updateGuide();
            }
        );
    }
}

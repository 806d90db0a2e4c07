namespace Lanternfall.Client;

/// <summary>A menu that folds out over a screen, with shortcuts to the heroes and the tasks.</summary>
[Panel(PanelID.QuickMenu, "UiQuickList")]
public sealed class UIQuickMenu : PanelBase
{
    private static readonly Vector3 ArrowDown = new(1, -1, 1);

    public SceneObject mMenuBtn => field ??= Child("menu");

    /// <summary>The tutorial points at it.</summary>
    public SceneObject mMenuCardBtn => field ??= Child("content/YingXiongButton");

    public SceneObject mMenuTaskBtn => field ??= Child("content/RenWuButton");

    private ScaleTween m_tp => field ??= Child<ScaleTween>("content");
    private ScaleTween m_arrow => field ??= Child<ScaleTween>("menu/JianTou");
    private SceneObject m_mask => field ??= Child("mask");

    // The red points of the folded menu: any of the three, the tasks, a hero to summon.
    private SceneObject redPoint0_1 => field ??= Child("RedPoint_1");
    private SceneObject redPoint0_2 => field ??= Child("RedPoint_2");
    private SceneObject redPoint0_3 => field ??= Child("RedPoint_3");
    private SceneObject redPoint1 => field ??= Child("content/YingXiongButton/RedPoint");
    private SceneObject redPoint1_1 => field ??= Child("content/YingXiongButton/RedPoint1");
    private SceneObject redPoint2 => field ??= Child("content/RenWuButton/RedPoint");

    private bool IsLockMenu;
    private bool m_openStat;

    /// <summary>The red points' last answers: a hero can be summoned, a hero can grow, a task is done.</summary>
    public bool isRtHeroNew { get; private set; }

    public bool isRtHeroCard { get; private set; }
    public bool isRtTask { get; private set; }

    /// <summary>The screen that it lies over, which a shortcut hides.</summary>
    public PanelID m_parentID { get; set; }

    public void OnMenuClick(SceneObject? go = null)
    {
        if (IsLockMenu)
            return;
        IsLockMenu = true;
        m_tp.Owner.Active = true;
        if (m_openStat)
        {
            m_openStat = false;
            m_tp.PlayBackward();
            m_arrow.PlayBackward();
        }
        else
        {
            m_openStat = true;
            m_tp.Play();
            m_arrow.Play();
            foreach (var point in (SceneObject[])[redPoint0_1, redPoint0_2, redPoint0_3])
                UpdateRedPoint(point, false);
            RefreshRedPointChild();
        }
        m_mask.Active = m_openStat;
    }

    /// <summary>
    /// Shows the menu unfolded at once, without its animation, so that a lesson's hand on the hero button points at a
    /// button the player sees.
    /// </summary>
    public void UnfoldAtOnce()
    {
        if (m_openStat && !IsLockMenu)
            return;
        (m_openStat, IsLockMenu) = (true, false);
        m_tp.Owner.Active = true;
        m_tp.Enabled = m_arrow.Enabled = false;
        m_tp.Seek(1);
        m_arrow.Seek(1);
        m_mask.Active = true;
        foreach (var point in (SceneObject[])[redPoint0_1, redPoint0_2, redPoint0_3])
            UpdateRedPoint(point, false);
        RefreshRedPointChild();
    }

    public void OnMenuCardClick(SceneObject? go = null)
    {
        DataManager.getGainData().ResetType();
        ReplaceParentWith(PanelID.HeroListPanel);
    }

    public void OnMenuTaskClick(SceneObject? go = null) => ReplaceParentWith(PanelID.TaskPanel);

    /// <summary>The folded menu's red points. Nothing of the game asks for them.</summary>
    public void RefreshRedPoint()
    {
        Check();
        UpdateRedPoint(redPoint0_3, isRtHeroNew);
        UpdateRedPoint(redPoint0_2, isRtTask);
        UpdateRedPoint(redPoint0_1, isRtHeroNew || isRtHeroCard || isRtTask);
    }

    /// <summary>The red points of the two buttons.</summary>
    public void RefreshRedPointChild()
    {
        Check();
        UpdateRedPoint(redPoint1, isRtHeroNew || isRtHeroCard);
        UpdateRedPoint(redPoint1_1, isRtHeroNew);
        UpdateRedPoint(redPoint2, isRtTask);
    }

    public static void UpdateRedPoint(SceneObject go, bool value) => go.Active = value;

    protected override void Initimp()
    {
        m_tp.Finished = onFinish;
        m_mask.OnClick(() => OnMenuClick(m_mask));
        mMenuBtn.OnClick(() => OnMenuClick(mMenuBtn));
        mMenuCardBtn.OnClick(() => OnMenuCardClick(mMenuCardBtn));
        mMenuTaskBtn.OnClick(() => OnMenuTaskClick(mMenuTaskBtn));
    }

    protected override void onShow()
    {
        base.onShow();
        IsLockMenu = m_openStat = m_tp.Owner.Active = false;
        m_tp.Enabled = m_arrow.Enabled = false;
        m_tp.Rewind();
        m_arrow.Rewind();
        m_arrow.Owner.LocalScale = ArrowDown;
        m_mask.Active = false;
        RefreshRedPointChild();
        // Shown again under a lesson whose hand is on the hero button: the button stays in sight.
        if (PanelManage.Visible<UIGuidePanel>()?.m_objDest == mMenuCardBtn)
            UnfoldAtOnce();
    }

    protected override void onHide()
    {
        m_openStat = false;
        base.onHide();
    }

    private void Check() =>
        (isRtHeroNew, isRtHeroCard, isRtTask) = (
            UiListHeroData.me.CheckHeroFrag(),
            UiCardData.me.CheckRedPointForMain(),
            DataManager.getQuestData().CheckRedPoint()
        );

    private void ReplaceParentWith(PanelID panel)
    {
        if (!Game.CanOpen(panel))
            return;
        Game.Close(m_parentID);
        Game.Open(panel);
    }

    private void onFinish()
    {
        IsLockMenu = false;
        m_tp.Owner.Active = m_openStat;
        if (m_openStat)
            GuideManager.me.StartGuide(GuideType.QuickMenuHeroList3, GuideType.QuickMenuHeroList4);
    }
}

namespace Lanternfall.Client;

/// <summary>A menu that folds out over a screen, with shortcuts to the heroes and the tasks.</summary>
[Panel(PanelID.QuickMenu, "UiQuickList")]
public sealed class UIQuickMenu : PanelBase
{
    /// <summary>The tutorial points at it.</summary>
    public SceneObject mMenuCardBtn => field ??= Child("content/YingXiongButton");

    private ScaleTween m_tp => field ??= Child<ScaleTween>("content");
    private ScaleTween m_arrow => field ??= Child<ScaleTween>("menu/JianTou");
    private SceneObject m_mask => field ??= Child("mask");
    private SceneObject redPoint1 => field ??= Child("content/YingXiongButton/RedPoint");
    private SceneObject redPoint1_1 => field ??= Child("content/YingXiongButton/RedPoint1");
    private SceneObject redPoint2 => field ??= Child("content/RenWuButton/RedPoint");

    private bool IsLockMenu;
    private bool m_openStat;

    /// <summary>The screen that it lies over, which a shortcut hides.</summary>
    public PanelID m_parentID { get; set; }

    public void OnMenuClick()
    {
        if (IsLockMenu)
            return;
        IsLockMenu = true;
        m_mask.Active = m_openStat = !m_openStat;
        m_tp.Owner.Active = true;
        if (m_openStat)
        {
            m_tp.Play();
            m_arrow.Play();
            RefreshRedPointChild();
        }
        else
        {
            m_tp.PlayBackward();
            m_arrow.PlayBackward();
        }
    }

    public void OnMenuCardClick()
    {
        DataManager.getGainData().ResetType();
        ReplaceParentWith(PanelID.HeroListPanel);
    }

    public void OnMenuTaskClick() => ReplaceParentWith(PanelID.TaskPanel);

    protected override void Initimp()
    {
        m_tp.Finished = onFinish;
        m_mask.OnClick(OnMenuClick);
        Child("menu").OnClick(OnMenuClick);
        mMenuCardBtn.OnClick(OnMenuCardClick);
        Child("content/RenWuButton").OnClick(OnMenuTaskClick);
    }

    protected override void onShow()
    {
        base.onShow();
        IsLockMenu = m_openStat = m_mask.Active = m_tp.Owner.Active = false;
        m_tp.Enabled = m_arrow.Enabled = false;
        m_tp.Rewind();
        m_arrow.Rewind();
    }

    private void ReplaceParentWith(PanelID panel)
    {
        if (!Game.CanOpen(panel))
            return;
        Game.Close(m_parentID);
        Game.Open(panel);
    }

    private void RefreshRedPointChild()
    {
        redPoint1_1.Active = UiListHeroData.me.CheckHeroFrag();
        redPoint1.Active = redPoint1_1.Active || UiCardData.me.CheckRedPointForMain();
        redPoint2.Active = DataManager.getQuestData().CheckRedPoint();
    }

    private void onFinish()
    {
        IsLockMenu = false;
        m_tp.Owner.Active = m_openStat;
        if (m_openStat)
            GuideManager.me.StartGuide(GuideType.QuickMenuHeroList3, GuideType.QuickMenuHeroList4);
    }
}

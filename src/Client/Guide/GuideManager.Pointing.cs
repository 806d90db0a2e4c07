using static Lanternfall.Client.GuideTypeData;

namespace Lanternfall.Client;

// Each lesson points the overlay's hand at one widget of one screen. The click hides the overlay and does what the
// widget itself does, so the screen's own answer leads on to the next step.
public sealed partial class GuideManager
{
    private const string NoTip = "";

    /// <summary>The overlay, fetched when a step first needs it.</summary>
    public UIGuidePanel guidePanel => field ??= PanelManage.Get<UIGuidePanel>();

    /// <summary>Where the hand goes for a widget: the centre of its click area, or the widget itself.</summary>
    public static Vector3 uiPositionTranslate(SceneObject? go)
    {
        if (go is null)
            return Vector3.One;
        LayOutHidden(go);
        return go.Get<ClickArea>() is { } area ? go.ToWorld(new(area.Bounds.Center, 0)) : go.Position;
    }

    /// <summary>
    /// A hidden widget keeps the layout of the window as it was when it last showed: after the window changed shape, a
    /// folded menu's button lay beyond the screen's edge, and so did the spot that the hand asked the player to tap.
    /// </summary>
    private static void LayOutHidden(SceneObject go)
    {
        var hidden = go;
        while (hidden is { IsActiveInScene: false, Parent: { IsActiveInScene: false } above })
            hidden = above;
        if (hidden is { IsActiveInScene: false, Parent.IsActiveInScene: true })
            UiLayout.Apply(hidden, includeInactive: true);
    }

    public bool GotoMainCallBtn(string strContent)
    {
        var main = PanelManage.Get<UiMain>();
        return Point(
            main.m_callBtn,
            strContent,
            () =>
            {
                main.OnShowCall();
                DataeyeStep(V10);
            }
        );
    }

    public bool GotoMainInstanceBtn(string strContent)
    {
        var main = PanelManage.Get<UiMain>();
        return Point(
            main.m_instanceBtn,
            strContent,
            () =>
            {
                main.OnShowInstance();
                DataeyeStep(V13);
            }
        );
    }

    public bool GoToInstancePassItem(string strContent)
    {
        var campaign = PanelManage.Get<UIInstance>();
        var node = campaign.m_passItem;
        return Point(
            node,
            strContent,
            () =>
            {
                campaign.IntoInstance(node!);
                DataeyeStep(V14);
            }
        );
    }

    /// <summary>
    /// The campaign map built its chapter anew under a hand that pointed at a stage of the old one, as when a task opens
    /// the map at a stage of its own: the step points again, at the next stage of the chapter now shown, or leaves the
    /// map free when that chapter has none. Else the hand held to a stage no longer on the screen, and the first tap
    /// beside it sent the spot beyond the window's edge.
    /// </summary>
    public void PointAgainOnTheMap(SceneObject replaced)
    {
        if (!guidePanel.IsVisible() || guidePanel.m_objDest != replaced)
            return;
        stepCount = m_curStep;
        if (PanelManage.Get<UIInstance>().m_passItem is null)
            guidePanel.Hide();
        else
            StartGuide((GuideType)m_curStep);
    }

    public bool GoToInstanceDescStartBtn()
    {
        var stage = PanelManage.Get<UiInstanceDesc>();
        return Point(
            stage.m_battleStartBtn,
            NoTip,
            () =>
            {
                stage.NextClick();
                DataeyeStep(V15);
            }
        );
    }

    public bool GoToGrid1InstanceGuideItem(int iCardID, string strContent)
    {
        var lineup = PanelManage.Get<UIGrid1Instance>();
        var cell = lineup.GetGuideItem(iCardID);
        return Point(cell, strContent, () => lineup.GuideClickGridCard(cell!));
    }

    public bool GoToGrid1InstanceCloseBtn()
    {
        var lineup = PanelManage.Get<UIGrid1Instance>();
        return Point(
            lineup.m_close_Btn,
            NoTip,
            () =>
            {
                lineup.OnBattleHandle();
                DataeyeStep(V17);
            }
        );
    }

    public bool GoToCheckTeamBattleBtn()
    {
        var check = PanelManage.Get<UiCheckTeam>();
        return Point(
            check.m_battle_Btn,
            NoTip,
            () =>
            {
                check.StartBattle();
                DataeyeStep(V18);
            }
        );
    }

    public bool GoToWinNextBtn()
    {
        var win = PanelManage.Get<UiWin>();
        return Point(win.btnNext, NoTip, win.OnNextClick);
    }

    public bool GoToQuickCardBtn(int iCardID, string strContent)
    {
        var menu = PanelManage.Get<UIQuickMenu>();
        if (menu.IsVisible())
            menu.UnfoldAtOnce();
        return Point(
            menu.mMenuCardBtn,
            strContent,
            () =>
            {
                UiListHeroData.me.FromGuideId = iCardID;
                menu.OnMenuCardClick();
            }
        );
    }

    public bool GoToListheroAppointHero(int iCardID)
    {
        var list = PanelManage.Get<UiListhero>();
        list.HoldStillForGuide();
        var cell = list.GetAppointHero(iCardID);
        return Point(cell, NoTip, () => list.HeroClick(cell!));
    }

    public bool GoToCardAdvancePanel(int index, string text)
    {
        var hero = PanelManage.Get<UiCard>();
        // The lantern parts lie on the growth page: a hero screen open on another page turns to it, so that the hand
        // points at a part that shows.
        if (UiCardData.me.tab != UiCardData.Tab.GrowUpArea)
            hero.uiCardTab.OnTabClick(UiCardTab.Growth);
        var quality = hero.m_cardQualityPanel;
        return Point(quality.getGuideObjPos(index), text, () => quality.GuideDo(index));
    }

    public bool ClickTuPoBtnClick()
    {
        var page = (UiCardAdvancedCommon)PanelManage.Get<UiCardAdvancedPanel>().commons[UiAdvancedType.TuPo];
        return Point(page.btnTupo, null, page.OnTuPoClick);
    }

    public bool FromCardAdcancePanelBacktoInstance(int step)
    {
        var panel = PanelManage.Get<UiCardAdvancedPanel>();
        return Point(panel.getCloseBtn(), null, () => panel.GuideClosePanel(step));
    }

    public bool ClickTianFuItem(int index)
    {
        var item = PanelManage.Get<UiCardAdvancedPanel>().baseInfoCommon.advItems[index];
        return Point(item.Root, null, item.OnItemClick);
    }

    public bool ClickCardUpQualityBtn()
    {
        var page = (UiCardQualityCommon)PanelManage.Get<UiCardAdvancedPanel>().commons[UiAdvancedType.CardQuality];
        return Point(page.qualityBtn, null, page.OnBtnClick);
    }

    public bool GoToUiCardBackBtn(string strContent, int step)
    {
        var hero = PanelManage.Get<UiCard>();
        return Point(hero.m_backBtn, strContent, () => hero.closeViewByGuide(step));
    }

    public bool GoToListheroCloseBtn()
    {
        var list = PanelManage.Get<UiListhero>();
        return Point(list.m_guideCloseBtn, NoTip, list.CloseViewByGuide);
    }

    public bool ClickTianFuStrengthTag()
    {
        var panel = PanelManage.Get<UiCardAdvancedPanel>();
        return Point(
            panel.tabToggles[1].Owner,
            null,
            () =>
            {
                panel.UpdateTag(UiAdvancedType.Strengthen);
                panel.UpdateTabState();
            }
        );
    }

    public bool ClickTianFuStrength()
    {
        var page = (UiCardEnhanceCommon)PanelManage.Get<UiCardAdvancedPanel>().commons[UiAdvancedType.Strengthen];
        var button = page.Owner.Find(page.getOBJGuide());
        return Point(
            button,
            null,
            () =>
            {
                DataManager.getUiCardAdvancedData().getStrengthenData().isUpdateRedPoint = false;
                page.OnOneClick(button);
            }
        );
    }

    public bool ClickCardUpStar()
    {
        var view = PanelManage.Get<UICardUpstarView>();
        return Point(view.getGuideObj(), null, view.OnUpstarHandle);
    }

    /// <summary>After the guided common draw: the hand on the result's OK button.</summary>
    public bool callCardFinish()
    {
        Debuger.Log("--------------------------------- callCardFinish");
        guidePanel.Show();
        var reward = PanelManage.Get<UiCallReward>();
        return Point(reward.m_okBtn, NoTip, reward.OnButtonQueDing);
    }

    /// <summary>
    /// Points the overlay at <paramref name="target"/>; its click hides the overlay and runs <paramref name="press"/>.
    /// A target that is missing is not pointed at: the overlay hides, so that nothing blocks the screen.
    /// </summary>
    private bool Point(SceneObject? target, string? tip, Action press)
    {
        if (target is null or { IsGone: true })
        {
            Debuger.LogError($"The guide's step {(GuideType)m_curStep} found nothing to point at.");
            guidePanel.Hide();
            return false;
        }
        guidePanel.updatePosAlpha(
            uiPositionTranslate(target),
            target,
            () =>
            {
                guidePanel.Hide();
                press();
            },
            tip
        );
        return true;
    }
}

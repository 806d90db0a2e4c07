namespace Lanternfall.Client;

// The small guides around summoning and the hero screens that the screens start themselves, and the continuations
// that the lessons hand to the overlay.
public sealed partial class GuideManager
{
    private const int SummonBackHint = 644;
    private const int EnchantTip = 1304;
    private const int QualityUpTip = 427;
    private const int StarUpTip = 428;

    /// <summary>After the guided grand draw: the hand on the result's OK button.</summary>
    public void callCardFinish2()
    {
        Debuger.Log("--------------------------------- callCardFinish2");
        guidePanel.Show();
        var reward = PanelManage.Get<UiCallReward>();
        Point(reward.m_okBtn, NoTip, reward.OnButtonQueDing);
    }

    /// <summary>Once both draws are made: the hand on the summon screen's back button.</summary>
    public void callCardBack()
    {
        Debuger.Log("--------------------------------- callCardBack");
        if (stepCount != (ulong)GuideType.MainInstance)
            return;
        guidePanel.Show();
        var summon = PanelManage.Get<UiCallHero>();
        Point(summon.m_backBtn, Text(SummonBackHint), summon.onCloseBack);
    }

    /// <summary>Once the breakthroughs are done: a hint at the hero screen's back button, shown once.</summary>
    public void CardBackGuide()
    {
        if (stepCount != (ulong)GuideType.InstanceBack2 || Utils.getGuideValue((int)GuideNotForced.Guide13))
            return;
        guidePanel.Show();
        var hero = PanelManage.Get<UiCard>();
        Point(hero.m_backBtn, NoTip, () => hero.closeViewByGuide(0));
        DismissableOnce(GuideNotForced.Guide13);
    }

    /// <summary>Once the breakthroughs are done: a hint at the hero list's back button, shown once.</summary>
    public void HeroListBackGuide()
    {
        if (stepCount != (ulong)GuideType.InstanceBack2 || Utils.getGuideValue((int)GuideNotForced.Guide14))
            return;
        guidePanel.Show();
        GoToListheroCloseBtn();
        DismissableOnce(GuideNotForced.Guide14);
    }

    /// <summary>Records a hint as shown, at once, and lets a click beside its button dismiss it.</summary>
    private void DismissableOnce(GuideNotForced hint)
    {
        Utils.setGuideValue((int)hint);
        guidePanel.IsSendSave = true;
        SendToSeverSave();
        guidePanel.IsAutoHideSelf = true;
    }

    /// <summary>The first time the hero shown can rise in quality: the hand on the hero screen's quality button.</summary>
    /// <returns>Whether it pointed. No screen starts it, and its test asks for a fifth step that no hero has.</returns>
    public bool FirstUpgradeQuality()
    {
        var main = PanelManage.Get<UiCard>().uiCardMain;
        return FirstOnHeroScreen(
            GuideNotForced.Guide2,
            UiCardData.me.CheckHeroJinJie(UiCardData.me.card),
            main.btnUpgradUp,
            QualityUpTip,
            main.OnButtonUpgradeUpClick
        );
    }

    /// <summary>The first time the hero shown can gain a star: the hand on the hero screen's star button.</summary>
    /// <returns>Whether it pointed. No screen starts it.</returns>
    public bool FirstUpgradeStar()
    {
        var main = PanelManage.Get<UiCard>().uiCardMain;
        return FirstOnHeroScreen(
            GuideNotForced.Guide3,
            UiCardData.me.card is { } hero && UiCardData.me.CheckHeroShengXing(hero),
            main.btnUpgradStar,
            StarUpTip,
            main.OnButtonUpgradeStarClick
        );
    }

    /// <summary>Points once at a button of the hero screen, and records at once that it has.</summary>
    private bool FirstOnHeroScreen(GuideNotForced shown, bool isDue, SceneObject button, int tip, Action press)
    {
        if (Utils.getGuideValue((int)shown) || !isDue)
            return false;
        guidePanel.Show();
        if (!Point(button, Text(tip), press))
            return false;
        Utils.setGuideValue((int)shown);
        guidePanel.IsSendSave = true;
        SendToSeverSave();
        return true;
    }

    /// <summary>How far a star lesson has come that is never begun: done once its flag is set, else nothing.</summary>
    public bool upStarGuideProgress()
    {
        if (Utils.getGuideValue((int)GuideNotForced.Guide15))
            return true;
        upStarStep = -1;
        return false;
    }

    /// <summary>Points at the close button of the quality rise's result; its click closes it.</summary>
    public bool GoToUiUpQualitySuccessCloseBtn(string tip)
    {
        var result = PanelManage.Get<UiUpQualitySuccess>();
        return Point(result.guideCloseBtn, tip, result.CloseViewByGuide);
    }

    /// <summary>Fetches the hero screen and points at nothing. No screen asks for it.</summary>
    public void GoToUiCardJinJieBtn() => PanelManage.Get<UiCard>();

    /// <summary>Hides the overlay, and lets the team check look for its next step.</summary>
    public void backFun()
    {
        guidePanel.Hide();
        PanelManage.Get<UiCheckTeam>().GuideUpdate();
    }

    public void backFunHide() => guidePanel.Hide();

    /// <summary>Hides the overlay, and lets the hero list look for its next step.</summary>
    public void backQualityFun()
    {
        guidePanel.Hide();
        PanelManage.Get<UiListhero>().OnGuideHandle();
    }

    /// <summary>Hides the overlay, and lets the hero screen look for its next step.</summary>
    public void backCardFun()
    {
        guidePanel.Hide();
        PanelManage.Get<UiCard>().updateGuide();
    }

    /// <summary>Presses the level-up button for the player, and lets the hero screen look for its next step.</summary>
    public void BackUpCardLevel(UiCardMain panel)
    {
        panel.OnButtonUpgradeLevelClick();
        PanelManage.Get<UiCard>().updateGuide();
    }

    /// <summary>Points at the main screen's hero button; its click opens the hero list as the button does.</summary>
    public bool GotoMainHeroBtn(string tip)
    {
        var main = PanelManage.Get<UiMain>();
        return Point(main.m_heroBtn, tip, () => main.OnMenuClickHandle(main.m_heroBtn));
    }

    /// <summary>Points at the first hero of the list at or after <paramref name="index"/> whom the player owns.</summary>
    public bool GotoListHeroByIndex(int index)
    {
        var list = PanelManage.Get<UiListhero>();
        var cell = list.getHeroItemByIndex(index);
        return Point(cell, NoTip, () => list.HeroClick(cell!));
    }

    /// <summary>The enchant tab of the advancement panel.</summary>
    public bool ClickTianFuEnchantTag()
    {
        var panel = PanelManage.Get<UiCardAdvancedPanel>();
        return Point(
            panel.tabToggles[2].Owner,
            null,
            () =>
            {
                panel.UpdateTag(UiAdvancedType.Enchant);
                panel.UpdateTabState();
            }
        );
    }

    /// <summary>The enchant button; its click enchants, and records the enchant lesson as done.</summary>
    public bool ClickCardFuMo()
    {
        var page = (UiCardFuMoCommon)PanelManage.Get<UiCardAdvancedPanel>().commons[UiAdvancedType.Enchant];
        var isShown = Point(
            page.Owner.Find(page.getObjGuide()),
            Text(EnchantTip),
            () =>
            {
                page.OnClickFmBtn();
                Utils.setGuideValue((int)GuideNotForced.GuideEnchant);
                SendToSeverSave();
            }
        );
        guidePanel.IsSendSave = true;
        return isShown;
    }

    /// <summary>Points at the main screen's beast button.</summary>
    public bool GotoMainGodBtn(string tip)
    {
        var main = PanelManage.Get<UiMain>();
        return Point(main.m_GodBtn, tip, main.OnShowGodAnimation);
    }

    public bool ClickGodUpskillTag() => PointAtGodTag(GodTag.UpSkill);

    public bool ClickGodUpStarTag() => PointAtGodTag(GodTag.UpStar);

    private bool PointAtGodTag(GodTag tag)
    {
        var gods = PanelManage.Get<UiNewGodPanel>();
        return Point(
            tag == GodTag.UpSkill ? gods.getUpSkillGuideBtn() : gods.getUpStarGuideBtn(),
            null,
            () =>
            {
                DataManager.getGodData().SetTag(tag);
                gods.ShowGodTag();
            }
        );
    }
}

namespace Lanternfall.Client;

// The lessons that are not forced. Each one starts when its screen opens while its moment has come, and leads the
// player from whichever screen shows towards its feature, one click at a time, until its own flag is set.

/// <summary>After stage 2-2: a grand summoning that costs nothing, which brings Ember.</summary>
public sealed class GuideCallFirstDiamondNoSpend() : GuideBase(GuideNotForced.Guide16)
{
    private const int Ember = 1040;
    private const int GoldenSummons = 202;
    private const int AgainText = 283;
    private const int BackTip = 902;
    private const int SummonTip = 903;
    private const int DrawTip = 904;

    public override bool IsFitCondition()
    {
        var player = UserData.Player;
        if (IsDone || player.OneTime.GuideSelectRollDone || !player.HasCleared(GuideManager.instanceId2_2))
            return false;
        return Shows(PanelID.InstancePanel)
            ? GameData.Ins.currentInsanceId == GuideManager.instanceId2_2
            : Shows(PanelID.MainPanel) || Shows(PanelID.CallHeroPanel);
    }

    public override void ProcessGuide()
    {
        if (Shows(PanelID.InstancePanel))
        {
            var campaign = PanelManage.Get<UIInstance>();
            Point(campaign.m_backBtn, BackTip, campaign.BackButtonClick, isSaved: true);
        }
        else if (Shows(PanelID.MainPanel))
        {
            var main = PanelManage.Get<UiMain>();
            Point(main.m_callBtn, SummonTip, main.OnShowCall, isSaved: true);
        }
        else if (Shows(PanelID.CallHeroPanel))
        {
            var summon = PanelManage.Get<UiCallHero>();
            summon.HideTiShiLabel(false);
            Point(summon.m_calldiamondBtn, DrawTip, CallFirstDiamondNoSpendCallCardBack, isSaved: true, hides: false);
            offered = m_GuidePanel.IsVisible();
        }
    }

    /// <summary>The hand is on the grand summoning, whose press is then this lesson's draw, which costs nothing.</summary>
    private bool offered;

    /// <summary>Whether a press on <paramref name="button"/> now makes the lesson's free draw, not a paid one.</summary>
    public bool GivesDrawAt(SceneObject button) =>
        offered && !IsDone && m_GuidePanel.IsVisible() && m_GuidePanel.m_objDest == button;

    /// <summary>Asks for the guided summoning. The overlay stays until the answer.</summary>
    public void CallFirstDiamondNoSpendCallCardBack()
    {
        var draws = DataManager.getCallRewardData();
        draws.mSelectId = 2;
        draws.mButtonName = StringManager.GetById(AgainText);
        draws.mShowCoin = UiBagData.me.GetDrugCountById(GoldenSummons) >= 1 ? " 1 " : " 300";
        draws.callType = false;
        draws.isShowAgainBtn = true;
        HttpMgr.SendMsg(ReqURL.CARD_GUIDEROLL, [("id", Ember)], CallBack, OnRefused);
    }

    public void CallBack(List<MsgData> reply)
    {
        offered = false;
        m_GuidePanel.Hide();
        DataManager.getCallRewardData().OnGetReward(reply);
        MarkDone();
        PanelManage.Visible<UiCallHero>()?.Hide();
        PanelManage.Get<UiAccquireTalk>().m_actionBackFun = null;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.CallRewardPanel, null);
    }

    /// <summary>A refused summoning leaves the summon screen free to use, and the lesson for another time.</summary>
    private void OnRefused()
    {
        offered = false;
        m_GuidePanel.Hide();
    }
}

/// <summary>From team level 9: claiming a finished task of the main line.</summary>
public sealed class GuideMainTask() : GuideBase(GuideNotForced.Guide17)
{
    private const int FromLevel = 9;
    private const int TaskTip = 375;
    private const int ClaimedTip = 376;

    private int m_iStep;

    public override bool IsFitCondition() =>
        !IsDone
        && UserData.Player.TeamLevel >= FromLevel
        && (DataManager.getQuestData().CheckZhuXianRedP() || m_iStep > 1);

    public override void ProcessGuide()
    {
        Debuger.Log($"GuideMainTask.ProcessGuide:m_iStep({m_iStep})");
        if (Shows(PanelID.MainPanel) && m_iStep == 0)
        {
            m_iStep = 1;
            var main = PanelManage.Get<UiMain>();
            Point(main.m_TaskBtn, TaskTip, () => main.OnMenuClickHandle(main.m_TaskBtn), isSaved: true);
        }
        else if (Shows(PanelID.TaskPanel) && m_iStep == 1)
        {
            var list = PanelManage.Get<UiTask>();
            // The lesson is the main line's: on the daily tab its hand would claim a daily, and its last words would
            // speak of a main task. The list turns to the main line, and its listing asks this lesson again.
            if (list.ShownTab != UiQuestData.ListArea.Filter.CommonQuest)
            {
                list.OnCheckQuesetType(UiQuestData.ListArea.Filter.CommonQuest);
                list.updateTaskList();
                return;
            }
            m_iStep = 2;
            // The row's own Claim: the middle of the whole row is its rewards.
            var row = list.GetFixTaskItemByFinish();
            Point(row?.TaskFinish, 0, () => row!.onToFiniSh());
        }
        else if (PanelManage.Get<UIMailReward>().Root.Active && m_iStep == 2)
        {
            m_iStep = 3;
            MarkDone();
            // The lesson ends with its words, which the list's own buttons come after: the press that ends them, on
            // Claim all or a row's Claim, claims too.
            Talk(ClaimedTip, isSaved: true, letsPressThrough: true);
        }
    }
}

/// <summary>
/// After stage 2-5: Ember's first skill raised, twice. It waits while that skill cannot rise (at its top, or at the
/// hero's level, or with no point or coins to pay), so that the hand never leads to a button that can only refuse.
/// </summary>
public sealed class GuideUpSkill() : GuideBase(GuideNotForced.GuideUpSkill)
{
    private const int Ember = 1040;
    private const int OpensAfter = 10205;
    private const int HeroTip = 1305;

    private int upSkillTime;

    public override bool IsFitCondition()
    {
        if (!CanRaise())
            return false;
        if (upSkillTime == 1 && Shows(PanelID.CardPanel))
            return true;
        if (IsDone || !UserData.Player.HasCleared(OpensAfter))
            return false;
        return Shows(PanelID.InstancePanel)
            ? GameData.Ins.currentInsanceId == OpensAfter
            : Shows(PanelID.MainPanel) || Shows(PanelID.HeroListPanel) || Shows(PanelID.CardPanel);
    }

    /// <summary>
    /// Whether the skill of the first row can rise now, and so many times more: on the hero screen the hero shown's,
    /// elsewhere Ember's.
    /// </summary>
    private static bool CanRaise(int more = 0) =>
        CanRaise(
            Shows(PanelID.CardPanel) ? UiCardData.me.card : CardList.me.GetSingleCard(Ember),
            UiCardSkill.mSkillArray[0],
            more
        );

    /// <summary>Whether any hero of the keeper's has a skill that can rise now: else a lesson on skills has no step.</summary>
    public static bool AnySkillCanRise() =>
        CardList.me.cards.Any(hero => UiCardSkill.mSkillArray.Any(position => CanRaise(hero, position)));

    private static bool CanRaise(Card? hero, int position, int more = 0)
    {
        if (hero?.card is not { } record)
            return false;
        var skillId = SkillLevels.IdAt(record, position);
        if (skillId == 0 || !SkillLevels.IsOpen(record, position))
            return false;
        long coins = 0;
        for (var raise = 0; raise <= more; raise++)
        {
            var level = SkillLevels.LevelOf(skillId + raise);
            if (level >= SkillLevels.CapOf(record, position) || !SkillLevels.HasNextLevel(skillId + raise, position))
                return false;
            coins += UI.SkillItem.GetNeedCoin(level, SkillLevels.TypeOf(skillId + raise, position));
        }
        return UserData.Player.SkillPoint.Value > more && UserData.Player.Coin >= coins;
    }

    public override void ProcessGuide()
    {
        var guide = GuideManager.me;
        if (Shows(PanelID.InstancePanel))
            Shown(() => guide.GoToQuickCardBtn(Ember, StringManager.GetById(HeroTip)));
        else if (Shows(PanelID.MainPanel))
            Shown(() => guide.GotoMainHeroBtn(Ember));
        else if (Shows(PanelID.HeroListPanel))
            Shown(() => guide.GoToListheroAppointHero(Ember));
        else if (Shows(PanelID.CardPanel) && UiCardData.me.tab == UiCardData.Tab.SkillArea)
        {
            var hero = PanelManage.Get<UiCard>();
            var skills = hero.uiCardSkill;
            Point(
                skills?.guideGetGameObj(),
                0,
                () =>
                {
                    // Asked before the raise lands: a second raise that can only be refused is not pointed at.
                    var isSecondDue = upSkillTime == 0 && CanRaise(more: 1);
                    skills!.GuideClick(0);
                    MarkDone();
                    upSkillTime += isSecondDue ? 1 : 2;
                    hero.updateGuide();
                }
            );
        }
        else if (Shows(PanelID.CardPanel))
            PointAtTab(UiCardData.Tab.SkillArea);
    }
}

/// <summary>
/// Once training is open: a hero trained, and the training kept. It waits until the player can pay for a training,
/// so that the hand never leads to a button that can only refuse.
/// </summary>
public sealed class GuidePeiYang() : GuideBase(GuideNotForced.GuidePeiYang)
{
    private const int HeroTip = 1306;

    public override bool IsFitCondition() =>
        Unlocks.IsOpen(SystemUnlockType.CardPeiYang)
        && !IsDone
        && (Shows(PanelID.MainPanel) || Shows(PanelID.HeroListPanel) || Shows(PanelID.CardPanel))
        && CanTrain();

    /// <summary>On the hero screen the hero shown; elsewhere a first training.</summary>
    private static bool CanTrain() => UiChallengePanel.CanPayOnce(Shows(PanelID.CardPanel) ? UiCardData.me.card : null);

    public override void ProcessGuide()
    {
        var guide = GuideManager.me;
        if (Shows(PanelID.MainPanel))
            Shown(() => guide.GotoMainHeroBtn(StringManager.GetById(HeroTip)));
        else if (Shows(PanelID.HeroListPanel))
            Shown(() => guide.GotoListHeroByIndex(0));
        else if (Shows(PanelID.CardPanel) && UiCardData.me.tab == UiCardData.Tab.Cultivate)
        {
            MarkDone();
            var training = PanelManage.Get<UiCard>().uiCardPeiYangComm;
            Point(training?.trainBtn, 0, () => training!.OnTrainHandle(OnTiHuanClick));
        }
        else if (Shows(PanelID.CardPanel))
            PointAtTab(UiCardData.Tab.Cultivate);
    }

    /// <summary>
    /// The last step, once the training's result shows: the button that keeps it. A result with no gain shows no such
    /// button, and the lesson ends there.
    /// </summary>
    public void OnTiHuanClick()
    {
        var training = PanelManage.Get<UiCard>().uiCardPeiYangComm;
        Point(training?.exchangeBtn, 0, () => training!.OnExchangeHandle());
    }
}

/// <summary>
/// Once enchanting is open: a lantern part enchanted. It waits until the hero it leads to can pay for the enchanting,
/// so that the hand never leads to a button that can only refuse.
/// </summary>
public sealed class GuideCardEnchant() : GuideBase(GuideNotForced.GuideEnchant)
{
    private const int HeroTip = 1309;
    private const int EnchantPart = 2;

    public override bool IsFitCondition() =>
        Unlocks.IsOpen(SystemUnlockType.CardEnhant)
        && !IsDone
        && (
            Shows(PanelID.MainPanel)
            || Shows(PanelID.HeroListPanel)
            || Shows(PanelID.CardPanel)
            || Shows(PanelID.UICardAdvancedPanel)
        )
        && CanEnchant();

    /// <summary>
    /// On the hero screens the hero shown; on the hero list its first hero, to whom the hand leads; in the city any hero.
    /// </summary>
    private static bool CanEnchant()
    {
        if (Shows(PanelID.CardPanel) || Shows(PanelID.UICardAdvancedPanel))
            return UiCardData.me.card is { } shown && CanPay(shown);
        if (Shows(PanelID.HeroListPanel))
            return PanelManage.Get<UiListhero>().getHeroItemByIndex(0)?.Get<HeroCard>()?.CardId is { } first
                && CardList.me.GetSingleCard(first) is { } listed
                && CanPay(listed);
        return CardList.me.cards.Any(CanPay);
    }

    /// <summary>The materials and the coins of the lesson's part's next level.</summary>
    private static bool CanPay(Card hero) =>
        hero.card.StepEnchantLevel.Length >= EnchantPart
        && DataManager.getUiCardAdvancedData().m_enchantData.IsShowRedPoint(hero, EnchantPart)
        && HeroGrowth.getEnchantData(hero.data.Id, EnchantPart, hero.card.StepEnchantLevel[EnchantPart - 1] + 1)
            is { } next
        && UserData.Player.Coin >= next.Coin;

    public override void ProcessGuide()
    {
        var guide = GuideManager.me;
        var advancement = DataManager.getUiCardAdvancedData();
        if (Shows(PanelID.MainPanel))
            Shown(() => guide.GotoMainHeroBtn(StringManager.GetById(HeroTip)));
        else if (Shows(PanelID.HeroListPanel))
            Shown(() => guide.GotoListHeroByIndex(0));
        else if (Shows(PanelID.CardPanel))
            Shown(() => guide.GoToCardAdvancePanel(1, ""));
        else if (advancement.mType == UiAdvancedType.Enchant && advancement.ItemIndex == EnchantPart)
            Shown(guide.ClickCardFuMo);
        else if (advancement.mType == UiAdvancedType.Enchant)
            Shown(() => guide.ClickTianFuItem(1));
        else
            Shown(guide.ClickTianFuEnchantTag);
    }
}

/// <summary>
/// Once the first beast has grown: one of its talents raised. It waits while the talent it points at cannot rise (no
/// wisps to pay, at its top, closed, or at the beast's level), so that the hand never leads to a button that can only
/// refuse.
/// </summary>
public sealed class GuideUpGodSkill() : GuideBase(GuideNotForced.GodUpSkill)
{
    private const int FirstGod = 100001;
    private const int GodTip = 1307;

    public override bool IsFitCondition() =>
        Unlocks.IsOpen(SystemUnlockType.GodSystemOpen)
        && Unlocks.IsOpen(SystemUnlockType.GodSrtengthOpen)
        && CardList.me.GetSingleGodCard(FirstGod) is { card.Level: >= 2 }
        && !IsDone
        && (Shows(PanelID.MainPanel) || Shows(PanelID.GodPanel))
        && CanRaise();

    /// <summary>
    /// Whether the talent of the skill page's first row can rise now: on the beasts' screen the shown beast's, elsewhere
    /// the first beast's, whom the screen shows first.
    /// </summary>
    private static bool CanRaise() =>
        GuideGodUpStar.Beast(FirstGod)?.card is { } god
        && DataManager.getGodData().TalentsOf(god).FirstOrDefault(talent => talent.skillType == 0) is { } first
        && UiGodSkillItem.CanRise(first, god);

    public override void ProcessGuide()
    {
        var guide = GuideManager.me;
        if (Shows(PanelID.MainPanel))
            Shown(() => guide.GotoMainGodBtn(StringManager.GetById(GodTip)));
        else if (DataManager.getGodData().showTag != GodTag.UpSkill)
            Shown(guide.ClickGodUpskillTag);
        else
        {
            var entry = PanelManage.Get<UiNewGodPanel>().mGodSkillPanel.gridLeft.getIndexObj(0);
            Point(
                entry,
                0,
                () =>
                {
                    entry.Require<UiGodSkillItem>().OnBtnClick();
                    MarkDone();
                }
            );
        }
    }
}

/// <summary>
/// Once beasts can rise in stars: the first beast's practice, and a break-through. It waits while that break-through
/// cannot be made (no charms for it, the bar already full, or every star won), so that the hand never leads to a button
/// that can only refuse.
/// </summary>
public sealed class GuideGodUpStar() : GuideBase(GuideNotForced.GodUpStar)
{
    private const int FirstGod = 100001;
    private const int GodTip = 1308;

    public override bool IsFitCondition() =>
        Unlocks.IsOpen(SystemUnlockType.GodSystemOpen)
        && Unlocks.IsOpen(SystemUnlockType.GodUpStar)
        && !IsDone
        && CardList.me.GetSingleGodCard(FirstGod) is not null
        && (Shows(PanelID.MainPanel) || Shows(PanelID.GodPanel) || Shows(PanelID.GodTuPoPanel))
        && Beast(FirstGod)?.card is { } god
        && UiGodTuPoPanel.CanBreakOnce(god);

    /// <summary>The beast a beasts' lesson leads to: on the beasts' screen the one shown, elsewhere the one named.</summary>
    public static Card? Beast(int named) =>
        Shows(PanelID.GodPanel) ? DataManager.getGodData().mCardData : CardList.me.GetSingleGodCard(named);

    public override void ProcessGuide()
    {
        var guide = GuideManager.me;
        if (Shows(PanelID.MainPanel))
            Shown(() => guide.GotoMainGodBtn(StringManager.GetById(GodTip)));
        else if (!Shows(PanelID.GodPanel))
            return;
        else if (DataManager.getGodData().showTag != GodTag.UpStar)
            Shown(guide.ClickGodUpStarTag);
        else if (PanelManage.Visible<UiGodTuPoPanel>() is { } breakthrough)
            Point(
                breakthrough.m_practicingOnceBtn,
                0,
                () =>
                {
                    breakthrough.OnOnceBreakClick();
                    MarkDone();
                }
            );
        else
        {
            var stars = PanelManage.Get<UiNewGodPanel>().mUpStarLevelPanel;
            Point(stars.xiulianbtn, 0, stars.OnPracticingHandler);
        }
    }
}

/// <summary>A lineup's first aid places, once one is open.</summary>
public sealed class GuideAidCardOne() : GuideBase(GuideNotForced.AidHeroOne)
{
    private const int FirstAidTab = 2;
    private const int OpeningTip = 1358;
    private const int ClosingTip = 1359;

    private int step;
    private UIGridBase? gridBase;

    public void setGridBase(UIGridBase gbase) => gridBase = gbase;

    public override bool IsFitCondition() => DataManager.getGridData().unlockAidOneNums >= 1 && !IsDone;

    public override void ProcessGuide()
    {
        m_GuidePanel.Show();
        switch (step)
        {
            case 0:
                Talk(OpeningTip, then: ProcessGuide);
                SpeakOfTheAidPlaces(gridBase);
                break;
            case 1:
                PointAtAidTab(() => gridBase, FirstAidTab);
                break;
            case 2:
                Talk(ClosingTip, then: ProcessGuide);
                SpeakOfTheAidPlaces(gridBase);
                break;
            default:
                m_GuidePanel.Hide();
                step++;
                return;
        }
        step++;
    }
}

/// <summary>A lineup's second aid places, once one is open.</summary>
public sealed class GuideAidCardTwo() : GuideBase(GuideNotForced.AidHeroTwo)
{
    private const int SecondAidTab = 3;
    private const int OpeningTip = 1360;

    private int step;
    private UIGridBase? gridBase;

    public void setGridBase(UIGridBase gbase) => gridBase = gbase;

    public override bool IsFitCondition() => DataManager.getGridData().unlockAidTwoNums >= 1 && !IsDone;

    public override void ProcessGuide()
    {
        m_GuidePanel.Show();
        switch (step)
        {
            case 0:
                // "Click its tab": a press on the tab, which the hand then points at, is taken.
                Talk(OpeningTip, then: ProcessGuide, pressGoesAhead: true);
                SpeakOfTheAidPlaces(gridBase);
                break;
            case 1:
                PointAtAidTab(() => gridBase, SecondAidTab);
                break;
            default:
                m_GuidePanel.Hide();
                step = 0;
                return;
        }
        step++;
    }
}

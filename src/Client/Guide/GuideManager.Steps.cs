/*
 * Turns a step of the forced tutorial into something on the screen: a hand on a button, a drag, a
 * line of talk or a jump. StartGuide calls PerformStep after setting m_curStep to the step and
 * stepCount to the value after it, so a save made in here already carries the later value. On true
 * the counter stays as the step left it, which lets a helper overwrite stepCount to skip ahead; on
 * false StartGuide puts it back to the step, undoing such a jump too. The wrappers SaveNow, NoSave
 * and SaveFirst decide when the counter goes to the server, through guidePanel.IsSendSave and
 * SendToSeverSave.
 */
using static Lanternfall.Client.GuideType;
using static Lanternfall.Client.GuideTypeData;

namespace Lanternfall.Client;

// What each forced step does once the counter has reached it. A step that returns false has found its moment wrong,
// and the gate takes the counter back.
public sealed partial class GuideManager
{
    /// <summary>
    /// Card ids, compared with the lineup array and the player's card list. Isaude also serves as a
    /// key into the bag's items in PointAtStarHero, so the same number must stay valid in both
    /// places.
    /// </summary>
    private const int Brannock = 1031;
    private const int Isaude = 1001;
    private const int Olwen = 1010;
    /// <summary>
    /// Handed to getCreateObj on the lineup panel to find the object that PointAtGod points at.
    /// </summary>
    private const int FirstGod = 100001;

    // The hints of the forced steps.
    private const int CallHint = 621;
    /// <summary>
    /// The hint constants are ids of texts, not texts: each is resolved through Text when its step
    /// runs.
    /// </summary>
    private const int CoinDrawHint = 372;
    private const int DiamondDrawHint = 373;
    private const int CampaignHint = 374;
    private const int PickBrannockHint = 377;
    private const int TeamCheckHint = 623;
    private const int FrontRowHint = 1196;
    private const int LaneHint = 1198;
    private const int FirstDragHint = 1199;
    private const int AfterDragHint = 1200;
    private const int HeroButtonHint = 1300;
    private const int BreakthroughHint = 1301;
    private const int MoreBreakthroughHint = 13390;
    private const int NextStageHint = 371;
    private const int BackToHeroHint = 1302;
    private const int OlwenLevelHint = 370;
    private const int PickOlwenHint = 634;
    private const int StrengthenHint = 1303;
    /// <summary>
    /// Goes with the drag itself, while SecondDragHint goes to ShowBuZhenTip; the first drag passes
    /// null in this place.
    /// </summary>
    private const int SecondDragTip = 1203;
    private const int SecondDragHint = 1208;
    private const int StarHint = 893;
    private const int StarButtonHint = 428;
    private const int StarDoneHint = 894;
    private const int GodHint = 640;
    private const int GodTabHint = 642;
    private const int EliteHint = 643;

    /// <summary>The breakthrough page that step 34 jumps to, by the first item not yet done.</summary>
    public static ulong getCardAdcancedType(int index) =>
        index switch
        {
            0 => (ulong)GuideStep52,
            2 => (ulong)GuideStep49,
            3 => (ulong)GuideStep51,
            _ => (ulong)GuideStep47,
        };

    private static string Text(int id) => StringManager.GetById(id);

    /// <summary>
    /// Both this and IsWon need the stage to be the current one. With stage 10102 current and not
    /// cleared, IsNew(10102) is true and IsWon(10102) false; with 10103 current, both are false for
    /// 10102, whatever was cleared.
    /// </summary>
    private static bool IsNew(int stage) =>
        !UserData.Player.HasCleared(stage) && GameData.Ins.currentInsanceId == stage;

    /// <summary>
    /// A stage cleared earlier does not count once another is current, so a step guarded by this is
    /// refused when the player comes from a different stage.
    /// </summary>
    private static bool IsWon(int stage) => UserData.Player.HasCleared(stage) && GameData.Ins.currentInsanceId == stage;

    /// <returns>False when the step's moment is not now.</returns>
    private bool PerformStep(GuideType step)
    {
        // The story dialog runs without the guide overlay: StartGuide does not show the panel for
        // this step, and OnStory0Finish is handed over as the callback.
        if (step == ShowCard)
        {
            Story1.me.BeginDialog(OnStory0Finish);
            return true;
        }

        switch (step)
        {
            case MainCallCard:
                if (!GotoMainCallBtn(Text(CallHint)))
                    return false;
                // Reached only when the hand was placed, so a refused step leaves the sound
                // channel playing.
                AudioManager.me.StopChannel(AudioManager.ChannelName.Sound);
                return true;
            case CallCardCoin:
                // The draw's button and its press are passed as functions of the panel, so
                // PointAtDraw fetches UiCallHero once and uses that same instance for both.
                return PointAtDraw(hero => hero.m_callCoinBtn, CoinDrawHint, hero => hero.OnButtonJinBiZhaoHuan(), V11);
            case CallCardDiamond:
                return PointAtDraw(
                    hero => hero.m_calldiamondBtn,
                    DiamondDrawHint,
                    hero => hero.OnButtonZuanShiZhaoHuan(),
                    V12
                );

            case GuideType.MainInstance:
                return GotoMainInstanceBtn(Text(CampaignHint));
            case InstanceIntoPass:
                if (!GoToInstancePassItem(NoTip))
                    return false;
                // The effect is hidden only after the pointing succeeded; on a refusal StartGuide
                // deals with the overlay.
                guidePanel.HideEffect();
                return true;
            case InstanceDesc:
                return GoToInstanceDescStartBtn();
            // A hero already in the lineup needs no hand, so the next step starts at once from
            // within this one. This works only while GridSelectCard2 directly follows in the enum,
            // because the counter now stands one past GridSelectCard1. If the inner step is
            // refused, its false is passed out and the counter returns to GridSelectCard1.
            case GridSelectCard1:
                return IsExsitCardIDFromGrid(Brannock)
                    ? StartGuide(GridSelectCard2)
                    : GoToGrid1InstanceGuideItem(Brannock, Text(PickBrannockHint));
            case GridSelectCard2:
                // Noted before the outcome is known, so even a refused try counts as reached.
                // Repeats do no harm, since DataeyeStep skips a number it already holds.
                DataeyeStep(V16);
                return IsExsitCardIDFromGrid(Isaude)
                    ? StartGuide(GridStartBattle)
                    : GoToGrid1InstanceGuideItem(Isaude, NoTip);
            case GridStartBattle:
                return GoToGrid1InstanceCloseBtn();
            case GridRealStartBattle:
                return GoToCheckTeamBattleBtn();
            case WinBack:
                DataeyeStep(V20);
                // Runs from the inside out: point at the button, mark the click as not saving,
                // then save now if the hand has shown. The saved counter is already past this
                // step, before the player presses.
                return SaveNow(NoSave(GoToWinNextBtn()));
            case InstanceBack1:
                DataeyeStep(V22);
                return GoToInstancePassItem(NoTip);
            case InstanceDesc2:
                DataeyeStep(V23);
                return GoToInstanceDescStartBtn();
            case GridStartBattle2:
                DataeyeStep(V24);
                return GoToGrid1InstanceCloseBtn();
            case GridGuide2:
                // The stage is checked before the milestone, so V25 is noted only with the second
                // stage current and still uncleared.
                if (!IsNew(instanceId2))
                    return false;
                DataeyeStep(V25);
                return Talk(TeamCheckHint, backFun);
            case GridGuide21_25:
                // Talk has no failing path and returns true, so the stage check must stand before
                // it: && keeps the words from appearing on another stage.
                return IsNew(instanceId2) && Talk(FrontRowHint, backFun);
            case GridGuide21_26:
                return IsNew(instanceId2) && Talk(LaneHint, backFun);
            case GridGuide21_30:
                // Positions count from 0: this moves the hero of the first cell to the third.
                return IsNew(instanceId2) && DragOnCheck(0, 2, null, FirstDragHint);
            case GridGuide5:
                // "Now start the battle": a press on Fight!, which the next step points at, is taken.
                return IsNew(instanceId2) && Talk(AfterDragHint, backFun, pressGoesAhead: true);
            case GridGuide6:
                if (!IsNew(instanceId2))
                    return false;
                DataeyeStep(V26);
                return GoToCheckTeamBattleBtn();
            case WinBack1:
                if (!IsWon(instanceId2))
                    return false;
                DataeyeStep(V27);
                return SaveNow(NoSave(GoToWinNextBtn()));

            case GuideStep34:
                // The lambda delays the pointing, so that SaveFirst can send the counter before
                // the hand is placed. Passing the result instead, as SaveNow takes it, would
                // reverse that order.
                return SaveFirst(() => GoToQuickCardBtn(Isaude, Text(HeroButtonHint)));
            case GuideStep35:
                return SaveFirst(() => GoToListheroAppointHero(Isaude));
            case GuideStep36:
                return SaveFirst(() => GoToCardAdvancePanel(0, Text(BreakthroughHint)));
            case GuideStep37:
                return ClickTuPoBtnClick();
            case GuideStep38:
                return SaveFirst(() => FromCardAdcancePanelBacktoInstance(2));
            case GuideStep39:
                DataeyeStep(V29);
                return SaveFirst(() => GoToInstancePassItem(Text(NextStageHint)));
            case InstanceDesc3:
                DataeyeStep(V30);
                return GoToInstanceDescStartBtn();
            case GridStartBattle3:
                DataeyeStep(V31);
                return GoToGrid1InstanceCloseBtn();
            case GridRealStartBattle3:
                if (!IsNew(instanceId3))
                    return false;
                DataeyeStep(V32);
                return GoToCheckTeamBattleBtn();
            case WinBack2:
                if (!IsWon(instanceId3))
                    return false;
                DataeyeStep(V33);
                return SaveNow(NoSave(GoToWinNextBtn()));
            case InstanceBack2:
                // Unlike the steps that return to the campaign after a win, this one leads to
                // Isaude's card again, for the longer breakthrough lesson that begins at
                // GuideStep46.
                return SaveFirst(() => GoToQuickCardBtn(Isaude, Text(BackToHeroHint)));
            case HeroList1:
                DataeyeStep(V36);
                return GoToListheroAppointHero(Isaude);

            case GuideStep46:
                return PointAtFirstBreakthrough();
            // The three presses on the breakthrough button, each a possible landing point of
            // getCardAdcancedType. Index 2 lands on GuideStep49 and so passes over 47 and 48;
            // index 3 lands on GuideStep51.
            case GuideStep47:
            case GuideStep49:
            case GuideStep51:
                return ClickTuPoBtnClick();
            case GuideStep48:
                return ClickTianFuItem(2);
            case GuideStep50:
                return ClickTianFuItem(3);
            case GuideStep52:
                return PointAtQualityRise();
            case GuideStep53:
                // Saves at once, as on the win screens, but comes back from the breakthrough page
                // with argument 0, where GuideStep38 and GuideStep86 pass 2.
                return SaveNow(NoSave(FromCardAdcancePanelBacktoInstance(0)));
            case GuideStep57:
                return SaveNow(NoSave(GoToUiCardBackBtn(NoTip, 1)));
            case GuideStepInstance4:
                // This step and the two after it neither save nor let their click save; the
                // counter reaches the server only with some later save.
                return NoSave(GoToInstancePassItem(NoTip));
            case GuideStepInstance4Desc:
                return NoSave(GoToInstanceDescStartBtn());
            case GridStartBattle4Next:
                return NoSave(GoToGrid1InstanceCloseBtn());
            case GridStartBattle4Star:
                return GoToCheckTeamBattleBtn();

            case InstanceBack4:
                // The || stops at a stage not won, so nothing is pointed at then. V47 below is
                // noted only when both parts held.
                if (!IsWon(instanceId4) || !GoToQuickCardBtn(Olwen, Text(OlwenLevelHint)))
                    return false;
                DataeyeStep(V47);
                return true;
            case QuickMenuHeroList3:
                if (!GoToListheroAppointHero(Olwen))
                    return false;
                DataeyeStep(V48);
                return true;
            case HeroLevel2:
                DataeyeStep(V49);
                return PointAtLevelUp();
            case CardQualityupBackListHero:
                if (!GoToUiCardBackBtn(NoTip, 0))
                    return false;
                DataeyeStep(V50);
                return true;
            case CardQualityupBackInstance:
                return GoToListheroCloseBtn();
            case GridGuide64:
                return GoToInstancePassItem(NoTip);
            case InstanceDesc4:
                return GoToInstanceDescStartBtn();
            case GridSelectCard3:
                DataeyeStep(V52);
                // The stage check comes before the lineup check, so a lineup that already holds
                // Olwen cannot start GridStartBattle5 on another stage.
                if (!IsNew(instanceId5))
                    return false;
                return IsExsitCardIDFromGrid(Olwen)
                    ? StartGuide(GridStartBattle5)
                    : GoToGrid1InstanceGuideItem(Olwen, Text(PickOlwenHint));
            case GridStartBattle5:
                DataeyeStep(V53);
                return GoToGrid1InstanceCloseBtn();
            case GridRealStartBattle5:
                DataeyeStep(V54);
                // On the wrong stage the && ends before NoSave, so IsSendSave is left untouched.
                return IsNew(instanceId5) && NoSave(GoToCheckTeamBattleBtn());
            case Instance5Back:
                return IsWon(instanceId5) && SaveNow(NoSave(GoToWinNextBtn()));

            case GuideStep81:
                return GoToQuickCardBtn(Olwen, Text(StrengthenHint));
            case GuideStep82:
                return GoToListheroAppointHero(Olwen);
            case GuideStep83:
                if (!GoToCardAdvancePanel(0, NoTip))
                    return false;
                // Done only after the page was reached, because the red point belongs to the
                // quality panel of the card screen.
                PanelManage.Get<UiCard>().m_cardQualityPanel.HideRedPoint();
                return true;
            case GuideStep84:
                return HidingAdvancedRedPoint(ClickTianFuStrengthTag());
            case GuideStep85:
                return HidingAdvancedRedPoint(ClickTianFuStrength());
            case GuideStep86:
                // Four steps from the inside out: leave the page, hide its red point, stop the
                // click from saving, then save if the first of them succeeded. The wrappers in
                // between pass its result through unchanged.
                return SaveNow(NoSave(HidingAdvancedRedPoint(FromCardAdcancePanelBacktoInstance(2))));
            case Instance6_74:
                return SaveFirst(() => GoToInstancePassItem(NoTip));
            case Instance6_75:
                return IsNew(instanceId6) && GoToInstanceDescStartBtn();
            case Instance6_76:
                return IsNew(instanceId6) && GoToGrid1InstanceCloseBtn();
            case Instance6_76_77:
                // The second drag goes from the first cell to the fifth, and brings a tip of its
                // own besides the hint.
                return IsNew(instanceId6) && DragOnCheck(0, 4, Text(SecondDragTip), SecondDragHint);
            case Instance6_76_78:
                return IsNew(instanceId6) && GoToCheckTeamBattleBtn();
            case WinBack16:
                return IsWon(instanceId6) && SaveNow(NoSave(GoToWinNextBtn()));

            case InstanceBack5:
                return PointAtStarHero();
            case QuickMenuHeroList4:
                DataeyeStep(V80);
                return GoToListheroAppointHero(Isaude);
            case Talk3:
                return PointAtStarButton();
            case GuideStep104:
                return ClickCardUpStar();
            case Talk4:
                // The effect is hidden and the counter saved after the words are up. Talk has by
                // then marked the click as not saving, so this save is the step's own.
                if (!Talk(StarDoneHint, backFunHide))
                    return false;
                guidePanel.HideEffect();
                SendToSeverSave();
                return true;

            case InstanceBack6:
                // Asks only whether the stage was ever cleared, not whether it is current, since
                // PointAtStarHero and PointAtStarButton can jump here from another stage. With
                // isSaved true, IsSendSave becomes false, so here the click is left to save.
                return UserData.Player.HasCleared(instanceId2_10) && Talk(GodHint, backFunHide, isSaved: true);
            case GridInstanceSelectGodTab:
                return PointAtGodTab();
            case GridInstanceSelectGod:
                return PointAtGod();
            case GridInstanceBattleStart:
                var lineup = PanelManage.Get<UIGrid1Instance>();
                // The hand points at m_close_Btn, and OnBattleHandle is the action given for its
                // press.
                return Point(lineup.m_close_Btn, NoTip, lineup.OnBattleHandle);
            case InstanceElite:
                if (!IsWon(instanceId3_10))
                    return false;
                var campaign = PanelManage.Get<UIInstance>();
                // The press goes through the panel's own tab handling with the button as argument,
                // so the button pointed at and the one triggered stay the same.
                return Point(
                    campaign.JingYingBtn,
                    Text(EliteHint),
                    () => campaign.TriggerInstaceClick(campaign.JingYingBtn)
                );
            case WinBackThird:
                // Nothing is left to point at, so the overlay that StartGuide has just shown is
                // taken away and the counter saved.
                guidePanel.Hide();
                SendToSeverSave();
                return true;
            default:
                // A step without a case counts as done: true keeps the counter moved on, with
                // nothing shown and nothing saved. A step added to the enum but not here is
                // therefore passed over silently.
                guidePanel.Hide();
                return true;
        }
    }

    /// <summary>
    /// The guided grand draw failed after its click had saved the counter past it: refused, or lost with the player not
    /// sending it again. The counter goes back to the draw and is saved, so that the summon hall points at it again
    /// when it next shows, and the city's hand leads there, rather than the lineup later asking for a hero who never
    /// came.
    /// </summary>
    public void OnGuidedDrawFailed()
    {
        // Three facts must hold: the draw was the last step started, the counter stands exactly
        // one past it, and Isaude is not among the cards. If a later step has started or the hero
        // did arrive, the failure no longer concerns the lesson and the counter stays.
        if (
            m_curStep != (ulong)CallCardDiamond
            || stepCount != (ulong)CallCardDiamond + 1
            || CardList.me.GetSingleCard(Isaude) is not null
        )
            return;
        // Must precede the save, which reads stepCount when it is sent.
        stepCount = (ulong)CallCardDiamond;
        SendToSeverSave();
    }

    /// <summary>
    /// The lineup's lesson asks for a hero whose draw never reached the player: its reply was lost or spoiled after the
    /// counter had passed the draw. The counter goes back to that draw and is saved, so that the city's hand leads to
    /// the summon hall again, and the lineup takes no lesson.
    /// </summary>
    /// <returns>Whether the lesson went back to a draw.</returns>
    public bool BackToAMissingDraw()
    {
        bool Missing(int hero) => CardList.me.GetSingleCard(hero) is null;
        // The arms are tried in order, and the guard of the second covers both of its steps. At
        // GridSelectCard1 with both heroes missing, the first arm wins and the coin draw comes
        // back; with only Isaude missing, the diamond draw does. At GridSelectCard2 only Isaude is
        // looked for. Any other counter gives null, and nothing changes.
        GuideType? draw = (GuideType)stepCount switch
        {
            GridSelectCard1 when Missing(Brannock) => CallCardCoin,
            GridSelectCard1 or GridSelectCard2 when Missing(Isaude) => CallCardDiamond,
            _ => null,
        };
        if (draw is not { } step)
            return false;
        Debuger.LogWarning($"The lineup's lesson found no hero of the draw {step}; the lesson goes back to it.");
        stepCount = (ulong)step;
        SendToSeverSave();
        return true;
    }

    /// <summary>
    /// Shared by the coin and diamond draws: points at the summon button and gives the hand a press
    /// that makes the draw. Its result is that of Point, so a draw that cannot be pointed at is
    /// offered again.
    /// </summary>
    private bool PointAtDraw(
        Func<UiCallHero, SceneObject> button,
        int hint,
        Action<UiCallHero> press,
        GuideTypeData milestone
    )
    {
        var summon = PanelManage.Get<UiCallHero>();
        summon.HideTiShiLabel(false);
        return Point(
            button(summon),
            Text(hint),
            () =>
            {
                // The milestone is noted on the press, after the draw was asked for, not when the
                // hand appears.
                press(summon);
                DataeyeStep(milestone);
            }
        );
    }

    /// <summary>A talk step with no target; the first click anywhere runs <paramref name="back"/>.</summary>
    /// <param name="pressGoesAhead">
    /// The words ask for a press on what the next step points at: a press on it that ends them is that step's press too.
    /// </param>
    private bool Talk(int text, Action back, bool isSaved = false, bool pressGoesAhead = false)
    {
        // With no target, both the position and the object are null, and the words alone carry the
        // step.
        guidePanel.updatePosAlphaGuid(uiPositionTranslate(null), null, back, false, false, Text(text));
        // The flag is the reverse of the parameter: by default it is true, as NoSave sets it, so
        // the click does not save.
        guidePanel.IsSendSave = !isSaved;
        guidePanel.PressGoesAhead = pressGoesAhead;
        return true;
    }

    /// <summary>A drag on the team check from one of the player's positions to another.</summary>
    private bool DragOnCheck(int from, int to, string? tip, int hint)
    {
        var check = PanelManage.Get<UiCheckTeam>();
        var cells = check.UpGridCard;
        // The source must hold a card, while the target need only exist and may be empty.
        // ElementAtOrDefault turns a position beyond the end into a null instead of an exception,
        // which leads to the refusal below.
        if (cells.ElementAtOrDefault(from)?.Card is null || cells.ElementAtOrDefault(to) is not { } target)
        {
            // m_curStep already names this step, because StartGuide sets it before performing one.
            Debuger.LogError($"The guide's step {(GuideType)m_curStep} found no hero to move.");
            guidePanel.Hide();
            return false;
        }
        guidePanel.HideDuiWeiGongJi();
        var source = cells[from].Owner;
        guidePanel.updateFromeGotoGo(
            uiPositionTranslate(source),
            source,
            uiPositionTranslate(target.Owner),
            target.Owner,
            null,
            tip
        );
        // The drop does not save the counter; that is left to a later step.
        guidePanel.IsSendSave = true;
        guidePanel.ShowBuZhenTip(Text(hint));
        guidePanel.HideEffect();
        return true;
    }

    /// <summary>
    /// Picks where the breakthrough lesson joins in, by what the hero on the card screen already
    /// has. Both branches overwrite the counter and leave m_curStep at GuideStep46; if the pointing
    /// fails, StartGuide sets the counter back to 46 and the choice is made afresh next time.
    /// </summary>
    private bool PointAtFirstBreakthrough()
    {
        var hero = UiCardData.me.card;
        var panel = PanelManage.Get<UiCard>();
        // A hero who can break through right now needs none of the item steps, so the hand goes
        // straight to the button and the counter to GuideStep52.
        if (hero is not null && DataManager.getUiCardAdvancedData().m_tupoData.isCanTuPo(hero))
        {
            var quality = panel.m_cardQualityPanel;
            stepCount = (ulong)GuideStep52;
            return Point(quality.getTuPoObj(), NoTip, quality.OnBtnClicck);
        }
        var index = UiCardData.me.getGuideAdvancedIndex();
        // The same index chooses the step and the page opened below, so the two must not drift
        // apart. Index 2 opens page 2 with GuideStep49 due next; index 1, having no arm of its
        // own, gives GuideStep47.
        stepCount = getCardAdcancedType(index);
        // The later parts' lesson ends on the hero's screen, so its words promise no campaign.
        return NoSave(GoToCardAdvancePanel(index, Text(MoreBreakthroughHint)));
    }

    /// <summary>
    /// Handles two states of the screen. Without the card panel visible it points at the quality
    /// button, and the counter goes on to the following step as usual; with it visible the prompt
    /// is answered instead, and the counter jumps to GuideStep57.
    /// </summary>
    private bool PointAtQualityRise()
    {
        if (!PanelManage.me.IsVisiblePanelById(PanelID.CardPanel))
            return ClickCardUpQualityBtn();
        var prompt = PanelManage.Get<UiCardTuPoTiShiPanel>();
        stepCount = (ulong)GuideStep57;
        return Point(
            prompt.qualityBtn,
            NoTip,
            () =>
            {
                // The prompt's own action runs first, then the guide's return from the card.
                prompt.OnBtnClick();
                backCardFun();
            }
        );
    }

    /// <summary>
    /// The press saves by itself and then carries out the level-up through BackUpCardLevel, which
    /// is why the click is marked as not saving once the hand is placed.
    /// </summary>
    private bool PointAtLevelUp()
    {
        var main = PanelManage.Get<UiCard>().uiCardMain;
        var isShown = Point(
            main.btnUpgradLevel,
            NoTip,
            () =>
            {
                SendToSeverSave();
                BackUpCardLevel(main);
            }
        );
        guidePanel.IsSendSave = true;
        return isShown;
    }

    /// <summary>
    /// Starts the star lesson only if it can be followed: the bag holds the item with Isaude's id
    /// and the hero has exactly one star. A hero who is missing gives null, which does not equal 1,
    /// so that case jumps to InstanceBack6 as well. Before the eighth stage is won the step is
    /// refused, not skipped.
    /// </summary>
    private bool PointAtStarHero()
    {
        if (!IsWon(instanceId8))
            return false;
        var hero = CardList.me.GetSingleCard(Isaude);
        if (UserData.Player.Bag.Item.ContainsKey(Isaude) && hero?.card.Star == 1)
        {
            DataeyeStep(V79);
            return GoToQuickCardBtn(Isaude, Text(StarHint));
        }
        return JumpTo(InstanceBack6);
    }

    /// <summary>
    /// Checks again, since the hero may have changed on the way to this screen: with no hero, no
    /// star-up possible, or two stars or more, the rest of the lesson is skipped. A jump returns
    /// true, so StartGuide keeps the new counter.
    /// </summary>
    private bool PointAtStarButton()
    {
        var hero = CardList.me.GetSingleCard(Isaude);
        if (hero is null || !UiCardData.me.CheckHeroShengXing(hero) || hero.card.Star >= 2)
            return JumpTo(InstanceBack6);
        var main = PanelManage.Get<UiCard>().uiCardMain;
        var isShown = NoSave(Point(main.btnUpgradStar, Text(StarButtonHint), main.OnButtonUpgradeStarClick));
        DataeyeStep(V81);
        return isShown;
    }

    /// <summary>
    /// Stores the lineup being edited on the device before the hand can lead to the god tab, so the
    /// stored array is the one from before the switch.
    /// </summary>
    private bool PointAtGodTab()
    {
        PlayerPrefabManager.me.SetToLocalIntArray(PlayerPreName.GridInstancePutongLast, GameData.Ins.m_gridTempArr);
        var lineup = PanelManage.Get<UIGrid1Instance>();
        var tab = lineup.m_godTab;
        return Point(tab, Text(GodTabHint), () => lineup.OnTabClick(tab));
    }

    /// <summary>
    /// The object is looked up when the step starts, and the press uses that same object.
    /// </summary>
    private bool PointAtGod()
    {
        var lineup = PanelManage.Get<UIGrid1Instance>();
        var god = lineup.getCreateObj(FirstGod);
        return Point(
            god,
            NoTip,
            () =>
            {
                god!.Require<UIGrid1Item>().OnClickCard();
                // The next step is started by the press itself, after the card was clicked. It is
                // taken only if GridInstanceBattleStart is what the counter names by then.
                StartGuide(GridInstanceBattleStart);
            }
        );
    }

    /// <summary>Shows nothing, and moves the counter on to <paramref name="step"/> for good.</summary>
    private bool JumpTo(GuideType step)
    {
        // The order matters: the counter is replaced before the save reads it. Returning true is
        // what keeps the jump, since on false StartGuide would restore the old step.
        guidePanel.Hide();
        stepCount = (ulong)step;
        SendToSeverSave();
        return true;
    }

    /// <summary>The step's click does not save: the step saves itself, or the next step does.</summary>
    private bool NoSave(bool isShown)
    {
        // Set whether or not the step has shown, and after the pointing, because the argument is
        // evaluated before the call.
        guidePanel.IsSendSave = true;
        return isShown;
    }

    /// <summary>Saves at once, with the counter already moved on, when the step has shown.</summary>
    private bool SaveNow(bool isShown)
    {
        if (isShown)
            SendToSeverSave();
        return isShown;
    }

    /// <summary>Saves when the step starts, and again on its click.</summary>
    private bool SaveFirst(Func<bool> point)
    {
        // The counter sent here is already one past the step, as StartGuide has moved it.
        SendToSeverSave();
        return point();
    }

    /// <summary>
    /// The argument is evaluated first, so the page's action is done before its red point is
    /// hidden. The point goes even when that action failed, and the result is handed on for the
    /// outer wrappers.
    /// </summary>
    private static bool HidingAdvancedRedPoint(bool isShown)
    {
        PanelManage.Get<UiCardAdvancedPanel>().HideRedPoint();
        return isShown;
    }
}

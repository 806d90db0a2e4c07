/*
 * Lets the player spend charms on star experience for the beast in GodData. While shown, the panel
 * registers BackUpdate with the god screen as its action, and hiding takes it off again.
 * BackUpdate picks which buttons show, then draws the bar and the costs, and the values left by
 * that drawing are what Break checks before it sends a request. The reply reloads the card, writes
 * the new experience and star time into it, and refreshes through the level page when the god
 * screen is visible, or directly when it is not.
 */
namespace Lanternfall.Client;

/// <summary>
/// A beast's break-through: star experience at once, for its charms, and for coins or diamonds in the two better ways;
/// once or ten times. With the bar full it offers the star instead.
/// </summary>
[Panel(PanelID.GodTuPoPanel, "UiGodAnimal/UiTuPo")]
public sealed class UiGodTuPoPanel : PanelBase
{
    private const int BarFull = 910;
    private const float GuideDelay = 0.1f;

    // Places in a cost row: the charm, its count, and the price.
    private const int CharmAt = 1;
    private const int CountAt = 2;
    private const int PriceAt = 5;

    private ProgressBar mSlider => field ??= Child<ProgressBar>("ShengJi/JinYan");
    private Label program => field ??= Child<Label>("ShengJi/JinYan/Shu");
    private Label timeTish => field ??= Child<Label>("ShengJi/JinYan/timetish");
    private PracticToggle m_practicingUseType => field ??= Child<PracticToggle>("XiuLianClass");
    private Label m_commonPracticing => field ??= Child<Label>("XiuLianClass/PuTing/JiaGe");
    private Label m_betterPracticing => field ??= Child<Label>("XiuLianClass/GaoJi/JiaGe");
    private Label m_betterPracticingCoin => field ??= Child<Label>("XiuLianClass/GaoJi/Coin/Label");
    private Label m_bestPracticing => field ??= Child<Label>("XiuLianClass/HaoHua/JiaGe");
    private Label m_bestPracticingDiamond => field ??= Child<Label>("XiuLianClass/HaoHua/Diamond/Label");
    private Label m_ownNum => field ??= Child<Label>("YongYou/Num");
    private Sprite m_ownIcon => field ??= Child<Sprite>("YongYou/Sprite");
    private Sprite m_commonIcon => field ??= Child<Sprite>("XiuLianClass/PuTing/TuBiao");
    private Sprite m_betterIcon => field ??= Child<Sprite>("XiuLianClass/GaoJi/TuBiao");
    private Sprite m_bestIcon => field ??= Child<Sprite>("XiuLianClass/HaoHua/TuBiao");
    private SceneObject m_immediatelyLiftStarBtn => field ??= Child("LiJiShengXing");
    public SceneObject m_practicingOnceBtn => field ??= Child("JinBiButton");
    private SceneObject m_practicingTenTimesBtn => field ??= Child("ZuanShiButton");

    /// <summary>The cost key of the beast on show: its stars and its id.</summary>
    private int mgoditemId;

    /// <summary>
    /// Charms in the bag, and charms for one ordinary break-through. Both are cached by
    /// updateItemAndCoin and compared in Break, so they are as fresh as the last redraw.
    /// </summary>
    private int mGoditemNums;
    private int mGoditemNeedNums;
    private GodAnimalStarupCost? m_costData;

    private static GodData Gods => DataManager.getGodData();
    /// <summary>
    /// Null while the god screen is not visible, so its users must allow for that.
    /// </summary>
    private static UiNewGodPanel? Screen => PanelManage.Visible<UiNewGodPanel>();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
        m_immediatelyLiftStarBtn.OnClick(OnImmdiatelyLifystarClick);
        m_practicingOnceBtn.OnClick(OnOnceBreakClick);
        m_practicingTenTimesBtn.OnClick(OnTenTimesBreakClick);
        Child("YongYou/Button").OnClick(OnOpenGetMethodClick);
        // Until the player picks a kind, the ordinary one is what a break-through spends: it shows chosen.
        Child<Toggle>("XiuLianClass/PuTing/Pick").Value = true;
    }

    protected override void onShow()
    {
        base.onShow();
        // Registered before the first drawing; with no visible god screen the panel just draws
        // itself once.
        Screen?.SetActionDo(BackUpdate);
        BackUpdate();
        After(GuideDelay, CheckGuide);
    }

    protected override void onHide()
    {
        base.onHide();
        // Uses Get and not Screen, so that the action is removed even when the god screen is no
        // longer visible.
        PanelManage.Get<UiNewGodPanel>().SetActionDo(null);
    }

    /// <summary>
    /// The star button and the two break-through buttons exclude each other. They are hidden by a
    /// scale of zero and stay active.
    /// </summary>
    public void BackUpdate()
    {
        bool full = Gods.m_practiceState == PracticeType.practicing;
        m_immediatelyLiftStarBtn.LocalScale = full ? Vector3.One : Vector3.Zero;
        m_practicingOnceBtn.LocalScale = m_practicingTenTimesBtn.LocalScale = full ? Vector3.Zero : Vector3.One;
        UpdateSlider();
        updateItemAndCoin();
    }

    private void UpdateSlider()
    {
        if (Gods.mCardData?.card is not { } god)
            return;
        int need = GodPractice.NeedExp(god);
        if (god.ExpStar < need)
        {
            // Experience also grows with time: the stored amount plus a fixed gain for each minute
            // counted up to the server's present time.
            long exp = god.ExpStar + GodPractice.StarExpPerMinute * GodPractice.Minutes(god, ServerTime.Now);
            // Set before the cap below, so the ratio can pass 1 when the time gain overshoots;
            // Break therefore tests for 1 or more. A need of 0 or less gives a full bar and avoids
            // the division.
            mSlider.Value = need <= 0 ? 1 : (float)exp / need;
            exp = Math.Min(exp, need);
            // The cast binds before the division, so this is a whole-number division that drops
            // the rest: a need of 600 with 45 gained leaves 555 and gives 55. The cap above keeps
            // it from going below zero.
            Gods.timeTatal = (int)(need - exp) / 10;
            program.Text = $"{exp}/{need}";
            timeTish.Text = Gods.GetUpNeedTime();
        }
        else
        {
            // The stored experience alone fills the bar, so no time gain is worked out and the
            // text may show more than the need.
            mSlider.Value = 1;
            program.Text = $"{god.ExpStar}/{need}";
        }
    }

    private void updateItemAndCoin()
    {
        if (Gods.mCardData?.card is not { } god)
            return;
        mgoditemId = GodPractice.StarKey(god);
        m_costData = Table<GodAnimalStarupCost>.me.GetById(mgoditemId);
        // With no cost row the labels and the two cached counts stay as they were, but m_costData
        // is already null, which makes FindCharms do nothing.
        if (m_costData is not { } cost)
            return;
        // The charm's id is read from the ordinary row and serves for the bag count and all four
        // icons. The two better rows supply their own count and price, so they must reach index 5.
        int charm = cost.NormalGrow[CharmAt];
        mGoditemNums = UiBagData.me.GetDrugCountById(charm);
        m_ownNum.Text = $"{mGoditemNums}";
        mGoditemNeedNums = cost.NormalGrow[CountAt];
        m_commonPracticing.Text = $"{cost.NormalGrow[CountAt]}";
        m_betterPracticing.Text = $"{cost.BetterGrow[CountAt]}";
        m_bestPracticing.Text = $"{cost.BestGrow[CountAt]}";
        m_betterPracticingCoin.Text = $"{cost.BetterGrow[PriceAt]}";
        m_bestPracticingDiamond.Text = $"{cost.BestGrow[PriceAt]}";
        if (Table<ItemData>.me.GetById(charm) is { } item)
            foreach (var icon in (Sprite[])[m_ownIcon, m_commonIcon, m_betterIcon, m_bestIcon])
                ParameterDef.SetItemAtlasAndIcon(icon, item.Icon);
    }

    /// <summary>
    /// Whether one ordinary break-through of <paramref name="god"/> would be sent: its star can still rise, its bar is not
    /// yet full and the bag holds the charms. Else the button shows a tip, or the charms' sources, or is not on show.
    /// </summary>
    public static bool CanBreakOnce(Net.Card god) =>
        god.Star < GodPractice.TopStar
        && GodPractice.StarExp(god, ServerTime.Now) < GodPractice.NeedExp(god)
        && Table<GodAnimalStarupCost>.me.GetById(GodPractice.StarKey(god)) is { } cost
        && UiBagData.me.GetDrugCountById(cost.NormalGrow[CharmAt]) >= cost.NormalGrow[CountAt];

    private static void CheckGuide() => GuideManager.me.OfferLessons(GuideNotForced.GodUpStar);

    public void OnOnceBreakClick() => Break(1);

    private void OnTenTimesBreakClick() => Break(10);

    /// <summary>
    /// A full bar is refused first, with a tip. Then the bag is checked: ten times at 3 charms each
    /// needs 30, and with 29 the charms' sources open and no request is sent.
    /// </summary>
    private void Break(int times)
    {
        if (mSlider.Value >= 1)
        {
            GameData.ShowTips(StringManager.GetById(BarFull), 2);
            return;
        }
        if (mGoditemNums < times * mGoditemNeedNums)
        {
            FindCharms(times);
            return;
        }
        HttpMgr.SendMsg(
            ReqURL.GOD_BREAK,
            [("id", Gods.showGodId), ("type", GetPracticeType(m_practicingUseType.mCurrentState)), ("times", times)],
            OnBreakBack
        );
    }

    /// <summary>
    /// The names are the pick's state, matching the child names under "XiuLianClass". Whatever else
    /// comes in, null included, counts as the ordinary kind, 0.
    /// </summary>
    public static int GetPracticeType(string typeName) =>
        typeName switch
        {
            "GaoJi" => 1,
            "HaoHua" => 2,
            _ => 0,
        };

    private void OnBreakBack(List<MsgData> alldata)
    {
        // The card is reloaded before the loop, so the reply's values are written into the card
        // now on show. If several messages come, the last one stands.
        Gods.SetMCardData(Gods.showGodId);
        foreach (var broken in alldata.ReadAll<GodTuPoMsg>(MsgId.ACK_CARD_ANIMALSTAR))
            if (Gods.mCardData?.card is { } god)
                (god.ExpStar, god.UpStarTime) = (broken.Exp, broken.BTime);
        if (Screen is { } screen)
            screen.mUpStarLevelPanel.UpdateTuPo();
        else
            BackUpdate();
    }

    private void OnImmdiatelyLifystarClick() => PanelManage.Get<UiNewGodPanel>().mUpStarLevelPanel.LiftStarFunc();

    private void OnOpenGetMethodClick() => FindCharms(1);

    /// <summary>Where to find the charms of <paramref name="times"/> break-throughs.</summary>
    private void FindCharms(int times)
    {
        // Passes the full number wanted, not the shortfall: ten times at 3 charms asks for 30,
        // even with 12 already in the bag.
        if (m_costData is { } cost)
            UIHeroGain.OpenForWanted(cost.NormalGrow[CharmAt], times * cost.NormalGrow[CountAt]);
    }

    public void OpenGoldPanel() => Game.Open(PanelID.ChangeToCoin);
}

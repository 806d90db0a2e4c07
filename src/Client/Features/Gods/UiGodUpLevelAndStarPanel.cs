/*
 * Draws the chosen beast's level page or star page and sends what the player asks for there.
 * UpdateUi fills the name, power and stars, then UpdateBtnState lays out one of three views:
 * level, star, or star still locked. The star view hooks UpdateExpStar to the shared countdown in
 * Game.Ins, and each pass through UpdateTuPo works out the training so far and leaves its verdict
 * in Gods.m_practiceState. LiftStarFunc acts on that verdict, so a refresh must come before a
 * click. Gods.mCardData must be set, as God throws without it, and ResTimeCD must run when the
 * page closes.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client;

/// <summary>
/// The level and star pages of the god screen. On the level page food raises the beast; on the star page it trains,
/// one beast at a time, 10 star experience a whole minute, and a full bar buys the next star.
/// </summary>
public sealed class UiGodUpLevelAndStarPanel : UiCommon
{
    private const int RaiseStarCaption = 905;
    private const int StarsAtTop = 908;
    private const int LevelAtTeam = 909;
    private const int StarReady = 914;
    private const int AllStars = 915;
    private const int TrainHint = 916;
    private const int TopStarReached = 981;
    private const int TrainingCaption = 1132;
    private const int TrainCaption = 1133;
    private const int SwitchTraining = 1134;

    private static readonly Vector3 StarRow = new(-100, -150, 0);
    private const int StarSpacing = 20;

    private Label mGodName => field ??= Child<Label>("Name");
    private Label mGodLevel => field ??= Child<Label>("ShengJi/Level");
    private Label mGodFp => field ??= Child<Label>("Fp/Num");
    private Label mGodProgram => field ??= Child<Label>("ShengJi/JinYan/Label");
    private SceneObject StarParent => field ??= Child("Star");
    private SceneObject[] Stars => field ??= [.. Enumerable.Range(1, 5).Select(n => Child($"Star/Star{n}"))];
    private SceneObject jiaHao => field ??= Child("ShengJi/JiaButton");
    private SceneObject UpLevelBtn => field ??= Child("ShengJi/Button");
    private SceneObject mTuPoBtn => field ??= Child("ShengJi/TuPoButton");
    private SceneObject effectUpStarBtn => field ??= Child("ShengJi/XiuLianButton/Glow");
    private SceneObject effectUpLevelBtn => field ??= Child("ShengJi/Button/Glow");
    private ProgressBar mGodSlider => field ??= Child<ProgressBar>("ShengJi/JinYan");
    private Label mLabel => field ??= Child<Label>("ShengJi/XiuLianButton/Label");
    private SceneObject obj => field ??= Child("ShengJi/XiuLianInfo");
    public SceneObject xiulianbtn => field ??= Child("ShengJi/XiuLianButton");
    private Label tiShiLab => field ??= Child<Label>("ShengJi/Hint");
    private Label unlockTip => field ??= Child<Label>("ShengJi/UnlockTip");
    private SceneObject redPoint => field ??= Child("ShengJi/Button/RedPoint");
    private Label timeTishi => field ??= Child<Label>("ShengJi/Time");
    private Label wenzi => field ??= Child<Label>("ShengJi/WenZi");
    public SceneObject EffectUpLevel => field ??= Child("EffectUpLevel");
    private SceneObject m_practicingTips => field ??= Child("XiuLianZhong");
    /// <summary>
    /// The same node as mTuPoBtn, handled by another switch: UpdateBtnState sets Active by page,
    /// while UpdateTuPo sets the scale by training. The button is seen only with both on.
    /// </summary>
    private SceneObject m_practicingBtn => field ??= Child("ShengJi/TuPoButton");

    /// <summary>Run after every training refresh: the break-through panel's, while it shows.</summary>
    public Action? UpdateExp;

    /// <summary>The beast whose power the label shows; 0 for none, so that the next refresh does not roll it.</summary>
    private int cardid;

    private int _totalExp;

    /// <summary>The beast's stars at the last training refresh.</summary>
    private int star;

    private static GodData Gods => DataManager.getGodData();
    private static Player Player => UserData.Player;
    private static Net.Card God => Gods.mCardData!.card;

    protected override void Init()
    {
        m_practicingTips.LocalScale = Vector3.Zero;
        Child("ShengJi/JiaButton").OnClick(OpenUpLevelPanel);
        Child("ShengJi/Button").OnClick(OnUpLevelClick);
        Child("ShengJi/TuPoButton").OnClick(OnTuPoClick);
        xiulianbtn.OnClick(OnPracticingHandler);
        mGodFp.Text = "0";
    }

    public override void Show()
    {
        base.Show();
        GuideManager.me.OfferLessons(GuideNotForced.GodUpStar);
    }

    public override void Hide()
    {
        base.Hide();
        ResTimeCD();
    }

    public override void UpdateUi()
    {
        if (Gods.mCardData is not { } god)
            return;
        mGodName.Text = god.data.CardName;
        ShowPower(god.card);
        // Set only after ShowPower, which compares the old id with the new one to tell a change of
        // power from a change of beast.
        cardid = god.card.Id;
        CardUtils.CardStarView(Stars, god.card.Star, StarParent, StarRow, pivot: 1, StarSpacing);
        UpdateBtnState();
    }

    /// <summary>
    /// Writes the power outright for the first beast or a different one, and rolls it when the same
    /// beast's figure changes: a label at 1200 with Fp now 1350 rolls from 1200 to 1350.
    /// </summary>
    private void ShowPower(Net.Card god)
    {
        if (cardid == 0)
            mGodFp.Text = UserData.me.getPowerStr(god.Fp);
        else if (cardid == god.Id)
        {
            if (int.TryParse(mGodFp.Text, out int shown) && shown > 0 && shown != god.Fp)
                Utils.PlayEffect(mGodFp, shown, god.Fp);
        }
        else
        {
            mGodFp.Owner.Find("poserLabel")?.Active = false;
            mGodFp.Owner.Get<NumberRolling>()?.Reset();
            mGodFp.Text = UserData.me.getPowerStr(god.Fp);
        }
    }

    public void UpdateBtnState()
    {
        unlockTip.Text = "";
        bool levelTab = Gods.showTag == GodTag.UpLevel;
        bool starOpen = !levelTab && Unlocks.IsOpen(SystemUnlockType.GodUpStar);
        mGodSlider.Owner.Active = levelTab || starOpen;
        obj.Active = starOpen;
        mTuPoBtn.Active = timeTishi.Owner.Active = xiulianbtn.Active = starOpen;
        jiaHao.Active = UpLevelBtn.Active = mGodLevel.Owner.Active = wenzi.Owner.Active = levelTab;
        if (levelTab)
        {
            updateUplevel();
            m_practicingTips.LocalScale = Vector3.Zero;
        }
        else if (starOpen)
        {
            // Taken off before it is put on, because this runs again on each UpdateUi and a second
            // subscription would refresh the page twice a tick.
            Game.Ins.UpdateCDTimeDo -= UpdateExpStar;
            Game.Ins.UpdateCDTimeDo += UpdateExpStar;
            Game.Ins.InvokeRepet();
            // Comes after the subscription: UpdateTuPo takes the handler off again when the bar is
            // full, and the reverse order would leave it ticking.
            UpdateTuPo();
        }
        else
        {
            SystemUnlockShowData.me.CanOpen(SystemUnlockType.GodUpStar);
            unlockTip.Text = SystemUnlockShowData.me.unlockText;
            m_practicingTips.LocalScale = Vector3.Zero;
            tiShiLab.Text = "";
        }
        mGodLevel.Text = $"Lv.{God.Level}";
    }

    public void updateUplevel()
    {
        _totalExp = Table<LevelAnimalData>.me.GetById(God.Level)?.Exp ?? 0;
        // The cast keeps the fraction; whole-number division would give 0 until the bar is full.
        // With 120 of 500 the bar stands at 0.24, and the line below gives (500 - 120) / 10 = 38.
        // A level with no row has a total of 0 and shows a full bar.
        mGodSlider.Value = _totalExp <= 0 ? 1 : (float)God.Exp / _totalExp;
        Gods.timeTatal = (_totalExp - God.Exp) / 10;
        mGodProgram.Text = $"{God.Exp}/{_totalExp}";
        redPoint.Active = Gods.CheckUpLevelRedPoint(God.Id);
        effectUpLevelBtn.Active = redPoint.Active;
        tiShiLab.Text = "";
    }

    /// <summary>Counts the training not yet settled, and says whether the star can rise.</summary>
    public void UpdateTuPo()
    {
        if (Gods.mCardData is null)
            return;
        var god = God;
        int need = GodPractice.NeedExp(god);
        // Starts from the idle look, and the branches below change only what differs. Mind the
        // names: HavePracticing means that this beast is training, and practicing means that its
        // bar is full and the star can be asked for.
        Gods.m_practiceState = PracticeType.NotPracticing;
        m_practicingTips.LocalScale = Vector3.Zero;
        m_practicingBtn.LocalScale = Vector3.One;
        effectUpStarBtn.Active = false;
        mGodLevel.Owner.Active = false;
        // OnTuPoClick and actionClick test this copy, so they go by the last refresh and not by
        // the card.
        star = god.Star;
        tiShiLab.Text = StringManager.GetById(TrainHint);

        int exp;
        if (god.ExpStar >= need)
        {
            exp = god.ExpStar;
            StopTick();
            ShowStarReady(god);
            timeTishi.Owner.Active = false;
        }
        else
        {
            mLabel.Text = StringManager.GetById(TrainCaption);
            // Training is reckoned here and not written to the card: the stored experience plus
            // the rate times the minutes, cut to a whole number. With 200 stored, 12 minutes at 10
            // a minute and 500 needed, exp is 320, the bar 0.64 and timeTatal (500 - 320) / 10 =
            // 18 minutes.
            exp = (int)(god.ExpStar + GodPractice.StarExpPerMinute * GodPractice.Minutes(god, ServerTime.Now));
            mGodSlider.Value = need <= 0 ? 1 : (float)exp / need;
            if (exp < need)
            {
                if (god.Id == Player.AnimalTraining)
                {
                    mLabel.Text = StringManager.GetById(TrainingCaption);
                    Gods.m_practiceState = PracticeType.HavePracticing;
                    m_practicingTips.LocalScale = Vector3.One;
                    m_practicingBtn.LocalScale = Vector3.Zero;
                }
                if (god.Star > 14)
                {
                    tiShiLab.Text = StringManager.GetById(AllStars);
                    obj.Active = false;
                }
            }
            else
            {
                StopTick();
                // Held at the need, since the minutes can run past it: 520 of 500 would otherwise
                // show as 520/500 with -2 minutes left.
                exp = need;
                ShowStarReady(god);
            }
            timeTishi.Owner.Active = true;
            Gods.timeTatal = (need - exp) / 10;
            mGodProgram.Text = $"{exp}/{need}";
            timeTishi.Text = Gods.GetUpNeedTime();
        }
        // The stored-experience branch leaves the text to this line, which shows the figure uncut,
        // so 520/500 can appear here.
        if (god.ExpStar >= need)
            mGodProgram.Text = $"{god.ExpStar}/{need}";
        // Fifteen stars is the top. This runs after both branches so that it wins over either: a
        // full bar with no glow, time or figures.
        if (god.Star > 14)
        {
            effectUpStarBtn.Active = false;
            mGodSlider.Value = 1;
            timeTishi.Owner.Active = false;
            mGodProgram.Text = "";
        }
        UpdateExp?.Invoke();
    }

    private void ShowStarReady(Net.Card god)
    {
        mGodSlider.Value = 1;
        mLabel.Text = StringManager.GetById(RaiseStarCaption);
        Gods.m_practiceState = PracticeType.practicing;
        effectUpStarBtn.Active = true;
        tiShiLab.Text = StringManager.GetById(god.Star < 15 ? StarReady : AllStars);
    }

    /// <summary>Each second; a training beast's bar moves each whole minute from its start.</summary>
    public void UpdateExpStar()
    {
        if (Gods.mCardData is null)
            return;
        // With a start at 1000, 1060 passes (60 % 60 is 0) and 1061 returns. A start of 0 skips
        // the test, so the page is then refreshed on each tick.
        if (God.UpStarTime != 0 && (ServerTime.Now - God.UpStarTime) % 60 != 0)
            return;
        UpdateTuPo();
    }

    public void OpenUpLevelPanel() => Game.Open(PanelID.GodLevelUpPanel);

    public void OnUpLevelClick()
    {
        // A beast may not outgrow the team: at team level 30 a beast of level 29 may rise, while
        // one of level 30 gets the tip and nothing is sent.
        if (God.Level < Player.TeamLevel)
            Gods.SendUplevel(UpdateUi);
        else
            GameData.ShowTips(StringManager.GetById(LevelAtTeam), 2);
    }

    public void OnTuPoClick()
    {
        if (star > 14)
        {
            GameData.ShowTips(StringManager.GetById(TopStarReached), 2);
            mGodSlider.Value = 1;
            return;
        }
        Game.Open(PanelID.GodTuPoPanel);
    }

    public void OnPracticingHandler()
    {
        Debuger.Log($"{Player.AnimalTraining}");
        LiftStarFunc();
    }

    /// <summary>
    /// Decides what the training button does, from the state the last UpdateTuPo left. A beast in
    /// training opens the break-through panel and a full bar asks for the star. An idle beast
    /// begins to train, at once if none is training, otherwise after the player agrees to switch.
    /// </summary>
    public void LiftStarFunc()
    {
        switch (Gods.m_practiceState)
        {
            case PracticeType.HavePracticing:
                OnTuPoClick();
                break;
            case PracticeType.practicing when God.Star > 15:
                GameData.ShowTips(StringManager.GetById(StarsAtTop), 2);
                break;
            case PracticeType.practicing:
                Gods.SendUpStar(UpdateUi);
                break;
            case PracticeType.NotPracticing when Player.AnimalTraining == 0:
                actionClick();
                break;
            default:
                PanelManage.me.ShowCommonTips_3(StringManager.GetById(SwitchTraining), ErrorID.Def, actionClick);
                break;
        }
    }

    /// <summary>
    /// Reached straight from LiftStarFunc or as the answer to its switch prompt; the top-star test
    /// stands here so that it covers both ways.
    /// </summary>
    public void actionClick()
    {
        if (star > 14)
        {
            GameData.ShowTips(StringManager.GetById(TopStarReached), 2);
            mGodSlider.Value = 1;
            return;
        }
        Gods.SendXiuLianBegin(() =>
        {
            UpdateTuPo();
            // The star lesson began the practice here; it goes on to the break-through, as on the page's showing.
            GuideManager.me.OfferLessons(GuideNotForced.GodUpStar);
        });
    }

    public void PlayEffect()
    {
        EffectUpLevel.Active = false;
        EffectUpLevel.Active = true;
        foreach (var tween in EffectUpLevel.GetAllInChildren<WidgetTween>(includeInactive: true))
            tween.Restart();
    }

    public void resetId() => cardid = 0;

    /// <summary>Stops this page's countdown. The shared tick goes on for the others, and ends when none listens.</summary>
    public void ResTimeCD() => Game.Ins.UpdateCDTimeDo -= UpdateExpStar;

    private void StopTick() => ResTimeCD();

    public SceneObject getGuideUpStarBtn() => UpLevelBtn;
}

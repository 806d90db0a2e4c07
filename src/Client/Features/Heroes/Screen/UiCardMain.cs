namespace Lanternfall.Client;

/// <summary>The main view under the hero: level, star progress, the growth buttons and the slot row.</summary>
public sealed class UiCardMain : UiCommon
{
    private const int TopStar = 181;
    private const int StarStepFive = 1225;
    private const int StarStepTen = 1226;
    private const int StarUp = 905;
    private const int NoPotion = 806;
    private const int RaisedWith = 29951;
    private const int PotionCount = 29952;
    private const int ReadyGlowBelowStar = 5;
    private const float LevelUpWindow = 0.5f;
    private const string LevelUpSound = "Audios/ui/U_0006";
    private const string NoNickname = "0";

    private Label lbStarExps => field ??= Child<Label>("XingJi/Label");
    public SceneObject btnUpgradLevel => field ??= Child("ButtonUpgradeLevel");
    private SceneObject btnUpgradLevelPanel => field ??= Child("ButtonLevelPanel");
    private SceneObject btnAptitude => field ??= Child("ButtonAptitude");
    public SceneObject btnUpgradStar => field ??= Child("ButtonUpgradeStar");
    public SceneObject btnUpgradUp => field ??= Child("ButtonUpgradeUp");
    private SceneObject upStarEffect => field ??= Child("ButtonUpgradeStar/EffectShengXing");
    private ProgressBar sliderStar => field ??= Child<ProgressBar>("XingJi");
    private Label lbDengJi => field ??= Child<Label>("DengJi");
    private Label mNickName => field ??= Child<Label>("NiCheng");
    private SceneObject masterbtn => field ??= Child("ChengZhangDaShi/RuKou");

    private readonly FeedHold _hold = new();

    /// <summary>Running time of the half-second window that lets one level-up through.</summary>
    private float fAddTime;

    /// <summary>A level-up was sent in the current window.</summary>
    private bool isSendMsg;

    /// <summary>The hero last shown.</summary>
    public Card? card;

    public SceneObject LevelButton => btnUpgradLevel;
    public SceneObject StarButton => btnUpgradStar;
    public SceneObject StepButton => btnUpgradUp;

    private static UiCardData Screen => UiCardData.me;
    private static UiCard HeroScreen => PanelManage.Get<UiCard>();

    public override void UpdateUi()
    {
        upStarEffect.Active = false;
        card = Screen.card;
        lbDengJi.Text = $"Lv.{card.card.Level}";
        mNickName.Text = card.data.CardName2 == NoNickname ? "" : card.data.CardName2;
        Screen.UpdateCard();

        var panel = Screen.mainPanel;
        if (panel.starMaxExp == UiCardData.MainPanel.NoMoreStars)
            (sliderStar.Value, lbStarExps.Text) = (1, StringManager.GetById(TopStar));
        else
        {
            sliderStar.Value = panel.starMaxExp <= 0 ? 0 : (float)panel.starExp / panel.starMaxExp;
            lbStarExps.Text = $"{panel.starExp}/{panel.starMaxExp}";
        }
        upStarEffect.Active = sliderStar.Value >= 1 && card.card.Star < ReadyGlowBelowStar;
        btnUpgradStar.Require<Label>("WenZi").Text = StringManager.GetById(
            card.card.Star switch
            {
                5 => StarStepFive,
                10 => StarStepTen,
                _ => StarUp,
            }
        );
        // The way to the hero's aptitude wears the hero's own grade, the one its name stands beside.
        btnAptitude.Require<Sprite>().SpriteName = Utils.GetTalentIcon(card);
        uiEquipGroup.UpdateUi();
    }

    /// <summary>The slot row, which draws the pieces that the hero wears.</summary>
    public UiEquipsBg uiEquipGroup => field ??= Child<UiEquipsBg>("UiCardEquipGroup");

    public void OnButtonUpgradeLevelClick()
    {
        if (isSendMsg)
            return;
        isSendMsg = true;
        if (LevelCap.LetsRise(Screen.card.card))
        {
            var held = HeldPotions();
            HttpMgr.SendMsg(
                ReqURL.CARD_UPLEVEL,
                [("id", Screen.card.card.Id)],
                reply =>
                {
                    UpgradCallBack(reply);
                    TellSpent(held);
                }
            );
        }
        GuideManager.me.StartGuide(GuideType.CardQualityupBackListHero);
    }

    /// <summary>Breaks through the first part that is not yet through, which the result then shows.</summary>
    public void OnButtonUpgradeUpClick()
    {
        var hero = Screen.card.card;
        Screen.m_curQualityStep = Enumerable
            .Range(1, HeroGrowth.StepCount)
            .FirstOrDefault(step => !HeroGrowth.IsStepDone(hero, step), HeroGrowth.StepCount);
        HttpMgr.SendMsg(ReqURL.CARD_UPSTEP, [("id", hero.Id)], UpqualityCallback);
    }

    public void OnButtonUpgradeStarClick()
    {
        if (Screen.isCanClick)
            Game.TryOpen(PanelID.UICardUpstarView);
    }

    /// <summary>The tutorial feeds two potions.</summary>
    public void guideLevelup() => UpGradeLevel(2);

    /// <summary>Press and release of the feed button.</summary>
    public void OnUpgradeLevelHandle(SceneObject _, bool isPress) => _hold.Press(isPress);

    protected override void Init()
    {
        masterbtn.OnClick(OnMasterClick);
        btnUpgradLevel.OnClick(OnButtonUpgradeLevelClick);
        btnUpgradStar.OnClick(OnButtonUpgradeStarClick);
        btnUpgradUp.OnClick(OnButtonUpgradeUpClick);
        btnUpgradLevelPanel.OnClick(OnOpenLevelUpHandle);
        btnAptitude.OnClick(OnAptitudeHandle);
    }

    protected override void OnFrame()
    {
        fAddTime += Clock.Delta;
        if (fAddTime > LevelUpWindow)
            (isSendMsg, fAddTime) = (false, 0);
        if (_hold.Step() is > 0 and var count)
            UpGradeLevel(count);
        if (Input.WasPressed(Key.F10))
            Game.TryOpen(PanelID.AptitudeMain);
    }

    protected override void OnDisable() => _hold.Press(false);

    /// <summary>Feeds the largest potion that the bag holds.</summary>
    private void UpGradeLevel(int count)
    {
        int potion = Screen.mainPanel.GetDrugId();
        if (potion < 1)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoPotion), ErrorID.Def);
            return;
        }
        if (!LevelCap.Keeps(Screen.card.card, potion))
            return;
        HttpMgr.SendMsg(
            ReqURL.ITEM_USE,
            [("id", potion), ("cardid", Screen.card.card.Id), ("count", count)],
            UpgradCallBack
        );
    }

    private void UpgradCallBack(List<MsgData> reply)
    {
        if (HasRisen(reply))
        {
            var burst = HeroScreen.uplevelGo;
            burst.Active = false;
            burst.Active = true;
            // Its tweens stop at their end: each level plays them again from the start.
            foreach (var tween in burst.GetAllInChildren<WidgetTween>(includeInactive: true))
                tween.Restart();
            AudioManager.me.Play(LevelUpSound, AudioManager.ChannelName.Sound);
        }
        Screen.Refresh(Screen.index);
        HeroScreen.UpdateUi(false);
    }

    private static int[] HeldPotions() => Array.ConvertAll(UiCardData.MainPanel.Potions, UiBagData.me.GetDrugCountById);

    /// <summary>The level button picks the potions itself, so its result says which it gave and what level they reached.</summary>
    private void TellSpent(int[] held)
    {
        var now = HeldPotions();
        var spent = UiCardData
            .MainPanel.Potions.Select((potion, index) => (potion, count: held[index] - now[index]))
            .Where(use => use.count > 0)
            .Select(use => StringManager.Format(PotionCount, use.count, Table<ItemData>.me.Require(use.potion).Name))
            .ToList();
        if (spent.Count > 0)
            PanelManage.me.ShowCommonTips(
                StringManager.Format(RaisedWith, Screen.card.card.Level, string.Join(", ", spent))
            );
    }

    private static bool HasRisen(List<MsgData> reply) =>
        reply.Exists(message =>
            message.MsgId == MsgId.ACK_LEVEL_AND_EXP && message.Read<CardLevelAndExp>().LevelChange > 0
        );

    private void UpqualityCallback(List<MsgData> reply)
    {
        Screen.UpdateCard();
        Game.Open(PanelID.QualitySuccessPanel);
        HeroScreen.UpdateUi(false);
    }

    private void OnOpenLevelUpHandle() => Game.Open(PanelID.CardLevelUpPanel);

    /// <summary>Turns the screen's tab to the fostering tab and redraws nothing; no widget is bound to it.</summary>
    public void OnButtonClickChalangeHandle() => Screen.tab = UiCardData.Tab.Cultivate;

    private void OnAptitudeHandle()
    {
        if (Screen.isCanClick)
            Game.TryOpen(PanelID.AptitudeMain);
    }

    private void OnMasterClick()
    {
        // The screen hides only for a panel that will take its place.
        if (!Unlocks.IsOpen(SystemUnlockType.CardEnchance) || !Game.CanOpen(PanelID.UIMasterGrowthPanel))
            return;
        var master = DataManager.getMasterGrowthData();
        (master.cardTab, master.cardTabShow) = (Screen.tab, true);
        HeroScreen.Hide();
        master.OpenMasterGrowData(MasterGrowthType.CardEnhance, Screen.card);
    }
}

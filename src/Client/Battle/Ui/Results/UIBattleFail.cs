using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

/// <summary>The defeat panel of every mode: four ways to grow stronger, and the way back.</summary>
[Panel(PanelID.BattleFailPanel, "UiBattleFail")]
public sealed class UIBattleFail : PanelBase
{
    private const float RollSeconds = 1.5f;
    private const int BonusText = 114;
    private const int SkillLessonText = 701;
    private const int FirstScoreKindText = 923;
    private const int EquipStarText = 1129;
    private const int EquipStarHint = 29841;
    private const int SkillsAtTopText = 29996;
    private const int QualityAtTopText = 29961;
    private const int StarsAtTopText = 29962;

    /// <summary>The four ways to grow stronger, under "TuJing/": by their index, the hero screen's tab to open.</summary>
    private static readonly string[] menuNames = ["ZhaoMu", "ZhangBeiQiangHua", "ShengXing", "JiNengShengJi"];

    private const int AdvanceEntry = 1;
    private const int StarEntry = 2;
    private const int SkillEntry = 3;

    /// <summary>
    /// The entries that a hero can follow only while something of theirs can still rise, by index: what must be able
    /// to rise, and the words said when nothing of any hero's can.
    /// </summary>
    private static readonly Dictionary<int, (Func<Rules.Messages.Card, bool> CanRise, int AtTopText)> toTheTop = new()
    {
        [AdvanceEntry] = (HeroGrowth.CanAdvance, QualityAtTopText),
        [StarEntry] = (HeroGrowth.CanGainStar, StarsAtTopText),
        [SkillEntry] = (SkillLevels.AnyCanRise, SkillsAtTopText),
    };

    private SceneObject btnNext => field ??= Child("ButtonNext");
    private SceneObject mDamageBtn => field ??= Child("CountButton");

    public new readonly PanelID id = PanelID.BattleFailPanel;

    private SceneObject skillBtn => field ??= Child("TuJing/JiNengShengJi");
    private Sprite btnUPStar => field ??= Child<Sprite>("TuJing/ZhaoMu");
    private Label wenzi1 => field ??= Child<Label>("TuJing/WenZi1");
    private Label hint1 => field ??= Child<Label>("TuJing/Hint1");

    /// <summary>The template's line under each card, which a card that cannot be followed replaces.</summary>
    private string[] defaultHints = [];
    private SceneObject jifen => field ??= Child("GetJiFen");
    private SceneObject nojifen => field ??= Child("NoJiFen");
    private SceneObject numLab => field ??= Child("GetJiFen/shuliang");
    private Label typeLab => field ??= Child<Label>("GetJiFen/jifenleixing");
    private Sprite coinicon => field ??= Child<Sprite>("GetJiFen/Icon");
    private Label crossCoinType => field ??= Child<Label>("CrossCoinType");

    private static SceneTypeEnum Mode => GameData.Ins.SceneTypeEnum;

    public override SceneObject? EscapeTarget => btnNext;

    protected override void Initimp()
    {
        mDamageBtn.OnClick(OnDamagePaiHangBtnClick);
        foreach (var name in menuNames)
        {
            var entry = Child("TuJing/" + name);
            entry.OnClick(() => OnMenuClick(entry));
        }
        btnNext.OnClick(OnNextClick);
        defaultHints = [.. menuNames.Select((_, index) => Hint(index).Text)];
    }

    private static void OnDamagePaiHangBtnClick() => Game.Open(PanelID.LabourInsBattleFinishStatsPanel);

    /// <summary>Whether the battle statistics show after a loss of this result type.</summary>
    public static bool IsSetActiveTrue(int type) =>
        (SceneTypeEnum)type is not (Battle_Result_To_Default or Battle_Result_To_Trial or Battle_Result_To_Trian);

    protected override void onShow()
    {
        base.onShow();
        // For a moment it takes no click: one meant for what was there before must not land on it.
        Root.GetOrAdd<FreshShield>().Renew();
        BattleMusic.Defeat();
        Root.RestartWidgetTweens();
        mDamageBtn.Active = IsSetActiveTrue((int)Mode);
        crossCoinType.Owner.Active = false;
        IsArena((int)Mode);
        if (BattleClient.IsDebugScene)
            return;
        GuideManager.me.StartBattleFail(skillBtn, StringManager.GetById(SkillLessonText), () => OnMenuClick(skillBtn));

        AdviseWhatCanBeDone();
        if (!Unlocks.IsOpen(SystemUnlockType.EquipStarOpen))
            return;
        btnUPStar.SpriteName = "Battle0018";
        btnUPStar.Grey = false;
        Child("TuJing/Card1/Glow").Active = true;
        wenzi1.Text = StringManager.GetById(EquipStarText);
        // The line beneath speaks of the card it stands under.
        hint1.Text = StringManager.GetById(EquipStarHint);
    }

    private Label Hint(int index) => Child<Label>($"TuJing/Hint{index + 1}");

    /// <summary>
    /// A card whose step the keeper cannot take now stands grey, and its line says why, in the words its press answers
    /// with: the skills before they open, the levels while every hero who fought stands at the team's cap, and the
    /// quality, the stars and the skills once no hero's can rise any further.
    /// </summary>
    private void AdviseWhatCanBeDone()
    {
        foreach (var (index, (_, atTopText)) in toTheTop)
        {
            var canRise = CanAnyRise(index);
            Child<Sprite>("TuJing/" + menuNames[index]).Grey = !canRise;
            Hint(index).Text = canRise ? defaultHints[index] : StringManager.GetById(atTopText);
            Child($"TuJing/Card{index + 1}/Glow").Active = canRise;
        }
        if (!SystemUnlockShowData.me.CanOpen(SystemUnlockType.CardSkill))
        {
            Child<Sprite>("TuJing/" + menuNames[SkillEntry]).Grey = true;
            Hint(SkillEntry).Text = SystemUnlockShowData.me.unlockText;
            Child("TuJing/Card4/Glow").Active = false;
        }

        var canLevel = HeroToGrow(0, levels: true) is not null;
        btnUPStar.Grey = !canLevel;
        hint1.Text = canLevel ? defaultHints[0] : LevelCap.Why;
        // The warm glow behind a card stays with the cards that can be followed.
        Child("TuJing/Card1/Glow").Active = canLevel;
    }

    /// <summary>The tutorial switches the next button off while it points at the skills.</summary>
    public void BtnClcik(bool disable) => btnNext.Require<ClickArea>().Enabled = !disable;

    /// <summary>Sets up the score block for a result type; true for the two arenas, which win or lose a score.</summary>
    public bool IsArena(int type)
    {
        nojifen.Active = false;
        var isArena = (SceneTypeEnum)type is Battle_Result_To_Arena or Battle_Result_To_ArenaOnline;
        jifen.Active = isArena;
        if ((SceneTypeEnum)type == Battle_Result_To_ArenaOnline)
            ShowGlory();
        else if ((SceneTypeEnum)type == Battle_Result_To_Arena)
        {
            foreach (
                var score in BattleManageController
                    .Instance.GetRewardNetData()
                    .ReadAll<UpStar>(MsgId.ACK_ARENA_FIGHT_SCORE)
            )
                ShowArenaScore(score);
        }
        return isArena;
    }

    private void ShowArenaScore(UpStar score)
    {
        if (score.Id == 0)
            (jifen.Active, nojifen.Active) = (false, true);
        else if (score.Id is >= 1 and <= 3)
            typeLab.Text = StringManager.GetById(FirstScoreKindText + score.Id - 1);
        RollScore(CurrencyType.ArenaCoin, score.Value);
    }

    private void ShowGlory()
    {
        crossCoinType.Owner.Active = true;
        typeLab.Text = "";
        crossCoinType.Text = (DataManager.getArenaOnlineData().battleStartData?.AddType ?? 0) switch
        {
            1 => "x2" + StringManager.GetById(BonusText),
            2 => "x1.5" + StringManager.GetById(BonusText),
            0 => "",
            _ => crossCoinType.Text,
        };
        RollScore(CurrencyType.GloryCoin, DataManager.getArenaOnlineData().gloryChanged);
    }

    private void RollScore(CurrencyType currency, int amount)
    {
        coinicon.SpriteName = Utils.getCurrencyIconName((int)currency);
        numLab.GetOrAdd<NumberRolling>().TweenValueTo(numLab, amount, 0, RollSeconds);
    }

    /// <summary>A way to grow stronger, picked by the entry's name; a name not listed counts as the first.</summary>
    private static void OnMenuClick(SceneObject go)
    {
        var index = Math.Max(Array.IndexOf(menuNames, go.Name), 0);
        if (index == SkillEntry && !Unlocks.Admits(SystemUnlockType.CardSkill))
            return;
        var equipStar = Table<SystemUnlockData>.me.Require((int)SystemUnlockType.EquipStarOpen);
        var tab = index switch
        {
            0 when UserData.Player.TeamLevel >= equipStar.NeedLevel => UiCardData.Tab.EquipArea,
            SkillEntry => UiCardData.Tab.SkillArea,
            _ => UiCardData.Tab.GrowUpArea,
        };
        var levels = index == 0 && tab == UiCardData.Tab.GrowUpArea;
        var hero = HeroToGrow(index, levels);
        if (levels && hero is null)
        {
            // Every hero who fought stands at the team's cap: the hero screen could only refuse.
            LevelCap.Tell();
            return;
        }
        if (toTheTop.TryGetValue(index, out var top) && !CanAnyRise(index))
        {
            // Every hero stands at the top of this track: the hero screen could only refuse each one.
            PanelManage.me.ShowCommonTips(StringManager.GetById(top.AtTopText), ErrorID.Def);
            return;
        }
        if (hero is not null)
            UiCardData.me.m_cardId = hero.card.Id;
        OpenHeroScreen(tab);
    }

    /// <summary>
    /// The hero an entry leads to: the first who fought that can take the entry's step, else the first who fought.
    /// To level, only one below the team's cap will do; null when there is none.
    /// </summary>
    private static Card? HeroToGrow(int index, bool levels)
    {
        var fought = Fought();
        if (levels)
            return fought.FirstOrDefault(hero => LevelCap.Allows(hero.card));
        Func<Card, bool> canTake = index switch
        {
            1 => hero => DataManager.getUiCardAdvancedData().CheckRedPoint(hero, UiAdvancedType.Null),
            2 => UiCardData.me.CheckHeroShengXing,
            SkillEntry => UiCardData.me.CheckSkillPointMax,
            _ => _ => true,
        };
        return fought.FirstOrDefault(canTake)
            ?? ThoseWhoCanRise(index, fought).FirstOrDefault()
            ?? fought.FirstOrDefault();
    }

    /// <summary>The heroes who fought the battle, or every hero when none is known.</summary>
    private static List<Card> Fought()
    {
        var fought = BattleStartEndData
            .me.herosEmbattle.Split('-')
            .Select(id => int.TryParse(id, out var card) ? CardList.me.GetSingleCard(card) : null)
            .OfType<Card>()
            .ToList();
        return fought.Count > 0 ? fought : [.. CardList.me.cards];
    }

    /// <summary>The heroes with something an entry raises that can still rise, those who fought first.</summary>
    private static IEnumerable<Card> ThoseWhoCanRise(int index, List<Card> fought) =>
        toTheTop.TryGetValue(index, out var top)
            ? fought.Concat(CardList.me.cards).Where(hero => top.CanRise(hero.card))
            : [];

    /// <summary>Whether some hero can still take an entry's step, so that the screen it opens has a step to take.</summary>
    private static bool CanAnyRise(int index) => ThoseWhoCanRise(index, Fought()).Any();

    private static void OpenHeroScreen(UiCardData.Tab tab)
    {
        if (!Game.CanOpen(PanelID.CardPanel))
            return;

        DataManager.getGainData().ResetType();
        AudioManager.me.StopAll();
        BattleMusic.BackToMenus();
        Clock.Scale = 1;
        PanelManage.me.HideAll();
        Game.Ins.BackJumpInitNull();

        UiCardData.me.SetTab(tab);
        if (tab == UiCardData.Tab.EquipArea)
        {
            UiCardData.me.mainPanel.equipIndex = -1;
            (PanelManage.me.getPanel(PanelID.CardPanel) as UiCard)
                ?.SubView<UICardEquipMain>(UiCardData.Tab.EquipArea)
                ?.SetShowType(0);
        }
        if (Mode == Battle_Result_To_Crusade)
            UiCardData.me.isFromExpedFail = true;
        else if (Mode == Battle_Result_To_ThousandLayersTower)
            LeaveTower();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchPanelAndClearScene, PanelID.CardPanel, GameData.DefSceneName);
    }

    private void OnNextClick()
    {
        Clock.Scale = 1;
        SetBattleState();
        GameData.Ins.SceneTypeEnum = NULL;
        BattleClient.me.hasInit = false;
    }

    private void SetBattleState()
    {
        switch (Mode)
        {
            case Battle_Result_To_Crusade:
                Hide();
                ForgetLineup();
                ExpedBeforeBattle.me.ToFailHandle();
                break;
            case Battle_Result_To_ArenaOnline:
                ForgetLineup();
                UiArenaOnlinePanel.Enter();
                break;
            case Battle_Result_To_Arena:
                GameData.Ins.m_isRefreshArenaTimes = true;
                Leave();
                break;
            case Battle_Result_To_SeawayLand or Battle_Result_To_SeawayShip:
                Leave();
                break;
            case Battle_Result_To_ArenaOnlineReplay:
                // Going back would reopen the records alone over the empty scene, and their close would leave nothing.
                Hide();
                UiArenaOnlinePanel.ReturnFromReplay();
                break;
            case Battle_Result_To_ArenaReplay:
                Leave();
                Game.Open(PanelID.ArenaRecordPanel);
                break;
            case Battle_Result_To_SeaWayMainReplay:
                Leave();
                Game.Open(PanelID.SeaLog);
                break;
            case Battle_Result_To_ThousandLayersTower:
                LeaveTower();
                Leave();
                break;
            default:
                Leave(skippedPanels: 1);
                break;
        }
    }

    private void Leave(int skippedPanels = 0)
    {
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchPanelAndClearScene, PanelID.Null, GameData.DefSceneName);
        PanelManage.me.BackPrevPanelDel(skippedPanels);
        Hide();
        Game.GoBack(GetPanelID());
    }

    private static void ForgetLineup()
    {
        PanelManage.me.BackPrevPanelDel(1);
        Game.Ins.BackJumpInitNull();
    }

    private static void LeaveTower()
    {
        DataManager.getQCTdata().stateIndex = QianCengTaData.ShowFloor;
        PanelManage.me.BackPrevPanelDel(1);
    }
}

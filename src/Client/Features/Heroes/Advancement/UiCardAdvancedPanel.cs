namespace Lanternfall.Client;

/// <summary>
/// The advancement screen of one hero: the hero with its four parts on the left, and on the right the breakthrough,
/// strengthening or enchanting of the chosen part. Once all four parts are through, breakthrough becomes the quality.
/// </summary>
[Panel(PanelID.UICardAdvancedPanel, "UiCard/UiTalent", "UiCard/UiTalentItem")]
public sealed class UiCardAdvancedPanel : PanelBase
{
    private const float LessonDelay = 0.1f;

    /// <summary>The view of each kind, a child of the root named as in the template.</summary>
    public readonly Dictionary<UiAdvancedType, UiCommon> commons = [];

    public UiCardAdvBaseInfo baseInfoCommon { get; private set; } = null!;

    public Toggle[] tabToggles { get; private set; } = [];

    private static readonly string[] tabBtnNames = ["TuPo", "QiangHua", "FuMo"];

    private SceneObject tupoRedPoint => field ??= Child("TalentTab/TuPo/Background/RedPoint");
    private SceneObject enchantRedPoint => field ??= Child("TalentTab/FuMo/RedPoint");
    private SceneObject strengRedPoint => field ??= Child("TalentTab/QiangHua/RedPoint");
    private SceneObject CloseButton => field ??= Child("AnchorTopLeft/ButtonBack");
    private SceneObject PartTemplate => field ??= Template("UiTalentItem");

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    public SceneObject getCloseBtn() => CloseButton;

    /// <summary>The tutorial closes the panel: <paramref name="step"/> pages fewer to go back to.</summary>
    public void GuideClosePanel(int step)
    {
        PanelManage.me.BackPrevPanelDel(step);
        OnCloseBtnClick();
    }

    protected override void Initimp()
    {
        m_clostBtn = getCloseBtn();
        baseInfoCommon = new UiCardAdvBaseInfo(Child("Talent"));
        Child("ButtonRight").OnClick(OnPage);
        Child("ButtonLeft").OnClick(OnPage);
        var tuPo = Child<UiCardAdvancedCommon>("TuPo");
        var fuMo = Child<UiCardFuMoCommon>("FuMo");
        tuPo.setPrefab(PartTemplate);
        fuMo.setPrefab(PartTemplate);
        commons[UiAdvancedType.TuPo] = tuPo;
        commons[UiAdvancedType.CardQuality] = Child<UiCardQualityCommon>("YingXiongTuPo");
        commons[UiAdvancedType.Strengthen] = Child<UiCardEnhanceCommon>("QiangHua");
        commons[UiAdvancedType.Enchant] = fuMo;
        tabToggles = [.. tabBtnNames.Select(name => Child<Toggle>($"TalentTab/{name}"))];
        foreach (var toggle in tabToggles)
            toggle.Owner.OnClick(OnTabClick);
        Child("Talent/DaShiButton").OnClick(OnMasterClick);
    }

    protected override void onShow()
    {
        base.onShow();
        baseInfoCommon.UpdateShow();
        UpdateCommon();
        tabToggles[2].Owner.Active = Unlocks.IsOpen(SystemUnlockType.CardEnhant);
        tabToggles[1].Owner.Active = Unlocks.IsOpen(SystemUnlockType.CardEnchance);
        UpdateTabState();
        UpdateRedPoint();
        if (!GuideManager.me.StartGuide(GuideType.GuideStep84))
            Game.Ins.InvokeFun(() => GuideManager.me.OfferLessons(GuideNotForced.GuideEnchant), LessonDelay);
        baseInfoCommon.updatexuanzhong();
        DataManager.getInstaceDescData().isCanSweep = true;
    }

    protected override void onHide()
    {
        base.onHide();
        baseInfoCommon.cardid = 0;
    }

    /// <summary>Shows the view of the kind on show, which refreshes it, and hides the others.</summary>
    public void UpdateCommon()
    {
        var kind = Advancement.mType;
        foreach (var (type, view) in commons)
            if (type != kind)
                view.Hide();
        commons.GetValueOrDefault(kind)?.Show();
    }

    public void UpdateBaseInfo() => baseInfoCommon.UpdateNetBack();

    public void UpdateRedPoint()
    {
        var hero = Advancement.m_showCard;
        enchantRedPoint.Active = Advancement.CheckRedPoint(hero, UiAdvancedType.Enchant);
        tupoRedPoint.Active = Advancement.CheckRedPoint(hero, UiAdvancedType.TuPo);
        strengRedPoint.Active = Advancement.CheckRedPoint(hero, UiAdvancedType.Strengthen);
        CheckEnhanceRedPoint();
    }

    public void UpdateTabState()
    {
        int? chosen = Advancement.mType switch
        {
            UiAdvancedType.TuPo or UiAdvancedType.CardQuality => 0,
            UiAdvancedType.Strengthen => 1,
            UiAdvancedType.Enchant => 2,
            _ => null,
        };
        foreach (var (i, toggle) in tabToggles.Index())
            toggle.Value = i == chosen;
    }

    public void UpdateTag(UiAdvancedType type)
    {
        if (type == Advancement.mType)
            return;
        Advancement.mType = type;
        baseInfoCommon.UpdateShow();
        UpdateCommon();
    }

    public void HideRedPoint()
    {
        tupoRedPoint.Active = strengRedPoint.Active = enchantRedPoint.Active = false;
        foreach (var cell in baseInfoCommon.advItems)
            cell.redPoint.Active = false;
    }

    /// <summary>The strengthen red point goes out once the player has seen it on its own tab.</summary>
    private void CheckEnhanceRedPoint()
    {
        if (!strengRedPoint.Active || Advancement.mType != UiAdvancedType.Strengthen)
            return;
        Advancement.ChangeStrengthRed();
        strengRedPoint.Active = false;
    }

    private void OnTabClick(SceneObject tab)
    {
        UpdateTag(
            tab.Name switch
            {
                "QiangHua" => UiAdvancedType.Strengthen,
                "FuMo" => UiAdvancedType.Enchant,
                _ => UiAdvancedType.TuPo,
            }
        );
        CheckEnhanceRedPoint();
    }

    private void OnPage(SceneObject arrow)
    {
        if (arrow.Name.Contains("Left"))
            Advancement.PreIndex();
        else
            Advancement.NextIndex();
        baseInfoCommon.UpdateShow();
        UpdateCommon();
        UpdateRedPoint();
    }

    private void OnMasterClick()
    {
        // The screen hides only for a panel that will take its place.
        if (!Game.CanOpen(PanelID.UIMasterGrowthPanel))
            return;
        DataManager
            .getMasterGrowthData()
            .OpenMasterGrowData(
                Advancement.mType switch
                {
                    UiAdvancedType.Enchant => MasterGrowthType.CardEnchant,
                    UiAdvancedType.Strengthen => MasterGrowthType.CardEnhance,
                    _ => MasterGrowthType.CardCultivate,
                },
                Advancement.m_showCard
            );
        Hide();
    }
}

/// <summary>The hero block of the advancement screen: model, level, name, power, master button and the four parts.</summary>
public sealed class UiCardAdvBaseInfo
{
    private static readonly Vector3 ModelAt = new(26, 416, 0);

    /// <summary>The names that the mastery panel gives the enchanting and the enhancing of the four parts.</summary>
    private const int EnchantingMastery = 1337;
    private const int LanternMastery = 1338;

    private readonly UiCardModel m_cardModel;
    private readonly Label lblLevel;
    private readonly Label lblCardName;
    private readonly SceneObject daShiBtn;
    private readonly Label lblDaShiLv;
    private readonly Label lblDaShiTrack;
    private readonly Label lblFp;

    public AdvancedItem[] advItems { get; }

    /// <summary>The hero whose power the label shows, and the figure shown; 0 for none.</summary>
    public int cardid;

    private int shownFp;

    public UiCardAdvBaseInfo(SceneObject root)
    {
        m_cardModel = root.Require<UiCardModel>("UiCardModel");
        m_cardModel.SetColliderEnable(false);
        lblLevel = root.Require<Label>("Level");
        lblCardName = root.Require<Label>("HeroName");
        daShiBtn = root.Require("DaShiButton");
        lblDaShiLv = root.Require<Label>("DaShiButton/Label");
        lblDaShiTrack = root.Require<Label>("DaShiButton/Track");
        lblFp = root.Require<Label>("ZhanDouLi");
        advItems =
        [
            .. Enumerable
                .Range(1, HeroGrowth.StepCount)
                .Select(k => new AdvancedItem(root.Require($"TalentChoose/Talent{k}"), k, true)),
        ];
        m_cardModel.setPos(ModelAt.X, ModelAt.Y, ModelAt.Z);
        lblFp.Text = "0";
    }

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    public void UpdateShow()
    {
        var hero = Advancement.m_showCard;
        m_cardModel.UpdateUi(hero.data);
        lblLevel.Text = $"LV.{hero.card.Level}";
        ShowName(hero);
        UpdateCells(hero);
        UpdateFp();
        UpdateMaster(hero);
    }

    /// <summary>After a reply: the name on the breakthrough tab, the power, the master button and the parts.</summary>
    public void UpdateNetBack()
    {
        var hero = Advancement.m_showCard;
        if (Advancement.mType == UiAdvancedType.TuPo)
            ShowName(hero);
        UpdateFp();
        UpdateMaster(hero);
        UpdateCells(hero);
    }

    public void updatexuanzhong()
    {
        foreach (var cell in advItems)
            cell.UpdateXuanZhongState();
    }

    private void ShowName(Card hero)
    {
        lblCardName.Text = hero.data.CardName + CardUtils.JinjieNum(hero.card.Quality);
        var colours = UiCardData.me.GetColorsByQuality(hero.card.Quality);
        (lblCardName.Gradient, lblCardName.OutlineColor) = (colours[..2], colours[2]);
    }

    private void UpdateCells(Card hero)
    {
        var kind = Advancement.mType;
        foreach (var cell in advItems)
        {
            cell.UpdateShow(kind, hero);
            cell.setRedPoint(kind);
        }
    }

    /// <summary>Rolls the figure for the same hero, and sets it outright for another. The number is kept apart from the text.</summary>
    private void UpdateFp()
    {
        var hero = Advancement.m_showCard.card;
        if (cardid == hero.Id)
        {
            if (shownFp > 0 && shownFp != hero.Fp)
                Utils.PlayEffect(lblFp, shownFp, hero.Fp, true);
        }
        else
        {
            if (cardid != 0)
            {
                lblFp.Owner.Find("poserLabel")?.Active = false;
                lblFp.Owner.Get<NumberRolling>()?.Reset();
            }
            lblFp.Text = UserData.me.getPowerStr(hero.Fp);
        }
        (cardid, shownFp) = (hero.Id, hero.Fp);
    }

    private void UpdateMaster(Card hero)
    {
        var kind = Advancement.mType;
        daShiBtn.Active = kind is UiAdvancedType.Strengthen or UiAdvancedType.Enchant;
        // The caption is the name of the mastery that the button opens, so that its level does not read as the part's.
        if (kind == UiAdvancedType.Enchant)
        {
            lblDaShiLv.Text = $"LV.{Advancement.m_enchantData.getMasterGrowthLevel(hero)}";
            lblDaShiTrack.Text = StringManager.GetById(EnchantingMastery);
        }
        else if (kind == UiAdvancedType.Strengthen)
        {
            lblDaShiLv.Text = $"LV.{Advancement.m_strData.getMasterGrowthLevel(hero)}";
            lblDaShiTrack.Text = StringManager.GetById(LanternMastery);
        }
    }
}

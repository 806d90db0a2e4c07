namespace Lanternfall.Client;

/// <summary>
/// The hero screen: one owned hero with its model, profile, slots and the tab that the player chose. Openers choose
/// the hero with <see cref="UiCardData.Init"/> or preset a tab with <see cref="UiCardData.SetTab"/>.
/// </summary>
[Panel(PanelID.CardPanel, "UiCard/UiCard2")]
public sealed partial class UiCard : PanelBase
{
    private const string Background = "UiTexUseCode/Card/Bg";
    private const string Diagram = "UiTexUseCode/Card/WuXingTu";

    public UiCardMain uiCardMain => field ??= Child<UiCardMain>("UiCardMain");
    public UiCardProfile uiCardProfile => field ??= Child<UiCardProfile>("UiCardProfile");
    public UiCardProperty uiCardProperty => field ??= Child<UiCardProperty>("UiCardShuXing");
    public UiCardModel uiCardModel => field ??= Child<UiCardModel>("UiCardModel");
    public UiCardTab uiCardTab => field ??= Child<UiCardTab>("UiCardTab");
    public SceneObject uplevelGo => field ??= Child("UiCardMain/TY_SJ_Upgrade");
    private SceneObject btnButtonLeft => field ??= Child("ButtonLeft");
    private SceneObject btnButtonRight => field ??= Child("ButtonRight");
    private UiCapacityModel m_CapacityGraphics => field ??= Child<UiCapacityModel>("UiCardShuXing/Grid/3DModel");
    private SceneObject EffectShengXingObj => field ??= Child("UiCardMain/ButtonUpgradeStar/EffectShengXing");
    private SceneObject EffectShengJiObj => field ??= Child("UiCardMain/ButtonUpgradeLevel/EffectShengJi");
    public UICardQualityPanel m_cardQualityPanel => field ??= Child<UICardQualityPanel>("UiCardProperty");
    public SceneObject m_backBtn => field ??= Child("AnchorTopLeft/ButtonBack");
    private Picture m_tex => field ??= Child<Picture>("Bg/Bg1");
    private Picture m_tex1 =>
        field ??= Child<Picture>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Tu");
    private SceneObject m_CardPropertyScrollView => field ??= Child("UiCardProperty/ScrollViewBody/ScrollView");
    private SceneObject m_EquipScrollView => field ??= Child("UiCardEquipMain/ScrollViewBody/ScrollView");
    private SceneObject m_PropertyScrollView => field ??= Child("UiCardShuXing/ScrollViewBody/ScrollView");

    /// <summary>The quality hint, looked up when the panel is built; this template has none.</summary>
    public SceneObject? EffectJinjie;

    /// <summary>The skill button's red point, looked up when the panel is built; the tab bar makes its buttons later.</summary>
    public SceneObject? SkillRedPoint;

    /// <summary>The equipment button's red point, looked up like <see cref="SkillRedPoint"/>.</summary>
    public SceneObject? redPoint;

    /// <summary>The lessons that the hero screen offers, in this order, when no tutorial step applies.</summary>
    private readonly GuideNotForced[] guideType =
    [
        GuideNotForced.GuideUpSkill,
        GuideNotForced.GuidePeiYang,
        GuideNotForced.GuideEnchant,
    ];

    /// <summary>True from creation until the first hide, so that a tab preset before the first show survives it.</summary>
    private bool isFirstDisplay;

    private static UiCardData Screen => UiCardData.me;

    public override void OnCloseBtnClick()
    {
        if (!Screen.isCanClick)
            return;
        if (Screen.isFromExpedFail)
        {
            // Opened from a defeat on the road: the expedition comes back, and nothing below it is reopened.
            PanelManage.me.BackPrevPanelDel(1);
            Game.Ins.BackJumpInitNull();
            Hide();
            ExpedBeforeBattle.me.StartExpedMain(true);
            Screen.isFromExpedFail = false;
        }
        else
            base.OnCloseBtnClick();
        uiEquipBg.ResSelectDis();
        uiCardTab.resTab();
        Screen.mainPanel.equipIndex = UiCardData.MainPanel.NoSlot;
    }

    public override void update()
    {
        if (Screen.tab == UiCardData.Tab.SkillArea)
            SubView<ISkillPointClock>(UiCardData.Tab.SkillArea)?.RefreshSkillPointTime();
    }

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, Background, "Bg");
        ResourceManager.SetTexture(m_tex1, Diagram, "WuXingTu");
        m_clostBtn = m_backBtn;
        uplevelGo.Active = false;
        EffectJinjie = Root.Find("UiCardProfile/JinJie/Upquality/ButtonUpgradeQuality/EffectJinJie");
        SkillRedPoint = Root.Find("UiCardTab/ButtonSkill/RedPoint");
        redPoint = Root.Find("UiCardTab/ButtonZhuangBei/RedPoint");
        BuildPanels();
        btnButtonLeft.OnClick(OnButtonSwitchCard);
        btnButtonRight.OnClick(OnButtonSwitchCard);
        uiCardTab.onClickEventHandler = uiCardTab.onClickMenuHandler;
        isFirstDisplay = true;
        uiEquipBg.ResSelectDis();
    }

    protected override void onShow()
    {
        base.onShow();
        Screen.init();
        Screen.UpdateCard();
        uiCardModel.UpdateUi();
        uplevelGo.Active = false;
        m_CapacityGraphics.Init(Screen.card.data.PropertyGraph, true);
        Raise(m_CardPropertyScrollView);
        Raise(m_EquipScrollView);
        Raise(m_PropertyScrollView);

        var gain = DataManager.getGainData();
        if (gain.m_panelType == PanelFromType.Card)
        {
            Screen.tab = gain.PanelFromCardTab;
            uiCardTab.InitTab((int)Screen.tab);
            UpdateUi(false);

            // Back from a source that the where-to-get list led to: the list shows again over the screen it left.
            if (gain.m_panelId != PanelID.Null)
                Game.Open(gain.m_panelId);
            gain.act?.Invoke(null!);
            Game.Open(PanelID.GainPanel);
        }
        else
        {
            uiCardTab.InitTab((int)Screen.tab);
            UpdateUi(false);
        }
        UpdateEquipPieceRedPoint(Screen.RedPointEquipPiece());
        updateGuide();
    }

    protected override void onHide()
    {
        uiCardProfile.resetId();
        if (!isFirstDisplay)
            Screen.tab = UiCardData.Tab.GrowUpArea;
        isFirstDisplay = false;
        PanelManage.Visible<UIGuidePanel>()?.Hide();
        base.onHide();
        ReturnEffects();
    }

    /// <summary>Redraws the hero; with <paramref name="b"/> false also shows the current tab again.</summary>
    public void UpdateUi(bool b)
    {
        RefreshRedPoint();
        uiCardMain.UpdateUi();
        BindSlots();
        uiCardProfile.UpdateUi();
        uiCardTab.ShowGuide();
        uiCardProperty.UpdateFriendShip(Screen.card);
        if (!b)
            UpdataRightUI();
    }

    public void UpdateSkillPointFromServer() => panels.GetValueOrDefault(UiCardData.Tab.SkillArea)?.UpdateUi();

    /// <summary>The tutorial leaves the hero screen: <paramref name="step"/> pages fewer to go back to.</summary>
    public void closeViewByGuide(int step)
    {
        PanelManage.me.BackPrevPanelDel(step);
        OnCloseBtnClick();
        GuideManager.me.StartGuide(GuideType.CardQualityupBackInstance);
    }

    public void updateGuide()
    {
        var isTaken = GuideManager.me.StartGuide(
            GuideType.GuideStep36,
            GuideType.GuideStep46,
            GuideType.GuideStep57,
            GuideType.HeroLevel2,
            GuideType.GuideStep83,
            GuideType.Talk3
        );
        if (!isTaken && !GuideManager.me.StartEquipGuide() && !GuideManager.me.OfferLessons(guideType))
            GuideManager.me.CardBackGuide();
    }

    public void UpdateEquipPieceRedPoint(bool isRed) => uiCardTab.setBtnShowRedPointStatue(UiCardTab.Equipment, isRed);

    /// <summary>Moves to the hero before or after, wrapping at the ends, and keeps the tab.</summary>
    private void OnButtonSwitchCard(SceneObject button)
    {
        if (!Screen.isCanClick)
            return;
        if (button == btnButtonLeft)
            Screen.SetPrev();
        else
            Screen.SetNext();
        ShowTurnedHero();
    }

    /// <summary>Shows the hero at a place of the list, and keeps the tab.</summary>
    public void TurnTo(int place)
    {
        Screen.TurnTo(place);
        ShowTurnedHero();
    }

    private void ShowTurnedHero()
    {
        uiCardModel.UpdateUi();
        m_CapacityGraphics.Init(Screen.card.data.PropertyGraph, true);
        UpdateUi(false);
        uiEquipBg.ResSelectDis();
    }

    private void RefreshRedPoint()
    {
        var card = Screen.card;
        EffectShengJiObj.Active = Screen.CheckHeroShengJi(card);
        EffectShengXingObj.Active = Screen.CheckHeroShengXing(card);
        uiCardTab.setBtnShowRedPointStatue(
            UiCardTab.Skills,
            Screen.CheckSkillPointMax(card) || Screen.CheckIsCaTianFuRed(card)
        );
    }
}

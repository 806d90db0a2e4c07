namespace Lanternfall.Client;

/// <summary>
/// The mastery of one growth track of a hero: the tier that its weakest member holds, each member's progress to the
/// next tier, and the bonuses of this tier and the next. The tabs down the side switch between the seven tracks, each
/// shown once its system is open; a member leads to the screen that raises it.
/// </summary>
[Panel(PanelID.UIMasterGrowthPanel, "UiCard/UiGrowing")]
public sealed class UiMasterGrowthPanel : PanelBase
{
    private const int Members = 4;
    private const int BonusLines = 4;

    // Each track's name, as the rise of its tier announces it.
    private static readonly int[] TrackTitles = [1337, 1338, 1340, 1341, 1342, 1441, 1442];

    // What raises the tier, by track; the artifact tracks have none.
    private static readonly int[] TrackTips = [1322, 1323, 1321, 1324, 1325];

    /// <summary>The tabs under "List", in the order of <see cref="MasterGrowthType"/>.</summary>
    private static readonly string[] btnNames =
    [
        "ZhuanJingFuMo",
        "ZhuanJingQiangHua",
        "YingXiongPeiYang",
        "ZhuangBeiQiangHua",
        "ZhungBeiShengXing",
        "ShenQiQiangHua",
        "ShenQiShengXing",
    ];

    private static readonly SystemUnlockType[] unlockId =
    [
        SystemUnlockType.CardEnhant,
        SystemUnlockType.CardEnchance,
        SystemUnlockType.CardPeiYang,
        SystemUnlockType.EquipOpen,
        SystemUnlockType.EquipStarOpen,
        SystemUnlockType.AttactArtifact,
        SystemUnlockType.DeffenceArtifact,
    ];

    private MasterGrowthItem[] items = [];
    private PropertyArea? nowPro;
    private PropertyArea? nextPro;

    private SceneObject[] itemObjs =>
        field ??= [.. Enumerable.Range(1, Members).Select(n => Child($"Growing/Bong/Team{n}"))];
    private SceneObject nowObj => field ??= Child("Growing/Bong2/Shu");
    private SceneObject nextObj => field ??= Child("Growing/Bong2/ShuHou");
    private Label lblContent => field ??= Child<Label>("Growing/Bong/ChuanSong");
    private Label lblTrack => field ??= Child<Label>("Growing/Bong/BiaoTi");
    private SceneObject[] btnobjs => field ??= [.. btnNames.Select(name => Child($"List/{name}"))];
    private Toggle[] toggles => field ??= [.. btnNames.Select(name => Child<Toggle>($"List/{name}"))];

    private static MasterGrowthData masterData => DataManager.getMasterGrowthData();
    private MasterGrowthData.SingleMasterGrowthData? singleMasterData;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        nowPro = new(nowObj, false);
        nextPro = new(nextObj, true);
        items = [.. itemObjs.Select(cell => new MasterGrowthItem(cell, OnItemClick))];
        foreach (var tab in btnobjs)
            tab.OnClick(OnTagClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUi();
        foreach (var (i, tab) in btnobjs.Index())
            tab.Active = Unlocks.IsOpen(unlockId[i]);
        toggles[(int)masterData.showType].Value = true;
    }

    public void UpdateUi()
    {
        masterData.UpdateData();
        var data = singleMasterData = masterData.getSingleData();
        lblTrack.Text = StringManager.GetById(TrackTitles[(int)masterData.showType]);
        UpdateItem(data.itemDatas);
        switch (masterData.showType)
        {
            case MasterGrowthType.CardEnchant or MasterGrowthType.CardEnhance or MasterGrowthType.CardCultivate:
                UpdatePro(data.masterData, data.level);
                break;
            case MasterGrowthType.EquipStrength or MasterGrowthType.EquipUpStar:
                UpdateEquipMasterPro(data.equipMasterData, data.level);
                break;
            default:
                UpdateArtifactMasterPro(data.artifactMasterData, data.level);
                break;
        }
        lblContent.Text = getTipContent(masterData.showType);
    }

    /// <summary>A tab of the list: switches it on and shows its track.</summary>
    public void OnTagClick(SceneObject tab)
    {
        int i = Array.IndexOf(btnNames, tab.Name);
        if (i < 0)
            return;
        toggles[i].Value = true;
        OnChangeTagState(tab.Name);
    }

    /// <summary>Shows the track of a tab's name; an unknown name is the first track, and the track on show stays.</summary>
    public void OnChangeTagState(string name)
    {
        var track = (MasterGrowthType)Math.Max(Array.IndexOf(btnNames, name), 0);
        if (track == masterData.showType)
            return;
        masterData.SetTag(track);
        singleMasterData = masterData.getSingleData();
        UpdateUi();
    }

    public static string getTipContent(MasterGrowthType track) =>
        (int)track < TrackTips.Length ? StringManager.GetById(TrackTips[(int)track]) : "";

    public void UpdateItem(ItemShowData[] datas)
    {
        foreach (var (i, item) in items.Index())
        {
            bool shows = i < datas.Length && datas[i] is not null;
            item.setActive(shows);
            if (shows)
                item.UpdateUi(datas[i]);
        }
    }

    public void UpdatePro(CardMasterGrowthData? data, int level) => DrawTiers(data?.Type, data?.Values, level);

    public void UpdateEquipMasterPro(EquipMasterGrowthData? data, int level) =>
        DrawTiers(data?.Type, data?.Values, level);

    public void UpdateArtifactMasterPro(ArtifactSuitData? data, int level) =>
        DrawTiers(data?.Type, data?.Values, level);

    /// <summary>The member's click: the hero's own tracks go to their screens, the others open over this panel.</summary>
    public void OnItemClick()
    {
        switch (masterData.showType)
        {
            case MasterGrowthType.CardEnchant:
                gotoCardAdvancedPanel(UiAdvancedType.Enchant);
                return;
            case MasterGrowthType.CardEnhance:
                gotoCardAdvancedPanel(UiAdvancedType.Strengthen);
                return;
            case MasterGrowthType.CardCultivate:
                gotoCardPanel();
                return;
            case MasterGrowthType.EquipStrength:
                // The member has made its piece the current one; the mastery stays open under the growth panel.
                UIUpStartEquip.OpenOn(UpEquipType.Strength);
                return;
            case MasterGrowthType.EquipUpStar:
                UIUpStartEquip.OpenOn(UpEquipType.UpStar);
                return;
            default:
                UIArtifactMain.OpenFromMastery(masterData.showType, masterData.mCard);
                return;
        }
    }

    /// <summary>The hero's own tracks are raised on the hero screen's training tab, which takes this panel's place.</summary>
    public void gotoCardPanel()
    {
        Hide();
        UiCardData.me.SetTab(UiCardData.Tab.Cultivate);
        Game.Open(PanelID.CardPanel);
    }

    /// <summary>The parts of the lantern are raised on the advancement screen, from its first part.</summary>
    public void gotoCardAdvancedPanel(UiAdvancedType mode)
    {
        Hide();
        var advancement = DataManager.getUiCardAdvancedData();
        (advancement.ItemIndex, advancement.mType) = (1, mode);
        Game.Open(PanelID.UICardAdvancedPanel);
    }

    /// <summary>Opened from the hero screen's main tab, the panel gives the hero screen back on the tab it left.</summary>
    public override void OnCloseBtnClick()
    {
        if (masterData.cardTabShow)
            UiCardData.me.SetTab(masterData.cardTab);
        base.OnCloseBtnClick();
    }

    protected override void onHide()
    {
        base.onHide();
        masterData.cardTabShow = false;
    }

    /// <summary>Tier t uses values 4(t - 1) to 4t; the next tier the four after them.</summary>
    private void DrawTiers(int[]? types, int[]? values, int level)
    {
        (types, values) = (types ?? [], values ?? []);
        int top = values.Length / BonusLines;
        nowPro!.UpdateUi(level, types, values, BonusLines * level - BonusLines, BonusLines * level, top);
        nextPro!.UpdateUi(level + 1, types, values, BonusLines * level, BonusLines * level + BonusLines, top);
    }
}

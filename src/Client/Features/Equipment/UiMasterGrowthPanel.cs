namespace Lanternfall.Client;

/// <summary>
/// The mastery of one growth track of a hero: the tier that its weakest member holds, each member's progress to the
/// next tier, and the bonuses of this tier and the next. A piece of equipment opens its own growth tab.
/// </summary>
[Panel(PanelID.UIMasterGrowthPanel, "UiEquip2/UiMasterGrowthPanel")]
public sealed class UiMasterGrowthPanel : PanelBase
{
    private const int Members = 4;
    private static readonly int[] TrackTitles = [6944, 6945, 6946, 6947, 6948, 6949, 6950];

    // What raises the tier, by track; the artifact tracks have none.
    private static readonly int[] TrackTips = [1322, 1323, 1321, 1324, 1325];

    private MasterGrowthItem[] items =>
        field ??= [.. Enumerable.Range(1, Members).Select(n => new MasterGrowthItem(Child($"Items/Item{n}"), OnItem))];
    private Label lblContent => field ??= Child<Label>("ChuanSong");
    private PropertyArea now => field ??= new(Child("Now"), isAfter: false);
    private PropertyArea next => field ??= new(Child("Next"), isAfter: true);

    private static MasterGrowthData Model => DataManager.getMasterGrowthData();

    protected override void Initimp() => m_clostBtn = Child("ButtonBack");

    protected override void onShow()
    {
        base.onShow();
        UpdateUi();
    }

    public void UpdateUi()
    {
        Model.UpdateData();
        var data = Model.getSingleData();
        Child<Label>("Title").Text = StringManager.GetById(TrackTitles[(int)Model.showType]); // the dialog's own title
        Child<Label>("DengJi").Text = $"Lv.{data.level}";
        foreach (var (i, item) in items.Index())
            item.UpdateUi(data.itemDatas.ElementAtOrDefault(i), Model.showType);
        lblContent.Text = getTipContent(Model.showType);
        var (types, values, top) = Bonuses(data);
        now.UpdateUi(data.level, types, values, top);
        next.UpdateUi(data.level + 1, types, values, top);
    }

    public static string getTipContent(MasterGrowthType track) =>
        (int)track < TrackTips.Length ? StringManager.GetById(TrackTips[(int)track]) : "";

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
        if (Model.cardTabShow)
            UiCardData.me.SetTab(Model.cardTab);
        base.OnCloseBtnClick();
    }

    protected override void onHide()
    {
        base.onHide();
        Model.cardTabShow = false;
    }

    private static (int[] Types, int[] Values, int Top) Bonuses(MasterGrowthData.SingleMasterGrowthData data) =>
        data switch
        {
            { equipMasterData: { } row } => (
                row.Type,
                row.Values,
                row.Type.Length == 0 ? 0 : row.Values.Length / row.Type.Length
            ),
            { artifactMasterData: { } row } when Model.showType >= MasterGrowthType.ArtifactStrength => (
                row.Type,
                row.Values,
                row.Type.Length == 0 ? 0 : row.Values.Length / row.Type.Length
            ),
            { masterData: { } row } => (
                row.Type,
                row.Values,
                row.Type.Length == 0 ? 0 : row.Values.Length / row.Type.Length
            ),
            _ => ([], [], 0),
        };

    private void OnItem(ItemShowData shown)
    {
        switch (Model.showType)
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
        }
        if (Model.showType is MasterGrowthType.ArtifactStrength or MasterGrowthType.ArtifactUpStar)
        {
            UIArtifactMain.OpenFromMastery(Model.showType, Model.mCard);
            return;
        }
        var tab = Model.showType switch
        {
            MasterGrowthType.EquipStrength => UpEquipType.Strength,
            MasterGrowthType.EquipUpStar => UpEquipType.UpStar,
            _ => (UpEquipType?)null,
        };
        if (tab is not { } open || shown.equipid == 0)
            return;
        // The mastery stays open under the growth panel, which closes back to it.
        UIUpStartEquip.OpenOn(shown.equipid, open);
    }
}

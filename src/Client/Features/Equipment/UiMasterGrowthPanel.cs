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

    private MasterGrowthItem[] items =>
        field ??= [.. Enumerable.Range(1, Members).Select(n => new MasterGrowthItem(Child($"Items/Item{n}"), OnItem))];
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
        var (types, values, top) = Bonuses(data);
        now.UpdateUi(data.level, types, values, top);
        next.UpdateUi(data.level + 1, types, values, top);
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

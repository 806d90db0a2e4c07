/*
 * Fills the tip for one spare piece. The caller sets mEquip first and then calls UpdataUI, which
 * draws the look, levels and stars and ends with UpdataPropertyShow for the property lines. Names,
 * colours and property texts come from the shared strengthen data, so the tip words them as that
 * model does.
 */
namespace Lanternfall.Client;

/// <summary>The tip of a spare piece while a finger rests on it: its look, level, type, description and properties.</summary>
[Panel(PanelID.EquipTips, "UiTips/UiEquipTips")]
public sealed class UiEquipTips : PanelBase
{
    private const int WornFrom = 246;
    private const string LitStar = "FuBen/Xing03";
    private const string DarkStar = "FuBen/Xing01";

    /// <summary>The piece shown; the cell that opens the tip sets it.</summary>
    public Equip? mEquip;

    private Sprite Icon => field ??= Child<Sprite>("XinXi/Icon/Tu");
    private Sprite Kuang => field ??= Child<Sprite>("XinXi/Icon/Kuang");
    private Sprite Di => field ??= Child<Sprite>("XinXi/Icon/Di");
    private Label NameLabel => field ??= Child<Label>("XinXi/Name");
    private Label LevelLine => field ??= Child<Label>("XinXi/ChuanDaiDengJi");
    private Label TypeLabel => field ??= Child<Label>("XinXi/LeiXing");
    private Label Desc => field ??= Child<Label>("XinXi/MiaoShu");
    private Label IconLevel => field ??= Child<Label>("XinXi/Icon/Label");
    private Label RefineLevel => field ??= Child<Label>("XinXi/Icon/JingLianDengJ");
    private SceneObject RefineFrame => field ??= Child("XinXi/Icon/JingLianBianKuang");
    private Label[] Properties =>
        field ??= [.. Enumerable.Range(1, 6).Select(n => Child<Label>($"XinXi/ShuXing/ShuXing{n}"))];
    /// <summary>
    /// Star children are numbered from 0, unlike the property labels above, which start at 1.
    /// </summary>
    private Sprite[] Stars => field ??= [.. Enumerable.Range(0, 6).Select(k => Child<Sprite>($"Stars/StarClone{k}"))];

    private static UiEquipStrengthData Texts => DataManager.getEquipStrengthData();

    public void UpdataUI()
    {
        // Without a piece the labels keep what they showed before.
        if (mEquip is not { } piece)
            return;
        var row = piece.EquipDatas;
        // The item row with the equipment's id supplies the icon and description; the piece's own
        // item stands in when the table has none.
        var item = Table<ItemData>.me.GetById(row.Id) ?? piece.item;
        ParameterDef.SetItemAtlasAndIcon(Icon, item.Icon);
        Kuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        NameLabel.Text = row.Name;
        NameLabel.Color = Texts.NameColor(row.Quality);
        IconLevel.Text = $"+{piece.equip.Level}";
        LevelLine.Text = $"{StringManager.GetById(WornFrom)}{piece.equip.Level}/{UserData.Player.TeamLevel}";
        TypeLabel.Text = Texts.GetEquipType(row.Type);
        Desc.Text = item.Desc;
        // An unrefined piece shows neither a figure nor the frame, rather than a 0.
        RefineLevel.Text = piece.equip.RefineLevel == 0 ? "" : $"{piece.equip.RefineLevel}";
        RefineFrame.Active = piece.equip.RefineLevel != 0;
        // Quality is padded to two digits: 3 gives ItemBG03.
        Di.SpriteName = $"itemquality/ItemBG{row.Quality:00}";
        int allowed = Texts.getMaxUpStarNum(row.Quality);
        foreach (var (k, star) in Stars.Index())
        {
            // With 4 stars allowed and 2 whole ones, stars 0 and 1 are lit, 2 and 3 dark, 4 and 5
            // hidden.
            star.Owner.Active = k < allowed;
            star.SpriteName = k < piece.WholeStars ? LitStar : DarkStar;
        }
        UpdataPropertyShow();
    }

    public void UpdataPropertyShow()
    {
        // Labels are passed in the order 0, 2, 3, 1, which must match the parameters of the shared
        // method; 4 and 5 are not passed.
        if (mEquip is { } piece)
            Texts.UpdataPropertyShow(Properties[0], Properties[2], Properties[3], Properties[1], piece, boolen: true);
    }
}

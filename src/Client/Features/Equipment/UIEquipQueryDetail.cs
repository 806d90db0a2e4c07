/*
 * Shows a piece that nobody has to own, from its equipment row and the item row with the same id.
 * Show keeps the row and calls UpdataUI, which writes the texts and sprites and then has
 * UpdataProperty build a temporary piece, so that the shared model can write its attribute lines.
 */
namespace Lanternfall.Client;

/// <summary>The codex's detail of one piece: as it comes, at level 1 with no stars or refining.</summary>
[Panel(PanelID.EquipQueryDetail, "UIEquip2/UiEquipQueryDetail")]
public sealed class UIEquipQueryDetail : PanelBase
{
    private const int WearLevel = 247;
    /// <summary>
    /// Added to the kind to get the string id: kind 1 reads string 109 and kind 13 string 121.
    /// </summary>
    private const int AttributeNames = 108;

    public EquipmentData? mEquip;

    protected override void Initimp() => m_clostBtn = Child("CloseButton");

    public override void OnCloseBtnClick() => OnCloseClick();

    public void OnCloseClick() => Hide();

    /// <summary>The name of an attribute kind: "NULL" for none, the kinds 1 to 13 by name, anything else empty.</summary>
    public static string GetDesc(int type) =>
        type switch
        {
            0 => "NULL",
            >= (int)ENUM_EQUIPATT.Ap and <= (int)ENUM_EQUIPATT.HpTake => StringManager.GetById(AttributeNames + type),
            _ => "",
        };

    public void Show(EquipmentData row)
    {
        mEquip = row;
        UpdataUI();
    }

    public void UpdataUI()
    {
        // Both rows are needed; if either is missing, the method returns before it writes anything
        // and the earlier content stays.
        if (mEquip is not { } row || Table<ItemData>.me.GetById(row.Id) is not { } item)
            return;
        var model = DataManager.getEquipStrengthData();
        ParameterDef.SetItemAtlasAndIcon(Child<Sprite>("XinXi/Icon/Tu"), item.Icon);
        Child<Sprite>("XinXi/Icon/Kuang").SpriteName = CardUtils.getQualityBoxName(row.Quality);
        Child<Sprite>("XinXi/Icon/Di").SpriteName = GameData.BgQualityOf(row.Quality);
        var name = Child<Label>("XinXi/Name");
        name.Text = row.Name;
        // Needs at least three colours: the first two make the gradient and the third the outline.
        // They follow the item row's quality, while the frame and background follow the equipment
        // row's.
        var colours = UiCardData.me.GetColorsByQuality(item.Quality);
        (name.Color, name.Gradient, name.OutlineColor) = (Color.White, colours[..2], colours[2]);
        Child<Label>("XinXi/ChuanDaiDengJi").Text = StringManager.GetById(WearLevel) + item.NeedLevel;
        Child<Label>("XinXi/LeiXing").Text = model.GetEquipType(row.Type);
        Child<Label>("XinXi/MiaoShu").Text = item.Desc;
        UpdataProperty();
    }

    /// <summary>Writes the lines of the piece as it comes: level 1, no stars, no refining.</summary>
    public void UpdataProperty()
    {
        // Checked again because this method is public and can be called without UpdataUI.
        if (mEquip is not { } row || Table<ItemData>.me.GetById(row.Id) is not { } item)
            return;
        // Exists only for this call and is passed as an argument, so the model needs no InitData
        // for it.
        var shown = new Equip
        {
            equip = new Net.Equip { EquipId = row.Id, Level = 1 },
            EquipDatas = row,
            item = item,
        };
        Label Line(int n) => Child<Label>($"XinXi/ShuXing/ShuXing{n}");
        DataManager.getEquipStrengthData().UpdataPropertyShow(Line(1), Line(3), Line(4), Line(5), shown, false);
    }
}

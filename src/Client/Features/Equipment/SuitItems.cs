namespace Lanternfall.Client;

/// <summary>One piece of a suit in the equipment detail: in its colours when the hero wears it, grey with a plus when not.</summary>
public sealed class SuitItems(SceneObject cell)
{
    private readonly Sprite icon = cell.Require<Sprite>("Sprite");
    private readonly Sprite kuang = cell.Require<Sprite>("Kuang");
    private readonly Sprite di = cell.Require<Sprite>("Di");
    private readonly Label name = cell.Require<Label>("Label");
    private readonly SceneObject plus = cell.Require("JiaHao");
    private readonly SceneObject physicKuang = cell.Require("Texture");

    public Equip? piece;

    public void Show(Equip shown, bool worn)
    {
        piece = shown;
        ParameterDef.SetItemAtlasAndIcon(icon, shown.item.Icon);
        kuang.SpriteName = CardUtils.getQualityBoxName(shown.EquipDatas.Quality);
        di.SpriteName = BagItem.BaseOf(shown.EquipDatas.Quality);
        foreach (var sprite in (Sprite[])[icon, kuang, di])
            sprite.Grey = !worn;
        name.Text = shown.EquipDatas.Name;
        name.Color = worn ? DataManager.getEquipStrengthData().NameColor(shown.EquipDatas.Quality) : Color.Grey;
        plus.Active = !worn;
        if (PanelManage.Visible<UiCard>() is { } screen)
            screen.UpdateEffect(true, worn, physicKuang);
        foreach (var glow in physicKuang.GetAllInChildren<Sprite>())
            glow.Color = worn ? UiCardData.me.GetColorsByQuality(shown.EquipDatas.Quality)[0] : Color.White;
    }
}

namespace Lanternfall.Client;

/// <summary>One piece of a suit in the equipment detail: in its colours when the hero wears it, grey with a plus when not.</summary>
public sealed class SuitItems(SceneObject cell)
{
    /// <summary>The owner's effect routine: whether the piece is bound, whether it is worn, and the frame's holder.</summary>
    public Action<bool, bool, SceneObject>? UpdateEffect;

    public readonly Label name = cell.Require<Label>("Label");
    public readonly Sprite kuang = cell.Require<Sprite>("Kuang");
    public readonly Sprite icon = cell.Require<Sprite>("Sprite");
    public readonly Sprite Di = cell.Require<Sprite>("Di");

    /// <summary>Removed at the next showing, when the owner has set it.</summary>
    public SceneObject? JiaHao;

    public Equip? mEquip;
    public readonly SceneObject mObj = cell;

    /// <summary>The mark of a piece that is not worn.</summary>
    public readonly SceneObject jh = cell.Require("JiaHao");

    public readonly SceneObject physicKuang = cell.Require("Texture");

    /// <summary>The base takes the quality of the equipment open in the detail, not the piece's own.</summary>
    public void Show(Equip shown, bool worn, bool bound)
    {
        mEquip = shown;
        name.Text = shown.item.Name;
        kuang.SpriteName = CardUtils.getQualityBoxName(shown.EquipDatas.Quality);
        ParameterDef.SetItemAtlasAndIcon(icon, shown.item.Icon);
        int quality = DataManager.getEquipStrengthData().EquipQuality;
        Di.SpriteName = GameData.BgQualityOf(quality);
        JiaHao?.Destroy();
        JiaHao = null;
        UpdateEffect?.Invoke(bound, worn, physicKuang);
        foreach (var glow in physicKuang.GetAllInChildren<Sprite>())
            glow.Color = worn ? UiCardData.me.GetColorsByQuality(shown.EquipDatas.Quality)[0] : Color.White;
        SetAtlas(isGrey: !worn);
        jh.Active = !worn;
    }

    /// <summary>
    /// The icon's look and the base's: in colour, or grey. The engine keeps one set of sprites and draws any of them grey,
    /// so a flag stands for the grey item and common atlases.
    /// </summary>
    public void SetAtlas(bool isGrey) => icon.Grey = Di.Grey = isGrey;
}

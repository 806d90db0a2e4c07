namespace Lanternfall.Client;

/// <summary>A bond partner's cell: its head, name and bonus, or a plus that leads to where it is found.</summary>
public sealed class FriendItem(
    SceneObject obj,
    Sprite kuang,
    Sprite icon,
    Label name,
    Label value,
    SceneObject jiaHao,
    bool isChouKa
)
{
    private const int Inactive = 812;

    public Sprite kuang { get; } = kuang;
    public Sprite icon { get; } = icon;
    public Label name { get; } = name;
    public Label value { get; } = value;
    public SceneObject obj { get; } = obj;
    public SceneObject jiaHao { get; } = jiaHao;

    /// <summary>In the view of a newly drawn hero, which shows every partner as active.</summary>
    public bool isChouKa { get; } = isChouKa;

    /// <summary>The cell bound to the children of a partner object of the bond groups' template.</summary>
    public static FriendItem On(SceneObject cell, bool isChouKa) =>
        new(
            cell,
            cell.Require<Sprite>("TouXiang/Kuang"),
            cell.Require<Sprite>("TouXiang/Icon"),
            cell.Require<Label>("Name"),
            cell.Require<Label>("ShuXing"),
            cell.Require("JiaHao"),
            isChouKa
        );

    /// <summary>The partner on show.</summary>
    public int cardid { get; private set; }

    public void ShowItem(FriendShipItemData entry)
    {
        obj.Active = true;
        bool isActive = isChouKa || entry.IsHavePro;
        ParameterDef.SetHeadAtlasFromIcon(icon, icon.SpriteName, bIsGrey: !isActive);
        obj.OnClick(isActive ? null : _ => OnObjClick());
        jiaHao.Active = !isActive;
        value.Text = isActive ? $"{entry.typeStr}\n+{entry.rpValuePercent}" : StringManager.GetById(Inactive);
        kuang.SpriteName = isChouKa ? CardUtils.getQualityBoxName(1) : entry.kuang;
        name.Text = entry.cardName;
        icon.SpriteName = entry.icon;
        cardid = entry.cardid;
    }

    public void Hide() => obj.Active = false;

    /// <summary>Leads to where the partner is found, and back to the bond tab.</summary>
    public void OnObjClick()
    {
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.TeZhiArea, PanelID.Null);
        UIHeroGain.OpenForHero(cardid, null);
    }
}

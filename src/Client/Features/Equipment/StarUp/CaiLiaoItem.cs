namespace Lanternfall.Client;

/// <summary>
/// One of the two materials of the next star: the base material (type 0) or the special one, with held and needed
/// counts, and the diamonds that would buy what is missing.
/// </summary>
public sealed class CaiLiaoItem
{
    private Label? xiaohao;
    private Sprite? kuang;
    private Sprite? icon;
    private Label? Name;
    private SceneObject? mItem;
    private Item? m_Item;

    /// <summary>Diamonds that buy the shortfall; 0 when nothing is missing.</summary>
    public int needDiamond;

    public bool IsEnough;

    public void Init(SceneObject cell)
    {
        xiaohao = cell.Require<Label>("XiaoHao");
        kuang = cell.Require<Sprite>("Kuang");
        icon = cell.Require<Sprite>("Icon");
        Name = cell.Require<Label>("Name");
        mItem = cell;
    }

    /// <summary>The item this cell shows, once it has shown one.</summary>
    public ItemData? Material => m_Item?.item;

    public void Show(int type)
    {
        (needDiamond, IsEnough) = (0, false);
        var model = DataManager.getEquipStrengthData();
        if (model.upStarLevelData is not { } star || model.m_CurrentEquip?.EquipDatas is not { } equipment)
            return;
        var (id, need) =
            type == 0 ? (equipment.BaseItem, star.BaseItemCount) : (equipment.SpecialItem, star.SpecialItemCount);
        mItem!.Active = Table<ItemData>.me.GetById(id) is not null;
        if (Table<ItemData>.me.GetById(id) is not { } material)
            return;
        m_Item = new Item { item = material };
        int price = Table<ItemValueData>.me.GetById(id)?.Diamond ?? 0;
        if (UserData.Player.Bag.Item.TryGetValue(id, out int held))
        {
            xiaohao!.Text = $"{held}/{need}";
            xiaohao.Color = held < need ? Utils.getRedColor() : Color.White;
            if (held < need)
                needDiamond = price * (need - held);
            else
                IsEnough = true;
        }
        else
        {
            xiaohao!.Text = $"0/{need}";
            xiaohao.Color = need > 0 ? Utils.getRedColor() : Color.White;
            needDiamond = need * price;
        }
        kuang!.SpriteName = CardUtils.getQualityBoxName(Math.Max(material.Quality, 1));
        ParameterDef.SetItemAtlasAndIcon(icon!, material.Icon);
        Name!.Text = material.Name;
    }
}

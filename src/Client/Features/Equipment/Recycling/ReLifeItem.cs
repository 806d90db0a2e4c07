namespace Lanternfall.Client;

/// <summary>
/// One of the recycling centre's five slots. It shows what was put in and keeps the centre's chosen list in step; an
/// empty slot opens the list to choose from, and a filled one empties when clicked.
/// </summary>
public sealed class ReLifeItem
{
    public Sprite sprIcon = null!;
    public Sprite sprKuang = null!;
    public Sprite sprDi = null!;
    public SceneObject objJiaHao = null!;
    public SceneObject objButton = null!;
    public int index;
    public Action? updateDo;
    public Action? ResetEffect;
    public readonly Sprite[] sprStars = new Sprite[6];
    public Label lblRefineLv = null!;
    public Label lblEquipLv = null!;
    public SceneObject objRefineKuang = null!;
    public Sprite talent = null!;

    /// <summary>What the slot holds; null when it is empty.</summary>
    public Item? _item;

    private static UiRelifeData Relife => DataManager.getRelifiData();

    public void Init(SceneObject slot, int index, Action updateDo, Action resetEffect)
    {
        (this.index, this.updateDo, ResetEffect) = (index, updateDo, resetEffect);
        sprIcon = slot.Require<Sprite>("Button/Kuang/Icon");
        sprKuang = slot.Require<Sprite>("Button/Kuang");
        sprDi = slot.Require<Sprite>("Button/Kuang/Di");
        objJiaHao = slot.Require("Effect_JiaHao_Button");
        objButton = slot.Require("Button/Kuang");
        for (int i = 0; i < sprStars.Length; i++)
            sprStars[i] = slot.Require<Sprite>($"Button/Kuang/Stars/StarClone{i}");
        lblRefineLv = slot.Require<Label>("Button/Kuang/JingLianDengJ");
        lblEquipLv = slot.Require<Label>("Button/Kuang/EquipLevel");
        objRefineKuang = slot.Require("Button/Kuang/JingLianBianKuang");
        talent = slot.Require<Sprite>("Button/Kuang/ZiZhi/Num0");
        slot.OnClick(OnButtonClick);
    }

    /// <summary>A piece chosen from the list shows its level, stars and refining; anything else its icon alone.</summary>
    public void UpdateShow(Item entry, bool isEquip)
    {
        (objJiaHao.Active, objButton.Active) = (false, true);
        var equip = isEquip ? entry as Equip : null;
        var row = equip is { } piece ? Table<ItemData>.me.GetById(piece.EquipDatas.Id) ?? entry.item : entry.item;
        ParameterDef.SetItemAtlasAndIcon(sprIcon, row.Icon);
        sprKuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        sprDi.SpriteName = GameData.BgQualityOf(row.Quality);
        talent.Owner.Parent!.Active = false;
        _item = entry;
        if (equip is null)
        {
            foreach (var star in sprStars)
                star.Owner.Active = false;
            lblEquipLv.Text = lblRefineLv.Text = "";
            objRefineKuang.Active = false;
            if (Relife._tapType == TapType.suiPian)
            {
                talent.Owner.Parent!.Active = true;
                if (DataManager.getHeroTuJianData().GetShowCard(row.Id) is { } hero)
                    Utils.TalentShow(hero, talent);
            }
        }
        else
        {
            lblEquipLv.Text = $"+{equip.equip.Level}";
            for (int i = 0; i < sprStars.Length; i++)
                sprStars[i].Owner.Active = i < equip.WholeStars;
            lblRefineLv.Text = equip.equip.RefineLevel != 0 ? $"{equip.equip.RefineLevel}" : "";
            objRefineKuang.Active = equip.equip.RefineLevel != 0;
        }
        Relife._itemList.Add(entry);
    }

    /// <summary>Empties the slot; the chosen list is the caller's.</summary>
    public void Reset()
    {
        _item = null;
        (objJiaHao.Active, objButton.Active) = (true, false);
    }

    /// <summary>Starts the empty slot's plus mark again.</summary>
    public void setEffect()
    {
        if (_item is not null)
            return;
        objJiaHao.Active = false;
        objJiaHao.Active = true;
    }

    public void OnButtonClick()
    {
        if (_item is { } held)
        {
            Relife._itemList.Remove(held);
            updateDo?.Invoke();
            Reset();
            ResetEffect?.Invoke();
            return;
        }
        Relife.rongheIndex = index;
        Game.Open(PanelID.EquipRongLianSelect);
    }
}

/*
 * Runs one smelting slot, which is either empty, with mEquip null and the plus mark shown, or
 * holds a piece. Init binds the slot's parts and must come first; UpdateShow fills the slot and
 * adds the piece to the shared equipList, and Reset empties it. One click handler serves both
 * states: it takes a held piece out again, or opens the candidate list for this slot.
 */
namespace Lanternfall.Client;

/// <summary>One of the smelting panel's five slots: its piece's icon, level, stars and refining, or a plus mark.</summary>
public sealed class RongLianItem
{
    private const string LitStar = "FuBen/Xing02";
    private const string DarkStar = "FuBen/Xing01";

    public Sprite sprIcon = null!;
    public Sprite sprKuang = null!;
    public Sprite sprDi = null!;
    public SceneObject objJiaHao = null!;
    public SceneObject objButton = null!;
    public int index;
    public Equip? mEquip;
    public Action? updateDo;
    public Action? ResetEffect;
    public readonly Sprite[] sprStars = new Sprite[6];
    public Label lblRefineLv = null!;
    public Label lblEquipLv = null!;
    public SceneObject objRefineKuang = null!;

    private static UiEquipRefineData Model => DataManager.getEquipRefineData();

    public void Init(SceneObject slot, int index, Action updateDo, Action resetEffect)
    {
        (this.index, this.updateDo, ResetEffect) = (index, updateDo, resetEffect);
        sprIcon = slot.Require<Sprite>("Button/Kuang/Icon");
        sprKuang = slot.Require<Sprite>("Button/Kuang");
        objButton = sprKuang.Owner;
        sprDi = slot.Require<Sprite>("Button/Kuang/Di");
        objJiaHao = slot.Require("Effect_JiaHao_Button");
        lblEquipLv = slot.Require<Label>("Button/Kuang/EquipLevel");
        objRefineKuang = slot.Require("Button/Kuang/JingLianBianKuang");
        for (int i = 0; i < sprStars.Length; i++)
            sprStars[i] = slot.Require<Sprite>($"Button/Kuang/Stars/StarClone{i}");
        lblRefineLv = slot.Require<Label>("Button/Kuang/JingLianDengJ");
        slot.Require<Label>("Label").Text = "";
        slot.OnClick(OnButtonClick);
    }

    /// <summary>The stars that the quality allows, lit up to the piece's whole stars.</summary>
    public void UpdateShow(Equip equip)
    {
        (objJiaHao.Active, objButton.Active) = (false, true);
        var row = Table<ItemData>.me.GetById(equip.EquipDatas.Id) ?? equip.item;
        ParameterDef.SetItemAtlasAndIcon(sprIcon, row.Icon);
        sprKuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        sprDi.SpriteName = GameData.BgQualityOf(row.Quality);
        mEquip = equip;
        lblEquipLv.Text = $"+{equip.equip.Level}";
        // With 4 stars allowed and 2 whole stars, the first two are lit, the next two dark and the
        // last two hidden.
        int allowed = DataManager.getEquipStrengthData().getMaxUpStarNum(row.Quality);
        for (int i = 0; i < sprStars.Length; i++)
        {
            sprStars[i].Owner.Active = i < allowed;
            sprStars[i].SpriteName = i < equip.WholeStars ? LitStar : DarkStar;
        }
        lblRefineLv.Text = equip.equip.RefineLevel == 0 ? "" : $"{equip.equip.RefineLevel}";
        objRefineKuang.Active = equip.equip.RefineLevel != 0;
        // Added on each call without looking for the piece in the list, so a caller that redraws a
        // filled slot has to take it out first.
        Model.equipList.Add(equip);
    }

    /// <summary>
    /// Changes the slot's own state alone; equipList keeps the piece unless the caller removes it,
    /// as OnButtonClick does.
    /// </summary>
    public void Reset()
    {
        mEquip = null;
        (objJiaHao.Active, objButton.Active) = (true, false);
    }

    public void setEffect()
    {
        if (mEquip is not null)
            return;
        // Off and on again, because setting an already active mark active would change nothing.
        objJiaHao.Active = false;
        objJiaHao.Active = true;
    }

    public void OnButtonClick()
    {
        if (mEquip is { } piece)
        {
            // The piece leaves both lists before updateDo, so the callback finds them without it,
            // though mEquip is still set then. ResetEffect comes after Reset, when setEffect
            // already treats this slot as empty.
            Model.equipList.Remove(piece);
            DataManager.getRelifiData()._itemList.Remove(piece);
            updateDo?.Invoke();
            Reset();
            ResetEffect?.Invoke();
            return;
        }
        Model.rongheIndex = index;
        UiEquipRongLianSelect.OpenForSmelting();
    }
}

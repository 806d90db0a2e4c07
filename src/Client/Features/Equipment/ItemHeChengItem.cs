namespace Lanternfall.Client;

/// <summary>A row of the recipe list: the source's face and name, how many of it the bag holds, and its buttons.</summary>
public sealed class ItemHeChengItem
{
    public const float Height = 96;

    private const int TooFew = 1084;

    private Label lblName = null!;
    private Label lblNum = null!;
    private Sprite sprKuang = null!;
    private Sprite sprDi = null!;
    private Sprite sprIcon = null!;
    private ItemData? mData;
    private ItemSynthesis? mSynthesisData;

    /// <summary>Closes the recipe list; the list gives each row its own hide.</summary>
    public Action? ClosePanel;

    public void Init(SceneObject obj, Action c)
    {
        lblName = obj.Require<Label>("WeiZhi");
        lblNum = obj.Require<Label>("Ming2");
        sprKuang = obj.Require<Sprite>("Kuang");
        sprDi = obj.Require<Sprite>("Kuang/Di");
        sprIcon = obj.Require<Sprite>("Kuang/Icon");
        ClosePanel = c;
        obj.Require("XuanZe").OnClick(OnChooseItem);
        obj.Require("Jia").OnClick(OnGetClick);
    }

    public void UpdateUi(ItemSynthesis sysnData)
    {
        mSynthesisData = sysnData;
        mData = Table<ItemData>.me.GetById(sysnData.Id);
        if (mData is null)
            return;
        lblName.Text = mData.Name;
        ItemCells.ShowFace(mData, sprIcon, sprKuang, sprDi);
        UpdateNum();
    }

    public void UpdateNum()
    {
        if (mData is not null)
            lblNum.Text = $"{UiBagData.me.GetDrugCountById(mData.Id)}";
    }

    /// <summary>Takes the count of the last refresh, as the row shows it.</summary>
    public void OnChooseItem()
    {
        if (mSynthesisData is null)
            return;
        if (!int.TryParse(lblNum.Text, out int held) || held < mSynthesisData.Count)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(TooFew), ErrorID.Def);
            return;
        }
        ClosePanel?.Invoke();
        DataManager.getEquipResolveData()._from = ResolveFrom.card;
        DataManager.getEquipRefineData().synthData = mSynthesisData;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.EquipHeCheng, null, true);
    }

    /// <summary>Where to find more of the source; a win there comes back to the growth panel.</summary>
    public void OnGetClick()
    {
        if (mData is null || mSynthesisData is null)
            return;
        UIUpStartEquip.FindMaterial(mData.Id, mSynthesisData.Count);
    }
}

namespace Lanternfall.Client;

/// <summary>
/// A refining material in the picker: its name, icon and how many are still free to place, the button that places
/// one in the refine tab's cell, and the button that tells where to find more.
/// </summary>
public sealed class RefineItem
{
    private const int NoneLeft = 1087;
    private const int ChooseWord = 9534;

    private Label lblName = null!;
    private Label lblNum = null!;
    private Sprite sprKuang = null!;
    private Sprite sprDi = null!;
    private Sprite sprIcon = null!;
    private ItemData? mData;

    /// <summary>Closes the picker; the picker gives each row its own hide.</summary>
    public Action? ClosePanel;

    private static UiEquipRefineData Refine => DataManager.getEquipRefineData();

    public void Init(SceneObject cell, Action close)
    {
        ClosePanel = close;
        lblName = cell.Require<Label>("WeiZhi");
        lblNum = cell.Require<Label>("Ming2");
        sprIcon = cell.Require<Sprite>("Kuang/Icon");
        sprDi = cell.Require<Sprite>("Kuang/Di");
        sprKuang = cell.Require<Sprite>("Kuang");
        cell.Require<Label>("XuanZe/Label").Text = StringManager.GetById(ChooseWord);
        cell.Require("XuanZe").OnClick(OnChooseItem);
        cell.Require("Jia").OnClick(OnGetClick);
    }

    public void UpdateUi(ItemData row)
    {
        mData = row;
        lblName.Text = row.Name;
        ParameterDef.SetItemAtlasAndIcon(sprIcon, row.Icon);
        sprKuang.SpriteName = CardUtils.getQualityBoxName(Math.Max(row.Quality, 1));
        sprDi.SpriteName = GameData.BgQualityOf(row.Quality);
        UpdateNum();
    }

    /// <summary>What the bag holds, less what the refine tab's cells have taken already.</summary>
    public void UpdateNum()
    {
        if (mData is not null)
            lblNum.Text = $"{UiBagData.me.GetDrugCountById(mData.Id) - Refine.getItemNum(mData.Id)}";
    }

    public void OnChooseItem()
    {
        if (mData is null)
            return;
        if (!int.TryParse(lblNum.Text, out int free) || free < 1)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoneLeft));
            return;
        }
        ClosePanel?.Invoke();
        Refine.itemIds.Add(mData.Id);
        Refine.itemData = mData;
        Refine.updateUi?.Invoke();
    }

    /// <summary>Where to find more of the material; a win there comes back to the growth panel.</summary>
    public void OnGetClick()
    {
        if (mData is null)
            return;
        // A refining takes one of the material at a time.
        UIUpStartEquip.FindMaterial(mData.Id, need: 1);
    }
}

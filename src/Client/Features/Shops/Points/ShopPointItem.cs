/*
 * Binds one offer of the points mall to a cell's scene objects and opens the buy dialog when the
 * cell is clicked. init has to run first, because it finds the labels and sprites that the other
 * methods write to; UpdateShow can then bind the same cell to one row after another. The buy panel
 * copies its name, sprites, marks and remaining count from this cell, so what is painted here is
 * also that dialog's input.
 */
namespace Lanternfall.Client;

/// <summary>One offer of the points mall.</summary>
public sealed class ShopPointItem
{
    private const int Limited = 1;
    private const int CardGoods = 6;
    private const int SoldOutTip = 1157;
    private const int BeastOwned = 1151;

    public SceneObject mObj = null!;
    private Label lblName = null!;
    private Label lblNeedCoin = null!;
    /// <summary>
    /// The price label's own colour, put back whenever the player can afford the offer.
    /// </summary>
    private Color _color;
    private Label lblLeftCount = null!;
    private SceneObject objLimitLeft = null!;
    private SceneObject objbuyClick = null!;
    private SceneObject objSellTag = null!;
    private Sprite sprDi = null!;
    private Sprite sprKuang = null!;
    private Sprite sprIcon = null!;
    private SceneObject objSuiPian = null!;
    private Sprite talentLable = null!;

    public ShopPointData? mData;
    public bool isSellOver;
    public bool isCanBuy = true;
    public string desc = "";

    public Sprite Di => sprDi;
    public Sprite Kuang => sprKuang;
    public Sprite Icon => sprIcon;
    public string Name => lblName.Text;
    public bool HasFragmentMark => objSuiPian.Active;
    public bool IsLimited => objLimitLeft.Active;
    public string LeftText => lblLeftCount.Text;

    public void init(SceneObject obj)
    {
        mObj = obj;
        lblName = obj.Require<Label>("WuPinTu/MingCheng");
        lblNeedCoin = obj.Require<Label>("WuPinTu/JiaGe/JiaGe");
        // Read before UpdateShow can paint the price red; read later, the red could be kept as the
        // normal colour.
        _color = lblNeedCoin.Color;
        lblLeftCount = obj.Require<Label>("XianGou/Num");
        objLimitLeft = obj.Require("XianGou");
        objbuyClick = obj.Require("GouMain");
        objSellTag = obj.Require("SellTag");
        sprDi = obj.Require<Sprite>("WuPinTu/TuPian/Di");
        sprKuang = obj.Require<Sprite>("WuPinTu/TuPian/Kuang");
        sprIcon = obj.Require<Sprite>("WuPinTu/TuPian/Tu");
        objSuiPian = obj.Require("WuPinTu/TuPian/SuiPian");
        talentLable = obj.Require<Sprite>("WuPinTu/ZiZhi/Num0");
        obj.OnClick(OnItemClick);
        talentLable.Owner.Active = false;
    }

    public ShopPointData? getData() => mData;

    public void UpdateShow(ShopPointData row, int count)
    {
        mObj.Active = true;
        mData = row;
        isSellOver = false;
        objbuyClick.Active = row.LimitType != Limited;
        objLimitLeft.Active = row.LimitType == Limited;
        objSellTag.Active = false;
        if (row.LimitType == Limited)
        {
            // With a limit of 5 and 2 already bought this gives 3. The buy panel parses the
            // label's text as its maximum, so it must stay a bare number.
            int left = ShopPointPanelData.getNetLimitCount(row);
            lblLeftCount.Text = $"{left}";
            isSellOver = objSellTag.Active = left == 0;
        }
        lblNeedCoin.Text = $"{row.VipCoin}";
        // Tests the price of a single unit; the buy panel tests again for the chosen quantity.
        isCanBuy = UserData.Player.VipCoin >= row.VipCoin;
        lblNeedCoin.Color = isCanBuy ? _color : Utils.getRedColor();
        UpdateItemType(row.CommodityType, row.CommodityId);
    }

    public void UpdateItemType(int type, int id)
    {
        // Cells are reused, so both marks are cleared before the branches below turn on the one
        // that fits the new goods.
        talentLable.Owner.Active = objSuiPian.Active = false;
        if (type is 7 or 9 && Table<ItemData>.me.GetById(id) is { } item)
        {
            ItemCells.ShowFace(item, sprIcon, sprKuang, sprDi);
            objSuiPian.Active = (ENUM_ITEMTYPE)item.ItemType == ENUM_ITEMTYPE.EquipPicec;
            (lblName.Text, desc) = (item.Name, item.Desc);
        }
        else if (type == CardGoods && Table<CardTableData>.me.GetById(id) is { } card)
        {
            ParameterDef.SetHeadAtlasAndIcon(sprIcon, UiCardData.me.GetCardIconName(id, card.Card2DFigure));
            sprKuang.SpriteName = CardUtils.getQualityBoxName(4);
            lblName.Text = card.CardName;
            talentLable.SpriteName = Utils.GetgodTalentIcon(id);
            talentLable.Owner.Active = talentLable.SpriteName != "";
            desc = card.Desc;
        }
    }

    public void OnItemClick()
    {
        if (mData is not { } row)
            return;
        // Sold out is tested first, then ownership, which is looked up for card goods only; either
        // one ends in a tip instead of the dialog.
        if (isSellOver)
            PanelManage.me.ShowCommonTips(StringManager.GetById(SoldOutTip));
        else if (row.CommodityType == CardGoods && CardList.me.GetSingleGodCard(row.CommodityId) is not null)
            PanelManage.me.ShowCommonTips(StringManager.GetById(BeastOwned));
        else
        {
            // Stored before the panel opens, because its onShow reads the chosen cell from there.
            DataManager.getShopPointPanelData().shopPointItem = this;
            Game.Open(PanelID.ShopPointBuyPanel);
        }
    }
}

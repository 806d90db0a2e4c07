/*
 * Fills the shared buy dialog from the shop manager's current choice and sends the matching
 * request on confirmation. On showing, the manager's state picks a reward cell or a goods cell;
 * both routes store the currency, then pass through ShowFace and ShowDescription. The currency and
 * the price label are read again at the click, so they must stay as the last showing left them.
 */
namespace Lanternfall.Client;

/// <summary>Confirms the purchase of the good, or the claim of the reward, chosen on the shop screen.</summary>
[Panel(PanelID.NewShopBuyPanel, "UiShop/UiShopBuy")]
public sealed class UiShopBuyPanel : ShopBuyDialogBase
{
    private const int YouHave = 1213;
    private const float TipInterval = 2;

    private int currency;
    private int quantity;
    private string jishushuxing = "";

    private static ShopDataManager Shops => DataManager.getShopDataManager();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
        sureBtn.OnClick(SureBuyClick);
        Child("FanHui/Back").OnClick(Hide);
    }

    protected override void onShow()
    {
        equipPos.Owner.Active = false;
        // A currency reward hides this label, so it is switched on again before the next entry is
        // filled in.
        haveCount.Owner.Active = true;
        base.onShow();
        ShowFanHui(false);
        // State 1 stands for a reward, but it also needs a chosen cell with data; otherwise the
        // chosen good is tried.
        if (Shops.state == 1 && Shops.getCJItemIndex() is { ajData: { } reward } cell)
            ShowReward(cell, reward);
        else if (Shops.getItemIndex() is { _itemData: { } row } good)
            ShowGood(good, row);
        // Uses the quantity that ShowFace parsed, so it has to follow the branches above. A count
        // of "5" shows the badge, "1" hides it.
        ItemNum.Owner.Active = quantity > 1;
        ItemNum.Text = $"{quantity}";
    }

    private void ShowReward(UiShopItem4 cell, AchievementData reward)
    {
        // Must be set before ShowFace, which picks the money icon from this field.
        currency = (int)Shops.GetNowShowShopDataBase().currencyType;
        var row = reward.item.item;
        ShowFace(row, $"{reward.needCoin}", $"{reward.item.count}", cell.FrameName, cell.BaseName);
        bool isCurrency = row.ItemType is Utils.CurrencyItemType or Utils.DiamondItemType;
        // The owned count comes from the bag by item id, and for the two currency types it is
        // hidden.
        haveCount.Owner.Active = !isCurrency;
        haveCount.Text = StringManager.Format(YouHave, $"{UiBagData.me.GetDrugCountById(row.Id)}");
        ShowDescription(row, row.Desc);
    }

    private void ShowGood(UiShopItem3 good, ItemData row)
    {
        currency = good.currncy;
        ShowFace(row, $"{good.shopItem?.Money ?? 0}", $"{good.count}", good.sprKuang.SpriteName, good.sprDi.SpriteName);
        haveCount.Text = StringManager.Format(YouHave, UiBagData.me.GetDrugCountById(good.itemid));
        ShowDescription(row, good.decs);
    }

    /// <summary>Shows the chosen entry as its cell shows it: the frame and base are the cell's own.</summary>
    private void ShowFace(ItemData row, string price, string count, string frame, string ground)
    {
        nameLabel.Text = row.Name;
        valueLabel.Text = price;
        // A count that is not a whole number becomes 0, which hides the badge, while buyCount
        // still shows the text as given.
        quantity = int.TryParse(count, out int number) ? number : 0;
        ParameterDef.SetItemAtlasAndIcon(icon, row.Icon);
        (Kuang.SpriteName, Di.SpriteName) = (frame, ground);
        moneyIcon.SpriteName = Utils.getCurrencyIconName(currency);
        buyCount.Text = count;
        suiPian.Active = (ENUM_ITEMTYPE)row.ItemType == ENUM_ITEMTYPE.EquipPicec;
    }

    private void ShowDescription(ItemData row, string text)
    {
        bool isEquip = (ENUM_ITEMTYPE)row.ItemType == ENUM_ITEMTYPE.Equip;
        (itemsDis.Active, equipDis.Active) = (!isEquip, isEquip);
        desc.Text = text;
        if (!isEquip || Table<EquipmentData>.me.GetById(row.Id) is not { } equip)
            return;
        jishushuxing = EquipText(equip);
        m_itemProperty.Text = jishushuxing;
    }

    private void SureBuyClick()
    {
        // The price is taken back from the label, so the check uses the amount the player sees;
        // text that cannot be read counts as 0. A balance equal to the price passes, and a smaller
        // one shows a tip and leaves the dialog open.
        long price = Utils.TryReadAmount(valueLabel.Text, out long shown) ? shown : 0;
        if (Utils.getCurrencyValue(currency) < price)
        {
            GameData.ShowTips(Utils.getTiShi(currency), TipInterval);
            return;
        }
        if (Shops.state == 1)
            Shops.ButCJShopItem();
        else
            Shops.BuyShopItem();
        Hide();
    }
}

/*
 * Shows the sale pack held in `Events.buyData` in the shared shop dialog and sends the order for
 * it. A click on a sale row stores the pack there before it opens this panel, and `onShow` draws
 * from it. The buy button leads through `SureBuyClick`, which checks the diamonds and then the
 * bag, to `OnBagOverFlowHandle`, which reads the pack again and sends the request.
 */
namespace Lanternfall.Client;

/// <summary>The buy dialog of a sale pack: the item, the pack's count, what the bag holds, and the price in diamonds.</summary>
[Panel(PanelID.XianShiBuyPanel, "UiShop/UiShopBuy")]
public sealed class UiXianShiBuyPanel : ShopBuyDialogBase
{
    private const int Quantity = 42;
    private const int Units = 43;
    private const int Owned = 44;
    private const int OwnedNone = 90;
    private const int NotEnoughDiamonds = 165;
    private const int ShardType = 9;
    private const int EquipmentType = 101;
    private const string BuySound = "Audios/ui/U_0016";

    /// <summary>The last equipment property text.</summary>
    private string jishushuxing = "";

    // An equipment's fixed and enchanted property texts, which nothing sets.
    public string fix = "";
    public string ench = "";

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
        Child("FanHui/Back").OnClick(Hide);
        sureBtn.OnClick(SureBuyClick);
    }

    protected override void onShow()
    {
        base.onShow();
        ShowFanHui(false);
        // Hidden before anything else, since here only `EquipmentText` turns the slot label on;
        // otherwise a plain item would still show the slot of an equipment drawn earlier.
        equipPos.Owner.Active = false;
        if (Events.buyData is not { } pack)
            return;
        var row = pack.item.item;
        nameLabel.Text = row.Name;
        valueLabel.Text = $"{pack.nowSell}";
        desc.Text = row.Desc;
        ParameterDef.SetItemAtlasAndIcon(icon, row.Icon);
        moneyIcon.SpriteName = "common20";
        buyCount.Text = StringManager.GetById(Quantity) + $"{pack.item.count}" + StringManager.GetById(Units);
        haveCount.Text = UiBagData.me.GetItemDataById(row.Id) is { } held
            ? StringManager.GetById(Owned) + $"{held.count}" + StringManager.GetById(Units)
            : StringManager.GetById(OwnedNone);
        Kuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        // Qualities count from 1 and the array from 0: quality 3 takes entry 2, and a quality of 0
        // is lifted to 1 and takes entry 0.
        Di.SpriteName = GameData.m_BgQuality[Math.Max(row.Quality, 1) - 1];
        suiPian.Active = row.ItemType == ShardType;
        ItemNum.Owner.Active = pack.item.count > 1;
        ItemNum.Text = $"{pack.item.count}";
        // The type alone is not enough: `EquipmentText` requires the equipment row, so an item
        // without one is shown as a plain item.
        var isEquip = row.ItemType == EquipmentType && Table<EquipmentData>.me.GetById(row.Id) is not null;
        (itemsDis.Active, equipDis.Active) = (!isEquip, isEquip);
        m_itemProperty.Text = jishushuxing = isEquip ? EquipmentText(row.Id) : "";
    }

    /// <summary>The slot of an equipment pack, and its base and added properties.</summary>
    private string EquipmentText(int id)
    {
        var equip = Table<EquipmentData>.me.Require(id);
        var texts = DataManager.getEquipStrengthData();
        equipPos.Owner.Active = true;
        equipPos.Text = "【" + texts.GetEquipType(equip.Type) + "】";
        return texts.ShowPropertyToChinese(equip.BaseAttrProperty, equip.BaseAttrValue)
            + "    \n\n"
            + texts.ShowPropertyToChinese(equip.AddadAttr1, 0)
            + "\n"
            + texts.ShowPropertyToChinese(equip.AddadAttr2, 0);
    }

    private void SureBuyClick()
    {
        // The price is read back from the label that `onShow` filled, and text that cannot be read
        // counts as 0. At a price of 120, 119 diamonds stop here with a tip and 120 go on.
        if (UserData.Player.Diamond < (Utils.TryReadAmount(valueLabel.Text, out var price) ? price : 0))
        {
            GameData.ShowTips(StringManager.GetById(NotEnoughDiamonds), 2);
            return;
        }
        // False means that no overflow prompt took over, so the handler runs at once.
        if (!PanelManage.me.OpenBagOverflow(OnBagOverFlowHandle))
            OnBagOverFlowHandle();
    }

    /// <summary>The purchase goes out once the bag has room, or once the player has been told that it has none.</summary>
    private void OnBagOverFlowHandle()
    {
        if (Events.buyData is not { } pack)
            return;
        HttpMgr.SendMsg(
            ReqURL.LIMIT_ITEM,
            [
                ("eventid", Rules.Events.LimitSaleRules.EventRow),
                ("dayid", Events.xianShiDay),
                ("itemid", pack.item.item.Id),
                ("rewardParam", Events.rewardLunCount),
            ],
            UiNewActivityData.MsgBack
        );
        // The dialog closes right after sending, without waiting for the reply, which goes to
        // `UiNewActivityData.MsgBack`.
        Hide();
        AudioManager.PlaySound(BuySound);
    }
}

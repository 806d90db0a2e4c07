/*
 * Lets the player choose a count of one item and sends it off, as a sale for coins or, for pieces
 * of equipment, as a salvage. UIBag opens the panel and calls UpdateUi, which sets the state that
 * the button handlers read. The handlers change CurNum and redraw through UpdateShow, and OnClick
 * picks the request. Both requests come back to SellCallBack, which shows the gains, refreshes the
 * bag and hides the panel.
 */
namespace Lanternfall.Client;

/// <summary>Picks how many of one item to sell, and sells them for coins.</summary>
[Panel(PanelID.BagSellPanel, "UIBagSellPanel")]
public sealed class UIBagSell : PanelBase
{
    private const int Owned = 106;
    private const int CoinsGained = 123;
    private const int SalvageText = 673;
    private const int SalvageButton = 674;
    private const int SellText = 675;
    private const int SellButton = 676;
    private const int SalvageTitle = 461;
    private const int SellTitle = 949;
    private const string SellSound = "Audios/ui/U_0017";

    private Label ItemName => field ??= Child<Label>("itemName");
    private Label ItemOwnNum => field ??= Child<Label>("OwnNum");
    private Label ItemSale => field ??= Child<Label>("SellSingleMoney/saleLabel");
    private Label TotalNum => field ??= Child<Label>("GetMoney/totalLabel");
    private Label PercentNum => field ??= Child<Label>("percentLabel");
    private BagItem ItemIcon => field ??= Child<BagItem>("UiBagItem");
    private SceneObject sellSingle => field ??= Child("SellSingleMoney");
    private SceneObject getMoney => field ??= Child("GetMoney");
    private Label wenzi => field ??= Child<Label>("Bg/WenZi");
    private Label tagName => field ??= Child<Label>("Bg/Label");
    private Label btnLab => field ??= Child<Label>("SaleBtn/Animation/Label");
    private SceneObject SellBtn => field ??= Child("SaleBtn");
    private SceneObject DescreaseBtn => field ??= Child("DecreaseBtn");
    private SceneObject IncreaseBtn => field ??= Child("IncreaseBtn");
    private SceneObject MaxBtn => field ??= Child("MaxBtn");

    private int CurNum;
    private int TotalOwnNum;
    private int ItemSell;
    private int ItemId;
    /// <summary>
    /// Holds the id of the piece of equipment, not a flag; 0 means the entry is not an Equip.
    /// </summary>
    private long IsEquip;
    private bool isEquipPicec;
    /// <summary>
    /// One list reused for each reply. The salvage result panel is handed this same object, and the
    /// next reply empties it.
    /// </summary>
    private readonly List<Net.Item> backItem = [];
    private int backcoin;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
    }

    /// <summary>
    /// Price and count arrive as text from the detail pane and are parsed back. A text that is no
    /// number, or too large for an int, gives 0 instead of an exception. The choice starts again at
    /// 1 on each call.
    /// </summary>
    public void UpdateUi(string itemName, string itemSale, string itemOwnNum, Item dicData)
    {
        ItemId = dicData.item.Id;
        IsEquip = (dicData as Equip)?.equip.Id ?? 0;
        ItemSell = int.TryParse(itemSale, out int price) ? price : 0;
        CurNum = 1;
        TotalOwnNum = int.TryParse(itemOwnNum, out int owned) ? owned : 0;
        ItemName.Text = itemName;
        ItemOwnNum.Text = StringManager.GetById(Owned) + itemOwnNum;
        ItemSale.Text = itemSale;
        ItemIcon.InitShow(dicData, false);
        isEquipPicec = dicData.Kind == ENUM_ITEMTYPE.EquipPicec;
        (wenzi.Text, btnLab.Text, tagName.Text) = isEquipPicec
            ? (Text(SalvageText), Text(SalvageButton), Text(SalvageTitle))
            : (Text(SellText), Text(SellButton), Text(SellTitle));
        // Salvage has no coin price to show, so the unit price and the total are hidden together.
        sellSingle.Active = getMoney.Active = !isEquipPicec;
        // A click handler replaces the one before it.
        DescreaseBtn.OnClick(OnDesCreaseClick);
        IncreaseBtn.OnClick(OnInCreaseClick);
        MaxBtn.OnClick(OnMaxClick);
        SellBtn.OnClick(OnClick);
        UpdateShow();
    }

    public void UpdateShow()
    {
        PercentNum.Text = $"{CurNum}/{TotalOwnNum}";
        // Multiplied as long, since an int can overflow: 50,000 pieces at 50,000 coins make
        // 2,500,000,000, above the int limit of 2,147,483,647.
        TotalNum.Text = $"{(long)CurNum * ItemSell}";
    }

    private void OnDesCreaseClick()
    {
        // The count does not go below 1 by this button.
        if (CurNum > 1)
        {
            CurNum--;
            Debuger.Log("click 11 ");
        }
        UpdateShow();
    }

    private void OnInCreaseClick()
    {
        // Stops at the number held: at 5/5 a click changes nothing.
        if (CurNum < TotalOwnNum)
            CurNum++;
        UpdateShow();
    }

    private void OnMaxClick()
    {
        CurNum = TotalOwnNum;
        UpdateShow();
    }

    private void OnClick()
    {
        // Equipment is not sold from here: with an id set, the click ends before a request is
        // sent.
        if (IsEquip != 0)
            return;
        if (isEquipPicec)
        {
            // Salvage: the pieces are used up, and what they gave is shown when the reply comes.
            HttpMgr.SendMsg(ReqURL.ITEM_USE, [("id", ItemId), ("count", CurNum)], SellCallBack);
            return;
        }
        // The flag lives in UiBagData rather than in this panel, so closing and reopening the
        // panel does not reset it. It is cleared right after a sale is sent, which keeps a second
        // quick click from sending another.
        if (!UiBagData.me.isCanSell)
            return;
        AudioManager.PlaySound(SellSound);
        HttpMgr.SendMsg(ReqURL.ITEM_SELL, [("id", ItemId), ("count", CurNum)], SellCallBack);
        UiBagData.me.isCanSell = false;
        UiBagData.me.ChangeSellClick();
    }

    /// <summary>
    /// Serves both requests. It tells them apart by isEquipPicec, which still holds the value
    /// UpdateUi gave it for the item sent.
    /// </summary>
    public void SellCallBack(List<MsgData> messages)
    {
        backItem.Clear();
        backcoin = 0;
        DataManager.getUiMainData().IfCoinSure = true;
        foreach (var message in messages)
        {
            if (message.MsgId == MsgId.ACK_COIN)
            {
                // If a reply holds several coin messages, each shows its own flying text, but
                // backcoin keeps the last amount and not the sum.
                backcoin = message.Read<Coin>().Changed;
                UIEffectCommon.Open().ShowEffectFlyText($"{Text(CoinsGained)}{backcoin} ");
            }
            else if (message.MsgId == MsgId.ACK_ITEM && message.Read<Net.Item>() is { Changed: > 0 } gain)
                backItem.Add(gain);
        }
        // After a salvage the result panel gets the coins and the items gained. Items whose
        // Changed is zero or negative, such as those used up, were left out above.
        if (isEquipPicec)
            Game.Open<UIEquipResolveFinish>().UpdataUi(backcoin, backItem);
        PanelManage.Get<UIBag>().Refresh();
        Hide();
    }

    private static string Text(int id) => StringManager.GetById(id);
}

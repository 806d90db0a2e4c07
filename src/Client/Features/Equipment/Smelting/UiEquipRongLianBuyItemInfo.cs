/*
 * Lets the player pick how many of one exchange good to buy, and sends the purchase. The exchange
 * panel stores the clicked cell in the shop data before opening this dialog, and name, pictures
 * and price are read from that cell. Each show starts again at a count of 1; clicks change buyNum
 * directly, while a held button sets a flag that update turns into repeated steps. OnBuyClick
 * checks the points and sends the request, and MsgBack closes the dialog, refreshes the screens
 * behind it and shows the reward.
 */
namespace Lanternfall.Client;

/// <summary>
/// Buys a good of the smelting exchange: a count from 1 to what the points pay for, stepped by the plus and minus
/// buttons (faster while held), and its total.
/// </summary>
[Panel(PanelID.EquipSmeltShopItemInfo, "UiShop/UiShopEquipDaoJu")]
public sealed class UiEquipRongLianBuyItemInfo : PanelBase
{
    private const int NotEnoughPoints = 1118;
    private const float StepEvery = 0.15f;
    private const float FastAfter = 3;
    private const int FastStep = 10;
    private const string RewardSound = "Audios/ui/U_0011";

    public long maxNum;
    public long buyNum = 1;

    /// <summary>
    /// Length of the whole hold, which decides when steps grow; time below counts only towards the
    /// next step and starts again after each one.
    /// </summary>
    private float second;
    private float time;
    private bool isPressNext;
    private bool isPressPre;

    private Label nameLabel => field ??= Child<Label>("XiangQing/DaoJu/JingLianShi");
    private Label numLabel => field ??= Child<Label>("XiangQing/ShuMu/Num");
    private Label needCoinLabel => field ??= Child<Label>("XiangQing/HuaFei/Num");
    private Label haveLabel => field ??= Child<Label>("XiangQing/DaoJu/Value");
    private Sprite sprDi => field ??= Child<Sprite>("XiangQing/DaoJu/Di");
    private Sprite sprKuang => field ??= Child<Sprite>("XiangQing/DaoJu/Kuang");
    private Sprite sprIcon => field ??= Child<Sprite>("XiangQing/DaoJu/SpritePre");
    private Label descLabel => field ??= Child<Label>("XiangQing/DiBan/XinXi");
    private SceneObject suiPian => field ??= Child("XiangQing/DaoJu/SuiPian");
    private Sprite sprCommon => field ??= Child<Sprite>("XiangQing/HuaFei/ShuLiang");
    private SceneObject objPro => field ??= Child("XiangQing/DiBan/EquipPro");
    private Label proName => field ??= Child<Label>("XiangQing/DiBan/EquipPro/ShuXing1/Num");
    private Label proValue => field ??= Child<Label>("XiangQing/DiBan/EquipPro/ShuXing1/Num1");
    private Picture background => field ??= Child<Picture>("Bg/Texture");

    /// <summary>
    /// The cell that UiEquipRongLianDuiHuanPanel.OnItemClick stored. Without one the price is 0,
    /// the details stay undrawn and a buy does nothing.
    /// </summary>
    private static ShopItem? Good => DataManager.getRongLianShopData().item;
    private static long Price => Good?.m_SellNum ?? 0;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
        if (ResourceManager.GetTexture("UiTexUseCode/Card/Bg1", "Bg1") is { } texture)
            background.Texture = texture;
        var next = Child("XiangQing/ShuMu/JiaHao");
        next.OnClick(OnNextClick);
        next.OnPress((_, pressed) => OnNextPress(pressed));
        var pre = Child("XiangQing/ShuMu/ShuLiang");
        pre.OnClick(OnPreClick);
        pre.OnPress((_, pressed) => OnPrePress(pressed));
        Child("GouMain").OnClick(OnBuyClick);
        Child("XiangQing/ShuMu/Max").OnClick(() => OnMaxOrMinClick(isMax: true));
        Child("XiangQing/ShuMu/Min").OnClick(() => OnMaxOrMinClick(isMax: false));
    }

    protected override void onShow()
    {
        base.onShow();
        // Comes before UpdateNeedCoin, which prints the count and total. It also drops the press
        // flags, so a hold cut off by closing does not go on at the next show.
        Reset();
        UpdateIcon();
        UpdateNeedCoin();
    }

    /// <summary>A good without a price can be bought as many times as wanted, so its maximum is 0.</summary>
    public void Reset()
    {
        buyNum = 1;
        // Whole division rounds down: 1000 points at a price of 300 give a maximum of 3. The check
        // on the price also keeps a 0 from being divided by.
        maxNum = Price > 0 ? UserData.Player.SmeltCoin / Price : 0;
        (time, second) = (0, 0);
        (isPressNext, isPressPre) = (false, false);
    }

    public void UpdateIcon()
    {
        // Hidden up front, so a good that is not equipment, or has no equipment row, does not keep
        // the attribute of the one shown before.
        objPro.Active = false;
        if (Good is not { } good)
            return;
        nameLabel.Text = good.nameLabel.Text;
        // An item missing from the bag counts as 0.
        haveLabel.Text = $"{UserData.Player.Bag.Item.GetValueOrDefault(good.mItemData?.Id ?? 0)}";
        (sprKuang.SpriteName, sprDi.SpriteName) = (good.BgBox.SpriteName, good.Di.SpriteName);
        ParameterDef.SetItemAtlasAndIcon(sprIcon, good.ItemIcon.SpriteName);
        descLabel.Text = good.mItemData?.Desc ?? "";
        suiPian.Active = good.suiPian.Active;
        sprCommon.SpriteName = good.MoneyIcon.SpriteName;
        if (
            good.mItemData is { ItemType: (int)ENUM_ITEMTYPE.Equip } row
            && Table<EquipmentData>.me.GetById(row.Id) is { } equip
        )
        {
            objPro.Active = true;
            DataManager
                .getEquipStrengthData()
                .ShowPropertyToChinese(
                    equip.BaseAttrProperty,
                    equip.BaseAttrValue,
                    shuxingType: proName,
                    valueLab: proValue
                );
        }
    }

    public void UpdateNeedCoin()
    {
        numLabel.Text = $"{buyNum}";
        // The total follows the count: 3 at a price of 120 show 360.
        needCoinLabel.Text = $"{buyNum * Price}";
    }

    /// <summary>The count never goes below 1, also when the points pay for none: a count of 0 buys nothing.</summary>
    public void OnMaxOrMinClick(bool isMax)
    {
        buyNum = isMax ? maxNum : 1;
        UpdateNeedCoin();
    }

    public void OnNextClick()
    {
        // Capped at what the points allow: at 3 of 3, another click leaves 3.
        buyNum = Math.Min(buyNum + 1, maxNum);
        UpdateNeedCoin();
    }

    public void OnPreClick()
    {
        buyNum = Math.Max(buyNum - 1, 1);
        UpdateNeedCoin();
    }

    public void OnNextPress(bool pressed)
    {
        // At the maximum no hold begins. A release still gets through, since the check needs
        // pressed to be true, so the flag is always cleared.
        if (pressed && buyNum == maxNum)
            return;
        (time, second) = (0, 0);
        isPressNext = pressed;
    }

    public void OnPrePress(bool pressed)
    {
        (time, second) = (0, 0);
        isPressPre = pressed;
    }

    public override void update()
    {
        base.update();
        if (!isPressNext && !isPressPre)
            return;
        // Unscaled time keeps the stepping speed independent of the game's time scale.
        float step = Clock.UnscaledDelta;
        (time, second) = (time + step, second + step);
        // A press shorter than StepEvery changes nothing here; its single step comes from the
        // click handler.
        if (time < StepEvery)
            return;
        time = 0;
        // From 3 seconds on, each step is 10 instead of 1. If both flags are set, plus wins.
        long by = second >= FastAfter ? FastStep : 1;
        buyNum += isPressNext ? by : -by;
        // The cap comes before the floor, so a maximum of 0 still ends at a count of 1. A fast
        // step past the end lands on the limit: 95 plus 10 with a maximum of 100 gives 100.
        if (buyNum >= maxNum)
            buyNum = maxNum;
        if (buyNum <= 1)
            buyNum = 1;
        UpdateNeedCoin();
    }

    public void OnBuyClick()
    {
        if (Good is not { } good)
            return;
        // Compared with the points held now, not with maxNum, which dates from the opening. Having
        // exactly the total is enough.
        if (UserData.Player.SmeltCoin < buyNum * Price)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NotEnoughPoints));
            Hide();
            return;
        }
        // The exchange row's id is sent, not the item's id; AddItem put it in smeltId.
        HttpMgr.SendMsg(ReqURL.SMELT_SHOP_BUY, [("addr", good.smeltId), ("count", buyNum)], MsgBack);
    }

    /// <summary>
    /// The points spent are no reward, so the pop-up shows only what was bought; opened from the bag, the bag shows
    /// what is there now.
    /// </summary>
    public void MsgBack(List<MsgData> messages)
    {
        Hide();
        var gains = SmeltReply.SmeltGains(messages.Where(message => message.MsgId != MsgId.ACK_SMELT_COIN));
        if (DataManager.getEquipResolveData()._from == ResolveFrom.card)
            UiCardData.me.UpdateUiCard();
        else
            PanelManage.Visible<UIBag>()?.Refresh();
        AudioManager.PlaySound(RewardSound);
        // The exchange may still be open behind the dialog, and its points label is only written
        // on show or by this call.
        PanelManage.Visible<UiEquipRongLianDuiHuanPanel>()?.UpdateMyCoin();
        // Opened without its own sound, as the reward sound was started above.
        UIMailReward.Open(gains, evenEmpty: true, withSound: false);
    }
}

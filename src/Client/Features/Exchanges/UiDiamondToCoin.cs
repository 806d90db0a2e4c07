namespace Lanternfall.Client;

/// <summary>Sells coins for diamonds a few times a day. A lucky exchange pays several times over.</summary>
[Panel(PanelID.ChangeToCoin, "UiDiamondToCoin", "UiDiamondToCoinItem")]
public sealed class UiDiamondToCoin : PanelBase
{
    private const int CoinsGained = 123;
    private const int TimesLeftStart = 296;
    private const int TimesLeftEnd = 297;
    private const int NoneLeft = 298;
    private const int Lucky = 299;
    private const float PressSeconds = 0.5f;
    private const string CoinSound = "Audios/ui/U_0012";

    private SceneObject OutcomeTemplate => field ??= Template("UiDiamondToCoinItem");
    private Label mShowTimeLbl => field ??= Child<Label>("ShowTimes");
    private Label mShowCoinLbl => field ??= Child<Label>("Body/CoinIcon/Label");
    private Label mShowDiamondLbl => field ??= Child<Label>("Body/DiamondIcon/Label");
    private SceneObject Hint => field ??= Child("Hint");

    private SceneObject? mNewItem;
    private float m_coolTime = float.NegativeInfinity;

    private static int Done => UserData.Player.DailyTimes.Diamond2Coin;
    private static int Left => Math.Max(UserData.Vip.GoldHand - Done, 0);

    public override void OnCloseBtnClick()
    {
        DataManager.getShopDataManager().isFromShop = false;
        Hide();
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonBack");
        Child("Body/UseBtn").OnClick(OnCashHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
    }

    private void UpdateUI()
    {
        // With none left, the last offer stays on show.
        var offer = Table<Vigour2CoinData>.me.GetById(Left > 0 ? Done + 1 : Done);
        mShowTimeLbl.Text = $"{StringManager.GetById(TimesLeftStart)}{Left}{StringManager.GetById(TimesLeftEnd)}";
        mShowCoinLbl.Text = offer is null ? "" : $"{Formula.GetDiamondToCoin(offer.Coin)}";
        mShowDiamondLbl.Text = $"{offer?.Diamond}";
    }

    private void AddItem(int diamonds, int coins, string luck)
    {
        Hint.Active = false;
        mNewItem ??= OutcomeTemplate.Copy(Root);
        mNewItem.Require<UiDiamondToCoinItem>().Show(diamonds, coins, luck);
    }

    private void OnCashHandle()
    {
        if (Clock.Time - m_coolTime <= PressSeconds)
            return;
        m_coolTime = Clock.Time;
        if (Left == 0)
        {
            GameData.ShowTips(StringManager.GetById(NoneLeft));
            return;
        }
        HttpMgr.SendMsg(ReqURL.ITEM_EXCHANGE, [("type", (int)ExchangeType.Coins)], AddCoinCallBack);
        DataManager.getUiMainData().IfCoinSure = true;
    }

    private void AddCoinCallBack(List<MsgData> reply)
    {
        var coins = reply.Read<Coin>(MsgId.ACK_COIN)?.Changed ?? 0;
        var diamonds = reply.Read<Diamond>(MsgId.ACK_DIAMOND)?.Changed ?? 0;
        var multiplier = reply.Read<BaseNetData>(MsgId.ACK_DIAMOND_COIN)?.Value;
        var luck = multiplier > 1 ? $"{StringManager.GetById(Lucky)}{multiplier}" : "";

        UIEffectCommon.Open().ShowEffectFlyText($"{StringManager.GetById(CoinsGained)}{coins} ");
        if (luck != "")
            UIEffectCommon.Open().ShowEffectCritFlyText($"{luck} ");
        if (DataManager.getShopDataManager() is { isFromShop: true } shops)
            shops.changeBackDo?.Invoke();
        AddItem(Math.Abs(diamonds), coins, luck);
        AudioManager.PlaySound(CoinSound);
        UpdateUI();
    }
}

/// <summary>What the last exchange cost and brought.</summary>
public sealed class UiDiamondToCoinItem : UiCommon
{
    private Label lbdiamondnum => field ??= Child<Label>("Line/Diamonds/Label");
    private Label lbcoinnum => field ??= Child<Label>("Line/Coins/Label");
    private Label lbbaoji => field ??= Child<Label>("Line/Luck");

    public void Show(int diamonds, int coins, string luck) =>
        (lbdiamondnum.Text, lbcoinnum.Text, lbbaoji.Text) = ($"{diamonds}", $"{coins}", luck);
}

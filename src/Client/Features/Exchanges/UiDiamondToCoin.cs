/*
 * Runs the panel that trades diamonds for coins, together with the row that shows the last trade.
 * Opening it works out the day's remaining exchanges and the next price. A press passes the press
 * lock, the allowance check and the send cooldown, in that order, before the request goes out. The
 * reply then replaces the result row, stores the day's new count and redraws the offer. The update
 * hook must keep running, because it is what opens the lock and the cooldown again.
 */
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
    private const float TipCooldown = 2;
    private const string CoinSound = "Audios/ui/U_0012";

    private SceneObject mItem => field ??= Template("UiDiamondToCoinItem");
    private Label mShowTimeLbl => field ??= Child<Label>("ShowTimes");
    private Label mShowCoinLbl => field ??= Child<Label>("Body/CoinIcon/Label");
    private Label mShowDiamondLbl => field ??= Child<Label>("Body/DiamondIcon/Label");
    private SceneObject Hint => field ??= Child("Hint");

    /// <summary>The exchanges that the player's VIP level allows a day.</summary>
    private int mTotalExchangeCount;

    private SceneObject? mNewItem;

    /// <summary>When the last exchange was sent, while <see cref="m_coolOver"/> holds the next back.</summary>
    private float m_coolTime;

    private bool m_coolOver;

    /// <summary>Seconds towards opening the press lock again.</summary>
    private float fAddTime;

    /// <summary>Takes one press in about half a second.</summary>
    private bool isSendMsg;

    private static int Done => UserData.Player.DailyTimes.Diamond2Coin;
    private int Left => Math.Max(mTotalExchangeCount - Done, 0);

    public override void OnCloseBtnClick()
    {
        // Cleared before hiding, so a reply that arrives after the close no longer runs the shop's
        // callback.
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

    public override void update()
    {
        // The timer runs freely and is not restarted by a press, so a press 0.4 seconds into the
        // round is locked out for about 0.1 seconds more. The cooldown below is measured from the
        // send itself.
        fAddTime += Clock.Delta;
        if (fAddTime > PressSeconds)
            (isSendMsg, fAddTime) = (false, 0);
        if (m_coolOver && Clock.Time - m_coolTime > PressSeconds)
            m_coolOver = false;
    }

    private void UpdateUI()
    {
        // With no row for the VIP level the previous allowance stays, which is 0 before the first
        // match. If several rows match, the last one counts.
        if (Table<VipData>.me.GetAllDataList().LastOrDefault(row => row.Level == UserData.Player.Vip) is { } vip)
            mTotalExchangeCount = vip.GoldHand;
        // With none left, the last offer stays on show.
        var offer = Table<Vigour2CoinData>.me.GetById(Left > 0 ? Done + 1 : Done);
        // A day's count past the allowance (a save from a higher VIP level, or a damaged one) leaves none, not fewer.
        mShowTimeLbl.Text = $"{StringManager.GetById(TimesLeftStart)}{Left}{StringManager.GetById(TimesLeftEnd)}";
        // Rows are keyed by the number of the exchange in the day: with 2 of 5 done the third row
        // is priced, and with 5 of 5 the fifth. A missing row blanks both labels.
        mShowCoinLbl.Text = offer is null ? "" : $"{Formula.GetDiamondToCoin(offer.Coin)}";
        mShowDiamondLbl.Text = $"{offer?.Diamond}";
    }

    private void AddItem(int diamonds, int coins, int crit)
    {
        Hint.Active = false;
        mNewItem = PanelTools.AddChild(Root, mItem);
        mNewItem.LocalPosition = Vector3.Zero;
        mNewItem
            .Require<UiDiamondToCoinItem>()
            .Show(Math.Abs(diamonds), coins, crit > 1 ? $"{StringManager.GetById(Lucky)}{crit}" : "");
    }

    private void OnCashHandle()
    {
        if (isSendMsg)
            return;
        isSendMsg = true;
        // Checked ahead of the cooldown, so that a press with nothing left gets its tip even while
        // the last send still holds the next back.
        if (Left == 0)
        {
            GameData.ShowTips(StringManager.GetById(NoneLeft), TipCooldown);
            return;
        }
        if (m_coolOver)
            return;
        (m_coolOver, m_coolTime) = (true, Clock.Time);
        HttpMgr.SendMsg(ReqURL.ITEM_EXCHANGE, [("type", (int)ExchangeType.Coins)], AddCoinCallBack);
        DataManager.getUiMainData().IfCoinSure = true;
    }

    private void AddCoinCallBack(List<MsgData> reply)
    {
        // A message that is absent leaves its figure at 0, and the order of those present does not
        // matter, because the row is built after the loop.
        var (coins, diamonds, crit) = (0, 0, 0);
        foreach (var message in reply)
            switch (message.MsgId)
            {
                case MsgId.ACK_COIN:
                    coins = message.Read<Coin>().Changed;
                    UIEffectCommon.Open().ShowEffectFlyText($"{StringManager.GetById(CoinsGained)}{coins} ");
                    break;
                case MsgId.ACK_DIAMOND:
                    diamonds = message.Read<Diamond>().Changed;
                    break;
                case MsgId.ACK_DIAMOND_COIN:
                    var count = message.Read<BaseNetData>();
                    crit = count.Value;
                    if (count.Value > 1)
                        UIEffectCommon.Open().ShowEffectCritFlyText($"{StringManager.GetById(Lucky)}{count.Value} ");
                    // The server's count replaces the local one instead of adding to it. UpdateUI
                    // below reads it for the price and the exchanges left.
                    UserData.Player.DailyTimes.Diamond2Coin = count.Id;
                    break;
            }

        // The old row has to go before AddItem overwrites the reference to it, or it would stay on
        // the panel.
        mNewItem?.Destroy();
        if (DataManager.getShopDataManager() is { isFromShop: true } shops)
            shops.changeBackDo?.Invoke();
        AddItem(diamonds, coins, crit);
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

namespace Lanternfall.Client;

/// <summary>Sells stamina for diamonds. <see cref="GameData.ShowVigourPanel"/> opens it while purchases are left.</summary>
[Panel(PanelID.ChangeToVigour, "UiDiamondToVigour")]
public sealed class UiDiamondToVigour : PanelBase
{
    private const int OfferStart = 300;
    private const int OfferMiddle = 301;
    private const int OfferEnd = 302;
    private const int Title = 477;
    private const int SoldOut = 274;

    private Label mShowLbl => field ??= Child<Label>("ShowLbl");
    private Label TitleLabel => field ??= Child<Label>("Bg/Label");

    /// <summary>The purchases that the player's VIP level allows a day.</summary>
    private int mTotalExchangeCount;

    private bool isHadClick;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonBack");
        Child("Button1").OnClick(OnCashHandle);
        Child<Sprite>("Well/Icon").SpriteName = "stamina";
    }

    protected override void onShow()
    {
        base.onShow();
        isHadClick = false;
        getVigourBuyTimes();
        UpdateUI();
    }

    public void getVigourBuyTimes()
    {
        if (Table<VipData>.me.GetAllDataList().LastOrDefault(row => row.Level == UserData.Player.Vip) is { } vip)
            mTotalExchangeCount = vip.Vigour;
    }

    private void UpdateUI()
    {
        TitleLabel.Text = StringManager.GetById(Title);
        var bought = UserData.Player.Vigour.BuyTimes;
        // Past the last price of the day's ladder nothing is for sale, and the server says so too.
        mShowLbl.Text = Table<VigourData>.me.GetById(bought + 1) is { } offer
            ? $"{StringManager.GetById(OfferStart)}[FFF024]{offer.Diamond}"
                + $"{StringManager.GetById(OfferMiddle)}{bought}/{mTotalExchangeCount}{StringManager.GetById(OfferEnd)}"
            : StringManager.GetById(SoldOut);
    }

    private void OnCashHandle()
    {
        if (isHadClick)
            return;
        isHadClick = true;

        // The global handlers take the new stamina and diamonds from the reply.
        HttpMgr.SendMsg(ReqURL.ITEM_EXCHANGE, [("type", (int)ExchangeType.Stamina)], AddCoinCallBack);
        DataManager.getUiMainData().IfVigourSure = true;
        Hide();
    }

    private static void AddCoinCallBack(List<MsgData> reply) { }
}

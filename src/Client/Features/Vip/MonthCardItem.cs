/*
 * Draws one month pass and turns its three buttons into buy, renew or claim by comparing the
 * pass's times with the server's clock. Init must run first, as it stores the product id and the
 * reply handler that a claim needs. UpdateState then clears the buttons, handles a pass that has
 * run out itself and leaves a current or waiting one to UpdateBtnState. A claim's reply goes to
 * the stored handler; buying and renewing go through the VIP model's payment.
 */
namespace Lanternfall.Client;

/// <summary>One month pass of the month-pass page: its days left, and its buy, renew and claim buttons.</summary>
public sealed class MonthCardItem : UiCommon
{
    private const int Claimed = 858;
    private const int Claim = 859;
    private const int DaysLeft = 881;

    // The buy caption has its own entry: entry 42 of the string table is the shop dialogs' "Quantity: ".
    private const int Buy = 12015;
    private const int Pays = 12021;
    private const long DaySeconds = 86400;
    private const int CardDays = 30;

    private int id;
    private MsgCallBackHandler? c;

    private Sprite Icon => field ??= Child<Sprite>("Icon");
    private Label CardName => field ??= Child<Label>("Name");
    private Label PaysLabel => field ??= Child<Label>("Pays");
    private SceneObject DaysPill => field ??= Child("DaysPill");
    private SceneObject lingQuBtn => field ??= Child("Button/Button1");
    private SceneObject xuFeiBtn => field ??= Child("Button/Button2");
    private SceneObject buyBtn => field ??= Child("Button/Button3");
    private Label leftTime => field ??= Child<Label>("ShengYuTianShu");
    private Label BuyLabel => field ??= Child<Label>("Button/Button3/Label");
    private Label ClaimLabel => field ??= Child<Label>("Button/Button1/Label");

    public void Init(int id, MsgCallBackHandler reply)
    {
        (this.id, c) = (id, reply);
        var product = Table<ProductData>.me.GetById(id);
        Icon.SpriteName = product?.ProductIcon ?? "";
        CardName.Text = product?.ProductName ?? "";
        PaysLabel.Text = StringManager.Format(Pays, $"{product?.Diamond ?? 0}", Daily(id == 2));
    }

    /// <summary>Redraws the normal pass, or the high one, from the player's passes and the server's clock.</summary>
    public void UpdateState(bool IsGaoJi)
    {
        var card = UserData.Player.Privilege.MonthCard;
        var (start, end, got) = IsGaoJi
            ? (card.HighStartTime, card.HighEndTime, card.IsHighGot)
            : (card.NormalStartTime, card.NormalEndTime, card.IsNormalGot);
        long now = ServerTime.Now;
        foreach (var button in (SceneObject[])[buyBtn, lingQuBtn, xuFeiBtn])
        {
            // A waiting pass shows the buy button without giving it a handler, so one left from an
            // earlier redraw has to be cleared here.
            button.OnClick(null);
            button.Active = false;
        }
        DaysPill.Active = leftTime.Owner.Active = false;
        Debuger.Log($"month card {id}: start {start}, end {end}, now {now}, claimed today {got}");
        if (now >= end)
        {
            buyBtn.Active = true;
            buyBtn.OnClick(OnGouMaiClick);
            BuyLabel.Text = StringManager.GetById(Buy);
            return;
        }
        // Whole days left, at most 30, plus one while today's claim is open. With 200000 seconds
        // to go the division gives 2, shown as 3 before the claim and 2 after it. A pass that has
        // not started shows 30.
        long left = now < start ? CardDays : Math.Min((end - now) / DaySeconds, CardDays) + (got ? 0 : 1);
        DaysPill.Active = leftTime.Owner.Active = true;
        leftTime.Text = StringManager.Format(DaysLeft, Daily(IsGaoJi), left);
        UpdateBtnState(start, end, now, got);
    }

    /// <summary>Renew and claim on the pass's last day; else one button that claims, or says a renewed pass waits.</summary>
    private void UpdateBtnState(long start, long end, long now, bool got)
    {
        string claimText = StringManager.GetById(got ? Claimed : Claim);
        if (end - now <= DaySeconds)
        {
            xuFeiBtn.Active = true;
            xuFeiBtn.OnClick(OnXuFeiClick);
            lingQuBtn.Active = true;
            lingQuBtn.OnClick(() => OnLingQuClick(got));
            ClaimLabel.Text = claimText;
            return;
        }
        buyBtn.Active = true;
        if (now < start)
        {
            // The pass starts later, so the claimed caption stands on a button that does nothing.
            BuyLabel.Text = StringManager.GetById(Claimed);
            return;
        }
        BuyLabel.Text = claimText;
        // The buy button doubles as the claim button here; got is fixed at this redraw, so a claim
        // shows only after the next UpdateState.
        buyBtn.OnClick(() => OnLingQuClick(got));
    }

    private static int Daily(bool isHigh)
    {
        var (normal, high) = MonthCards.DailyDiamonds(Game.Ins.eReleaseVersion);
        return isHigh ? high : normal;
    }

    private void OnLingQuClick(bool got)
    {
        // Once today's diamonds are claimed the button stays visible, and a press sends nothing.
        if (!got)
            HttpMgr.SendMsg(ReqURL.MONTH_CARD, [("t", id)], c);
    }

    private void OnXuFeiClick() => OnGouMaiClick();

    private void OnGouMaiClick()
    {
        if (Table<ProductData>.me.GetById(id) is { } product)
            DataManager.getVipData().PayForProduct(product);
    }
}

using System.Collections;

namespace Lanternfall.Client;

/// <summary>The test store's dialog: it shows the order, and pays it on the game's server or gives it up.</summary>
[Panel(PanelID.TestStorePanel, "TestStore/UiTestStore")]
public sealed class UiTestStore : PanelBase
{
    private const int Unreachable = 12005;
    private const int Dollars = 12006;
    private const int Receipt = 12007;
    private const int ReceivedDiamonds = 12008;
    private const int ReceivedVipExp = 12009;
    private const int ReceivedPass = 12028;
    private const int And = 12029;

    /// <summary>The product types of the month passes, normal and high.</summary>
    private static readonly int[] PassTypes = [1, 3];

    private Dictionary<string, string> _order = [];
    private Action<PayActionResultCode>? _report;
    private bool _isPaying;

    private Sprite Icon => field ??= Child<Sprite>("Well/Icon");
    private Label ProductName => field ??= Child<Label>("Well/Product");
    private Label Price => field ??= Child<Label>("Well/Row/Price");

    /// <summary>Shows an order of "order/request"; the outcome goes to <paramref name="report"/>, once.</summary>
    public void Offer(Dictionary<string, string> order, Action<PayActionResultCode> report)
    {
        (_order, _report, _isPaying) = (order, report, false);
        var product = Table<ProductData>.me.GetById(GameData.m_productId);
        Icon.SpriteName = product?.ProductIcon ?? "";
        ProductName.Text = order.GetValueOrDefault("productName", "");
        Price.Text = StringManager.Format(Dollars, order.GetValueOrDefault("Product_Price", ""));
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        Child("Pay").OnClick(OnPayClick);
        Child("Cancel").OnClick(OnCancelClick);
    }

    private void OnCancelClick()
    {
        if (_isPaying)
            return;
        Hide();
        Finish(PayActionResultCode.kPayCancel);
    }

    private void OnPayClick()
    {
        if (_isPaying)
            return;
        _isPaying = true;
        StartRoutine(Pay());
    }

    /// <summary>Posts the payment past the game's request queue: it is the store's message, not the game's.</summary>
    private IEnumerator Pay()
    {
        GameData.Ins.HoldClicks(this);
        var call = WebCall.Post(
            GameData.Ins.hostURL + StorePaths.Pay,
            [new("orderId", _order.GetValueOrDefault("orderId", "")), new("sign", _order.GetValueOrDefault("sign", ""))]
        );
        yield return call;
        GameData.Ins.ReleaseClicks(this);
        Hide();
        // Half a reply is read as none, as the game's own requests read it: the payment's outcome is unknown.
        var isLost = call.Error is not null || HttpMgr.IsCutShort(call.Text);
        var refusal = isLost
            ? null
            : HttpMgr.SplitMessages(call.Text).Find(message => message.MsgId == MsgId.ACK_ERROR);
        if (isLost || refusal is not null)
        {
            GameData.ShowTips(refusal is null ? StringManager.GetById(Unreachable) : refusal.Read<Error>().Desc);
            Finish(PayActionResultCode.kPayFail);
            yield break;
        }
        GameData.ShowTips(ReceiptText());
        Finish(PayActionResultCode.kPaySuccess);
    }

    /// <summary>What was paid for what, as a store's receipt says it; the server credits the same with the next reply.</summary>
    private string ReceiptText()
    {
        var product = Table<ProductData>.me.GetById(GameData.m_productId);
        List<string> gains = [];
        if (product is not null)
        {
            var diamonds = product.DiamondsFor(isFirst: !UserData.Player.Product.ContainsKey(product.Id));
            if (diamonds > 0)
                gains.Add(StringManager.Format(ReceivedDiamonds, diamonds));
            if (product.VipExp > 0)
                gains.Add(StringManager.Format(ReceivedVipExp, product.VipExp));
            if (PassTypes.Contains(product.ProductType))
                gains.Add(StringManager.GetById(ReceivedPass));
        }
        var received =
            gains.Count <= 1
                ? string.Concat(gains)
                : StringManager.Format(And, string.Join(", ", gains[..^1]), gains[^1]);
        return StringManager.Format(Receipt, ProductName.Text, Price.Text, received);
    }

    private void Finish(PayActionResultCode code)
    {
        var report = _report;
        _report = null;
        report?.Invoke(code);
    }
}

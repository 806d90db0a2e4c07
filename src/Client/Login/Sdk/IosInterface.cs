namespace Lanternfall.Client;

/// <summary>
/// Hears an iOS store plug-in, which calls these methods by name with one text each. A finished purchase's receipt is
/// posted to the payment-notification address, which credits it; the game then learns of the diamonds as usual. The
/// receipt is a credential of the purchase, so no log line holds it.
/// </summary>
public sealed class IosInterface : Behaviour
{
    /// <summary>The product descriptions that the plug-in reported, in their order.</summary>
    public List<string> productInfo { get; } = [];

    /// <summary>The last receipt received.</summary>
    public string m_provideContent { get; private set; } = "";

    public void IOSToGame(string s) => Debuger.Log("[MsgFrom ios]" + s);

    /// <summary>The plug-in starts a purchase by itself, so the game has nothing to do here.</summary>
    public void buyProduct(string proId) { }

    /// <summary>A reply hook for the payment statistics, which nothing sends.</summary>
    public void cnPayDataStatisticsHandle(string str) { }

    public void ShowProductList(string s) => productInfo.Add(s);

    public void ProvideContentFailed(string s) => Debuger.Log("[MsgFrom ios]proivideContent failed : " + s);

    public void ProvideContent(string s)
    {
        m_provideContent = s;
        Debuger.Log($"[MsgFrom ios]proivideContent : a receipt of {s.Length} characters");
        // With no address set the post fails at once, and the player sees the network tip as for any failed post.
        var game = GameData.Ins;
        HttpMgr.SendMsgStr(
            game.notifyURL ?? "",
            "post",
            [("order_id", game.orderId ?? ""), ("receipt-data", s), ("remark", game.remark ?? "")],
            reply => Debuger.Log("result = " + reply),
            withSession: true,
            holdsAddress: true
        );
    }
}

namespace Lanternfall.Client;

/// <summary>
/// The desktop's purchase object. No platform store exists here, so the player confirms a payment in a test dialog,
/// which the game's server credits as a store's payment; no money is taken.
/// </summary>
public sealed class TestStore : ISdkPurchase
{
    public void payForProduct(string parameters)
    {
        var pairs = SdkPluginUtil.stringToSimapleDictionary(parameters);
        Dictionary<string, string> order = [];
        for (int i = 0; i + 1 < pairs.Count; i += 2)
            order.TryAdd(pairs[i], pairs[i + 1]);
        Game.Open<UiTestStore>().Offer(order, Report);
    }

    private static void Report(PayActionResultCode code) =>
        SdkPluginUtil.messageHandle?.Deliver(SdkPluginType.IAP, $"code={(int)code}&msg=");
}

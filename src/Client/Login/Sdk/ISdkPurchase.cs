namespace Lanternfall.Client;

/// <summary>
/// The purchase object of a platform's SDK: it takes the player's money for an order and hands the outcome, a text of
/// "code" and "msg", to <see cref="SdkPluginUtil.messageHandle"/> on the purchase channel.
/// </summary>
public interface ISdkPurchase
{
    /// <param name="parameters">The order, as written by <see cref="SdkPluginUtil.dictionaryToString"/>.</param>
    void payForProduct(string parameters);
}

namespace Lanternfall.Client;

/// <summary>The purchase object of a platform's SDK: it takes the player's money for an order and reports the outcome.</summary>
public interface ISdkPurchase
{
    /// <param name="parameters">The order, as written by <see cref="SdkPluginUtil.dictionaryToString"/>.</param>
    void payForProduct(string parameters);

    /// <summary>Says who hears the purchase results from now on, each a text of "code" and "msg".</summary>
    void registerActionResultCallback(Action<string> callback);
}

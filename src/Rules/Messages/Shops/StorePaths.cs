namespace Lanternfall.Rules.Messages;

/// <summary>The test store's own path on the stand-in. It lies outside the game's requests and carries no session.</summary>
public static class StorePaths
{
    /// <summary>Takes "orderId" and "sign", from the order's reply, and marks the order paid.</summary>
    public const string Pay = "store/pay";
}

namespace Lanternfall.Client;

/// <summary>The game's side of the platform's purchases. It lives for the whole run.</summary>
public sealed class SdkPluginIAP
{
    private static readonly SdkPluginIAP _instance = new();

    /// <summary>The server order of a purchase started with all its details; null for one started with a map.</summary>
    public string? mServerorderId { get; private set; }

    public static SdkPluginIAP getInstance() => _instance;

    /// <summary>Hands the order map of "order/request", with the game's own entries, to the platform.</summary>
    public void payForProduct(IEnumerable<KeyValuePair<string, string>> products) =>
        SdkPluginIAPBridge.payForProduct(products);

    /// <summary>Starts a purchase from its details. The game orders with a map instead.</summary>
    public void payForProduct(
        string serverOrderId,
        string productID,
        string productName,
        string productPrice,
        string roleId,
        string roleName,
        string roleGrade,
        string roleBalance,
        string Coin_Rate,
        string Coin_Name
    )
    {
        mServerorderId = serverOrderId;
        SdkPluginIAPBridge.payForProduct([
            new("Product_Price", productPrice),
            new("Product_Id", productID),
            new("Product_Name", productName),
            new("Server_Id", "1"),
            new("Product_Count", "1"),
            new("Role_Id", roleId),
            new("Role_Name", roleName),
            new("Role_Grade", roleGrade),
            new("Role_Balance", roleBalance),
            new("Coin_Name", Coin_Name),
            new("Coin_Rate", Coin_Rate),
            new("EXT", serverOrderId),
        ]);
    }

    public string? getServerOrderId() => mServerorderId;

    /// <summary>Has the purchase channel's results delivered to the method of that name on the behaviour's object.</summary>
    public void setListener(Behaviour behaviour, string functionName) =>
        SdkPluginUtil.registerActionCallback(SdkPluginType.IAP, behaviour, functionName);
}

/// <summary>Reaches the platform's purchase object. Without one, a purchase does nothing.</summary>
public static class SdkPluginIAPBridge
{
    /// <summary>On the desktop, the test store; a launcher of a platform with an SDK puts its own here.</summary>
    public static ISdkPurchase? Platform { get; set; } = new TestStore();

    public static void payForProduct(IEnumerable<KeyValuePair<string, string>> orders) =>
        Platform?.payForProduct(SdkPluginUtil.dictionaryToString(orders));
}

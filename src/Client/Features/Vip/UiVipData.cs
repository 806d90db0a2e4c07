using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>Where the VIP panel was opened from, when that changes its product list.</summary>
public enum PayFropPanel
{
    None = 0,
    SignPanel = 1,
}

/// <summary>The VIP and recharge model: the orders of every purchase, and what the VIP screens ask of the VIP level.</summary>
public sealed class UiVipData : IFeatureModel
{
    /// <summary>The game's own entries of a store order beyond the SDK user id's first pairs.</summary>
    private const int MostSdkPairs = 4;

    private const string CardGatewayChannel = "tw";
    private const string PrepaidCardChannel = "mold";
    private const string GatewayPage = "/mobile/pay/mycard.gateway.php?paytoken=";
    private const int CardTaken = 982;
    private const int CardRefused = 983;
    private const float TipSeconds = 2;

    /// <summary>The product name of the orders that name no product.</summary>
    private const string OtherOrderName = "钻石";

    /// <summary>The VIP panel has built its product list, so a purchase refreshes it.</summary>
    public bool isHadShow;

    /// <summary>The VIP level whose detail page the VIP panel opens at next, or -1.</summary>
    public int vipReward = -1;

    public PayFropPanel payFrom;
    public int payTypeFromSign;
    public bool isFromSign;

    /// <summary>The product of the last store order.</summary>
    public ProductData? m_ProductData;

    public string reyun_orderId = "";
    public string reyun_price = "";

    private static readonly JsonSerializerOptions AsWritten = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static Player Player => UserData.Player;

    public void Init() { }

    /// <summary>The general decimal text of a price, without trailing zeros: 6 or 0.99.</summary>
    public static string PriceText(float price) => price.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>The privileges of a VIP level, or null.</summary>
    public VipData? GetByLevel(int level) => Table<VipData>.me.GetAllDataList().Find(row => row.Level == level);

    /// <summary>Some VIP gift pack from level 0 to the player's level is not bought yet.</summary>
    public bool VipRedPoint()
    {
        // The city's top bar asks in every frame.
        for (var level = 0; level <= Player.Vip; level++)
        {
            if ((Player.Event.VipGift & (1u << (level & 31))) == 0)
                return true;
        }
        return false;
    }

    /// <summary>Places a store order for a product, and hands the server's order to the platform's purchase.</summary>
    public void PayForProduct(ProductData product)
    {
        // A second order while one is on its way would be dropped, and must not change what the first one pays.
        if (HttpMgr.QueueIsExit(ReqURL.ORDER_REQUEST))
            return;
        GameData.m_productId = product.Id;
        GameData.m_productPrice = product.Price;
        m_ProductData = product;
        UrlParam[] order =
        [
            ("Product_Id", product.Id),
            ("Product_Name", product.ProductName),
            ("Product_Price", PriceText(product.Price)),
            .. CommonOrder(GameData.m_frameId),
            ("channel_number", GameData.m_channelId),
            ("EXT", Ext()),
            .. SdkUserPairs(),
        ];
        HttpMgr.SendMsg(ReqURL.ORDER_REQUEST, order, reply => OnNormalOrderFinishHandle(reply, product));
    }

    /// <summary>Places a top-up through the card gateway, whose web page the browser then opens with the order's token.</summary>
    public void SendMyCardOrderToServer()
    {
        UrlParam[] order =
        [
            ("Product_Id", "0"),
            ("Product_Name", OtherOrderName),
            ("Product_Price", "1"),
            .. CommonOrder(CardGatewayChannel),
            ("EXT", Ext()),
        ];
        HttpMgr.SendMsg(ReqURL.ORDER_REQUEST, order, OnMyCardOrderFinishHandle);
    }

    /// <summary>Places a prepaid-card order: the card's channel, its number and its PIN (empty where it has none).</summary>
    public void PayForMOLD(string molchanneltype, string card_no, string card_pin)
    {
        UrlParam[] order =
        [
            ("Product_Id", "0"),
            ("Product_Name", OtherOrderName),
            ("Product_Price", "1"),
            .. CommonOrder(PrepaidCardChannel),
            ("mol_channel", molchanneltype),
            ("card_no", card_no),
            ("pin", card_pin),
            ("EXT", Ext()),
        ];
        HttpMgr.SendMsg(ReqURL.ORDER_REQUEST, order, OnThaiMoldOrderFinishHandle);
    }

    /// <summary>The card gateway's token of an order: the account's pay entries and the order's mark, enciphered.</summary>
    public static string GetPayToken(Dictionary<string, string> order)
    {
        var stored = GameData.Ins.mGooglePayOrders;
        var token = new Dictionary<string, string>();
        foreach (string key in (string[])["passport", "guid", "charid", "gssid"])
            token[key] = stored.GetValueOrDefault(key, "");
        token["userip"] = CardGateway.ClientAddress;
        token["remark"] = order.GetValueOrDefault("remark", "");
        return PayTokenEncry(MsgJson.JsonSerializeObject(token));
    }

    /// <summary>Triple DES in ECB mode with zero padding, under the gateway's key, written in Base64.</summary>
    public static string PayTokenEncry(string text)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        if (plain.Length == 0)
            return "";
        using var cipher = TripleDES.Create();
        cipher.Key = Encoding.UTF8.GetBytes(CardGateway.Key);
        return System.Convert.ToBase64String(cipher.EncryptEcb(plain, PaddingMode.Zeros));
    }

    /// <summary>Every byte of the text's UTF-8 as "%" and its lower-case hexadecimal value, without leading zeros.</summary>
    public static string UrlEncode(string text) =>
        string.Concat(Encoding.UTF8.GetBytes(text).Select(b => "%" + b.ToString("x", CultureInfo.InvariantCulture)));

    /// <summary>Refreshes the VIP panel's product rows, if it has shown them.</summary>
    public static void RefreshShownProducts() => PanelManage.Get<UiVip>().RefreshProductUi();

    private static UrlParam[] CommonOrder(string channel) =>
        [
            ("Product_Count", "1"),
            ("Coin_Name", "1"),
            ("Coin_Rate", "1"),
            ("Role_Id", Player.User.Uid),
            ("Role_Name", Player.User.Nick),
            ("Role_Grade", Player.TeamLevel),
            ("Role_Balance", Player.Diamond),
            ("Server_Id", GameData.m_serverId),
            ("channel", channel),
        ];

    /// <summary>The order's "EXT": the zone's address as it stands, escaped only where JSON must.</summary>
    public static string Ext() => new JsonObject { ["Address"] = GameData.m_Ext }.ToJsonString(AsWritten);

    /// <summary>The first pairs of the SDK's user id, or those it has when it has fewer.</summary>
    private static IEnumerable<UrlParam> SdkUserPairs() =>
        SdkPluginUtil
            .stringToSimapleDictionary(SdkPluginUser.getInstance().getUserID())
            .Chunk(2)
            .Take(MostSdkPairs)
            .Select(pair => new UrlParam(pair[0], pair[1]));

    private static void OnMyCardOrderFinishHandle(List<MsgData> reply)
    {
        foreach (var message in reply.ReadAll<OrderRequestData>(MsgId.ACK_ORDER_REQUEST))
            CardGateway.OpenBrowser(CardGateway.BaseAddress + GatewayPage + UrlEncode(GetPayToken(message.Order)));
    }

    private static void OnThaiMoldOrderFinishHandle(List<MsgData> reply)
    {
        foreach (var message in reply.ReadAll<OrderRequestData>(MsgId.ACK_ORDER_REQUEST))
        {
            bool isTaken = message.Order.GetValueOrDefault("orderid") is { Length: > 0 };
            GameData.ShowTips(StringManager.GetById(isTaken ? CardTaken : CardRefused), TipSeconds);
        }
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, PanelID.DuiHuan, onlyHide: true);
    }

    private void OnNormalOrderFinishHandle(List<MsgData> reply, ProductData product)
    {
        var zone = GameData.Ins.channelInfo;
        foreach (var message in reply.ReadAll<OrderRequestData>(MsgId.ACK_ORDER_REQUEST))
        {
            var map = message.Order;
            map["game_NowDiamond"] = $"{Player.Diamond}";
            map["game_NowVipLevel"] = $"{Player.Vip}";
            map["game_TeamLevel"] = $"{Player.TeamLevel}";
            map["game_LabourName"] = Player.Labour.Name;
            map["game_RoleName"] = Player.User.Nick;
            map["game_RoleId"] = Player.User.Uid;
            map["game_ServerName"] = zone?.Name ?? "";
            map["game_ExtInfo"] = "NULL";
            map["productId"] = product.ProductId;
            map["productName"] = product.ProductName;
            map["price"] = PriceText(product.Price);
            map["serverId"] = zone?.ID ?? "";
            map["serverName"] = zone?.Name ?? "";
            map["vip"] = $"{Player.Vip}";
            if (SdkPluginUser.getInstance().isFunctionSupported("ReYunDataSend"))
            {
                reyun_orderId = map.GetValueOrDefault("orderId", "");
                reyun_price = map.GetValueOrDefault("Product_Price", "");
                SdkPluginUser
                    .getInstance()
                    .callFunction(
                        "ReYunDataSend",
                        [new("type", "2"), new("transactionId", reyun_orderId), new("currencyAmount", reyun_price)]
                    );
            }
            SdkPluginIAP.getInstance().payForProduct(map);
        }
    }
}

public static partial class DataManager
{
    public static UiVipData getVipData() => Model<UiVipData>();
}

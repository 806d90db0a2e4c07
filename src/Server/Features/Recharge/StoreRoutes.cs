using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Server;

/// <summary>
/// Store orders. The game asks for an order, the player pays it in the test store, and the payment is credited with
/// the player's next request. No real money is taken anywhere.
/// </summary>
internal static class StoreRoutes
{
    private const int SignLength = 32;
    private const int ShortText = 64;

    /// <summary>The channel of a top-up through the card gateway's web page.</summary>
    private const string CardGateway = "tw";
    private const string UnknownProduct = "There is no such product.";
    private const string UnknownOrder = "There is no such order.";

    [Route(ReqURL.ORDER_REQUEST)]
    private static void Order(
        PlayerCall call,
        int Product_Id,
        [MaxLength(ShortText)] string? channel = null,
        [MaxLength(ShortText)] string? mol_channel = null,
        [MaxLength(ShortText)] string? card_no = null,
        [MaxLength(ShortText)] string? pin = null
    )
    {
        switch (channel)
        {
            case PrepaidCards.Channel:
                PrepaidCards.Redeem(call, mol_channel ?? "", card_no ?? "", pin ?? "");
                return;
            case CardGateway:
                // The gateway's own page would take the payment; here there is none, so the order only has its mark.
                call.Send(
                    MsgId.ACK_ORDER_REQUEST,
                    new OrderRequestData
                    {
                        Order = new() { ["remark"] = RandomNumberGenerator.GetHexString(SignLength, lowercase: true) },
                    }
                );
                return;
        }
        var product = Table<ProductData>.me.GetOrRefuse(Product_Id, UnknownProduct);
        var orders = call.State<StoreOrders>();
        orders.Prune(call.Now);
        StoreOrder order = Make(call, product);
        orders.Orders.Add(order);
        call.Send(
            MsgId.ACK_ORDER_REQUEST,
            new OrderRequestData
            {
                Order = new()
                {
                    ["orderId"] = order.Id,
                    ["Product_Price"] = PriceText(product.Price),
                    ["remark"] = order.Id,
                    ["sign"] = order.Sign,
                },
            }
        );
    }

    /// <summary>The test store's payment. It is not a game request: it has no session, and only marks the order paid.</summary>
    [Route(StorePaths.Pay)]
    private static void Pay(Call call, string orderId, string sign)
    {
        var order = Find(call, orderId, sign);
        Refuse.If(order.Paid, "This order is already paid.");
        Refuse.If(call.Now - order.Made > StoreOrders.LapseSeconds, "This order has lapsed. Please order again.");
        order.Paid = true;
        call.Send(MsgId.ACK_ORDER_REQUEST, new OrderRequestData { Order = new() { ["orderId"] = order.Id } });
    }

    /// <summary>Makes and pays an order at once, as the store would. Crediting follows at once too.</summary>
    [GmCommand("recharge")]
    private static void GmRecharge(PlayerCall call, int value)
    {
        var product = Table<ProductData>.me.GetOrRefuse(value, UnknownProduct);
        StoreOrder order = Make(call, product);
        order.Paid = true;
        call.State<StoreOrders>().Orders.Add(order);
        Crediting.DeliverPaid(call);
    }

    public static string PriceText(float price) => price.ToString("G", CultureInfo.InvariantCulture);

    private static StoreOrder Make(PlayerCall call, ProductData product) =>
        new()
        {
            Id = $"{call.Player.User.Pid}-{RandomNumberGenerator.GetHexString(16, lowercase: true)}",
            Product = product.Id,
            Price = product.Price,
            Sign = RandomNumberGenerator.GetHexString(SignLength, lowercase: true),
            Made = call.Now,
        };

    /// <summary>The order of an id; an id or a sign that this server did not hand out is refused alike.</summary>
    private static StoreOrder Find(Call call, string orderId, string sign)
    {
        string owner = orderId.Split('-', 2)[0];
        var account = long.TryParse(owner, NumberStyles.None, CultureInfo.InvariantCulture, out long pid)
            ? call.Saves.FindByPid(pid)
            : null;
        var order = account is null
            ? null
            : call.Open(account).State<StoreOrders>().Orders.Find(order => order.Id == orderId);
        Refuse.Unless(
            order is not null
                && CryptographicOperations.FixedTimeEquals(
                    Encoding.UTF8.GetBytes(order.Sign),
                    Encoding.UTF8.GetBytes(sign)
                ),
            UnknownOrder
        );
        return order;
    }
}

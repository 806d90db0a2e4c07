namespace Lanternfall.Server;

/// <summary>The store orders of one player: made by "order/request", paid in the test store, credited afterwards.</summary>
internal sealed class StoreOrders
{
    /// <summary>An order that is not paid within this time can no longer be paid.</summary>
    public const long LapseSeconds = 3600;

    /// <summary>How long a credited order is kept, so that paying it again is answered as paid.</summary>
    public const long KeptSeconds = 86400;

    public List<StoreOrder> Orders { get; set; } = [];

    /// <summary>Forgets the orders that can neither be paid nor credited any more.</summary>
    public void Prune(long now) =>
        Orders.RemoveAll(order =>
            order.Delivered ? now - order.Made > KeptSeconds : !order.Paid && now - order.Made > LapseSeconds
        );
}

/// <summary>One order. The product and price are the table's, whatever the client asked.</summary>
internal sealed class StoreOrder
{
    public string Id { get; set; } = "";
    public int Product { get; set; }
    public float Price { get; set; }

    /// <summary>Proves that a payment is for an order that this server handed out.</summary>
    public string Sign { get; set; } = "";
    public long Made { get; set; }
    public bool Paid { get; set; }
    public bool Delivered { get; set; }
}

namespace Lanternfall.Server;

/// <summary>
/// The box of every fifth floor: the first opening is free, then each costs more diamonds, up to ten. A box holds
/// coins, sometimes diamonds, and items.
/// </summary>
public static class TowerBoxes
{
    public const int PriceRow = 22;
    private const int CoinsPerFloor = 200;
    private const int DiamondChance = 4;
    private const int Diamonds = 20;

    /// <summary>What a box may hold besides coins.</summary>
    private static readonly int[] Items = [5001, 5002, 10012, 10013];

    public static int PriceOf(int openings)
    {
        var prices = Table<SystemRefreshCostData>.me.Require(PriceRow).NeedMoney;
        return prices[Math.Min(openings, prices.Length - 1)];
    }

    /// <summary>Grants what one box of a floor holds.</summary>
    public static void Open(PlayerCall call, int floor)
    {
        List<Reward> gains = [new(RewardType.Coin, 0, CoinsPerFloor * floor)];
        if (call.Random.Next(DiamondChance) == 0)
            gains.Add(new(RewardType.Diamond, 0, Diamonds));
        var items = Items.Where(id => Table<ItemData>.me.GetById(id) is not null).ToArray();
        if (items.Length > 0)
            gains.Add(new(RewardType.Item, items[call.Random.Next(items.Length)], 1 + floor / 10));
        call.Grant(gains);
    }

    /// <param name="times">What the client counts; the stand-in keeps its own count.</param>
    [Route(ReqURL.QCT_BOX)]
    private static void OpenBox(PlayerCall call, int times)
    {
        var tower = TowerRun.Of(call);
        int floor = tower.OneceProgress - 1;
        Refuse.Unless(
            floor > 0 && floor % TowerFloors.BossEvery == 0 && tower.PreviousResult,
            "There is no box on this floor."
        );
        var paid = call.State<PaidBoxes>();
        if (paid.Floor != floor)
            (paid.Floor, paid.Count) = (floor, 0);
        if (tower.FreeBox)
        {
            Refuse.If(paid.Count >= tower.MaxBoxNum, "This box has been opened as often as it can be.");
            call.Wallet.Spend(Currency.Diamond, PriceOf(paid.Count));
            paid.Count++;
        }
        tower.FreeBox = true;
        Open(call, floor);
        call.Send(MsgId.ACK_TOWER_BOX, new TowerBox { FreeBox = true, DiamondBox = paid.Count });
    }

    private sealed class PaidBoxes
    {
        public int Floor { get; set; }
        public int Count { get; set; }
    }
}

namespace Lanternfall.Server;

/// <summary>
/// The wishing dial: fourteen slots, each paying from a drop list of its own. One wish a day is free, the others cost
/// the round's price, and five wishes cost five prices. Every wish moves the dial to the slot won and joins the log.
/// </summary>
internal static class Dial
{
    private const int Paid = 1;
    private const int Free = 2;
    private const int FiveWishes = 3;
    private const int Wishes = 5;
    private const int FreeWishesADay = 1;
    private const int FirstSlot = 1;

    /// <summary>The slot that shows the hero himself, which the client draws from the round's hero.</summary>
    private const int HeroSlotType = 2;

    /// <summary>
    /// The wishes of every player: a ring of a fixed number of places, the next to be written at <see cref="First"/>,
    /// which is then the oldest. A place not yet written is empty.
    /// </summary>
    internal sealed class WishLog
    {
        public const int Places = 20;

        public string[] Lines { get; set; } = [.. Enumerable.Repeat("", Places)];
        public int First { get; set; }

        public void Add(string line)
        {
            Lines[First] = line;
            First = (First + 1) % Lines.Length;
        }
    }

    private static ConfiguredKind Kind => ConfiguredSheet.Of(ConfiguredSheet.Dial);

    [Route(ReqURL.DIAL_OPENINFO)]
    private static void Info(PlayerCall call) => SendLog(call);

    [Route(ReqURL.DIAL_ITEM_INFO)]
    private static void Slots(PlayerCall call) =>
        call.Send(
            MsgId.ACK_EVENT_LUCKDRAWITEM,
            new RoulItemInfoNet { Info = [.. Kind.Slots.Select((slot, place) => SlotInfo(place + 1, slot.DropId))] }
        );

    [Route(ReqURL.DIAL_LUCKDRAW)]
    private static void Wish(PlayerCall call, [Range(Paid, FiveWishes)] int gptype)
    {
        ConfiguredEvents.RequireRunning(call, ConfiguredSheet.Dial);
        var times = call.Player.DailyTimes;
        var isFree = gptype == Free;
        Refuse.If(isFree && times.LuckDraw >= FreeWishesADay, "Today's free wish has been made.");
        if (!isFree)
            call.Wallet.Spend(Currency.Diamond, Kind.NeedDiamond * (gptype == FiveWishes ? Wishes : 1));

        if (gptype != FiveWishes)
        {
            var slot = WishOnce(call, out _);
            times.LuckDraw++;
            call.Send(MsgId.ACK_EVENT_LUCKDRAW, new RouletteId { Index = slot, Times = times.LuckDraw });
        }
        else
        {
            var five = new RouletteIdFive();
            for (var wish = 0; wish < Wishes; wish++)
            {
                var slot = WishOnce(call, out var line);
                five.FiveInfo[wish] = new RouletteFive { Index = slot, Info = line };
            }
            call.Send(MsgId.ACK_EVENT_LUCKDRAWFIVE, five);
        }
        SendLog(call);
    }

    /// <summary>Draws a slot by the weights, pays it, moves the dial there and logs it.</summary>
    private static int WishOnce(PlayerCall call, out string prize)
    {
        var roll = call.Random.Next(Kind.Slots.Sum(slot => slot.Weight));
        var place = 0;
        while (roll >= Kind.Slots[place].Weight)
            roll -= Kind.Slots[place++].Weight;
        var reward = Rewards.Draw(Kind.Slots[place].DropId, call.Random);
        call.Grant([reward]);
        call.Player.Event.Roulette.Index = place + 1;
        prize = NameOf(reward);
        Log(call).Add($"{call.Player.User.Nick} wished and won {prize}.");
        return place + 1;
    }

    /// <summary>A new player's dial rests on its first slot.</summary>
    [Listener]
    private static void Rest(PlayerCall call, PlayerArrived _)
    {
        if (call.Peek(player => player.Event.Roulette.Index) is < FirstSlot or > 14)
            call.Player.Event.Roulette.Index = FirstSlot;
    }

    private static RoulItemInfo SlotInfo(int slot, int dropId)
    {
        var drops = Table<DropItemData>.me.Require(dropId);
        var first = new Reward((RewardType)drops.Type[0], drops.Items[0], drops.Count[0]);
        var icon =
            first.Type == RewardType.Card
                ? Table<CardTableData>.me.GetById(first.Id)?.Card2DFigure
                : Table<ItemData>.me.GetById(first.Id)?.Icon;
        return new RoulItemInfo
        {
            Id = first.Id,
            // The slot's cell wears the count on its badge: its caption is the prize's name alone.
            ItemName = NameOf(first with { Count = 1 }),
            Icon = icon ?? "",
            RewardType = slot == FirstSlot ? HeroSlotType : (int)first.Type,
            DropId = dropId,
        };
    }

    private static string NameOf(Reward reward)
    {
        var name = reward.Type switch
        {
            RewardType.Card => Table<CardTableData>.me.GetById(reward.Id)?.CardName,
            RewardType.Diamond => "Diamonds",
            RewardType.Coin => "Coins",
            _ => Table<ItemData>.me.GetById(reward.Id)?.Name,
        };
        return reward.Count > 1 ? $"{name} x{reward.Count}" : name ?? "";
    }

    /// <summary>The log starts with rivals' wishes, so that a new world is not silent.</summary>
    private static WishLog Log(PlayerCall call)
    {
        var log = call.World<WishLog>();
        if (log.Lines.Any(line => line != ""))
            return log;
        for (var line = 0; line < 6; line++)
        {
            var slot = Kind.Slots[(line * 5 + 2) % Kind.Slots.Length];
            var drops = Table<DropItemData>.me.Require(slot.DropId);
            var prize = new Reward((RewardType)drops.Type[^1], drops.Items[^1], drops.Count[^1]);
            log.Add($"{Rivals.NameOf(3 + line * 41)} wished and won {NameOf(prize)}.");
        }
        return log;
    }

    private static void SendLog(PlayerCall call)
    {
        var log = Log(call);
        call.Send(MsgId.ACK_EVENT_LUCKDRAWINFO, new DialInfo { Info = log.Lines, First = log.First });
    }
}

using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// Training rolls a change of four properties, which waits on the hero until the player keeps it or trains again.
/// A hero's training level is 0 until its first level's bars are full: it trains at the first level's caps and price,
/// and its record's level, which brings the finished training's bonus, rises only when a kept result fills them.
/// </summary>
internal static class Training
{
    [Route(ReqURL.CARD_FOSTER)]
    private static void Train(PlayerCall call, int id, [Range(0, 1)] int type, [Range(1, 10)] int times)
    {
        Growing.RequireOpen(call, Growing.Training);
        var hero = Growing.Hero(call, id);
        Refuse.Unless(
            Fostering.AllowsTimes(times, call.Player.Vip),
            times switch
            {
                5 => $"Training five times at once opens at VIP{Fostering.VipForFive}.",
                10 => $"Training ten times at once opens at VIP{Fostering.VipForTen}.",
                _ => "Train once, five times or ten times.",
            }
        );
        var foster = hero.Foster;
        var limits = Table<CardBreakData>.me.GetOrRefuse(id, "This hero cannot be trained.");
        int level = Math.Max(foster.Level, 1);
        var caps = Fostering.Caps(limits, level);
        Refuse.If(
            level >= Fostering.TopLevel && Fostering.IsFull(foster, caps),
            "This hero has finished its training."
        );

        var price = Fostering.Price(level) ?? throw new Refusal("This hero cannot be trained.");
        bool isHigh = type == 1;
        if (isHigh)
        {
            call.Bag.Spend(price.AdvanceItem, checked(price.AdvanceItemCount * times));
            call.Wallet.Spend(Currency.Diamond, checked(price.AdvanceDiamond * times));
        }
        else
        {
            call.Bag.Spend(price.BasicItem, checked(price.BasicItemCount * times));
            call.Wallet.Spend(Currency.Coin, checked(price.BasicCoin * times));
        }

        int[] values = [.. foster.Value];
        Array.Resize(ref values, Fostering.Properties);
        int[] changes = new int[Fostering.Properties];
        for (int i = 0; i < Fostering.Properties; i++)
        {
            var range = Fostering.Range(limits.FosterProperties.ElementAtOrDefault(i), isHigh);
            int change =
                range.Length < 2
                    ? 0
                    : level * Enumerable.Range(0, times).Sum(_ => call.Random.Next(range[0], range[1] + 1));
            changes[i] = Math.Clamp(change, -values[i], Math.Max(caps.ElementAtOrDefault(i) - values[i], 0));
        }
        (foster.Value, foster.TempValue) = (values, changes);
        call.Send(MsgId.ACK_CARD_FOSTER, new FostValues { Id = id, Values = changes });
    }

    /// <summary>Keeps the pending changes. Full bars open the next level, and the power sets the master level.</summary>
    [Route(ReqURL.CARD_FOSTER_APPLY)]
    private static void Keep(PlayerCall call, int id)
    {
        Growing.RequireOpen(call, Growing.Training);
        var hero = Growing.Hero(call, id);
        var foster = hero.Foster;
        Refuse.Unless(foster.TempValue.Any(change => change > 0), "There is no gain to keep.");
        var limits = Table<CardBreakData>.me.GetOrRefuse(id, "This hero cannot be trained.");

        int[] values = [.. foster.Value];
        Array.Resize(ref values, Fostering.Properties);
        foreach (var (i, change) in foster.TempValue.Take(Fostering.Properties).Index())
            values[i] = Math.Max(values[i] + change, 0);
        foster.Value = values;
        foster.TempValue = new int[Fostering.Properties];
        int level = Math.Max(foster.Level, 1);
        if (level < Fostering.TopLevel && Fostering.IsFull(foster, Fostering.Caps(limits, level)))
            foster.Level = level + 1;
        foster.FosterSuitLevel = Fostering.MasterLevel(id, Fostering.Power(hero));
        call.Cards.Changed(hero);
    }
}

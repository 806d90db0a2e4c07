using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// A god's stars. Training adds star experience by the minute, one god at a time; a break-through adds it at once for
/// charms and money; a full bar buys the next star.
/// </summary>
internal static class GodStars
{
    /// <summary>The kinds of break-through: ordinary, better and best.</summary>
    private const int Kinds = 3;

    // Places in a cost row: the charm, its count, then the money's type and price.
    private const int CharmAt = 1;
    private const int CountAt = 2;
    private const int MoneyAt = 3;
    private const int PriceAt = 5;

    /// <summary>Starts one god's training and stops that of the god before it, settling both.</summary>
    [Route(ReqURL.GOD_XIULIANBEGIN)]
    private static void Train(PlayerCall call, int startid, int stopid = 0)
    {
        Growing.RequireOpen(call, Gods.Stars);
        var god = Gods.God(call, startid);
        Gods.RefuseAtTopStar(god);
        int training = call.Player.AnimalTraining;
        Refuse.If(training == startid, "This spirit beast is already training.");
        Refuse.If(stopid != training, "Another spirit beast is training now. Look again and choose.");
        Gods.Settle(call, god);
        Refuse.If(god.ExpStar >= GodPractice.NeedExp(god), "This spirit beast has trained enough for its next star.");

        Card? stopped = training == 0 ? null : call.Player.Cards.GetValueOrDefault(training);
        if (stopped is not null)
        {
            Gods.Settle(call, stopped);
            stopped.UpStarTime = 0;
        }
        god.UpStarTime = call.Now;
        call.Player.AnimalTraining = startid;
        call.Send(
            MsgId.ACK_CARD_ANIMALTRAINING,
            new AnimalTrain
            {
                StartId = startid,
                StartCardExp = god.ExpStar,
                StartCardUpTime = god.UpStarTime,
                StopId = stopped?.Id ?? 0,
                StopCardExp = stopped?.ExpStar ?? 0,
                StopCardUpTime = stopped?.UpStarTime ?? 0,
            }
        );
        if (stopped is not null)
            call.Cards.Changed(stopped);
        call.Cards.Changed(god);
    }

    /// <summary>Adds a kind's star experience a time for its charms and money, stopping and charging at the need.</summary>
    [Route(ReqURL.GOD_BREAK)]
    private static void BreakThrough(PlayerCall call, int id, [Range(0, Kinds - 1)] int type, [Range(1, 10)] int times)
    {
        Growing.RequireOpen(call, Gods.Stars);
        var god = Gods.God(call, id);
        Gods.RefuseAtTopStar(god);
        var cost = Table<GodAnimalStarupCost>.me.GetOrRefuse(
            GodPractice.StarKey(god),
            "This spirit beast cannot break through here."
        );
        var (grow, exp) = type switch
        {
            0 => (cost.NormalGrow, cost.NormalExp),
            1 => (cost.BetterGrow, cost.BetterExp),
            _ => (cost.BestGrow, cost.BestExp),
        };
        Gods.Settle(call, god);
        int need = GodPractice.NeedExp(god);
        Refuse.If(god.ExpStar >= need, "The star bar is full: raise the star first.");

        int done = Math.Min(times, (need - god.ExpStar + exp - 1) / exp);
        call.Bag.Spend(cost.NormalGrow[CharmAt], checked(grow[CountAt] * done));
        call.Wallet.Spend(Money((RewardType)grow[MoneyAt]), checked(grow[PriceAt] * done));
        god.ExpStar = Math.Min(need, god.ExpStar + exp * done);
        call.Send(MsgId.ACK_CARD_ANIMALSTAR, new GodTuPoMsg { Exp = god.ExpStar, BTime = god.UpStarTime });
        call.Cards.Changed(god);
    }

    /// <summary>The next star, once the bar is full. A god in training trains on towards the star after it.</summary>
    [Route(ReqURL.UP_ANIMAL_STAR)]
    private static void RaiseStar(PlayerCall call, int id)
    {
        Growing.RequireOpen(call, Gods.Stars);
        var god = Gods.God(call, id);
        Gods.RefuseAtTopStar(god);
        Gods.Settle(call, god);
        Refuse.If(god.ExpStar < GodPractice.NeedExp(god), "The star bar is not full yet.");

        god.Star++;
        god.ExpStar = 0;
        if (call.Player.AnimalTraining == id && god.Star < GodPractice.TopStar)
            god.UpStarTime = call.Now;
        else if (call.Player.AnimalTraining == id)
        {
            // At the top star there is nothing left to train for.
            (god.UpStarTime, call.Player.AnimalTraining) = (0, 0);
            call.Send(MsgId.ACK_CARD_ANIMALTRAINING, new AnimalTrain { StopId = id });
        }
        call.Cards.Changed(god);
    }

    private static Currency Money(RewardType type) =>
        type switch
        {
            RewardType.Coin => Currency.Coin,
            RewardType.Diamond => Currency.Diamond,
            _ => throw new InvalidOperationException($"A break-through is paid in coins or diamonds, not {type}."),
        };
}

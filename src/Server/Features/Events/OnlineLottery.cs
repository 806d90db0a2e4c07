namespace Lanternfall.Server;

/// <summary>
/// The online lottery: eight prizes, each draw due after some minutes online. Online time runs from each login and
/// keeps what earlier logins had, up to their last request. A draw may cost diamonds, and a wait may be skipped for
/// more; the VIP level caps the draws, and after the eighth the lottery ends.
/// </summary>
internal static class OnlineLottery
{
    private const int Draws = 8;
    private const int Ended = -1;
    private const int DrawPrice = 24;
    private const int SkipPrice = 25;
    private const int Free = 0;
    private const int Priced = 1;
    private const int Skip = 2;

    /// <summary>No <c>pay</c>: the older claim of the step's own reward from the table of time online.</summary>
    private const int StepClaim = -1;

    /// <summary>The minutes online that each draw waits for.</summary>
    private static readonly int[] Waits = [1, 3, 5, 10, 15, 20, 30, 45];

    // csharpier-ignore
    private static readonly OnlineRoulette[] Prizes =
    [
        new() { Id = 1, RewardType = 0, RewardNum = 5000 },
        new() { Id = 2, RewardType = 1, RewardNum = 20 },
        new() { Id = 3, RewardType = 7, RewardId = 2001, RewardNum = 5 },
        new() { Id = 4, RewardType = 7, RewardId = 6001, RewardNum = 2 },
        new() { Id = 5, RewardType = 0, RewardNum = 12000 },
        new() { Id = 6, RewardType = 7, RewardId = 2002, RewardNum = 3 },
        new() { Id = 7, RewardType = 1, RewardNum = 50 },
        new() { Id = 8, RewardType = 7, RewardId = 5001, RewardNum = 5 },
    ];

    /// <summary>A new login starts a session; the one before counts up to its last request.</summary>
    [Listener]
    private static void NewSession(PlayerCall call, LoggedIn login)
    {
        var record = call.Player.Event.OnlineReward;
        var last = login.SessionBeforeEnded;
        if (record.BeginTime > 0 && last > record.BeginTime)
            record.OnlineTime += last - record.BeginTime;
        record.BeginTime = call.Now;
    }

    [Route(ReqURL.EVENT_ONLINE_REWARD_ITEM)]
    private static void Wheel(PlayerCall call) =>
        call.Send(MsgId.ACK_ONLINE_ROLLITEM, new NetOnLineReward { Info = Prizes, Times = Waits });

    [Route(ReqURL.EVENT_ONLINE_REWARD)]
    private static void Draw(PlayerCall call, [Range(StepClaim, Skip)] int pay = StepClaim)
    {
        var record = call.Player.Event.OnlineReward;
        Refuse.If(record.Step is Ended or >= Draws, "Every lantern is lit already.");
        var step = record.Step;
        if (pay == StepClaim)
        {
            ClaimStep(call, record);
            return;
        }
        Refuse.If(step >= call.Player.Allowances().OnlineRoll, "Your VIP level allows no more draws.");
        var price = Table<SystemRefreshCostData>.me.Require(DrawPrice).NeedMoney[step];
        var isDue = (call.Now - record.BeginTime + record.OnlineTime) / 60 >= Waits[step];
        var cost = pay switch
        {
            Skip => Table<SystemRefreshCostData>.me.Require(SkipPrice).NeedMoney[step] + price,
            _ when !isDue => throw new Refusal("This draw is not due yet."),
            Free when price != 0 => throw new Refusal("This draw has a price."),
            Priced when price == 0 => throw new Refusal("This draw is free."),
            _ => price,
        };
        call.Wallet.Spend(Currency.Diamond, cost);

        var left = Enumerable.Range(0, Prizes.Length).Where(prize => (record.Bit >> (prize + 1) & 1) == 0).ToList();
        var won = left[call.Random.Next(left.Count)];
        record.Bit |= 1u << (won + 1);
        record.Position = won + 1;
        record.Step = step + 1 == Draws ? Ended : step + 1;
        (record.BeginTime, record.OnlineTime) = (call.Now, 0);
        var prize = Prizes[won];
        call.Grant([
            [prize.RewardType, prize.RewardId, prize.RewardNum],
        ]);
        call.Send(MsgId.ACK_ONLINE_REWARD, new OnlineRewardMsg { OnlineReward = record });
    }

    /// <summary>Pays the step's row once its minutes online have passed, and moves to the next step.</summary>
    private static void ClaimStep(PlayerCall call, OnlineReward record)
    {
        var row = Table<OnlineData>.me.datas.FirstOrDefault(row => row?.GiftSeq == record.Step);
        Refuse.If(row is null, "This step has no reward.");
        Refuse.If((call.Now - record.BeginTime + record.OnlineTime) / 60 < row!.Online, "This reward is not due yet.");
        call.Grant([
            [(int)RewardType.Coin, 0, row.Coin],
            [(int)RewardType.Diamond, 0, row.Diamond],
            [(int)RewardType.Item, row.ItemId1, row.ItemNum1],
            [(int)RewardType.Item, row.ItemId2, row.ItemNum2],
            [(int)RewardType.Item, row.ItemId3, row.ItemNum3],
        ]);
        record.Step = record.Step + 1 == Draws ? Ended : record.Step + 1;
        (record.BeginTime, record.OnlineTime) = (call.Now, 0);
        call.Send(MsgId.ACK_ONLINE_REWARD, new OnlineRewardMsg { OnlineReward = record });
    }
}

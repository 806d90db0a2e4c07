namespace Lanternfall.Server;

/// <summary>
/// The achievement rewards of four shops: each row is bought once, for its price in the shop's currency, once the
/// player's progress has reached it.
/// </summary>
internal static class ShopRewards
{
    private const string NoSuchReward = "There is no such reward.";

    /// <summary>The size of the claimed sets that the client reads.</summary>
    private const int RewardBits = 512;

    [Route(ReqURL.LABOUR_REWARD)]
    private static void ClaimGuildReward(PlayerCall call, int itemid)
    {
        ShopKind.Guild.CheckOpen(call);
        var row = Table<LabourReardData>.me.GetOrRefuse(itemid, NoSuchReward);
        var labour = call.Player.Labour;
        var claims = Decode(labour.LabourReward);
        Buy(call, row.Id, claims, labour.MyExp >= row.LabourContribution, MsgId.ACK_REWARD_LABOUR);
        labour.LabourReward = claims.ToBase64();
        call.Wallet.Spend(Currency.Guild, row.LabourCoin);
        call.Grant(new Reward((RewardType)row.RewardType, row.ItemId, row.Count));
    }

    [Route(ReqURL.EXPD_REWARD)]
    private static void ClaimExpeditionReward(PlayerCall call, int itemid)
    {
        ShopKind.Expedition.CheckOpen(call);
        var row = Table<ExpdReward>.me.GetOrRefuse(itemid, NoSuchReward);
        var expedition = call.Player.Expd;
        var claims = Decode(expedition.ExpdReward);
        Buy(call, row.Id, claims, expedition.WinCount >= row.WinCount, MsgId.ACK_REWARD_EXPD);
        expedition.ExpdReward = claims.ToBase64();
        call.Wallet.Spend(Currency.Expedition, row.ExpdScore);
        call.Grant(new Reward((RewardType)row.RewardType, row.ItemId, row.Count));
    }

    [Route(ReqURL.SEAWAY_REWARD)]
    private static void ClaimSeaReward(PlayerCall call, int itemid)
    {
        ShopKind.Sea.CheckOpen(call);
        var row = Table<SeaRewardData>.me.GetOrRefuse(itemid, NoSuchReward);
        var sea = call.Player.Seaway;
        var claims = Decode(sea.SeaReward);
        Buy(call, row.Id, claims, sea.TotalRobBoatTimes >= row.RobberyCount, MsgId.ACK_REWARD_SEAWAY);
        sea.SeaReward = claims.ToBase64();
        call.Wallet.Spend(Currency.Sea, row.SeaCoin);
        call.Grant(new Reward((RewardType)row.RewardType, row.ItemId, row.Count));
    }

    /// <summary>A rank is better the smaller it is, and 0 means never ranked.</summary>
    [Route(ReqURL.CROSS_SHOP_REWARD)]
    private static void ClaimGloryReward(PlayerCall call, int itemid)
    {
        ShopKind.Glory.CheckOpen(call);
        var row = Table<GloryRewardData>.me.GetOrRefuse(itemid, NoSuchReward);
        var online = call.Player.CrossArena;
        var claims = Decode(online.GloaryReward);
        bool reached = online.HistoryTop != 0 && online.HistoryTop <= row.NeedRank;
        Buy(call, row.Id, claims, reached, MsgId.ACK_CROSS_SHOP_REWARD);
        online.GloaryReward = claims.ToBase64();
        call.Wallet.Spend(Currency.Glory, row.GloryCoin);
        call.Grant(new Reward((RewardType)row.RewardType, row.ItemId, row.Count));
    }

    /// <summary>Sets the expedition's count of wins, by which its rewards are measured.</summary>
    [GmCommand("expdValue")]
    private static void SetExpeditionWins(PlayerCall call, int value)
    {
        call.Player.Expd.WinCount = value;
        call.Send(MsgId.ACK_EXPD_INFO, new ExpdResetmsg { Expd = call.Player.Expd });
    }

    /// <summary>Refuses a row claimed already or not reached; else marks it, and tells the client.</summary>
    private static void Buy(PlayerCall call, int row, BitSet claims, bool isReached, MsgId mark)
    {
        Refuse.If(claims.Get(row), "You have already claimed that.");
        Refuse.Unless(isReached, "You have not reached that yet.");
        claims.Set(row);
        call.Send(mark, new Lanternfall.Rules.Messages.TowerStepReward { Bit = row });
    }

    private static BitSet Decode(string? bits) => bits is null ? new(RewardBits) : BitSet.FromBase64(bits);
}

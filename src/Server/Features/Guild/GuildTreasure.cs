using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The guild's treasure map: a treasure buried at a hidden point each day. Each dig brings it nearer by its distance
/// from the point and pays coin and guild coin; at 100 every member may claim one chest a day.
/// </summary>
internal static class GuildTreasure
{
    public const int FreeDigs = 3;
    public const int MostBought = 10;
    public const int DigPrice = 20;
    public const int Found = 100;

    private const int MapSize = 1000;
    private const int Closest = 15;
    private const int Farthest = 2;

    /// <summary>A new treasure for the day, at a point that follows from the guild and the day.</summary>
    public static void Bury(GuildState guild, int day)
    {
        ulong draw = GuildLife.Mix((ulong)guild.Id, (ulong)day ^ 0x7EA5);
        guild.Treasure = new()
        {
            PosX = 100 + (int)(draw % 800),
            PosY = 150 + (int)((draw >> 20) % 700),
            Progress = 0,
            Quality = (uint)(1 + (draw >> 40) % 3),
        };
    }

    /// <summary>From 15 at the point itself to 2 from a third of the map away.</summary>
    public static int ProgressOf(LabourTreasure treasure, int x, int y)
    {
        double distance = Math.Sqrt(Math.Pow(x - treasure.PosX, 2) + Math.Pow(y - treasure.PosY, 2));
        return Math.Clamp(Closest - (int)(distance / 25), Farthest, Closest);
    }

    public static void Advance(GuildState guild, int progress) =>
        guild.Treasure.Progress = (uint)Math.Min(Found, guild.Treasure.Progress + progress);

    /// <summary>A rival's dig in its online hours: near enough now and then.</summary>
    public static void ByRival(GuildState guild, long time, ulong draw)
    {
        guild.TurnDay(time);
        if (draw % 3 != 0)
            Advance(guild, Farthest + (int)(draw / 3 % 3));
    }

    /// <summary>The treasure as the client draws it: its point shows only once the guild has come near it.</summary>
    public static LabourTreasure Seen(GuildState guild) => guild.Treasure.Progress == 0 ? new() : guild.Treasure;

    [Route(ReqURL.LABOUR_TREASURE_DIG)]
    private static void Dig(PlayerCall call, [Range(0, MapSize - 1)] int x, [Range(0, MapSize - 1)] int y)
    {
        var guild = GuildSync.Member(call, out _);
        guild.TurnDay(call.Now);
        var labour = call.Player.Labour;
        Refuse.If(labour.DailyDigTimes >= FreeDigs + labour.DailyDigBuyTimes, "You have no digs left today.");
        labour.DailyDigTimes++;
        labour.TreasureDigLog = [.. labour.TreasureDigLog, x, y];
        Advance(guild, ProgressOf(guild.Treasure, x, y));
        var member = guild.Members[call.Player.User.Pid];
        guild.Contribute(member, 5, call.Now);
        labour.MyExp += 5;

        call.Send(MsgId.ACK_LABOUR_DIG_TIMES, new BaseNetData2 { Value = labour.DailyDigTimes, Changed = 1 });
        call.Send(MsgId.ACK_LABOUR_TREASURE, new NetLabourTreasure { Treasure = Seen(guild) });
        call.Send(MsgId.ACK_LABOUR_CD_TIMES, GuildMembership.Counters(labour));
        call.Wallet.Gain(Currency.Coin, 1000 + 50 * call.Player.TeamLevel);
        call.Wallet.Gain(Currency.Guild, call.Random.Next(10, 31));
    }

    [Route(ReqURL.LABOUR_TREASURE_BUY)]
    private static void Buy(PlayerCall call)
    {
        GuildSync.Member(call, out _);
        var labour = call.Player.Labour;
        Refuse.If(labour.DailyDigBuyTimes >= MostBought, $"You may buy {MostBought} digs a day.");
        call.Wallet.Spend(Currency.Diamond, DigPrice);
        labour.DailyDigBuyTimes++;
        call.Send(MsgId.ACK_LABOUR_BUY_DIG_TIMES, new BaseNetData2 { Value = labour.DailyDigBuyTimes, Changed = 1 });
        call.Send(MsgId.ACK_LABOUR_CD_TIMES, GuildMembership.Counters(labour));
    }

    [Route(ReqURL.LABOUR_TREASURE_GET)]
    private static void Claim(PlayerCall call)
    {
        var guild = GuildSync.Member(call, out _);
        guild.TurnDay(call.Now);
        var labour = call.Player.Labour;
        Refuse.If(guild.Treasure.Progress < Found, "The treasure has not been found yet. Keep digging.");
        Refuse.If(labour.IsGetTreasure, "You have claimed today's treasure already.");
        labour.IsGetTreasure = true;
        call.Send(MsgId.ACK_LABOUR_GET_TREASURE, new NetBool { State = true });
        call.Send(MsgId.ACK_LABOUR_CD_TIMES, GuildMembership.Counters(labour));
        int quality = (int)guild.Treasure.Quality;
        call.Wallet.Gain(Currency.Coin, 10_000 * quality);
        call.Wallet.Gain(Currency.Guild, 100 * quality);
        call.Wallet.Gain(Currency.Diamond, 20 * quality);
    }

    [Route(ReqURL.LABOUR_TREASURE_INFO)]
    private static void Info(PlayerCall call)
    {
        var guild = GuildSync.Member(call, out _);
        guild.TurnDay(call.Now);
        call.Send(MsgId.ACK_LABOUR_TREASURE, new NetLabourTreasure { Treasure = Seen(guild) });
    }
}

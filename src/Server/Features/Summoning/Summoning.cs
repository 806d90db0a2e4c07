/*
 * Answers the one request that covers common, grand, patron and chest draws, telling them apart by
 * type and number of draws. Common and grand summonings are paid for, drawn one at a time and
 * announced as events here, while SoulBoxes and Chests handle their own from start to end. Payment
 * comes first, so a refused request reaches neither the draws nor the counters. The counters in
 * OneTime decide when a hero is due, and SummonPool makes the draw unless TutorialRoad supplies
 * it.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// Common summonings for Copper Summons or the day's free ones, and grand summonings for Golden Summons, diamonds or
/// the day's free one. Every tenth of each kind is a hero.
/// </summary>
internal static class Summoning
{
    public const int CommonType = 1;
    public const int GrandType = 2;
    /// <summary>
    /// Both item ids also stand in SummonPool.NeverDrawn, which keeps summons from being won by
    /// summoning; change them together.
    /// </summary>
    public const int CopperSummons = 201;
    public const int GoldenSummons = 202;

    /// <summary>A free common summoning comes this long after the one before.</summary>
    public const int FreeCommonSeconds = 300;

    /// <summary>
    /// Ten at once cost 2,700 diamonds, where ten singles would cost 3,000.
    /// </summary>
    public const int GrandPrice = 300;
    public const int GrandTenPrice = 2700;

    /// <summary>Every tenth summoning of a kind is a hero.</summary>
    private const int HeroEvery = 10;

    /// <summary>Every fortieth grand summoning is a hero of talent 5 or 6.</summary>
    private const int RareHeroEvery = 40;

    /// <summary>
    /// These are lowest talents, not exact ones: SummonPool.Draw keeps the hero groups at or above
    /// the number.
    /// </summary>
    private const int CommonHeroTalent = 2;
    private const int GrandHeroTalent = 4;
    private const int RareHeroTalent = 5;

    /// <summary>
    /// The ranges only bound the two numbers; the switch decides which pairs exist. Type 1 with 6
    /// draws passes the ranges and is then refused.
    /// </summary>
    [Route(ReqURL.CARD_ROLL)]
    private static void Roll(PlayerCall call, [Range(1, 4)] int type, [Range(1, 60)] int times)
    {
        switch (type, times)
        {
            case (CommonType, 1 or 10):
                PayCommon(call, times);
                Repeat(call, times, () => DrawCommon(call));
                call.Raise(new Summoned(times));
                break;
            case (GrandType, 1 or 10):
                PayGrand(call, times);
                Repeat(call, times, () => DrawGrand(call));
                // A grand summoning raises both events, so a listener to Summoned hears of both
                // kinds and must not add GrandSummoned to it.
                call.Raise(new GrandSummoned(times));
                call.Raise(new Summoned(times));
                break;
            // The patron's box shares the grand type and is known only by its 6 or 60 draws. It
            // returns early because SoulBoxes sends the one-time record itself when it changes.
            case (GrandType, SoulBoxes.Few or SoulBoxes.Many):
                SoulBoxes.Roll(call, times);
                return;
            case (Chests.EnchantType or Chests.ArtifactType, 1 or 10):
                Chests.Roll(call, type, times);
                return;
            default:
                throw new Refusal("There is no such summoning.");
        }
        // The draws have raised the counters in OneTime, and this brings the client up to date.
        call.Send(MsgId.ACK_ONE_TIME, new OneTimeMsg { OneTime = call.Player.OneTime });
    }

    private static void Repeat(PlayerCall call, int times, Action draw)
    {
        for (int i = 0; i < times; i++)
            draw();
    }

    /// <summary>
    /// Tries the free summoning, then Copper Summons, and otherwise refuses. Ten draws never use
    /// the free ones.
    /// </summary>
    private static void PayCommon(PlayerCall call, int times)
    {
        var player = call.Player;
        // With the last free draw at second 1,000, the next is ready at 1,300. The stored time is
        // that of the last draw, not of the next.
        long freeAt = player.DailyCDS.RollCardCD + FreeCommonSeconds;
        if (times == 1 && player.DailyTimes.RollCard > 0 && call.Now >= freeAt)
        {
            player.DailyTimes.RollCard--;
            player.DailyCDS.RollCardCD = call.Now;
            call.Send(
                MsgId.ACK_ROLL_CARD_STATE,
                new FreeGoldRoll { CDTime = call.Now, Times = player.DailyTimes.RollCard }
            );
            SendToday(call);
            return;
        }

        int held = call.Bag.Count(CopperSummons);
        if (held >= times)
        {
            call.Bag.Spend(CopperSummons, times);
            return;
        }
        // Only a running wait can lead here, since a free draw that was ready has already
        // returned. The difference is therefore above zero; 299 seconds reads as 04:59.
        if (times == 1 && player.DailyTimes.RollCard > 0)
        {
            var wait = TimeSpan.FromSeconds(freeAt - call.Now);
            throw new Refusal($"The next free summoning comes in {wait:mm\\:ss}, and you have no Copper Summons.");
        }
        throw new Refusal(
            times == 1
                ? "You have no Copper Summons, and today's free summonings are spent."
                : $"Ten summonings take ten Copper Summons, and you have {held}."
        );
    }

    /// <summary>
    /// Tries the free summoning, then Golden Summons, then diamonds. Unlike the common kind, the
    /// free one has no wait between uses.
    /// </summary>
    private static void PayGrand(PlayerCall call, int times)
    {
        var player = call.Player;
        if (times == 1 && player.DailyTimes.DiamondRollCard > 0)
        {
            player.DailyTimes.DiamondRollCard--;
            call.Send(MsgId.ACK_ROLL_CARD_CD, new FreeDiamondRoll { Times = player.DailyTimes.DiamondRollCard });
            SendToday(call);
            return;
        }

        // Payment is never mixed: a player with nine Golden Summons who asks for ten pays the full
        // 2,700 diamonds and keeps the nine.
        if (call.Bag.Count(GoldenSummons) >= times)
        {
            call.Bag.Spend(GoldenSummons, times);
            return;
        }
        int price = times == 1 ? GrandPrice : GrandTenPrice;
        Refuse.If(
            call.Wallet.Balance(Currency.Diamond) < price,
            times == 1
                ? $"A grand summoning takes a Golden Summons or {price} diamonds."
                : $"Ten grand summonings take ten Golden Summons or {price} diamonds."
        );
        call.Wallet.Spend(Currency.Diamond, price);
    }

    private static void DrawCommon(PlayerCall call)
    {
        // Counted before the tutorial is asked, so a draw that it gives still moves the player
        // towards the tenth.
        int count = ++call.Player.OneTime.CoinRollTimes;
        if (TutorialRoad.GivesCommonDraw(call))
            return;
        SummonPool.Common.Draw(call, count % HeroEvery == 0 ? CommonHeroTalent : 0);
    }

    private static void DrawGrand(PlayerCall call)
    {
        int count = ++call.Player.OneTime.DiamondRollTimes;
        if (TutorialRoad.GivesGrandDraw(call))
            return;
        // The fortieth must be tested first, because 40 also divides by 10. Draws 10, 20 and 30
        // ask for talent 4, and draw 40 asks for talent 5.
        int heroTalent =
            count % RareHeroEvery == 0 ? RareHeroTalent
            : count % HeroEvery == 0 ? GrandHeroTalent
            : 0;
        SummonPool.Grand.Draw(call, heroTalent);
    }

    private static void SendToday(PlayerCall call) =>
        call.Send(
            MsgId.ACK_DAILY_TIMES,
            new ResetCDTimes { CD = call.Player.DailyCDS, Times = call.Player.DailyTimes }
        );
}

/// <summary>Grand summonings were made, whatever paid for them.</summary>
internal sealed record GrandSummoned(int Times);

/// <summary>Common or grand summonings were made.</summary>
internal sealed record Summoned(int Times);

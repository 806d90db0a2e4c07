/*
 * Pays two kinds of login reward against the same LoginDays count, each with its own claim mask in
 * the player's event record. Both routes check that the reward exists, that enough days have
 * passed and that its bit is clear, then set the bit, pay and send the mask back.
 */
using Lanternfall.Rules.Events;

namespace Lanternfall.Server;

/// <summary>
/// The gifts of logging in: one for each of the first seven login days, and VIP experience at eight totals of login
/// days. Both count the days from the daily reset's count.
/// </summary>
internal static class LoginGifts
{
    [Route(ReqURL.EVENT_SEVEN)]
    private static void ClaimDay(PlayerCall call, int day)
    {
        var player = call.Player;
        var gift =
            Table<Login7DayData>.me.GetAllDataList().Find(row => row.Days == day)
            ?? throw new Refusal("There is no gift for that day.");
        Refuse.If(day > player.Other.LoginDays, $"This gift opens on your login day {day}.");
        // The day itself is the bit number, so day 1 uses bit 1, which is 2. Only a day with a
        // table row gets this far.
        uint bit = 1u << day;
        Refuse.If(((uint)player.Event.SevenLogin & bit) != 0, "You have taken this day's gift already.");
        player.Event.SevenLogin |= (int)bit;
        // A card or item id of 0 means the gift has none, so its count is made 0 too.
        call.Grant(
            new Reward(RewardType.Card, gift.Card, gift.Card == 0 ? 0 : 1),
            new Reward(RewardType.Diamond, 0, gift.Diamond),
            new Reward(RewardType.Coin, 0, gift.Coin),
            new Reward(RewardType.Item, gift.Item, gift.Item == 0 ? 0 : gift.ItemCount)
        );
        call.Send(MsgId.ACK_EVENT_SEVEN, new Event { SevenLogin = player.Event.SevenLogin });
    }

    [Route(ReqURL.EVENT_LOGINVIP)]
    private static void ClaimVip(PlayerCall call, int dayid)
    {
        var player = call.Player;
        // The reward tables are indexed from 0, while dayid is the bit number and starts at
        // FirstBit. The range check must come before any table is read.
        int row = dayid - LoginVipRows.FirstBit;
        Refuse.If(row < 0 || row >= LoginVipRows.Count, "There is no such login reward.");
        int needed = LoginVipRows.LoginDays[row];
        Refuse.If(
            player.Other.LoginDays < needed,
            $"This reward comes with {needed} login days; you have {player.Other.LoginDays}."
        );
        Refuse.If(LoginVipRows.IsClaimed(row, player.Event.DailyLoginRewardBit), "You have taken this reward already.");
        // This sets the bit by dayid, not by row; IsClaimed is given the row.
        player.Event.DailyLoginRewardBit |= 1u << dayid;
        call.Team.GainVipExp(LoginVipRows.RewardExp[row], isPaidFor: false);
        call.Send(MsgId.ACK_EVENT_DAILY_LOGIN_BIT, new LoginVip { Id = player.Event.DailyLoginRewardBit });
    }
}

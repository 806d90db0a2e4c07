/*
 * Pays a month card's diamonds on request and reopens the claim when a game day begins. The
 * requested id selects one card's times and flag, so the normal and the high card are claimed
 * separately. The day's listener clears both flags together.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>The daily diamonds of a running month card, claimed once a game day.</summary>
internal static class MonthCardClaims
{
    [Route(ReqURL.MONTH_CARD)]
    private static void Claim(PlayerCall call, [Range(Crediting.NormalCard, Crediting.HighCard)] int t)
    {
        var card = call.Player.Privilege.MonthCard;
        bool isHigh = t == Crediting.HighCard;
        var (start, end, got) = isHigh
            ? (card.HighStartTime, card.HighEndTime, card.IsHighGot)
            : (card.NormalStartTime, card.NormalEndTime, card.IsNormalGot);
        // The end is exclusive: a card running from 100 to 200 pays at 100 and at 199, but not at
        // 200.
        Refuse.If(call.Now >= end, "This month pass is not running. Buy it first.");
        Refuse.If(call.Now < start, "This month pass starts on a later day.");
        Refuse.If(got, "You have claimed this pass's diamonds today. Come back tomorrow.");
        if (isHigh)
            card.IsHighGot = true;
        else
            card.IsNormalGot = true;
        var (normal, high) = MonthCards.DailyDiamonds(call.Options.Edition);
        call.Wallet.Gain(Currency.Diamond, isHigh ? high : normal);
        call.Send(MsgId.ACK_MONTH_CARD, new NetMonthCard { Month = card });
    }

    [Listener]
    private static void ClaimAgain(PlayerCall call, DayBegan _)
    {
        var card = call.Player.Privilege.MonthCard;
        // With neither flag set nothing changes, so no message is sent.
        if (!card.IsNormalGot && !card.IsHighGot)
            return;
        (card.IsNormalGot, card.IsHighGot) = (false, false);
        call.Send(MsgId.ACK_MONTH_CARD, new NetMonthCard { Month = card });
    }
}

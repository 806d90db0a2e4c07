/*
 * Stores the balances that replies announce, each message id filling its own field of the player's
 * state, with diamonds and arena glory also copied to the online arena's data.
 */
namespace Lanternfall.Client;

internal sealed class CurrencyHandlers : DataTrigger
{
    protected override void Register()
    {
        On<Coin>(MsgId.ACK_COIN, m => Player.Coin = m.Value);
        On<Diamond>(MsgId.ACK_DIAMOND, OnDiamond);
        // The count is taken from Id here, not from Value.
        On<Diamond>(MsgId.ACK_DIAMOND_COIN, m => Player.DailyTimes.Diamond2Coin = m.Id);
        On<BaseNetData2>(MsgId.ACK_COIN_GLORYCOIN, OnArenaGlory);
        // The casts below narrow a wider message value, so these balances are expected to fit an
        // int.
        On<Coin>(MsgId.ACK_GLORY_COIN, m => Player.GloryCoin = (int)m.Value);
        On<Coin>(MsgId.ACK_TOURNEY_COIN, m => Player.TourneyCoin = (int)m.Value);
        On<Coin>(MsgId.ACK_TOWER_COIN, m => Player.TowerCoin = (int)m.Value);
        On<Coin>(MsgId.ACK_SOUL_COIN, m => Player.SoulCoin = (int)m.Value);
        On<Coin>(MsgId.ACK_ENCHANT_COIN, m => Player.EnchantCoin = (int)m.Value);
        On<BaseNetData2>(MsgId.ACK_VIP_COIN, m => Player.VipCoin = m.Value);
        On<Coin>(MsgId.ACK_SEAWAY_COIN, m => Player.Seaway.Coin = m.Value);
        On<Coin>(MsgId.ACK_LABOUR_COIN, m => Player.Labour.Coin = m.Value);
        On<BaseNetData>(MsgId.ACK_SMELT_COIN, m => Player.SmeltCoin = m.Value);
        On<VigourChange>(MsgId.ACK_VIGOUR, m => Player.Vigour = Present(m.Vigour));
        On<SkillPointChange>(MsgId.ACK_SKILLPOINT, m => Player.SkillPoint = Present(m.SkillPoint));
    }

    private static void OnDiamond(Diamond message)
    {
        Player.Diamond = message.Value;
        DataManager.getArenaOnlineData().diamondNum = message.Value;
        // The report needs the path of the request that caused the change; without one the balance
        // is still stored, but nothing is reported. It is given the change, not the new balance.
        if (message.Netcode?.ReqURL is { } path)
            PlatformReports.ReportDiamonds(path, message.Changed);
    }

    /// <summary>
    /// The balance is held in two places, so both are written from the one message.
    /// </summary>
    private static void OnArenaGlory(BaseNetData2 message)
    {
        Player.GloryCoin = message.Value;
        DataManager.getArenaOnlineData().gloryNum = message.Value;
    }
}

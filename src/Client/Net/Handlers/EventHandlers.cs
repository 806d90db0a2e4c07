/*
 * Brings the player's event records up to date from replies. Most counters share one message type,
 * so OnProgress registers them with a function that finds the record to fill, while daily payments
 * go through Copy. Other messages replace a whole collection or are handed to the activity data.
 * Sale counts are the exception that also redraws an open page.
 */
namespace Lanternfall.Client;

/// <summary>Limited events and sales, both those of the tables and those that the server configures.</summary>
internal sealed class EventHandlers : DataTrigger
{
    private static Net.Event Events => Player.Event;

    protected override void Register()
    {
        On<CFGwelfareInfo>(
            MsgId.ACK_EVENT_OPENCFGEVENTACTIVE,
            changed => DataManager.getNewActivityData().OnConfiguredPush(changed.EWel)
        );
        // The notice of a changed event carries nothing to keep: the event itself comes in its own message.
        OnText(MsgId.ACK_EVENT_CFGEVENTNOTIFY, _ => { });
        // The record is passed as a function, not as an object, so it is looked up when a message
        // comes and not while handlers are being registered.
        OnProgress(MsgId.ACK_EVENT_CNFUSECOIN, () => Events.CnfUseCoin);
        OnProgress(MsgId.ACK_EVENT_CNFUSEDIAMOND, () => Events.CnfUseDiamond);
        OnProgress(MsgId.ACK_EVENT_CNFRECHARGE, () => Events.CnfRecharge);
        OnProgress(MsgId.ACK_EVENT_CFGDIAMONDROLL, () => Events.CnfDiamondRoll);
        OnProgress(
            MsgId.ACK_EVENT_FIGHT,
            () => Events.CnfFight,
            m => Debuger.Log($"cfUseCoin.Bit{m.Bit}cfUseCoin.Count{m.Count}")
        );
        OnProgress(MsgId.ACK_EVENT_FIGHTUP, () => Events.CnfFightUp, m => Debuger.Log($"cfUseCoin.Bit{m.Bit}"));
        OnProgress(
            MsgId.ACK_EVENT_CNFTOTALLOGIN,
            () => Events.CnfTotalLogin,
            _ => Debuger.Log($"{Events.CnfTotalLogin.Bit} {Events.CnfTotalLogin.Count}")
        );
        // Payments have a third number, Num, which the shared progress message is not used for.
        On<DailyPayData>(MsgId.ACK_EVENT_CFGDAILYRECHARGE, m => Copy(m, Events.CnfDailyRecharge));
        // Unlike the counters above, the exchange record is replaced and not filled in place.
        On<ExchangeRecord>(MsgId.ACK_EVENT_CFGEXCHANGE, m => Events.CnfExchange = Present(m.Record));

        OnProgress(MsgId.ACK_EVENT_USECOIN, () => Events.UseCoin);
        OnProgress(MsgId.ACK_EVENT_USEDIAMOND, () => Events.UseDiam, m => Debuger.LogWarning($"{m.Count}"));
        OnProgress(MsgId.ACK_EVENT_RECHARGE, () => Events.AllCharge);
        OnProgress(MsgId.ACK_EVENT_DIAMONDROLL, () => Events.DiamRoll);
        On<DailyPayData>(MsgId.ACK_DAILYCHARGE, m => Copy(m, Events.DailyReward));
        On<SingleData>(MsgId.ACK_EVENT_SINGLE_RECHARGE, m => Events.SingleReward = Present(m.SingleReward));
        On<CarnivalMsg>(MsgId.ACK_CARNIVAL, m => Events.Carnivals = Present(m.Carnivals));

        On<FrameChangedFb>(MsgId.ACK_EVENT_LIMITDISCOUNT, OnSaleCounts);
        On<FrameChangedFb>(MsgId.ACK_EVENT_LIMITVIPDISCOUNT, m => Events.LimitItemVIPCount = Present(m.FPs));
        On<FrameChangedFb>(
            MsgId.ACK_EVENT_LIMITVIPCOUNTS,
            counts => DataManager.getNewActivityData().LimitVIPCount = Present(counts.FPs)
        );

        On<FPRewardData>(MsgId.ACK_FP_EVENT, m => Events.FPRewards = Present(m.FPRewards));
        // The value to keep arrives in Id.
        On<FpValue>(MsgId.ACK_HISTORY_FP, m => Player.HistoryFp = m.Id);
        On<EventFpListData>(
            MsgId.ACK_FP_EVENT_TOP_LIST,
            ranking => DataManager.getNewActivityData().UpdateZhanLiData(ranking)
        );
        // The message itself becomes the new Ext, so values that other handlers wrote into the old
        // one, such as the world boss times, give way to its own.
        On<Ext>(MsgId.ACK_EVENT_EXT_TIMES, m => Player.Ext = m);
    }

    private static void OnProgress(MsgId id, Func<RewardRecord> record, Action<EventTongYong>? log = null) =>
        On<EventTongYong>(
            id,
            progress =>
            {
                // Logged before the write, so a callback that reads the record itself prints the
                // previous numbers, while one that reads the message prints the new ones.
                log?.Invoke(progress);
                (record().Count, record().Bit) = (progress.Count, progress.Bit);
            }
        );

    /// <summary>
    /// Copies the fields instead of swapping the object, so code that already holds the record sees
    /// the new numbers.
    /// </summary>
    private static void Copy(DailyPayData progress, DailRewardRecord record) =>
        (record.Count, record.Bit, record.Num) = (progress.Count, progress.Bit, progress.Num);

    /// <summary>The counts of today's packs, filed under the sale's day that the page counted.</summary>
    private static void OnSaleCounts(FrameChangedFb bought)
    {
        // The day is read from the activity data when the message comes, and counts already filed
        // under that day are replaced. They are stored before the page is redrawn, so the redraw
        // can use them.
        Events.LimitItemCount[DataManager.getNewActivityData().xianShiDay] = Present(bought.FPs);
        PanelManage.Visible<UiXianShiPanel>()?.UpdateList();
    }
}

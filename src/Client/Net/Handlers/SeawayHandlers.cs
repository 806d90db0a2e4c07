/*
 * Handles messages about sea trade: daily counters, an arriving boat and the islands that the
 * player holds. Counters go to the player's record, while notices and the boat go to the seaway
 * data; the affected screens are refreshed afterwards. Island messages are registered as raw text,
 * which lets a handler act before it parses anything.
 */
namespace Lanternfall.Client;

internal sealed class SeawayHandlers : DataTrigger
{
    protected override void Register()
    {
        On<SeawayCDTimes>(MsgId.ACK_SEAWAY_CD_TIMES, OnCounters);
        On<BoatMsg>(MsgId.ACK_SEAWAY_BOAT_ARRIVED, OnBoatArrived);
        // A hold that ended frees its defenders even when its notice cannot be read.
        OnText(
            MsgId.ACK_SEAWAY_ISLAND_LEAVE,
            json =>
            {
                Sea.FreeDefenders();
                var left = MsgJson.JsonDeserializeObject<SeawayGiftsMsg>(json);
                Sea.Notice(new() { type = SeawayData.NoticeType.IslandLevel, gifts = left.Content });
            }
        );
        OnText(
            MsgId.ACK_SEAWAY_ISLAND_LOSE,
            json =>
            {
                // Done before parsing here as well, because an exception from the parser would
                // skip whatever follows it.
                Sea.FreeDefenders();
                var lost = MsgJson.JsonDeserializeObject<SeawayLose>(json);
                Sea.Notice(
                    new()
                    {
                        type = SeawayData.NoticeType.IslandLose,
                        Nick = lost.AttackerNick,
                        Level = lost.AttackerLevel,
                        gifts = lost.Content,
                        lose = lost.Lose,
                    }
                );
            }
        );
        // The text is ignored; the message just raises a flag for other code to look at.
        OnText(MsgId.ACK_SEAWAY_ISLAND_CHANGE, _ => Sea.isIslandStateChanged = true);
    }

    private static SeawayData Sea => DataManager.getSeawayData();

    private static void OnCounters(SeawayCDTimes counters)
    {
        var sea = Player.Seaway;
        sea.CaptureIslandTime = counters.CaptureIslandTime;
        sea.SailTimes = counters.SailTimes;
        sea.RollBoatTimes = counters.RollBoatTimes;
        sea.ResetRobCDTimes = counters.ResetRobCDTimes;
        sea.ResetAttackIslandCDTimes = counters.ResetAttackIslandCDTimes;
        sea.RobIslandCD = counters.RobIslandCD;
        sea.RobBoatCD = counters.RobBoatCD;
        sea.RobBoatTimes = counters.RobBoatTimes;
        sea.RobBoatBuyTimes = counters.RobBoatBuyTimes;
        sea.RobIslandTimes = counters.RobIslandTimes;
        // Refreshed last, when the counters above are in place.
        PanelManage.Get<UISeaRoutePanel>().UpdateDalityTimes();
    }

    private static void OnBoatArrived(BoatMsg message)
    {
        Sea.myBoat.Init(message.Boat);
        // Set before the button is updated, so a refresh that reads the flag finds the arrival.
        Player.Ext.SeawayArrived = true;
        PanelManage.Get<UiMain>().UpdateSeawayBtn();
    }
}

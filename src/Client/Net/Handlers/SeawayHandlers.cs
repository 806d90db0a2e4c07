namespace Lanternfall.Client;

internal sealed class SeawayHandlers : DataTrigger
{
    protected override void Register()
    {
        On<SeawayCDTimes>(MsgId.ACK_SEAWAY_CD_TIMES, OnCounters);
        On<BoatMsg>(MsgId.ACK_SEAWAY_BOAT_ARRIVED, OnBoatArrived);
        On<SeawayGiftsMsg>(
            MsgId.ACK_SEAWAY_ISLAND_LEAVE,
            _ => NotYet.Built("sea route: DeIslandCards = 7 zeros; add an IslandLevel notice with Content")
        );
        On<SeawayLose>(
            MsgId.ACK_SEAWAY_ISLAND_LOSE,
            _ =>
                NotYet.Built(
                    "sea route: DeIslandCards = 7 zeros; add an IslandLose notice with attacker, Content, Lose"
                )
        );
        OnText(
            MsgId.ACK_SEAWAY_ISLAND_CHANGE,
            _ => NotYet.Built("sea route: getSeawayData().isIslandStateChanged = true")
        );
    }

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
        NotYet.Built("sea route: UISeaRoutePanel.UpdateDalityTimes()");
    }

    private static void OnBoatArrived(BoatMsg message)
    {
        NotYet.Built("sea route: getSeawayData().myBoat.Init(message.Boat)");
        Player.Ext.SeawayArrived = true;
        PanelManage.Get<UiMain>().UpdateSeawayBtn();
    }
}

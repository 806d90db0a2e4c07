namespace Lanternfall.Server;

/// <summary>Which events are running. The stand-in configures none of its own.</summary>
internal static class EventLists
{
    [Route(ReqURL.CFGEVENT_INFO)]
    private static void Configured(PlayerCall call) => call.Send(MsgId.ACK_EVENT_CFGEVENTINFO, new CFEventInfo());

    [Route(ReqURL.EVENTID_UPDATE)]
    private static void OpenToPlayer(PlayerCall call) =>
        call.Send(MsgId.ACK_EVENT_IDS, new Event_IDs { EventIds = call.Player.Event.EventIds });
}

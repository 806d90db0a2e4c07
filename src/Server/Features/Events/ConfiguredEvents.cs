namespace Lanternfall.Server;

/// <summary>The events that the stand-in configures itself, with their rounds, tiers and texts.</summary>
internal static class ConfiguredEvents
{
    [Route(ReqURL.CFGEVENT_INFO)]
    private static void Configured(PlayerCall call) => call.Send(MsgId.ACK_EVENT_CFGEVENTINFO, new CFEventInfo());
}

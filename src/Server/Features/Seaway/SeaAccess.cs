namespace Lanternfall.Server;

/// <summary>
/// The door of every sea request: the level, the world played forward, the news delivered, and the account's own boat
/// brought up to what others did to it at sea.
/// </summary>
internal static class SeaAccess
{
    public const int Unlock = 14;
    private const string Name = "The sea route";

    public static SeaVoyage Open(PlayerCall call) => Open(call, out _);

    public static SeaVoyage Open(PlayerCall call, out SeaWorld world)
    {
        SystemUnlocks.Require(call.Player, Unlock, Name);
        world = SeaWorld.Of(call);
        var voyage = call.State<SeaVoyage>();
        Deliver(call, world, voyage);
        SeaVoyages.Follow(call, world, voyage);
        return voyage;
    }

    /// <summary>A boat that has come in while the player was elsewhere is brought in with the next request of any kind.</summary>
    [Listener]
    private static void OnArrival(PlayerCall call, PlayerArrived _)
    {
        var boat = call.PeekState<SeaVoyage>().Boat;
        if (boat.State == SeaVoyages.Sailing && call.Now >= boat.SailTime + SeawayRules.VoyageSeconds)
            Open(call);
    }

    private static void Deliver(PlayerCall call, SeaWorld world, SeaVoyage voyage)
    {
        long pid = call.Player.User.Pid;
        if (!world.Mail.TryGetValue(pid, out var mail) || mail.IsEmpty)
            return;
        world.Mail.Remove(pid);
        foreach (var log in mail.Logs)
        {
            var into = log.BattlePlace switch
            {
                SeaLog.IslandRobbedBoat => voyage.IslandRobLog,
                SeaLog.IslandAttacked => voyage.IslandDefendLog,
                _ => voyage.BattleLog,
            };
            SeaLog.Keep(into, log);
        }
        if (mail.Held > 0)
        {
            var sea = call.Player.Seaway;
            sea.CaptureIslandTime = Math.Min(SeawayRules.HoldingSecondsADay, sea.CaptureIslandTime + mail.Held);
            SeaCounters.Send(call);
        }
        if (mail.Notices.Count > 0)
        {
            voyage.Notices.AddRange(mail.Notices);
            call.Send(MsgId.ACK_SEAWAY_ISLAND_CHANGE, new NetMsg());
        }
    }
}

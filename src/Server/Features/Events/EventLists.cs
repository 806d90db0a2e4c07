using Lanternfall.Rules.Events;

namespace Lanternfall.Server;

/// <summary>
/// Which events run: for each kind of the event table, the round whose window holds now, on the stand-in's clock.
/// </summary>
internal static class EventLists
{
    [Route(ReqURL.EVENTID_UPDATE)]
    private static void OpenToPlayer(PlayerCall call)
    {
        Name(call);
        call.Send(MsgId.ACK_EVENT_IDS, new Event_IDs { EventIds = call.Player.Event.EventIds });
    }

    /// <summary>The record that a login sends names the rounds of the moment too.</summary>
    [Listener]
    private static void NameAtLogin(PlayerCall call, LoggedIn _) => Name(call);

    /// <summary>The round of each kind that runs now; a kind between its rounds has none.</summary>
    public static Dictionary<int, int> Running(Player player, long now) => EventCalendar.Running(now, BasesOf(player));

    /// <summary>The round of a kind that runs now, if any.</summary>
    public static EventData? RoundOf(PlayerCall call, int type) => EventCalendar.RoundOf(type, call.Now, BasesOf(call));

    /// <summary>The times that the player's rounds are counted from, looked at without reaching the game.</summary>
    public static EventWindow.Bases BasesOf(PlayerCall call) => call.Peek(BasesOf);

    private static EventWindow.Bases BasesOf(Player player) => new(player.User.CreateTime, player.OpenTime);

    private static void Name(PlayerCall call) => call.Player.Event.EventIds = Running(call.Player, call.Now);
}

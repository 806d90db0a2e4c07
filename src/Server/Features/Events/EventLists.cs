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
    public static Dictionary<int, int> Running(Player player, long now)
    {
        var bases = new EventWindow.Bases(player.User.CreateTime, player.OpenTime);
        Dictionary<int, int> running = [];
        foreach (var row in Table<EventData>.me.GetAllDataList())
            if (IsCalendared(row) && !running.ContainsKey(row.Type) && EventWindow.IsOpen(row, now, bases))
                running[row.Type] = row.Id;
        return running;
    }

    /// <summary>The round of a kind that runs now, if any.</summary>
    public static EventData? RoundOf(PlayerCall call, int type) =>
        Running(call.Player, call.Now).TryGetValue(type, out var id) ? Table<EventData>.me.GetById(id) : null;

    private static void Name(PlayerCall call) => call.Player.Event.EventIds = Running(call.Player, call.Now);

    /// <summary>Rows that only lend a configured event its name never run by themselves.</summary>
    private static bool IsCalendared(EventData row) =>
        row.Condition
            is EventWindow.FixedDates
                or EventWindow.FromCreation
                or EventWindow.Always
                or EventWindow.FromOpening;
}

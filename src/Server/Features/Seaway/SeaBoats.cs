/*
 * Lists boats to rob, refreshes chosen ones, shows one boat's defence, and decides whether a boat
 * may be robbed. Each route first opens the sea through SeaAccess, which brings the world up to
 * date before boats are read. Rivals' boats are worked out from the clock, while accounts' boats
 * are looked up in world.Sailing. AtSea hides that difference for one owner, and Robbable builds
 * on it.
 */
namespace Lanternfall.Server;

/// <summary>The boats at sea as a player sees them, and robbing one.</summary>
internal static class SeaBoats
{
    private const int Shown = 10;

    /// <summary>How many times the shown number of boats a roll draws from.</summary>
    private const int RollPool = 2;

    [Route(ReqURL.ROLL_BOATS)]
    private static void Roll(PlayerCall call)
    {
        SeaAccess.Open(call, out var world);
        int level = call.Player.TeamLevel;
        long self = call.Player.User.Pid;
        // A roll draws a new batch from the boats nearest the player's level, so that each one shows other boats.
        var near = SeaRivals
            .AtSea(call.Now)
            .Select(voyage => (voyage.Pid, Level: Rivals.LevelOf(voyage.Pid), voyage.SailTime))
            .OrderBy(voyage => Math.Abs(voyage.Level - level))
            .ThenBy(voyage => voyage.Pid)
            .Take(Shown * RollPool)
            .ToArray();
        // Up to 20 voyages are shuffled and 10 kept. Without the shuffle, the sort and its
        // tie-break by id would give the same ten while the same voyages are at sea.
        call.Random.Shuffle(near);
        var rivals = near.Take(Shown).Select(voyage => SeaRivals.BoatOf(call, world, voyage.Pid, voyage.SailTime));
        var accounts = world
            .Sailing.Values.Select(atSea => atSea.Boat)
            .Where(boat => boat.PID != self && IsAtSea(boat, call.Now));
        // The sort is stable and rivals come first, so at equal distance in level a rival's boat
        // goes before an account's.
        Boat[] boats = [.. rivals.Concat(accounts).OrderBy(boat => Math.Abs(boat.TeamLevel - level)).Take(Shown)];
        call.Send(MsgId.ACK_SEAWAY_BOATS, new BoatsMsg { Boats = boats });
    }

    [Route(ReqURL.UPDATE_BOATS)]
    private static void Update(PlayerCall call, [MaxLength(400)] long[] pids)
    {
        SeaAccess.Open(call, out var world);
        Refuse.If(pids.Length > 50, "Too many boats at once.");
        // An id of 0 and a boat no longer at sea both give null, so each answer keeps the place of
        // its id in the request.
        Boat?[] boats = [.. pids.Select(pid => pid == 0 ? null : AtSea(call, world, pid))];
        call.Send(MsgId.ACK_SEAWAY_BOATS, new BoatsMsg { Boats = boats });
    }

    [Route(ReqURL.GET_BOAT_PVP)]
    private static void Inspect(PlayerCall call, long pid)
    {
        SeaAccess.Open(call, out var world);
        var boat = Robbable(call, world, pid);
        call.Send(
            MsgId.ACK_SEAWAY_BOAT_PVP,
            new SeawayShipDefendmsg { Boat = boat, PVP = SeaRobberies.DefenceView(call, world, boat) }
        );
    }

    /// <summary>
    /// The state alone is not enough: an account's boat can read as sailing after its time is up,
    /// until a request of its owner brings it in.
    /// </summary>
    public static bool IsAtSea(Boat boat, long now) =>
        boat.State == SeaVoyages.Sailing && now < boat.SailTime + SeawayRules.VoyageSeconds;

    /// <summary>The boat of that owner while it is at sea, or null.</summary>
    public static Boat? AtSea(Call call, SeaWorld world, long pid)
    {
        if (!Rivals.IsRival(pid))
            return world.Sailing.GetValueOrDefault(pid)?.Boat is { } boat && IsAtSea(boat, call.Now) ? boat : null;
        foreach (var voyage in SeaRivals.AtSea(call.Now).Where(voyage => voyage.Pid == pid))
            return SeaRivals.BoatOf(call, world, voyage.Pid, voyage.SailTime);
        return null;
    }

    /// <summary>A rival or an account of the player's guild.</summary>
    public static bool IsGuildmate(PlayerCall call, long pid)
    {
        int own = call.Player.Labour.Id;
        return own != 0 && SeaKeepers.GuildOf(call, pid)?.Id == own;
    }

    /// <summary>The boat that the player may rob now: every rule of robbing, checked.</summary>
    public static Boat Robbable(PlayerCall call, SeaWorld world, long pid)
    {
        var sea = call.Player.Seaway;
        long self = call.Player.User.Pid;
        Refuse.If(
            call.Player.TeamLevel < SeawayRules.RobLevel,
            $"Boats can be robbed from level {SeawayRules.RobLevel}."
        );
        // RobBoatCD is the moment the wait counts from. With 125 seconds left the refusal shows
        // 02:05.
        long wait = sea.RobBoatCD + SeawayRules.RobBoatWait - call.Now;
        Refuse.If(wait >= 1, $"Rest before the next robbery: {wait / 60:00}:{wait % 60:00}.");
        Refuse.If(pid == self, "That is your own boat.");
        var boat = AtSea(call, world, pid) ?? throw new Refusal("That boat has come in.");
        // The limit works downwards only: a boat of any higher level passes this test.
        Refuse.If(
            boat.TeamLevel - call.Player.TeamLevel < -SeawayRules.LevelsBelowProtected,
            "That boat's keeper is more than ten levels below you, and under protection."
        );
        int guild = call.Player.Labour.Id;
        // Guild 0 means none. Without that test, a player in no guild would be refused every boat
        // whose LabourID is 0.
        Refuse.If(guild != 0 && boat.LabourID == guild, "That boat belongs to your guild.");
        Refuse.If(
            boat.RobTimes >= SeawayRules.RobbedOut,
            "That boat has been robbed twice and carries nothing more for robbers."
        );
        Refuse.If(boat.RobbedBy.Contains(self), "You have robbed that boat already.");
        Refuse.If(
            sea.RobBoatTimes >= SeawayRules.FreeBoatRobberies + sea.RobBoatBuyTimes,
            "You have no robberies left today."
        );
        return boat;
    }
}

namespace Lanternfall.Server;

/// <summary>
/// The Arena's one ladder, shared by every account: the keeper who holds each position, from position 0 (rank 1) down.
/// The rivals stand first, each at its id less one, and an account takes the foot when the Arena opens for it.
/// </summary>
public sealed class ArenaLadder
{
    public List<long> Pids { get; set; } = [];

    /// <summary>The ladder, with the rivals in their places when nobody has stood on it yet.</summary>
    internal static ArenaLadder Of(Call call)
    {
        var ladder = call.World<ArenaLadder>();
        if (ladder.Pids.Count == 0)
            ladder.Pids.AddRange(Enumerable.Range(1, Rivals.Count).Select(pid => (long)pid));
        return ladder;
    }

    public int PositionOf(long pid) => Pids.IndexOf(pid);
}

/// <summary>Gives an account its place at the foot of the ladder once the Arena opens for it.</summary>
internal static class ArenaPlaces
{
    public const int Unlock = 4;
    public const string Name = "The Arena";

    public static bool IsOpen(Player player) => SystemUnlocks.WhyLocked(player, Unlock, Name) is null;

    [Listener]
    private static void OnArrival(PlayerCall call, PlayerArrived _)
    {
        // An account that has its place and its defence already is only looked at.
        if (call.Peek(player => IsOpen(player) && (player.Arena.TopData is null || !HasDefence(player))))
            Join(call);
    }

    /// <summary>
    /// A keeper who has a place and heroes but no defence yet is given one once the request is done, with the same
    /// reply, so that the Arena shows the defence that keeps the place from the moment it opens.
    /// </summary>
    [Listener]
    private static void OnDone(PlayerCall call, RequestDone _)
    {
        if (call.Peek(player => IsOpen(player) && player.Arena.TopData is not null && !HasDefence(player)))
            Join(call);
    }

    /// <summary>
    /// An account that reaches the Arena's level in play learns its new place with the same reply. Its defence is kept
    /// once that request is done: the same request may still bring heroes or change the lineup after the level rose,
    /// and the defence kept is what the lineup fields by then.
    /// </summary>
    [Listener]
    private static void OnLevel(PlayerCall call, TeamLevelRose _)
    {
        if (!IsOpen(call.Player) || call.Player.Arena.TopData is not null)
            return;
        Place(call);
        call.Send(MsgId.ACK_ARENA_UPDATE, ArenaChallenges.UpdateOf(call.Player));
    }

    /// <summary>
    /// The account's own row, which holds its place on the ladder, with the defence that keeps it. A defence kept now
    /// goes to the client with this reply.
    /// </summary>
    public static TopData Join(PlayerCall call)
    {
        bool kept = KeepDefence(call.Player);
        var row = Place(call);
        if (kept)
            call.Send(MsgId.ACK_ARENA_UPDATE, ArenaChallenges.UpdateOf(call.Player));
        return row;
    }

    /// <summary>The account's own row, given a place at the foot of the ladder if it has none yet.</summary>
    private static TopData Place(PlayerCall call)
    {
        var arena = call.Player.Arena;
        if (arena.TopData is { } row)
            return row;
        var ladder = ArenaLadder.Of(call);
        long pid = call.Player.User.Pid;
        int position = ladder.PositionOf(pid);
        if (position < 0)
        {
            position = ladder.Pids.Count;
            ladder.Pids.Add(pid);
        }
        ArenaIncome.Start(call, call.State<ArenaClock>());
        return arena.TopData = new()
        {
            Pid = (int)pid,
            Position = position,
            HistoryTop = position,
            LastTop = position,
            LastPosTime = (int)call.Now,
        };
    }

    /// <summary>
    /// A keeper who has not set a defence is given one to keep, the main lineup or else the strongest heroes of the
    /// moment, so the place is never defended by nobody and the defence changes only when the keeper sets it.
    /// </summary>
    /// <returns>Whether a defence was kept now.</returns>
    private static bool KeepDefence(Player player)
    {
        if (HasDefence(player))
            return false;
        var lineup = ArenaChallenges.DefenceOf(player);
        player.Arena.DefenseEmbattle = SaveJson.Read<EmbattleBase>(SaveJson.Write(lineup));
        return HasDefence(player);
    }

    private static bool HasDefence(Player player) => player.Arena.DefenseEmbattle.Heros.Any(id => id != 0);

    /// <summary>Moves the keeper to a rank, counted from 1; whoever stood there takes the keeper's old place.</summary>
    [GmCommand("arena")]
    private static void MoveTo(PlayerCall call, [Range(1, int.MaxValue)] int pos)
    {
        SystemUnlocks.Require(call.Player, Unlock, Name);
        var own = Join(call);
        var ladder = ArenaLadder.Of(call);
        int target = Math.Min(pos, ladder.Pids.Count) - 1;
        int before = own.Position;
        long other = ladder.Pids[target];
        (ladder.Pids[target], ladder.Pids[before]) = (ladder.Pids[before], other);
        if (other != call.Player.User.Pid && !Rivals.IsRival(other))
        {
            var theirs = ArenaChallenges.OpenAccount(call, other).Player.Arena.TopData;
            if (theirs is not null)
                ArenaChallenges.Move(theirs, before, call.Now);
        }
        ArenaChallenges.Move(own, target, call.Now);
        call.Send(MsgId.ACK_ARENA_UPDATE, ArenaChallenges.UpdateOf(call.Player));
    }
}

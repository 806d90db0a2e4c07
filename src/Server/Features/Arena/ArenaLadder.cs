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
        if (IsOpen(call.Player))
            Join(call);
    }

    [Listener]
    private static void OnLevel(PlayerCall call, TeamLevelRose _)
    {
        if (IsOpen(call.Player))
            Join(call);
    }

    /// <summary>The account's own row, which holds its place on the ladder.</summary>
    public static TopData Join(PlayerCall call)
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
        return arena.TopData = new()
        {
            Pid = (int)pid,
            Position = position,
            HistoryTop = position,
            LastTop = position,
            LastPosTime = (int)call.Now,
        };
    }
}

namespace Lanternfall.Server;

/// <summary>
/// The Grand Arena's one ladder: the rivals of team level 40 and up, strongest first, and every account that has won
/// there once. An account that has never won stands on no place: its rank reads as 10001.
/// </summary>
public sealed class GrandLadder
{
    /// <summary>The rank of a keeper who stands on no place of the ladder.</summary>
    public const int UnrankedPosition = 10000;

    private const int LowestRivalLevel = 40;

    public List<long> Pids { get; set; } = [];

    /// <summary>The ladder to look at, as <see cref="Call.PeekWorld{T}"/> gives it; a new one is filled and saved.</summary>
    internal static GrandLadder Peek(Call call) =>
        call.PeekWorld<GrandLadder>() is { Pids.Count: > 0 } ladder ? ladder : Of(call);

    internal static GrandLadder Of(Call call)
    {
        var ladder = call.World<GrandLadder>();
        if (ladder.Pids.Count == 0)
            ladder.Pids.AddRange(
                Enumerable
                    .Range(1, Rivals.Count)
                    .Where(pid => Rivals.LevelOf(pid) >= LowestRivalLevel)
                    .Select(pid => (long)pid)
            );
        return ladder;
    }

    public int PositionOf(long pid) => Pids.IndexOf(pid);

    /// <summary>The place of a keeper, counted from 0, or <see cref="UnrankedPosition"/>.</summary>
    public int PlaceOf(long pid) => PositionOf(pid) is >= 0 and var position ? position : UnrankedPosition;

    /// <summary>The ladder of one harbour: its keepers in their order on the whole ladder.</summary>
    public List<long> OfHarbour(int harbour) => [.. Pids.Where(pid => Rivals.HarbourOf(pid) == harbour)];
}

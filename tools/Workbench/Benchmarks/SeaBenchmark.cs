using Lanternfall.Rules.Messages;

namespace Lanternfall.Workbench;

/// <summary>
/// The first sea request after two days away, over HTTP: the stand-in plays the islands forward to the clock, the
/// rivals' holds, the player's own island robbing the boats that pass it and the rivals' attacks on it, before it
/// answers.
/// </summary>
internal sealed class SeaBenchmark : IBenchmark
{
    private const int Absences = 12;
    private static readonly TimeSpan Away = TimeSpan.FromHours(48);

    public IEnumerable<Figure> Measure()
    {
        using HttpKeeper keeper = new(40);
        var clock = keeper.Clock;

        var times = new double[Absences];
        int held = 0;
        for (int i = 0; i < times.Length; i++)
        {
            // Hold an island of a route while away, so that its robbing and its defence are played too.
            var map = HttpKeeper.Read<IslandMapMsg>(keeper.Post(ReqURL.OPEN_ISLANDMAP), MsgId.ACK_SEAWAY_ISLANDMAP);
            keeper.Post(ReqURL.GET_ISLAND_REWARD);
            if (map.Island.Values.FirstOrDefault(island => island.PID == 0 && island.ID <= 9) is { } free)
            {
                string taken = keeper.Post(ReqURL.ATTACK_ISLAND_START, ("id", $"{free.ID}"), ("force", "1"));
                held += taken.Contains($"\"MsgId\": {(int)MsgId.ACK_SEAWAY_CAPTURE_ISLAND}", StringComparison.Ordinal)
                    ? 1
                    : 0;
            }
            clock.Now += Away;
            times[i] = Timings.MillisecondsOf(() => keeper.Post(ReqURL.OPEN_ISLANDMAP));
        }
        if (held == 0)
            throw new InvalidDataException("The keeper never held an island, so the measure leaves its part out.");
        return [new("server.sea_catchup_ms", times.Median(), "ms")];
    }
}

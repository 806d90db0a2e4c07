/*
 * Checks how a ShipModel turns the time already sailed into a start position, a remaining path and
 * a final rest. Sail builds the line and a boat under a world that belongs to the test, and
 * Runtime.Step then moves it on frame by frame. The assertions read the boat's position, its path
 * lists and the log. Dispose destroys the world, which takes the line and the boat with it.
 */
namespace Lanternfall.Client.Tests;

public sealed class ShipModelTests : IDisposable
{
    private const float Frame = 1 / 30f;

    private readonly SceneObject _world = new("World");

    public void Dispose() => _world.DestroyNow();

    /// <summary>A line of three points, 100 apart along x, and a kink back that lies behind the start.</summary>
    private ShipModel Sail(float sailed)
    {
        SceneObject line = new("Line", _world);
        foreach (var (x, z) in new[] { (0f, 0f), (100f, 0f), (60f, 10f), (200f, 0f) })
            _ = new SceneObject("P", line) { Position = new(x, 0, z) };
        return new SceneObject("Skiff", _world).Add(new ShipModel { points = line, mtime = sailed });
    }

    [Fact]
    public void A_boat_starts_where_its_time_has_taken_it_and_keeps_only_the_points_ahead()
    {
        var ship = Sail(sailed: 35);
        Runtime.Step(Frame);

        // 35 seconds give 0.7, so the whole voyage takes 50.
        Assert.Equal(0.7f, ship.prent, 0.0001f);
        Assert.Equal(4, ship.path1.Count);
        // The start lies on the last span, past the first two points and the kink, which are left out.
        Assert.InRange(ship.Owner.Position.X, 100, 200);
        Assert.Equal([new Vector3(200, 0, 0)], ship.path);
    }

    [Fact]
    public void It_reaches_the_last_point_in_the_time_that_is_left_and_then_rests_there()
    {
        var ship = Sail(sailed: 20);
        Runtime.Step(Frame);
        // With 20 of 50 seconds sailed, about 30 are left; this loop stops half a second short of
        // them and the next one runs past the end.
        for (var second = 0f; second < 29.5f; second += Frame)
            Runtime.Step(Frame);
        Assert.True(ship.IsSailing, "It is still under way a moment before its time is up.");

        for (var second = 0f; second < 1; second += Frame)
            Runtime.Step(Frame);
        Assert.False(ship.IsSailing);
        Assert.Equal(new Vector3(200, 0, 0), ship.Owner.Position);
        // Facing along +x, the way it came.
        Assert.True(Vector3.Transform(Vector3.UnitZ, ship.Owner.Rotation).X > 0.9f);
    }

    [Fact]
    public void Its_start_each_step_and_its_end_go_to_the_log()
    {
        List<string> lines = [];
        void Keep(LogEntry entry) => lines.Add(entry.Message);
        // The event is static and would keep the handler beyond this test, so the finally block
        // must take it off even when an assertion or a step throws.
        Log.Written += Keep;
        try
        {
            var ship = Sail(sailed: 48);
            Runtime.Step(Frame);
            while (ship.IsSailing)
                Runtime.Step(Frame);
        }
        finally
        {
            Log.Written -= Keep;
        }
        Assert.Equal("start :2", lines[0]);
        Assert.Contains("update :True", lines);
        // Counted from the end, because the number of "update :True" lines depends on the frame
        // length.
        Assert.Equal(["update :False", "end : Skiff"], lines[^2..]);
    }
}

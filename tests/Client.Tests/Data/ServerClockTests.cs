using Lanternfall.Rules;
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

/// <summary>The poller moves the server's clock on by the engine's real time, in whole seconds that carry fractions.</summary>
public sealed class ServerClockTests : IDisposable
{
    private readonly SceneObject _world = new("World");

    public ServerClockTests()
    {
        SessionScope.EndRun();
        // Nothing is due: stamina is at its ceiling and skill points above every cap.
        UserData.me.player = new() { SkillPoint = new Net.SkillPoint { Value = 50 } };
        (GameData.Ins.IsStartGame, GameData.Ins.IsFirstLogin, GameData.Ins.PreTime) = (true, true, Clock.ExactRealTime);
        ServerTime.me.serverTime = 1000;
        _world.Add(new CoroutineAidedFile());
        Runtime.Step(0);
    }

    public void Dispose()
    {
        _world.DestroyNow();
        GameData.Ins.IsStartGame = false;
    }

    [Theory]
    [InlineData(new[] { 1.5f, 1.5f, 0.5f, 1.5f }, new long[] { 1001, 1003, 1003, 1005 })]
    [InlineData(new[] { 2.6f, 0.5f, 0.9f }, new long[] { 1002, 1002, 1003 })]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f }, new long[] { 1000, 1000, 1001 })]
    public void The_clock_gains_whole_seconds_of_real_time_and_carries_the_fractions(float[] frames, long[] clock)
    {
        List<long> seen = [];
        foreach (var frame in frames)
        {
            Runtime.Step(frame);
            seen.Add(ServerTime.me.serverTime);
        }
        Assert.Equal(clock, seen);
    }

    [Fact]
    public void Fifty_steps_of_a_little_over_a_second_gain_fifty_one_seconds()
    {
        // A thirty-second of a second over, exactly: the carried fractions make a whole second at the thirty-second step.
        List<long> gains = [];
        for (var step = 0; step < 50; step++)
        {
            var before = ServerTime.me.serverTime;
            Runtime.Step(1.03125f);
            gains.Add(ServerTime.me.serverTime - before);
        }
        Assert.Equal(1051, ServerTime.me.serverTime);
        Assert.Equal(31, gains.IndexOf(2));
        Assert.Equal(49, gains.Count(gain => gain == 1));
    }
}

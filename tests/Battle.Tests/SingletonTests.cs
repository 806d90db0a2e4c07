/*
 * Checks that Singleton keeps one instance for each thread: constructing it on a second thread
 * must neither replace nor share the one read here.
 */
using Lanternfall.Battle.Host;

namespace Lanternfall.Battle.Tests;

public sealed class SingletonTests
{
    private sealed class PerThread : Singleton<PerThread>;

    [Fact]
    public void Each_thread_keeps_its_own_battle_singleton()
    {
        var here = PerThread.me;
        PerThread? there = null;
        Thread other = new(() => there = PerThread.Construct());
        other.Start();
        other.Join();

        Assert.Same(here, PerThread.me);
        Assert.NotNull(there);
        Assert.NotSame(here, there);
    }
}

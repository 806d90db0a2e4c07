using Lanternfall.Battle.Host;

namespace Lanternfall.Battle;

public static class GetHost
{
    /// <summary>The calling thread's host. Each thread has its own, and calls <c>Init</c> on it.</summary>
    public static IBattleHost Get() => BattleHostImpl.me;
}

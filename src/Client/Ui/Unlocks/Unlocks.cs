namespace Lanternfall.Client;

/// <summary>Whether the player has come far enough for a system.</summary>
public static class Unlocks
{
    public static bool IsOpen(SystemUnlockType system) => SystemUnlockShowData.me.CanOpen(system);

    /// <summary>For a player who tries to enter: if it is still locked, a tip says when it opens.</summary>
    public static bool Admits(SystemUnlockType system) => SystemUnlockShowData.me.CanOpen(system, isShowTip: true);
}

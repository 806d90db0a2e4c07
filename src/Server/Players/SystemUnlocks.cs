namespace Lanternfall.Server;

/// <summary>Whether the player has come far enough for a system, by its row of the unlock table.</summary>
public static class SystemUnlocks
{
    /// <summary>Null when it is open, else a refusal that names it: "The market opens at team level 6."</summary>
    public static string? WhyLocked(Player player, int row, string what)
    {
        var unlock = Table<SystemUnlockData>.me.Require(row);
        if (unlock.NeedLevel != 0)
            return player.TeamLevel >= unlock.NeedLevel ? null : $"{what} opens at team level {unlock.NeedLevel}.";
        return unlock.NeedPassId == 0 || player.HasCleared(unlock.NeedPassId) ? null : $"{what} is not open yet.";
    }

    /// <summary>Refuses the request while the system is locked.</summary>
    public static void Require(Player player, int row, string what)
    {
        if (WhyLocked(player, row, what) is { } reason)
            throw new Refusal(reason);
    }
}

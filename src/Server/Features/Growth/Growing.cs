using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>What every growth route of a hero asks first: the hero, and whether the feature is open.</summary>
internal static class Growing
{
    // Rows of the unlock table.
    public const int Talents = 19;
    public const int Training = 23;
    public const int Enhancing = 32;
    public const int Enchanting = 33;
    public const int Skills = 34;
    public const int Aptitude = 55;

    /// <summary>An owned hero; a god grows in ways of its own.</summary>
    public static Card Hero(PlayerCall call, int id)
    {
        var card = call.Cards[id];
        Refuse.Unless(card.Type == RoleData.HeroType, "Only heroes grow this way.");
        return card;
    }

    public static void RequireOpen(PlayerCall call, int unlockRow)
    {
        var row = Table<SystemUnlockData>.me.Require(unlockRow);
        var player = call.Player;
        if (row.NeedLevel != 0)
            Refuse.If(player.TeamLevel < row.NeedLevel, $"{row.Note} opens at team level {row.NeedLevel}.");
        else if (row.NeedPassId != 0)
            Refuse.Unless(
                player.HasCleared(row.NeedPassId),
                $"{row.Note} opens when you win stage {StageId.Chapter(row.NeedPassId)}-{StageId.Number(row.NeedPassId)}."
            );
    }

    /// <summary>The level that opens a feature, also for the hero itself.</summary>
    public static int LevelOf(int unlockRow) => Table<SystemUnlockData>.me.Require(unlockRow).NeedLevel;
}

using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>What every route of a god asks first: the god, and whether its feature is open.</summary>
internal static class Gods
{
    // Rows of the unlock table.
    public const int Stars = 35;
    public const int Talents = 7;

    /// <summary>An owned god.</summary>
    public static Card God(PlayerCall call, int id)
    {
        var card = call.Cards[id];
        Refuse.Unless(card.Type == RoleData.GodType, "Only spirit beasts grow this way.");
        return card;
    }

    public static bool IsGod(PlayerCall call, int id) =>
        call.Player.Cards.GetValueOrDefault(id)?.Type == RoleData.GodType;

    /// <summary>Adds the training since the last settling to the star experience, keeping the part of a minute.</summary>
    public static void Settle(PlayerCall call, Card god)
    {
        long minutes = GodPractice.Minutes(god, call.Now);
        god.ExpStar = GodPractice.StarExp(god, call.Now);
        if (god.UpStarTime != 0)
            god.UpStarTime += minutes * 60;
    }

    public static void RefuseAtTopStar(Card god) =>
        Refuse.If(god.Star >= GodPractice.TopStar, $"This spirit beast has all {GodPractice.TopStar} stars.");
}

namespace Lanternfall.Client;

/// <summary>
/// The shared formulas that depend on the owner, applied to the player who is logged in. Those that do not are in
/// <see cref="GrowthCurve"/> and <see cref="MonsterFormula"/>.
/// </summary>
public static class Formula
{
    private static Player Player => UserData.Player;

    public static void UpdatePropertyForCard(Card hero)
    {
        // The player's sources read the master levels through their models, so a new level is noticed here.
        StatFormula.OfHero(hero.card, Player, UserData.me.Sources).WriteTo(hero.data);
    }

    public static void UpdatePropertyForAnimal(Card god) => StatFormula.OfGod(god.card).WriteTo(god.data);

    public static float HpSkillFormula(int propertyType, Card card) =>
        StatFormula.HpSkillFormula(propertyType, card.card);

    public static int FormulaFrame(int propertyType) => StatFormula.FormulaFrame(propertyType, Player);

    public static int FormulaFrame1(int propertyType) => StatFormula.FormulaFrame1(propertyType, Player);

    public static int GetDiamondToCoin(int baseCoin) => GrowthCurve.GetDiamondToCoin(baseCoin, Player.TeamLevel);
}

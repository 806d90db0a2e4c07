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
        StatFormula.OfHero(hero.card, Player, UserData.me.Sources).WriteTo(hero.data);
        LogRefining(hero);
        WatchMasters(hero);
    }

    public static void UpdatePropertyForAnimal(Card god) => StatFormula.OfGod(god.card).WriteTo(god.data);

    public static float HpSkillFormula(int propertyType, Card card) =>
        StatFormula.HpSkillFormula(propertyType, card.card);

    public static int FormulaFrame(int propertyType) => StatFormula.FormulaFrame(propertyType, Player);

    public static int FormulaFrame1(int propertyType) => StatFormula.FormulaFrame1(propertyType, Player);

    public static int GetDiamondToCoin(int baseCoin) => GrowthCurve.GetDiamondToCoin(baseCoin, Player.TeamLevel);

    private static void LogRefining(Card hero)
    {
        foreach (var piece in GearStats.WornEquipment(hero.card, Player).Where(piece => piece.RefineLevel != 0))
        {
            var row = Table<EquipmentData>.me.Require(piece.EquipId);
            Log.Info(
                $"{piece.RefineLevel}///////////{row.RefinementAttr.Length}/////////////////{row.RefinementAttrValue.Length}"
            );
        }
    }

    /// <summary>A reply that changes a hero ends here, so this is where a new master level gets noticed.</summary>
    private static void WatchMasters(Card hero)
    {
        DataManager.getEquipStrengthData().getMasterGrowthLevel(hero);
        DataManager.getEquipStrengthData().getMasterGrowthLevelUpstar(hero);
        DataManager.getUiCardAdvancedData().m_enchantData.getMasterGrowthLevel(hero);
        DataManager.getUiCardAdvancedData().m_strData.getMasterGrowthLevel(hero);
        DataManager.getChallengeData().getMasterGrowthLevel(hero);
    }
}

namespace Lanternfall.Client;

/// <summary>
/// The player's sources of hero properties as the client reads them: the worn pieces from the equipment list, their
/// suits counted in a fresh <see cref="UiCardData.SuitItem"/>, and the master levels from the models that show them,
/// whose queries keep their own state up to date.
/// </summary>
public sealed class PlayerHeroSources(Func<Net.Player> owner) : HeroSources(owner)
{
    public override void SetEquipProperty(Net.Card card, ref Stats row)
    {
        UiCardData.SuitItem suit = new();
        List<Equip> worn = [];
        foreach (long id in card.Equips)
        {
            if (id == 0 || EquipList.me.GetSingleEquip(id) is not { } piece)
                continue;
            var (record, data) = (piece.equip, piece.EquipDatas);
            if (record.RefineLevel != 0)
                Debuger.Log(
                    $"{record.RefineLevel}///////////{data.RefinementAttr.Length}/////////////////{data.RefinementAttrValue.Length}"
                );
            row += GearStats.Of(record);
            worn.Add(piece);
        }
        suit.Count(worn);
        SetSuitProperties(suit.mSuit.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.onNum)));
    }

    public override void SetEquipMasterGrowthProperty(Net.Card card, ref Stats row, MasterGrowthType type)
    {
        if (card.Type != RoleData.HeroType)
            return;
        var equipment = DataManager.getEquipStrengthData();
        int? level = type switch
        {
            MasterGrowthType.EquipStrength => equipment.getMasterGrowthLevel(Hero(card)),
            MasterGrowthType.EquipUpStar => equipment.getMasterGrowthLevelUpstar(Hero(card)),
            _ => null,
        };
        if (level is { } reached)
            row += Masters.Bonus(type, card.Id, reached);
    }

    public override void SetMasterGrowthProperty(Net.Card card, ref Stats row, MasterGrowthType type)
    {
        if (card.Type != RoleData.HeroType)
            return;
        var growth = DataManager.getUiCardAdvancedData();
        int? level = type switch
        {
            MasterGrowthType.CardEnchant => growth.m_enchantData.getMasterGrowthLevel(Hero(card)),
            MasterGrowthType.CardEnhance => growth.m_strData.getMasterGrowthLevel(Hero(card)),
            MasterGrowthType.CardCultivate => DataManager.getChallengeData().getMasterGrowthLevel(Hero(card)),
            _ => null,
        };
        if (level is { } reached)
            row += Masters.Bonus(type, card.Id, reached);
    }

    /// <summary>The listed hero of this record, or one made for it while it is not listed yet.</summary>
    private static Card Hero(Net.Card card) =>
        CardList.me.GetSingleCard(card.Id) is { } listed && listed.card == card
            ? listed
            : new() { card = card, data = Table<CardTableData>.me.Require(card.Id) };
}

using Lanternfall.Battle;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// The sources of a hero's properties that depend on the rest of its owner's state: the won training steps, the worn
/// equipment with its suits, and the growth masters. Each adds into the row of the hero's matrix that it is given;
/// the equipment also leaves the hero's suit bonuses in <see cref="EquipArrValue"/> and <see cref="EquipArrBaiFenBi"/>,
/// which the suit row reads, until the next hero's equipment is taken.
/// </summary>
public class HeroSources(Func<Player> owner)
{
    private const int ChallengeSteps = 8;
    private const int FlatBonus = 0;
    private const int ScaledBonus = 1;
    private const int WholeShare = 10000;

    /// <summary>Flat suit bonuses, one for each property column.</summary>
    public readonly float[] EquipArrValue = new float[Stats.Count];

    /// <summary>Suit bonuses as shares of the hero's own values, one for each property column.</summary>
    public readonly float[] EquipArrBaiFenBi = new float[Stats.Count];

    public HeroSources(Player player)
        : this(() => player) { }

    protected Player Player => owner();

    /// <summary>The finished training's bonus, or those of the won steps while it is unfinished.</summary>
    public void SetChallengeProperty(Card card, ref Stats row)
    {
        var table = Table<CardTableData>.me.Require(card.Id);
        if (table.Foster != 1 || card.Foster is null || Table<CardBreakData>.me.GetById(card.Id) is not { } breaks)
            return;

        // Group 0 of the values is the full bonus, which replaces those of the single steps.
        var groups =
            card.Foster.Level >= 1
                ? [0]
                : Enumerable.Range(1, ChallengeSteps).Where(step => HeroGrowth.GetIsActive(step, card) != 0);
        foreach (int group in groups)
            row.Add(breaks.BreakProperties, breaks.BreakValues, group);
    }

    /// <summary>
    /// The worn pieces, in slot order, and then their suits' bonuses into the two arrays. Each piece's base value is
    /// added to what the column holds, so that neither a training bonus nor another piece's base is lost.
    /// </summary>
    public virtual void SetEquipProperty(Card card, ref Stats row)
    {
        List<int> suits = [];
        foreach (var piece in GearStats.WornEquipment(card, Player))
        {
            row += GearStats.Of(piece);
            suits.Add(Table<EquipmentData>.me.Require(piece.EquipId).SuiteId);
        }

        SetSuitProperties(suits.CountBy(id => id));
    }

    /// <summary>Fills the two suit arrays anew from the number of worn pieces of each suit, in the order given.</summary>
    protected void SetSuitProperties(IEnumerable<KeyValuePair<int, int>> piecesBySuit)
    {
        Array.Clear(EquipArrValue);
        Array.Clear(EquipArrBaiFenBi);
        foreach (var (suitId, onNum) in piecesBySuit)
        {
            if (Table<EquipSuitData>.me.GetById(suitId) is not { } suit)
                continue;
            if (onNum >= 2)
                UpdateSuitPro(suit.Attr1Type, suit.Attr1, suit.Attr1Value);
            if (onNum >= 3)
                UpdateSuitPro(suit.Attr2Type, suit.Attr2, suit.Attr2Value);
            if (onNum >= 4)
                UpdateSuitPro(suit.Attr3Type, suit.Attr3, suit.Attr3Value);
        }
    }

    /// <summary>The equipment masters' bonus: strengthening or star-up.</summary>
    public virtual void SetEquipMasterGrowthProperty(Card card, ref Stats row, MasterGrowthType type)
    {
        if (type is MasterGrowthType.EquipStrength or MasterGrowthType.EquipUpStar)
            SetMasterBonus(card, ref row, type);
    }

    /// <summary>The hero's own masters' bonus: enchanting, enhancing or training.</summary>
    public virtual void SetMasterGrowthProperty(Card card, ref Stats row, MasterGrowthType type)
    {
        if (type is MasterGrowthType.CardEnchant or MasterGrowthType.CardEnhance or MasterGrowthType.CardCultivate)
            SetMasterBonus(card, ref row, type);
    }

    /// <summary>
    /// One suit bonus: of kind 1 a share of the hero's value, except for the two critical properties, which are
    /// shares already and take it flat; of kind 0 a flat amount.
    /// </summary>
    public void UpdateSuitPro(int valueType, int type, int provalue)
    {
        if (type is < 1 or > Stats.Count)
            return;
        bool isCritical = (PropertyType)(type - 1) is PropertyType.FightCP or PropertyType.FightDCP;
        if (valueType == ScaledBonus && !isCritical)
            EquipArrBaiFenBi[type - 1] += provalue / (float)WholeShare;
        else if (valueType is FlatBonus or ScaledBonus)
            EquipArrValue[type - 1] += provalue;
    }

    /// <summary>The suit row: each column's share of <paramref name="basis"/>, and the flat amount.</summary>
    public Stats SuitRow(Stats basis)
    {
        Stats suit = new();
        for (int column = 0; column < Stats.Count; column++)
            suit[column] = (int)(basis[column] * EquipArrBaiFenBi[column]) + (int)EquipArrValue[column];
        return suit;
    }

    private void SetMasterBonus(Card card, ref Stats row, MasterGrowthType type)
    {
        if (card.Type == RoleData.HeroType)
            row += Masters.Bonus(type, card, Player);
    }
}

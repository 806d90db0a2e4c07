namespace Lanternfall.Client;

public sealed partial class UserData
{
    /// <summary>The player's own sources of hero properties; they keep the suit bonuses of the hero last computed.</summary>
    public HeroSources Sources => field ??= new PlayerHeroSources(() => player);

    /// <summary>Flat suit bonuses of the hero last computed, one for each property column.</summary>
    public float[] EquipArrValue => Sources.EquipArrValue;

    /// <summary>Suit bonuses of that hero as shares of its values.</summary>
    public float[] EquipArrBaiFenBi => Sources.EquipArrBaiFenBi;

    public void SetChallengeProperty(Card card, ref Stats row) => Sources.SetChallengeProperty(card.card, ref row);

    public void SetEquipProperty(Card card, ref Stats row) => Sources.SetEquipProperty(card.card, ref row);

    public void SetEquipMasterGrowthProperty(Card card, ref Stats row, MasterGrowthType type) =>
        Sources.SetEquipMasterGrowthProperty(card.card, ref row, type);

    public void SetMasterGrowthProperty(Card card, ref Stats row, MasterGrowthType type) =>
        Sources.SetMasterGrowthProperty(card.card, ref row, type);

    public void UpdateSuitPro(int valueType, int type, int provalue) =>
        Sources.UpdateSuitPro(valueType, type, provalue);
}

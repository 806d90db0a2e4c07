namespace Lanternfall.Client;

/// <summary>
/// An entry of the strengthen list: a piece, or a material when its level is -1, and whether it is chosen.
/// </summary>
public sealed class EquipStrengthItem
{
    /// <summary>The level that marks an entry as a material rather than a piece.</summary>
    public const int MaterialLevel = -1;

    public required Equip EQUIP;
    public bool isSelect;

    public bool IsMaterial => EQUIP.equip.Level == MaterialLevel;
}

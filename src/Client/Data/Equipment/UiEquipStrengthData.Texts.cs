namespace Lanternfall.Client;

// The names, colours and property lines of equipment.
public sealed partial class UiEquipStrengthData
{
    private const string Tan = "[FADCA0FF]";
    private const string White = "[FFFFFFFF]";
    private const string Orange = "[F06400FF]";

    private static readonly int[] SlotNames = [256, 259, 260, 261];

    /// <summary>The colour of a name in each quality band.</summary>
    private static readonly uint[] NameColours = [0xFFFFFF, 0x24AE42, 0x1C55DD, 0xB725AA, 0xEAAD0C];

    public string GetDesc(ENUM_EQUIPATT type) => Utils.GetProTypeDesc(type);

    public string GetEquipType(int type) =>
        type >= 1 && type <= SlotNames.Length ? StringManager.GetById(SlotNames[type - 1]) : "";

    public Color NameColor(int equipQuality) =>
        Color.FromRgb(NameColours[equipQuality < 1 ? QualityBands.Gold : QualityBands.Of(equipQuality)]);

    /// <summary>A property line in tan, such as "Health +300".</summary>
    /// <param name="b">Not read.</param>
    /// <param name="isbaifenbi">Shows any property as a percentage.</param>
    /// <param name="shuxingType">Gets the name added to its text.</param>
    /// <param name="valueLab">Gets the value.</param>
    /// <param name="boolen">Leaves the colours out.</param>
    public string ShowPropertyToChinese(
        int proType,
        int value,
        bool b = false,
        bool isbaifenbi = false,
        Label? shuxingType = null,
        Label? valueLab = null,
        bool boolen = false
    ) => PropertyLine((Tan, Tan), proType, Amount(proType, value, isbaifenbi), shuxingType, valueLab, boolen);

    /// <summary>The same line with a white name and an orange value.</summary>
    public string ShowPropertyToChinese1(
        int proType,
        int value,
        bool b = false,
        bool isbaifenbi = false,
        Label? shuxingType = null,
        Label? valueLab = null,
        bool boolen = false
    ) => PropertyLine((White, Orange), proType, Amount(proType, value, isbaifenbi), shuxingType, valueLab, boolen);

    public string ConvertAttTypeToChinese(int baseType, int value) =>
        $"{GetDesc((ENUM_EQUIPATT)baseType)}： +{(Utils.IsPercentProperty(baseType) ? Utils.Percent(value, "0.0") : value)}";

    /// <summary>Writes the four property lines of a piece.</summary>
    /// <param name="boolen">Leaves the colours out.</param>
    public void UpdataPropertyShow(
        Label? strengthPro,
        Label? arrPro1,
        Label? arrPro2,
        Label? lblRefinePro,
        Equip m_Equip,
        bool boolen
    )
    {
        Label?[] labels = [strengthPro, arrPro1, arrPro2, lblRefinePro];
        foreach (var (label, (property, value)) in labels.Zip(GearStats.Lines(m_Equip.equip, m_Equip.EquipDatas)))
        {
            if (!boolen && label != lblRefinePro)
                label?.Color = Color.White;
            label?.Text = ShowPropertyToChinese(property, value, boolen: boolen);
        }
    }

    /// <summary>The number of the equipment tier that opens at a level.</summary>
    public string mString(int needLevel) =>
        Array.IndexOf([15, 35, 60, 80], needLevel) is >= 0 and var tier ? $"{tier + 1}" : "";

    /// <summary>The weight of a piece of this slot and quality.</summary>
    public double XiShu(int equipType, int equipQuality)
    {
        double ofSlot = equipType switch
        {
            1 => 1f,
            2 => 0.9f,
            _ => 0.8f,
        };
        return ofSlot
            * equipQuality switch
            {
                2 => 0.4f,
                3 => 0.6f,
                4 => 1.04f,
                5 => 1.6f,
                _ => 1f,
            };
    }

    private static string Amount(int property, int value, bool isPercent) =>
        isPercent || Utils.IsPercentProperty(property) ? Utils.Percent(value, "0.00") : $"{value}";

    private string PropertyLine(
        (string Name, string Value) tags,
        int property,
        string amount,
        Label? nameLabel,
        Label? valueLabel,
        bool isPlain
    )
    {
        var (nameTag, valueTag) = isPlain ? ("", "") : tags;
        var name = nameTag + GetDesc((ENUM_EQUIPATT)property);

        // A label is tinted white so that the tags show their own colours.
        nameLabel?.Color = Color.White;
        nameLabel?.Text += $"{name}{tags.Value} +";
        valueLabel?.Color = Color.White;
        valueLabel?.Text = valueTag + amount;
        return $"{name}{valueTag} +{amount}";
    }
}

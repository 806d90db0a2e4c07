namespace Lanternfall.Client;

/// <summary>
/// A hero's equipment star mastery: the smallest whole-star count among the four worn pieces, and the bonus lines of
/// that tier and the next from the hero's row.
/// </summary>
public sealed class UIEquipStarMasterData
{
    private const int Lines = 3;
    private const int TopLevel = 6;
    private const string Colon = "：";

    public EquipStarSuitData? equipSuitData;
    public readonly string[] propertyStr = new string[Lines];
    public readonly string[] nextLevelStr = new string[Lines];
    public readonly int[] currentValus = new int[Lines];
    public readonly int[] nextValues = new int[Lines];
    public int currentLevel;
    public readonly List<int> levelList = [];

    /// <summary>A hero without a row keeps the last hero's lines; only the tier follows.</summary>
    public void SetCardData(Card card)
    {
        currentLevel = GetMinLevel();
        equipSuitData = Table<EquipStarSuitData>.me.GetById(card.data.Id);
        if (equipSuitData is not { } row)
            return;
        var (now, next) = (GetCount(currentLevel), GetCount(currentLevel + 1));
        for (int a = 0; a < row.AttrType.Length && a < Lines; a++)
        {
            propertyStr[a] = nextLevelStr[a] = GetString(row.AttrType[a]) + Colon;
            currentValus[a] = now.ElementAtOrDefault(a);
            nextValues[a] = next.ElementAtOrDefault(a);
        }
    }

    /// <summary>One empty slot makes it 0.</summary>
    public int GetMinLevel()
    {
        levelList.Clear();
        foreach (var piece in UiCardData.me.mainPanel.equips)
            levelList.Add(piece is { } worn ? worn.equip.Star / Equip.StepsPerStar : 0);
        levelList.Sort();
        return levelList.FirstOrDefault();
    }

    /// <summary>The names of the bonus lines; health and life steal have their own words here.</summary>
    public string GetString(int index) =>
        (ENUM_EQUIPATT)index switch
        {
            ENUM_EQUIPATT.Ap => StringManager.GetById(109),
            ENUM_EQUIPATT.Dpp => StringManager.GetById(110),
            ENUM_EQUIPATT.Dmp => StringManager.GetById(111),
            ENUM_EQUIPATT.Hp => StringManager.GetById(197),
            ENUM_EQUIPATT.Sp => StringManager.GetById(113),
            ENUM_EQUIPATT.Cp => StringManager.GetById(114),
            ENUM_EQUIPATT.Dcp => StringManager.GetById(115),
            ENUM_EQUIPATT.Tp => StringManager.GetById(116),
            ENUM_EQUIPATT.Dtp => StringManager.GetById(117),
            ENUM_EQUIPATT.OriMp => StringManager.GetById(118),
            ENUM_EQUIPATT.HpRe => StringManager.GetById(119),
            ENUM_EQUIPATT.MpRe => StringManager.GetById(120),
            ENUM_EQUIPATT.HpTake => StringManager.GetById(198),
            _ => "",
        };

    /// <summary>Tiers 1 to 6 have values; any other has none.</summary>
    public int[] GetCount(int index) =>
        equipSuitData is not { } row || index is < 1 or > TopLevel
            ? new int[Lines]
            : index switch
            {
                1 => row.StarValue1,
                2 => row.StarValue2,
                3 => row.StarValue3,
                4 => row.StarValue4,
                5 => row.StarValue5,
                _ => row.StarValue6,
            };
}

public static partial class DataManager
{
    public static UIEquipStarMasterData getEquipStarMasterData() => Model<UIEquipStarMasterData>();
}

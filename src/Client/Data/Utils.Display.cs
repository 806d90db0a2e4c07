using System.Globalization;

namespace Lanternfall.Client;

// The sprite names and texts that every screen shows in the same way.
public static partial class Utils
{
    /// <summary>The colour of a shortfall or a loss.</summary>
    public static readonly Color _red = Color.FromBytes(255, 42, 0);

    private const int PropertyCount = (int)ENUM_EQUIPATT.HpTake;
    private const int FirstPropertyName = 109;
    private const int FatigueFormat = 1401;
    public const int CardIdSpan = 10_000_000;

    /// <summary>The strings of the numerals from one.</summary>
    private static readonly int[] Numerals =
    [
        .. Enumerable.Range(136, 9),
        571,
        1076,
        1077,
        .. Enumerable.Range(1375, 12),
    ];

    private static readonly Dictionary<int, int> BossWarnings = new()
    {
        [30041] = 595,
        [30051] = 596,
        [30061] = 597,
        [30081] = 598,
        [30091] = 599,
        [30111] = 594,
    };

    public static Color getRedColor() => _red;

    public static void TalentShow(Card card, Sprite talentLable)
    {
        talentLable.SpriteName = GetTalentIcon(card);
        talentLable.UseNaturalSize();
    }

    public static string GetTalentIcon(Card card) => GetgodTalentIcon(card.data.Id);

    /// <summary>The grade mark of a god of the highest aptitude.</summary>
    public const string TopGodTalentIcon = "ZiZhi/ZiZhi02";

    public static string GetgodTalentIcon(int godId) =>
        Table<CardTableData>.me.Require(godId).Talent.FirstOrDefault() switch
        {
            6 => TopGodTalentIcon,
            var grade => ArtifactTalent(grade),
        };

    public static string ArtifactTalent(int quality) => quality is >= 1 and <= 5 ? $"ZiZhi/{quality}" : "";

    /// <summary>The grade icon of an artifact whose quality is the first of a colour band.</summary>
    public static string AritifactTalent2(int quality) => ArtifactTalent(Array.IndexOf([1, 4, 7, 11], quality) + 1);

    /// <summary>The row of a card or head id. A head id can carry a prefix in its highest digits.</summary>
    public static CardTableData? GetCardTable(int id) => Table<CardTableData>.me.GetById(id % CardIdSpan);

    /// <summary>A head's icon, through the hero model, which stands another figure in while the store reviews the game.</summary>
    public static string GetHeadName(int id) => UiCardData.me.GetCardIconName(id % CardIdSpan, GetHead2DName(id));

    public static string GetHead2DName(int id) => Table<CardTableData>.me.Require(id % CardIdSpan).Card2DFigure;

    /// <summary>A hero's portrait, which changes once its training is complete.</summary>
    /// <param name="isCheckSelf">Goes by the player's own hero instead of <paramref name="foster"/>.</param>
    public static string GetCard2DFigurelName(int id, CardFoster? foster, bool isCheckSelf)
    {
        var row = Table<CardTableData>.me.Require(id);
        var training = isCheckSelf ? CardList.me.GetSingleCard(id)?.card.Foster : foster;
        return training?.Level > 0 ? row.Foster2DFigure : row.Card2DFigure;
    }

    public static string GetProTypeDesc(ENUM_EQUIPATT eNUM_EQUIPATT) =>
        (int)eNUM_EQUIPATT switch
        {
            0 => "NULL",
            >= 1 and <= PropertyCount and var type => StringManager.GetById(FirstPropertyName + type - 1),
            _ => "",
        };

    /// <summary>The two critical properties are held in hundredths of a percent.</summary>
    public static bool IsPercentProperty(int type) => (ENUM_EQUIPATT)type is ENUM_EQUIPATT.Cp or ENUM_EQUIPATT.Dcp;

    /// <summary>A property's name and value on one line.</summary>
    public static string ShowPropertyToChinese(int type, int value)
    {
        if (type is < 1 or > PropertyCount)
            return "";
        var amount = IsPercentProperty(type) ? Percent(value, "0.0") : $"{value}";
        return $"{GetProTypeDesc((ENUM_EQUIPATT)type)}：{amount}";
    }

    /// <summary>Hundredths of a percent as text, such as "12.5%".</summary>
    public static string Percent(int hundredths, string pattern) =>
        (hundredths / 100m).ToString(pattern, CultureInfo.InvariantCulture) + "%";

    /// <summary>The numeral of "01" to "24".</summary>
    public static string ConvertToChinese(string? num) =>
        num is [>= '0' and <= '9', >= '0' and <= '9']
        && ToInt(num, 0) is >= 1 and var number
        && number <= Numerals.Length
            ? StringManager.GetById(Numerals[number - 1])
            : "NULL";

    /// <summary>What an artifact gives its wearer: property n is entry n - 1.</summary>
    public static int[] SetArtifactProper(Artifact _artifact) => PropertiesOf(GearStats.Of(_artifact.artifect));

    public static int[] PropertiesOf(Stats stats) => [.. stats[..PropertyCount]];

    public static string GetShowDangerString(int iBossID) =>
        BossWarnings.TryGetValue(iBossID, out var warning) ? StringManager.GetById(warning) : "";

    public static string GetBattleTiredString(BattleTiredLevel tiredlevel) =>
        tiredlevel switch
        {
            BattleTiredLevel.TiredLevelOne => StringManager.Format(FatigueFormat, 8, "50%"),
            BattleTiredLevel.TiredLevelTwo => StringManager.Format(FatigueFormat, 12, "100%"),
            BattleTiredLevel.TiredLevelThree => StringManager.Format(FatigueFormat, 16, "200%"),
            _ => "",
        };

    public static string GetBattleTiredStringForTourney(BattleTiredLevel tiredlevel) =>
        tiredlevel switch
        {
            BattleTiredLevel.TiredLevelTwo => StringManager.Format(FatigueFormat, 6, "100%"),
            BattleTiredLevel.TiredLevelThree => StringManager.Format(FatigueFormat, 8, "200%"),
            _ => "",
        };
}

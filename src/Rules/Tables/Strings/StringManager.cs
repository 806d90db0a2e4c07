namespace Lanternfall.Rules.Tables;

/// <summary>The texts of the interface, by id, in the language of the running edition.</summary>
[OutlivesSession]
public sealed class StringManager : Singleton<StringManager>
{
    /// <summary>How translators write a blank that their tools would trim.</summary>
    private const string KeptBlank = "/0";

    private volatile Dictionary<int, string> datas = [];

    /// <summary>Picks the text column. It is read once, at the first lookup after the tables have loaded.</summary>
    public static EReleaseVersion Edition { get; set; }

    private bool isInit => datas.Count > 0;

    public static string GetById(StringIndex index) => GetById((int)index);

    /// <summary>The text of an id. One that the table lacks is logged, and is empty.</summary>
    public static string GetById(int id)
    {
        var strings = me;
        if (!strings.isInit)
            strings.Init();
        if (strings.datas.TryGetValue(id, out var text))
            return text;

        if (strings.isInit)
            TableLog.Error($"The string table has no text {id}.");
        return "";
    }

    /// <summary>The text of an id with its {0}, {1}... filled in, and the words that follow a count agreeing with it.</summary>
    public static string Format(int id, params ReadOnlySpan<object?> values) =>
        string.Format(CountedWords.Instance, GetById(id), values);

    public static string Format(StringIndex index, params ReadOnlySpan<object?> values) => Format((int)index, values);

    private static string TextOf(StringTableData row) =>
        Edition switch
        {
            EReleaseVersion.CHINA or EReleaseVersion.MALAYSIA => row.StrValue,
            EReleaseVersion.CHINATAIWAN => row.StrValueTranslate,
            _ => row.StrValueTranslate.Replace(KeptBlank, " "),
        };

    private void Init() =>
        datas = Table<StringTableData>
            .me.GetAllDataList()
            .DistinctBy(row => row.Id)
            .ToDictionary(row => row.Id, TextOf);
}

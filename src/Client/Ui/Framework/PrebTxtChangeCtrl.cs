using System.Globalization;
using System.Text;

namespace Lanternfall.Client;

/// <summary>Translates templates whose labels hold keys such as "#|12|#" in place of texts.</summary>
public static class PrebTxtChangeCtrl
{
    public const string STR_CHANGE_CHAR_R = "#r#";
    public const string STR_CHANGE_CHAR_N = "#n#";
    public const string STR_CHANGE_CHAR_T = "#t#";
    public const string STR_CHANGE_CHAR_COMMA = "#?#";
    public const string STR_CHANGE_CHAR_VERTICAL = "#!#";
    public const string STR_SIGN_INDEX_FIRST = "#|";
    public const string STR_SIGN_INDEX_LAST = "|#";

    private const string TablePath = "Csv/PrefabText";

    /// <summary>How the table writes the characters that it cannot hold.</summary>
    private static readonly (string Escape, string Plain)[] Escapes =
    [
        (STR_CHANGE_CHAR_N, "\n"),
        (STR_CHANGE_CHAR_R, "\r"),
        (STR_CHANGE_CHAR_T, "\t"),
        (STR_CHANGE_CHAR_COMMA, ","),
        (STR_CHANGE_CHAR_VERTICAL, "|"),
    ];

    /// <summary>The line breaks of the text that <see cref="ProcessLabelChangeText"/> works on, reused.</summary>
    private static readonly List<ChangeChar> s_listChangeChars = [];

    /// <summary>Translates every label under an object, hidden ones too.</summary>
    public static void ProcessPrebTextChange(SceneObject? target)
    {
        if (!Table<PrebTextTableData>.me.hasLoaded)
            Table<PrebTextTableData>.me.LoadDirectly(TablePath, true);
        target?.GetAllInChildren<Label>(includeInactive: true).ForEach(ProcessLabelChangeNewText);
    }

    public static void ProcessLabelChangeNewText(Label label)
    {
        // A label that shows a string by its id must go on following the string table.
        if (label.TextId is null && label.Text != "")
            label.Text = GetNormalContentFromChangeText(GetTextFromLocalTexts(label.Text));
    }

    /// <summary>The translation of a key. Any other text comes back as it is.</summary>
    public static string GetTextFromLocalTexts(string text)
    {
        if (!TryIndexFromSignContent(text, out var key))
            return text;
        if (Table<PrebTextTableData>.me.GetById(key) is not { } row)
        {
            Debuger.LogError($"Error GetTextFromLocalTexts:strLine({text}),iKey({key})");
            return text;
        }
        if (row.StrValueTranslate == "")
            Debuger.LogWarning($"Warning GetTextFromLocalTexts: is null! strLine({text}),iKey({key})");
        return row.StrValueTranslate;
    }

    public static bool TryIndexFromSignContent(string text, out int key)
    {
        key = 0;
        if (!text.StartsWith(STR_SIGN_INDEX_FIRST, StringComparison.Ordinal))
            return false;
        var start = STR_SIGN_INDEX_FIRST.Length;
        var end = text.IndexOf(STR_SIGN_INDEX_LAST, start, StringComparison.Ordinal);
        if (end <= start)
            return false;
        if (int.TryParse(text[start..end], CultureInfo.InvariantCulture, out key))
            return true;
        Debuger.LogError($"Error TryIndexFromSignContent:strKey({text[start..end]}),strLine({text})");
        return false;
    }

    /// <summary>Takes the markers off, and decodes the escapes.</summary>
    public static string GetNormalContentFromChangeText(string text)
    {
        if (text.StartsWith(STR_SIGN_INDEX_FIRST, StringComparison.Ordinal))
            text = text[STR_SIGN_INDEX_FIRST.Length..];
        if (text.EndsWith(STR_SIGN_INDEX_LAST, StringComparison.Ordinal))
            text = text[..^STR_SIGN_INDEX_LAST.Length];
        return Escapes.Aggregate(text, (result, pair) => result.Replace(pair.Escape, pair.Plain));
    }

    /// <summary>A text as the table writes it.</summary>
    public static string GetChangeContentFromNormalText(string text) =>
        STR_SIGN_INDEX_FIRST
        + Escapes.Aggregate(text, (result, pair) => result.Replace(pair.Plain, pair.Escape))
        + STR_SIGN_INDEX_LAST;

    public static string GeSignKeyStr(int key) => $"{STR_SIGN_INDEX_FIRST}{key}{STR_SIGN_INDEX_LAST}";

    /// <summary>Translates each line of a label on its own, keeping the breaks. Escapes stay as they are.</summary>
    public static void ProcessLabelChangeText(Label label)
    {
        Debuger.Log($"ProcessLabelChangeText:name({label.Owner.Name})");
        var text = label.Text;
        if (text == "")
            return;
        Debuger.Log($"strContent({text}),length({text.Length})");
        s_listChangeChars.Clear();
        for (var i = 0; i < text.Length; i++)
            if (text[i] is '\n' or '\r')
                s_listChangeChars.Add(new(i, text[i]));

        StringBuilder result = new();
        var start = 0;
        foreach (var (m_iKey, m_cChar) in s_listChangeChars)
        {
            result.Append(GetTextFromLocalTexts(text[start..m_iKey])).Append(m_cChar);
            start = m_iKey + 1;
        }
        result.Append(GetTextFromLocalTexts(text[start..]));
        var changed = result.ToString();
        Debuger.Log($"strNewContent({changed}),length({changed.Length})");
        label.Text = changed;
    }

    /// <summary>Puts the path of an object, from the top of its hierarchy down, before <paramref name="path"/>.</summary>
    public static void GetParentsPathFromObject(SceneObject target, ref string path)
    {
        for (var node = target; node is not null; node = node.Parent)
            path = path == "" ? node.Name : node.Name + "/" + path;
    }

    /// <summary>A line break of a text: where it is, and which it is.</summary>
    private readonly record struct ChangeChar(int m_iKey, char m_cChar);
}

/// <summary>One translation of a template's text.</summary>
public sealed class PrebTextTableData
{
    public int Id { get; set; }
    public string StrValue { get; set; } = "";
    public string StrValueTranslate { get; set; } = "";
}

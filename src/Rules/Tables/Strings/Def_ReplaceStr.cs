namespace Lanternfall.Rules.Tables;

/// <summary>The placeholders of skill and talent descriptions.</summary>
public static class Def_ReplaceStr
{
    public static IReadOnlyList<string> s_ReplaceStr { get; } = ["[1]", "[2]", "[3]"];

    /// <summary>Fills the placeholders in order. One that has no value stays in the text.</summary>
    public static string Fill(string text, IEnumerable<string> values)
    {
        foreach (var (placeholder, value) in s_ReplaceStr.Zip(values))
            text = text.Replace(placeholder, value);
        return text;
    }
}

namespace Lanternfall.Engine;

public static class TabSeparated
{
    /// <summary>The cells of each line of a text, but for blank lines and comments, which begin with "#".</summary>
    public static IEnumerable<string[]> Rows(string? text) =>
        from line in (text ?? "").Split('\n')
        where !string.IsNullOrWhiteSpace(line) && !line.StartsWith('#')
        select line.TrimEnd().Split('\t');
}

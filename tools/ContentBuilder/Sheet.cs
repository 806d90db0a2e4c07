namespace Lanternfall.ContentBuilder;

/// <summary>One record of a sheet, with where it stands and the columns that it fills.</summary>
internal sealed record SheetRow<T>(T Record, string Place, string[] Filled);

/// <summary>
/// Reads a hand-written text table strictly. Lines that start with "#" are comments and a row may end early, but a
/// column or a cell that the record has no place for is an error.
/// </summary>
internal static class Sheet
{
    public static List<T> Read<T>(string path)
        where T : class, new() => [.. Rows<T>(path).Select(row => row.Record)];

    public static IEnumerable<SheetRow<T>> Rows<T>(string path)
        where T : class, new()
    {
        string[]? names = null;
        foreach (var (index, line) in File.ReadLines(path).Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;

            var place = $"{path}({index + 1})";
            var cells = line.TrimEnd('\t').Split('\t');
            if (names is null)
                names = ColumnNames<T>(cells, place);
            else
                yield return Row<T>(names, cells, place);
        }
    }

    private static string[] ColumnNames<T>(string[] names, string place) =>
        Array.Find(names, name => typeof(T).GetProperty(name)?.CanWrite != true) is { } unknown
            ? throw new ContentException(place, $"{typeof(T).Name} has no column \"{unknown}\".")
            : names;

    private static SheetRow<T> Row<T>(string[] names, string[] cells, string place)
        where T : class, new()
    {
        if (cells.Length > names.Length)
            throw new ContentException(place, $"The row has {cells.Length} cells for {names.Length} columns.");

        try
        {
            var record = TextTable.GetItemFromNames<T>(names[..cells.Length], cells);
            return new(record, place, [.. names[..cells.Length].Where((_, column) => cells[column].Length > 0)]);
        }
        catch (FormatException error)
        {
            throw new ContentException(place, error.Message);
        }
    }
}

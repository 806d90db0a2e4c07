namespace Lanternfall.Rules.Tables;

/// <summary>What a table file holds.</summary>
public sealed record StoredTable<T>(T?[] Records, int Count, bool HasLoaded)
    where T : class;

/// <summary>The format of table files: one table object with its records, as an [MS-NRBF] stream.</summary>
public static class TableFile
{
    public const string Folder = "CsvDataBytes";
    public const string Extension = ".bytes";

    internal const string Library = "Lanternfall";
    internal const string RecordsMember = "datas";
    internal const string CountMember = "count";
    internal const string HasLoadedMember = "hasLoaded";

    public static string PathOf(string dataFolder, string table) => Path.Combine(dataFolder, Folder, table + Extension);

    public static void Write<T>(Stream output, StoredTable<T> table)
        where T : class
    {
        using TableFileWriter writer = new(output, RecordShape.Of<T>());
        writer.Write(table.Records, table.Count, table.HasLoaded);
    }

    /// <exception cref="InvalidDataException">The file is damaged, or holds something other than this table.</exception>
    public static StoredTable<T> Read<T>(byte[] file)
        where T : class, new()
    {
        try
        {
            return new TableFileReader<T>(new NrbfGraph(file)).Read();
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            throw new InvalidDataException($"The file is cut short or damaged. {error.Message}", error);
        }
    }

    internal static string RootName(RecordShape shape) => $"Table`1[[{shape.StoredName}, {Library}]]";
}

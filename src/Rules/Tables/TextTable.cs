using System.Globalization;

namespace Lanternfall.Rules.Tables;

/// <summary>
/// Reads tab-separated text into records. The first line names the columns, in any order. The entries of a list are
/// joined by "|", "\n" in a text is a line break, and an empty cell keeps the property's default.
/// </summary>
public static class TextTable
{
    private static readonly char[] Padding = ['\r', '\n', '\t', ' '];

    /// <summary>Finds the text of a built-in resource. The client sets it.</summary>
    public static Func<string, string?> FindResource { get; set; } = _ => null;

    /// <exception cref="FormatException">A cell does not fit its column; the message names line and column.</exception>
    public static List<T> Parse<T>(string text)
        where T : class, new()
    {
        var lines = text.Split('\n');
        var names = Cells(lines[0]);
        List<T> records = [];
        for (var number = 1; number < lines.Length; number++)
        {
            var line = lines[number].TrimEnd('\r');
            if (line.Length == 0)
                continue;

            var values = Cells(line);
            if (values.Length != names.Length)
                TableLog.Warning($"names({names.Length}),values({values.Length})_{line}");
            try
            {
                records.Add(GetItemFromNames<T>(names, values));
            }
            catch (FormatException error)
            {
                throw new FormatException($"{typeof(T).Name}, line {number + 1}: {error.Message}", error);
            }
        }
        return records;
    }

    public static T GetItemFromNames<T>(string[] names, string[] values)
        where T : class, new()
    {
        T record = new();
        foreach (var column in RecordShape.Of<T>().Columns)
        {
            if (GetStringByPropertyName(column.Name, names, values) is not { Length: > 0 } cell)
                continue;
            try
            {
                column.Set(record, ParseCell(column.Type, cell));
            }
            catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
            {
                throw new FormatException($"\"{cell}\" does not fit the column {column.Name}.", error);
            }
        }
        return record;
    }

    public static string? GetStringByPropertyName(string propName, string[] names, string[] values)
    {
        var position = Array.IndexOf(names, propName);
        if (position < values.Length)
            return position < 0 ? null : values[position];

        TableLog.Warning($"propName({propName}),name({names[position]}),i({position})");
        return null;
    }

    internal static string? FindFile(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    private static string[] Cells(string line) => Array.ConvertAll(line.Split('\t'), cell => cell.Trim(Padding));

    private static object ParseCell(Type type, string cell)
    {
        if (type.GetElementType() is not { } entryType)
            return type == typeof(string) ? cell.Replace("\\n", "\n") : ParseValue(type, cell);

        var entries = cell.Split('|');
        var list = Array.CreateInstanceFromArrayType(type, entries.Length);
        for (var i = 0; i < entries.Length; i++)
            list.SetValue(ParseValue(entryType, entries[i]), i);
        return list;
    }

    private static object ParseValue(Type type, string text) =>
        Type.GetTypeCode(type) switch
        {
            // A member's name only: a number or a list of names is no member.
            _ when type.IsEnum => Enum.GetNames(type).Contains(text)
                ? Enum.Parse(type, text)
                : throw new FormatException($"{type.Name} has no member {text}."),
            TypeCode.String => text,
            TypeCode.Int32 => int.Parse(text, CultureInfo.InvariantCulture),
            TypeCode.Byte => byte.Parse(text, CultureInfo.InvariantCulture),
            TypeCode.Single => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
            TypeCode.Boolean => text == "1" || (text != "0" && bool.Parse(text)),
            _ => throw new FormatException($"A text table cannot hold a {type.Name}."),
        };
}

using System.Formats.Nrbf;

namespace Lanternfall.Rules.Tables;

/// <summary>
/// Copies the values of a table file into records of class <typeparamref name="T"/>. Type names in the file are only
/// compared, so a file can never choose what gets created.
/// </summary>
internal sealed class TableFileReader<T>(byte[] file)
    where T : class, new()
{
    private const int SpareEntries = 1 << 16;

    private readonly RecordShape _shape = RecordShape.Of<T>();

    // A few bytes can claim an array of billions of empty entries, so all arrays draw on one allowance.
    private long _entriesLeft = file.Length + SpareEntries;

    public StoredTable<T> Read()
    {
        try
        {
            return ReadTable(NrbfDecoder.DecodeClassRecord(new MemoryStream(file)));
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // Damage shows up as any of a dozen exception types, depending on the byte that it hit.
            throw new InvalidDataException(error.Message, error);
        }
    }

    private StoredTable<T> ReadTable(ClassRecord root)
    {
        if (root.TypeName.FullName != TableFile.RootName(_shape))
            throw new InvalidDataException(
                $"The file holds a {root.TypeName.FullName}, not a table of {typeof(T).Name}."
            );

        var rows = Entries<SerializationRecord>(root.GetArrayRecord(TableFile.RecordsMember));
        var records = Array.ConvertAll(rows, row => row is null ? null : ReadRecord((ClassRecord)row));
        return new(records, root.GetInt32(TableFile.CountMember), root.GetBoolean(TableFile.HasLoadedMember));
    }

    private T ReadRecord(ClassRecord row)
    {
        T record = new();
        foreach (var column in _shape.Columns)
        {
            if (!row.HasMember(column.StoredName))
                throw new InvalidDataException($"The column {column.Name} is missing.");
            if (ReadValue(row.GetRawValue(column.StoredName)) is not { } value)
                continue;
            if (value.GetType() != column.Type)
                throw new InvalidDataException($"The column {column.Name} holds a {value.GetType().Name}.");
            column.Set(record, value);
        }
        return record;
    }

    private object? ReadValue(object? stored) =>
        stored switch
        {
            SZArrayRecord<int> list => Entries<int>(list),
            SZArrayRecord<float> list => Entries<float>(list),
            SZArrayRecord<byte> list => Entries<byte>(list),
            SZArrayRecord<string> list => Entries<string>(list),
            _ => stored,
        };

    private TEntry?[] Entries<TEntry>(ArrayRecord? stored)
    {
        if (stored is not SZArrayRecord<TEntry> list)
            throw new InvalidDataException("The list of records is missing.");

        _entriesLeft -= list.Length;
        return _entriesLeft >= 0 ? list.GetArray() : throw new InvalidDataException("A list is longer than the file.");
    }
}

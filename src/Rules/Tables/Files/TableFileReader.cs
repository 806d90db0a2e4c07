/*
 * Turns the object graph of a table file into a StoredTable. Read checks the root's class name,
 * then resolves the record array, the count and the loaded flag; ReadRecord builds each record and
 * Set checks each value's type. Columns are matched by stored name, so their order in the file
 * does not matter and extra members are ignored, but a missing one throws.
 */
namespace Lanternfall.Rules.Tables;

/// <summary>Copies the values of a table file into records of class <typeparamref name="T"/>, column by name.</summary>
internal sealed class TableFileReader<T>(NrbfGraph file)
    where T : class, new()
{
    private readonly RecordShape _shape = RecordShape.Of<T>();

    /// <summary>For a class of the file, where each of our columns lies among its members.</summary>
    private readonly Dictionary<NrbfClass, int[]> _positions = new(ReferenceEqualityComparer.Instance);

    public StoredTable<T> Read()
    {
        if (file.Root is not NrbfObject root || root.Class.Name != TableFile.RootName(_shape))
            throw new InvalidDataException($"The file does not hold a table of {typeof(T).Name}.");

        var rows = Member<object?[]>(root, TableFile.RecordsMember);
        // Empty slots stay null, so the array keeps the length and positions it has in the file.
        var records = Array.ConvertAll(rows, row => file.Resolve(row) is { } found ? ReadRecord(found) : null);

        // Features walk a table up to its count.
        var count = Member<int>(root, TableFile.CountMember);
        if (count < 0 || count > records.Length)
            throw new InvalidDataException($"It counts {count} records, but has room for {records.Length}.");
        return new(records, count, Member<bool>(root, TableFile.HasLoadedMember));
    }

    private static int PositionOf(NrbfClass type, string member) =>
        Array.IndexOf(type.Members, member) is >= 0 and var position
            ? position
            : throw new InvalidDataException($"The member {member} is missing.");

    private static TValue Expect<TValue>(object? value, string what) =>
        value is TValue expected ? expected : throw WrongType(what);

    private static InvalidDataException WrongType(string what) => new($"The type of {what} is wrong.");

    private TValue Member<TValue>(NrbfObject owner, string name) =>
        Expect<TValue>(file.Resolve(owner.Values[PositionOf(owner.Class, name)]), name);

    private T ReadRecord(object stored)
    {
        var (type, values) = Expect<NrbfObject>(stored, "a record");
        // Positions are worked out once for each class object of the file and reused by the
        // records that share it.
        if (!_positions.TryGetValue(type, out var positions))
            _positions[type] = positions = Array.ConvertAll(
                _shape.Columns,
                column => PositionOf(type, column.StoredName)
            );

        T record = new();
        for (var i = 0; i < positions.Length; i++)
        {
            // A null in the file is skipped, so the property keeps its initial value, such as ""
            // or [].
            if (file.Resolve(values[positions[i]]) is { } value)
                Set(record, _shape.Columns[i], value);
        }
        return record;
    }

    private void Set(T record, Column column, object value)
    {
        if (value is object?[] entries)
            value = ReadStrings(entries, column);
        // The types must match exactly. SetValue alone would widen an int into a long column; here
        // that throws.
        column.Set(record, value.GetType() == column.Type ? value : throw WrongType(column.Name));
    }

    /// <summary>
    /// String arrays arrive as object arrays, since an entry may be a reference that needs
    /// resolving. A null entry becomes "".
    /// </summary>
    private string[] ReadStrings(object?[] entries, Column column)
    {
        var texts = new string[file.Allow(entries.Length)];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = Expect<string>(file.Resolve(entries[i]) ?? "", column.Name);
        return texts;
    }
}

/*
 * Streams one table as tagged records: header, library, root object, record array, then the arrays
 * that the columns refer to, and an end tag. Write drives these steps, and their order matters
 * because later parts point back at ids given earlier, while array references point forward. Ids,
 * known strings and pending arrays build up in fields and are not reset, so an instance serves for
 * one Write. WriteValue picks the form of each value, and Begin puts down the tag and integers
 * that open a part.
 */
using System.Text;

namespace Lanternfall.Rules.Tables;

/// <summary>Writes the small part of [MS-NRBF] that a table needs. Equal tables give equal bytes.</summary>
internal sealed class TableFileWriter(Stream stream, RecordShape shape) : IDisposable
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int RecordsId = 3;

    /// <summary>
    /// Disposing the writer flushes it but leaves the stream open, because the caller owns the
    /// stream.
    /// </summary>
    private readonly BinaryWriter _output = new(stream, Encoding.UTF8, leaveOpen: true);
    private readonly Dictionary<string, int> _stringIds = [];

    // The format does not nest arrays: a member refers to its array, which follows later.
    private readonly List<(int Id, Array Entries)> _pendingArrays = [];
    /// <summary>
    /// Ids 1 to 3 are fixed, so the first record gets 4. If its first column is a new text, that
    /// text gets 5, and the same text later is only a reference to 5.
    /// </summary>
    private int _lastId = RecordsId;
    private int? _firstRecordId;

    public void Write(object?[] records, int count, bool hasLoaded)
    {
        const int NoHeaders = -1;
        const int MajorVersion = 1;
        const int MinorVersion = 0;
        Begin(NrbfTag.Header, RootId, NoHeaders, MajorVersion, MinorVersion);
        Begin(NrbfTag.Library, LibraryId);
        _output.Write(TableFile.Library);

        WriteRoot(count, hasLoaded);
        WriteRecords(records);
        // Writing an array must not add to this list, or the loop would throw. Entries are
        // strings, nulls or primitives, as PrimitiveOf refuses nested arrays.
        foreach (var (id, entries) in _pendingArrays)
            WriteArray(id, entries);
        Begin(NrbfTag.End);
    }

    public void Dispose() => _output.Dispose();

    private static NrbfKind KindOf(Type type) =>
        type == typeof(string) ? NrbfKind.String
        : type == typeof(string[]) ? NrbfKind.StringArray
        : type.IsArray ? NrbfKind.PrimitiveArray
        : NrbfKind.Primitive;

    /// <summary>
    /// Goes by the runtime name of the type or of its elements: int and int[] both look up Int32.
    /// It runs when the first record is described, so a table of nulls alone never gets here.
    /// </summary>
    private static NrbfPrimitive PrimitiveOf(Type type) =>
        Enum.TryParse((type.GetElementType() ?? type).Name, out NrbfPrimitive primitive)
            ? primitive
            : throw new NotSupportedException($"A table file cannot hold a {type.Name}.");

    private void WriteRoot(int count, bool hasLoaded)
    {
        BeginClass(
            RootId,
            TableFile.RootName(shape),
            [
                (TableFile.RecordsMember, NrbfKind.Class),
                (TableFile.CountMember, NrbfKind.Primitive),
                (TableFile.HasLoadedMember, NrbfKind.Primitive),
            ]
        );
        // Extra type details follow in member order: class name and library for the records, then
        // one type byte each for count and flag. The last library id belongs to the root class
        // itself.
        WriteClassName($"{shape.StoredName}[]");
        _output.Write([(byte)NrbfPrimitive.Int32, (byte)NrbfPrimitive.Boolean]);
        _output.Write(LibraryId);

        Begin(NrbfTag.Reference, RecordsId);
        _output.Write(count);
        _output.Write(hasLoaded);
    }

    private void WriteRecords(object?[] records)
    {
        const byte SingleDimension = 0;
        const int Rank = 1;
        Begin(NrbfTag.Array, RecordsId);
        _output.Write(SingleDimension);
        _output.Write(Rank);
        _output.Write(records.Length);
        _output.Write((byte)NrbfKind.Class);
        WriteClassName(shape.StoredName);

        // The whole array is written, including slots beyond the count. A null slot takes a tag of
        // its own, which keeps the array's length true.
        foreach (var record in records)
        {
            if (record is null)
            {
                Begin(NrbfTag.Null);
                continue;
            }

            BeginRecord(++_lastId);
            // Values carry no names, so this must be the same column order that BeginRecord
            // described.
            foreach (var column in shape.Columns)
                WriteValue(column.Get(record));
        }
    }

    /// <summary>The first record describes the columns, and the others point at it.</summary>
    private void BeginRecord(int id)
    {
        if (_firstRecordId is { } described)
        {
            Begin(NrbfTag.ClassWithId, id, described);
            return;
        }

        _firstRecordId = id;
        BeginClass(id, shape.StoredName, [.. shape.Columns.Select(column => (column.StoredName, KindOf(column.Type)))]);
        foreach (var column in shape.Columns)
        {
            // Only primitives and their arrays need a further type byte; for strings and string
            // arrays the kind says enough.
            if (KindOf(column.Type) is NrbfKind.Primitive or NrbfKind.PrimitiveArray)
                _output.Write((byte)PrimitiveOf(column.Type));
        }
        _output.Write(LibraryId);
    }

    private void BeginClass(int id, string name, (string Name, NrbfKind Kind)[] members)
    {
        Begin(NrbfTag.ClassWithMembersAndTypes, id);
        _output.Write(name);
        _output.Write(members.Length);
        // The names all come before the kinds, so the two loops cannot be merged.
        foreach (var member in members)
            _output.Write(member.Name);
        foreach (var member in members)
            _output.Write((byte)member.Kind);
    }

    private void WriteClassName(string name)
    {
        _output.Write(name);
        _output.Write(LibraryId);
    }

    private void WriteArray(int id, Array entries)
    {
        Begin(entries is string[] ? NrbfTag.StringArray : NrbfTag.PrimitiveArray, id, entries.Length);
        if (entries is not string[])
            _output.Write((byte)PrimitiveOf(entries.GetType()));
        foreach (var entry in entries)
            WriteValue(entry);
    }

    /// <summary>
    /// Primitives go out bare, with no tag, because the class or array has already declared their
    /// type. Strings, arrays and nulls each start with a tag.
    /// </summary>
    private void WriteValue(object? value)
    {
        switch (value)
        {
            case int number:
                _output.Write(number);
                break;
            case float number:
                _output.Write(number);
                break;
            case long number:
                _output.Write(number);
                break;
            case byte number:
                _output.Write(number);
                break;
            case bool flag:
                _output.Write(flag);
                break;
            case string text:
                WriteString(text);
                break;
            case Array entries:
                // The array gets its id now and its body after the last record.
                Begin(NrbfTag.Reference, ++_lastId);
                _pendingArrays.Add((_lastId, entries));
                break;
            default:
                Begin(NrbfTag.Null);
                break;
        }
    }

    private void WriteString(string text)
    {
        if (_stringIds.TryGetValue(text, out var written))
        {
            Begin(NrbfTag.Reference, written);
            return;
        }

        _stringIds[text] = ++_lastId;
        Begin(NrbfTag.String, _lastId);
        _output.Write(text);
    }

    /// <summary>
    /// Writes one byte for the tag and four for each field, so the header with its four fields
    /// takes 17 bytes.
    /// </summary>
    private void Begin(NrbfTag tag, params ReadOnlySpan<int> fields)
    {
        _output.Write((byte)tag);
        foreach (var value in fields)
            _output.Write(value);
    }
}

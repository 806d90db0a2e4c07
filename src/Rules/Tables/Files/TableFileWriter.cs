using System.Text;

namespace Lanternfall.Rules.Tables;

/// <summary>Writes the small part of [MS-NRBF] that a table needs. Equal tables give equal bytes.</summary>
internal sealed class TableFileWriter(Stream stream, RecordShape shape) : IDisposable
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int RecordsId = 3;

    private readonly BinaryWriter _output = new(stream, Encoding.UTF8, leaveOpen: true);
    private readonly Dictionary<string, int> _stringIds = [];

    // The format does not nest arrays: a member refers to its array, which follows later.
    private readonly List<(int Id, Array Entries)> _pendingArrays = [];
    private int _lastId = RecordsId;
    private int? _firstRecordId;

    private enum Tag : byte
    {
        Header = 0,
        ClassWithId = 1,
        ClassWithMembersAndTypes = 5,
        String = 6,
        Array = 7,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
        PrimitiveArray = 15,
        StringArray = 17,
    }

    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    private enum Primitive : byte
    {
        Boolean = 1,
        Byte = 2,
        Int32 = 8,
        Int64 = 9,
        Single = 11,
    }

    public void Write(object?[] records, int count, bool hasLoaded)
    {
        const int NoHeaders = -1;
        const int MajorVersion = 1;
        const int MinorVersion = 0;
        Begin(Tag.Header, RootId, NoHeaders, MajorVersion, MinorVersion);
        Begin(Tag.Library, LibraryId);
        _output.Write(TableFile.Library);

        WriteRoot(count, hasLoaded);
        WriteRecords(records);
        foreach (var (id, entries) in _pendingArrays)
            WriteArray(id, entries);
        Begin(Tag.End);
    }

    public void Dispose() => _output.Dispose();

    private static MemberKind KindOf(Type type) =>
        type == typeof(string) ? MemberKind.String
        : type == typeof(string[]) ? MemberKind.StringArray
        : type.IsArray ? MemberKind.PrimitiveArray
        : MemberKind.Primitive;

    private static Primitive PrimitiveOf(Type type) =>
        Enum.TryParse((type.GetElementType() ?? type).Name, out Primitive primitive)
            ? primitive
            : throw new NotSupportedException($"A table file cannot hold a {type.Name}.");

    private void WriteRoot(int count, bool hasLoaded)
    {
        BeginClass(
            RootId,
            TableFile.RootName(shape),
            [
                (TableFile.RecordsMember, MemberKind.Class),
                (TableFile.CountMember, MemberKind.Primitive),
                (TableFile.HasLoadedMember, MemberKind.Primitive),
            ]
        );
        WriteClassName($"{shape.StoredName}[]");
        _output.Write([(byte)Primitive.Int32, (byte)Primitive.Boolean]);
        _output.Write(LibraryId);

        Begin(Tag.Reference, RecordsId);
        _output.Write(count);
        _output.Write(hasLoaded);
    }

    private void WriteRecords(object?[] records)
    {
        const byte SingleDimension = 0;
        const int Rank = 1;
        Begin(Tag.Array, RecordsId);
        _output.Write(SingleDimension);
        _output.Write(Rank);
        _output.Write(records.Length);
        _output.Write((byte)MemberKind.Class);
        WriteClassName(shape.StoredName);

        foreach (var record in records)
        {
            if (record is null)
            {
                Begin(Tag.Null);
                continue;
            }

            BeginRecord(++_lastId);
            foreach (var column in shape.Columns)
                WriteValue(column.Get(record));
        }
    }

    /// <summary>The first record describes the columns, and the others point at it.</summary>
    private void BeginRecord(int id)
    {
        if (_firstRecordId is { } described)
        {
            Begin(Tag.ClassWithId, id, described);
            return;
        }

        _firstRecordId = id;
        BeginClass(id, shape.StoredName, [.. shape.Columns.Select(column => (column.StoredName, KindOf(column.Type)))]);
        foreach (var column in shape.Columns)
        {
            if (KindOf(column.Type) is MemberKind.Primitive or MemberKind.PrimitiveArray)
                _output.Write((byte)PrimitiveOf(column.Type));
        }
        _output.Write(LibraryId);
    }

    private void BeginClass(int id, string name, (string Name, MemberKind Kind)[] members)
    {
        Begin(Tag.ClassWithMembersAndTypes, id);
        _output.Write(name);
        _output.Write(members.Length);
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
        Begin(entries is string[] ? Tag.StringArray : Tag.PrimitiveArray, id, entries.Length);
        if (entries is not string[])
            _output.Write((byte)PrimitiveOf(entries.GetType()));
        foreach (var entry in entries)
            WriteValue(entry);
    }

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
                Begin(Tag.Reference, ++_lastId);
                _pendingArrays.Add((_lastId, entries));
                break;
            default:
                Begin(Tag.Null);
                break;
        }
    }

    private void WriteString(string text)
    {
        if (_stringIds.TryGetValue(text, out var written))
        {
            Begin(Tag.Reference, written);
            return;
        }

        _stringIds[text] = ++_lastId;
        Begin(Tag.String, _lastId);
        _output.Write(text);
    }

    private void Begin(Tag tag, params ReadOnlySpan<int> fields)
    {
        _output.Write((byte)tag);
        foreach (var value in fields)
            _output.Write(value);
    }
}

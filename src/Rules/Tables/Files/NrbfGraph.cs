/*
 * Decodes a serialized object stream held in memory into a graph of plain values, class
 * descriptions and arrays. The constructor does all the reading: it checks the header, notes the
 * root's id, reads records until the end tag and only then looks up the root. ReadRecord
 * dispatches on the tag and calls itself again through ReadObject and ReadEntries for nested
 * records. All methods share one forward-only reader, so the order of their reads is the file's
 * layout and must not change.
 */
namespace Lanternfall.Rules.Tables;

/// <param name="Primitives">For each member, its type if it is stored as a bare value.</param>
internal sealed record NrbfClass(string Name, string[] Members, NrbfPrimitive?[] Primitives);

/// <summary>
/// Values run parallel to the class's Members. A value may still be an unresolved reference, so
/// pass it through NrbfGraph.Resolve before use.
/// </summary>
internal sealed record NrbfObject(NrbfClass Class, object?[] Values);

/// <summary>
/// The values of an [MS-NRBF] stream, for the kinds of record that a table can hold. Class names stay text, so a file
/// never chooses what gets created. The base library's decoder takes several times as long over our tables.
/// </summary>
internal sealed class NrbfGraph
{
    private const int MaxDepth = 8;
    private const int SpareEntries = 1 << 16;

    private readonly BinaryReader _input;
    private readonly Dictionary<int, object> _objects = [];
    /// <summary>
    /// Keyed by the id of the object that first spelled out the class; later objects of that class
    /// name this id instead of repeating the description.
    /// </summary>
    private readonly Dictionary<int, NrbfClass> _classes = [];
    private long _entriesLeft;

    public NrbfGraph(byte[] file)
    {
        _input = new(new MemoryStream(file));
        // A file of 1,000 bytes may claim 2 * 1,000 + 65,536 = 67,536 entries in all. The surplus
        // leaves room for runs of nulls, which fill many entries from a few bytes.
        _entriesLeft = 2L * file.Length + SpareEntries;
        if (ReadTag() != NrbfTag.Header)
            throw new InvalidDataException("It is not a table file.");

        const int HeaderIdAndVersion = 3 * sizeof(int);
        Reference root = new(_input.ReadInt32());
        _input.ReadBytes(HeaderIdAndVersion);
        for (var tag = ReadTag(); tag != NrbfTag.End; tag = ReadTag())
            ReadRecord(tag, depth: 0);
        // Must follow the loop, since the root is known only by its id until its record has been
        // read.
        Root = Resolve(root);
    }

    public object? Root { get; }

    /// <summary>A primitive, a string, an array or an <see cref="NrbfObject"/>, for a member's or an entry's value.</summary>
    public object? Resolve(object? value) =>
        value is Reference(var id)
            ? _objects.GetValueOrDefault(id) ?? throw new InvalidDataException($"The object {id} is missing.")
            : value;

    /// <summary>A few bytes can claim billions of entries, so all lists made from a file draw on one allowance.</summary>
    public int Allow(int entries) =>
        entries >= 0 && (_entriesLeft -= entries) >= 0
            ? entries
            : throw new InvalidDataException("A list is longer than the file.");

    private NrbfTag ReadTag()
    {
        NrbfTag tag;
        while ((tag = (NrbfTag)_input.ReadByte()) == NrbfTag.Library)
        {
            _input.ReadInt32();
            _input.ReadString();
        }
        return tag;
    }

    private object? ReadRecord(NrbfTag tag, int depth)
    {
        // A null record has no id, so this test must come before the id is read.
        if (tag == NrbfTag.Null)
            return null;
        if (depth > MaxDepth)
            throw new InvalidDataException("Its objects are nested too deeply.");

        var id = _input.ReadInt32();
        if (tag == NrbfTag.Reference)
            return new Reference(id);

        // The object is stored only once its content is read, so a member that points back to it
        // stays a reference. The class is stored before the values, so a nested object can already
        // use it. An unknown class id fails the guard and ends in the throw.
        return _objects[id] = tag switch
        {
            NrbfTag.String => _input.ReadString(),
            NrbfTag.ClassWithMembersAndTypes => ReadObject(_classes[id] = ReadClass(), depth),
            NrbfTag.ClassWithId when _classes.TryGetValue(_input.ReadInt32(), out var known) => ReadObject(
                known,
                depth
            ),
            NrbfTag.PrimitiveArray => ReadPrimitives(ReadLength()),
            NrbfTag.StringArray => ReadEntries(ReadLength(), depth),
            NrbfTag.Array => ReadEntries(ReadObjectArrayLength(), depth),
            _ => throw Unsupported(tag),
        };
    }

    private NrbfClass ReadClass()
    {
        var name = _input.ReadString();
        var members = ReadMany(ReadLength(), _input.ReadString);
        var kinds = ReadMany(members.Length, () => (NrbfKind)_input.ReadByte());
        // The file lists all the kinds first and then all their details, so the two passes cannot
        // be merged.
        var primitives = Array.ConvertAll(kinds, ReadTypeDetail);
        _input.ReadInt32(); // The library.
        return new(name, members, primitives);
    }

    private NrbfPrimitive? ReadTypeDetail(NrbfKind kind)
    {
        // Null means that the value comes as a record of its own. Details that are not needed are
        // still read, to leave the reader at the next member.
        switch (kind)
        {
            case NrbfKind.Primitive:
                return (NrbfPrimitive)_input.ReadByte();
            case NrbfKind.PrimitiveArray:
                _input.ReadByte();
                return null;
            case NrbfKind.Class:
                _input.ReadString();
                _input.ReadInt32();
                return null;
            default:
                return kind is NrbfKind.String or NrbfKind.StringArray ? null : throw Unsupported(kind);
        }
    }

    private NrbfObject ReadObject(NrbfClass type, int depth)
    {
        var values = new object?[type.Members.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = type.Primitives[i] is { } primitive
                ? ReadPrimitive(primitive)
                : ReadRecord(ReadTag(), depth + 1);
        return new(type, values);
    }

    private object ReadPrimitive(NrbfPrimitive type) =>
        type switch
        {
            NrbfPrimitive.Boolean => (object)_input.ReadBoolean(),
            NrbfPrimitive.Byte => _input.ReadByte(),
            NrbfPrimitive.Int32 => _input.ReadInt32(),
            NrbfPrimitive.Int64 => _input.ReadInt64(),
            NrbfPrimitive.Single => _input.ReadSingle(),
            _ => throw Unsupported(type),
        };

    private Array ReadPrimitives(int length) =>
        (NrbfPrimitive)_input.ReadByte() switch
        {
            NrbfPrimitive.Byte => ReadMany(length, _input.ReadByte),
            NrbfPrimitive.Int32 => ReadMany(length, _input.ReadInt32),
            NrbfPrimitive.Single => ReadMany(length, _input.ReadSingle),
            var other => throw Unsupported(other),
        };

    private int ReadObjectArrayLength()
    {
        var (shape, rank, length) = (_input.ReadByte(), _input.ReadInt32(), ReadLength());
        // Entries declared as primitives give a non-null detail and are refused here.
        var isPlain = (shape, rank) == (0, 1) && ReadTypeDetail((NrbfKind)_input.ReadByte()) is null;
        return isPlain ? length : throw Unsupported(NrbfTag.Array);
    }

    private object?[] ReadEntries(int length, int depth)
    {
        var entries = new object?[length];
        // A long, because a run's unsigned 32-bit count could overflow an int. With length 5, a
        // string and a run of 4 nulls move it from 0 to 1 to 5; a run of 5 would reach 6 and be
        // refused.
        var next = 0L;
        while (next < length)
        {
            var tag = ReadTag();
            if (tag is NrbfTag.ShortRunOfNulls or NrbfTag.RunOfNulls)
                next += tag == NrbfTag.RunOfNulls ? _input.ReadUInt32() : _input.ReadByte();
            else
                entries[next++] = ReadRecord(tag, depth + 1);
        }
        return next == length ? entries : throw new InvalidDataException("A list has more entries than it declares.");
    }

    /// <summary>
    /// Charges the allowance before the caller allocates, and refuses a negative length.
    /// </summary>
    private int ReadLength() => Allow(_input.ReadInt32());

    private static TEntry[] ReadMany<TEntry>(int count, Func<TEntry> read)
    {
        var entries = new TEntry[count];
        for (var i = 0; i < count; i++)
            entries[i] = read();
        return entries;
    }

    private static InvalidDataException Unsupported(Enum code) =>
        new($"A table cannot hold this {code.GetType().Name} {code}.");

    /// <summary>Stands for an object that is written elsewhere in the file, perhaps further on.</summary>
    private sealed record Reference(int Id);
}

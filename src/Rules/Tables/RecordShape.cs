using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternfall.Rules.Tables;

/// <summary>The name of a record class in table files, where it is not just the class name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class StoredAsAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A column of a table: an automatic property of its record class.</summary>
internal sealed class Column(string name, FieldInfo storage)
{
    public string Name => name;
    public Type Type { get; } = storage.FieldType;

    /// <summary>The name of the column in table files.</summary>
    public string StoredName { get; } = storage.Name;

    public object? Get(object record) => storage.GetValue(record);

    public void Set(object record, object value) => storage.SetValue(record, value);
}

/// <summary>The columns of a record class, in the order in which they are declared.</summary>
internal sealed class RecordShape
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RecordShape> Known = new();

    private RecordShape(Type type)
    {
        StoredName = type.GetCustomAttribute<StoredAsAttribute>()?.Name ?? type.Name;
        Columns = [.. ColumnsOf(type)];
    }

    public string StoredName { get; }
    public Column[] Columns { get; }

    public static RecordShape Of<T>() => Known.GetOrAdd(typeof(T), type => new RecordShape(type));

    public Column? Find(string name) => Array.Find(Columns, column => column.Name == name);

    private static IEnumerable<Column> ColumnsOf(Type type)
    {
        foreach (var inherited in type.BaseType is { } parent ? ColumnsOf(parent) : [])
            yield return inherited;

        foreach (var property in type.GetProperties(Declared | BindingFlags.Public).OrderBy(p => p.MetadataToken))
        {
            if (type.GetField($"<{property.Name}>k__BackingField", Declared | BindingFlags.NonPublic) is { } storage)
                yield return new Column(property.Name, storage);
        }
    }
}

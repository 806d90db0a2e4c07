namespace Lanternfall.Rules.Tables;

/// <summary>
/// The one store of the records of class <typeparamref name="T"/>. A load swaps records and index in one step, so
/// readers on any thread need no lock.
/// </summary>
[OutlivesSession(Forever = true)]
public partial class Table<T> : Singleton<Table<T>>, ITable
    where T : class, new()
{
    private const string PROPERTY_ID = "Id";

    private volatile Content _content = Content.Empty;

    /// <summary>The records in file order. A table without an Id column can end in empty entries.</summary>
    public IReadOnlyList<T?> datas => _content.Records;

    /// <summary>The number of records, without the empty entries.</summary>
    public int count => _content.Count;

    public bool hasLoaded => _content.HasLoaded;

    Type ITable.RecordType => typeof(T);

    private static RecordShape Shape => field ??= RecordShape.Of<T>();

    private static Column? IdColumn => field ??= Shape.Find(PROPERTY_ID);

    public int GetRecordCount() => datas.Count;

    public T? GetById(int id) => _content.m_mapIndex.GetValueOrDefault(id);

    /// <summary>The record of an id that the content is bound to have.</summary>
    /// <exception cref="KeyNotFoundException">There is none; the message names the table and the id.</exception>
    public T Require(int id) => GetById(id) ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {id}.");

    public T? GetDataByRow(int iRow)
    {
        var records = datas;
        if (iRow >= 0 && iRow < records.Count)
            return records[iRow];

        TableLog.Error($"Error GetDataByRow iRow({iRow}),type({typeof(T).Name})");
        return null;
    }

    /// <summary>Searches a table that ascends in the int column <paramref name="column"/>.</summary>
    public T? GetByStrId(int id, string column)
    {
        var records = _content.Records;
        var high = Array.FindLastIndex(records, record => record is not null);
        if (high < 0 || Shape.Find(column) is not { } key)
            return null;

        // Several rows can hold the value. Keep these steps as they are: callers go on from the row that is found.
        var low = 0;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            var value = KeyOf(records[middle], key);
            if (value == id)
                return records[middle];
            (low, high) = id < value ? (low, middle) : (middle, high);
        }

        if (KeyOf(records[low], key) == id)
            return records[low];
        return KeyOf(records[high], key) == id ? records[high] : null;
    }

    /// <summary>The first record with this text in a string column. Keys of other types find nothing.</summary>
    public T? GetByKey<R>(string keyname, R keyvalue)
    {
        if (keyvalue is not string wanted || Shape.Find(keyname) is not { } column)
            return null;

        foreach (var record in _content.Records)
        {
            if (record is null || column.Get(record) is not string value)
                return null;
            if (value == wanted)
                return record;
        }
        return null;
    }

    public bool ContainsKey<R>(string keyname, R keyvalue) => GetByKey(keyname, keyvalue) is not null;

    public IReadOnlyList<object> GetAllData() => GetAllDataList();

    /// <summary>The records in file order, in a list of the caller's own.</summary>
    public List<T> GetAllDataList() => [.. _content.Records.OfType<T>()];

    public void InitIndex() => Publish(_content.Records, count, hasLoaded);

    /// <summary>Drops the empty entries and orders the records by id.</summary>
    public void Sort() => Publish(Sorted(_content.Records), count, hasLoaded);

    public int CompareT(T? x, T? y) => KeyOf(x, IdColumn).CompareTo(KeyOf(y, IdColumn));

    /// <summary>Orders <paramref name="a"/> by id from <paramref name="low"/> to <paramref name="high"/>, inclusive.</summary>
    public void Qsort(T?[] a, int low, int high)
    {
        if (low < high && IdColumn is not null)
            a.AsSpan(low..(high + 1)).Sort(CompareT);
    }

    private static int KeyOf(T? record, Column? column) =>
        record is not null && column?.Get(record) is int key ? key : 0;

    private static T[] Sorted(IEnumerable<T?> records) =>
        [.. records.OfType<T>().OrderBy(record => KeyOf(record, IdColumn))];

    private static Dictionary<int, T> Index(T?[] records)
    {
        if (IdColumn is null)
        {
            TableLog.Warning($"Error InitIndex.Init:PropertyInfo isnot ID! table(Table<{typeof(T).Name}>)");
            return [];
        }

        TableLog.Warning($"datas : {records}");
        Dictionary<int, T> index = new(records.Length);
        foreach (var record in records.OfType<T>())
        {
            var id = KeyOf(record, IdColumn);
            if (!index.TryAdd(id, record))
                TableLog.Warning($"Error InitIndex:ContainsKey ID({id}),type({typeof(T).Name})");
        }
        return index;
    }

    private void Publish(T?[] records, int recordCount, bool loaded, byte[]? fileDigest = null) =>
        _content = new Content(records, Index(records), recordCount, loaded, fileDigest);

    private sealed record Content(
        T?[] Records,
        Dictionary<int, T> m_mapIndex,
        int Count,
        bool HasLoaded,
        byte[]? FileDigest = null
    )
    {
        public static Content Empty { get; } = new([], [], Count: 0, HasLoaded: false);
    }
}

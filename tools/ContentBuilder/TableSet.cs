/*
 * Collects each table's records in a draft, merges hand-written sheets into them and exports the
 * result. Expanded rows come in through Add, and AddHandWritten then lays the sheets over them by
 * id. Call them in that order: Add only appends, so a row added after the sheets is not matched
 * against them. Export comes last.
 */
namespace Lanternfall.ContentBuilder;

/// <summary>The rows of all tables while they are being collected.</summary>
internal sealed class TableSet
{
    /// <summary>
    /// Keyed by record type, so the casts to Draft&lt;T&gt; below hold; a type outside the
    /// catalogue throws on lookup.
    /// </summary>
    private readonly Dictionary<Type, IDraft> _drafts = TableCatalogue.All.ToDictionary(
        table => table.Store.RecordType,
        table => (IDraft)Activator.CreateInstance(typeof(Draft<>).MakeGenericType(table.Store.RecordType))!
    );

    private interface IDraft
    {
        void AddSheet(string path);
        void Publish();
    }

    public void Add<T>(params IEnumerable<T> rows)
        where T : class, new() => ((Draft<T>)_drafts[typeof(T)]).Rows.AddRange(rows);

    /// <summary>The rows added so far; the handwritten sheets come after the expanded rows.</summary>
    public IReadOnlyList<T> Rows<T>()
        where T : class, new() => ((Draft<T>)_drafts[typeof(T)]).Rows;

    /// <summary>Adds every sheet that is named after a table: "Item.tsv", or "Item.shops.tsv".</summary>
    public void AddHandWritten(string folder)
    {
        // Ordinal order makes row order the same on every machine: "Item.shops.tsv" is read before
        // "Item.tsv".
        foreach (var path in Directory.GetFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path).Split('.')[0];
            var table =
                TableCatalogue.All.FirstOrDefault(table => table.Name == name)
                ?? throw new ContentException(path, $"There is no table \"{name}\".");
            _drafts[table.Store.RecordType].AddSheet(path);
        }
    }

    public void Export(string folder)
    {
        // ExportAll receives only the folder, so every draft fills its shared table first.
        foreach (var draft in _drafts.Values)
            draft.Publish();
        TableCatalogue.ExportAll(folder);
    }

    private sealed class Draft<T> : IDraft
        where T : class, new()
    {
        private const string Key = "Id";

        private readonly Dictionary<(int Id, string Column), string> _writtenAt = [];

        public List<T> Rows { get; } = [];

        public void Publish() => Table<T>.me.Fill(Rows);

        public void AddSheet(string path)
        {
            // Without an Id there is nothing to match on, so rows are simply appended.
            if (typeof(T).GetProperty(Key) is not { } key)
            {
                Rows.AddRange(Sheet.Read<T>(path));
                return;
            }

            // Where added rows repeat an id, the first one takes the amendments.
            var known = Rows.DistinctBy(IdOf).ToDictionary(IdOf);
            foreach (var row in Sheet.Rows<T>(path))
            {
                var id = IdOf(row.Record);
                // Claiming comes before merging, so a clash throws with the record unchanged.
                Claim(id, row);
                if (known.TryAdd(id, row.Record))
                    Rows.Add(row.Record);
                else
                    Amend(known[id], row);
            }

            int IdOf(T record) => (int)key.GetValue(record)!;
        }

        private static void Amend(T record, SheetRow<T> row)
        {
            // An empty cell keeps the earlier value, while a written "0" replaces it.
            foreach (var column in row.Filled.Select(name => typeof(T).GetProperty(name)!))
                column.SetValue(record, column.GetValue(row.Record));
        }

        /// <summary>Two people who write the same cell have most likely picked the same id by accident.</summary>
        private void Claim(int id, SheetRow<T> row)
        {
            // Sheets may share an id if they fill different columns, so Id itself is not claimed.
            foreach (var column in row.Filled.Where(column => column != Key))
            {
                if (!_writtenAt.TryAdd((id, column), row.Place))
                    throw new ContentException(
                        row.Place,
                        $"{column} of {id} is also set in {_writtenAt[(id, column)]}."
                    );
            }
        }
    }
}

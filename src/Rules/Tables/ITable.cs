namespace Lanternfall.Rules.Tables;

/// <summary>A table store, for code that handles all of them alike.</summary>
public interface ITable
{
    Type RecordType { get; }

    IReadOnlyList<object> GetAllData();

    /// <summary>
    /// Replaces the records with those of a table file. A bad file is logged under <paramref name="name"/> and
    /// changes nothing.
    /// </summary>
    bool Load(string name, byte[] file);

    /// <summary>Empties the store, as it was before its first load.</summary>
    void Clear();

    /// <summary>Writes the records as a table file.</summary>
    void Export(string path);
}

using System.Security.Cryptography;

namespace Lanternfall.Rules.Tables;

public partial class Table<T>
{
    private readonly Lock _loading = new();

    /// <summary>Replaces the records, ordering them by id if they have one.</summary>
    public void Fill(IEnumerable<T> records)
    {
        var sorted = Sorted(records);
        Publish(sorted, sorted.Length, loaded: true);
    }

    public void Clear() => _content = Content.Empty;

    public bool Load(string name, byte[] file)
    {
        var digest = SHA256.HashData(file);
        lock (_loading)
        {
            // The client and the stand-in both load the tables. Whoever comes second keeps the rows of the first.
            if (digest.SequenceEqual(_content.FileDigest))
                return true;

            try
            {
                if (!TableDigests.IsAsBuilt(name, digest))
                    throw new InvalidDataException("The file is not the one that the build wrote.");
                var stored = TableFile.Read<T>(FileScrambler.Unpack(file));
                Publish(stored.Records, stored.Count, stored.HasLoaded, digest);
                return true;
            }
            catch (InvalidDataException error)
            {
                TableLog.LoadFailed(name, error);
                return false;
            }
        }
    }

    /// <summary>Fills the store from a tab-separated text: a built-in resource, or else a file on disk.</summary>
    /// <exception cref="FormatException">A cell does not fit its column. The store is left as it was.</exception>
    public bool LoadDirectly(string path, bool bIsResource)
    {
        if ((bIsResource ? TextTable.FindResource(path) : TextTable.FindFile(path)) is not { } text)
        {
            TableLog.Error($"Table<{typeof(T).Name}> Load Failed.");
            return false;
        }

        var records = TextTable.Parse<T>(text);
        var oneForEachLine = new T?[text.Count('\n') + 1];
        records.CopyTo(oneForEachLine!);
        Publish(IdColumn is null ? oneForEachLine : Sorted(records), records.Count, loaded: true);
        TableLog.Info($"{typeof(T).Name} has loaded!");
        return true;
    }

    /// <summary>Turns a text table on disk into the table file of the same name under <paramref name="dataFolder"/>.</summary>
    public void SerializeNow(string path, string dataFolder)
    {
        if (LoadDirectly(path, bIsResource: false))
            Export(TableFile.PathOf(dataFolder, Path.GetFileNameWithoutExtension(path)));
    }

    public void Export(string path)
    {
        var content = _content;
        using MemoryStream stream = new();
        TableFile.Write(stream, new StoredTable<T>(content.Records, content.Count, HasLoaded: true));
        FileScrambler.CreateEncryptFile(stream, path);
    }
}

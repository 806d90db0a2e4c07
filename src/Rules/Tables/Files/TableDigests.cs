using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Lanternfall.Rules.Tables;

/// <summary>
/// The SHA-256 of each table file as the build wrote it, in a list beside the files. A table whose file has another
/// digest is refused: a few spoiled bytes may still read as a table, with wrong numbers in it.
/// </summary>
public static class TableDigests
{
    public const string FileName = "Digests.txt";

    /// <summary>What the last list read says, by table name. A table that it does not name is taken as it is.</summary>
    private static readonly ConcurrentDictionary<string, string> Expected = [];

    public static string PathOf(string dataFolder) => Path.Combine(dataFolder, TableFile.Folder, FileName);

    /// <summary>Takes the digests of a list: lines of a name, a tab and the digest in hexadecimal.</summary>
    public static void Expect(string? list)
    {
        foreach (
            var line in (list ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        )
        {
            if (line.Split('\t') is [var name, var digest])
                Expected[name] = digest;
        }
    }

    /// <summary>Whether a file is the one that the build wrote for the table, as far as the list knows.</summary>
    public static bool IsAsBuilt(string table, byte[] digest) =>
        !Expected.TryGetValue(table, out var expected)
        || expected.Equals(Convert.ToHexString(digest), StringComparison.OrdinalIgnoreCase);

    /// <summary>Writes the digests of the table files under the folder, replacing those of the same tables.</summary>
    public static void Write(string dataFolder, IEnumerable<string> tables)
    {
        string path = PathOf(dataFolder);
        Dictionary<string, string> digests = [];
        if (File.Exists(path))
        {
            foreach (var line in File.ReadAllLines(path))
                if (line.Split('\t') is [var name, var digest])
                    digests[name] = digest;
        }
        foreach (var table in tables)
            digests[table] = Convert.ToHexString(
                SHA256.HashData(File.ReadAllBytes(TableFile.PathOf(dataFolder, table)))
            );
        File.WriteAllLines(
            path,
            digests.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}\t{entry.Value}")
        );
    }
}

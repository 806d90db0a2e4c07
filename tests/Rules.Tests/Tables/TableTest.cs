/*
 * Swaps the static TableLog hooks for queues that a test can read, and on Dispose puts the hooks
 * back, clears the scrambling flag and deletes the folder.
 */
using System.Collections.Concurrent;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

/// <summary>Gives a test a folder, and the tables' log. The hooks are static, so these tests run alone.</summary>
[Collection(nameof(TableTest))]
[CollectionDefinition(nameof(TableTest), DisableParallelization = true)]
public abstract class TableTest : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the hooks from before the
    /// swap.
    /// </summary>
    private readonly (Action<string> Warning, Action<string> Error) _log = (TableLog.Warning, TableLog.Error);

    protected TableTest() => (TableLog.Warning, TableLog.Error) = (Warnings.Enqueue, Errors.Enqueue);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("tables").FullName;
    protected ConcurrentQueue<string> Warnings { get; } = [];
    protected ConcurrentQueue<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        (TableLog.Warning, TableLog.Error) = _log;
        FileScrambler.s_bCsvIsEncryptData = false;
        Directory.Delete(Folder, recursive: true);
    }

    protected static Table<T> TableOf<T>(params T[] records)
        where T : class, new()
    {
        Table<T> table = new();
        table.Fill(records);
        return table;
    }

    /// <summary>
    /// Each call overwrites the same path; arrays returned earlier are not affected.
    /// </summary>
    protected byte[] FileOf(ITable table)
    {
        var path = Path.Combine(Folder, "table.bytes");
        table.Export(path);
        return File.ReadAllBytes(path);
    }
}

using System.Diagnostics;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>Reads, parses and indexes every table, as a start does.</summary>
internal sealed class TablesBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        // Another benchmark may have loaded them, and loading the same files again does nothing.
        foreach (var table in TableCatalogue.All)
            table.Store.Clear();

        var watch = Stopwatch.StartNew();
        var failed = TableCatalogue.LoadAll(ProjectFolders.BuiltContent);
        watch.Stop();
        if (failed.Count > 0)
            throw new InvalidDataException($"{failed.Count} tables did not load.");

        yield return new("tables.load_ms", watch.Elapsed.TotalMilliseconds, "ms");
        yield return new("tables.rows", TableCatalogue.All.Sum(table => table.Store.GetAllData().Count), "rows");
    }
}

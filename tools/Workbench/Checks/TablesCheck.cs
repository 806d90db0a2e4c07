using Lanternfall.ContentBuilder;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>Every table file loads, and every row, script and material that one needs is there.</summary>
internal sealed class TablesCheck : IContentCheck
{
    public IEnumerable<string> FindFaults() =>
        TableCatalogue.LoadAll(ProjectFolders.BuiltContent) is [_, ..] failed
            ? failed.Select(table => $"{table}: the file does not load")
            : TableAudit.FindFaults(ProjectFolders.BuiltContent);
}

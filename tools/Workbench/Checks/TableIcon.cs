/*
 * Lists the sprites that table rows name, by loading the tables and finding the string columns
 * ending in "Icon" through reflection.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>A sprite that a table names in a column called "...Icon".</summary>
internal sealed record TableIcon(string Table, string Column, string Name)
{
    public static IEnumerable<TableIcon> All()
    {
        TableCatalogue.LoadAll(ProjectFolders.BuiltContent);
        // Null, an empty text and "0" count as no sprite. Records compare by value, so rows that
        // repeat a name in one column give one entry.
        return (
            from table in TableCatalogue.All
            from column in table.Store.RecordType.GetProperties()
            where column.PropertyType == typeof(string) && column.Name.EndsWith("Icon", StringComparison.Ordinal)
            from row in table.Store.GetAllData()
            let name = (string?)column.GetValue(row)
            where name is not (null or "" or "0")
            select new TableIcon(table.Name, column.Name, name)
        ).Distinct();
    }
}

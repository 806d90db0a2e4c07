/*
 * Looks up each icon name from the tables in the art library and reports those without a sprite,
 * with table and column.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

/// <summary>Every icon that a table names exists.</summary>
internal sealed class IconsCheck : IContentCheck
{
    public IEnumerable<string> FindFaults() =>
        TableIcon
            .All()
            .Where(icon => ArtLibrary.Find(icon.Name) is null)
            .Select(icon => $"{icon.Table}.{icon.Column}: there is no sprite '{icon.Name}'");
}

/*
 * Runs the content checks over the tables held in Table<T>.me, which must be filled before
 * FindFaults is called. The checks share Rows, NameOf and Missing from here, so their faults have
 * one form.
 */
using Lanternfall.Rules;

namespace Lanternfall.ContentBuilder;

/// <summary>Follows every reference in the loaded tables. Each fault names table, row and column.</summary>
public static class TableAudit
{
    /// <summary>
    /// The folder serves only the scripts. An absent file is passed on as null, which ScriptAudit
    /// reports as a fault where a plain read would throw.
    /// </summary>
    public static List<string> FindFaults(string dataFolder) =>
        [
            .. TableOrder.FindFaults(),
            .. References.FindFaults(),
            .. BuffBreeding.FindFaults(),
            .. GrowthRows.FindFaults(),
            .. MaterialSources.FindFaults(),
            .. RandomNames.FindFaults(),
            .. StageLines.FindFaults(),
            .. ScriptAudit.FindFaults(script =>
                File.Exists(SkillScripts.PathOf(dataFolder, script)) ? SkillScripts.Read(dataFolder, script) : null
            ),
        ];

    internal static List<T> Rows<T>()
        where T : class, new() => Table<T>.me.GetAllDataList();

    /// <summary>
    /// The type must be in TableCatalogue, as First throws when nothing matches.
    /// </summary>
    internal static string NameOf<T>() => TableCatalogue.All.First(table => table.Store.RecordType == typeof(T)).Name;

    /// <summary>One fault for each id that <typeparamref name="T"/> lacks.</summary>
    internal static IEnumerable<string> Missing<T>(string place, IEnumerable<int> ids)
        where T : class, new() =>
        ids.Where(id => Table<T>.me.GetById(id) is null).Select(id => $"{place}: {NameOf<T>()} has no row {id}");
}

/*
 * Loads the tables, then builds the rivals numbered from 1 to Rivals.Count and counts how many
 * bear each name. Without the tables nothing can be built, so a failed load is the only fault
 * returned.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>Builds every rival and its fighters from the real tables, and sees that no two share a name.</summary>
internal sealed class RivalsCheck : IContentCheck
{
    public IEnumerable<string> FindFaults()
    {
        if (TableCatalogue.LoadAll(ProjectFolders.BuiltContent).Count > 0)
            return ["The tables did not load."];

        var ids = Enumerable.Range(1, Rivals.Count);
        var twins = ids.CountBy(Rivals.NameOf).Where(name => name.Value > 1);
        // The message gives the level and not the number, so rivals of one level that fail alike
        // become one line.
        return ids.Select(FaultOf)
            .OfType<string>()
            .Distinct()
            .Concat(twins.Select(name => $"{name.Value} rivals are named \"{name.Key}\"."));
    }

    private static string? FaultOf(int pid)
    {
        try
        {
            var rival = Rivals.Get(pid);
            // The fighters are discarded; only a failed lookup while building them matters.
            BattleCards.Of(rival.Embattle, rival);
            return null;
        }
        catch (Exception error) when (error is KeyNotFoundException or IndexOutOfRangeException)
        {
            return $"A rival of level {Rivals.LevelOf(pid)} cannot be built: {error.Message}";
        }
    }
}

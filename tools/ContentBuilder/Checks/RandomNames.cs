/*
 * Tests the parts of random names against NickRules, first for the length of the joined name and
 * then for the signs in each part.
 */
using Lanternfall.Rules;
using static Lanternfall.ContentBuilder.TableAudit;

namespace Lanternfall.ContentBuilder;

/// <summary>Every name that the dice can offer is one that the server accepts, in every edition.</summary>
internal static class RandomNames
{
    public static IEnumerable<string> FindFaults()
    {
        var rows = Rows<RandNickData>();
        var longest = NickRules.LongestEverywhere;
        // The longest parts may stand in different rows, since any three can be joined: 5, 4 and 6
        // letters make 15.
        var longestJoined =
            Longest(rows, row => row.FirstN) + Longest(rows, row => row.SecondN) + Longest(rows, row => row.LastN);
        if (longestJoined > longest)
            yield return $"{NameOf<RandNickData>()}: its longest parts join into {longestJoined} letters, over the {longest} that a name may have";
        foreach (var part in rows.SelectMany(row => (string?[])[row.FirstN, row.SecondN, row.LastN]).OfType<string>())
            if (!NickRules.HasAllowedSigns(part))
                yield return $"{NameOf<RandNickData>()}: \"{part}\" has a sign that a name may not have";
    }

    /// <summary>
    /// An absent part counts as 0 letters. The list needs at least one row, because Max throws on
    /// an empty one.
    /// </summary>
    private static int Longest(List<RandNickData> rows, Func<RandNickData, string?> column) =>
        rows.Select(column).Max(part => part?.Length ?? 0);
}

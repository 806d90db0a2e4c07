/*
 * Turns mismatches between two battle results into error text. The comparison methods yield null
 * or a message, which Report turns into a pass flag and errorInfo. RemoveMissing shifts later
 * cards down, so it belongs before pairing by position.
 */
namespace Lanternfall.Rules.Messages;

/// <summary>Describes how two battle results differ. Null means that they agree.</summary>
internal static class ResultComparison
{
    public static string? FirstSecond<T>(string member, T first, T second)
        where T : IEquatable<T> => first.Equals(second) ? null : $"Error.{member}:First({first}),Second({second})";

    public static string? ClientServer<T>(string member, T client, T server)
        where T : IEquatable<T> => client.Equals(server) ? null : $"Error.{member}:client({client}),server({server})";

    /// <summary>Pairs two lists of one length by position.</summary>
    public static string? CardDifference(List<CardResultData> first, List<CardResultData> second, string side)
    {
        string difference = "";
        // Stops at the first mismatch. Only first.Count bounds the loop, so callers must match the
        // lengths beforehand.
        for (int i = 0; i < first.Count; i++)
        {
            if (!CardResultData.IsEqual(first[i], second[i], ref difference))
                return $"{difference}{side}({i})";
        }
        return null;
    }

    /// <summary>A server may send null for an empty station.</summary>
    public static void RemoveMissing(params ReadOnlySpan<List<CardResultData>> lists)
    {
        foreach (var cards in lists)
            cards.RemoveAll(card => card is null);
    }

    /// <summary>
    /// A null difference returns true and keeps the earlier errorInfo; any other text replaces it.
    /// </summary>
    public static bool Report(string? difference, ref string errorInfo)
    {
        errorInfo = difference ?? errorInfo;
        return difference is null;
    }

    public static string Lines(List<CardResultData> cards) =>
        string.Concat(cards.Where(card => card is not null).Select(card => $"{card}\n"));
}

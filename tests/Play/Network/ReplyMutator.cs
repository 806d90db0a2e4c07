/*
 * Learn collects genuine replies while passing them through unchanged, and Next then returns a
 * randomly damaged copy of one, or a reply that is no message at all.
 */
using System.Text.RegularExpressions;

namespace Lanternfall.Play;

/// <summary>Spoils real replies in the ways that a bad line or a wrong server could.</summary>
internal sealed class ReplyMutator(int seed)
{
    private static readonly string[] OddValues = ["null", "-1", "\"x\"", "[]", "{}", "99999999999", "1e9"];

    /// <summary>
    /// The seed fixes the sequence of choices, so a failing run can be repeated.
    /// </summary>
    private readonly Random _random = new(seed);
    private readonly List<string> _replies = [];

    public string Learn(string reply)
    {
        _replies.Add(reply);
        return reply;
    }

    /// <summary>
    /// Needs at least one learned reply, as indexing the empty list would throw.
    /// </summary>
    public string Next()
    {
        var reply = _replies[_random.Next(_replies.Count)];
        // The upper bound is exclusive, so the extra one allows a cut after the last character.
        var cut = _random.Next(reply.Length + 1);
        return _random.Next(7) switch
        {
            0 => reply[..cut],
            1 => reply[cut..],
            2 => reply.Insert(cut, $"{(char)_random.Next(256)}"),
            3 => ReplaceOne(reply, "(?<=\"MsgId\": )\\d+", $"{_random.Next(-5, 600)}"),
            4 => ReplaceOne(reply, "(?<=\": ?)\\d+", OddValues[_random.Next(OddValues.Length)]),
            5 => ReplaceOne(reply, "\\w+(?=\":)", "Unknown"),
            _ => _random.Next(2) == 0 ? "" : "<html>Bad Gateway</html>",
        };
    }

    private string ReplaceOne(string text, string pattern, string replacement)
    {
        var matches = Regex.Matches(text, pattern);
        // A reply without a match goes out whole, so some results are still valid.
        if (matches.Count == 0)
            return text;
        var match = matches[_random.Next(matches.Count)];
        return text.Remove(match.Index, match.Length).Insert(match.Index, replacement);
    }
}

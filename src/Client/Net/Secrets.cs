using System.Text.RegularExpressions;

namespace Lanternfall.Client;

/// <summary>Keeps credentials out of the log.</summary>
internal static partial class Secrets
{
    private const string Hidden = "***";
    private const string Names =
        @"sid|pass|\w*password|\w*pwd|keysum|key|sign|pin|card_no|code|sms|token|session|receipt-data";

    [GeneratedRegex($"^(?:{Names})$", RegexOptions.IgnoreCase)]
    private static partial Regex SecretName { get; }

    /// <summary>A member of a JSON text, also of one that is itself a string inside another, and so escaped.</summary>
    [GeneratedRegex(
        $"""(?<=(?:"|\\"|\\u0022)(?:{Names})(?:"|\\"|\\u0022)\s*:\s*(?:"|\\"|\\u0022))[^"\\]+""",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex SecretInJson { get; }

    /// <summary>The same member when its value is a number, which a service may send in place of a text.</summary>
    [GeneratedRegex(
        $"""(?<=(?:"|\\"|\\u0022)(?:{Names})(?:"|\\"|\\u0022)\s*:\s*)-?[0-9][0-9.eE+-]*""",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex SecretNumberInJson { get; }

    public static KeyValuePair<string, string> Mask(KeyValuePair<string, string> parameter) =>
        new(parameter.Key, SecretName.IsMatch(parameter.Key) ? Hidden : Mask(parameter.Value));

    public static string Mask(string text)
    {
        text = SecretNumberInJson.Replace(SecretInJson.Replace(text, Hidden), Hidden);
        return UserData.me.sid is { Length: > 0 } sid ? text.Replace(sid, Hidden) : text;
    }
}

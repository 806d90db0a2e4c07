using System.Text.RegularExpressions;

namespace Lanternfall.Client;

/// <summary>The texts that pass between the game and the SDK. Nothing in them is escaped.</summary>
public static partial class SdkPluginUtil
{
    private const string InfoMark = "&info=";

    [GeneratedRegex("code=(?<code>.*)&msg=(?<msg>.*)", RegexOptions.Singleline)]
    private static partial Regex Result { get; }

    [GeneratedRegex("code=(?<code>.*)&msg=(?<msg>.*)&info=(?<info>.*)", RegexOptions.Singleline)]
    private static partial Regex ResultWithInfo { get; }

    /// <summary>The platform's message handle, made at the first registration.</summary>
    public static SdkMessageHandle? messageHandle { get; private set; }

    /// <summary>Has a channel's results delivered to the method of that name on the behaviour's object.</summary>
    public static void registerActionCallback(SdkPluginType type, Behaviour behaviour, string functionName)
    {
        messageHandle ??= new();
        messageHandle.registerActionResultCallback((int)type, behaviour.Owner.Name, functionName);
    }

    public static string dictionaryToString(IEnumerable<KeyValuePair<string, string>>? map) =>
        ListToString(map?.Select(entry => $"{entry.Key}={entry.Value}"));

    /// <summary>The "code", "msg" and perhaps "info" of a result message; empty for any other text.</summary>
    public static Dictionary<string, string> stringToDictionary(string? message)
    {
        message ??= "";
        var match = (message.Contains(InfoMark) ? ResultWithInfo : Result).Match(message);
        return match.Groups.Values.Skip(1).ToDictionary(group => group.Name, group => group.Value);
    }

    /// <summary>A parameter text as a flat list: a key, its value, the next key.</summary>
    public static List<string> stringToSimapleDictionary(string? message) =>
        [
            .. StringToList(message ?? "")
                .Select(part => part.Split('=', 2))
                .Where(pair => pair.Length == 2)
                .SelectMany(pair => pair),
        ];

    public static string ListToString(IEnumerable<string>? list) => string.Join('&', list ?? []);

    public static List<string> StringToList(string value) => [.. value.Split('&')];
}

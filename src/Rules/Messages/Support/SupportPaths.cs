namespace Lanternfall.Rules.Messages;

/// <summary>
/// The support desk's paths on the stand-in, beside the game's requests. Each is a POST of the game's session ("sid"),
/// the keeper's "uid" and the game's code ("game"); "send" also takes the message's "text". The reply is a JSON object:
/// <c>{"status": "ok", "data": {"letters": [{"time", "text"}]}}</c> with every message kept, oldest first, or
/// <c>{"status": "fail", "data": {"msg"}}</c>, which changes nothing.
/// </summary>
public static class SupportPaths
{
    public const string Send = "support/send";
    public const string Board = "support/board";

    /// <summary>The most characters of one message.</summary>
    public const int LongestText = 500;

    /// <summary>The most messages kept for a keeper; a new one beyond it lets the oldest go.</summary>
    public const int LettersKept = 50;
}

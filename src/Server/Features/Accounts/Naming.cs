/*
 * Changes a player's nick once the trimmed text passes the edition's length limits, the allowed
 * signs and the forbidden words, then sends the new nick back.
 */
namespace Lanternfall.Server;

internal static class Naming
{
    [Route(ReqURL.CHANGE_NICK)]
    private static void Rename(PlayerCall call, string nick)
    {
        nick = nick.Trim();
        var longest = NickRules.Longest(call.Options.Edition);
        Refuse.Unless(
            NickRules.HasAllowedLength(nick, call.Options.Edition),
            $"A name has {NickRules.Shortest} to {longest} letters."
        );
        Refuse.If(
            !NickRules.HasAllowedSigns(nick) || IsForbidden(nick),
            "That name has a word or sign that is not allowed."
        );

        call.Player.User.Nick = nick;
        call.Player.User.NickLastChangeTime = call.Now;
        call.Send(MsgId.ACK_RAND_NICK, new RandNick { Nick = nick });
    }

    /// <summary>
    /// The empty name is skipped because every string contains it, which would forbid all nicks.
    /// Contains heeds case and also matches inside longer words.
    /// </summary>
    private static bool IsForbidden(string nick) =>
        Table<FWordData>.me.GetAllDataList().Any(word => word.Name != "" && nick.Contains(word.Name));
}

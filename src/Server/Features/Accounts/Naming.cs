namespace Lanternfall.Server;

internal static class Naming
{
    private const int ShortestNick = 2;
    private const int LongestNick = 16;

    [Route(ReqURL.CHANGE_NICK)]
    private static void Rename(PlayerCall call, string nick)
    {
        nick = nick.Trim();
        Refuse.If(
            nick.Length is < ShortestNick or > LongestNick,
            $"A name has {ShortestNick} to {LongestNick} letters."
        );
        Refuse.If(nick.Any(char.IsControl) || IsForbidden(nick), "That name has a word or sign that is not allowed.");

        call.Player.User.Nick = nick;
        call.Player.User.NickLastChangeTime = call.Now;
        call.Send(MsgId.ACK_RAND_NICK, new RandNick { Nick = nick });
    }

    private static bool IsForbidden(string nick) =>
        Table<FWordData>.me.GetAllDataList().Any(word => word.Name != "" && nick.Contains(word.Name));
}

namespace Lanternfall.Server;

internal static class Login
{
    private const string Version = "1.0";

    [Route(ReqURL.LOGIN)]
    private static void LogIn(
        Call request,
        string uid,
        [MaxLength(256)] string keysum,
        string? nick = null,
        [Range(0, 2)] int sex = 1
    )
    {
        var call = SignIn(request, uid, keysum, string.IsNullOrWhiteSpace(nick) ? uid : nick, sex);
        var player = call.Player;
        call.Raise(new PlayerArrived());
        call.Raise(new LoggedIn());
        player.Version = Version;
        player.ServerTime = call.Now;

        // The record holds all the news, and the client could not apply any before it has the record.
        call.Reply.Clear();
        player.Sid = Sessions.Begin(call);
        call.Send(MsgId.ACK_LOGIN, player);
        player.Sid = "";
        player.LastLoginTime = call.Now;
    }

    /// <summary>Opens the account of a name, or makes it if the name is new.</summary>
    public static PlayerCall SignIn(Call request, string name, string key, string nick, int sex = 1)
    {
        Refuse.If(string.IsNullOrWhiteSpace(name) || key == "", "Enter a name and a key.");
        Refuse.If(name.Concat(nick).Any(char.IsControl), "That name has characters that cannot be shown.");
        if (request.Saves.FindByName(name) is { } known)
        {
            Refuse.Unless(Keys.Match(key, known.KeyHash), "That key does not open this account.", RefusalId.WrongKey);
            return request.Open(known);
        }

        var account = request.Saves.AddAccount(name, Keys.Hash(key));
        var call = request.Open(account);
        NewPlayer.SetUp(
            call,
            new User
            {
                Pid = account.Pid,
                Uid = name,
                Nick = nick,
                Sex = sex,
            }
        );
        return call;
    }

    [Route(ReqURL.IDLE_TIME)]
    private static void KeepAlive(PlayerCall call) => call.Send(MsgId.ACK_IDLE_TIME, new Idle { Id = call.Now });
}
